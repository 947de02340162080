using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Replays;

public sealed class ReplayRoundTripTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void An_autopilot_run_recorded_without_allocating_replays_from_its_file_to_the_same_flight_and_outcome()
    {
        using var flight = new RecordedFlight(temp.Path, mission: 1, aircraft: 1);
        flight.Runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        // Climbing out along the route: the run's first-time work is behind it, its hands move every frame.
        Frames.Run(flight.Runtime, 1200);
        var allocating = Frames.CountAllocating(flight.Runtime, 600);
        flight.FlyUntilOutcome(_ => Frames.Step, 6000);
        flight.Recorder.Finish();

        Assert.True(allocating <= 12, $"{allocating} of 600 frames allocated while recording");
        Assert.Equal(RunOutcome.Completed, RunOutcomes.Of(flight.Runtime));
        var file = Assert.Single(flight.Library.RecentRuns());
        var replay = ReplayFile.Read(file);
        Assert.Equal(RunOutcome.Completed, replay.Outcome);
        var (trace, playback) = RecordedFlight.Play(replay);
        RecordedFlight.AssertSameFlight(flight.Trace, trace);
        Assert.Equal(RunOutcome.Completed, playback.Outcome);
    }

    [Fact]
    public void An_autopilot_circuit_that_works_the_air_brake_replays_to_the_same_flight()
    {
        using var flight = new RecordedFlight(temp.Path, mission: 4, aircraft: 1);
        flight.Runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        flight.FlyUntilOutcome(_ => Frames.Step, 9000);
        flight.Recorder.Finish();

        Assert.Equal(RunOutcome.Completed, RunOutcomes.Of(flight.Runtime));
        var replay = flight.Recorder.LastRun!;
        // Out on the final and in again: the replay has to brake where the run did.
        Assert.Contains($"hand button {ControllerBindings.AirBrakeButton} down", replay.Body);
        Assert.Contains($"hand button {ControllerBindings.AirBrakeButton} up", replay.Body);
        var (trace, playback) = RecordedFlight.Play(ReplayFile.Parse(ReplayFile.Write(replay), "run"));
        RecordedFlight.AssertSameFlight(flight.Trace, trace);
        Assert.Equal(RunOutcome.Completed, playback.Outcome);
    }

    [Fact]
    public void A_keyboard_run_at_uneven_frame_lengths_replays_to_the_same_flight()
    {
        using var flight = new RecordedFlight(temp.Path, mission: 1, aircraft: 1);
        var script = InputScript.Load(Path.Combine(BuiltProgram.RepositoryRoot, "tests", "desktop", "flights", "mission01-keyboard.txt"));
        flight.Runtime.Input.AddFeed(new InputScriptPlayer(flight.Runtime, script));
        // A window's frames: never two alike in a row, some long enough for two physics steps or none.
        flight.FlyUntilOutcome(frame => 1f / 30f + (frame * 7919 % 23) / 23f * (1f / 90f - 1f / 30f), 2400);
        flight.Recorder.Finish();

        var replay = flight.Recorder.LastRun!;
        Assert.True(replay.Frames.Count > 20, "the frame lengths should have been kept one by one");
        var (trace, playback) = RecordedFlight.Play(ReplayFile.Parse(ReplayFile.Write(replay), "run"));
        RecordedFlight.AssertSameFlight(flight.Trace, trace);
        Assert.Equal(RunOutcomes.Of(flight.Runtime), playback.Outcome);
        Assert.Equal(flight.Runtime.FindOfType<AeroplaneController>()!.Transform.Position, playback.Runtime.FindOfType<AeroplaneController>()!.Transform.Position);
    }
}
