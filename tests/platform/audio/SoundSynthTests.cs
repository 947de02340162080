/*
 * Checks the synthesised sounds as raw samples and the library that hands them out by name. The
 * Sounds table gives each name a length range and says whether it loops, which selects the check
 * made on the end of the clip. The remaining tests compare library clips with freshly made ones,
 * whether or not PrepareAll has run.
 */
using Propwash.Platform;

namespace Propwash.Tests.Platform.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// Shared by all the cases; a library returns the same clip object for a repeated name, so a
    /// sound is not fetched anew.
    /// </summary>
    private static readonly SoundLibrary Library = new();

    public static TheoryData<string, float, float, bool> Sounds => new()
    {
        // name, shortest and longest length in seconds, loops
        { SoundLibrary.Engine, 2f, 2f, true },
        { SoundLibrary.Wind, 6f, 6f, true },
        { SoundLibrary.Rain, 3f, 3f, true },
        { SoundLibrary.Beep, 0.1f, 0.3f, false },
        { SoundLibrary.Notify, 0.3f, 0.5f, false },
        { SoundLibrary.Chime, 2.5f, 3f, false },
        { SoundLibrary.Victory, 3f, 3.6f, false },
        { SoundLibrary.Explosion, 1.5f, 2.5f, false },
        { SoundLibrary.Click, 0.01f, 0.06f, false },
        { SoundLibrary.Touchdown, 0.2f, 0.6f, false },
        { SoundLibrary.MenuMusic, 19f, 20f, true },
        { SoundLibrary.FlyingMusic, 19f, 20f, true },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_has_its_length_is_audible_and_never_clips(string name, float shortest, float longest, bool loops)
    {
        var clip = Library.Get(name);
        var samples = clip.Samples;

        Assert.InRange(clip.Length, shortest, longest);
        // This has to be checked separately, because Max ranks NaN below every number and the peak
        // test would miss it.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        var peak = samples.Max(MathF.Abs);
        // The small allowance above SoundSynth.Peak absorbs float rounding when a clip is scaled
        // to its peak.
        Assert.InRange(peak, 0.5f, SoundSynth.Peak + 1e-4f);
        // The root mean square catches a clip that has one loud spike, and so a good peak, but is
        // otherwise close to silence.
        var rms = MathF.Sqrt(samples.Average(s => s * s));
        Assert.True(rms > 0.02f, $"{name} is nearly silent (rms {rms})");
        if (loops)
        {
            // The jump from the last sample back to the first is no bigger than steps inside the loop.
            var seam = MathF.Abs(samples[^1] - samples[0]);
            var largestStep = 0f;
            for (var i = 1; i < samples.Length; i++)
            {
                largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
            }
            Assert.True(seam <= largestStep, $"{name} clicks at its loop point ({seam} > {largestStep})");
        }
        else
        {
            // A one-shot sound has to fade out: with a peak of 0.8 the last sample must be below
            // 0.04, or playback would end with a click.
            Assert.True(MathF.Abs(samples[^1]) < 0.05f * peak, $"{name} stops abruptly");
        }
    }

    [Fact]
    public void The_same_sound_comes_out_the_same_every_time()
    {
        // Two separate syntheses are compared, not a cached clip with itself, so any noise in the
        // recipe has to be repeatable.
        Assert.Equal(SoundSynth.Rain().Samples, SoundSynth.Rain().Samples);
    }

    [Fact]
    public void A_library_hands_out_the_sounds_its_recipes_make_taken_before_or_after_they_are_ready()
    {
        // A fresh library may take a clip still being made: what it reads must be the recipe's sound all the same.
        var early = new SoundLibrary().Get(SoundLibrary.Victory);
        // Called after the early clip was taken, so the two libraries cover both orders.
        SoundLibrary.PrepareAll();
        var late = new SoundLibrary();
        var made = SoundSynth.Victory();

        Assert.Equal(made.Samples, early.Samples);
        Assert.Equal(made.SampleRate, early.SampleRate);
        Assert.Equal(made.Length, early.Length);
        Assert.Equal(SoundLibrary.Victory, early.Name);
        Assert.Equal(made.Samples, late.Get(SoundLibrary.Victory).Samples);
        // The same instance must come back, not just equal samples.
        Assert.Same(late.Get(SoundLibrary.Victory), late.Get(SoundLibrary.Victory));
    }

    [Fact]
    public void An_unknown_sound_name_is_refused() =>
        Assert.Throws<KeyNotFoundException>(() => Library.Get("kazoo"));
}
