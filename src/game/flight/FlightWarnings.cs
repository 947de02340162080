namespace Propwash.Game;

/// <summary>
/// Class-wide (per runtime) warnings of the flight for the flying screen's warning line: whoever watches
/// for a stall or for the edge of the world sets them, the readouts show them.
/// </summary>
public sealed class FlightWarnings
{
    internal bool Stall;

    internal bool TurnBack;
}
