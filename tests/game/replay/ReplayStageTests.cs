using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Replays;

public sealed class ReplayStageTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_completed_run_played_again_on_the_stage_pays_saves_and_sends_nothing_and_ends_after_its_completion()
    {
        using var flight = new RecordedFlight(temp.Path, mission: 1, aircraft: 1);
        flight.Runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        flight.FlyUntilOutcome(_ => Frames.Step, 6000);
        // The player reads the completion panel a while before pressing Replay.
        Frames.RunFor(flight.Runtime, 2f * ReplayStage.Linger);
        var store = flight.Runtime.Settings;
        var coins = store.GetInt(StoreKeys.TotalScore);
        Assert.True(coins > 0, "the run itself pays");
        store.SaveNow();
        flight.Runtime.Files.WaitForWrites();
        var files = Snapshot();
        var ended = 0;
        var stage = flight.Runtime.Shared<ReplayStage>();
        stage.Ended += () => ended++;

        stage.Play(flight.Recorder.RunSoFar()!, SceneCatalog.Register);
        var replayed = stage.Playback!;
        var frames = 0;
        while (stage.Playback is not null && frames++ < 10000)
        {
            flight.Runtime.Tick(Frames.Step);
            stage.Advance();
        }
        flight.Runtime.Tick(Frames.Step);
        store.SaveNow();

        Assert.Equal(1, ended);
        Assert.Equal(RunOutcome.Completed, replayed.Outcome);
        Assert.True(replayed.FramesPlayed < replayed.Replay.FrameCount, "the replay ends a little after its completion, before the panel time that followed");
        Assert.Equal(coins, store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(files, Snapshot());
        Assert.Null(replayed.Runtime.Settings.FilePath);
        var events = Assert.IsType<MemoryAnalyticsService>(replayed.Runtime.Analytics).Events;
        Assert.Contains(events, e => e.Contains("complete", StringComparison.OrdinalIgnoreCase));
    }

    private Dictionary<string, string> Snapshot() =>
        Directory.GetFiles(temp.Path, "*", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(".csv", StringComparison.Ordinal) && !f.EndsWith("recording.tmp", StringComparison.Ordinal))
            .ToDictionary(f => f, f => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))));
}
