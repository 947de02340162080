/*
 * Measures the loudness of the synthesised sounds in two ways: one by one from dumped WAV files,
 * and all together in a mix rendered in memory. The dump goes to a temporary folder that xUnit's
 * call to Dispose removes after each test. The mix is checked for flat runs as well as for its
 * peak, because a hard clamp would pass a peak check alone.
 */
using System.Buffers.Binary;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Audio;

/// <summary>The synthesised sounds as written by --dump-sounds: alerts as loud as the effects, and a full mix that never clips.</summary>
public sealed class SoundBalanceTests : IDisposable
{
    private static readonly string[] AlertsAndEffects =
        [SoundLibrary.Beep, SoundLibrary.Notify, SoundLibrary.Chime, SoundLibrary.Victory, SoundLibrary.Explosion, SoundLibrary.Click, SoundLibrary.Touchdown];

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Dumped_alerts_and_effects_have_peaks_and_levels_within_3_dB_of_each_other()
    {
        new SoundLibrary().DumpAll(temp.Path);
        var measured = AlertsAndEffects.Select(name =>
        {
            var samples = ReadWav(temp.File(name + ".wav"));
            return (Name: name, Peak: SoundLevels.Decibels(SoundLevels.Peak(samples)), Level: SoundLevels.Decibels(SoundLevels.Level(samples, AudioMixer.DefaultSampleRate)));
        }).ToList();
        // Serves as the message of each assertion, so one failure shows the figures of all the
        // sounds.
        var table = string.Join("; ", measured.Select(m => $"{m.Name} peak {m.Peak:0.0} level {m.Level:0.0}"));

        Assert.True(measured.Max(m => m.Peak) - measured.Min(m => m.Peak) <= 3f, table);
        Assert.True(measured.Max(m => m.Level) - measured.Min(m => m.Level) <= 3f, table);
        // -0.9 dB is about 0.90 of full scale.
        Assert.All(measured, m => Assert.True(m.Peak <= -0.9f, table));
    }

    [Fact]
    public void Every_sound_at_once_at_full_volume_stays_under_full_scale_without_a_clamp()
    {
        var library = new SoundLibrary();
        var mixer = new AudioMixer();
        foreach (var name in SoundLibrary.Names)
        {
            // Looping keeps even the shortest clicks sounding through all three seconds.
            mixer.Start(library.Get(name), null, 1f, 1f, loop: true);
        }
        var output = new float[AudioMixer.DefaultSampleRate * 3];

        mixer.Render(output);

        var peak = SoundLevels.Peak(output);
        Assert.True(peak <= Limiter.Ceiling + 1e-4f, $"peak {peak}");
        // A clamp flattens the tops of the waves into runs of samples at the ceiling; the limiter leaves waves.
        var flat = Enumerable.Range(0, output.Length - 2).Count(i => MathF.Abs(output[i]) >= Limiter.Ceiling - 1e-3f && output[i] == output[i + 1] && output[i] == output[i + 2]);
        Assert.Equal(0, flat);
        // Keeps the limiter from passing by simply turning the mix down.
        Assert.True(SoundLevels.Level(output, AudioMixer.DefaultSampleRate) > 0.2f, "the mix is still loud");
    }

    /// <summary>
    /// Skips a fixed 44-byte header without parsing it and takes the rest as 16-bit mono samples,
    /// so it only suits files laid out that way. 32767 reads as 1.
    /// </summary>
    private static float[] ReadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var samples = new float[(bytes.Length - 44) / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2)) / (float)short.MaxValue;
        }
        return samples;
    }
}
