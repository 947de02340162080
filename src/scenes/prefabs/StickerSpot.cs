using System.Numerics;

namespace Propwash.Scenes;

/// <summary>
/// Where an aircraft wears its stickers: a square on top of each wing and one on each side of the fin.
/// Positions are in the aircraft's frame; angles are Euler degrees of the sticker's own frame (the
/// wing squares lie in its X–Z plane, the fin squares in its Y–Z plane).
/// </summary>
public sealed record StickerSpot(
    Vector3 LeftWing,
    Vector3 RightWing,
    float WingSweep,
    float WingSize,
    Vector3 Fin,
    float FinRake,
    float FinHalfThickness,
    float FinSize)
{
    /// <summary>The spots of aircraft 1 to 4, matched to their bodies.</summary>
    public static StickerSpot Of(int aircraft) => aircraft switch
    {
        2 => new(new(-4.4f, 0.17f, 0.5f), new(4.4f, 0.17f, 0.5f), 0f, 1.5f, new(0f, 1.25f, -5.75f), -14f, 0.06f, 1.05f),
        3 => new(new(-3.1f, -0.07f, -1.35f), new(3.1f, -0.07f, -1.35f), 22f, 1.5f, new(0f, 1.2f, -5.75f), -28f, 0.07f, 1.05f),
        4 => new(new(-7.2f, -0.1f, -2f), new(7.2f, -0.1f, -2f), 25f, 2.6f, new(0f, 2.7f, -11f), -30f, 0.11f, 2f),
        _ => new(new(-3.3f, 1.08f, 0.5f), new(3.3f, 1.08f, 0.5f), 0f, 1.3f, new(0f, 1.0f, -5.5f), -12f, 0.05f, 0.85f),
    };
}
