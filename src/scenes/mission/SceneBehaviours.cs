using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The small scene behaviours of mission play: the start button's gear request, the rain each kind of
/// aircraft flies through on the rainy levels, the F5 full-screen key and the airfields' moving furniture.
/// </summary>
public static class SceneBehaviours
{
    public static void Add(Runtime runtime, Button startButton, IReadOnlyList<SceneObject> sites)
    {
        var start = startButton.SceneObject.AddComponent<StartGameButton>();
        startButton.OnClick.AddListener(start.StartGame);

        runtime.CreateObject("Rain by aircraft").AddComponent(new RainController
        {
            TrainerRain = Streaks(runtime, "Rain plane 1", radius: 7f),
            TwinPropRain = Streaks(runtime, "Rain plane 2", radius: 11f),
            JetAndAirlinerRain = Streaks(runtime, "Rain planes 3 and 4", radius: 16f),
            Levels = LevelFiles.Facts,
        });

        runtime.CreateObject("FullScreenOption").AddComponent<FullScreenOption>();

        foreach (var site in sites)
        {
            site.AddComponent<SiteBehaviours>();
        }
    }

    /// <summary>Drops streaking past close round the aircraft, sized to its span; hidden until the rain shows it.</summary>
    private static SceneObject Streaks(Runtime runtime, string name, float radius)
    {
        var streaks = runtime.CreateObject(name, shown: false);
        streaks.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var drops = streaks.AddComponent<ParticleEmitter>();
        drops.Rate = 40f * radius;
        drops.Lifetime = 0.35f;
        drops.Speed = 28f;
        drops.Spread = 6f;
        drops.EmitRadius = radius;
        drops.StartSize = 0.9f;
        drops.EndSize = 0.7f;
        drops.Texture = WeatherArt.RainStreak();
        drops.StartColour = new Colour(0.86f, 0.91f, 1f, 0.85f);
        drops.EndColour = new Colour(0.86f, 0.91f, 1f, 0.3f);
        drops.MaxParticles = (int)(20f * radius);
        streaks.AddComponent(new RainCurtain { Above = 4f });
        return streaks;
    }
}
