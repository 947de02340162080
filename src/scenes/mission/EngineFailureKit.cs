using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>What an engine failure shows: a trail of smoke from the aircraft's nose and the notice telling the pilot to land.</summary>
public static class EngineFailureKit
{
    public const string NoticeText = "ENGINE FAILURE! GLIDE DOWN AND LAND ON THE RUNWAY BEFORE THE TIME RUNS OUT";

    /// <summary>The smoke, where it comes from, the aircraft it trails from and the notice, with the beep of <paramref name="beep"/>.</summary>
    public static EngineFailureParts Parts(Runtime runtime, SceneObject aircraft, SceneObject notice, EngineFailureParts beep)
    {
        var smoke = Smoke(runtime);
        var point = aircraft.Transform.Find("SmokePoint")?.SceneObject ?? aircraft.AddChild("SmokePoint");
        point.Transform.LocalPosition = new Vector3(0f, 0.4f, 2.5f);
        // No push point: the push is taken at a point given in world terms, which from anywhere on the
        // aircraft would be a lever arm the length of the level and would spin it round.
        return beep with { Smoke = smoke, SmokePoint = point, SmokeParent = aircraft, Notice = notice };
    }

    private static SceneObject Smoke(Runtime runtime)
    {
        var template = runtime.CreateObject("EngineSmoke", shown: false);
        var smoke = template.AddComponent<ParticleEmitter>();
        smoke.Rate = 40f;
        smoke.Speed = 3f;
        smoke.Spread = 20f;
        smoke.Lifetime = 3f;
        smoke.StartSize = 1.5f;
        smoke.EndSize = 9f;
        smoke.StartColour = new Colour(0.2f, 0.2f, 0.2f, 0.7f);
        smoke.EndColour = new Colour(0.45f, 0.45f, 0.45f, 0f);
        return template;
    }
}
