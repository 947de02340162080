/*
 * Checks the race files twice over: the shipped ones for what all races must have in common, and
 * the parser for what it accepts and how it reports errors. The parser tests start from the Good
 * text and change one piece with a string replacement before calling RaceFiles.Parse. The shipped
 * races come from RaceFiles.All and RaceFiles.Facts, both in race order, so index 0 is race 1.
 */
using Propwash.Game;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Race;

public class RaceFilesTests
{
    /// <summary>
    /// The other tests edit this text by exact match, so a change to its spacing, order or values
    /// also has to be made in their snippets. It has no setup block, which one test relies on.
    /// </summary>
    private const string Good = """
        {
          "race": 2,
          "title": "Valley Sprint",
          "briefing": "Keep low.",
          "airfield": { "height": 6, "runwayLength": 700, "seed": 32, "hills": 100, "ridge": 260 },
          "spawn": {
            "aircraft1": { "x": 0, "z": -330, "heading": 0, "altitude": 0 },
            "aircraft2": { "x": 0, "z": -325, "heading": 0, "altitude": 0 },
            "aircraft3and4": { "x": 0, "z": -320, "heading": 0, "altitude": 0 }
          },
          "route": [ { "x": 0, "z": 800, "height": 45, "heading": 0 } ],
          "finish": { "x": 0, "z": 1400, "height": 60, "heading": 0 },
          "traffic": {
            "finish": { "x": 0, "z": 1400, "height": 60 },
            "end": { "x": 0, "z": 1750, "height": 70 },
            "opponents": [
              { "name": "Red Baron", "looks": 2, "pace": 0.8, "start": { "x": 16, "z": -320, "heading": 0, "altitude": 0 },
                "path": [ { "x": 16, "z": 0, "height": 0 }, { "x": 55, "z": 800, "height": 53 } ] }
            ]
          }
        }
        """;

    /// <summary>
    /// The leading comma lets it follow an opponent that is already in the list, as often as
    /// needed.
    /// </summary>
    private const string SecondOpponent = """
        ,{ "name": "Sky Fox", "looks": 3, "pace": 0.75, "start": { "x": -16, "z": -320, "heading": 0, "altitude": 0 }, "path": [ { "x": -16, "z": 0, "height": 0 } ] }
        """;

    [Fact]
    public void Every_shipped_race_loads_with_its_own_number_a_finish_and_one_to_three_opponents()
    {
        var races = RaceFiles.All;

        Assert.Equal(StoreKeys.RaceLevels, races.Count);
        // The numbers must run from 1 upwards without a gap and in list order, since other code
        // finds a race by its index.
        Assert.Equal(Enumerable.Range(1, RaceFiles.Count), races.Select(r => r.Course.Level));
        Assert.Equal(races.Count, races.Select(r => r.Course.Root).Distinct().Count());
        Assert.All(races, r =>
        {
            Assert.NotNull(r.Course.Finish);
            Assert.InRange(r.Traffic.Opponents.Count, 1, RaceFiles.MaxOpponents);
            // The runway is centred on z 0, so its near end lies at minus half its length. With a
            // length of 700 that is -350, and a start at -330 is on it.
            Assert.True(r.Course.Aircraft1.Z > -r.Course.Airfield.RunwayLength / 2f, $"race {r.Course.Level} starts off its runway");
        });
    }

    // Two courses share a layout when, with their first rings laid on each other, the rings of one lie close to those of the other.
    [Fact]
    public void No_two_courses_share_their_ring_layout()
    {
        const float Apart = 80f;
        var layouts = RaceFiles.All.Select(Layout).ToArray();

        // Both orders of a pair are measured, because the result can differ: a short course may
        // lie close to part of a long one whose other rings are far away.
        for (var a = 0; a < layouts.Length; a++)
        {
            for (var b = 0; b < layouts.Length; b++)
            {
                if (a != b)
                {
                    // For each ring of one course, the distance to the nearest ring of the other,
                    // averaged. One shared stretch is therefore allowed as long as the rest lies
                    // well apart.
                    var mean = layouts[a].Average(ring => layouts[b].Min(other => System.Numerics.Vector2.Distance(ring, other)));
                    Assert.True(mean > Apart, $"races {a + 1} and {b + 1}: mean distance to the nearest ring {mean:0} units");
                }
            }
        }
    }

    [Fact]
    public void Every_course_has_five_to_twelve_rings_before_its_finish()
    {
        // Route leaves out the finish. The parser itself is content with one ring, as in Good, so
        // this limit binds the shipped races only.
        Assert.All(RaceFiles.All, r => Assert.InRange(r.Course.Route.Count, 5, 12));
    }

    [Fact]
    public void A_good_file_gives_its_course_and_traffic()
    {
        var race = RaceFiles.Parse(Good, "race02.json", 2);

        Assert.Equal("Race2", race.Course.Root);
        Assert.Equal(1400f, race.Course.Finish!.Z);
        var opponent = Assert.Single(race.Traffic.Opponents);
        Assert.Equal(("Red Baron", 2, 0.8f), (opponent.Name, opponent.Looks, opponent.Pace));
        // LevelPoint takes x, z and then height, so the height of 53 comes last.
        Assert.Equal(new LevelPoint(55f, 800f, 53f), opponent.Path[1]);
        Assert.Equal(1750f, race.Traffic.End.Z);
    }

