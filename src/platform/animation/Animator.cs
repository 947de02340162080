/*
 * Turns parameters into poses, one step per frame. Activation enters the default state and
 * registers with the animation system, which then calls Advance: it takes at most one transition,
 * moves the playhead, fires the events passed and writes each track to its object. State, clip,
 * playhead and next event index belong together and are reset together by Enter. Events run script
 * code that may switch state or deactivate the animator halfway through a step.
 */
namespace Propwash.Platform;

/// <summary>
/// Plays an animation controller on the object it sits on: bool parameters and triggers pick the
/// state, the state's clip moves the objects below, and clip events call script methods by name.
/// Enabling it starts again from the default state.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private HashSet<string> triggers = new(StringComparer.Ordinal);
    private Dictionary<AnimationTrack, SceneObject?> targets = new();
    private AnimationClip? clip;
    /// <summary>
    /// Index of the first event not yet fired; it relies on the clip keeping its events sorted by
    /// time.
    /// </summary>
    private int nextEvent;

    public AnimatorController? Controller { get; set; }

    public string? CurrentState { get; private set; }

    /// <summary>Seconds into the current state's clip (wrapped for looping clips).</summary>
    public float StateTime { get; private set; }

    /// <summary>Playback speed; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True once a clip that does not loop has reached its end.</summary>
    public bool IsAtEnd => clip is { Loop: false } && StateTime >= clip.Length;

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Raises a trigger; it stays raised until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Jumps to a state and plays it from its start.</summary>
    public void Play(string state)
    {
        if (Controller is null || !Controller.HasState(state))
        {
            throw new ArgumentException($"The animator on '{Name}' has no state '{state}'.", nameof(state));
        }
        Enter(state);
    }

    protected internal override void Activated()
    {
        // Bools and raised triggers survive reactivation; only the state and playhead start over.
        if (Controller?.DefaultState is { } first)
        {
            Enter(first);
        }
        Runtime.GetOrAddSystem<AnimationSystem>().Add(this);
    }

    protected internal override void Deactivated() => Runtime.GetOrAddSystem<AnimationSystem>().Remove(this);

    protected internal override void Copied(Component original)
    {
        // Own collections keep later parameter changes from being shared, and the emptied target
        // cache makes paths resolve below this object.
        bools = new Dictionary<string, bool>(bools, StringComparer.Ordinal);
        triggers = new HashSet<string>(triggers, StringComparer.Ordinal);
        targets = new Dictionary<AnimationTrack, SceneObject?>();
    }

    internal void Advance(float seconds, AnimationSystem system)
    {
        if (Controller is null || CurrentState is null)
        {
            return;
        }
        // Comes before the playhead moves, so a newly entered clip already gets this frame's
        // seconds. It also runs at speed 0.
        TakeTransition();
        if (clip is null)
        {
            return;
        }
        StateTime += seconds * Speed;
        FireEvents(system);
        // The events up to the clip's end have fired by now, so wrapping loses none of them. With
        // length 2, a step of 0.3 from 1.9 reaches 2.2, wraps to 0.2 and then fires the events up
        // to 0.2. A step spanning several loops fires the skipped ones' events only once.
        if (clip.Loop && clip.Length > 0f && StateTime >= clip.Length)
        {
            StateTime %= clip.Length;
            nextEvent = 0;
            FireEvents(system);
        }
        // Without looping the playhead runs on past the end, and only the pose time is capped.
        var time = clip.Loop ? StateTime : MathF.Min(StateTime, clip.Length);
        // Indexed: walking a list through its read-only interface would box an enumerator every frame.
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = TargetOf(track);
            if (target is not null)
            {
                track.Apply(target, time);
            }
        }
    }

    private void Enter(string state)
    {
        CurrentState = state;
        clip = Controller!.ClipOf(state);
        StateTime = 0f;
        nextEvent = 0;
    }

    private void TakeTransition()
    {
        var transitions = Controller!.Transitions;
        // The first transition in list order that qualifies wins.
        for (var t = 0; t < transitions.Count; t++)
        {
            var transition = transitions[t];
            if (transition.From is not null && transition.From != CurrentState)
            {
                continue;
            }
            // A from-any transition into the current state would restart it every frame while its
            // bool holds.
            if (transition.From is null && transition.To == CurrentState)
            {
                continue;
            }
            if (transition.AtEnd && !IsAtEnd)
            {
                continue;
            }
            if (!ConditionsHold(transition))
            {
                continue;
            }
            // Triggers are used up only once the whole transition is certain; a failed condition
            // leaves them raised.
            var conditions = transition.Conditions;
            for (var c = 0; c < conditions.Count; c++)
            {
                var condition = conditions[c];
                if (condition.Kind == ConditionKind.Trigger)
                {
                    triggers.Remove(condition.Parameter);
                }
            }
            // Read before Enter resets the playhead. Leaving a 2 s clip at 0.5 s gives 0.25, so a
            // mirrored 4 s clip starts at 3 s. A missing or zero-length clip counts as finished.
            var progress = clip is { Length: > 0f } ? MathF.Min(StateTime / clip.Length, 1f) : 1f;
            Enter(transition.To);
            if (transition.Mirrored && clip is not null)
            {
                StateTime = clip.Length * (1f - progress);
                // Events before the entry point would otherwise all fire at once; one exactly on
                // it still fires.
                SkipEventsBefore(StateTime);
            }
            return;
        }
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var c = 0; c < conditions.Count; c++)
        {
            var condition = conditions[c];
            var holds = condition.Kind switch
            {
                ConditionKind.IsTrue => GetBool(condition.Parameter),
                ConditionKind.IsFalse => !GetBool(condition.Parameter),
                _ => triggers.Contains(condition.Parameter),
            };
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }

    private void FireEvents(AnimationSystem system)
    {
        var events = clip!.Events;
        while (nextEvent < events.Count && events[nextEvent].Time <= StateTime)
        {
            // Advanced before the call, because the called method may enter a state and reset the
            // index to 0.
            var e = events[nextEvent++];
            system.Send(SceneObject, e.MethodName);
            // The remaining events belong to the old clip, so they are dropped once the state has
            // moved to another one.
            if (IsDestroyed || !IsActive || clip is null || !ReferenceEquals(clip.Events, events))
            {
                return;
            }
        }
    }

    private void SkipEventsBefore(float time)
    {
        var events = clip!.Events;
        while (nextEvent < events.Count && events[nextEvent].Time < time)
        {
            nextEvent++;
        }
    }

    private SceneObject? TargetOf(AnimationTrack track)
    {
        if (!targets.TryGetValue(track, out var target))
        {
            // A failed lookup is cached as null too, so an object that appears at the path later
            // is not picked up.
            target = track.Path.Length == 0 ? SceneObject : SceneObject.Find(track.Path);
            targets.Add(track, target);
        }
        return target is { IsDestroyed: false } ? target : null;
    }
}
