/*
 * Adds the mouse axes to a yaw (x) and an elevation (y) after each frame, then places the camera
 * on a sphere round the target. Without a target it stays where it is.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Desktop orbit camera: the mouse axes swing it round its target, always.</summary>
public sealed class MouseOrbit : Script
{
    public Transform? target;
    public float distance = 10f;
    public float xSpeed = 250f;
    public float ySpeed = 120f;
    public int yMinLimit = -20;
    public int yMaxLimit = 80;
    public float x;
    public float y;

    protected override void OnStart()
    {
        // Starts from the camera's own orientation, so the yaw does not jump on the first frame.
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        OrbitPlacement.FreezeRotation(SceneObject);
    }

    protected override void OnAfterFrame()
    {
        if (target is null)
        {
            return;
        }
        // With the default speeds an axis reading of 1 adds 250 × 0.02 = 5 degrees of yaw,
        // whatever the frame's length.
        x += Runtime.Input.GetAxis(TiltSource.HorizontalAxis) * xSpeed * 0.02f;
        y -= Runtime.Input.GetAxis(TiltSource.VerticalAxis) * ySpeed * 0.02f;
        y = OrbitPlacement.ClampAngle(y, yMinLimit, yMaxLimit);
        var (position, rotation) = OrbitPlacement.Around(target.Position, x, y, distance);
        Transform.SetPose(position, rotation);
    }
}
