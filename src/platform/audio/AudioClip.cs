namespace Propwash.Platform;

/// <summary>A mono sound as PCM samples in −1..1. A synthesised one may still be in the making; its first reader waits for it.</summary>
public sealed class AudioClip
{
    private Task<AudioClip>? making;
    private int sampleRate;
    private float[] samples;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        this.sampleRate = sampleRate;
        this.samples = samples;
    }

    /// <summary>A clip whose samples another thread is making.</summary>
    internal AudioClip(string name, Task<AudioClip> making)
    {
        Name = name;
        this.making = making;
        samples = [];
    }

    public string Name { get; }

    public int SampleRate
    {
        get
        {
            Wait();
            return sampleRate;
        }
    }

    public float[] Samples
    {
        get
        {
            Wait();
            return samples;
        }
    }

    /// <summary>
    /// 44100 samples at 22050 Hz last 2 s; the constructor's minimum rate rules out dividing by
    /// zero.
    /// </summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;

    private void Wait()
    {
        if (Volatile.Read(ref making) is not { } task)
        {
            return;
        }
        var made = task.Result;
        sampleRate = made.sampleRate;
        samples = made.samples;
        Volatile.Write(ref making, null);
    }
}
