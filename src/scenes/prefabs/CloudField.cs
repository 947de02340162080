using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Clusters of soft puffs scattered in a ring round the origin, never moving or fading. Every value is
/// a base plus a random spread, so one recipe gives fair-weather clouds high up or a deck below.
/// </summary>
public sealed record CloudField(int Count, int Seed, float Distance, float DistanceSpread, float Height, float HeightSpread, float Size, float SizeSpread, float Radius, int Puffs, Colour Colour)
{
    public SceneObject Build(Runtime runtime)
    {
        var field = runtime.CreateObject("Clouds");
        for (var i = 0; i < Count; i++)
        {
            var cluster = field.AddChild("Cloud " + i);
            var angle = Noise.Hash(i, 0, Seed) * MathF.Tau;
            var distance = Distance + Noise.Hash(i, 1, Seed) * DistanceSpread;
            cluster.Transform.Position = new Vector3(MathF.Cos(angle) * distance, Height + Noise.Hash(i, 2, Seed) * HeightSpread, MathF.Sin(angle) * distance);
            var puffs = cluster.AddComponent<ParticleEmitter>();
            puffs.Rate = 0f;
            puffs.Speed = 0f;
            puffs.Lifetime = float.MaxValue;
            puffs.EmitRadius = Radius;
            puffs.StartSize = puffs.EndSize = Size + Noise.Hash(i, 3, Seed) * SizeSpread;
            puffs.StartColour = puffs.EndColour = Colour;
            puffs.MaxParticles = Puffs + 1;
            puffs.Burst(Puffs);
        }
        return field;
    }
}
