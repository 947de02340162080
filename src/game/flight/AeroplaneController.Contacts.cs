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
    public manager? manage;
    public PA46? PA46OBJ;
    public SceneObject? gearupobj;
    public SceneObject? geardownobj;
    public SceneObject? tutofingeranimation;
    public SceneObject? stars;
    public SceneObject? startxt;
    public Button? skipbotn;
    public SceneObject? skipbotninternal;
    public SceneObject? Explosion;
    public AudioSource? Explosionsound;
    public SceneObject? fireon;
    public SceneObject? fireonnotification;
    public SceneObject? waterpresureeffectplane1;
    public bool landingsoundonce = true;
    public bool CallOnce = true;
    public bool boolreducspeed;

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

    private manager? Run => runs?.Current;

    public void checkgear()
    {
        gearupobj = Run?.gearupobj;
        geardownobj = Run?.geardownobj;
        gearupobj?.Hide();
        geardownobj?.Hide();
    }

    public void decplanelanding() => boolreducspeed = true;

    /// <summary>The pilot flew out of the level's area and did not come back in time.</summary>
    public void LeftTheArea() => fail();

    protected override void OnTriggerEnter(Collider other) => triggers.Enter(other);

    protected override void OnTriggerExit(Collider other) => triggers.Exit(other);

    protected override void OnCollisionBegin(Contact contact) => touchdowns.Begin(contact);

    protected override void OnCollisionStay(Contact contact) => touchdowns.Stay(contact);

    protected override void OnCollisionEnd(Contact contact) => touchdowns.End(contact);

    /// <summary>Set-up of the contact logic: the run controllers, the gear, the pointer and the delayed gear-button lookup.</summary>
    private void FindContactPartners()
    {
        runs = new RunControllers(Runtime);
        PA46OBJ = Runtime.FindOfType<PA46>();
        CallLater(nameof(checkgear), 0.5f);
    }

    internal void fail()
    {
        if (CallOnce)
        {
            Run?.Fail();
        }
        CallOnce = false;
    }

    internal void waterThroug_CAll() => Run?.WaterAidKit();

    internal void GoodsThrough_Call()
    {
        Run?.DropGoods();
        Run?.waterKit?.Show();
    }

    internal void steadyfun() => Run?.steady?.Hide();

    internal void updownfun() => Run?.updowntag?.Hide();

    internal void lftrightfun() => Run?.lftright?.Hide();

    internal void starsfundeactive() => stars?.Hide();

    internal void txtstarsactive() => startxt?.Show();

    internal void txtstarsfundeactive() => startxt?.Hide();
}
