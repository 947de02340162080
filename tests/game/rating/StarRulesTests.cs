/*
 * Checks how a finished run becomes one to three stars with a reason for each star lost. The Runs
 * table supplies reports built by Mission, Landed and Raced, and one theory rates each report and
 * compares both the count and the reasons. The helpers start from a run that is otherwise
 * faultless, so a row changes only what it is about. A second theory covers the ordinals used in
 * the text for race places.
 */
using Propwash.Game;

namespace Propwash.Tests.Game.Rating;

public class StarRulesTests
{
    private static readonly Touchdown Smooth = new(1.2f, 2f, StoppedOnRunway: true);

    /// <summary>
    /// A run loses one star each for time, objectives and its landing or race, and never drops
    /// below 1: the row with all three missed would otherwise reach 0. Limits are inclusive, as 120
    /// s at par, 2.5 m/s, 6 m and a 3 s margin all keep the star. Several landing faults cost one
    /// star and give only the first reason. Reasons show one decimal, so a margin of 2.95 fails yet
    /// reads as 3.0.
    /// </summary>
    public static TheoryData<string, RunReport, int, string[]> Runs => new()
    {
        { "all made under par", Mission(100f, 120f, 5, 5), 3, [] },
        { "exactly at par", Mission(120f, 120f, 5, 5), 3, [] },
        { "a tenth over par", Mission(120.1f, 120f, 5, 5), 2, ["over par: 2:00.1 against 2:00.0"] },
        { "one ring missed", Mission(90f, 120f, 4, 5), 2, ["rings missed: 1 of 5"] },
        { "slow and a ring missed", Mission(150f, 120f, 4, 5), 1, ["over par: 2:30.0 against 2:00.0", "rings missed: 1 of 5"] },
        { "no objectives to make", Mission(60f, 120f, 0, 0), 3, [] },
        { "a drop missed", Mission(60f, 120f, 1, 2) with { Objectives = RunObjectives.Drops }, 2, ["drops missed: 1 of 2"] },
        { "firmest landing that still counts", Landed(new Touchdown(2.5f, 0f, true)), 3, [] },
        { "landing too hard", Landed(new Touchdown(4.1f, 0f, true)), 2, ["landing too hard: 4.1 m/s"] },
        { "widest touchdown that still counts", Landed(new Touchdown(1f, 6f, true)), 3, [] },
        { "touched down off the centre", Landed(new Touchdown(1f, 9.46f, true)), 2, ["touched down 9.5 m off the centre"] },
        { "rolled off", Landed(Smooth with { StoppedOnRunway = false }), 2, ["rolled off the runway"] },
        { "hard and off centre costs one star", Landed(new Touchdown(3f, 10f, false)), 2, ["landing too hard: 3.0 m/s"] },
        { "everything missed still earns one", Landed(new Touchdown(5f, 0f, true)) with { Seconds = 200f, ObjectivesMade = 0 }, 1, ["over par: 3:20.0 against 2:00.0", "rings missed: 5 of 5", "landing too hard: 5.0 m/s"] },
        { "race won clearly", Raced(1, 3f), 3, [] },
        { "race won narrowly", Raced(1, 2.95f), 2, ["won by only 3.0 s"] },
        { "race placed second", Raced(2, 0f), 2, ["finished 2nd"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_missed_criterion_costs_a_star_with_its_reason(string _, RunReport run, int stars, string[] reasons)
    {
        var rating = StarRules.Rate(run);

        Assert.Equal(stars, rating.Stars);
        // The order counts too: time, then objectives, then landing.
        Assert.Equal(reasons, rating.Reasons);
    }

    /// <summary>
    /// 11 and 12 take "th" despite their last digit, while 21 goes back to "st".
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(21, "21st")]
    public void Places_read_as_ordinals(int place, string text) => Assert.Equal(text, StarRules.Ordinal(place));

    private static RunReport Mission(float seconds, float par, int made, int total) =>
        new(seconds, par, made, total, RunObjectives.Rings);

    /// <summary>
    /// Under par with all rings made, so only the landing can cost a star unless a row overrides
    /// more.
    /// </summary>
    private static RunReport Landed(Touchdown landing) => Mission(100f, 120f, 5, 5) with { Landing = landing };

    private static RunReport Raced(int place, float margin) => Mission(100f, 120f, 8, 8) with { Race = new RaceFinish(place, margin) };
}
