using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Text;

public class SceneLabelsTests
{
    /// <summary>
    /// Labels with letters that stay as they are, by scene: the game's name, the pause and close glyphs,
    /// texts the code writes from the level data, and the race's place and gap. Labels without letters (counts, prices) need none.
    /// </summary>
    public static TheoryData<int, string[]> Scenes => new()
    {
        { SceneCatalog.Splash, ["SplashCanvas/Title/Text"] },
        { SceneCatalog.Menu, ["MenuCanvas/Loading/Name/Text", "MenuCanvas/MainWindow/Logo/Text", "MenuCanvas/Splash/Name/Text"] },
        {
            SceneCatalog.MissionPlay,
            [
                "Canvas_PanelGame/Complete/LevelName",
                "Canvas_PanelGame/Complete/Rate Us Panel/Cross/Text",
                "NormanlCanvas/Pausebtn/Text",
                "StartScreen/Left/Briefing/Title",
                "StartScreen/Left/Briefing/Text",
                "LoadingScreen/Level",
                "LoadingScreen/Name",
            ]
        },
        {
            SceneCatalog.RacePlay,
            [
                "Canvas_PanelGame/Complete/LevelName",
                "Canvas_PanelGame/Complete/Rate Us Panel/Cross/Text",
                "NormanlCanvas/Pausebtn/Text",
                "StartScreen/Left/Briefing/Title",
                "StartScreen/Left/Briefing/Text",
                "LoadingScreen/Level",
                "LoadingScreen/Name",
                "NormanlCanvas/RaceStanding/Position/PositionValue",
                "NormanlCanvas/RaceStanding/Gap/GapValue",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_fixed_label_of_a_scene_follows_the_device_language(int scene, string[] kept)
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
            if (label.GetComponent<LanguageLabel>() is null && label.Text.Any(char.IsLetter) && !path.StartsWith("HouseAds/", StringComparison.Ordinal))
            {
                untranslated[path] = label.Text;
            }
        }

        var unexpected = untranslated.Where(u => !kept.Contains(u.Key)).Select(u => $"{u.Key}: \"{u.Value}\"").ToList();
        var stale = kept.Where(k => !untranslated.ContainsKey(k)).ToList();
        Assert.Empty(unexpected);
        Assert.Empty(stale);
    }

    private static string PathOf(SceneObject o) => o.Parent is null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
