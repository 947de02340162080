using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// How the aircraft meets the level: the parts the contact rules show and hide, the callbacks handed to
/// <see cref="TriggerRules"/> and <see cref="TouchdownRules"/>, and the delayed calls those rules schedule
/// here. Each contact is reported to the run controller that the store's game mode picks.
/// </summary>
public sealed partial class AeroplaneController
{
    /// <summary>The mission run told by the "Collider" trigger at the end of a landing rig.</summary>
    internal LevelRun? LandingRigRun;
    internal LandingGear? Gear;
    internal SceneObject? GearUpButton;
    internal SceneObject? GearDownButton;
    public SceneObject? GearFingerHint { get; init; }

    /// <summary>What the contacts show; the play scene hands it over once its screens are built.</summary>
    public AircraftEffects Effects { get; set; } = AircraftEffects.None;

    internal bool TouchdownPending = true;
    internal bool OutcomePending = true;
    internal bool RunwayBraking;

    /// <summary>The tag of the volume where the engine fails.</summary>
    public const string EngineFailureTag = "EngineFailure";

    /// <summary>The tag of the sea round the level.</summary>
    public const string SeaTag = "Sea";

    private readonly TriggerRules triggers;
    private readonly TouchdownRules touchdowns;
    private RunControllers? runs;

    public AeroplaneController()
    {
        triggers = new TriggerRules(this);
        touchdowns = new TouchdownRules(this);
    }

    /// <summary>The mission and race runs of the scene; set once the aircraft has started.</summary>
    internal RunControllers? Runs => runs;

    private LevelRun? Run => runs?.Current;

    public void TakeGearButtons()
    {
        GearUpButton = Run?.Hints.GearUpButton;
        GearDownButton = Run?.Hints.GearDownButton;
        GearUpButton?.Hide();
        GearDownButton?.Hide();
    }

    public void StartRunwayBraking() => RunwayBraking = true;

    /// <summary>The pilot flew out of the level's area and did not come back in time.</summary>
    public void LeftTheArea() => FailOnce();

    protected override void OnTriggerEnter(Collider other) => triggers.Enter(other);

    protected override void OnTriggerExit(Collider other) => triggers.Exit(other);

    protected override void OnCollisionBegin(Contact contact) => touchdowns.Begin(contact);

    protected override void OnCollisionStay(Contact contact) => touchdowns.Stay(contact);

    protected override void OnCollisionEnd(Contact contact) => touchdowns.End(contact);

    /// <summary>Set-up of the contact logic: the run controllers, the gear, the pointer and the delayed gear-button lookup.</summary>
    private void FindContactPartners()
    {
        runs = new RunControllers(Runtime);
        Gear = Runtime.FindOfType<LandingGear>();
        CallLater(nameof(TakeGearButtons), 0.5f);
    }

    internal void FailOnce()
    {
        if (OutcomePending)
        {
            Run?.Fail();
        }
        OutcomePending = false;
    }

    internal void DropWaterKit() => Run?.DropWaterByItself();

    internal void DropGoodsAndWaterKit()
    {
        Run?.DropGoods();
        Run?.DropEffect?.Show();
    }

    internal void HideSteadyHint() => Run?.Hints.Steady?.Hide();

    internal void HidePitchHint() => Run?.Hints.UpDown?.Hide();

    internal void HideRollHint() => Run?.Hints.LeftRight?.Hide();

    internal void HideCheckpointStars() => Effects.CheckpointStars?.Hide();

    internal void ShowCheckpointPraise() => Effects.CheckpointPraise?.Show();

    internal void HideCheckpointPraise() => Effects.CheckpointPraise?.Hide();
}
