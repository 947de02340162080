/*
 * Checks the ghost, a recorded earlier run shown beside the player, from recording through storage
 * to replay in the play scenes. Load prepares a data folder, lets the test add settings and a
 * ghost file, and only then loads the race or mission scene, which decides at that point whether a
 * GhostFlight is made. Straight builds tracks whose positions can be worked out by hand, and
 * CompleteMission1 flies a real run and reads back the file it leaves. The remaining tests cover
 * the switch, damaged files, memory use and the rule that a ghost must not influence a race.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Mission;

public sealed class GhostSceneTests : IDisposable
{
    /// <summary>
    /// Ghosts of missions and races share one range of keys, with the races after the missions, so
    /// race n has the key MissionLevels + n.
    /// </summary>
    private const int Race1Key = StoreKeys.MissionLevels + 1;

    private readonly TempFolder temp = new();
    /// <summary>
    /// Numbers the data folders run0, run1 and so on, so that two loads in one test do not see each
    /// other's settings or ghosts.
    /// </summary>
    private int folders;

    public void Dispose() => temp.Dispose();

    /// <summary>A data folder (a fresh one unless named) holding the given store values and ghost, then the play scene loaded on it in aircraft 1.</summary>
    private Runtime Load(bool race, int level, Action<Runtime>? prepare = null, Logger? logger = null, string? folder = null)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = folder ?? temp.File("run" + folders++), Logger = logger });
        runtime.Settings.SetInt(StoreKeys.RunKind, race ? 1 : 0);
        runtime.Settings.SetInt(race ? StoreKeys.RaceWhichLevel : StoreKeys.WhichLevel, race ? StoreKeys.RaceWhichLevelOf(level) : StoreKeys.WhichLevelOf(level));
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, 1);
        // Runs after the default values, so a test can replace the aircraft, and before the scene
        // loads, so that a ghost kept here is there to be found.
        prepare?.Invoke(runtime);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(race ? SceneCatalog.RacePlay : SceneCatalog.MissionPlay);
        runtime.Tick(1f / 60f);
        return runtime;
    }

    private static void Press(Runtime runtime, string button) => Assert.True(runtime.Find(button)!.GetComponent<Button>()!.Click());

    /// <summary>
    /// Hidden objects are searched too, because a ghost waiting for Start is not shown. Null
    /// therefore means that no ghost flight was made for this level.
    /// </summary>
    private static GhostFlight? Flight(Runtime runtime) => runtime.FindOfType<GhostFlight>(includeHidden: true);

    /// <summary>A level's ghost flying straight along from a point at 50 m/s for the given seconds, gear out for the first second.</summary>
    private static GhostRun Straight(int levelKey, Vector3 from, Vector3 along, float seconds, int aircraft = 2)
    {
        var track = new GhostTrack(1000);
        // Turns the nose along the direction of flight, with Z as straight ahead: UnitZ gives a
        // yaw of 0 and UnitX a quarter turn.
        var rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(along.X, along.Z), 0f, 0f);
        // Adding 0.05 repeatedly gathers rounding error, and the small margin keeps the last
        // sample from being lost to it. A track of 5 s gets 101 samples, counting both ends.
        for (var t = 0f; t <= seconds + 1e-3f; t += 0.05f)
        {
            // At 50 m/s the sample at 2 s lies 100 m from the start, with the gear already up.
            track.Add(new GhostSample(t, from + along * 50f * t, rotation, t < 1f));
        }
        return new GhostRun(levelKey, aircraft, PersonalBests.Milliseconds(seconds), track);
    }

    /// <summary>
    /// Fails at once if the shelf refuses the ghost, so that a later missing flight is not blamed
    /// on the scene.
    /// </summary>
    private static void Keep(Runtime runtime, GhostRun ghost) => Assert.True(GhostShelf.Keep(runtime, ghost));

    [Fact]
    public void The_kept_ghost_waits_for_Start_then_flies_its_track_on_the_run_clock_as_a_translucent_aircraft_that_touches_nothing()
    {
        var ghost = Straight(Race1Key, new Vector3(30f, 120f, 0f), Vector3.UnitZ, 6f);
        var runtime = Load(race: true, 1, r => Keep(r, ghost));
        var flight = Flight(runtime)!;
        Assert.False(flight.Model.IsShownInHierarchy);

        // Two seconds pass before Start is pressed, so a ghost that ran on scene time instead of
        // run time would show here.
        Frames.RunFor(runtime, 2f);
        Assert.False(flight.Model.IsShownInHierarchy);
        Press(runtime, "Start");
        var started = runtime.Clock.Time;
        Frames.RunFor(runtime, 2.5f);
        // The time is taken from the clock and not assumed to be 2.5 s, since whole frames need
        // not add up to exactly that. The ghost should then be about 125 m along Z.
        var into = runtime.Clock.Time - started;
        Assert.True(flight.Model.IsShownInHierarchy);
        Assert.Equal(ghost.Track.At(into).Position.Z, flight.Model.Transform.Position.Z, 0.01f);
        Assert.False(flight.Gear!.IsShown);

        // Pausing stops the clock, and the ghost with it.
        runtime.FindOfType<RaceRun>()!.Pause();
        // The position is a value, so this copy stays put even if the model moves on.
        var held = flight.Model.Transform.Position;
        Frames.RunFor(runtime, 1f);
        Assert.Equal(held, flight.Model.Transform.Position);
        runtime.FindOfType<RaceRun>()!.Resume();

        // The twin it was flown in, see-through, with no body, collider, tag or flight model.
        var renderers = flight.Model.GetComponentsInChildren<MeshRenderer>(includeHidden: true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.Material!.Transparent && r.Material.Colour.A < 1f, r.SceneObject.Name));
        // Hidden parts are left out of this count, so it shows that the twin's two propeller discs
        // are the ones visible.
        Assert.Equal(2, flight.Model.GetComponentsInChildren<MeshRenderer>().Count(r => r.SceneObject.Name == PropellerArt.DiscName));
        Assert.Empty(flight.SceneObject.GetComponentsInChildren<Collider>(includeHidden: true));
        Assert.Empty(flight.SceneObject.GetComponentsInChildren<Body>(includeHidden: true));
        Assert.Empty(flight.SceneObject.GetComponentsInChildren<AeroplaneController>(includeHidden: true));
        Assert.DoesNotContain(runtime.FindAllWithTag(AircraftPrefab.PlayerTag), o => o.Transform.IsChildOf(flight.Transform));

        // Four more seconds bring the run to about 6.5 s, past the end of the 6 s track, so the
        // ghost must have gone.
        Frames.RunFor(runtime, 4f);
        Assert.False(flight.Model.IsShownInHierarchy);
    }

    /// <summary>Mission 1 in the given aircraft, flown from Start for a while and completed there; the ghost file it leaves, if any.</summary>
    private GhostRun? CompleteMission1(string folder, int plane, float seconds, out Vector3 end)
    {
        // The aircraft given here replaces the 1 that Load has just stored.
        var runtime = Load(race: false, 1, r => r.Settings.SetInt(StoreKeys.CurrentAircraft, plane), folder: folder);
        Press(runtime, "Start");
        var run = runtime.FindOfType<LevelRun>()!;
        run.Screens.ThrottleLever.GetComponent<Slider>()!.Value = 1f;
        Frames.RunFor(runtime, seconds);
        // Read before the run is completed, so that it is the place of the win against which the
        // last sample is compared.
        end = run.PlaneBody!.Position;
        run.Complete();
        runtime.Tick(1f / 60f);
        // Read after one more frame. This is the file as it now stands, so after a slower run it
        // still holds the earlier and better ghost.
        var kept = runtime.Files.Read(GhostShelf.FileName(1));
        return kept is null ? null : GhostFile.Read(kept, 1, out _);
    }

    [Fact]
    public void A_completed_run_leaves_its_track_from_Start_to_the_win_as_the_level_ghost_and_only_a_faster_one_replaces_it()
    {
        // The three runs share this folder, which is what lets a later run meet the ghost of an
        // earlier one.
        var folder = temp.File("best");
        var first = CompleteMission1(folder, plane: 2, seconds: 10f, out var end)!;
        Assert.NotNull(first);
        Assert.Equal(2, first.Aircraft);
        Assert.InRange(first.Milliseconds, 9950, 10050);
        Assert.Equal(first.Milliseconds / 1000f, first.Track.Duration, 0.01f);
        // Ten seconds at 20 samples a second make about 200 samples; the range leaves room for a
        // few at either end.
        Assert.InRange(first.Track.Count, 195, 205);
        Assert.Equal(end, first.Track.At(first.Track.Duration).Position);
        Assert.True(Vector3.Distance(first.Track.Samples[0].Position, end) > 50f, "the track should start where the aircraft stood");

        var slower = CompleteMission1(folder, plane: 1, seconds: 12f, out _)!;
        // The aircraft shows whose run is stored: a 12 s run in aircraft 1 must leave the 10 s run
        // in aircraft 2 untouched.
        Assert.Equal((2, first.Milliseconds), (slower.Aircraft, slower.Milliseconds));

        var faster = CompleteMission1(folder, plane: 1, seconds: 8f, out _)!;
        // The ghost belongs to the level and not to the aircraft, so 8 s in aircraft 1 replaces 10
        // s in aircraft 2.
        Assert.Equal(1, faster.Aircraft);
        Assert.InRange(faster.Milliseconds, 7950, 8050);
    }

    [Fact]
    public void Steady_flight_beside_a_ghost_allocates_next_to_nothing()
    {
        var runtime = Load(race: false, 20, r =>
        {
            r.Settings.SetInt(StoreKeys.LevelDone(20), 1);
            // The track lasts 120 s so that the ghost is still in the air when the warm-up is
            // over.
            Keep(r, Straight(20, new Vector3(30f, 120f, 0f), Vector3.UnitZ, 120f));
        });
        runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        // Off the runway and climbing out, with the ghost flying and the recorder taking samples.
        Frames.Run(runtime, 1500);
        Assert.True(Flight(runtime)!.Model.IsShownInHierarchy);
        Assert.True(runtime.FindOfType<GhostRecorder>()!.Track!.Count > 100);

        const int frames = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Run(runtime, frames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        // The smallest object on a 64-bit runtime takes 24 bytes, so even one allocated in each
        // frame would break this bound.
        Assert.True(perFrame < 8.0, $"{perFrame:0.00} bytes a frame");
    }

    [Theory]
    [InlineData(false, false, 1, false)]
    [InlineData(false, true, 1, true)]
    [InlineData(false, true, 0, false)]
    [InlineData(true, false, 1, true)]
    [InlineData(true, false, 0, false)]
    public void A_ghost_flies_on_races_and_completed_missions_and_only_with_the_switch_on(bool race, bool done, int switchValue, bool flies)
    {
        var level = race ? 2 : 3;
        var key = race ? StoreKeys.MissionLevels + level : level;
        var runtime = Load(race, level, r =>
        {
            Keep(r, Straight(key, new Vector3(0f, 100f, 0f), Vector3.UnitX, 5f));
            // For a race this stays 0 in the test data and the ghost is still expected, whereas a
            // mission without it must have none.
            r.Settings.SetInt(StoreKeys.LevelDone(key), done ? 1 : 0);
            r.Settings.SetInt(StoreKeys.Ghost, switchValue);
        });

        Assert.Equal(flies, Flight(runtime) is not null);
    }

    [Fact]
    public void The_switch_is_on_until_turned_off()
    {
        var runtime = Load(race: true, 1, r => Keep(r, Straight(Race1Key, Vector3.Zero, Vector3.UnitX, 5f)));
        Assert.NotNull(Flight(runtime));
        // The key must still be missing, which proves that the ghost flew by default and not
        // because something had stored a 1.
        Assert.False(runtime.Settings.HasKey(StoreKeys.Ghost));
    }

    /// <summary>
    /// Each entry pairs a label with a function that turns the bytes of a valid level 3 ghost into
    /// what is written to disk. The last entry is a well-formed file, wrong only in that it belongs
    /// to level 4.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "a byte changed", b => { b[b.Length / 2] ^= 0x10; return b; } },
        { "cut short", b => b[..(b.Length - 40)] },
        { "empty", _ => [] },
        { "text", _ => "not a ghost at all"u8.ToArray() },
        { "another level's ghost", _ => GhostFile.Write(Straight(4, Vector3.Zero, Vector3.UnitX, 5f)) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_foreign_ghost_file_is_ignored_with_one_warning_and_the_level_plays(string damage, Func<byte[], byte[]> spoil)
    {
        var logger = new Logger();
        var log = new LogLines(logger);
        var runtime = Load(race: false, 3, r =>
        {
            // The mission is marked as done, so a missing ghost can only be put down to the file
            // and not to the rule for uncompleted missions.
            r.Settings.SetInt(StoreKeys.LevelDone(3), 1);
            var bytes = GhostFile.Write(Straight(3, Vector3.Zero, Vector3.UnitX, 5f));
            // Written straight to the file and not through the shelf, so the spoiled bytes arrive
            // as they are.
            r.Files.Write(GhostShelf.FileName(3), () => spoil(bytes));
        }, logger);

        Assert.Null(Flight(runtime));
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains("mission-3.ghost is ignored", warning);
        Assert.DoesNotContain(log.At(LogLevel.Error), _ => true);
        Press(runtime, "Start");
        Frames.RunFor(runtime, 3f);
        Assert.True(runtime.FindOfType<LevelRun>()!.Started, damage);
    }

    /// <summary>What the race looks like frame by frame: places, gates, where the player is, and whether it was lost or won.</summary>
    private static List<string> RaceFrames(Runtime runtime, float seconds)
    {
        var run = runtime.FindOfType<RaceRun>()!;
        var standing = runtime.FindOfType<RaceStanding>()!;
        var frames = new List<string>();
        Press(runtime, "Start");
        for (var t = 0f; t < seconds; t += Frames.Step)
        {
            runtime.Tick(Frames.Step);
            // The position is written with full float precision, so even a tiny drift in the
            // flight makes the line differ.
            frames.Add($"{standing.Position} {standing.RingsPassed} {run.PlaneBody!.Position} {run.FailPanel.IsShown} {run.CompletePanel.IsShown}");
        }
        return frames;
    }

    [Fact]
    public void A_ghost_through_every_gate_and_the_finish_ahead_of_everyone_changes_nothing_of_the_race()
    {
        var without = Load(race: true, 1);
        var course = without.Find("Site1")!.Transform.Find("Course")!;
        // The gates are read from the loaded course in child order, and that order becomes the
        // ghost's route. The finish is included through its own tag.
        var gates = course.Children.Where(g => g.SceneObject.Tag is "checkpoint" or "completelvl").Select(g => g.Position).ToList();
        var start = without.FindOfType<RaceRun>()!.PlaneBody!.Position;
        var plain = RaceFrames(without, 30f);

        // The ghost leaves at once and is through each gate a second after the last.
        var track = new GhostTrack(100);
        track.Add(new GhostSample(0f, start, Quaternion.Identity, true));
        for (var i = 0; i < gates.Count; i++)
        {
            // Gate 0 is reached at 1 s, gate 1 at 2 s and so on, which matches the 1000 ms per
            // gate given as the run's time.
            track.Add(new GhostSample(i + 1f, gates[i], Quaternion.Identity, false));
        }
        var with = Load(race: true, 1, r => Keep(r, new GhostRun(Race1Key, 1, 1000 * gates.Count, track)));
        Assert.NotNull(Flight(with));
        var beside = RaceFrames(with, 30f);

        Assert.True(gates.Count > 1);
        // Makes sure the ghost had passed the finish with more than 5 s to spare, so the
        // comparison also covers what follows its finish.
        Assert.True(with.Clock.Time > track.Duration + 5f);
        // The lists are compared frame by frame, so the same result reached by a different course
        // of the race would still fail.
        Assert.Equal(plain, beside);
    }
}