    [Fact]
    public void The_setup_gives_the_race_run_its_facts_and_a_file_without_one_has_none()
    {
        var text = Good.Replace("\"briefing\": \"Keep low.\",", "\"briefing\": \"Keep low.\", \"setup\": { \"landing\": true, \"rain\": true, \"autoThrottle\": false },");

        // A fact written as false equals one left out, so autoThrottle is not in the expected
        // value.
        Assert.Equal(new LevelFacts { Landing = true, Rain = true }, RaceFiles.Parse(text, "race02.json", 2).Course.Facts);
        // Without a setup block the course gets the shared None instance, not merely an equal one.
        Assert.Same(LevelFacts.None, RaceFiles.Parse(Good, "race02.json", 2).Course.Facts);
    }

    [Fact]
    public void The_shipped_races_rain_land_open_the_throttle_and_raise_the_gear_where_they_always_did()
    {
        // Turns the zero-based positions of the races for which the fact holds into race numbers.
        static int[] Races(Func<LevelFacts, bool> fact) => RaceFiles.Facts.Select((facts, i) => (facts, i)).Where(r => fact(r.facts)).Select(r => r.i + 1).ToArray();

        Assert.Equal([3, 6, 8, 10, 11], Races(f => f.Rain));
        Assert.Equal([9, 10], Races(f => f.Landing));
        Assert.Equal([1, 2, 3], Races(f => f.AutoThrottle));
        Assert.Equal([1, 2, 3], Races(f => f.GearUpAtStart));
        Assert.Empty(Races(f => f.SteeringReminders));
    }

    // A change to the good file, and the field the error must name.
    [Theory]
    [InlineData("\"race\": 2", "\"race\": 3", "race", "this file is race 2")]
    [InlineData("\"finish\": { \"x\": 0, \"z\": 1400, \"height\": 60, \"heading\": 0 },", "", "finish", "is missing")]
    [InlineData("\"route\": [ { \"x\": 0, \"z\": 800, \"height\": 45, \"heading\": 0 } ]", "\"route\": []", "route", "at least one")]
    [InlineData("\"looks\": 2", "\"looks\": 5", "traffic.opponents[0].looks", "outside 1 to 4")]
    [InlineData("\"pace\": 0.8", "\"pace\": \"fast\"", "traffic.opponents[0].pace", "must be a number")]
    [InlineData("\"pace\": 0.8", "\"pace\": 1.2", "traffic.opponents[0].pace", "outside 0.3 to 1")]
    [InlineData("\"ridge\": 260 }", "\"ridge\": 260, \"sea\": 90 }", "airfield.sea", "outside -50 to 50")]
    [InlineData("\"height\": 6, \"runwayLength\"", "\"height\": -20, \"runwayLength\"", "airfield.height", "outside 3 to 300")]
    [InlineData("\"ridge\": 260 }", "\"ridge\": 260, \"relief\": [ { \"x\": 0, \"z\": 0, \"radius\": 10, \"height\": 100 } ] }", "airfield.relief[0].radius", "outside 50 to 3000")]
    [InlineData("\"briefing\": \"Keep low.\",", "\"briefing\": \"Keep low.\", \"sky\": \"night\",", "sky", "not one of day, dusk")]
    [InlineData("\"end\": { \"x\": 0, \"z\": 1750", "\"end\": { \"x\": 0, \"z\": 3750", "traffic.end.z", "outside -3000 to 3000")]
    [InlineData("\"path\": [ { \"x\": 16, \"z\": 0, \"height\": 0 }, { \"x\": 55, \"z\": 800, \"height\": 53 } ]", "\"path\": []", "traffic.opponents[0].path", "at least one")]
    [InlineData("\"name\": \"Red Baron\",", "\"name\": \"Red Baron\", \"colour\": 3,", "traffic.opponents[0].colour", "is not a field")]
    [InlineData("\"briefing\": \"Keep low.\",", "\"briefing\": \"Keep low.\", \"setup\": { \"landingRig\": 2 },", "setup.landingRig", "is not a field")]
    [InlineData("\"briefing\": \"Keep low.\",", "\"briefing\": \"Keep low.\", \"setup\": { \"rain\": 1 },", "setup.rain", "must be true or false")]
    public void A_bad_field_is_named_with_its_file(string good, string bad, string field, string problem)
    {
        // If the snippet were not in Good, the replacement would change nothing and the test would
        // fail for an unclear reason. This points to the snippet instead.
        Assert.Contains(good, Good);
        var error = Assert.Throws<LevelDataException>(() => RaceFiles.Parse(Good.Replace(good, bad), "race02.json", 2));

        // The message opens with the file and the full path of the field, with list positions from
        // zero, as in "race02.json: traffic.opponents[0].pace:".
        Assert.StartsWith("race02.json: " + field + ":", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// The ring positions on the ground, finish included, moved so that the first is at zero;
    /// height is left out. Rings at z 800 and 1400 become 0 and 600, so courses compare by shape
    /// and not by place.
    /// </summary>
    private static System.Numerics.Vector2[] Layout(RaceData race)
    {
        var rings = race.Course.Route.Append(race.Course.Finish!).ToArray();
        var first = new System.Numerics.Vector2(rings[0].X, rings[0].Z);
        return rings.Select(r => new System.Numerics.Vector2(r.X, r.Z) - first).ToArray();
    }

    [Fact]
    public void More_opponents_than_a_race_holds_are_refused()
    {
        // The match is the end of the last opponent together with the end of the list, indentation
        // included. Three more go in between, which makes four.
        var four = Good.Replace("] }\n    ]", "] }" + SecondOpponent + SecondOpponent + SecondOpponent + "\n    ]");
        // Proves that the replacement found its place; otherwise the unchanged text would parse
        // without an error.
        Assert.NotEqual(Good, four);

        var error = Assert.Throws<LevelDataException>(() => RaceFiles.Parse(four, "race02.json", 2));
        Assert.StartsWith("race02.json: traffic.opponents:", error.Message);
    }
}
