/*
 * Flies a mission level from standing to a fast take-off roll and then fails the engine, reading
 * engine pitch and wind volume at each stage. Each reading is judged against the one before it, so
 * the stages have to run in this order.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Mission;

/// <summary>The engine and the wind of a real level, through a take-off roll and an engine failure.</summary>
public sealed class FlightSoundsTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void The_engine_and_the_wind_rise_through_the_take_off_roll_and_the_engine_falters_after_a_failure()
    {
        var runtime = MissionLevel.Start(temp.Path, 0, plane: 1);
        Frames.Run(runtime, 2);
        var run = runtime.FindOfType<LevelController>()!.MissionRun!;
        // Aircraft that are hidden are left out, and Single fails if more than one is shown.
        var plane = runtime.FindAllOfType<AeroplaneController>().Single(p => p.SceneObject.IsShownInHierarchy);
        var engine = plane.SceneObject.GetComponent<AudioSource>()!;
        var wind = runtime.FindOfType<WindSound>()!.SceneObject.GetComponent<AudioSource>()!;
        Assert.True(runtime.Find("Start")!.GetComponent<Button>()!.Click());
        Frames.RunFor(runtime, 1f);
        // The tuple holds plain numbers, so later frames cannot change this baseline.
        var standing = (Engine: engine.Pitch, Wind: wind.Volume);

        runtime.Find(FlightHud.LeverName)!.GetComponent<Slider>()!.Value = 1f;
        Frames.RunFor(runtime, 12f);
        Assert.True(plane.ForwardSpeed > 40f, $"the aircraft should be rolling fast, is at {plane.ForwardSpeed}");
        var rolling = (Engine: engine.Pitch, Wind: wind.Volume);
        Assert.True(rolling.Engine > standing.Engine + 0.5f, $"engine pitch {standing.Engine} -> {rolling.Engine}");
        Assert.True(rolling.Wind > 3f * standing.Wind, $"wind {standing.Wind} -> {rolling.Wind}");

        run.EngineFailing = true;
        Frames.Run(runtime, 2);
        // A rolling pitch of 1.5, for example, would have to fall below 1.05 within two frames.
        Assert.True(engine.Pitch < rolling.Engine * 0.7f, $"a failed engine at {engine.Pitch} against {rolling.Engine}");
    }
}
