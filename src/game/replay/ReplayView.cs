namespace Propwash.Game;

/// <summary>Where a replay is watched from.</summary>
public enum ReplayView
{
    /// <summary>The run's own cameras, as the player saw it.</summary>
    Chase,

    /// <summary>A fixed camera beside the runway the run started on, turning to follow the aircraft.</summary>
    Tower,

    /// <summary>A fixed camera beside the finish (the gate, or the runway to land on), turning to follow the aircraft.</summary>
    Finish,
}
