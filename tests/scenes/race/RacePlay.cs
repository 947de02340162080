/*
 * Writes the run kind, race and aircraft to a new runtime's settings, then registers the scenes
 * and loads the race from them. Races count from 1 here, and no frame is run, so callers tick the
 * runtime themselves.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Race;

/// <summary>Scene 3 loaded as the menu leaves it for a race and an aircraft.</summary>
internal static class RacePlay
{
    public static Runtime Load(int race, int plane = 1, string? dataFolder = null)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = dataFolder });
        runtime.Settings.SetInt(StoreKeys.RunKind, 1);
        runtime.Settings.SetInt(StoreKeys.RaceWhichLevel, StoreKeys.RaceWhichLevelOf(race));
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, plane);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.RacePlay);
        return runtime;
    }
}
