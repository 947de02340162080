using Propwash.Game;

namespace Propwash.Scenes;

/// <summary>
/// How fast a rival flies: its pace times the best speed of the aircraft the player flies, the level
/// speed at which full engine force is spent on drag. A race is as close in the airliner as in the jet.
/// </summary>
public static class RivalPace
{
    public static float BestSpeed(AircraftSpec spec)
    {
        // Per unit of mass the engine's push balances drag (d + k·v)·v, so k·v² + d·v − F/m = 0.
        var push = AeroplaneController.PowerBand(1f, 0f) / spec.Mass;
        var k = spec.DragIncreaseFactor;
        var d = spec.Drag;
        return (-d + MathF.Sqrt(d * d + 4f * k * push)) / (2f * k);
    }

    public static float Speed(float pace, AircraftSpec player) => pace * BestSpeed(player);
}
