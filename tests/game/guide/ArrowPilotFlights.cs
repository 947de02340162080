using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Game.Guide;

/// <summary>
/// Levels flown by a pilot that sees only the objective arrow and the readouts: if the guides point
/// the right way at every step (rings, gate, lake, drop zone, approach), it finishes them.
/// </summary>
public sealed class ArrowPilotFlights
{
    private const float Frame = 1f / 50f;
    private const float GameSecondsAllowed = 300f;

    /// <summary>Each level and the objectives the arrow points at on the way, in order.</summary>
    private static readonly (int Level, string Objectives)[] Levels =
    [
        (1, "Ring Gate None"),
        (2, "Ring Gate None"),
        (3, "Ring Gate None"),
        (4, "Ring Approach Runway"),
        (7, "Ring Lake Ring DropZone None"),
        (8, "Ring DropZone None"),
    ];

    [Fact]
    public void A_pilot_that_follows_only_the_arrow_finishes_levels_1_2_3_4_7_and_8()
    {
        var results = new string?[Levels.Length];
        Parallel.For(0, Levels.Length, i => results[i] = Fly(Levels[i].Level, Levels[i].Objectives));

        var failures = results.Where(r => r is not null).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Null when the level was completed with the arrow pointing at the objectives expected, else what went wrong.</summary>
    private static string? Fly(int level, string objectives)
    {
        var runtime = new Runtime();
        runtime.Settings.SetInt(StoreKeys.RunKind, 0);
        runtime.Settings.SetInt(StoreKeys.WhichLevel, StoreKeys.WhichLevelOf(level));
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, 1);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        // The panels are built shown and put away by the level's first frame.
        var complete = runtime.Find("Canvas_PanelGame/Complete")!;
        var fail = runtime.Find("Canvas_PanelGame/Fail")!;
        runtime.Tick(Frame);
        _ = new ArrowPilot(runtime);
        runtime.Find("StartScreen/Right/Start")!.GetComponent<Button>()!.Click();
        var guide = runtime.FindOfType<ObjectiveGuide>(includeHidden: true)!;
        var seen = new List<ObjectiveKind>();
        for (var t = 0f; t < GameSecondsAllowed; t += Frame)
        {
            runtime.Tick(Frame);
            if (seen.Count == 0 || seen[^1] != guide.Current.Kind)
            {
                seen.Add(guide.Current.Kind);
            }
            if (complete.IsShownInHierarchy)
            {
                var pointed = string.Join(" ", seen);
                return pointed == objectives ? null : $"level {level}: completed, but the arrow pointed at {pointed} instead of {objectives}";
            }
            if (fail.IsShownInHierarchy)
            {
                break;
            }
        }
        var plane = runtime.FindOfType<AeroplaneController>()?.Transform.Position;
        return $"level {level}: not completed after {runtime.Clock.Time:0.0} s; objectives {string.Join(" > ", seen)}; aircraft at {plane}, failed {fail.IsShownInHierarchy}";
    }
}
