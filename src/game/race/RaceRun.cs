using System.Collections;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The race run: the run controller in its race mode, with the traffic group of the level, the
/// "3", "2", "1", "GO" countdown that sets the traffic off, and the race panels' button names.
/// </summary>
public sealed class RaceRun : LevelRun
{
    public const float CountdownDelay = 2f;
    public const float CountStep = 1f;

    /// <summary>
    /// The traffic controllers of the scene, switched on when the countdown ends. Handed over after the run
    /// is built, since each rival is built knowing its run; tests hand a run traffic of their own.
    /// </summary>
    public TrafficController[] Traffic { get; set; } = [];

    /// <summary>One traffic group per race level, by level index.</summary>
    public SceneObject[] TrafficGroups { get; init; } = [];

    /// <summary>The countdown panel over the flying screen, shown from the first count to GO.</summary>
    public required SceneObject CountPanel { get; init; }

    public required Label CountLabel { get; init; }

    /// <summary>The pause button, held back until the race is under way.</summary>
    public required SceneObject PauseButtonObject { get; init; }

    private static readonly string[] Counts = ["3", "2", "1", "GO"];

    // From the start button to GO the lever stays shut, so nobody rolls before the green light.
    private bool holdingLever;
    private bool throttleOnGo;

    public RaceRun()
        : base(RunMode.Race)
    {
    }

    /// <summary>The start button: the level's traffic lines up, the count begins 2 s later, and the gear may come up at once.</summary>
    public override void StartRun()
    {
        base.StartRun();
        throttleOnGo = IsCallPending(nameof(OpenThrottle));
        CancelCall(nameof(OpenThrottle));
        HoldLever(true);
        var k = LevelIndex;
        if (k >= 0 && k < TrafficGroups.Length)
        {
            TrafficGroups[k].Show();
        }
        CallLater(nameof(StartCount), CountdownDelay);
        Runtime.Shared<GearRequest>().RaiseRequested = true;
    }

    public void StartCount() => StartRoutine(CountToGo());

    private IEnumerator CountToGo()
    {
        CountPanel.Show();
        foreach (var count in Counts)
        {
            CountLabel.Text = count;
            if (count == Counts[^1])
            {
                ReleaseLever();
            }
            yield return Wait.Seconds(CountStep);
        }
        CountLabel.Enabled = false;
        CountPanel.Hide();
        foreach (var traffic in Traffic)
        {
            traffic.Enabled = true;
        }
        PauseButtonObject.Show();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (holdingLever && Lever is { Value: not 0f } lever)
        {
            lever.Value = 0f;
        }
    }

    private Slider? Lever => Screens.ThrottleLever.GetComponent<Slider>();

    private void HoldLever(bool hold)
    {
        holdingLever = hold;
        if (Lever is { } lever)
        {
            lever.Interactable = !hold;
        }
    }

    private void ReleaseLever()
    {
        HoldLever(false);
        if (throttleOnGo)
        {
            OpenThrottle();
        }
    }
}
