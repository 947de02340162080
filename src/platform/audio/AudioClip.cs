/*
 * Holds samples with their rate, from which the length in seconds follows.
 */
namespace Propwash.Platform;

/// <summary>A mono sound as PCM samples in −1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public float[] Samples { get; }

    /// <summary>
    /// 44100 samples at 22050 Hz last 2 s; the constructor's minimum rate rules out dividing by
    /// zero.
    /// </summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
