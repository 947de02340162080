/*
 * Pins down the names and the order of the analytics events sent for a mission or race level. Play
 * stores the level and control mode in the settings, creates the matching LevelEvents and turns
 * step words into calls on it. The events then collect in the runtime's in-memory analytics
 * service, where Sent reads them. A FirstAttempt marker per level, also kept in the settings,
 * decides whether an outcome gets the extra first-attempt events.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Services;

public class LevelEventsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so markers and events do not carry
    /// over from one row to the next.
    /// </summary>
    private readonly Runtime runtime = new();

    private IReadOnlyList<string> Sent => ((MemoryAnalyticsService)runtime.Analytics).Events;

    /// <summary>
    /// Any mode other than "race" is played as a mission. The result is a copy of everything sent
    /// since the runtime was made, not just the events of this call.
    /// </summary>
    private List<string> Play(string mode, int levelValue, int control, params string[] steps)
    {
        runtime.Settings.SetInt(mode == "race" ? StoreKeys.RaceWhichLevel : StoreKeys.WhichLevel, levelValue);
        runtime.Settings.SetInt(StoreKeys.ControlMode, control);
        var events = mode == "race" ? LevelEvents.Race(runtime) : LevelEvents.Mission(runtime);
        foreach (var step in steps)
        {
            // The delegate is picked first and called once below, so an unknown step word throws
            // before anything is sent for it.
            Action send = step switch
            {
                "start" => events.Start,
                "start button" => events.StartWithMode,
                "pause" => events.Pause,
                "resume" => events.Resume,
                "fail" => events.Fail,
                "complete" => events.Complete,
                "restart" => events.Restart,
                "skip" => events.Skip,
                _ => throw new ArgumentException(step),
            };
            send();
        }
        return Sent.ToList();
    }

    // Mode, stored level value, "joysticktiltcontrol", what happens, and the events in sending order.
    public static TheoryData<string, int, int, string[], string[]> Runs => new()
    {
        { "mission", 2, 0, ["fail"], ["m_3_fail_tt_fa", "m_3_fail_fa", "m_3_fail_tt_oa", "m_3_fail_oa"] },
        { "mission", 2, 0, ["fail", "fail"], ["m_3_fail_tt_fa", "m_3_fail_fa", "m_3_fail_tt_oa", "m_3_fail_oa", "m_3_fail_tt_oa", "m_3_fail_oa"] },
        { "mission", 4, 1, ["fail", "complete"], ["m_5_fail_js_fa", "m_5_fail_fa", "m_5_fail_js_oa", "m_5_fail_oa", "m_5_complete_js_oa", "m_5_complete_oa"] },
        { "mission", 4, 1, ["complete", "fail"], ["m_5_complete_js_fa", "m_5_complete_fa", "m_5_complete_js_oa", "m_5_complete_oa", "m_5_fail_js_oa", "m_5_fail_oa"] },
        { "mission", 0, 2, ["fail"], ["m_1_fail_js_fa", "m_1_fail_fa", "m_1_fail_js_oa", "m_1_fail_oa"] },
        { "mission", 0, 3, ["fail"], ["m_1_fail_fa", "m_1_fail_oa"] },
        { "mission", 0, -1, ["fail", "fail"], ["m_1_fail_fa", "m_1_fail_oa", "m_1_fail_oa"] },
        { "mission", 0, 7, ["start", "start button", "restart", "skip"], ["m_1_start_oa", "m_1_restart_oa", "m_1_skip_oa"] },
        { "mission", 6, 1, ["start", "start button", "pause", "resume"], ["m_7_start_oa", "m_7_start_js", "m_7_pause_oa", "m_7_resume_oa"] },
        { "mission", 6, 0, ["restart"], ["m_7_restart_tt", "m_7_restart_oa"] },
        { "mission", 24, 1, ["skip"], ["m_25_skip_js", "m_25_skip_oa"] },
        { "race", 25, 1, ["start", "start button"], ["r_1_start_oa", "r_1_start_js"] },
        { "race", 25, 0, ["start button", "fail"], ["r_1_start_tt", "r_1_fail_tt_fa", "r_1_fail_fa", "r_1_fail_tt_oa", "r_1_fail_oa"] },
        { "race", 35, 1, ["complete"], ["r_11_complete_js_fa", "r_11_complete_fa", "r_11_complete_js_oa", "r_11_complete_oa"] },
        { "race", 35, 1, ["complete", "fail"], ["r_11_complete_js_fa", "r_11_complete_fa", "r_11_complete_js_oa", "r_11_complete_oa", "r_11_fail_js_oa", "r_11_fail_oa"] },
        { "race", 30, 0, ["restart", "skip"], ["r_6_restart_tt", "r_6_restart_oa", "r_6_skip_tt", "r_6_skip_oa"] },
    };

    /// <summary>
    /// The stored value is zero-based for missions (2 gives m_3) and starts at 25 for races (35
    /// gives r_11). Control 0 adds "tt", 1 and 2 add "js", and other values drop the events that
    /// carry a control part, so "start button" with control 7 sends nothing. The first fail or
    /// complete sends its "_fa" events ahead of the "_oa" ones; a later outcome of either kind
    /// sends only "_oa".
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void Level_events_are_named_and_ordered_by_mode_level_control_and_first_outcome(
        string mode, int levelValue, int control, string[] steps, string[] expected)
    {
        Assert.Equal(expected, Play(mode, levelValue, control, steps));
    }

    /// <summary>
    /// The marker number is the stored value plus one in both modes: mission 11 sets FirstAttempt12
    /// and race 25 sets FirstAttempt26. Races therefore number on from the missions instead of
    /// sharing markers with them, although their event names restart at r_1.
    /// </summary>
    [Theory]
    [InlineData("mission", 0, "FirstAttempt1", "FirstAttempt26")]
    [InlineData("race", 25, "FirstAttempt26", "FirstAttempt1")]
    [InlineData("race", 35, "FirstAttempt36", "FirstAttempt35")]
    [InlineData("mission", 11, "FirstAttempt12", "FirstAttempt11")]
    public void The_first_outcome_sets_only_the_marker_of_its_own_level(string mode, int levelValue, string marker, string untouched)
    {
        Play(mode, levelValue, 1, "fail");
        Assert.Equal(1, runtime.Settings.GetInt(marker));
        Assert.Equal(0, runtime.Settings.GetInt(untouched));
        // GetInt also gives 0 for a missing key, so HasKey is needed to show that the other marker
        // was not written at all.
        Assert.False(runtime.Settings.HasKey(untouched));
    }

    [Fact]
    public void A_marker_left_by_an_earlier_run_means_no_first_outcome_events()
    {
        // Stored value 2 is level 3, so this is the marker that the run below looks up.
        runtime.Settings.SetInt("FirstAttempt3", 1);
        Assert.Equal(["m_3_complete_tt_oa", "m_3_complete_oa"], Play("mission", 2, 0, "complete"));
    }

    [Fact]
    public void The_control_mode_and_level_are_read_when_each_event_is_sent()
    {
        runtime.Settings.SetInt(StoreKeys.WhichLevel, 0);
        runtime.Settings.SetInt(StoreKeys.ControlMode, 1);
        // One LevelEvents object is kept across both settings changes. If it cached the level or
        // control when created, the second restart would repeat the m_1 and js names.
        var events = LevelEvents.Mission(runtime);
        events.Restart();
        runtime.Settings.SetInt(StoreKeys.WhichLevel, 1);
        runtime.Settings.SetInt(StoreKeys.ControlMode, 0);
        events.Restart();

        Assert.Equal(["m_1_restart_js", "m_1_restart_oa", "m_2_restart_tt", "m_2_restart_oa"], Sent);
    }
}
