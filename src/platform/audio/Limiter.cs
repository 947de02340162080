namespace Propwash.Platform;

/// <summary>
/// Keeps the mix under a ceiling without the crackle of a hard clamp: the gain drops at once to hold
/// the loudest sample at the ceiling and recovers smoothly over a few tenths of a second.
/// </summary>
public sealed class Limiter
{
    /// <summary>−1 dBFS: the loudest a sample leaves the mixer.</summary>
    public const float Ceiling = 0.89f;

    public const float ReleaseSeconds = 0.25f;

    private readonly float release;
    private float gain = 1f;

    public Limiter(int sampleRate) => release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    /// <summary>The gain now applied: 1 when the mix is under the ceiling.</summary>
    public float Gain => gain;

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = float.IsFinite(samples[i]) ? samples[i] : 0f;
            gain += (1f - gain) * release;
            var level = MathF.Abs(x) * gain;
            if (level > Ceiling)
            {
                gain = Ceiling / MathF.Abs(x);
            }
            samples[i] = x * gain;
        }
    }
}
