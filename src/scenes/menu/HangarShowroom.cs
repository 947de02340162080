/*
 * Sets the menu's lighting, builds the hall and puts one stand per entry of AircraftSpecs.All
 * along the X axis. Each stand is a fixed plinth with a turning child, and the aircraft model with
 * its stickers hangs under that child. Build returns the stands in the order of the specs, with
 * the transform, turntable and framing figure that a camera such as HangarCamera works from. The
 * models start hidden, so the caller has to show the one it wants seen.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The hangar behind the menu: a long hall with a polished floor and four lit stands in a row, each
/// turning one of the four aircraft in its shared paint, with its sticker groups, and the camera that
/// frames the aircraft on show.
/// </summary>
public static class HangarShowroom
{
    public const float StandSpacing = 60f;

    // High enough for the camera looking down on the airliner's wings.
    private const float Roof = 64f;

    /// <summary>
    /// Pivot holds the plinth's transform, not that of the turning child, so its position and
    /// rotation stay still while the model turns. Framing is a distance that grows with the
    /// aircraft's size.
    /// </summary>
    public sealed record Stand(SceneObject Model, Transform Pivot, Turntable Turntable, float Framing);

    public static Stand[] Build(Runtime runtime)
    {
        // These settings belong to the runtime's rendering, not to the hall, so they stay in force
        // until something else sets them.
        var settings = runtime.Rendering.Settings;
        settings.Fog = false;
        settings.SunDirection = Vector3.Normalize(new Vector3(0.35f, -0.85f, -0.4f));
        settings.SunColour = new Colour(0.62f, 0.6f, 0.56f);
        settings.AmbientSky = new Colour(0.6f, 0.63f, 0.7f);
        settings.AmbientGround = new Colour(0.36f, 0.36f, 0.4f);
        Hall(runtime);
        var stands = new Stand[AircraftSpecs.All.Count];
        for (var k = 0; k < stands.Length; k++)
        {
            // Stands lie at x = 0, 60, 120 and so on, in the order of the specs; HangarCamera
            // picks a stand by aircraft number minus one, so the order matters.
            stands[k] = BuildStand(runtime, AircraftSpecs.All[k], new Vector3(k * StandSpacing, 0f, 0f));
        }
        return stands;
    }

    private static Stand BuildStand(Runtime runtime, AircraftSpec spec, Vector3 at)
    {
        // The longer of wing span and fuselage length decides both the plinth and the framing,
        // since the model turns through its full reach. A reach of 10 gives a radius of 6.2 and a
        // framing of 18.5.
        var reach = MathF.Max(spec.Wing.X, spec.Fuselage.Z);
        var radius = reach * 0.62f;
        var plinth = runtime.CreateObject(spec.Name + " stand");
        plinth.Transform.Position = at;
        plinth.AddComponent(new MeshRenderer { Mesh = Plinth(radius), Material = new Material("stand") });
        var glow = plinth.AddChild("Glow");
        glow.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().AddTorus(radius + 0.05f, 0.09f, 64, 6, MeshBuilder.Place(new Vector3(0f, 0.42f, 0f))).Build("stand glow"),
            Material = new Material("stand glow", UiStyle.Primary) { Unlit = true },
        });
        var pivot = plinth.AddChild("Turntable");
        // The plinth's top is at 0.44, so the model's base sits 0.01 above it and the two surfaces
        // do not flicker into each other.
        pivot.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        var turntable = pivot.AddComponent<Turntable>();
        // The aircraft's number is added to the speed, so stands with different numbers drift out
        // of step.
        turntable.DegreesPerSecond = 10f + spec.Number;
        var model = AircraftOnStand(runtime, spec, pivot);
        var groups = StickerDecals.Add(model, spec.Number);
        model.AddComponent(new ModelStickers
        {
            TailStickers = groups.Tail,
            LeftWingStickers = groups.LeftWing,
            RightWingStickers = groups.RightWing,
        });
        return new Stand(model, plinth.Transform, turntable, reach * 1.45f + 4f);
    }

    /// <summary>The model in the aircraft's shared paint, standing on its gear, hidden until the menu shows it.</summary>
    private static SceneObject AircraftOnStand(Runtime runtime, AircraftSpec spec, SceneObject pivot)
    {
        var looks = AircraftLooks.Of(runtime);
        var model = runtime.CreateObject(spec.Name, pivot, shown: false);
        // Negating the bottom of the legs lifts the model by as much as they reach below its
        // origin: a bottom of -1.5 raises it by 1.5.
        model.Transform.LocalPosition = new Vector3(0f, -Undercarriage.Bottom(spec.Legs), 0f);
        model.AddComponent(new MeshRenderer { Mesh = looks.Body(spec.Number), Material = looks.Paint(spec.Number) });
        var blades = AircraftModel.Propeller();
        var bladeMaterial = new Material("propeller");
        // The propellers share one mesh and one material, and each starts 50 degrees further round
        // than the last: 30, 80 and so on. An aircraft with none skips the loop.
        for (var i = 0; i < spec.Propellers.Length; i++)
        {
            var propeller = model.AddChild("Propeller");
            propeller.Transform.LocalPosition = spec.Propellers[i];
            propeller.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f + 50f * i);
            propeller.AddComponent(new MeshRenderer { Mesh = blades, Material = bladeMaterial });
        }
        Undercarriage.Add(model, spec.Legs);
        // Given the same paint as the body so that the moving parts match it.
        ControlSurfaces.Add(model, spec.Number, looks.Paint(spec.Number));
        return model;
    }

    private static Mesh Plinth(float radius)
    {
        // Two stacked discs: the lower one fills heights 0 to 0.3, the upper one 0.3 to 0.44. The
        // glow ring and the turntable in BuildStand are placed by these heights.
        var b = new MeshBuilder();
        b.AddCylinder(radius + 0.4f, radius + 0.1f, 0.3f, 64, placement: MeshBuilder.Place(new Vector3(0f, 0.15f, 0f)), colour: Colour.FromHex(0x2A3140));
        b.AddCylinder(radius, radius, 0.14f, 64, placement: MeshBuilder.Place(new Vector3(0f, 0.37f, 0f)), colour: Colour.FromHex(0x59677A));
        return b.Build("stand");
    }

    /// <summary>Floor, walls, roof and lamps of a hall long enough for the four stands.</summary>
    private static void Hall(Runtime runtime)
    {
        // Three gaps between four stands, 180 in all. The count is fixed here while Build takes
        // its own from AircraftSpecs.All, so a change in the number of aircraft has to be carried
        // over.
        var length = StandSpacing * 3f;
        var middle = new Vector3(length * 0.5f, 0f, 0f);
        var hall = runtime.CreateObject("Hall");
        var floor = new MeshBuilder().AddPlane(length + 200f, 160f, 8, 8, uvTiles: 24f, MeshBuilder.Place(middle + new Vector3(0f, 0f, 20f))).Build("hangar floor");
        hall.AddComponent(new MeshRenderer { Mesh = floor, Material = new Material("hangar floor", mainTexture: FloorTiles()) });
        var b = new MeshBuilder();
        var wall = Colour.FromHex(0x7D8794);
        var rib = Colour.FromHex(0x5E6875);
        b.AddBox(new Vector3(length + 200f, Roof, 1f), MeshBuilder.Place(middle + new Vector3(0f, Roof * 0.5f, -32f)), wall);
        // The wall runs 100 past the first and last stand, from -100 to 280, and the ribs follow
        // it every 12. They stand out in front of its face, and the yellow band added below lies
        // between the two depths, so none of the faces coincide.
        for (var x = -100f; x <= length + 100f; x += 12f)
        {
            b.AddBox(new Vector3(1.2f, Roof, 1.6f), MeshBuilder.Place(new Vector3(x, Roof * 0.5f, -31f)), rib);
        }
        b.AddBox(new Vector3(length + 200f, 1f, 110f), MeshBuilder.Place(middle + new Vector3(0f, Roof, 20f)), Colour.FromHex(0x3B4350));
        b.AddBox(new Vector3(length + 200f, 3f, 1f), MeshBuilder.Place(middle + new Vector3(0f, 1.5f, -31.4f)), Colour.FromHex(0xE0B33A));
        hall.AddChild("Walls").AddComponent(new MeshRenderer { Mesh = b.Build("hangar walls"), Material = new Material("hangar walls") { FlatShading = true } });
        // A mesh apart from the walls, because the lamps need an unlit material to show at full
        // brightness.
        var lamps = new MeshBuilder();
        for (var x = -60f; x <= length + 60f; x += 20f)
        {
            lamps.AddBox(new Vector3(10f, 0.4f, 1.6f), MeshBuilder.Place(new Vector3(x, Roof - 2f, -6f)), Colour.FromHex(0xFFF6DE));
            lamps.AddBox(new Vector3(10f, 0.4f, 1.6f), MeshBuilder.Place(new Vector3(x, Roof - 2f, 22f)), Colour.FromHex(0xFFF6DE));
        }
        hall.AddChild("Lamps").AddComponent(new MeshRenderer { Mesh = lamps.Build("hangar lamps"), Material = new Material("hangar lamps") { Unlit = true } });
    }

    /// <summary>Polished concrete in big tiles with thin joints.</summary>
    private static Texture FloorTiles()
    {
        const int size = 128;
        var p = new TexturePainter(size, size, Colour.FromHex(0x8C949E));
        p.Mottle(seed: 17, scale: 10f, low: 0.86f);
        // Joints run along two edges only; when the tile repeats, the neighbouring tiles' joints
        // close the other two sides. Painting all four would double their width.
        p.FillRect(0, 0, size, 2, Colour.FromHex(0x6B737D));
        p.FillRect(0, 0, 2, size, Colour.FromHex(0x6B737D));
        return p.ToTexture("hangar floor");
    }
}
