using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Airfield;

/// <summary>
/// Flies a right-hand circuit of the flight-test field with the controls a person has: the tilt axes,
/// the throttle lever, the rudder axis and the air-brake key's button, one decision per frame.
/// </summary>
internal sealed class CircuitPilot
{
    private const float Deg = 180f / MathF.PI;
    private const float PatternHeight = 110f;
    // Steep enough to clear the hill south of the field, which is now a crash to touch.
    private const float GlideSlope = 4.5f;
    private const float AimZ = -250f;

    private readonly Runtime runtime;
    private readonly AeroplaneController plane;
    private readonly Body body;
    private readonly List<WheelCollider> wheels;
    private readonly Slider lever;

    public CircuitPilot(Runtime runtime)
    {
        this.runtime = runtime;
        plane = runtime.FindOfType<AeroplaneController>()!;
        body = plane.GetComponent<Body>()!;
        wheels = plane.SceneObject.GetComponentsInChildren<WheelCollider>();
        lever = runtime.Find(FlightHud.LeverName)!.GetComponent<Slider>()!;
    }

    public string Phase { get; private set; } = "take-off";

    public bool Airborne { get; private set; }

    /// <summary>Where the wheels first met the ground after the circuit, and how fast the aircraft was sinking.</summary>
    public (Vector3 At, float Sink, float Speed)? Touchdown { get; private set; }

    public float HighestPoint { get; private set; }

    private bool OnWheels => wheels.Exists(w => w.IsGrounded);

    private float Heading
    {
        get
        {
            var f = plane.Transform.Forward;
            return MathF.Atan2(f.X, f.Z) * Deg;
        }
    }

    public void Fly(float seconds)
    {
        // Unscaled, so a level frozen by its end panel does not hold the flight up for ever.
        for (var end = runtime.Clock.UnscaledTime + seconds; runtime.Clock.UnscaledTime < end;)
        {
            Decide();
            runtime.Tick(1f / 60f);
            HighestPoint = MathF.Max(HighestPoint, plane.Transform.Position.Y);
        }
    }

    private void Decide()
    {
        var at = plane.Transform.Position;
        var height = at.Y - LevelFiles.All[0].Airfield.FieldHeight;
        if (!OnWheels && height > 20f)
        {
            Airborne = true;
        }
        float roll = 0f, pitch = 0f, rudder = 0f, power;
        var brake = false;
        switch (Phase)
        {
            case "take-off":
                power = 1f;
                Next(height > PatternHeight - 20f, "crosswind");
                break;
            case "crosswind":
                power = 0.45f;
                roll = 0.8f;
                pitch = Hold(height, PatternHeight);
                Next(MathF.Abs(Wrap(180f - Heading)) < 6f, "downwind");
                break;
            case "downwind":
                power = 0.4f;
                roll = Math.Clamp(Wrap(180f - Heading) / 30f, -0.5f, 0.5f);
                pitch = Hold(height, PatternHeight);
                Next(at.Z < -1650f, "base");
                break;
            case "base":
                power = 0.4f;
                roll = 0.8f;
                pitch = Hold(height, PatternHeight - 10f);
                Next(MathF.Abs(Wrap(-Heading)) < 20f, "final");
                break;
            case "final":
                var wanted = Math.Clamp(-at.X * 0.6f, -25f, 25f);
                roll = Math.Clamp(Wrap(wanted - Heading) / 25f, -0.5f, 0.5f);
                var glide = 2f + MathF.Max(AimZ - at.Z, 0f) * MathF.Tan(GlideSlope / Deg);
                pitch = Math.Clamp(0.08f + (height - glide) / 40f + body.Velocity.Y / 40f, -0.15f, 0.35f);
                // A clean aircraft hardly slows on the glide path: a trickle of power, the air brake when fast.
                power = 0.15f;
                brake = plane.ForwardSpeed > 60f;
                Next(height < 8f && MathF.Abs(at.Z) < 300f, "flare");
                break;
            case "flare":
                // Hold a gentle sink down to the wheels.
                roll = Math.Clamp(Wrap(-Heading) / 25f, -0.3f, 0.3f);
                pitch = Math.Clamp((body.Velocity.Y + 1.5f) / 15f, -0.1f, 0.15f);
                power = 0f;
                brake = true;
                if (OnWheels && Airborne && Touchdown is null)
                {
                    Touchdown = (at, body.Velocity.Y, plane.ForwardSpeed);
                    Phase = "roll-out";
                }
                break;
            default:
                rudder = Math.Clamp(-Heading / 5f, -1f, 1f);
                power = 0f;
                brake = true;
                break;
        }
        var input = runtime.Input;
        input.Axes.Hold("Mouse X", roll);
        input.Axes.Hold("Mouse Y", pitch);
        input.Axes.Hold("Horizontal1", rudder);
        input.Buttons.Set("Fire1", brake);
        if (lever.Value != power)
        {
            lever.Value = power;
        }
    }

    /// <summary>Nose down when above the wanted height, up when below, gently.</summary>
    private float Hold(float height, float wanted) => Math.Clamp((height - wanted) / 60f + body.Velocity.Y / 60f, -0.3f, 0.3f);

    private void Next(bool ready, string phase)
    {
        if (ready)
        {
            Phase = phase;
        }
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
