/*
 * Tests how level files are parsed and what the shipped set of levels contains. One valid JSON
 * text, Good, is the base for the parsing tests: each variant is made by replacing a piece of it,
 * so a failure can be put down to that one change. Parse takes the text, the file name used in
 * errors and the level number the file must carry. The shipped levels are read through
 * LevelFiles.All and LevelFiles.Facts, both in level order starting at level 1.
 */
using Propwash.Game;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Mission;

public class LevelFilesTests
{
    /// <summary>
    /// Several tests replace exact pieces of this text, so a change to its spacing, field order or
    /// values can break them. It has no setup block and no landing, goods or fire task, which lets
    /// the variants add them one at a time.
    /// </summary>
    private const string Good = """
        {
          "level": 3,
          "root": "Level3",
          "title": "Hill Country",
          "lesson": "Climbing",
          "briefing": "Climb out of the valley.",
          "airfield": { "height": 4, "runwayLength": 600, "seed": 3, "hills": 90, "ridge": 200 },
          "spawn": {
            "aircraft1": { "x": 0, "z": -280, "heading": 0, "altitude": 0 },
            "aircraft2": { "x": 0, "z": -275, "heading": 0, "altitude": 0 },
            "aircraft3and4": { "x": 0, "z": -270, "heading": 0, "altitude": 0 }
          },
          "tasks": { "timer": true, "timerSeconds": 90 },
          "route": [ { "x": 0, "z": 900, "height": 40, "heading": 0 }, { "x": 0, "z": 1500, "height": 30, "heading": 0, "name": "Drop" } ],
          "finish": { "x": 0, "z": 2000, "height": 40, "heading": 0 },
          "volumes": [ { "tag": "steady", "x": 0, "z": 600, "height": 40, "width": 400, "tall": 120, "depth": 60 } ]
        }
        """;

    [Fact]
    public void Every_shipped_level_loads_with_its_own_number_and_a_distinct_root()
    {
        var levels = LevelFiles.All;

        Assert.Equal(LevelFiles.Count, levels.Count);
        // Requires the levels in ascending order with no gap or repeat, not merely the right set
        // of numbers.
        Assert.Equal(Enumerable.Range(1, LevelFiles.Count), levels.Select(l => l.Level));
        Assert.Equal(levels.Count, levels.Select(l => l.Root).Distinct().Count());
        // The runway is centred on zero along Z, so a length of 600 starts at -300 and a spawn at
        // -280 is on it.
        Assert.All(levels, l => Assert.True(l.Aircraft1.Z > -l.Airfield.RunwayLength / 2f, $"level {l.Level} starts off its runway"));
    }

    [Fact]
    public void A_good_file_gives_its_values()
    {
        var level = LevelFiles.Parse(Good, "level03.json", 3);

        Assert.Equal("Level3", level.Root);
        Assert.Equal(600f, level.Airfield.RunwayLength);
        Assert.Equal(-275f, level.Aircraft2.Z);
        Assert.True(level.Timer);
        Assert.Equal(90f, level.TimerSeconds);
        // Good never mentions fire fighting; a task left out reads as false, just as a ring
        // without a name reads as null.
        Assert.False(level.FireFighting);
        Assert.Equal("Drop", level.Route[1].Name);
        Assert.Null(level.Route[0].Name);
        Assert.Equal("steady", Assert.Single(level.Volumes).Tag);
    }

    [Fact]
    public void The_setup_gives_the_run_its_level_facts_and_a_file_without_one_has_none()
    {
        // The goods task is added together with the setup because autoDrop is rejected when the
        // level has nothing to drop.
        var text = Good.Replace("\"tasks\": { \"timer\"", "\"setup\": { \"landingRig\": 4, \"rain\": true, \"autoDrop\": \"goods\" }, \"tasks\": { \"goods\": true, \"timer\"");

        var facts = LevelFiles.Parse(text, "level03.json", 3).Facts;

        // Landing is expected although the text never sets it: giving a landingRig is enough to
        // turn it on.
        Assert.Equal(new LevelFacts { LandingRig = 4, Landing = true, Rain = true, AutoDrop = AutoDrop.Goods }, facts);
        // Same compares references, so a file without a setup must hand back the shared None
        // instance and not an equal copy.
        Assert.Same(LevelFacts.None, LevelFiles.Parse(Good, "level03.json", 3).Facts);
    }

    [Fact]
    public void The_shipped_levels_raise_the_gear_and_remind_of_the_steering_where_they_always_did()
    {
        // Facts is indexed from zero, so one is added to turn each matching index into a level
        // number.
        static int[] Levels(Func<LevelFacts, bool> fact) => LevelFiles.Facts.Select((facts, i) => (facts, i)).Where(l => fact(l.facts)).Select(l => l.i + 1).ToArray();

        Assert.Equal([4, 24], Levels(f => f.GearUpAtStart));
        Assert.Equal([1, 2, 3], Levels(f => f.SteeringReminders));
    }

