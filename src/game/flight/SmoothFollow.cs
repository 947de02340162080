/*
 * Moves the camera after each frame towards a place behind the object tagged CAMOBJ, found once at
 * start; without it the camera stays put. Yaw and height ease separately, while the horizontal
 * distance is applied in full each time.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Trailing camera: eases round behind the target's heading and up to its height, looking at it.</summary>
public sealed class SmoothFollow : Script
{
    internal Transform? Target;
    public float Distance { get; init; } = 10f;
    public float Height { get; init; } = 5f;
    public float RotationDamping { get; init; }
    public float HeightDamping { get; init; }

    protected override void OnStart() => Target = Runtime.FindWithTag("CAMOBJ")?.Transform;

    protected override void OnAfterFrame()
    {
        if (Target is null)
        {
            return;
        }
        var dt = Runtime.Clock.DeltaTime;
        var wantedYaw = Target.EulerAngles.Y;
        var wantedHeight = Target.Position.Y + Height;
        var currentYaw = Angles.Lerp(Transform.EulerAngles.Y, wantedYaw, RotationDamping * dt);
        // The clamp stops a long frame from overshooting: damping 3 over 0.5 s gives 1.5, cut to
        // 1, which lands exactly on the wanted height.
        var currentHeight = float.Lerp(Transform.Position.Y, wantedHeight, Math.Clamp(HeightDamping * dt, 0f, 1f));
        var behind = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, currentYaw, 0f)) * Distance;
        var position = Target.Position - behind;
        Transform.Position = position with { Y = currentHeight };
        Transform.LookAt(Target.Position);
    }
}
