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

    /// <summary>What the camera orbits; without one it stays where it is.</summary>
    public Transform? Target { get; init; }
    internal float Distance;
    internal float YawSpeed;
    internal float PitchSpeed;
    internal float MinPitch;
    internal float MaxPitch;
    /// <summary>How fast the camera creeps round on its own between drags; none by default.</summary>
    public float DriftSpeed { get; init; }
    internal float Yaw;
    internal float Pitch;
    internal Vector3 Position;
    internal Quaternion Rotation;
    internal float SinceRelease;
    internal Vector2 PressedAt;
    internal Vector2 ReleasedAt;
    internal float MovedX;
    internal float MovedY;

    private readonly float tunedDistance;
    private readonly OrbitDragGroup group;

    public OrbitCamera(float tunedDistance, OrbitDragGroup group)
    {
        this.tunedDistance = tunedDistance;
        this.group = group;
        Distance = tunedDistance;
        Rotation = Quaternion.Identity;
    }

    public readonly OrbitDragFlags DragFlags(Script camera) => camera.Runtime.Shared<OrbitDragGroups>().Of(group);

    public void Start(Script camera)
    {
        Distance = tunedDistance;
        YawSpeed = 50f;
        PitchSpeed = 100f;
        MinPitch = 0f;
        MaxPitch = 20f;
        DragFlags(camera).Dragging = false;
        var angles = camera.Transform.EulerAngles;
        Yaw = angles.Y;
        Pitch = angles.X;
        OrbitPlacement.FreezeRotation(camera.SceneObject);
        Place(camera, clamp: false);
    }

    public readonly void Frame(Script camera)
    {
        if (TwoFingersDown(camera))
        {
            DragFlags(camera).Dragging = false;
        }
    }

    public void AfterFrame(Script camera)
    {
        if (Target is null)
        {
            return;
        }
        var flags = DragFlags(camera);
        var input = camera.Runtime.Input;
        if (flags.Dragging && camera.Runtime.Device.IsMobile)
        {
            if (input.TouchCount > 0)
            {
                // Touches come with Y down; the orbit reads a drag upwards as positive.
                var d = input.GetTouch(0).DeltaPosition;
                Yaw += d.X * YawSpeed * TouchFactor;
                Pitch += -d.Y * PitchSpeed * -TouchFactor;
            }
        }
        else if (flags.Dragging)
        {
            Yaw += input.GetAxis(TiltSource.HorizontalAxis) * YawSpeed * MouseFactor;
            Pitch -= input.GetAxis(TiltSource.VerticalAxis) * PitchSpeed * MouseFactor;
        }
        else
        {
            Yaw += DriftSpeed * camera.Runtime.Clock.DeltaTime * YawSpeed * MouseFactor;
        }
        Place(camera, clamp: true);
    }

    public void Gui(Script camera, GuiEvent e, string countingMethod)
    {
        var flags = DragFlags(camera);
        if (TwoFingersDown(camera))
        {
            flags.Dragging = false;
        }
        switch (e.Kind)
        {
            case GuiEventKind.PointerDown:
                PressedAt = PointerPosition(camera, e);
                flags.Pressed = true;
                break;
            case GuiEventKind.PointerDrag:
                camera.CancelCall(countingMethod);
                SinceRelease = 0f;
                flags.Dragging = true;
                break;
            case GuiEventKind.PointerUp:
                flags.Pressed = false;
                ReleasedAt = PointerPosition(camera, e);
                MovedX = MathF.Abs(ReleasedAt.X - PressedAt.X);
                MovedY = MathF.Abs(ReleasedAt.Y - PressedAt.Y);
                if (MovedX < TapPixels || MovedY < TapPixels)
                {
                    flags.Dragging = false;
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
        SinceRelease += camera.Runtime.Clock.DeltaTime;
        if (SinceRelease > 0.01f)
        {
            DragFlags(camera).Dragging = false;
        }
    }

    private void Place(Script camera, bool clamp)
    {
        if (clamp)
        {
            Pitch = OrbitPlacement.ClampAngle(Pitch, MinPitch, MaxPitch);
        }
        var centre = Target?.Position ?? Vector3.Zero;
        (Position, Rotation) = OrbitPlacement.Around(centre, Yaw, Pitch, Distance);
        if (Target is not null)
        {
            camera.Transform.SetPose(Position, Rotation);
        }
    }

    private static bool TwoFingersDown(Script camera) => camera.Runtime.Device.IsMobile && camera.Runtime.Input.TouchCount >= 2;

    private static Vector2 PointerPosition(Script camera, GuiEvent e)
    {
        // Off a phone the event comes from the mouse, so its position is the mouse position.
        var input = camera.Runtime.Input;
        // Once the last finger has lifted there is no touch to read, so the event's own position
        // serves on a phone too.
        return camera.Runtime.Device.IsMobile && input.TouchCount > 0 ? input.GetTouch(0).Position : e.Position;
    }
}
