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
        // A white-hot flash at the heart of the fireball, gone in a third of a second.
        var flash = template.AddChild("Flash").AddComponent<ParticleEmitter>();
        flash.Rate = 0f;
        flash.Speed = 5f;
        flash.Spread = 180f;
        flash.Lifetime = 0.35f;
        flash.StartSize = 6f;
        flash.EndSize = 14f;
        flash.StartColour = new Colour(1f, 0.9f, 0.6f, 0.9f);
        flash.EndColour = new Colour(1f, 0.6f, 0.2f, 0f);
        flash.Additive = true;
        flash.BurstOnShow = 12;
        var sparks = template.AddChild("Sparks").AddComponent<ParticleEmitter>();
        sparks.Rate = 0f;
        sparks.Speed = 42f;
        sparks.Spread = 180f;
        sparks.Lifetime = 1.3f;
        sparks.Drag = 0.6f;
        sparks.Acceleration = new Vector3(0f, -9.81f, 0f);
        sparks.StartSize = 1.6f;
        sparks.EndSize = 0.6f;
        sparks.StartColour = new Colour(1f, 0.85f, 0.4f, 1f);
        sparks.EndColour = new Colour(1f, 0.35f, 0.05f, 0f);
        sparks.Additive = true;
        sparks.BurstOnShow = 50;
        var smoke = template.AddChild("Smoke").AddComponent<ParticleEmitter>();
        smoke.Rate = 14f;
        smoke.Speed = 4f;
        smoke.Spread = 30f;
        smoke.Lifetime = 5f;
        smoke.Acceleration = new Vector3(0f, 3f, 0f);
        smoke.StartSize = 5f;
        smoke.EndSize = 30f;
        // Thin at first so the fireball shows through it.
        smoke.StartColour = new Colour(0.16f, 0.15f, 0.15f, 0.45f);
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
