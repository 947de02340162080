namespace Propwash.Game;

/// <summary>Class-wide (per runtime) request to raise the gear once, set by the start buttons of some levels.</summary>
public sealed class GearRequest
{
    internal bool RaiseRequested;
}
