/*
 * Each frame, once a "CAMOBJ" object has been found at start, the camera closes part of its yaw
 * and height gap to that target and then turns to face it.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Trailing camera: eases round behind the target's heading and up to its height, looking at it.</summary>
public sealed class SmoothFollow : Script
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float rotationDamping;
    public float heightDamping;

    protected override void OnStart() => target = Runtime.FindWithTag("CAMOBJ")?.Transform;

    protected override void OnAfterFrame()
    {
        if (target is null)
        {
            return;
        }
        var dt = Runtime.Clock.DeltaTime;
        var wantedYaw = target.EulerAngles.Y;
        var wantedHeight = target.Position.Y + height;
        var currentYaw = Angles.Lerp(Transform.EulerAngles.Y, wantedYaw, rotationDamping * dt);
        // The clamp stops a long frame overshooting: damping 2 at 0.02 s closes 4% of the gap, and
        // from 0.5 s up all of it.
        var currentHeight = float.Lerp(Transform.Position.Y, wantedHeight, Math.Clamp(heightDamping * dt, 0f, 1f));
        // Points along the eased heading, so subtracting it below puts the camera at the back.
        var behind = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, currentYaw, 0f)) * distance;
        var position = target.Position - behind;
        Transform.Position = position with { Y = currentHeight };
        Transform.LookAt(target.Position);
    }
}
