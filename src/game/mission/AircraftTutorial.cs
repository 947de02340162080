/*
 * Drives the hints and throttle presets of a training flight. Start and stop methods set a flag
 * for each steering side, and OnFrame ages that side's image only while its flag is on, hiding it
 * once its counter runs out. Separately, entering a tagged trigger brings up the landing text,
 * which a delayed call takes down again.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The first levels' hints on the player's aircraft: land here, steering hints that time out, tutorial throttle steps.</summary>
public sealed class AircraftTutorial : Script
{
    public SceneObject? LeftImage { get; init; }
    public SceneObject? RightImage { get; init; }
    public SceneObject? LandHereText { get; init; }
    public SceneObject? CoverPanel { get; init; }
    public SceneObject? ThrottleLever { get; init; }
    internal SceneObject? Aircraft;
    /// <summary>
    /// Runs in fifths of a second despite its name, and keeps its value while timing is stopped or
    /// the image is hidden, so the count resumes where it left off.
    /// </summary>
    internal float LeftHintSeconds;
    internal float RightHintSeconds;
    internal bool LeftHintTiming;
    internal bool RightHintTiming;

    /// <summary>The mission levels' facts, by level index.</summary>
    public required IReadOnlyList<LevelFacts> Levels { get; init; }

    public void ShowLandHere()
    {
        LandHereText?.Show();
        CallLater(nameof(HideLandHere), 5f);
    }

    public void HideLandHere() => LandHereText?.Hide();

    public void SkipAnimation()
    {
        var body = GetComponent<Body>();
        if (body is not null)
        {
            body.IsKinematic = false;
        }
        CoverPanel?.Hide();
        // A delayed call still waiting under this name would repeat the steps above, so skipping
        // early drops it.
        if (IsCallPending(nameof(SkipAnimation)))
        {
            CancelCall(nameof(SkipAnimation));
        }
    }

    public void ThrottleToHalf() => SetThrottle(0.5f);

    public void ThrottleToTenth() => SetThrottle(0.1f);

    public void ThrottleClosed() => SetThrottle(0f);

    public void StartLeftHintTimer()
    {
        if (HintTimersApply())
        {
            LeftHintTiming = true;
        }
    }

    public void StopLeftHintTimer()
    {
        // On a level without timed hints the flag stays as it was, for stopping as for starting.
        if (HintTimersApply())
        {
            LeftHintTiming = false;
        }
    }

    public void StartRightHintTimer()
    {
        if (HintTimersApply())
        {
            RightHintTiming = true;
        }
    }

    public void StopRightHintTimer()
    {
        if (HintTimersApply())
        {
            RightHintTiming = false;
        }
    }

    protected override void OnStart() => Aircraft = SceneObject;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "showcutscene")
        {
            other.SceneObject.Hide();
            ShowLandHere();
        }
    }

    protected override void OnFrame()
    {
        if (LeftHintTiming)
        {
            LeftHintSeconds = TimeOut(LeftImage, LeftHintSeconds);
        }
        if (RightHintTiming)
        {
            RightHintSeconds = TimeOut(RightImage, RightHintSeconds);
        }
    }

    /// <summary>Counts a shown hint's time in fifths of a second and hides it after two of them.</summary>
    private float TimeOut(SceneObject? hint, float counter)
    {
        if (hint is { IsShownInHierarchy: true })
        {
            // Five units a second against a limit of 2 gives 0.4 s on show; a 0.02 s frame adds
            // 0.1, so about twenty frames.
            counter += Runtime.Clock.DeltaTime * 5f;
        }
        if (counter >= 2f)
        {
            hint?.Hide();
            // The timing flag stays on, so an image shown again gets a full count from zero.
            counter = 0f;
        }
        return counter;
    }

    private bool HintTimersApply() => LevelFacts.At(Levels, Runtime.Settings.GetInt(StoreKeys.WhichLevel)).TimedHints;

    private void SetThrottle(float value)
    {
        // Without a lever or a slider on it, the throttle step does nothing.
        var slider = ThrottleLever?.GetComponent<Slider>();
        if (slider is not null)
        {
            slider.Value = value;
        }
    }
}
