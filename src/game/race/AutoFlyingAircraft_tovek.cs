using System.Collections;
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Take-off assist: a while after the aircraft crosses an assist volume low down, it is lifted a little
/// once and its nose eased 30 degrees up for a moment. The easing routine is made once, so it acts once
/// per level.
/// </summary>
public sealed class AutoFlyingAircraft_tovek : Script
{
    public const string TriggerTag = "AutoflyingTrig";

    private const float FindDelay = 0.5f;
    private const float AssistDelay = 2f;
    private const float EaseSeconds = 1.5f;
    private const float NoseUpDegrees = 30f;
    private const float Lift = 5f;

    /// <summary>At or above this height the assist stays out of the way.</summary>
    private const float LowAltitude = 22f;

    public SceneObject Aircraft = null!;
    public Vector3 targetAngle;
    public Vector3 currentAngle;
    public bool Go;
    public bool OneTimeincrease;
    public AeroplaneController m_aeroplaneControler = null!;
    public IEnumerator tempFly = null!;

    private Routine? flying;

    protected override void OnStart() => CallLater(nameof(setAircraft), FindDelay);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == TriggerTag)
        {
            CallLater(nameof(justafunctionfortimedelay), AssistDelay);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!Go)
        {
            return;
        }
        var aircraft = Aircraft.Transform;
        if (!OneTimeincrease)
        {
            aircraft.LocalPosition += new Vector3(0f, Lift, 0f);
            OneTimeincrease = true;
        }
        const float step = Clock.PhysicsStep;
        currentAngle = new Vector3(
            Angles.Lerp(currentAngle.X, targetAngle.X, step),
            Angles.Lerp(currentAngle.Y, targetAngle.Y, step),
            Angles.Lerp(currentAngle.Z, targetAngle.Z, step));
        aircraft.EulerAngles = currentAngle;
    }

    public void setAircraft()
    {
        Aircraft = Runtime.FindWithTag(AircraftTags.Player)!;
        m_aeroplaneControler = Runtime.FindOfType<AeroplaneController>()!;
        currentAngle = Aircraft.Transform.EulerAngles;
        targetAngle = new Vector3(-NoseUpDegrees, currentAngle.Y, currentAngle.Z);
        tempFly ??= fly();
    }

    public void justafunctionfortimedelay()
    {
        currentAngle = Aircraft.Transform.EulerAngles;
        targetAngle = new Vector3(currentAngle.X - NoseUpDegrees, currentAngle.Y, currentAngle.Z);
        if (m_aeroplaneControler.Altitude < LowAltitude)
        {
            // One walker per routine: a second start while it still eases would hurry it to its end.
            if (flying is null || flying.IsDone)
            {
                flying = StartRoutine(tempFly);
            }
        }
        else if (flying is not null)
        {
            StopRoutine(flying);
            // A routine stopped mid-ease never reaches its own end, which would hold the nose for good.
            Go = false;
        }
    }

    public void StopGo() => Go = false;

    private IEnumerator fly()
    {
        Go = true;
        yield return Wait.Seconds(EaseSeconds);
        Go = false;
    }
}
