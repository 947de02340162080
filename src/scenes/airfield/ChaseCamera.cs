using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Keeps its camera behind and above a target, following the target's heading but not its bank, and
/// easing after it so turns and bumps read as motion.
/// </summary>
public sealed class ChaseCamera : Script
{
    public Transform? Target;

    public float Distance = 18f;

    public float Height = 5f;

    /// <summary>How quickly the camera closes on where it wants to be, per second.</summary>
    public float Follow = 4f;

    protected override void OnStart() => Place(1f);

    protected override void OnAfterFrame() => Place(1f - MathF.Exp(-Follow * Runtime.Clock.FrameDelta));

    private void Place(float blend)
    {
        if (Target is null)
        {
            return;
        }
        var forward = Target.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var wanted = Target.Position - flat * Distance + Vector3.UnitY * Height;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
        Transform.LookAt(Target.Position + Vector3.UnitY * (Height * 0.3f) + flat * 6f);
    }
}
