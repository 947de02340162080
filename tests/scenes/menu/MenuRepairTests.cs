/*
 * Seeds a settings store with a level index and an aircraft number that may lie out of range,
 * loads the menu scene on it and lets three frames run. The store, the hangar and the NextLevel
 * caption must then agree on values that exist, and the log must hold one warning for each value
 * that was changed.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Menu;

/// <summary>A damaged or foreign store with a hand-over value out of range: the menu puts it right before showing it.</summary>
public class MenuRepairTests
{
    [Theory]
    [InlineData(99, 7, "1", 1)]
    [InlineData(-1, 0, "1", 1)]
    [InlineData(24, 4, "25", 4)]
    [InlineData(int.MaxValue, int.MinValue, "1", 1)]
    public void A_level_or_aircraft_that_does_not_exist_is_put_right_in_the_store_the_hangar_and_the_stand(int whichLevel, int plane, string flyCaption, int onStand)
    {
        var log = new Logger();
        var lines = new LogLines(log);
        var runtime = new Runtime(new RuntimeOptions { Logger = log });
        SceneCatalog.Register(runtime.Scenes);
        var store = runtime.Settings;
        foreach (var (key, value) in new[] { (StoreKeys.PrivacyAnswered, 1), (StoreKeys.FirstRunDone, 1), (StoreKeys.MenuStartedOnce, 1), (StoreKeys.PlaneOwned(4), 1), (StoreKeys.WhichLevel, whichLevel), (StoreKeys.CurrentAircraft, plane) })
        {
            store.SetInt(key, value);
        }

        runtime.Scenes.LoadNow(SceneCatalog.Menu);
        Frames.Run(runtime, 3);

        var menu = runtime.FindOfType<MainMenu>()!;
        // The caption counts from 1 and the store from 0, so "25" means index 24 was kept and "1"
        // means the index was put back to 0.
        Assert.Equal(int.Parse(flyCaption, System.Globalization.CultureInfo.InvariantCulture) - 1, store.GetInt(StoreKeys.WhichLevel));
        Assert.Equal(onStand, store.GetInt(StoreKeys.CurrentAircraft));
        Assert.Equal(onStand, menu.Hangar.AircraftOnShow);
        var caption = runtime.FindAllOfType<Label>(includeHidden: true).Single(l => l.SceneObject.Name == "Number" && l.SceneObject.Transform.Parent?.Parent?.SceneObject.Name == "NextLevel");
        Assert.Equal(flyCaption, caption.Text);
        var repairs = lines.At(LogLevel.Warning);
        // Level indices run from 0 to 24 and aircraft from 1 to 4. The pair 99 and 7 therefore
        // expects two warnings, while 24 and 4, both at the upper limit, expects none.
        Assert.Equal((whichLevel is < 0 or > 24 ? 1 : 0) + (plane is < 1 or > 4 ? 1 : 0), repairs.Count);
        Assert.All(repairs, line => Assert.Contains("set to", line));
    }
}
