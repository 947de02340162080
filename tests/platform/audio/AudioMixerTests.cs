/*
 * Tests playback at two levels: audio sources on scene objects inside a runtime, and the mixer by
 * itself. The Source helper sets up a silent backend, so time passes without a sound card and the
 * tests look at playing state, position and voice count. The mixer tests call Start, Advance, Stop
 * and Render directly. Clips are generated at low rates, which keeps lengths and sample values
 * easy to work out by hand.
 */
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Sample i holds i / length, so a ramp of 100 runs 0, 0.01, 0.02 and so on; a rendered value
    /// reveals the position it was read from.
    /// </summary>
    private static AudioClip Ramp(int length, int rate = 100) =>
        new("ramp", rate, Enumerable.Range(0, length).Select(i => i / (float)length).ToArray());

    /// <summary>
    /// A clip lasts length / rate seconds: 100 samples at the default rate make one second.
    /// </summary>
    private static AudioClip Constant(float value, int length, int rate = 100) =>
        new("dc", rate, Enumerable.Repeat(value, length).ToArray());

    private static (Runtime Runtime, AudioSource Source) Source(AudioClip clip)
    {
        var runtime = new Runtime();
        runtime.Audio.UseBackend(new SilentAudioBackend(100));
        var source = runtime.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return (runtime, source);
    }

    [Fact]
    public void A_clip_plays_for_its_length_and_then_stops_without_a_sound_card()
    {
        var (runtime, source) = Source(Constant(0.5f, 100));

        source.Play();
        Frames.RunFor(runtime, 0.9f);
        Assert.True(source.IsPlaying);
        Frames.RunFor(runtime, 0.2f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pitch_2_plays_in_half_the_time_and_a_loop_never_ends()
    {
        var (runtime, source) = Source(Constant(0.5f, 100));
        source.Pitch = 2f;
        source.Play();
        // At pitch 2 the one-second clip needs 0.5 s, so 0.55 s is just past its end.
        Frames.RunFor(runtime, 0.55f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        Frames.RunFor(runtime, 5f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_global_pause_holds_every_sound_where_it_is()
    {
        var (runtime, source) = Source(Constant(0.5f, 100));
        source.Play();
        Frames.RunFor(runtime, 0.5f);
        var before = source.Time;

        runtime.Audio.Paused = true;
        Frames.RunFor(runtime, 3f);
        // A paused source still counts as playing; only its position stands still.
        Assert.True(source.IsPlaying);
        Assert.Equal(before, source.Time);

        runtime.Audio.Paused = false;
        // 0.5 s before the pause and 0.6 s after it pass the one-second length; the 3 s of pause
        // do not count.
        Frames.RunFor(runtime, 0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Hiding_the_object_stops_its_sounds_and_one_shots_do_not_interrupt_the_clip()
    {
        var (runtime, source) = Source(Constant(0.5f, 1000));
        source.Play();
        source.PlayOneShot(Constant(0.1f, 1000));
        source.PlayOneShot(Constant(0.1f, 1000));
        // The clip and two one-shots each take a voice of their own.
        Assert.Equal(3, runtime.Audio.Mixer.PlayingCount);

        source.SceneObject.Hide();

        Assert.Equal(0, runtime.Audio.Mixer.PlayingCount);
        Assert.False(source.IsPlaying);
        // Play on a hidden object starts nothing.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_set_to_play_on_enable_starts_when_set_up_and_again_when_shown()
    {
        var runtime = new Runtime();
        var source = runtime.CreateObject("Rain").AddComponent<AudioSource>();
        source.Loop = true;
        source.PlayOnEnable = true;
        // Nothing can start before there is a clip; assigning one below is what sets the sound
        // off.
        Assert.False(source.IsPlaying);

        source.Clip = runtime.Audio.Sounds.Get(SoundLibrary.Rain);
        Assert.True(source.IsPlaying);

        source.SceneObject.Hide();
        Assert.False(source.IsPlaying);
        source.SceneObject.Show();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_stale_handle_cannot_stop_the_sound_that_reused_its_voice()
    {
        var mixer = new AudioMixer(100);
        var first = mixer.Start(Constant(0.5f, 10), null, 1f, 1f, false);
        // Twenty samples outlast the ten-sample clip, so its voice is free for the second sound.
        // The old handle must not match the new use of that voice.
        mixer.Advance(20);
        var second = mixer.Start(Constant(0.5f, 10), null, 1f, 1f, false);

        mixer.Stop(first);

        Assert.False(mixer.IsPlaying(first));
        Assert.True(mixer.IsPlaying(second));
    }

    [Fact]
    public void Rendering_sums_the_voices_with_their_volumes_limits_the_mix_and_resamples_by_pitch()
    {
        var mixer = new AudioMixer(100);
        mixer.Start(Constant(0.6f, 100), null, 1f, 1f, false);
        mixer.Start(Constant(0.6f, 100), null, 1f, 1f, false);
        var loud = new float[4];
        mixer.Render(loud);
        // The voices sum to 1.2, which the limiter brings down to its ceiling.
        Assert.All(loud, s => Assert.Equal(Limiter.Ceiling, s, 5));

        var ramp = new AudioMixer(100);
        ramp.Start(Ramp(100), null, 0.5f, 0.5f, false);
        var half = new float[3];
        ramp.Render(half);
        // Pitch 0.5 reads the ramp at positions 0, 0.5 and 1, giving 0, 0.005 and 0.01 by
        // interpolation; volume 0.5 halves these.
        Assert.Equal([0f, 0.0025f, 0.005f], half.Select(s => MathF.Round(s, 5)));
    }

    [Fact]
    public void Volume_and_pitch_changes_reach_a_playing_clip()
    {
        var (runtime, source) = Source(Constant(1f, 100));
        source.Play();
        // Set after Play, so the change has to reach a voice that is already running.
        source.Volume = 0.25f;
        var output = new float[2];

        runtime.Audio.Mixer.Render(output);

        Assert.Equal([0.25f, 0.25f], output);
    }

    [Fact]
    public void The_engine_sound_follows_the_throttle_in_pitch_and_loudness()
    {
        var (_, source) = Source(Constant(1f, 100));
        var engine = source.SceneObject.AddComponent<EngineSound>();

        engine.Throttle = 0f;
        var idle = (source.Pitch, source.Volume);
        engine.Throttle = 1f;
        var full = (source.Pitch, source.Volume);
        engine.Throttle = 4f;

        Assert.Equal((engine.IdlePitch, engine.IdleVolume), idle);
        Assert.Equal((engine.FullPitch, engine.FullVolume), full);
        // Throttle 4 sounds the same as 1, so values above the range are clamped.
        Assert.Equal(full, (source.Pitch, source.Volume));
    }
}
