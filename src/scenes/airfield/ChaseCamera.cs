using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Keeps its camera a fixed distance behind and above a target. The camera swings round after the
/// target's heading with a little delay, so turns read as motion, but ignores its bank and pitch.
/// </summary>
public sealed class ChaseCamera : Script
{
    public Transform? Target;

    public float Distance = 18f;

    public float Height = 5f;

    /// <summary>How quickly the camera swings round after the heading, per second.</summary>
    public float Follow = 3f;

    private Vector3 heading = Vector3.UnitZ;

    protected override void OnStart()
    {
        heading = FlatForward();
        Place();
    }

    protected override void OnAfterFrame()
    {
        var blend = 1f - MathF.Exp(-Follow * Runtime.Clock.FrameDelta);
        var turned = Vector3.Lerp(heading, FlatForward(), blend);
        heading = turned.LengthSquared() > 1e-6f ? Vector3.Normalize(turned) : heading;
        Place();
    }

    private Vector3 FlatForward()
    {
        if (Target is null)
        {
            return heading;
        }
        var forward = Target.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : heading;
    }

    private void Place()
    {
        if (Target is null)
        {
            return;
        }
        var target = Target.Position;
        Transform.Position = target - heading * Distance + Vector3.UnitY * Height;
        Transform.LookAt(target + Vector3.UnitY * (Height * 0.3f) + heading * 6f);
    }
}
