using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The orbit camera that a player swings round the aircraft by dragging, and that creeps round on its
/// own between drags; the cameras of one <see cref="OrbitDragGroup"/> share one drag. A struct, so a
/// copied camera rig gets its own state.
/// </summary>
public struct OrbitCamera
{
    private const float TouchFactor = 0.008f;
    private const float MouseFactor = 0.02f;
    private const float TapPixels = 5f;

    public Transform? target;
    public float distance;
    public float xSpeed;
    public float ySpeed;
    public float yMinLimit;
    public float yMaxLimit;
    public float rotationSpeed;
    public float x;
    public float y;
    public Vector3 position;
    public Quaternion rotation;
    public float counter;
    public Vector2 mouseDownPosition;
    public Vector2 mouseUpPosition;
    public float xMouseMoved;
    public float yMouseMoved;

    private readonly float tunedDistance;
    private readonly OrbitDragGroup group;

    public OrbitCamera(float tunedDistance, OrbitDragGroup group)
    {
        this.tunedDistance = tunedDistance;
        this.group = group;
        distance = tunedDistance;
        rotation = Quaternion.Identity;
    }

    public readonly OrbitDragFlags DragFlags(Script camera) => camera.Runtime.Shared<OrbitDragGroups>().Of(group);

    public void Start(Script camera)
    {
        distance = tunedDistance;
        xSpeed = 50f;
        ySpeed = 100f;
        yMinLimit = 0f;
        yMaxLimit = 20f;
        DragFlags(camera).isDrag = false;
        var angles = camera.Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        OrbitPlacement.FreezeRotation(camera.SceneObject);
        Place(camera, clamp: false);
    }

    public readonly void Frame(Script camera)
    {
        if (TwoFingersDown(camera))
        {
            DragFlags(camera).isDrag = false;
        }
    }

    public void AfterFrame(Script camera)
    {
        if (target is null)
        {
            return;
        }
        var flags = DragFlags(camera);
        var input = camera.Runtime.Input;
        if (flags.isDrag && camera.Runtime.Device.IsMobile)
        {
            if (input.TouchCount > 0)
            {
                // Touches come with Y down; the orbit reads a drag upwards as positive.
                var d = input.GetTouch(0).DeltaPosition;
                x += d.X * xSpeed * TouchFactor;
                y += -d.Y * ySpeed * -TouchFactor;
            }
        }
        else if (flags.isDrag)
        {
            x += input.GetAxis(TiltSource.HorizontalAxis) * xSpeed * MouseFactor;
            y -= input.GetAxis(TiltSource.VerticalAxis) * ySpeed * MouseFactor;
        }
        else
        {
            x += rotationSpeed * camera.Runtime.Clock.DeltaTime * xSpeed * MouseFactor;
        }
        Place(camera, clamp: true);
    }

    public void Gui(Script camera, GuiEvent e, string countingMethod)
    {
        var flags = DragFlags(camera);
        if (TwoFingersDown(camera))
        {
            flags.isDrag = false;
        }
        switch (e.Kind)
        {
            case GuiEventKind.PointerDown:
                mouseDownPosition = PointerPosition(camera, e);
                flags.isMousePressed = true;
                break;
            case GuiEventKind.PointerDrag:
                camera.CancelCall(countingMethod);
                counter = 0f;
                flags.isDrag = true;
                break;
            case GuiEventKind.PointerUp:
                flags.isMousePressed = false;
                mouseUpPosition = PointerPosition(camera, e);
                xMouseMoved = MathF.Abs(mouseUpPosition.X - mouseDownPosition.X);
                yMouseMoved = MathF.Abs(mouseUpPosition.Y - mouseDownPosition.Y);
                if (xMouseMoved < TapPixels || yMouseMoved < TapPixels)
                {
                    flags.isDrag = false;
                }
                else
                {
                    camera.CallRepeating(countingMethod, 0.02f, 0.02f);
                }
                break;
        }
    }

    /// <summary>The repeating call after a release: lets the drag run out a moment later.</summary>
    public void StartCounting(Script camera)
    {
        counter += camera.Runtime.Clock.DeltaTime;
        if (counter > 0.01f)
        {
            DragFlags(camera).isDrag = false;
        }
    }

    private void Place(Script camera, bool clamp)
    {
        if (clamp)
        {
            y = OrbitPlacement.ClampAngle(y, yMinLimit, yMaxLimit);
        }
        var centre = target?.Position ?? Vector3.Zero;
        (position, rotation) = OrbitPlacement.Around(centre, x, y, distance);
        if (target is not null)
        {
            camera.Transform.SetPose(position, rotation);
        }
    }

    private static bool TwoFingersDown(Script camera) => camera.Runtime.Device.IsMobile && camera.Runtime.Input.TouchCount >= 2;

    private static Vector2 PointerPosition(Script camera, GuiEvent e)
    {
        // Off a phone the event comes from the mouse, so its position is the mouse position.
        var input = camera.Runtime.Input;
        return camera.Runtime.Device.IsMobile && input.TouchCount > 0 ? input.GetTouch(0).Position : e.Position;
    }
}
