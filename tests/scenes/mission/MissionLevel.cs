using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Mission;

/// <summary>A runtime in mission play on one level, as the menu would hand it over.</summary>
public static class MissionLevel
{
    public static Runtime Start(string folder, int index, int plane)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = folder });
        runtime.Settings.SetInt(StoreKeys.RunKind, 0);
        runtime.Settings.SetInt(StoreKeys.WhichLevel, index);
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, plane);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        return runtime;
    }
}
