using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The explosion an aircraft leaves where it hits a hurdle: a hidden template the crash copies.</summary>
public static class CrashEffect
{
    public static SceneObject Template(Runtime runtime)
    {
        var template = runtime.CreateObject("Explosion", shown: false);
        var fire = template.AddChild("Fire").AddComponent<ParticleEmitter>();
        fire.Rate = 0f;
        fire.Speed = 18f;
        fire.Spread = 180f;
        fire.Lifetime = 1.2f;
        fire.Drag = 1.5f;
        fire.StartSize = 6f;
        fire.EndSize = 16f;
        fire.StartColour = new Colour(1f, 0.75f, 0.25f, 1f);
        fire.EndColour = new Colour(0.9f, 0.2f, 0.05f, 0f);
        fire.Additive = true;
        fire.BurstOnShow = 60;
        var smoke = template.AddChild("Smoke").AddComponent<ParticleEmitter>();
        smoke.Rate = 14f;
        smoke.Speed = 4f;
        smoke.Spread = 30f;
        smoke.Lifetime = 5f;
        smoke.Acceleration = new Vector3(0f, 3f, 0f);
        smoke.StartSize = 8f;
        smoke.EndSize = 30f;
        smoke.StartColour = new Colour(0.2f, 0.2f, 0.2f, 0.8f);
        smoke.EndColour = new Colour(0.35f, 0.35f, 0.35f, 0f);
        return template;
    }

    public static AudioSource Sound(Runtime runtime)
    {
        var source = runtime.CreateObject("ExplosionSound").AddComponent<AudioSource>();
        source.Clip = runtime.Audio.Sounds.Get(SoundLibrary.Explosion);
        return source;
    }
}
