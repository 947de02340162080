namespace Propwash.Platform;

/// <summary>Tracks on paths below an animated object, with events, played once or looped.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Seconds from the first key to the last key or event.</summary>
    public float Length { get; private set; }

    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        Length = MathF.Max(Length, track.Length);
        return this;
    }

    public AnimationClip AddEvent(float time, string methodName)
    {
        events.Add(new AnimationEvent(time, methodName));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        Length = MathF.Max(Length, time);
        return this;
    }
}
