using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Emits particles from its object along its forward (+Z) within a cone, in world space, so they trail
/// behind a moving emitter. Simulated in scaled game time by the runtime's <see cref="RenderWorld"/>,
/// drawn as camera-facing quads.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] particles = Array.Empty<Particle>();
    private float owed;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 2f;

    /// <summary>Units per second at birth.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the cone particles leave in; 180 sends them every way.</summary>
    public float Spread { get; set; } = 15f;

    /// <summary>Radius of the sphere round the object that particles are born in.</summary>
    public float EmitRadius { get; set; }

    /// <summary>World-space acceleration: gravity for water, a gentle lift for smoke.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Share of its speed a particle loses per second, 0..1.</summary>
    public float Drag { get; set; }

    public float StartSize { get; set; } = 1f;

    public float EndSize { get; set; } = 1f;

    public Colour StartColour { get; set; } = Colour.White;

    public Colour EndColour { get; set; } = Colour.White.WithAlpha(0f);

    public const int DefaultMaxParticles = 256;

    public int MaxParticles { get; set; } = DefaultMaxParticles;

    /// <summary>The picture of one particle; null uses a soft round dot.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Adds the texture's colours onto the picture rather than blending: for fire and sparks.</summary>
    public bool Additive { get; set; }

    public bool Emitting { get; private set; } = true;

    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    public void Play() => Emitting = true;

    /// <summary>Stops new particles; the live ones run out their lives.</summary>
    public void Stop()
    {
        Emitting = false;
        owed = 0f;
    }

    /// <summary>Emits <paramref name="count"/> particles at once, as many as there is room for.</summary>
    public void Burst(int count)
    {
        EnsureCapacity();
        for (var i = 0; i < count && Count < particles.Length; i++)
        {
            Spawn(Runtime.Random);
        }
    }

    public Colour ColourAt(float lifeFraction) => Colour.Lerp(StartColour, EndColour, lifeFraction);

    public float SizeAt(float lifeFraction) => StartSize + (EndSize - StartSize) * Math.Clamp(lifeFraction, 0f, 1f);

    internal void Simulate(float seconds, RandomSource random, float share = 1f)
    {
        if (seconds <= 0f)
        {
            return;
        }
        EnsureCapacity();
        var keep = MathF.Pow(1f - Math.Clamp(Drag, 0f, 1f), seconds);
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--Count];
                continue;
            }
            p.Velocity = (p.Velocity + Acceleration * seconds) * keep;
            p.Position += p.Velocity * seconds;
        }
        if (!Emitting)
        {
            return;
        }
        owed += Rate * share * seconds;
        while (owed >= 1f)
        {
            owed -= 1f;
            if (Count < particles.Length)
            {
                Spawn(random);
            }
        }
    }

    /// <summary>Particles emitted at once whenever the emitter comes on, as an explosion does.</summary>
    public int BurstOnShow { get; set; }

    protected internal override void Activated()
    {
        Runtime.Rendering.Add(this);
        if (BurstOnShow > 0)
        {
            Burst(BurstOnShow);
        }
    }

    protected internal override void Deactivated() => Runtime.Rendering.Remove(this);

    protected internal override void Copied(Component original)
    {
        particles = Array.Empty<Particle>();
        Count = 0;
        owed = 0f;
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Max(MaxParticles, 0);
        if (particles.Length == capacity)
        {
            return;
        }
        Array.Resize(ref particles, capacity);
        Count = Math.Min(Count, capacity);
    }

    private void Spawn(RandomSource random)
    {
        var forward = Transform.Forward;
        var side = MeshMath.Perpendicular(forward);
        var up = Vector3.Cross(forward, side);
        var cosSpread = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * Rotations.Deg2Rad);
        var cos = 1f - random.Value * (1f - cosSpread);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var (sinAround, cosAround) = MathF.SinCos(random.Value * MathF.Tau);
        var direction = forward * cos + (side * cosAround + up * sinAround) * sin;
        var offset = EmitRadius > 0f
            ? new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * EmitRadius
            : Vector3.Zero;
        particles[Count++] = new Particle
        {
            Position = Transform.Position + offset,
            Velocity = direction * Speed,
            Lifetime = MathF.Max(Lifetime, 1e-3f),
        };
    }
}
