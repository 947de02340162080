namespace Propwash.Game;

/// <summary>Which way the aircraft must move to line up with the runway's centre line.</summary>
public enum Alignment
{
    GoLeft,
    Centred,
    GoRight,
}
