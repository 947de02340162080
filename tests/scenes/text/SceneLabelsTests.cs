using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Text;

public class SceneLabelsTests
{
    /// <summary>Labels whose text the code writes (counters, level data, the name of the game, glyphs), by scene and path.</summary>
    public static TheoryData<int, string[]> Scenes => new()
    {
        { SceneCatalog.Splash, ["SplashCanvas/Title/Text"] },
        {
            SceneCatalog.MissionPlay,
            [
                "Canvas_PanelGame/Complete/Balance/BalanceAmount",
                "Canvas_PanelGame/Pause/Balance/BalanceAmount",
                "Canvas_PanelGame/Fail/Balance/BalanceAmount",
                "Canvas_PanelGame/Complete/Reward/RewardAmount",
                "Canvas_PanelGame/Complete/LevelName",
                "Canvas_PanelGame/Complete/Rate Us Panel/Cross/Text",
                "NormanlCanvas/Speed/SpeedValue",
                "NormanlCanvas/Altitude/AltitudeValue",
                "NormanlCanvas/Time/TimeText",
                "NormanlCanvas/Pausebtn/Text",
                "StartScreen/Left/Briefing/Title",
                "StartScreen/Left/Briefing/Mission",
                "StartScreen/Left/Briefing/Text",
                "StartScreen/Left/Briefing/Aircraft/Name",
                "LoadingScreen/Level",
                "LoadingScreen/Name",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_fixed_label_of_a_scene_follows_the_device_language(int scene, string[] written)
    {
        var runtime = new Runtime();
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(scene);
        runtime.Tick(0.02f);

        var untranslated = new Dictionary<string, string>();
        foreach (var label in runtime.FindAllOfType<Label>(includeHidden: true))
        {
            var path = PathOf(label.SceneObject);
            // The house ads are the ad service's own, drawn over every scene.
            if (label.GetComponent<LanguageLabel>() is null && !path.StartsWith("HouseAds/", StringComparison.Ordinal))
            {
                untranslated[path] = label.Text;
            }
        }

        var unexpected = untranslated.Where(u => !written.Contains(u.Key)).Select(u => $"{u.Key}: \"{u.Value}\"").ToList();
        var stale = written.Where(w => !untranslated.ContainsKey(w)).ToList();
        Assert.Empty(unexpected);
        Assert.Empty(stale);
    }

    private static string PathOf(SceneObject o) => o.Parent is null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
