using Propwash.Game;

namespace Propwash.Tests.Game.AutopilotFlights;

[Trait("Category", "Long")]
public sealed class RaceFlights
{
    private const int LastRaces = 5;
    private const float DawdlingLever = 0.5f;

    [Fact]
    public void The_autopilot_wins_every_race_with_every_aircraft()
    {
        var flights = RaceFlight.FlyAll();

        var lost = flights.Where(f => !f.Won).Select(f => f.ToString()).ToArray();
        Assert.True(lost.Length == 0, "not won: " + string.Join("; ", lost));
        Assert.All(flights, f =>
        {
            Assert.Equal(0, f.Counter);
            Assert.Equal("RACE WON!", f.WonTitle);
            Assert.Equal(LevelController.CompletionReward, f.Coins);
            Assert.Equal(1, f.Done);
            Assert.Contains($"\"r_{f.Race}_complete_oa\"", f.Analytics);
            Assert.DoesNotContain("_fail_", f.Analytics);
        });
    }

    // The rivals of the later races fly close to each aircraft's best: half a lever is not enough.
    [Fact]
    public void Holding_half_lever_loses_the_last_races_with_every_aircraft()
    {
        var flights = RaceFlight.FlyAll(DawdlingLever, firstRace: StoreKeys.RaceLevels - LastRaces + 1);

        var won = flights.Where(f => f.Won).Select(f => f.ToString()).ToArray();
        Assert.True(won.Length == 0, "won at half lever: " + string.Join("; ", won));
        // A rival home first is a loss whether or not the dawdler ever reaches the line; so is a crash on the way.
        Assert.All(flights, f => Assert.True(f.Lost || f.Counter > 0, f.ToString()));
    }
}
