namespace Propwash.Platform;

/// <summary>
/// The states of an animation controller, each playing one clip, and the transitions between them.
/// One controller can drive many animators; each animator keeps its own parameters and playhead.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();

    public string? DefaultState { get; private set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a state; the first one added is where the animator starts.</summary>
    public AnimatorController State(string name, AnimationClip clip)
    {
        states.Add(name, clip);
        DefaultState ??= name;
        return this;
    }

    public AnimatorController Transition(string? from, string to, params AnimatorCondition[] conditions) =>
        AddTransition(new AnimatorTransition(from, to, conditions));

    /// <summary>A transition taken when the clip of <paramref name="from"/> has played to its end.</summary>
    public AnimatorController TransitionAtEnd(string from, string to, params AnimatorCondition[] conditions) =>
        AddTransition(new AnimatorTransition(from, to, conditions, AtEnd: true));

    /// <summary>A transition into a clip that plays the current one backwards, picking it up at the matching point.</summary>
    public AnimatorController TransitionMirrored(string from, string to, params AnimatorCondition[] conditions) =>
        AddTransition(new AnimatorTransition(from, to, conditions, Mirrored: true));

    public AnimationClip? ClipOf(string state) => states.GetValueOrDefault(state);

    public bool HasState(string state) => states.ContainsKey(state);

    /// <summary>A controller with one state playing one clip: the commonest case.</summary>
    public static AnimatorController Single(AnimationClip clip) => new AnimatorController().State(clip.Name, clip);

    private AnimatorController AddTransition(AnimatorTransition transition)
    {
        if (!states.ContainsKey(transition.To) || (transition.From is not null && !states.ContainsKey(transition.From)))
        {
            throw new ArgumentException($"Transition {transition.From ?? "any"} -> {transition.To} names a state the controller does not have.");
        }
        transitions.Add(transition);
        return this;
    }
}
