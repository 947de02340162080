namespace Propwash.Platform;

/// <summary>
/// Makes the game's sounds in code. Loops (engine, wind, rain) join end to start without a click;
/// every sound is normalised to a peak of −1 dBFS so nothing clips, even mixed with a few others.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = AudioMixer.DefaultSampleRate;
    public const float Peak = 0.89f;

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

    /// <summary>Air rushing past, three seconds, swelling and easing.</summary>
    public static AudioClip Wind()
    {
        var length = SampleRate * 3;
        var raw = new float[length + SampleRate / 2];
        var noise = new NoiseSource(23);
        // Two poles, so the hiss above the rush falls away steeply.
        var low = new LowPass(400f);
        var lower = new LowPass(400f);
        for (var i = 0; i < raw.Length; i++)
        {
            var t = i / (float)SampleRate;
            var cutoff = 350f + 250f * MathF.Sin(2f * MathF.PI * t / 3f);
            low.SetCutoff(cutoff);
            lower.SetCutoff(cutoff);
            var gust = 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * t / 1.5f + 1f);
            raw[i] = lower.Next(low.Next(noise.Next())) * gust;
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

    /// <summary>A short high beep.</summary>
    public static AudioClip Beep() => Finish("beep", Tone(880f, 0.15f, 0.004f, 0.03f));

    /// <summary>Two rising notes, for a message on screen.</summary>
    public static AudioClip Notify()
    {
        var first = Tone(660f, 0.14f, 0.004f, 0.04f);
        var second = Tone(990f, 0.2f, 0.004f, 0.08f);
        return Finish("notify", Concat(first, Silence(0.03f), second));
    }

    /// <summary>A bright bell, for a checkpoint passed.</summary>
    public static AudioClip Chime() => Finish("chime", Bell(1046.5f, 1.4f));

    /// <summary>Four bells rising through a major chord, for a level won.</summary>
    public static AudioClip Victory()
    {
        var notes = new[] { 523.25f, 659.25f, 783.99f, 1046.5f };
        const float gap = 0.16f;
        var samples = new float[(int)((gap * notes.Length + 1.6f) * SampleRate)];
        for (var k = 0; k < notes.Length; k++)
        {
            var bell = Bell(notes[k], 1.6f);
            var start = (int)(k * gap * SampleRate);
            for (var i = 0; i < bell.Length && start + i < samples.Length; i++)
            {
                samples[start + i] += bell[i];
            }
        }
        return Finish("victory", samples);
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
        return Finish("explosion", samples);
    }

    /// <summary>A crisp button click.</summary>
    public static AudioClip Click()
    {
        var samples = new float[(int)(0.03f * SampleRate)];
        var noise = new NoiseSource(61);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var decay = MathF.Exp(-t * 260f);
            samples[i] = (MathF.Sin(2f * MathF.PI * 2200f * t) * 0.7f + noise.Next() * 0.3f) * decay;
        }
        return Finish("click", samples);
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
        return Finish("touchdown", samples);
    }

    private static float[] Tone(float frequency, float seconds, float attack, float release)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var envelope = MathF.Min(1f, MathF.Min(t / attack, (seconds - t) / release));
            samples[i] = MathF.Sin(2f * MathF.PI * frequency * t) * MathF.Max(envelope, 0f);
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
            samples[i] = value * MathF.Min(1f, t / 0.002f);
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
