namespace Propwash.Platform;

/// <summary>How loud a sound is: its peak, and its level as the loudest tenth of a second's RMS (a short-term meter).</summary>
public static class SoundLevels
{
    public const float Window = 0.1f;

    /// <summary>The level alerts and effects are made at: −7 dBFS, a few dB under the peaks.</summary>
    public const float EffectLevel = 0.45f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    /// <summary>The RMS of the loudest window (the whole sound when it is shorter).</summary>
    public static float Level(ReadOnlySpan<float> samples, int sampleRate)
    {
        var window = Math.Clamp((int)(Window * sampleRate), 1, Math.Max(samples.Length, 1));
        if (samples.Length == 0)
        {
            return 0f;
        }
        double sum = 0;
        for (var i = 0; i < window; i++)
        {
            sum += samples[i] * samples[i];
        }
        var loudest = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(loudest, 0) / window);
    }

    public static float Decibels(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));
}