    // A change to the good file, and the field the error must name.
    [Theory]
    [InlineData("\"level\": 3", "\"level\": 4", "level", "this file is level 3")]
    [InlineData("\"root\": \"Level3\",", "", "root", "is missing")]
    [InlineData("\"title\": \"Hill Country\"", "\"title\": \"\"", "title", "not empty")]
    [InlineData("\"runwayLength\": 600", "\"runwayLength\": 50", "airfield.runwayLength", "outside 300 to 1500")]
    [InlineData("\"seed\": 3", "\"seed\": 3.5", "airfield.seed", "whole number")]
    [InlineData("\"z\": -275", "\"z\": \"south\"", "spawn.aircraft2.z", "must be a number")]
    [InlineData("\"heading\": 0, \"altitude\": 0 },\n    \"aircraft3and4\"", "\"heading\": 0, \"altitude\": 0, \"speed\": 5 },\n    \"aircraft3and4\"", "spawn.aircraft2.speed", "is not a field")]
    [InlineData("\"timerSeconds\": 90", "\"timerSeconds\": 0", "tasks.timerSeconds", "outside 10 to 3600")]
    [InlineData("\"timer\": true", "\"timer\": \"yes\"", "tasks.timer", "true or false")]
    [InlineData("\"airfield\"", "\"airfeld\"", "airfeld", "is not a field")]
    [InlineData("\"tag\": \"steady\"", "\"tag\": \"Steady\"", "volumes[0].tag", "not one of")]
    [InlineData("\"z\": 1500, \"height\": 30", "\"z\": 1500, \"height\": 3", "route[1].height", "outside 15 to 600")]
    [InlineData("\"route\": [", "\"route\": \"north\", \"hurdles\": [", "route", "must be a list")]
    [InlineData("\"timerSeconds\": 90", "\"timerSeconds\": 90, \"spotLanding\": true", "spot", "is missing")]
    [InlineData("\"timerSeconds\": 90", "\"timerSeconds\": 90, \"landHome\": true", "finish", "cannot go with a landing")]
    [InlineData("\"timerSeconds\": 90", "\"timerSeconds\": 90, \"fireFighting\": true", "lake", "is missing")]
    [InlineData("\"timerSeconds\": 90", "\"timerSeconds\": 90, \"goods\": true }, \"spot\": { \"along\": 10, \"length\": 50", "spot", "needs tasks.spotLanding")]
    [InlineData("\"finish\": {", "\"engineFailure\": { \"x\": 0, \"z\": 0, \"height\": 50, \"width\": 100, \"tall\": 100, \"depth\": 50, \"seconds\": 60 }, \"finish\": {", "engineFailure", "needs a runway to land on")]
    [InlineData("\"finish\": { \"x\": 0, \"z\": 2000, \"height\": 40, \"heading\": 0 },", "", "finish", "needs an end")]
    [InlineData("\"ridge\": 200", "\"ridge\": 200, \"coast\": { \"heading\": 90, \"distance\": 100 }", "airfield.coast.distance", "outside 800 to 3000")]
    [InlineData("\"height\": 4,", "\"height\": -10,", "airfield.height", "outside 3 to 300")]
    [InlineData("\"tasks\"", "\"setup\": { \"landingRig\": 16 }, \"tasks\"", "setup.landingRig", "outside 0 to 15")]
    [InlineData("\"tasks\"", "\"setup\": { \"autoDrop\": \"fire\" }, \"tasks\"", "setup.autoDrop", "not one of water, goods")]
    [InlineData("\"tasks\"", "\"setup\": { \"autoDrop\": \"water\" }, \"tasks\"", "setup.autoDrop", "nothing to drop")]
    [InlineData("\"tasks\"", "\"setup\": { \"snow\": true }, \"tasks\"", "setup.snow", "is not a field")]
    public void A_bad_file_is_reported_by_file_and_field(string good, string bad, string field, string problem)
    {
        // The raw string takes its line endings from the source file, and one case matches across
        // a line break written as \n, so a checkout with \r\n would miss it.
        var text = Good.Replace("\r\n", "\n");
        // Replace does nothing when its target is absent, and the untouched text would parse; this
        // shows at once that a case no longer matches Good.
        Assert.Contains(good, text);

        var error = Assert.Throws<LevelDataException>(() => LevelFiles.Parse(text.Replace(good, bad), "level03.json", 3));

        Assert.Equal("level03.json", error.File);
        // The field is the full path, with list positions counted from zero, so the second ring is
        // route[1]. For rules that span fields it names the one in conflict: landHome beside a
        // finish is reported on finish, and fireFighting without a lake on lake.
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Message);
        Assert.StartsWith("level03.json: " + field + ": ", error.Message);
    }

    [Fact]
    public void A_file_that_is_not_JSON_is_reported_by_name()
    {
        // Text that cannot be read has no field to blame, so (file) stands in the field's place in
        // the message.
        var error = Assert.Throws<LevelDataException>(() => LevelFiles.Parse("{ level: ", "level09.json", 9));

        Assert.StartsWith("level09.json: (file): is not valid JSON", error.Message);
    }
}
