/*
 * Plays constant-valued clips through the mixer and reads back rendered samples, so each expected
 * loudness is plain arithmetic. The limiter test renders a bare mixer, while the others go through
 * a Runtime whose silent backend runs at the same rate as the clips. Those tests step frames
 * between changing a setting or the pause and checking the result.
 */
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Audio;

/// <summary>The master, effects and music volumes from the store, the limiter's recovery, and sounds that ring out through a pause.</summary>
public class MixerVolumeTests
{
    /// <summary>
    /// At 1000 samples a second one sample is one millisecond, so indexes into the output read as
    /// times.
    /// </summary>
    private const int Rate = 1000;

    private static AudioClip Constant(float value, float seconds) =>
        new("dc", Rate, Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray());

    /// <summary>
    /// Returns the last of 50 rendered samples. Rendering also moves the voices on, so each call
    /// uses up 50 ms of the clips.
    /// </summary>
    private static float Level(AudioMixer mixer)
    {
        var output = new float[50];
        mixer.Render(output);
        return output[^1];
    }

    /// <summary>
    /// Out-of-range settings are held to 0 and 100: 150 and -20 give 0.2 * 1 + 0.2 * 0 = 0.2.
    /// </summary>
    [Theory]
    // master, effects, music -> what one effect and one music voice of 0.2 each sum to
    [InlineData(100, 100, 100, 0.4f)]
    [InlineData(50, 100, 100, 0.2f)]
    [InlineData(100, 0, 100, 0.2f)]
    [InlineData(100, 100, 25, 0.25f)]
    [InlineData(100, 150, -20, 0.2f)]
    [InlineData(0, 100, 100, 0f)]
    public void The_store_s_volumes_scale_their_categories_under_the_master(int master, int effects, int music, float expected)
    {
        var runtime = new Runtime();
        runtime.Audio.UseBackend(new SilentAudioBackend(Rate));
        runtime.Audio.FollowVolumeKeys("Master", "Effects", "Music");
        var mixer = runtime.Audio.Mixer;
        mixer.Start(Constant(0.2f, 5f), null, 1f, 1f, true);
        mixer.Start(Constant(0.2f, 5f), null, 1f, 1f, true, SoundCategory.Music);
        // Before the test stores any volume both voices play in full, 0.2 + 0.2.
        Assert.Equal(0.4f, Level(mixer), 3);

        runtime.Settings.SetInt("Master", master);
        runtime.Settings.SetInt("Effects", effects);
        runtime.Settings.SetInt("Music", music);
        Frames.Run(runtime, 1);

        Assert.Equal(expected, Level(mixer), 3);
    }

    [Fact]
    public void After_a_burst_the_limiter_lets_a_quiet_sound_back_to_full_gain_within_a_second()
    {
        var mixer = new AudioMixer(Rate);
        var burst = mixer.Start(Constant(0.9f, 5f), null, 1f, 1f, false);
        mixer.Start(Constant(0.9f, 5f), null, 1f, 1f, false);
        // The two voices sum to 1.8, so the limiter has to pull the gain down to hold the ceiling.
        Assert.Equal(Limiter.Ceiling, Level(mixer), 3);

        mixer.StopEverything();
        mixer.Start(Constant(0.3f, 5f), null, 1f, 1f, false);
        var output = new float[Rate];
        mixer.Render(output);

        Assert.False(mixer.IsPlaying(burst));
        // Ten milliseconds in, the gain lowered by the burst still keeps the 0.3 voice under its
        // own level.
        Assert.InRange(output[10], 0.1f, 0.29f);
        Assert.Equal(0.3f, output[^1], 2);
    }

    [Fact]
    public void A_bell_rings_out_through_a_pause_and_under_its_next_stroke_but_one_started_in_the_pause_waits()
    {
        var runtime = new Runtime();
        runtime.Audio.UseBackend(new SilentAudioBackend(Rate));
        var bell = runtime.CreateObject("Bell").AddComponent<AudioSource>();
        bell.Clip = Constant(0.5f, 1f);
        bell.RingsOut = true;
        var engine = runtime.CreateObject("Engine").AddComponent<AudioSource>();
        engine.Clip = Constant(0.5f, 1f);
        bell.Play();
        engine.Play();

        runtime.Audio.Paused = true;
        // Longer than the 1 s clips: the bell plays to its end, while the engine is held at its
        // start and still counts as playing.
        Frames.RunFor(runtime, 1.2f);
        Assert.False(bell.IsPlaying);
        Assert.True(engine.IsPlaying);
        Assert.Equal(0f, engine.Time);

        bell.Play();
        bell.Play();
        Frames.RunFor(runtime, 1.2f);
        Assert.True(bell.IsPlaying);
        Assert.Equal(0f, bell.Time);
        // The engine and one bell: a second Play during the pause does not add another waiting
        // voice.
        Assert.Equal(2, runtime.Audio.Mixer.PlayingCount);

        // Struck again, the first stroke rings on under the second.
        engine.Stop();
        runtime.Audio.Paused = false;
        Frames.RunFor(runtime, 0.5f);
        bell.Play();
        // The first stroke is now 0.7 s into its 1 s clip, so both strokes are counted.
        Frames.RunFor(runtime, 0.2f);
        Assert.Equal(2, runtime.Audio.Mixer.PlayingCount);
    }
}
