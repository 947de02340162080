using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The analytics events of one mode's level runs: prefix + level number + suffix, with the control-mode
/// part read at send time and the level's first-outcome marker. The level number is read from the store
/// when an event is sent, so restart and skip must be sent before the level changes.
/// </summary>
public sealed class LevelEvents
{
    private readonly Runtime runtime;
    private readonly string prefix;
    private readonly string levelKey;
    private readonly Func<int, int> levelNumber;

    public LevelEvents(Runtime runtime, string prefix, string levelKey, Func<int, int> levelNumber)
    {
        this.runtime = runtime;
        this.prefix = prefix;
        this.levelKey = levelKey;
        this.levelNumber = levelNumber;
    }

    public static LevelEvents Mission(Runtime runtime) => new(runtime, "m_", StoreKeys.WhichLevel, StoreKeys.MissionLevel);

    public static LevelEvents Race(Runtime runtime) => new(runtime, "r_", StoreKeys.RaceWhichLevel, StoreKeys.RaceLevel);

    /// <summary>"tt" for tilt (0), "js" for the joystick (1, and 2, which nothing writes), null for anything else.</summary>
    public static string? ControlPart(int joysticktiltcontrol) => joysticktiltcontrol switch
    {
        0 => "tt",
        1 or 2 => "js",
        _ => null,
    };

    /// <summary>The level run is set up.</summary>
    public void Start() => Send("start", "_oa");

    /// <summary>The start button was pressed.</summary>
    public void StartWithMode() => SendWithControl("start", "");

    public void Pause() => Send("pause", "_oa");

    public void Resume() => Send("resume", "_oa");

    public void Fail() => Outcome("fail");

    public void Complete() => Outcome("complete");

    public void Restart() => ControlThenAll("restart");

    public void Skip() => ControlThenAll("skip");

    /// <summary>Completion and failure share one marker: only the level's first outcome sends the "_fa" pair.</summary>
    private void Outcome(string outcome)
    {
        var store = runtime.Settings;
        var marker = StoreKeys.FirstAttempt(StoreKeys.LevelKeyNumber(store.GetInt(levelKey)));
        if (store.GetInt(marker) == 0)
        {
            SendWithControl(outcome, "_fa");
            Send(outcome, "_fa");
            store.SetInt(marker, 1);
        }
        SendWithControl(outcome, "_oa");
        Send(outcome, "_oa");
    }

    private void ControlThenAll(string action)
    {
        SendWithControl(action, "");
        Send(action, "_oa");
    }

    /// <summary>Sends action + control part + tail; with a control mode that has no name, nothing.</summary>
    private void SendWithControl(string action, string tail)
    {
        if (ControlPart(runtime.Settings.GetInt(StoreKeys.ControlMode)) is { } control)
        {
            Send(action, "_" + control + tail);
        }
    }

    private void Send(string action, string suffix)
    {
        var level = levelNumber(runtime.Settings.GetInt(levelKey));
        AnalyticsEvents.Send(runtime, prefix + level.ToString(CultureInfo.InvariantCulture) + "_" + action + suffix);
    }
}
