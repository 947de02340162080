namespace Propwash.Game;

/// <summary>How a run's landing went, as <see cref="LandingJudge"/> measured it.</summary>
/// <param name="SinkRate">Vertical speed at the first wheel contact, units (metres) a second, positive down.</param>
/// <param name="OffCentre">Distance from the runway's centre line or from the spot's centre at touchdown.</param>
/// <param name="StoppedOnRunway">Whether the roll-out ended on the runway or inside the spot.</param>
public readonly record struct Touchdown(float SinkRate, float OffCentre, bool StoppedOnRunway);
