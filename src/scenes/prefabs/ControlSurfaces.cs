using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The ailerons, elevator and rudder of an aircraft, swung about their hinges by the pilot's last
/// inputs to the flight model: the stick rolls the ailerons against each other and lifts or drops the
/// elevator, the rudder pedals swing the rudder. Models without a flight model keep them neutral.
/// </summary>
public sealed class ControlSurfaces : Script
{
    public const float AileronThrow = 22f;
    public const float ElevatorThrow = 20f;
    public const float RudderThrow = 25f;

    /// <summary>How quickly a surface follows its input, per second.</summary>
    public const float Follow = 10f;

    public Transform? LeftAileron;
    public Transform? RightAileron;
    public Transform? Elevator;
    public Transform? Rudder;

    private AeroplaneController? flight;
    private Vector3 shown;

    /// <summary>Adds the four surfaces to a model, painted in its material, and the script that swings them.</summary>
    public static ControlSurfaces Add(SceneObject model, int aircraft, Material paint)
    {
        var layout = ControlSurfaceLayout.Of(aircraft);
        var trim = AircraftLooks.TrimShade;
        var span = layout.AileronOuter - layout.AileronInner;
        var aileron = Plate(new Vector3(span, 0.06f, layout.AileronChord), new Vector3(span * 0.5f, 0f, -layout.AileronChord * 0.5f), trim);
        var elevator = Plate(new Vector3(layout.ElevatorHalfSpan * 2f, 0.05f, layout.ElevatorChord), new Vector3(0f, 0f, -layout.ElevatorChord * 0.5f), trim);
        var height = layout.RudderTop - layout.RudderBottom;
        var rudder = Plate(new Vector3(0.07f, height, layout.RudderChord), new Vector3(0f, height * 0.5f, -layout.RudderChord * 0.5f), trim);
        return model.AddComponent(new ControlSurfaces
        {
            LeftAileron = Hinge(model, "LeftAileron", new Vector3(-layout.AileronInner - span, layout.AileronHinge.X, layout.AileronHinge.Y), aileron, paint),
            RightAileron = Hinge(model, "RightAileron", new Vector3(layout.AileronInner, layout.AileronHinge.X, layout.AileronHinge.Y), aileron, paint),
            Elevator = Hinge(model, "Elevator", new Vector3(0f, layout.ElevatorHinge.X, layout.ElevatorHinge.Y), elevator, paint),
            Rudder = Hinge(model, "Rudder", new Vector3(0f, layout.RudderBottom, layout.RudderHingeZ), rudder, paint),
        });
    }

    protected override void OnStart() => flight = GetComponent<AeroplaneController>();

    protected override void OnFrame()
    {
        if (flight is null)
        {
            return;
        }
        var wanted = new Vector3(Math.Clamp(flight.RollInput, -1f, 1f), Math.Clamp(flight.PitchInput, -1f, 1f), Math.Clamp(flight.YawInput, -1f, 1f));
        shown = Vector3.Lerp(shown, wanted, 1f - MathF.Exp(-Follow * Runtime.Clock.DeltaTime));
        // A turn about X lifts a surface's trailing edge for a positive angle, a turn about Y swings it left.
        Swing(LeftAileron, new Vector3(-shown.X * AileronThrow, 0f, 0f));
        Swing(RightAileron, new Vector3(shown.X * AileronThrow, 0f, 0f));
        // A positive pitch input pushes the nose down, so the elevator's trailing edge drops.
        Swing(Elevator, new Vector3(-shown.Y * ElevatorThrow, 0f, 0f));
        Swing(Rudder, new Vector3(0f, -shown.Z * RudderThrow, 0f));
    }

    private static void Swing(Transform? hinge, Vector3 angles)
    {
        if (hinge is not null)
        {
            hinge.LocalEulerAngles = angles;
        }
    }

    private static Mesh Plate(Vector3 size, Vector3 centre, Colour colour) =>
        new MeshBuilder().AddBox(size, MeshBuilder.Place(centre), colour).Build("control surface");

    private static Transform Hinge(SceneObject model, string name, Vector3 at, Mesh plate, Material paint)
    {
        var hinge = model.AddChild(name);
        hinge.Transform.LocalPosition = at;
        hinge.AddComponent(new MeshRenderer { Mesh = plate, Material = paint });
        return hinge.Transform;
    }
}
