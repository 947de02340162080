namespace Propwash.Platform;

/// <summary>
/// Makes the game's sounds in code. Loops (engine, wind, rain) join end to start without a click and
/// are normalised to a peak of −1 dBFS. Alerts and effects are brought to one loudness instead (see
/// <see cref="SoundLevels"/>), their peaks rounded off under −1 dBFS, so a beep is no louder than a bell.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = AudioMixer.DefaultSampleRate;
    public const float Peak = 0.89f;

    /// <summary>Long enough for the slowest partial of a bell to fall by 60 dB.</summary>
    public const float BellSeconds = 2.8f;

    /// <summary>A propeller engine's drone, two seconds long; pitch it up with the throttle.</summary>
    public static AudioClip EngineHum()
    {
        var length = SampleRate * 2;
        var samples = new float[length + SampleRate / 20];
        var noise = new NoiseSource(11);
        var rumble = new LowPass(180f);
        const float firing = 55f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var tone = 0f;
            for (var n = 1; n <= 10; n++)
            {
                tone += MathF.Sin(2f * MathF.PI * firing * n * t + n * 0.7f) / n;
            }
            // The blades pass the fuselage twice per turn: a soft throb on the drone.
            var throb = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * firing * 0.5f * t);
            samples[i] = tone * throb + rumble.Next(noise.Next()) * 2.5f;
        }
        // Whole cycles of every partial and of the throb fit the loop, so the crossfade only blends noise.
        return Finish("engine", Crossfade(samples, length));
    }

    /// <summary>Air rushing past, six seconds of steady rush; the gusts come from whoever plays it.</summary>
    public static AudioClip Wind()
    {
        var length = SampleRate * 6;
        var raw = new float[length + SampleRate / 2];
        var noise = new NoiseSource(23);
        // Two poles, so the hiss above the rush falls away steeply.
        var low = new LowPass(420f);
        var lower = new LowPass(420f);
        for (var i = 0; i < raw.Length; i++)
        {
            raw[i] = lower.Next(low.Next(noise.Next()));
        }
        return Finish("wind", Crossfade(raw, length));
    }

    /// <summary>Steady rain with drops, three seconds.</summary>
    public static AudioClip Rain()
    {
        var length = SampleRate * 3;
        var raw = new float[length + SampleRate / 4];
        var noise = new NoiseSource(37);
        var hiss = new LowPass(3500f);
        var body = new LowPass(120f);
        var drop = 0f;
        for (var i = 0; i < raw.Length; i++)
        {
            var n = noise.Next();
            var hissed = hiss.Next(n) - body.Next(n);
            if (noise.Next() > 0.9992f)
            {
                drop = 0.6f + 0.4f * noise.Next();
            }
            drop *= 0.9975f;
            raw[i] = hissed * 0.5f + n * drop * 0.5f;
        }
        return Finish("rain", Crossfade(raw, length));
    }

    /// <summary>A short warning beep: a reedy tone, not a bare sine.</summary>
    public static AudioClip Beep() => Effect("beep", Tone(880f, 0.18f, 0.004f, 0.04f));

    /// <summary>Two rising notes, for a message on screen.</summary>
    public static AudioClip Notify()
    {
        var first = Tone(660f, 0.14f, 0.004f, 0.05f);
        var second = Tone(990f, 0.22f, 0.004f, 0.1f);
        return Effect("notify", Concat(first, Silence(0.03f), second));
    }

    /// <summary>A bright bell, for a checkpoint passed; it rings until it has died away.</summary>
    public static AudioClip Chime() => Effect("chime", Bell(1046.5f, BellSeconds));

    /// <summary>Four bells rising through a major chord, for a level won.</summary>
    public static AudioClip Victory()
    {
        var notes = new[] { 523.25f, 659.25f, 783.99f, 1046.5f };
        const float gap = 0.16f;
        var samples = new float[(int)((gap * notes.Length + BellSeconds) * SampleRate)];
        for (var k = 0; k < notes.Length; k++)
        {
            var bell = Bell(notes[k], BellSeconds);
            var start = (int)(k * gap * SampleRate);
            for (var i = 0; i < bell.Length && start + i < samples.Length; i++)
            {
                samples[start + i] += bell[i];
            }
        }
        return Effect("victory", samples);
    }

    /// <summary>A blast that rolls off into a low rumble, two seconds.</summary>
    public static AudioClip Explosion()
    {
        var samples = new float[SampleRate * 2];
        var noise = new NoiseSource(53);
        var filter = new LowPass(3000f);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            filter.SetCutoff(200f + 2800f * MathF.Exp(-t * 4f));
            var crack = filter.Next(noise.Next()) * MathF.Exp(-t * 2.2f);
            phase += 2f * MathF.PI * (30f + 30f * MathF.Exp(-t * 6f)) / SampleRate;
            var thump = MathF.Sin(phase) * MathF.Exp(-t * 3f);
            var attack = MathF.Min(1f, t / 0.004f);
            samples[i] = (crack * 3f + thump) * attack;
        }
        return Effect("explosion", samples);
    }

    /// <summary>A crisp button click.</summary>
    public static AudioClip Click()
    {
        var samples = new float[(int)(0.05f * SampleRate)];
        var noise = new NoiseSource(61);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var decay = MathF.Exp(-t * 90f);
            samples[i] = (MathF.Sin(2f * MathF.PI * 2200f * t) * 0.7f + noise.Next() * 0.3f) * decay;
        }
        return Effect("click", samples);
    }

    /// <summary>Wheels meeting the runway: a low thump with a short scuff.</summary>
    public static AudioClip Touchdown()
    {
        var samples = new float[(int)(0.4f * SampleRate)];
        var noise = new NoiseSource(71);
        var scuff = new LowPass(1200f);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            phase += 2f * MathF.PI * (45f + 40f * MathF.Exp(-t * 20f)) / SampleRate;
            var thump = MathF.Sin(phase) * MathF.Exp(-t * 12f);
            var rub = scuff.Next(noise.Next()) * MathF.Exp(-t * 18f) * 2f;
            samples[i] = (thump + rub) * MathF.Min(1f, t / 0.002f);
        }
        return Effect("touchdown", samples);
    }

    // A tone with a few odd harmonics, so it reads as an alert rather than a test signal.
    private static float[] Tone(float frequency, float seconds, float attack, float release)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var envelope = MathF.Min(1f, MathF.Min(t / attack, (seconds - t) / release));
            var phase = 2f * MathF.PI * frequency * t;
            var tone = MathF.Sin(phase) + 0.3f * MathF.Sin(3f * phase + 0.4f) + 0.12f * MathF.Sin(5f * phase + 1.1f);
            samples[i] = tone * MathF.Max(envelope, 0f);
        }
        return samples;
    }

    // Partials of a struck bell, each dying away at its own rate.
    private static float[] Bell(float frequency, float seconds)
    {
        var ratios = new[] { 1f, 2.76f, 5.4f, 8.93f };
        var amplitudes = new[] { 1f, 0.5f, 0.25f, 0.12f };
        var decays = new[] { 2.5f, 4f, 7f, 11f };
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var value = 0f;
            for (var p = 0; p < ratios.Length; p++)
            {
                value += MathF.Sin(2f * MathF.PI * frequency * ratios[p] * t) * amplitudes[p] * MathF.Exp(-t * decays[p]);
            }
            samples[i] = value * MathF.Min(1f, t / 0.002f) * MathF.Min(1f, (seconds - t) / 0.05f);
        }
        return samples;
    }

    private static float[] Silence(float seconds) => new float[(int)(seconds * SampleRate)];

    private static float[] Concat(params float[][] parts)
    {
        var total = 0;
        foreach (var part in parts)
        {
            total += part.Length;
        }
        var samples = new float[total];
        var at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(samples, at);
            at += part.Length;
        }
        return samples;
    }

    // Fades the tail past the loop length into the start, so the end runs on into the beginning.
    private static float[] Crossfade(float[] raw, int length)
    {
        var fade = raw.Length - length;
        var samples = new float[length];
        Array.Copy(raw, samples, length);
        for (var i = 0; i < fade; i++)
        {
            var k = i / (float)fade;
            samples[i] = raw[i] * k + raw[length + i] * (1f - k);
        }
        return samples;
    }

    /// <summary>Brings an alert or effect to <see cref="SoundLevels.EffectLevel"/>, rounding its peaks off under <see cref="Peak"/>.</summary>
    private static AudioClip Effect(string name, float[] samples)
    {
        // Rounding the peaks off lowers the level a little; a few passes settle both.
        for (var pass = 0; pass < 4; pass++)
        {
            var gain = SoundLevels.EffectLevel / SoundLevels.Level(samples, SampleRate);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = RoundPeak(samples[i] * gain);
            }
        }
        return new AudioClip(name, SampleRate, samples);
    }

    // Straight up to the knee (−6 dBFS), then bent smoothly so nothing passes the peak.
    private static float RoundPeak(float x)
    {
        const float knee = 0.5f;
        var size = MathF.Abs(x);
        return size <= knee ? x : MathF.CopySign(knee + (Peak - knee) * MathF.Tanh((size - knee) / (Peak - knee)), x);
    }

    private static AudioClip Finish(string name, float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        if (peak > 0f)
        {
            var gain = Peak / peak;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }
        return new AudioClip(name, SampleRate, samples);
    }

    private struct LowPass
    {
        private float cutoffFactor;
        private float state;

        public LowPass(float cutoff)
        {
            cutoffFactor = 0f;
            state = 0f;
            SetCutoff(cutoff);
        }

        public void SetCutoff(float cutoff) => cutoffFactor = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);

        public float Next(float input)
        {
            state += (input - state) * cutoffFactor;
            return state;
        }
    }
}
