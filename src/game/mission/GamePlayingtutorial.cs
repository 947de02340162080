/*
 * Times the steering images, shows the landing text and sets the throttle for guided flying. The
 * left and right sides each have a flag and a counter: the starter and stoper methods change the
 * flag, and OnFrame passes the counter through TimeOut and stores what comes back. The landing
 * text runs apart from these, shown on entering a tagged trigger and hidden by a delayed call.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The first levels' hints on the player's aircraft: land here, steering hints that time out, tutorial throttle steps.</summary>
public sealed class GamePlayingtutorial : Script
{
    public SceneObject? LeftImage;
    public SceneObject? RightImage;
    public SceneObject? landhereuitext;
    public SceneObject? CoverPanel;
    public SceneObject? AeroplaneSlider;
    public SceneObject? Aircraft;
    public SceneObject? AnimAircraft;
    public SceneObject? Animcamera;
    public float timeCounterleft;
    public float timecounterRight;
    public bool Lefttimer;
    public bool Righttimer;

    /// <summary>The mission levels' facts, by level index.</summary>
    public required IReadOnlyList<LevelFacts> Levels { get; init; }

    public void landherefunctionon()
    {
        landhereuitext?.Show();
        // The hiding is queued by method name, so the target must stay a method of this class that
        // takes no arguments.
        CallLater(nameof(landherefunctionoff), 5f);
    }

    public void landherefunctionoff() => landhereuitext?.Hide();

    public void SkipAnimation()
    {
        var body = GetComponent<Body>();
        if (body is not null)
        {
            // Turning kinematic off hands the aircraft's motion back to physics; without a body
            // the cover is still removed.
            body.IsKinematic = false;
        }
        CoverPanel?.Hide();
        if (IsCallPending(nameof(SkipAnimation)))
        {
            CancelCall(nameof(SkipAnimation));
        }
    }

    public void LandTutorial_1() => SetThrottle(0.5f);

    public void LandTutorial_2() => SetThrottle(0.1f);

    public void LandTutorial_3() => SetThrottle(0f);

    public void timeStarterLeft()
    {
        if (HintTimersApply())
        {
            Lefttimer = true;
        }
    }

    public void timeStoperLeft()
    {
        if (HintTimersApply())
        {
            Lefttimer = false;
        }
    }

    public void timeStarterRight()
    {
        if (HintTimersApply())
        {
            Righttimer = true;
        }
    }

    public void timeStoperRight()
    {
        if (HintTimersApply())
        {
            Righttimer = false;
        }
    }

    protected override void OnStart() => Aircraft = SceneObject;

    protected override void OnTriggerEnter(Collider other)
    {
        // The tag must match exactly, case included; other colliders leave the hint alone.
        if (other.Tag == "showcutscene")
        {
            other.SceneObject.Hide();
            landherefunctionon();
        }
    }

    protected override void OnFrame()
    {
        if (Lefttimer)
        {
            timeCounterleft = TimeOut(LeftImage, timeCounterleft);
        }
        if (Righttimer)
        {
            timecounterRight = TimeOut(RightImage, timecounterRight);
        }
    }

    /// <summary>Counts a shown hint's time in fifths of a second and hides it after two of them.</summary>
    private float TimeOut(SceneObject? hint, float counter)
    {
        // Time counts only while the image and its parents are shown, so a timer started early
        // waits for the image to appear.
        if (hint is { IsShownInHierarchy: true })
        {
            counter += Runtime.Clock.DeltaTime * 5f;
        }
        if (counter >= 2f)
        {
            hint?.Hide();
            counter = 0f;
        }
        return counter;
    }

    /// <summary>
    /// The level index is read from the settings at each call, so a changed level takes effect at
    /// the next start or stop.
    /// </summary>
    private bool HintTimersApply() => LevelFacts.At(Levels, Runtime.Settings.GetInt(StoreKeys.WhichLevel)).TimedHints;

    private void SetThrottle(float value)
    {
        var slider = AeroplaneSlider?.GetComponent<Slider>();
        if (slider is not null)
        {
            slider.Value = value;
        }
    }
}
