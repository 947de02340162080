using System.Numerics;

namespace Propwash.Game;

/// <summary>
/// The forward speed at which something other than the physics carried the aircraft since the last
/// frame, such as a landing rig moving a body held kinematic.
/// </summary>
public sealed class CarriedSpeedMeter
{
    // A jump of a whole placement is a teleport, not flight.
    private const float MaxCarriedStep = 50f;

    private Vector3 carriedFrom;

    public float Speed { get; private set; }

    public void Measure(Vector3 here, Quaternion rotation, float frameDelta)
    {
        var moved = here - carriedFrom;
        carriedFrom = here;
        Speed = frameDelta > 0f && moved.LengthSquared() < MaxCarriedStep * MaxCarriedStep
            ? MathF.Max(0f, Vector3.Transform(moved, Quaternion.Conjugate(rotation)).Z / frameDelta)
            : 0f;
    }
}
