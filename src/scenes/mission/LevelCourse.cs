/*
 * Builds a level's course as scene objects under one Course child of the site. Build gathers the
 * rings and the finish gate in one ordered list, adds halos, hides all but the first and only then
 * chains them. The trigger volumes and the automatic landing follow, then a GuideCourse component
 * that hands the finished objects to the guides, and last the fires and masts. Rings, lake, fires
 * and masts take their height from the ground beneath them, while volumes and the landing approach
 * are measured from the field height.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// What a level asks of the player, laid over its airfield: the checkpoint rings revealed one after
/// another and the finish gate after them, the hint and gear volumes, the automatic-landing volume,
/// the lake, the fires and the masts to keep clear of; and what the guides need of them: the course's
/// objectives, a halo on each ring, and the marks of the way down to the runway.
/// </summary>
public static class LevelCourse
{
    public const string CheckpointTag = CourseTags.Checkpoint;
    public const string FinishTag = CourseTags.Finish;
    public const string AutoLandingTag = "OffLandButton";
    public const string WaterTag = "WaterIns";
    public const string HurdleTag = "Hurdles";
    public const float RingRadius = 25f;

    /// <summary>The name of a ring over a drop zone.</summary>
    public const string DropZoneName = "Drop";

    /// <summary>The name of the ring over the lake where the tank fills.</summary>
    public const string WaterPickUpName = "NW";

    /// <summary>The volume that makes the engine fail.</summary>
    public const string EngineFailureTag = AeroplaneController.EngineFailureTag;

    /// <summary>The marked area of a spot landing, known to the aircraft by this name.</summary>
    public const string SpotName = "Spot";

    public const string LandingStripName = "LandingStrip";

    /// <summary>
    /// Halo chooses between this and RingRadius by the gate's tag, so a change here reaches the
    /// finish gate's ring, trigger box and glow together.
    /// </summary>
    private const float FinishRadius = 34f;
    private const float RingDepth = 8f;
    /// <summary>
    /// These three are full extents; the guides are given half of each: 120, 70 and 20.
    /// </summary>
    private const float AutoLandingWidth = 240f;
    private const float AutoLandingTall = 140f;
    private const float AutoLandingDepth = 40f;
    private const float WaterTankHeight = 45f;

    /// <summary>
    /// LevelSite calls this once the airfield stands and before its shadow and ring glow steps,
    /// which are given the mast, checkpoint and finish tags set here.
    /// </summary>
    public static void Build(SceneObject site, LevelData data)
    {
        var layout = data.Airfield;
        var course = site.AddChild("Course");
        var runtime = site.Runtime;
        var ringMaterial = new Material("checkpoint", ObjectiveColours.Checkpoint(runtime)) { Unlit = true };
        var dropMaterial = new Material("drop zone", ObjectiveColours.Zone(runtime)) { Unlit = true };
        var gates = new List<SceneObject>();
        for (var i = 0; i < data.Route.Count; i++)
        {
            var ring = data.Route[i];
            // A ring without a name is numbered from 1, so the third in the route becomes
            // "Checkpoint3". The name also picks the material: only an exact "Drop" gets the drop
            // zone's.
            gates.Add(Ring(course, ring.Name ?? "Checkpoint" + (i + 1), CheckpointTag, ring, layout, RingRadius, ring.Name == DropZoneName ? dropMaterial : ringMaterial));
        }
        // The finish gate must go in after the rings: the chaining below and gates[^1] both count
        // on it being last.
        if (data.Finish is { } finish)
        {
            gates.Add(Ring(course, "Finish", FinishTag, finish, layout, FinishRadius, new Material("finish gate", ObjectiveColours.Finish(runtime)) { Unlit = true }));
        }
        foreach (var gate in gates)
        {
            Halo(gate);
        }
        // Starting at 1 leaves the first gate on show. With an empty route that is the finish gate
        // itself, visible from the start.
        for (var i = 1; i < gates.Count; i++)
        {
            gates[i].Hide();
        }
        // Chained only once hidden: hiding a chained ring would reveal the next one.
        for (var i = 0; i < data.Route.Count; i++)
        {
            // The loop covers the route only, so the finish gate gets no reveal of its own. With
            // three rings and a finish, the third ring points at gates[3], the finish; without a
            // finish it gets null and the chain ends there.
            gates[i].AddComponent(new NextCheckpointReveal { NextCheckpoint = i + 1 < gates.Count ? gates[i + 1] : null });
        }

        foreach (var volume in data.Volumes)
        {
            // Unlike a ring's, this height counts from the level field, so hills under the volume
            // do not lift it.
            Volume(course, volume.Tag, new Vector3(volume.X, layout.FieldHeight + volume.Height, volume.Z), new Vector3(volume.Width, volume.Tall, volume.Depth));
        }
        var marks = course.AddChild("GuideMarks");
        var touchdown = LandingRigEnd(layout);
        SceneObject? approach = null;
        var approachSize = new Vector3(AutoLandingWidth, AutoLandingTall, AutoLandingDepth);
        // Stands when the level has no automatic landing; otherwise the slope is worked out from
        // the rig's own path.
        var glideSlope = GuideCourse.StandardGlideSlope;
        if (data.Landing is { } landing)
        {
            var from = LandingRigStart(layout, landing);
            approach = Volume(course, AutoLandingTag, from, approachSize);
            // Field height and runway length cancel out, leaving a drop of height - 3 over a run
            // of distance + 70. A landing at distance 600 and height 80 gives 77 over 670, about
            // 6.6 degrees.
            glideSlope = MathF.Atan2(from.Y - touchdown.Y, touchdown.Z - from.Z) * 180f / MathF.PI;
            LandingMarks.Build(marks, layout, from, touchdown, approachSize);
        }
        // Rings excludes the finish gate, which goes in Gate instead. The lake is built here,
        // inside the initialiser, so its object exists only if the level has one. Landing is also
        // true for a spot landing, even with no approach volume.
        course.AddComponent(new GuideCourse
        {
            Rings = gates.Take(data.Route.Count).ToArray(),
            Gate = data.Finish is null ? null : gates[^1],
            Lake = data.Lake is { } lake ? Lake(course, layout, lake) : null,
            Approach = approach,
            ApproachHalfSize = approach is null ? Vector3.Zero : approachSize / 2f,
            Marks = marks,
            Touchdown = touchdown,
            GlideSlope = glideSlope,
            Landing = data.Landing is not null || data.SpotLanding,
        });
        course.AddComponent<SpotMark>();
        foreach (var fire in data.Fires)
        {
            Fire(course, new Vector3(fire.X, layout.Height(fire.X, fire.Z), fire.Z));
        }
        foreach (var hurdle in data.Hurdles)
        {
            Mast(course, layout, hurdle);
        }
    }

    /// <summary>Where the landing rig's glide begins: on the extended centre line, short of the threshold.</summary>
    public static Vector3 LandingRigStart(AirfieldLayout layout, LevelLanding landing) =>
        new(0f, layout.FieldHeight + landing.Height, -layout.RunwayLength / 2f - landing.Distance);

    /// <summary>Where the rig sets the aircraft down: just above the runway, a little past its threshold.</summary>
    public static Vector3 LandingRigEnd(AirfieldLayout layout) =>
        new(0f, layout.FieldHeight + 3f, -layout.RunwayLength / 2f + 70f);

    private static SceneObject Ring(SceneObject course, string name, string tag, LevelRing ring, AirfieldLayout layout, float radius, Material material)
    {
        var gate = course.AddChild(name);
        gate.Tag = tag;
        // Ground of 12 under a ring of height 40 puts its centre at 52, so moving a ring over a
        // hill also raises it.
        gate.Transform.Position = new Vector3(ring.X, layout.Height(ring.X, ring.Z) + ring.Height, ring.Z);
        gate.Transform.EulerAngles = new Vector3(0f, ring.Heading, 0f);
        // Built round Y, so stood up to face the way it is flown through.
        var torus = new MeshBuilder().AddTorus(radius, radius * 0.09f, 40, 10, MeshBuilder.Place(Vector3.Zero, new Vector3(90f, 0f, 0f))).Build(name);
        gate.AddComponent(new MeshRenderer { Mesh = torus, Material = material });
        // The box is a square as wide as the ring, 50 by 50 for a checkpoint, and thin along local
        // Z, which the heading turns to the direction of flight. As a trigger it reports the pass
        // without blocking the aircraft.
        gate.AddComponent(new BoxCollider { Size = new Vector3(radius * 2f, radius * 2f, RingDepth), IsTrigger = true });
        return gate;
    }

    /// <summary>
    /// The tag doubles as the object's name, and size is the full extent about the centre. The
    /// object is returned so that Build can hand the landing volume to the guides.
    /// </summary>
    private static SceneObject Volume(SceneObject course, string tag, Vector3 centre, Vector3 size)
    {
        var volume = course.AddChild(tag);
        volume.Tag = tag;
        volume.Transform.Position = centre;
        volume.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        return volume;
    }

    /// <summary>A soft glow round a ring, which the guides make pulse while it is the next one.</summary>
    private static void Halo(SceneObject gate)
    {
        var halo = gate.AddChild(GuideCourse.HaloName);
        // Read from the tag, so the gate must already have been tagged, as Ring does. The glow
        // follows the same circle as the ring with a thicker tube: 5.5 against 2.25 at radius 25.
        var radius = gate.Tag == FinishTag ? FinishRadius : RingRadius;
        var glow = new MeshBuilder().AddTorus(radius, radius * 0.22f, 40, 8, MeshBuilder.Place(Vector3.Zero, new Vector3(90f, 0f, 0f))).Build("halo");
        halo.AddComponent(new MeshRenderer { Mesh = glow, Material = HaloMaterial });
    }

    /// <summary>
    /// One material serves the halos of all gates, instead of a new one for each ring.
    /// </summary>
    private static readonly Material HaloMaterial = new("ring halo", Colour.FromHex(0xFFF1A8).WithAlpha(0.35f)) { Unlit = true, Transparent = true };

    private static SceneObject Lake(SceneObject course, AirfieldLayout layout, LevelLake lake)
    {
        var surface = course.AddChild("Lake");
        // The ground is sampled once, at the lake's centre, and the flat surface lies 0.6 above
        // that height across its whole width.
        surface.Transform.Position = new Vector3(lake.X, layout.Height(lake.X, lake.Z) + 0.6f, lake.Z);
        var water = new Material("lake", Colour.FromHex(0x2F7FB5), ProceduralTextures.Water()) { TextureScale = new Vector2(lake.Radius / 30f), Reflective = true };
        surface.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder(lake.Radius, 0.4f, 48), Material = water });
        var tank = surface.AddChild("WaterIns");
        tank.Tag = WaterTag;
        // Raised by half its height so that the box starts at the water and reaches 45 above it;
        // an aircraft fills by flying low over the lake, not by touching it.
        tank.Transform.LocalPosition = new Vector3(0f, WaterTankHeight / 2f, 0f);
        // A radius of 100 gives a box 160 wide, whose sides stop 20 short of the shore at their
        // middles.
        tank.AddComponent(new BoxCollider { Size = new Vector3(lake.Radius * 1.6f, WaterTankHeight, lake.Radius * 1.6f), IsTrigger = true });
        return surface;
    }

    private static void Fire(SceneObject course, Vector3 ground)
    {
        var fire = course.AddChild("Fire");
        fire.Transform.Position = ground;
        // The pitch applies to the whole fire, and the smoke child inherits it.
        fire.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var flames = fire.AddComponent<ParticleEmitter>();
        flames.Rate = 120f;
        flames.Lifetime = 1.4f;
        flames.Speed = 9f;
        flames.Spread = 25f;
        flames.EmitRadius = 9f;
        flames.StartSize = 6f;
        flames.EndSize = 2f;
        flames.StartColour = new Colour(1f, 0.78f, 0.25f, 0.95f);
        // Alpha runs down to 0 here and in the smoke, so particles fade away rather than vanish
        // abruptly. Flames shrink from 6 to 2 while smoke swells from 8 to 26.
        flames.EndColour = new Colour(0.9f, 0.22f, 0.05f, 0f);
        flames.Additive = true;
        var smoke = fire.AddChild("Smoke").AddComponent<ParticleEmitter>();
        smoke.Rate = 30f;
        smoke.Lifetime = 6f;
        smoke.Speed = 7f;
        smoke.Spread = 12f;
        smoke.EmitRadius = 8f;
        smoke.StartSize = 8f;
        smoke.EndSize = 26f;
        smoke.StartColour = new Colour(0.3f, 0.3f, 0.32f, 0.6f);
        smoke.EndColour = new Colour(0.5f, 0.5f, 0.52f, 0f);
        var embers = fire.AddChild("Ground");
        // Undoes the parent's -90 degree pitch, so the disc of burnt ground lies flat.
        embers.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        embers.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder(11f, 0.6f, 20), Material = new Material("burnt ground", Colour.FromHex(0x3A2418)) });
    }

    private static void Mast(SceneObject course, AirfieldLayout layout, LevelHurdle hurdle)
    {
        var mast = course.AddChild("Mast");
        mast.Tag = HurdleTag;
        var ground = layout.Height(hurdle.X, hurdle.Z);
        // Mesh and collider are both centred on the object's origin, so it is lifted half the
        // mast's height to stand its foot on the ground.
        mast.Transform.Position = new Vector3(hurdle.X, ground + hurdle.Height / 2f, hurdle.Z);
        var mesh = new MeshBuilder();
        const int Bands = 6;
        for (var b = 0; b < Bands; b++)
        {
            var colour = b % 2 == 0 ? Colour.FromHex(0xD93A2B) : Colour.White;
            // Centre of band b, counted from the foot. For a height of 60 each band is 10 tall,
            // and the centres run from -25 to 25 in steps of 10.
            var y = -hurdle.Height / 2f + (b + 0.5f) * hurdle.Height / Bands;
            mesh.AddBox(new Vector3(6f, hurdle.Height / Bands, 6f), MeshBuilder.Place(new Vector3(0f, y, 0f)), colour);
        }
        // The lamp's centre is 2 above the top with a radius of 2.5, so it sinks 0.5 into the mast
        // and leaves no gap.
        mesh.AddSphere(2.5f, 10, 8, MeshBuilder.Place(new Vector3(0f, hurdle.Height / 2f + 2f, 0f)), Colour.FromHex(0xFF3020));
        mast.AddComponent(new MeshRenderer { Mesh = mesh.Build("mast"), Material = new Material("mast") });
        // Solid rather than a trigger, unlike the rings and volumes. It is 8 wide round a mast of
        // 6, a margin of 1 on each side, and ends at the mast's top, below most of the lamp.
        mast.AddComponent(new BoxCollider { Size = new Vector3(8f, hurdle.Height, 8f) });
    }
}
