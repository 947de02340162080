using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The landing gear of the player aircraft: its buttons, animation and lights. It releases the aircraft
/// to the physics two seconds into the level, and on a landing level lowering the gear marks the runway.
/// </summary>
public sealed class PA46 : Script
{
    public const string RunwayTag = "LandingRunWay";

    public Animator? anim;
    public Animator? anim2;
    public List<Animator> Lights = new();
    public Body? planeBody;
    public AudioSource? LGS;
    public bool ISGearDown;
    public SceneObject? gearDown;
    public SceneObject? gearUp;
    public bool Foker;
    public bool TwoFan;
    public bool Boieng;
    public SceneObject? landingobj;

    private const float StartPoll = 0.1f;

    private RunControllers? runs;

    public void GearDown() => DownSystem();

    public void DownSystem()
    {
        if (Foker)
        {
            anim?.SetBool("Gear", true);
        }
        else if (TwoFan || Boieng)
        {
            anim?.SetTrigger("open");
        }
        anim2?.SetBool("Lon", true);
        ISGearDown = true;
        if (runs?.Current is { landinglvl: true } && landingobj is not null)
        {
            landingobj.Tag = RunwayTag;
        }
    }

    public void GearUp()
    {
        if (Foker)
        {
            anim?.SetBool("Gear", false);
        }
        else if (TwoFan || Boieng)
        {
            anim?.SetTrigger("close");
        }
        ISGearDown = false;
    }

    protected override void OnStart()
    {
        Runtime.Shared<GearRequest>().Gearbool = false;
        landingobj = Runtime.FindWithTag(RunwayTag);
        runs = new RunControllers(Runtime);
        LGS = Runtime.FindWithTag(HudTags.GearSound)?.GetComponent<AudioSource>();
        GearDown();
        CallLater(nameof(BlackRemove), 2f);
        foreach (var light in Lights)
        {
            light.SetBool("Lon", true);
        }
        gearUp?.GetComponent<Button>()?.OnClick.AddListener(GearUp);
        gearDown?.GetComponent<Button>()?.OnClick.AddListener(GearDown);
    }

    protected override void OnFrame()
    {
        var request = Runtime.Shared<GearRequest>();
        if (request.Gearbool && RaisesGearAtStart())
        {
            CallLater(nameof(GearUp), 0f);
            request.Gearbool = false;
        }
        if (Runtime.Input.Actions.WentDown(ControlAction.Gear) && Runtime.Clock.TimeScale > 0f)
        {
            ToggleByKey();
        }
    }

    /// <summary>The gear key does what the shown gear button would, whether or not the button is on screen.</summary>
    private void ToggleByKey()
    {
        if ((ISGearDown ? gearUp : gearDown)?.GetComponent<Button>() is { } button)
        {
            button.OnClick.Invoke();
        }
        else if (ISGearDown)
        {
            GearUp();
        }
        else
        {
            GearDown();
        }
    }

    // The 4th and 24th mission levels and the first three races start with the gear going up.
    private bool RaisesGearAtStart()
    {
        var store = Runtime.Settings;
        return store.GetInt(StoreKeys.modedb) switch
        {
            0 => store.GetInt(StoreKeys.WhichLevel) is 3 or 23,
            1 => store.GetInt(StoreKeys.RWhichLevel) is 25 or 26 or 27,
            _ => false,
        };
    }

    private void BlackRemove()
    {
        // On the start screen the aircraft stays where it stands until the player presses Start.
        if (runs?.Current is { Started: false })
        {
            CallLater(nameof(BlackRemove), StartPoll);
            return;
        }
        if (planeBody is not null)
        {
            planeBody.IsKinematic = false;
        }
        if (LGS is not null)
        {
            LGS.Volume = 1f;
        }
    }
}
