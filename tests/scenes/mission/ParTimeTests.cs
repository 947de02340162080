/*
 * Checks how ParTime.Of arrives at a par time, from a value in the level file or else from the
 * course. A small two-ring level is parsed once per test and varied with record copies, so most
 * checks compare two pars that differ in one feature instead of fixing exact seconds. The last
 * test applies the rule to the shipped levels and races.
 */
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Mission;

public class ParTimeTests
{
    private const string Level = """
        {
          "level": 2,
          "root": "Level2",
          "title": "Circuit",
          "briefing": "Round the field.",
          "airfield": { "height": 4, "runwayLength": 600, "seed": 3, "hills": 90, "ridge": 200 },
          "spawn": {
            "aircraft1": { "x": 0, "z": -280, "heading": 0, "altitude": 0 },
            "aircraft2": { "x": 0, "z": -280, "heading": 0, "altitude": 0 },
            "aircraft3and4": { "x": 0, "z": -280, "heading": 0, "altitude": 0 }
          },
          "route": [ { "x": 0, "z": 900, "height": 40, "heading": 0 }, { "x": 0, "z": 1800, "height": 60, "heading": 0 } ],
          "finish": { "x": 0, "z": 2400, "height": 60, "heading": 0 }
        }
        """;

    /// <summary>
    /// The number 2 has to agree with the "level" entry in the text, or parsing fails before any
    /// par is worked out.
    /// </summary>
    private static LevelData Parse(string json) => LevelFiles.Parse(json, "level02.json", 2);

    [Fact]
    public void A_file_s_own_par_wins_and_one_out_of_range_is_reported_by_field()
    {
        var given = Parse(Level.Replace("\"title\"", "\"par\": 95, \"title\""));
        var error = Assert.Throws<LevelDataException>(() => Parse(Level.Replace("\"title\"", "\"par\": 5, \"title\"")));

        // Asked for with a landing, the answer is still exactly 95: nothing is added to a par that
        // the file gives.
        Assert.Equal(95f, ParTime.Of(given, endsWithLanding: true));
        Assert.Equal("par", error.Field);
        Assert.Contains("outside 10 to 3600", error.Message);
    }

    [Fact]
    public void Without_one_the_par_grows_with_the_course_the_landing_and_a_take_off_and_keeps_inside_a_clock()
    {
        var level = Parse(Level);
        var par = ParTime.Of(level, endsWithLanding: false);
        // Copies made with "with" skip the parser and its range checks. This one moves the finish
        // from 2400 to 4400, and the extra 2000 must add more than 20 seconds.
        var longer = level with { Finish = level.Finish! with { Z = 4400f } };
        var airborne = level with { InAir = true };
        var timed = level with { Timer = true, TimerSeconds = 60f };
        var bare = level with { Route = [], Finish = null };

        Assert.True(ParTime.Of(longer, false) > par + 20f);
        Assert.True(ParTime.Of(level, endsWithLanding: true) > par + 30f);
        // Starting in the air saves the take-off, so the par is shorter.
        Assert.True(ParTime.Of(airborne, false) < par);
        // A 60-second clock holds the par to 45, which leaves time in hand before the clock runs
        // out.
        Assert.Equal(45f, ParTime.Of(timed, false));
        // A drop-zone ring drops by itself and wins the level there, whatever lies beyond it.
        var dropsFirst = level with { Route = [level.Route[0] with { Name = LevelCourse.DropZoneName }, level.Route[1]], Lake = new LevelLake(0f, 2900f, 60f) };
        // The second ring, the finish and the lake must all be ignored, so the par equals that of
        // a level with just the first ring.
        Assert.Equal(ParTime.Of(level with { Route = [level.Route[0]], Finish = null }, false), ParTime.Of(dropsFirst, false));
        // A level with no course to speak of still asks for a circuit of the field.
        Assert.InRange(ParTime.Of(bare, endsWithLanding: true), 60f, 120f);
        // The computed par is a whole multiple of five seconds.
        Assert.Equal(0f, par % 5f);
    }

    [Fact]
    public void Every_shipped_level_and_race_has_a_par_of_half_a_minute_to_ten_minutes()
    {
        // Races have their own numbering, so 100 is added to tell race 1 from level 1 when a
        // failure lists the entries.
        var pars = LevelFiles.All.Select(l => (l.Level, Par: ParTime.Of(l, l.Landing is not null || l.SpotLanding)))
            .Concat(RaceFiles.All.Select(r => (Level: 100 + r.Course.Level, Par: ParTime.Of(r.Course, false))));

        Assert.All(pars, p => Assert.InRange(p.Par, 30f, 600f));
    }
}
