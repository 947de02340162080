namespace Propwash.Game;

/// <summary>The stage of the flight the built-in pilot is flying, from the wait for Start to the roll-out after landing.</summary>
public enum AutopilotPhase
{
    WaitingToStart,
    TakeOff,
    Route,
    Circuit,
    Final,
    Flare,
    Rollout,
}
