namespace Propwash.Platform;

/// <summary>The runtime's seeded random numbers, so a run can be replayed.</summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int seed) => random = new Random(seed);

    /// <summary>Starts the sequence again from a seed, as a recorded run did.</summary>
    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A value in [0, 1].</summary>
    public float Value => (float)random.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max), as a die roll is usually written.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
