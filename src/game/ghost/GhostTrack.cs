using System.Numerics;

namespace Propwash.Game;

/// <summary>
/// A run's flight as samples on a fixed grid of times, in a buffer made once. A run longer than the buffer
/// holds thins it to every other sample and doubles the spacing, so the whole run is always kept.
/// Played back, a pose between two samples is blended from both.
/// </summary>
public sealed class GhostTrack
{
    public const float SampleRate = 20f;

    // A frame that falls a hair short of a grid time, by rounding, still takes its sample.
    private const float GridSlack = 1e-3f;

    private readonly GhostSample[] samples;
    private int cursor;
    private float nextDue;

    public GhostTrack(int capacity, float spacing = 1f / SampleRate)
    {
        if (capacity < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "a track holds two samples at the least");
        }
        samples = new GhostSample[capacity];
        Spacing = spacing;
    }

    /// <summary>The seconds aimed for between samples.</summary>
    public float Spacing { get; private set; }

    public int Count { get; private set; }

    public int Capacity => samples.Length;

    public ReadOnlySpan<GhostSample> Samples => samples.AsSpan(0, Count);

    /// <summary>The time of the last sample.</summary>
    public float Duration => Count > 0 ? samples[Count - 1].Time : 0f;

    /// <summary>
    /// Adds the sample if it is the first at or past the next grid time; says whether it did. Frames rarely
    /// land on the grid, so each sample keeps its own time, and the grid keeps the rate whatever the frame rate.
    /// </summary>
    public bool Offer(in GhostSample sample)
    {
        if (Count > 0 && sample.Time < nextDue - GridSlack * Spacing)
        {
            return false;
        }
        Add(sample);
        nextDue = (MathF.Floor(sample.Time / Spacing + GridSlack) + 1f) * Spacing;
        return true;
    }

    /// <summary>Adds the sample however near the last it comes; one no later than the last takes its place.</summary>
    public void Add(in GhostSample sample)
    {
        if (Count > 0 && sample.Time <= samples[Count - 1].Time)
        {
            samples[Count - 1] = sample with { Time = samples[Count - 1].Time };
            return;
        }
        if (Count == samples.Length)
        {
            Thin();
        }
        samples[Count++] = sample;
    }

    /// <summary>The pose at a time into the run; before the first sample the first, after the last the last.</summary>
    public GhostSample At(float time)
    {
        if (Count == 0)
        {
            return new GhostSample(time, Vector3.Zero, Quaternion.Identity, true);
        }
        if (cursor >= Count || samples[cursor].Time > time)
        {
            cursor = 0;
        }
        // Playback runs forward, so the search goes on from where the last one stopped.
        while (cursor + 1 < Count && samples[cursor + 1].Time <= time)
        {
            cursor++;
        }
        var a = samples[cursor];
        if (cursor + 1 == Count || time <= a.Time)
        {
            return a with { Time = time };
        }
        var b = samples[cursor + 1];
        var f = (time - a.Time) / (b.Time - a.Time);
        return new GhostSample(time, Vector3.Lerp(a.Position, b.Position, f), Quaternion.Slerp(a.Rotation, b.Rotation, f), a.GearDown);
    }

    private void Thin()
    {
        var kept = 0;
        for (var i = 0; i < Count; i += 2)
        {
            samples[kept++] = samples[i];
        }
        Count = kept;
        cursor = 0;
        Spacing *= 2f;
    }
}
