/*
 * Checks how engine and wind sounds turn throttle, airspeed and failure into the pitch and volume
 * of an audio source. Make puts the source on an object first and then adds the sound component,
 * which drives the source beside it. Setting a property changes the source at once; only the
 * failing engine's cough is sampled over frames.
 */
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Audio;

public class EngineAndWindSoundTests
{
    private static (Runtime Runtime, AudioSource Source, T Sound) Make<T>() where T : Component, new()
    {
        var runtime = new Runtime();
        var speaker = runtime.CreateObject("Aircraft");
        var source = speaker.AddComponent<AudioSource>();
        return (runtime, source, speaker.AddComponent<T>());
    }

    /// <summary>
    /// The rows fit pitch = 0.6 + 0.9 × throttle + 0.3 × airspeed and volume = 0.35 + 0.65 ×
    /// throttle + 0.15 × airspeed, capped at 1. Half and half gives 1.2 and 0.75; full both would
    /// give a volume of 1.15, so the cap applies.
    /// </summary>
    [Theory]
    // throttle, airspeed -> the engine's pitch and loudness both rise with each
    [InlineData(0f, 0f, 0.6f, 0.35f)]
    [InlineData(1f, 0f, 1.5f, 1f)]
    [InlineData(0f, 1f, 0.9f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1.2f, 0.75f)]
    [InlineData(1f, 1f, 1.8f, 1f)]
    public void The_engine_follows_the_power_and_the_airspeed(float throttle, float airspeed, float pitch, float volume)
    {
        var (_, source, engine) = Make<EngineSound>();

        engine.Throttle = throttle;
        engine.Airspeed = airspeed;

        Assert.Equal((pitch, volume), (MathF.Round(source.Pitch, 3), MathF.Round(source.Volume, 3)));
    }

    [Fact]
    public void A_failed_engine_drops_in_pitch_and_loudness_and_coughs_unevenly()
    {
        var (runtime, source, engine) = Make<EngineSound>();
        engine.Throttle = 1f;
        engine.Airspeed = 0.5f;
        var running = (source.Pitch, source.Volume);
        engine.Failing = true;
        var volumes = new List<float>();
        var pitches = new List<float>();

        for (var i = 0; i < 150; i++)
        {
            Frames.Run(runtime, 1);
            // Writes the airspeed after the tick and before sampling, so the samples also show
            // that this write does not bring back the healthy sound.
            engine.Airspeed = 0.5f;
            volumes.Add(source.Volume);
            pitches.Add(source.Pitch);
        }

        Assert.All(pitches, p => Assert.True(p < running.Pitch * 0.6f, $"pitch {p} against {running.Pitch}"));
        Assert.True(volumes.Max() < running.Volume * 0.7f, $"loudest {volumes.Max()} against {running.Volume}");
        Assert.True(volumes.Max() - volumes.Min() > 0.1f, "the failing engine should cough, not drone");

        engine.Failing = false;
        // Clearing the failure restores the exact earlier pitch and volume without another tick.
        Assert.Equal(running, (source.Pitch, source.Volume));
    }

    [Fact]
    public void The_wind_is_a_whisper_at_rest_and_rises_with_the_airspeed()
    {
        var (_, source, wind) = Make<WindSound>();
        var volumes = new List<float>();
        var pitches = new List<float>();

        foreach (var airspeed in new[] { 0f, 0.25f, 0.5f, 1f })
        {
            wind.Airspeed = airspeed;
            volumes.Add(source.Volume);
            pitches.Add(source.Pitch);
        }

        Assert.True(volumes[0] < 0.05f, $"at rest {volumes[0]}");
        // Equal to its own sorted copy means the list never falls as airspeed rises.
        Assert.Equal(volumes.Order(), volumes);
        Assert.Equal(pitches.Order(), pitches);
        Assert.True(volumes[^1] > 10f * volumes[0]);
    }
}
