/*
 * Runs the panels over the flying screen by changing state held on the shared run. TickCountdown
 * takes time off the clock and at zero puts up the panel layer; Pause stops game time, and Resume
 * undoes that through ResumeFlying, which also drops a freeze still waiting. The two wiring
 * methods bind buttons to the run's own actions, and RunStartUp.Start calls both before it hides
 * the panels.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The panels of a <see cref="LevelRun"/> over the flying screen: pause and resume, the countdown and
/// its extra-time offer, and the buttons of the complete, fail, pause and rate-us panels.
/// </summary>
public sealed class RunPanels : RunPart
{
    public const string RateUsPath = "Canvas_PanelGame/Complete/Rate Us Panel/RateUSBtn";
    public const string LaterPath = "Canvas_PanelGame/Complete/Rate Us Panel/LaterBtn";
    public const string CrossPath = "Canvas_PanelGame/Complete/Rate Us Panel/Cross";

    public static readonly Colour CountdownWarning = new(1f, 0f, 0f);

    private const int WarningBelowSeconds = 15;

    private readonly CountdownText countdown = new();

    public RunPanels(LevelRun run)
        : base(run)
    {
    }

    /// <summary>
    /// Does not look at CountdownHeld itself, so it takes off a frame's time whenever it is called.
    /// </summary>
    public void TickCountdown()
    {
        Run.SecondsLeft -= Runtime.Clock.FrameDelta;
        (Run.MinutesShown, Run.SecondsShown) = CountdownText.Split(Run.SecondsLeft);
        Run.CountdownLabel.Text = countdown.For(Run.MinutesShown, Run.SecondsShown);
        if (Run.SecondsLeft <= 0f)
        {
            Run.Screens.Flying.Hide();
            Run.Screens.PanelLayer.Show();
            if (Run.ExtraTimeOfferPending)
            {
                Run.Screens.ExtraTimeOffer.Show();
                // Clearing the flag makes the offer once; a later run-out shows the panel layer
                // without it unless the flag is set again.
                Run.ExtraTimeOfferPending = false;
            }
            Runtime.Audio.Paused = true;
            Run.CallLater(nameof(LevelRun.Freeze), RunMode.FreezeDelay);
            Run.CountdownHeld = true;
        }
        else if (Run.MinutesShown == 0 && Run.SecondsShown < WarningBelowSeconds && Run.CountdownLabel.Colour != CountdownWarning)
        {
            // With 0 minutes and 14 seconds shown the label turns red; at 1 minute 10 it does not,
            // because the minutes are not 0. Testing the colour first avoids setting it again each
            // frame.
            Run.CountdownLabel.Colour = CountdownWarning;
        }
    }

    public void Pause()
    {
        Run.Events.Pause();
        Run.CountdownHeld = true;
        Runtime.Clock.TimeScale = 0f;
        Run.Screens.Flying.Hide();
        Run.Screens.PanelLayer.Show();
        Run.PausePanel.Show();
        Runtime.Audio.Paused = true;
        Run.Banners.Show();
        Run.HeldFrozen = true;
    }

    public void Resume()
    {
        Runtime.Clock.TimeScale = 1f;
        if (Run.PlayServicesFlag == 1)
        {
            Run.AdCalls.Raise(AdCall.Pause);
        }
        Run.Events.Resume();
        ResumeFlying();
    }

    /// <summary>Back to flying from a panel, with no event and no ad.</summary>
    public void ResumeFlying()
    {
        Runtime.Clock.TimeScale = 1f;
        // A freeze queued when the countdown ran out may still be waiting its 1.5 seconds; left in
        // place it would fire during the resumed flight.
        Run.CancelCall(nameof(LevelRun.Freeze));
        Run.CountdownHeld = false;
        Run.PausePanel.Hide();
        Run.Screens.Flying.Show();
        Run.Screens.PanelLayer.Hide();
        SoundSwitch.Release(Runtime);
        Run.Banners.Hide();
        Run.HeldFrozen = false;
    }

    /// <summary>
    /// A button the scene lacks stays null and gets no listener, as the rate prompt is optional.
    /// </summary>
    public void WireRatePrompt()
    {
        Run.RateButton = Runtime.Find(RateUsPath)?.GetComponent<Button>();
        Run.RateLaterButton = Runtime.Find(LaterPath)?.GetComponent<Button>();
        Run.RateCloseButton = Runtime.Find(CrossPath)?.GetComponent<Button>();
        Run.RateButton?.OnClick.AddListener(Run.Rate);
        Run.RateLaterButton?.OnClick.AddListener(Run.RateLater);
        // The cross acts as "later": RateLater leaves the counter alone, so from 1 the prompt
        // returns after two more completions.
        Run.RateCloseButton?.OnClick.AddListener(Run.RateLater);
    }

    /// <summary>
    /// Run.LevelIndex must be set before this call, since it decides whether next and skip are
    /// hidden: with 10 levels, only at index 9.
    /// </summary>
    public void WirePanelButtons()
    {
        Run.Buttons.CompleteNext.OnClick.AddListener(Run.Next);
        Run.Buttons.CompleteSkip.OnClick.AddListener(Run.Skip);
        Run.Buttons.CompleteRestart.OnClick.AddListener(Run.Restart);
        Run.Buttons.FailRestart.OnClick.AddListener(Run.Restart);
        Run.Buttons.PauseRestart.OnClick.AddListener(Run.Restart);
        Run.Buttons.PauseMenu.OnClick.AddListener(Run.Menu);
        Run.Buttons.CompleteMenu.OnClick.AddListener(Run.Menu);
        Run.Buttons.FailMenu.OnClick.AddListener(Run.Menu);
        Run.Buttons.Pause.OnClick.AddListener(Run.Pause);
        Run.Buttons.PauseResume.OnClick.AddListener(Run.Resume);
        // There is no level after the last one to go on to.
        if (Run.Mode.IsLastLevel(Run.LevelIndex))
        {
            Run.Buttons.CompleteNext.SceneObject.Hide();
            Run.Buttons.CompleteSkip.SceneObject.Hide();
        }
    }
}
