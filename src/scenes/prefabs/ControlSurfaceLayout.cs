using System.Numerics;

namespace Propwash.Scenes;

/// <summary>
/// Where an aircraft's moving surfaces hinge, in its own frame: the ailerons along the outer wings
/// (given for the right wing, mirrored for the left), the elevator across the tail and the rudder up
/// the back of the fin. Each hinge is the surface's leading edge; the chord runs back from it.
/// </summary>
public sealed record ControlSurfaceLayout(
    float AileronInner,
    float AileronOuter,
    Vector2 AileronHinge,
    float AileronChord,
    float ElevatorHalfSpan,
    Vector2 ElevatorHinge,
    float ElevatorChord,
    float RudderBottom,
    float RudderTop,
    float RudderHingeZ,
    float RudderChord)
{
    /// <summary>The layouts of aircraft 1 to 4, matched to their bodies; hinges are (height, station).</summary>
    public static ControlSurfaceLayout Of(int aircraft) => aircraft switch
    {
        2 => new(4f, 5.9f, new(0.06f, 0.31f), 0.4f, 2.3f, new(0.33f, -5.73f), 0.32f, 0.4f, 2.2f, -6.1f, 0.4f),
        3 => new(3.4f, 4.8f, new(-0.12f, -1.93f), 0.35f, 1.9f, new(2.2f, -6.27f), 0.28f, 0.6f, 2.1f, -6.05f, 0.45f),
        4 => new(7.9f, 11f, new(0.02f, -3.14f), 0.6f, 4.6f, new(0.78f, -12.05f), 0.5f, 1.1f, 4.7f, -11.7f, 0.7f),
        _ => new(3.2f, 5.2f, new(0.99f, 0.27f), 0.42f, 1.85f, new(0.22f, -5.45f), 0.3f, 0.3f, 1.75f, -5.72f, 0.35f),
    };
}
