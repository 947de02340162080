using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The look of dust kicked up from the ground: low, wide, pale and slow to settle.</summary>
public static class Dusts
{
    public static void Style(ParticleEmitter dust, float size)
    {
        dust.Rate = 0f;
        dust.Speed = 5f;
        dust.Spread = 80f;
        dust.Lifetime = 2.2f;
        dust.Drag = 0.8f;
        dust.Acceleration = new Vector3(0f, 0.6f, 0f);
        dust.StartSize = size;
        dust.EndSize = size * 4f;
        dust.StartColour = new Colour(0.78f, 0.72f, 0.6f, 0.55f);
        dust.EndColour = new Colour(0.82f, 0.78f, 0.7f, 0f);
        dust.MaxParticles = 160;
        dust.SceneObject.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
    }
}
