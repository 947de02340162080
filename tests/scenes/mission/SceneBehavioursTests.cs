/*
 * Loads the mission scene for one level index and aircraft and checks what the scene then does by
 * itself: raising the gear, showing rain, turning and drifting scenery. Each test goes through
 * Start, which writes the choice to the settings, loads the scene and runs one frame. The test
 * then looks objects up by name or type, lets frames pass and compares their state.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Mission;

public class SceneBehavioursTests
{
    /// <summary>
    /// The settings are written before LoadNow, because the scene is built from them while it
    /// loads.
    /// </summary>
    private static Runtime Start(int index, int plane)
    {
        var runtime = new Runtime();
        runtime.Settings.SetInt(StoreKeys.RunKind, 0);
        runtime.Settings.SetInt(StoreKeys.WhichLevel, index);
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, plane);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        Frames.Run(runtime, 1);
        return runtime;
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(23, false)]
    [InlineData(5, true)]
    public void The_start_button_raises_the_gear_on_the_levels_that_take_off_into_a_climb(int index, bool down)
    {
        var runtime = Start(index, plane: 1);
        var gear = runtime.FindOfType<LandingGear>()!;
        Frames.RunFor(runtime, 1f);
        // The gear must be down before the click, so that a raised gear afterwards can only come
        // from the start button. Index 5 is the counter-case, where it stays down.
        Assert.True(gear.IsDown);

        Assert.True(runtime.Find("Start")!.GetComponent<Button>()!.Click());
        Frames.RunFor(runtime, 3f);

        Assert.Equal(down, gear.IsDown);
    }

    [Theory]
    [InlineData(4, 2, "Rain plane 2")]
    [InlineData(9, 4, "Rain planes 3 and 4")]
    [InlineData(5, 1, null)]
    public void The_rainy_levels_show_the_rain_of_the_chosen_aircraft_only(int index, int plane, string? shown)
    {
        var runtime = Start(index, plane);

        // A null expectation matches none of the names, so index 5 requires all three to be
        // hidden. Single also fails if a rain root is missing or doubled.
        string[] names = ["Rain plane 1", "Rain plane 2", "Rain planes 3 and 4"];
        foreach (var name in names)
        {
            Assert.Equal(name == shown, runtime.Roots.Single(o => o.Name == name).IsShown);
        }
    }

    [Fact]
    public void The_airfield_s_beacon_and_radar_turn_and_the_lake_drifts()
    {
        var runtime = Start(6, plane: 1);
        var beacon = runtime.FindOfType<RotatingLight>()!.Transform;
        var radar = runtime.FindOfType<AxisRotator>()!.Transform;
        var lake = runtime.FindOfType<ScrollingWater>()!.GetComponent<MeshRenderer>()!.Material!;
        var before = (beacon.Rotation, radar.Rotation, lake.TextureOffset);

        Frames.RunFor(runtime, 1f);

        Assert.NotEqual(before.Item1, beacon.Rotation);
        Assert.NotEqual(before.Item2, radar.Rotation);
        Assert.NotEqual(before.Item3, lake.TextureOffset);
        Assert.NotNull(runtime.FindOfType<FullScreenOption>());
    }
}
