namespace Propwash.Platform;

/// <summary>
/// Keeps the mix under a ceiling without the crackle of a hard clamp. It looks a millisecond and a
/// half ahead: the gain each sample needs is held over that window and averaged over it, so the gain
/// has bent down smoothly by the time a peak arrives, then recovers over a few tenths of a second.
/// The sound leaves it that window late.
/// </summary>
public sealed class Limiter
{
    /// <summary>−1 dBFS: the loudest a sample leaves the mixer.</summary>
    public const float Ceiling = 0.89f;

    public const float LookAheadSeconds = 0.0015f;

    public const float ReleaseSeconds = 0.25f;

    private readonly float release;
    private readonly float[] delayed;
    private readonly float[] needed;
    private readonly float[] held;
    private int at;
    private double heldSum;
    private float gain = 1f;

    public Limiter(int sampleRate)
    {
        var window = Math.Max(1, (int)MathF.Round(LookAheadSeconds * sampleRate));
        delayed = new float[window];
        needed = new float[window];
        held = new float[window];
        Array.Fill(needed, 1f);
        Array.Fill(held, 1f);
        heldSum = window;
        release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>The gain now applied: 1 when the mix is under the ceiling.</summary>
    public float Gain => gain;

    public void Process(Span<float> samples)
    {
        var window = delayed.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = float.IsFinite(samples[i]) ? samples[i] : 0f;
            var size = MathF.Abs(x);
            needed[at] = size > Ceiling ? Ceiling / size : 1f;
            var least = 1f;
            for (var k = 0; k < window; k++)
            {
                least = MathF.Min(least, needed[k]);
            }
            heldSum += least - held[at];
            held[at] = least;
            // The oldest sample in the window has had every gain it needs averaged in by now.
            var next = (at + 1) % window;
            var outgoing = window == 1 ? x : delayed[next];
            delayed[at] = x;
            gain = MathF.Min((float)(heldSum / window), gain + (1f - gain) * release);
            samples[i] = outgoing * gain;
            at = next;
        }
    }
}
