using System.Numerics;

namespace Propwash.Scenes;

/// <summary>
/// One visible gear leg in the aircraft's frame: it hangs from <see cref="Pivot"/> (the leg top) to the
/// wheel's axle at <see cref="Wheel"/> when down, and folds about the pivot to the Euler angles
/// <see cref="Stowed"/> when up.
/// </summary>
public sealed record GearLeg(string Name, Vector3 Pivot, Vector3 Wheel, float WheelRadius, float WheelWidth, Vector3 Stowed)
{
    /// <summary>Height of the tyre's lowest point in the aircraft's frame.</summary>
    public float Bottom => Wheel.Y - WheelRadius;

    /// <summary>The main gear's left and right legs, mirror images, with the left one folding by <paramref name="leftStowed"/>.</summary>
    public static GearLeg[] Mains(Vector3 leftPivot, Vector3 leftWheel, float radius, float width, Vector3 leftStowed)
    {
        var mirror = new Vector3(-1f, 1f, 1f);
        return
        [
            new("LeftLeg", leftPivot, leftWheel, radius, width, leftStowed),
            // Mirrored in X, a fold about Z or Y turns the other way; one about X does not.
            new("RightLeg", leftPivot * mirror, leftWheel * mirror, radius, width, new Vector3(leftStowed.X, -leftStowed.Y, -leftStowed.Z)),
        ];
    }
}
