namespace Propwash.Platform;

/// <summary>
/// The game's music, made in code: eight bars round a bright major progression that loop without a
/// seam (every note's tail wraps round into the start). The menu tune has a pad, a bass and a plucked
/// arpeggio; the flying loop keeps only a softer pad and the bass, to sit under the engine.
/// </summary>
public static class MusicSynth
{
    public const int SampleRate = AudioMixer.DefaultSampleRate;
    public const float BeatsPerMinute = 100f;
    public const int Bars = 8;
    public const int BeatsPerBar = 4;

    private const int TableSize = 2048;

    // Chords by bar as semitones above middle C: C, Am, F, G, C, Am, Dm, G.
    private static readonly int[][] Chords =
    [
        [0, 4, 7], [-3, 0, 4], [-7, -3, 0], [-5, -1, 2],
        [0, 4, 7], [-3, 0, 4], [-10, -7, -3], [-5, -1, 2],
    ];

    private static readonly float[] Soft = Table(6, 1.6f);
    private static readonly float[] Bright = Table(4, 1f);

    public static float Beat => 60f / BeatsPerMinute;

    public static float LoopSeconds => Bars * BeatsPerBar * Beat;

    public static AudioClip Menu() => Song("menu-music", (song, chord, start) =>
    {
        foreach (var note in chord)
        {
            Pad(song, start, BeatsPerBar * Beat, Frequency(note), 0.16f);
        }
        for (var beat = 0; beat < BeatsPerBar; beat += 2)
        {
            Pluck(song, start + beat * Beat, Frequency(chord[0] - 24), 0.5f, 1.2f, Soft);
        }
        for (var step = 0; step < BeatsPerBar * 2; step++)
        {
            var note = chord[step % chord.Length] + (step >= BeatsPerBar ? 19 : 12);
            Pluck(song, start + step * Beat / 2f, Frequency(note), 0.18f, 0.5f, Bright);
        }
    });

    public static AudioClip Flying() => Song("flying-music", (song, chord, start) =>
    {
        foreach (var note in chord)
        {
            Pad(song, start, BeatsPerBar * Beat, Frequency(note - 12), 0.2f);
        }
        Pluck(song, start, Frequency(chord[0] - 24), 0.45f, 2.4f, Soft);
    });

    /// <summary>Plays every bar of the progression into one loop, then brings its peak to −1 dBFS.</summary>
    private static AudioClip Song(string name, Action<float[], int[], float> playBar)
    {
        var song = new float[(int)(LoopSeconds * SampleRate)];
        for (var bar = 0; bar < Bars; bar++)
        {
            playBar(song, Chords[bar], bar * BeatsPerBar * Beat);
        }
        var gain = SoundSynth.Peak / MathF.Max(SoundLevels.Peak(song), 1e-6f);
        for (var i = 0; i < song.Length; i++)
        {
            song[i] *= gain;
        }
        return new AudioClip(name, SampleRate, song);
    }

    private static float Frequency(int semitonesFromMiddleC) => 261.63f * MathF.Pow(2f, semitonesFromMiddleC / 12f);

    // A held chord tone: two voices a few cents apart, swelling in and dying away past the bar line.
    private static void Pad(float[] song, float start, float length, float frequency, float loudness)
    {
        var attack = 0.6f;
        var tail = 1.2f;
        var total = (int)((length + tail) * SampleRate);
        var from = (int)(start * SampleRate);
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)SampleRate;
            var envelope = MathF.Min(1f, t / attack) * (t < length ? 1f : MathF.Exp(-(t - length) * 4f));
            var value = Read(Soft, frequency * 0.997f * t) + Read(Soft, frequency * 1.003f * t);
            song[(from + i) % song.Length] += value * envelope * loudness * 0.5f;
        }
    }

    // A plucked note: a sharp start that dies away over its seconds.
    private static void Pluck(float[] song, float start, float frequency, float loudness, float seconds, float[] table)
    {
        var total = (int)(seconds * SampleRate);
        var from = (int)(start * SampleRate);
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)SampleRate;
            var envelope = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 5f / seconds);
            song[(from + i) % song.Length] += Read(table, frequency * t) * envelope * loudness;
        }
    }

    private static float Read(float[] table, float cycles)
    {
        var position = (cycles - MathF.Floor(cycles)) * TableSize;
        var index = (int)position;
        var next = (index + 1) % TableSize;
        return table[index] + (table[next] - table[index]) * (position - index);
    }

    // One cycle of a rounded wave: harmonics falling off by the given power.
    private static float[] Table(int harmonics, float falloff)
    {
        var table = new float[TableSize];
        for (var i = 0; i < TableSize; i++)
        {
            var phase = 2f * MathF.PI * i / TableSize;
            for (var n = 1; n <= harmonics; n++)
            {
                table[i] += MathF.Sin(n * phase) / MathF.Pow(n, falloff);
            }
        }
        return table;
    }
}
