/*
 * Checks how level loading deals with files that fail: a set keeps the fault beside its slot and
 * still offers the other levels, and a mission with a fault is refused. The set is tested with a
 * loader function that throws on demand, the shipped mission and race files through their own
 * fault lists, and the refusal on a real runtime with a captured log.
 */
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Mission;

public class DamagedLevelFileTests
{
    /// <summary>
    /// One shared instance, so that the tests can check that the very same exception comes through.
    /// </summary>
    private static readonly LevelDataException Bad = new("level03.json", "spawn.aircraft1.x", "is 9000, but the field reaches from -3000 to 3000");

    [Fact]
    public void One_bad_file_keeps_its_fault_and_every_other_level_loads()
    {
        var set = new ShippedLevelSet<string>(5, n => n == 3 ? throw Bad : "level " + n);

        // The loader is called with numbers from 1, the lists are indexed from 0. Slot 3 is filled
        // with level 1, so the later levels keep their positions, and its fault sits at index 2.
        Assert.Equal(["level 1", "level 2", "level 1", "level 4", "level 5"], set.Items);
        Assert.Equal([null, null, Bad, null, null], set.Faults);
        Assert.Equal("level03.json: spawn.aircraft1.x: is 9000, but the field reaches from -3000 to 3000", set.Faults[2]!.Message);
    }

    [Fact]
    public void When_no_file_holds_up_the_first_fault_is_the_error()
    {
        // With every load failing there is no item left to fill the slots with, so the constructor
        // itself throws.
        var error = Assert.Throws<LevelDataException>(() => new ShippedLevelSet<string>(2, _ => throw Bad));

        Assert.Same(Bad, error);
    }

    [Fact]
    public void The_shipped_files_all_hold_up()
    {
        Assert.All(Enumerable.Range(0, LevelFiles.Count), i => Assert.Null(LevelFiles.Fault(i)));
        Assert.All(Enumerable.Range(0, RaceFiles.Count), i => Assert.Null(RaceFiles.Fault(i)));
    }

    [Fact]
    public void A_level_with_a_bad_file_is_refused_with_one_line_and_the_game_goes_back_to_the_menu()
    {
        var log = new Logger();
        var lines = new LogLines(log);
        var runtime = new Runtime(new RuntimeOptions { Logger = log });
        SceneCatalog.Register(runtime.Scenes);

        // Without a fault the call must return false and log nothing; the single error line at the
        // end covers this as well.
        Assert.False(MissionScene.Refused(runtime, null));
        Assert.True(MissionScene.Refused(runtime, Bad));
        runtime.Tick(0.02f);

        Assert.Equal(SceneCatalog.Menu, runtime.Scenes.CurrentIndex);
        var line = Assert.Single(lines.At(LogLevel.Error));
        Assert.Equal("level03.json: spawn.aircraft1.x: is 9000, but the field reaches from -3000 to 3000; this level cannot be played.", line);
    }
}
