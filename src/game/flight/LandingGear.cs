using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The landing gear of the player aircraft: its buttons, animation and lights. It releases the aircraft
/// to the physics two seconds into the level, and on a landing level lowering the gear marks the runway.
/// </summary>
public sealed class LandingGear : Script
{
    public const string RunwayTag = "LandingRunWay";

    public Animator? GearAnimator;
    public Animator? LampAnimator;
    public List<Animator> Lights { get; init; } = new();
    public Body? AircraftBody { get; init; }
    internal AudioSource? GearSound;
    public bool IsDown { get; internal set; }
    public SceneObject? GearDownButton { get; init; }
    public SceneObject? GearUpButton { get; init; }
    public bool IsTrainer { get; init; }
    public bool IsTwinProp { get; init; }
    public bool IsJetOrAirliner { get; init; }
    internal SceneObject? LandingRunway;

    private const float StartPoll = 0.1f;

    private RunControllers? runs;

    public void GearDown() => Lower();

    public void Lower()
    {
        if (IsTrainer)
        {
            GearAnimator?.SetBool("Gear", true);
        }
        else if (IsTwinProp || IsJetOrAirliner)
        {
            GearAnimator?.SetTrigger("open");
        }
        LampAnimator?.SetBool("Lon", true);
        IsDown = true;
        if (runs?.Current is { EndsWithLanding: true } && LandingRunway is not null)
        {
            LandingRunway.Tag = RunwayTag;
        }
    }

    public void GearUp()
    {
        if (IsTrainer)
        {
            GearAnimator?.SetBool("Gear", false);
        }
        else if (IsTwinProp || IsJetOrAirliner)
        {
            GearAnimator?.SetTrigger("close");
        }
        IsDown = false;
    }

    protected override void OnStart()
    {
        Runtime.Shared<GearRequest>().RaiseRequested = false;
        LandingRunway = Runtime.FindWithTag(RunwayTag);
        runs = new RunControllers(Runtime);
        GearSound = Runtime.FindWithTag(HudTags.GearSound)?.GetComponent<AudioSource>();
        GearDown();
        CallLater(nameof(ReleaseToPhysics), 2f);
        foreach (var light in Lights)
        {
            light.SetBool("Lon", true);
        }
        GearUpButton?.GetComponent<Button>()?.OnClick.AddListener(GearUp);
        GearDownButton?.GetComponent<Button>()?.OnClick.AddListener(GearDown);
    }

    protected override void OnFrame()
    {
        var request = Runtime.Shared<GearRequest>();
        if (request.RaiseRequested && runs?.Current is { Level.GearUpAtStart: true })
        {
            CallLater(nameof(GearUp), 0f);
            request.RaiseRequested = false;
        }
        if (Runtime.Input.Actions.WentDown(ControlAction.Gear) && Runtime.Clock.TimeScale > 0f)
        {
            ToggleByKey();
        }
    }

    /// <summary>The gear key does what the shown gear button would, whether or not the button is on screen.</summary>
    private void ToggleByKey()
    {
        if ((IsDown ? GearUpButton : GearDownButton)?.GetComponent<Button>() is { } button)
        {
            button.OnClick.Invoke();
        }
        else if (IsDown)
        {
            GearUp();
        }
        else
        {
            GearDown();
        }
    }

    private void ReleaseToPhysics()
    {
        // On the start screen the aircraft stays where it stands until the player presses Start.
        if (runs?.Current is { Started: false })
        {
            CallLater(nameof(ReleaseToPhysics), StartPoll);
            return;
        }
        if (AircraftBody is not null)
        {
            AircraftBody.IsKinematic = false;
        }
        if (GearSound is not null)
        {
            GearSound.Volume = 1f;
        }
    }
}
