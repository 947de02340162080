/*
 * Flies two runway levels with the autopilot and checks how each ends. The nested Flight sets up a
 * Runtime, loads the mission scene, adds the Autopilot and exposes the current LevelRun and the
 * recorded events. A test then advances time with Until, changes the world or the run where its
 * case needs it, and reads the outcome from the panels and event names. The engine failure tests
 * share one starting situation and part ways once the countdown appears.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Game.AutopilotFlights;

/// <summary>The autopilot on the levels that end on a runway: a spot landing decided by the marked area, and an engine failure against the clock.</summary>
public class LandingTaskFlights
{
    private const float Frame = 1f / 50f;
    /// <summary>
    /// The level number also appears in the event names and in the Site14 path used below, so they
    /// change together.
    /// </summary>
    private const int SpotOn = 14;
    private const int DeadStick = 16;

    private sealed class Flight
    {
        public Flight(int level, int aircraft)
        {
            Runtime = new Runtime();
            Runtime.Settings.SetInt(StoreKeys.RunKind, 0);
            Runtime.Settings.SetInt(StoreKeys.WhichLevel, StoreKeys.WhichLevelOf(level));
            Runtime.Settings.SetInt(StoreKeys.CurrentAircraft, aircraft);
            SceneCatalog.Register(Runtime.Scenes);
            Runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
            Runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
            Runtime.Tick(Frame);
            // Read only after the first tick, because the run is taken from the live
            // LevelController and must not be null.
            Run = Runtime.FindOfType<LevelController>()!.CurrentRun!;
        }

        public Runtime Runtime { get; }

        public LevelRun Run { get; }

        /// <summary>
        /// The cast relies on the Runtime being built without options, which keeps events in memory
        /// instead of in a file.
        /// </summary>
        public IReadOnlyList<string> Events => ((MemoryAnalyticsService)Runtime.Analytics).Events;

        /// <summary>
        /// The extra time offer counts as an end too, because the flight then waits for an answer
        /// and no result panel need be showing.
        /// </summary>
        public bool Over => Run.CompletePanel.IsShown || Run.FailPanel.IsShown || Run.Screens.ExtraTimeOffer.IsShownInHierarchy;

        /// <summary>
        /// The condition is tested before each tick, so one that already holds costs no time.
        /// Running out of seconds returns quietly, and the caller's asserts must tell the
        /// difference.
        /// </summary>
        public void Until(Func<bool> done, float seconds = 300f)
        {
            for (var t = 0f; t < seconds && !done(); t += Frame)
            {
                Runtime.Tick(Frame);
            }
        }
    }

    [Theory]
    [InlineData(false, "m_14_complete_oa")]
    [InlineData(true, "m_14_fail_oa")]
    public void A_spot_landing_passes_stopped_inside_the_marked_area_and_fails_outside_it(bool spotTakenAway, string outcome)
    {
        // Both cases fly the same level and aircraft. Only the marked area differs, so it alone
        // decides the outcome.
        var flight = new Flight(SpotOn, aircraft: 2);
        var spot = flight.Runtime.Find("Site14/Runway/Spot")!;
        if (spotTakenAway)
        {
            // No marked area where the aircraft touches down.
            spot.Hide();
        }

        flight.Until(() => flight.Over);

        Assert.True(flight.Run.Setup.SpotLanding);
        Assert.Equal(!spotTakenAway, flight.Run.OnSpot);
        Assert.Contains(outcome, flight.Events);
    }

    [Fact]
    public void After_the_engine_fails_a_landing_within_the_countdown_completes_the_level()
    {
        var flight = new Flight(DeadStick, aircraft: 3);

        flight.Until(() => flight.Over);

        // Without this check, a landing made before any engine failure could pass as a success.
        Assert.True(flight.Run.HasCountdown, "the engine should have failed on the way");
        Assert.True(flight.Run.SecondsLeft > 0f);
        Assert.True(flight.Run.EngineDead);
        Assert.Contains("m_16_complete_oa", flight.Events);
    }

    [Fact]
    public void After_the_engine_fails_the_countdown_running_out_ends_the_flight_and_giving_up_fails_it()
    {
        var flight = new Flight(DeadStick, aircraft: 3);
        flight.Until(() => flight.Run.HasCountdown);
        Assert.True(flight.Run.CountdownPanel.IsShown);
        // Far too little time to get down.
        flight.Run.SecondsLeft = 3f;
        // The lever is pushed to full and one frame is run, to show that a dead engine's lever is
        // put back to DeadLever.
        var lever = flight.Run.Screens.ThrottleLever.GetComponent<Slider>()!;
        lever.Value = 1f;
        flight.Runtime.Tick(Frame);
        Assert.True(lever.Value == LevelRun.DeadLever, $"the lever answers to {lever.Value}");

        flight.Until(() => flight.Over);

        // Running out of time brings the offer first. The fail panel and its event are checked
        // only after GiveUp is clicked and a frame has run.
        Assert.True(flight.Run.Screens.ExtraTimeOffer.IsShownInHierarchy);
        Assert.DoesNotContain("m_16_complete_oa", flight.Events);
        flight.Runtime.Find("GiveUp")!.GetComponent<Button>()!.Click();
        flight.Runtime.Tick(Frame);
        Assert.True(flight.Run.FailPanel.IsShown);
        Assert.Contains("m_16_fail_oa", flight.Events);
    }
}
