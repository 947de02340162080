/*
 * Selects which manoeuvre Autopilot flies each frame; Final falls back to Circuit when too high.
 */
namespace Propwash.Game;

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
