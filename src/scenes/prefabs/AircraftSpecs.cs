/*
 * Holds the fixed tuning data for the flyable aircraft, one shared AircraftSpec each, built once
 * when the class is first used. A spec joins the looks (model, paint, legs, lamps) to the flight,
 * wheel and suspension figures, so the drawn body and the physical one must be kept in step by
 * hand. Callers pick a spec by its number through ByNumber, which indexes All.
 * AircraftStickers.Add also reads the Wing, WingCentre and Fuselage boxes to place its decals, so
 * resizing a box moves the stickers too.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The four aircraft. The engine force comes from the throttle lever and is the same for all (30 at
/// full lever), so the heavier ones need more runway and more lift to leave it.
/// </summary>
public static class AircraftSpecs
{
    /// <summary>A light high-wing trainer: light, slow to react and quick to level itself.</summary>
    public static readonly AircraftSpec Trainer = new()
    {
        Number = 1,
        Name = "Trainer",
        CockpitEye = new(0f, 0.55f, 1.05f),
        Model = AircraftModel.Body,
        Paint = Colour.FromHex(0xF4F1EA),
        Trim = Colour.FromHex(0xD8453B),
        Propellers = [new(0f, 0f, 3.78f)],
        Mass = 4.4f,
        Drag = 0f,
        DragIncreaseFactor = 0.00026f,
        YawEffect = 0.88f,
        GroundZeroLiftSpeed = 150f,
        TopSpeed = 113f,
        Lift = 0.016f,
        RollEffect = 2.2f,
        PitchEffect = 13.2f,
        BankedTurnEffect = 0.88f,
        AutoRollLevel = 0.3f,
        AutoPitchLevel = 0.3f,
        MaxRollAngle = 45f,
        MaxPitchAngle = 30f,
        Fuselage = new Vector3(1.3f, 1.3f, 9f),
        Wing = new Vector3(9.4f, 0.2f, 1.6f),
        WingCentre = new Vector3(0f, 0.9f, 0.5f),
        Wheels = [new(-1.15f, -0.75f, -0.4f), new(1.15f, -0.75f, -0.4f), new(0f, -0.75f, 2.75f)],
        WheelRadius = 0.3f,
        Legs = AircraftModel.Legs,
        Lamps = AircraftModel.Lamps,
        Spring = 132f,
        Damper = 13.2f,
    };

    /// <summary>
    /// The auto-level values are not set here, so they keep the defaults of AircraftSpec, unlike
    /// the trainer's 0.3. The wing box puts the stickers 13 * 0.32 = 4.16 out to each side, at
    /// height -0.2 + 0.125 + 0.03 = -0.045.
    /// </summary>
    public static readonly AircraftSpec TwinProp = new()
    {
        Number = 2,
        Name = "Twin",
        CockpitEye = new(0f, 0.62f, 2.1f),
        Model = TwinModel.Body,
        Paint = Colour.FromHex(0xEDEFF2),
        Trim = Colour.FromHex(0x2F5DA8),
        Propellers = TwinModel.Propellers,
        Mass = 4.8f,
        Drag = 0f,
        DragIncreaseFactor = 0.00029f,
        GroundZeroLiftSpeed = 140f,
        TopSpeed = 103f,
        Lift = 0.0188f,
        RollEffect = 4.1f,
        PitchEffect = 20.6f,
        YawEffect = 1.54f,
        BankedTurnEffect = 1.54f,
        MaxRollAngle = 45f,
        MaxPitchAngle = 30f,
        Fuselage = new Vector3(1.6f, 1.6f, 11f),
        Wing = new Vector3(13f, 0.25f, 2f),
        WingCentre = new Vector3(0f, -0.2f, 0.6f),
        Wheels = [new(-2.2f, -0.9f, -0.6f), new(2.2f, -0.9f, -0.6f), new(0f, -0.9f, 3.8f)],
        WheelRadius = 0.35f,
        Legs = TwinModel.Legs,
        Lamps = TwinModel.Lamps,
        Spring = 137f,
        Damper = 13.7f,
    };

    /// <summary>
    /// Propellers is left unset, so it keeps the default of AircraftSpec, as do the auto-level
    /// values. The wing box is centred at Z -1, behind the origin, and the wing stickers follow it
    /// there.
    /// </summary>
    public static readonly AircraftSpec Jet = new()
    {
        Number = 3,
        Name = "Jet",
        CockpitEye = new(0f, 0.5f, 3.45f),
        Model = JetModel.Body,
        Paint = Colour.FromHex(0xE9ECEF),
        Trim = Colour.FromHex(0x1F2B3A),
        Mass = 4.6f,
        DragIncreaseFactor = 0.00023f,
        GroundZeroLiftSpeed = 165f,
        TopSpeed = 119f,
        Lift = 0.0155f,
        RollEffect = 3.07f,
        PitchEffect = 24.9f,
        YawEffect = 1.53f,
        BankedTurnEffect = 1.73f,
        MaxRollAngle = 45f,
        MaxPitchAngle = 35f,
        Drag = 0f,
        Fuselage = new Vector3(1.5f, 1.5f, 12f),
        Wing = new Vector3(10f, 0.2f, 3f),
        WingCentre = new Vector3(0f, -0.3f, -1f),
        Wheels = [new(-1.6f, -0.9f, -0.8f), new(1.6f, -0.9f, -0.8f), new(0f, -0.9f, 4f)],
        WheelRadius = 0.3f,
        Legs = JetModel.Legs,
        Lamps = JetModel.Lamps,
        Spring = 138f,
        Damper = 15.3f,
    };

    /// <summary>
    /// Wheels and AirlinerModel.Legs describe the same gear and must change together: wheel height
    /// less radius is -1.6 - 0.5 = -2.1, the lower Y of each leg, and X and Z match as well. With
    /// the shared full-lever force of 30, a mass of 6 gives 5 units of acceleration before drag,
    /// against about 6.8 for the trainer's 4.4.
    /// </summary>
    public static readonly AircraftSpec Airliner = new()
    {
        Number = 4,
        Name = "Airliner",
        CockpitEye = new(0f, 0.5f, 10f),
        Model = AirlinerModel.Body,
        Paint = Colour.FromHex(0xF5F6F7),
        Trim = Colour.FromHex(0x1C7C54),
        Mass = 6f,
        Drag = 0f,
        DragIncreaseFactor = 0.00051f,
        GroundZeroLiftSpeed = 115f,
        TopSpeed = 72f,
        Lift = 0.0334f,
        RollEffect = 12f,
        PitchEffect = 84f,
        YawEffect = 6f,
        BankedTurnEffect = 6f,
        MaxRollAngle = 50f,
        MaxPitchAngle = 40f,
        Fuselage = new Vector3(2.6f, 2.6f, 24f),
        Wing = new Vector3(24f, 0.35f, 4f),
        WingCentre = new Vector3(0f, -0.6f, 0f),
        Wheels = [new(-2.6f, -1.6f, -1.2f), new(2.6f, -1.6f, -1.2f), new(0f, -1.6f, 8f)],
        WheelRadius = 0.5f,
        Legs = AirlinerModel.Legs,
        Lamps = AirlinerModel.Lamps,
        Suspension = 0.5f,
        Spring = 165f,
        Damper = 18f,
    };

    /// <summary>
    /// Order matters twice. Static initialisers run from top to bottom, so this list must stay
    /// below the four fields or it would capture nulls. Each spec must also sit at index Number -
    /// 1: ByNumber(3) reads All[2], the jet. A fifth aircraft needs the upper bound in ByNumber
    /// raised, and its own case in ControlSurfaceLayout.Of, which otherwise falls back to the
    /// trainer's hinges.
    /// </summary>
    public static IReadOnlyList<AircraftSpec> All { get; } = [Trainer, TwinProp, Jet, Airliner];

    /// <summary>The aircraft of a "currentplane" number, the trainer for anything out of range.</summary>
    public static AircraftSpec ByNumber(int number) => number is >= 1 and <= 4 ? All[number - 1] : Trainer;
}
