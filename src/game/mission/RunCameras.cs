using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The cameras the scene gives a run: each kind of aircraft's chase camera, the intro dolly that circles
/// it on the start screen, the shot of its gear folding, and the finish and drop shots. Aircraft are
/// numbered 1 to 4 as the store keeps them; the jet and the airliner share a chase camera.
/// </summary>
public sealed record RunCameras
{
    /// <summary>The trainer's chase camera, also the one the finish and drop shots take over from.</summary>
    public required SceneObject TrainerChase { get; init; }

    public required SceneObject TwinPropChase { get; init; }

    public required SceneObject JetAndAirlinerChase { get; init; }

    /// <summary>The start screen's circling shot of aircraft 1 to 4 (index 0 to 3), started by the start button.</summary>
    public IReadOnlyList<Animator?> IntroDollies { get; init; } = [];

    /// <summary>The shot under aircraft 1 to 4 (index 0 to 3) while its gear folds.</summary>
    public IReadOnlyList<SceneObject?> GearUp { get; init; } = [];

    /// <summary>The shot of the finish gate once the aircraft is through it.</summary>
    public required SceneObject Finish { get; init; }

    /// <summary>The shot of a water or goods drop.</summary>
    public required SceneObject Drop { get; init; }

    /// <summary>The chase camera of aircraft 1 to 4; null for any other number.</summary>
    public SceneObject? MainFor(int aircraft) => aircraft switch
    {
        1 => TrainerChase,
        2 => TwinPropChase,
        3 or 4 => JetAndAirlinerChase,
        _ => null,
    };

    public Animator? IntroFor(int aircraft) => At(IntroDollies, aircraft);

    public SceneObject? GearUpFor(int aircraft) => At(GearUp, aircraft);

    private static T? At<T>(IReadOnlyList<T?> byAircraft, int aircraft)
        where T : class =>
        aircraft >= 1 && aircraft <= byAircraft.Count ? byAircraft[aircraft - 1] : null;
}
