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
        // Everything is thrown upwards, so the fireball is a rising dome, not a ball cut off by the ground.
        fire.SceneObject.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        fire.Rate = 0f;
        fire.Speed = 16f;
        fire.Spread = 85f;
        fire.Lifetime = 1.6f;
        fire.Acceleration = new Vector3(0f, 6f, 0f);
        fire.Drag = 1.5f;
        fire.StartSize = 6f;
        fire.EndSize = 16f;
        // Few enough puffs that they add up to orange flame rather than a white blot.
        fire.StartColour = new Colour(1f, 0.5f, 0.1f, 0.55f);
        fire.EndColour = new Colour(0.7f, 0.12f, 0.02f, 0f);
        fire.Additive = true;
        fire.BurstOnShow = 36;
        // A white-hot flash at the heart of the fireball, gone in a third of a second.
        var flash = template.AddChild("Flash").AddComponent<ParticleEmitter>();
        flash.SceneObject.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        flash.Rate = 0f;
        flash.Speed = 5f;
        flash.Spread = 80f;
        flash.Lifetime = 0.35f;
        flash.StartSize = 10f;
        flash.EndSize = 34f;
        flash.StartColour = new Colour(1f, 0.9f, 0.6f, 0.9f);
        flash.EndColour = new Colour(1f, 0.6f, 0.2f, 0f);
        flash.Additive = true;
        flash.BurstOnShow = 12;
        var sparks = template.AddChild("Sparks").AddComponent<ParticleEmitter>();
        sparks.SceneObject.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        sparks.Rate = 0f;
        sparks.Speed = 42f;
        sparks.Spread = 75f;
        sparks.Lifetime = 1.3f;
        sparks.Drag = 0.6f;
        sparks.Acceleration = new Vector3(0f, -9.81f, 0f);
        sparks.StartSize = 1.6f;
        sparks.EndSize = 0.6f;
        sparks.StartColour = new Colour(1f, 0.85f, 0.4f, 1f);
        sparks.EndColour = new Colour(1f, 0.35f, 0.05f, 0f);
        sparks.Additive = true;
        sparks.BurstOnShow = 50;
        // Wreckage thrown out and falling back: dark, solid chunks rather than glow.
        var debris = template.AddChild("Debris").AddComponent<ParticleEmitter>();
        debris.Rate = 0f;
        debris.Speed = 30f;
        debris.Spread = 70f;
        debris.Lifetime = 2.6f;
        debris.Drag = 0.15f;
        debris.Acceleration = new Vector3(0f, -16f, 0f);
        debris.StartSize = 1.4f;
        debris.EndSize = 0.9f;
        debris.StartColour = new Colour(0.12f, 0.11f, 0.1f, 1f);
        debris.EndColour = new Colour(0.2f, 0.18f, 0.16f, 0.8f);
        debris.BurstOnShow = 40;
        debris.SceneObject.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        // A column of smoke that keeps climbing and spreading long after the fire.
        var smoke = template.AddChild("Smoke").AddComponent<ParticleEmitter>();
        smoke.Rate = 12f;
        smoke.Speed = 6f;
        smoke.Spread = 14f;
        smoke.Lifetime = 9f;
        smoke.Acceleration = new Vector3(0.6f, 4.5f, 0.3f);
        smoke.StartSize = 6f;
        smoke.EndSize = 42f;
        smoke.SceneObject.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        // Thin at first so the fireball shows through it.
        smoke.StartColour = new Colour(0.16f, 0.15f, 0.15f, 0.18f);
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
