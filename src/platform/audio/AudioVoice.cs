/*
 * Holds the playback state of one clip and moves its read position, which counts the clip's own
 * samples rather than output frames. MixInto resamples the clip into a buffer as it goes, while
 * Advance moves the same position without producing sound. Both need Clip set beforehand.
 */
namespace Propwash.Platform;

/// <summary>One clip playing in the mixer.</summary>
internal sealed class AudioVoice
{
    public int Generation;
    public bool Active;
    public AudioClip? Clip;
    public object? Owner;
    public double Position;
    public float Volume;
    public float Pitch;
    public bool Loop;
    public SoundCategory Category;
    public bool RingsOut;
    public bool RingingOut;

    /// <summary>Moves on by <paramref name="frames"/> output frames; false once a non-looping clip has ended.</summary>
    public bool Advance(int frames, int outputRate)
    {
        var clip = Clip!;
        Position += frames * Step(clip, outputRate);
        var length = clip.Samples.Length;
        if (Position < length)
        {
            return true;
        }
        if (Loop && length > 0)
        {
            // Keeping the remainder instead of going back to 0 holds the loop in time: 105 in a
            // clip of 100 samples carries on at 5.
            Position %= length;
            return true;
        }
        return false;
    }

    /// <summary>Adds this voice into <paramref name="output"/>; false once a non-looping clip has ended.</summary>
    public bool MixInto(Span<float> output, int outputRate, float gain)
    {
        var clip = Clip!;
        var samples = clip.Samples;
        var length = samples.Length;
        if (length == 0)
        {
            return false;
        }
        var step = Step(clip, outputRate);
        var volume = Volume * gain;
        for (var i = 0; i < output.Length; i++)
        {
            if (Position >= length)
            {
                if (!Loop)
                {
                    return false;
                }
                Position %= length;
            }
            var index = (int)Position;
            var fraction = (float)(Position - index);
            // The last sample blends towards the first when looping, so the seam is smooth, and
            // towards silence otherwise.
            var next = index + 1 < length ? samples[index + 1] : Loop ? samples[0] : 0f;
            output[i] += (samples[index] + (next - samples[index]) * fraction) * volume;
            Position += step;
        }
        return Loop || Position < length;
    }

    /// <summary>
    /// Clip samples per output frame: 22050 Hz into 44100 Hz at pitch 2 gives 0.5 * 2 = 1.
    /// </summary>
    private double Step(AudioClip clip, int outputRate) => (double)clip.SampleRate / outputRate * Pitch;
}
