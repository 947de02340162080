namespace Propwash.Game;

/// <summary>What a mission level's file sets for its run: its task, whether it starts in the air and its clock. A race sets none of it.</summary>
public sealed record RunSetup
{
    /// <summary>Water is picked up at the lake and dropped on the fire with the drop button.</summary>
    public bool FireFighting { get; init; }

    /// <summary>A crate of goods is dropped over the drop zone with the drop button.</summary>
    public bool CarriesGoods { get; init; }

    /// <summary>The aircraft starts flying, with the throttle open.</summary>
    public bool StartsInAir { get; init; }

    /// <summary>The countdown runs from the start.</summary>
    public bool Timed { get; init; }

    /// <summary>The seconds the countdown starts from, on a timed level or once the engine fails.</summary>
    public float TimeLimit { get; init; }

    /// <summary>The level ends with a stop inside the marked spot rather than anywhere on the runway.</summary>
    public bool SpotLanding { get; init; }

    /// <summary>The level's clock is switched off: the countdown never runs, even once the engine fails.</summary>
    public bool CountdownOff { get; init; }
}
