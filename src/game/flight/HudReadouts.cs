using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The flying screen's readouts of the player aircraft: speed in km/h, height above the ground in metres,
/// vertical speed in m/s, heading in degrees, the throttle lever in per cent, the gear, and a warning line
/// for the stall or, failing that, for leaving the area. Speeds come from the body, or for one carried by a
/// landing rig from where it went. Texts change only when their number does.
/// </summary>
public sealed class HudReadouts : Script
{
    public const float KilometresPerHour = 3.6f;

    /// <summary>Farther than this in one frame is a placement, not flight.</summary>
    private const float MaxStep = 60f;
    private const float GroundRay = 5000f;

    public required Label Speed { get; init; }

    /// <summary>The height above the ground.</summary>
    public required Label Altitude { get; init; }

    /// <summary>The vertical speed.</summary>
    public required Label Climb { get; init; }

    public required Label Heading { get; init; }

    /// <summary>The throttle lever's setting in per cent.</summary>
    public required Label Throttle { get; init; }

    // The gear's state and the warnings, each a fixed text shown while it holds.
    public required SceneObject GearDown { get; init; }

    public required SceneObject GearUp { get; init; }

    public required SceneObject Stall { get; init; }

    /// <summary>The warning of leaving the area.</summary>
    public required SceneObject TurnBack { get; init; }

    private readonly int[] shown = [int.MinValue, int.MinValue, int.MinValue, int.MinValue, int.MinValue];
    private ReadoutTexts texts = null!;
    private AeroplaneController? aircraft;
    private LandingGear? gear;
    private Slider? lever;
    private Body? body;
    private Vector3 last;
    private bool measured;

    protected override void OnCreate() => texts = Runtime.Shared<ReadoutTexts>();

    protected override void OnFrame()
    {
        if (aircraft is not { IsActive: true })
        {
            aircraft = Runtime.FindOfType<AeroplaneController>();
            gear = Runtime.FindOfType<LandingGear>();
            lever = Runtime.FindWithTag(HudTags.ThrottleLever)?.GetComponent<Slider>();
            body = aircraft?.GetComponent<Body>();
            measured = false;
        }
        if (aircraft is null)
        {
            return;
        }
        var position = aircraft.Transform.Position;
        var step = position - last;
        var frame = Runtime.Clock.FrameDelta;
        var carried = measured && frame > 0f && step.LengthSquared() < MaxStep * MaxStep ? step / frame : Vector3.Zero;
        if (frame > 0f)
        {
            last = position;
            measured = true;
        }
        // Physics moves the body in whole steps, some frames none and some two; its own velocity is steady.
        var velocity = body is { IsKinematic: false } ? body.Velocity : carried;
        var forward = aircraft.Transform.Forward;
        Show(0, Speed, (int)MathF.Round(MathF.Max(0f, Vector3.Dot(velocity, forward)) * KilometresPerHour));
        Show(1, Altitude, (int)MathF.Floor(AboveGround(position)));
        Show(2, Climb, (int)MathF.Round(velocity.Y));
        Show(3, Heading, (int)MathF.Round(Compass(forward)) % 360);
        Show(4, Throttle, (int)MathF.Round((lever?.Value ?? 0f) * 100f));
        var down = gear is not { IsDown: false };
        GearDown.SetShown(down);
        GearUp.SetShown(!down);
        var warnings = Runtime.Shared<FlightWarnings>();
        Stall.SetShown(warnings.Stall);
        TurnBack.SetShown(warnings.TurnBack && !warnings.Stall);
    }

    /// <summary>Degrees clockwise from north (+Z), 0 to 360.</summary>
    public static float Compass(Vector3 forward)
    {
        var degrees = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    private float AboveGround(Vector3 position)
    {
        return Runtime.Physics.RayCastIgnoring(position, -Vector3.UnitY, GroundRay, PhysicsWorld.AllLayers, body, out var hit)
            ? hit.Distance
            : position.Y;
    }

    private void Show(int slot, Label label, int value)
    {
        if (shown[slot] != value)
        {
            shown[slot] = value;
            label.Text = texts.Of(value);
        }
    }
}
