/*
 * Checks the player's place, time gap and ring count during a race, in the lead and behind, and
 * the wording of places. The two race tests load through RacePlay and tick frame by frame, one
 * with an Autopilot flying and one with the player left on the runway, then read RaceStanding.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Race;

public sealed class RaceStandingTests
{
    private const float Frame = 1f / 60f;

    // The rival waits at the far end of the runway, so it leads until the player passes it in the climb.
    [Fact]
    public void The_place_on_the_flying_screen_changes_when_the_player_overtakes()
    {
        var runtime = RacePlay.Load(1);
        // The test presses nothing itself; the Autopilot has to start the race and fly it.
        runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        runtime.Tick(Frame);
        var standing = runtime.FindOfType<RaceStanding>()!;
        var run = runtime.FindOfType<RaceRun>()!;
        var shown = new List<string>();
        for (var t = 0f; t < 60f && !run.Cameras.Finish.IsShown; t += Frame)
        {
            runtime.Tick(Frame);
            // A text is added only when it differs from the last one, and only once the rival is
            // flying, so the list holds the order of places and not one entry per frame.
            if (run.Traffic[0].Enabled && (shown.Count == 0 || shown[^1] != standing.PositionText.Text))
            {
                shown.Add(standing.PositionText.Text);
            }
        }

        Assert.Equal(["2ND/2", "1ST/2"], shown);
        Assert.True(standing.Gap > 0f, "ahead of the rival, the gap counts the seconds in hand");
        Assert.StartsWith("+", standing.GapText.Text);
        // At the finish, each ring has been counted.
        Assert.Equal(standing.RingCount, standing.RingsPassed);
    }

    [Fact]
    public void Behind_the_leader_the_gap_is_the_time_to_make_up_and_the_rings_count_from_none()
    {
        var runtime = RacePlay.Load(11);
        runtime.Tick(Frame);
        runtime.Find("Start")!.GetComponent<Button>()!.Click();
        // The player sits on the runway while the three rivals fly off.
        for (var t = 0f; t < 30f; t += Frame)
        {
            runtime.Tick(Frame);
        }
        var standing = runtime.FindOfType<RaceStanding>()!;

        // Three rivals ahead put the player fourth of four.
        Assert.Equal(4, standing.Position);
        Assert.Equal("4TH/4", standing.PositionText.Text);
        Assert.True(standing.Gap < -10f, $"gap {standing.Gap}");
        Assert.StartsWith("-", standing.GapText.Text);
        // Race 11 is at index 10, and the finish counts as one more ring than the route holds.
        Assert.Equal((0, RaceFiles.All[10].Course.Route.Count + 1), (standing.RingsPassed, standing.RingCount));
    }

    /// <summary>
    /// 11 and 12 take TH although they end in 1 and 2, while 21 goes back to ST.
    /// </summary>
    [Theory]
    [InlineData(1, "1ST")]
    [InlineData(2, "2ND")]
    [InlineData(3, "3RD")]
    [InlineData(4, "4TH")]
    [InlineData(11, "11TH")]
    [InlineData(12, "12TH")]
    [InlineData(21, "21ST")]
    public void Places_read_as_ordinals(int place, string text) => Assert.Equal(text, RaceStanding.Ordinal(place));
}
