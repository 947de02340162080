namespace Propwash.Platform;

/// <summary>Deterministic value noise for procedural textures and terrain: the same inputs give the same picture on every run.</summary>
public static class Noise
{
    /// <summary>A hash of a lattice point into [0, 1].</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise in [0, 1]; with a period it tiles every <paramref name="period"/> units.</summary>
    public static float Value(float x, float y, int seed, float period = 0f)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var sx = fx * fx * (3f - 2f * fx);
        var sy = fy * fy * (3f - 2f * fy);
        var p = period >= 1f ? (int)MathF.Round(period) : 0;
        var a = Lattice(x0, y0, seed, p);
        var b = Lattice(x0 + 1, y0, seed, p);
        var c = Lattice(x0, y0 + 1, seed, p);
        var d = Lattice(x0 + 1, y0 + 1, seed, p);
        return a + (b - a) * sx + (c - a) * sy + (a - b - c + d) * sx * sy;
    }

    /// <summary>Four octaves of value noise, in [0, 1].</summary>
    public static float Fractal(float x, float y, int seed, float period = 0f)
    {
        float sum = 0f, weight = 0f, amplitude = 1f, frequency = 1f;
        for (var octave = 0; octave < 4; octave++)
        {
            sum += Value(x * frequency, y * frequency, seed + octave * 101, period * frequency) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
            frequency *= 2f;
        }
        return sum / weight;
    }

    private static float Lattice(int x, int y, int seed, int period)
    {
        if (period > 0)
        {
            x = ((x % period) + period) % period;
            y = ((y % period) + period) % period;
        }
        return Hash(x, y, seed);
    }
}
