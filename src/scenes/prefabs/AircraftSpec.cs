using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>What makes one of the four aircraft fly the way it does: its body, its gear, its lights and its flight-model tuning.</summary>
public sealed record AircraftSpec
{
    public required int Number { get; init; }

    public required string Name { get; init; }

    /// <summary>The body mesh from a paint and a trim colour.</summary>
    public required Func<Colour, Colour, Mesh> Model { get; init; }

    public required Colour Paint { get; init; }

    public required Colour Trim { get; init; }

    /// <summary>Hubs of the propellers, none for a jet.</summary>
    public Vector3[] Propellers { get; init; } = [];

    /// <summary>Where the pilot's eyes are, inside the cabin behind the windscreen.</summary>
    public required Vector3 CockpitEye { get; init; }

    public required float Mass { get; init; }

    public float Drag { get; init; } = 0.05f;

    /// <summary>Angular damping per unit of forward speed.</summary>
    public float AngularDrag { get; init; } = 0.08f;

    public required float Lift { get; init; }

    public float RollEffect { get; init; } = 1f;

    public float PitchEffect { get; init; } = 1f;

    public float YawEffect { get; init; } = 0.2f;

    public float BankedTurnEffect { get; init; } = 0.5f;

    public float AerodynamicEffect { get; init; } = 0.02f;

    public float AutoTurnPitch { get; init; } = 0.5f;

    public float AutoRollLevel { get; init; } = 0.2f;

    public float AutoPitchLevel { get; init; } = 0.2f;

    public float ThrottleChangeSpeed { get; init; } = 0.3f;

    /// <summary>Bank in degrees that a full sideways stick asks for.</summary>
    public required float MaxRollAngle { get; init; }

    /// <summary>Pitch in degrees that a full forward or back stick asks for.</summary>
    public required float MaxPitchAngle { get; init; }

    public float DragIncreaseFactor { get; init; } = 0.001f;

    /// <summary>
    /// On the take-off run, until take-off speed lets the whole lift in, the wings lift nothing at this
    /// speed and less the nearer they come to it: low enough that the aircraft stays on its wheels to take-off speed.
    /// </summary>
    public required float GroundZeroLiftSpeed { get; init; }

    /// <summary>The speed it holds in level flight at full lever, as flown: where the engine's whole force goes on drag.</summary>
    public required float TopSpeed { get; init; }

    /// <summary>The forward speed at which lift carries the weight, with the nose along the flight path.</summary>
    public float FlyingSpeed => MathF.Sqrt(Mass * 9.81f / Lift);

    /// <summary>Below this the stall warning sounds: a quarter under the flying speed.</summary>
    public float StallSpeed => FlyingSpeed * 0.75f;

    /// <summary>Fuselage box, centred on the aircraft's origin.</summary>
    public required Vector3 Fuselage { get; init; }

    public required Vector3 Wing { get; init; }

    public required Vector3 WingCentre { get; init; }

    /// <summary>Where each suspension is mounted; the first ones are the mains, the last the nose wheel.</summary>
    public required Vector3[] Wheels { get; init; }

    public required float WheelRadius { get; init; }

    /// <summary>The visible gear legs, mains first and the nose leg last.</summary>
    public required GearLeg[] Legs { get; init; }

    public required AircraftLamps Lamps { get; init; }

    public float Suspension { get; init; } = 0.4f;

    /// <summary>Spring force per unit of compression, per wheel.</summary>
    public required float Spring { get; init; }

    public required float Damper { get; init; }

    /// <summary>Height of the aircraft's origin above the ground when it stands on its wheels.</summary>
    public float StandingHeight => -Wheels[0].Y + Suspension + WheelRadius;

    /// <summary>
    /// Where a wheel's suspension is mounted so that the aircraft stands level: each spring is pressed
    /// in by its share of the weight (by the lever rule between the mains and the nose wheel), and a
    /// wheel that carries more is mounted lower by as much.
    /// </summary>
    public Vector3 WheelMount(int index)
    {
        var nose = Wheels[^1].Z;
        var mains = 0f;
        for (var i = 0; i < Wheels.Length - 1; i++)
        {
            mains += Wheels[i].Z;
        }
        mains /= Wheels.Length - 1;
        var weight = Mass * 9.81f;
        var onNose = weight * (0f - mains) / (nose - mains);
        var load = index == Wheels.Length - 1 ? onNose : (weight - onNose) / (Wheels.Length - 1);
        return Wheels[index] - new Vector3(0f, load / Spring, 0f);
    }
}
