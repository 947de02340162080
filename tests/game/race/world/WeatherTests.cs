using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Race.World;

public class WeatherTests
{
    [Theory]
    [InlineData(0, 4, 1, "Rain 1")]
    [InlineData(0, 21, 2, "Rain 2")]
    [InlineData(0, 7, 3, "Rain 3 and 4")]
    [InlineData(0, 9, 4, "Rain 3 and 4")]
    [InlineData(0, 5, 1, null)]
    [InlineData(0, 4, 0, null)]
    [InlineData(1, 4, 1, null)]
    [InlineData(1, 29, 2, null)]
    public void Rain_shows_for_the_chosen_aircraft_only_on_the_rainy_mission_levels(int modedb, int whichLevel, int plane, string? shown)
    {
        var runtime = new Runtime();
        runtime.Settings.SetInt(StoreKeys.RunKind, modedb);
        runtime.Settings.SetInt(StoreKeys.WhichLevel, whichLevel);
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, plane);
        var rain = new RainController
        {
            TrainerRain = runtime.CreateObject("Rain 1", shown: false),
            TwinPropRain = runtime.CreateObject("Rain 2", shown: false),
            JetAndAirlinerRain = runtime.CreateObject("Rain 3 and 4", shown: false),
            Levels = LevelFiles.Facts,
        };
        runtime.CreateObject("Weather").AddComponent(rain);

        Frames.Run(runtime, 1);

        Assert.Equal(shown, runtime.Roots.SingleOrDefault(o => o.Name.StartsWith("Rain") && o.IsShown)?.Name);
    }
}
