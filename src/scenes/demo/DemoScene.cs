/*
 * Builds the demo world in a single call to Build. The Height function is sampled into a height
 * field that shapes the terrain and later tells Woods where things can stand, while the airfield
 * is placed directly at FieldHeight, to which Height levels the ground there. Positions use x for
 * east, y for up and z for north, with the runway centred on the origin. The flight display must
 * exist before Sounds runs, because the engine sound is tied to its throttle lever.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The start scene until the real ones exist: an island with hills, mountains to the north and a sea
/// round it, an airfield with a marked runway, hangar, tower and houses, woods, and a trainer aircraft
/// waiting at the runway's south end with the camera behind it.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// Shared by the levelled ground in Height, the runway, the apron and the buildings; the sea
    /// lies at 0, so the field is 6 above it.
    /// </summary>
    public const float FieldHeight = 6f;
    public const float RunwayLength = 800f;
    public const float RunwayWidth = 36f;

    private const float IslandRadius = 1150f;
    /// <summary>
    /// Slightly more than IslandRadius, so the terrain's outer edge lies in the sunken ground past
    /// the coast, under the sea.
    /// </summary>
    private const float TerrainHalfSize = 1200f;
    private const float TerrainCell = 20f;

    /// <summary>The island sits east of the airfield, so the sea shows beyond the runway's far end to the left.</summary>
    private static readonly Vector2 IslandCentre = new(640f, 200f);

    private static readonly Vector2 Bay = new(-300f, 180f);

    /// <summary>
    /// The runway runs from z -400 to 400, so the aircraft waits 70 in from its south end, lifted
    /// by WheelDrop above the field.
    /// </summary>
    public static readonly Vector3 AircraftStart = new(0f, FieldHeight + AircraftModel.WheelDrop, -330f);

    public static void Build(Runtime runtime)
    {
        var settings = runtime.Rendering.Settings;
        settings.Sky = Sky.ClearDay();
        settings.FogStart = 450f;
        settings.FogEnd = 2700f;

        var cells = (int)(TerrainHalfSize * 2f / TerrainCell);
        // 2400 / 20 gives 120 cells a side. The origin passed is the south-west corner, (-560,
        // -1000), not the centre.
        var field = HeightField.FromFunction(cells, cells, TerrainCell, IslandCentre - new Vector2(TerrainHalfSize), Height);
        Ground.Terrain(runtime, field, new TerrainColouring());
        Ground.Sea(runtime, 0f, 9000f);
        Ground.Runway(runtime, "Runway", new Vector3(0f, FieldHeight, 0f), RunwayWidth, RunwayLength);
        Airfield(runtime);
        Woods(runtime, field);
        // Fair-weather clouds high over the island.
        new CloudField(14, 60, 500f, 1500f, 380f, 160f, 110f, 60f, 70f, 7, new Colour(1f, 1f, 1f, 0.75f)).Build(runtime);

        var aircraft = AircraftModel.Create(runtime, "Aircraft", Colour.FromHex(0xF4F1EA), Colour.FromHex(0xD8453B));
        aircraft.Transform.Position = AircraftStart;

        var eye = runtime.CreateObject("Main Camera");
        eye.Tag = "MainCamera";
        // Sits 17 behind, 6.5 to the left and 5.5 above the aircraft, and looks at a point 30
        // ahead of it so that the runway fills the view.
        eye.Transform.Position = AircraftStart + new Vector3(-6.5f, 5.5f, -17f);
        eye.Transform.LookAt(AircraftStart + new Vector3(1.5f, 0.5f, 30f));
        var camera = eye.AddComponent<Camera>();
        // Lies beyond FogEnd at 2700, so distant things fade into the fog before they are clipped.
        camera.FarClip = 3000f;

        FlightHud.Build(runtime);
        Sounds(runtime, aircraft);
    }

    /// <summary>The engine hums with the throttle lever; wind blows all round.</summary>
    private static void Sounds(Runtime runtime, SceneObject aircraft)
    {
        var engineSource = aircraft.AddComponent<AudioSource>();
        engineSource.Loop = true;
        var engine = aircraft.AddComponent<EngineSound>();
        engine.Throttle = 0f;
        engineSource.Clip = runtime.Audio.Sounds.Get(SoundLibrary.Engine);
        engineSource.PlayOnEnable = true;
        // Found by name, so FlightHud.Build must already have run; without the lever this line
        // throws.
        var lever = runtime.Find(FlightHud.LeverName)!.GetComponent<Slider>()!;
        // The listener hears only changes, which is why the throttle is also given a starting
        // value of 0 above.
        lever.OnValueChanged.AddListener(value => engine.Throttle = value);

        var wind = runtime.CreateObject("Wind").AddComponent<AudioSource>();
        wind.Loop = true;
        wind.Volume = 0.25f;
        wind.Clip = runtime.Audio.Sounds.Get(SoundLibrary.Wind);
        wind.PlayOnEnable = true;
    }

    /// <summary>Ground height: rolling hills, mountains rising to the north, the coast at the island's rim, the airfield levelled.</summary>
    public static float Height(float x, float z)
    {
        // Is 1 up to 0.62 of the radius, about 713 from the centre, and falls smoothly to 0 at
        // 1150.
        var island = 1f - Easing.SmoothStep(0.62f, 1f, Vector2.Distance(new Vector2(x, z), IslandCentre) / IslandRadius);
        // A noise value of 0.38 gives ground at 8; 0.5 gives 22.4. Lower values can dip below the
        // sea and make inlets or ponds.
        var hills = 8f + (Noise.Fractal(x / 520f + 10f, z / 520f + 10f, 3) - 0.38f) * 120f;
        // Measured on a slant, so the mountains begin nearer in the east: at x 0 they start at z
        // 475, at x 400 already at z 250.
        var north = Easing.SmoothStep(380f, 950f, z * 0.8f + x * 0.45f);
        var mountains = north * Noise.Fractal(x / 280f, z / 280f, 9) * 340f;
        // A bay of the sea reaches in west of the runway's far end.
        var bay = MathF.Exp(-Vector2.DistanceSquared(new Vector2(x, z), Bay) / (300f * 300f)) * 70f;
        // Off the island the ground settles at -28, well under the sea. The bay takes away 70 at
        // its centre and about 26 at a distance of 300.
        var h = Lerp(-28f, hills + mountains - bay, island);
        // Together with dz this measures the distance to a rectangle, x from -50 to 170 and z from
        // -480 to 480; inside it both are 0.
        var dx = MathF.Max(MathF.Abs(x - 60f) - 110f, 0f);
        var dz = MathF.Max(MathF.Abs(z) - RunwayLength * 0.6f, 0f);
        // Applied last so that it overrides hills, mountains and bay: exactly FieldHeight inside
        // the rectangle, halfway to the natural height 85 outside it, and fully natural from 170.
        return Lerp(FieldHeight, h, Easing.SmoothStep(0f, 170f, MathF.Sqrt(dx * dx + dz * dz)));
    }

    private static void Airfield(Runtime runtime)
    {
        var apron = runtime.CreateObject("Apron");
        apron.Transform.Position = new Vector3(52f, FieldHeight + 0.04f, -140f);
        var pavement = apron.AddComponent<MeshRenderer>();
        pavement.Mesh = Mesh.Plane(56f, 90f);
        pavement.Material = new Material("apron", Colour.FromHex(0xA7A69F), ProceduralTextures.Ground());

        var taxiway = runtime.CreateObject("Taxiway");
        // The taxiway, x 16 to 28, overlaps the apron, which starts at x 24. It lies 0.01 lower so
        // that the two surfaces do not flicker against each other.
        taxiway.Transform.Position = new Vector3(22f, FieldHeight + 0.03f, -140f);
        var lane = taxiway.AddComponent<MeshRenderer>();
        lane.Mesh = Mesh.Plane(12f, 40f);
        lane.Material = pavement.Material;

        var scatter = new Scatter(1000f);
        var onField = new Vector3(0f, FieldHeight, 0f);
        scatter.Add(Buildings.Hangar(Colour.FromHex(0xB8C2C9), Colour.FromHex(0x7E8B95)), MeshBuilder.Place(onField + new Vector3(95f, 0f, -150f), new Vector3(0f, 90f, 0f)), Colour.White);
        scatter.Add(Buildings.Hangar(Colour.FromHex(0xC9B89A), Colour.FromHex(0x9C5E48)), MeshBuilder.Place(onField + new Vector3(95f, 0f, -110f), new Vector3(0f, 90f, 0f), new Vector3(0.8f)), Colour.White);
        scatter.Add(Buildings.Tower(), MeshBuilder.Place(onField + new Vector3(72f, 0f, -60f)), Colour.White);
        var walls = new[] { Colour.FromHex(0xF0E6D2), Colour.FromHex(0xE7D3B0), Colour.FromHex(0xDCE3E8) };
        var roofs = new[] { Colour.FromHex(0xB5523B), Colour.FromHex(0x8F3E2F), Colour.FromHex(0x5B6470) };
        for (var i = 0; i < 9; i++)
        {
            // Sizes come from hashes of the house number, with a different second argument for
            // each use, so the village is the same on every run.
            var size = new Vector3(8f + Noise.Hash(i, 1, 40) * 5f, 4.5f + Noise.Hash(i, 2, 40) * 2f, 7f + Noise.Hash(i, 3, 40) * 3f);
            // Three columns 26 apart and three rows 30 apart: house 4 is in column 1, row 1, at x
            // 176 plus its shift and z -230.
            var at = onField + new Vector3(150f + (i % 3) * 26f + Noise.Hash(i, 4, 40) * 8f, 0f, -260f + (i / 3) * 30f);
            // Halving the index before the remainder moves the roof colours out of step with the
            // walls, so houses in one column share walls but not all the same roof.
            var house = Buildings.House(size, walls[i % walls.Length], roofs[(i / 2) % roofs.Length]);
            scatter.Add(house, MeshBuilder.Place(at, new Vector3(0f, Noise.Hash(i, 5, 40) * 20f - 10f, 0f)), Colour.White);
        }
        var buildings = runtime.CreateObject("Buildings");
        scatter.CreateUnder(buildings, new Material("buildings") { FlatShading = true });

        var chimney = runtime.CreateObject("Smoke");
        // Placed over house 4 of the grid above; if the village moves, this must move with it.
        chimney.Transform.Position = onField + new Vector3(176f, 9f, -230f);
        chimney.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var smoke = chimney.AddComponent<ParticleEmitter>();
        // At 5 a second living 7 seconds, about 35 puffs exist at once. They end at zero opacity,
        // so none vanishes abruptly.
        smoke.Rate = 5f;
        smoke.Lifetime = 7f;
        smoke.Speed = 1.6f;
        smoke.Spread = 10f;
        smoke.Acceleration = new Vector3(0.35f, 0.15f, 0.1f);
        smoke.StartSize = 1.5f;
        smoke.EndSize = 7f;
        smoke.StartColour = new Colour(0.92f, 0.92f, 0.9f, 0.6f);
        smoke.EndColour = new Colour(0.85f, 0.86f, 0.88f, 0f);
    }

    private static void Woods(Runtime runtime, HeightField field)
    {
        var kinds = new[] { Vegetation.Pine(), Vegetation.Broadleaf(), Vegetation.Rock() };
        var scatter = new Scatter(300f);
        const float step = 34f;
        // IslandCentre is a ground-plane vector, so its Y is the world's z. The loops cover the
        // square round the island, and the height test drops points in the sea.
        for (var gz = IslandCentre.Y - IslandRadius; gz < IslandCentre.Y + IslandRadius; gz += step)
        {
            for (var gx = IslandCentre.X - IslandRadius; gx < IslandCentre.X + IslandRadius; gx += step)
            {
                var ix = (int)MathF.Floor(gx / step);
                var iz = (int)MathF.Floor(gz / step);
                // Shifts the point by up to half a step either way, which hides the grid. Hashing
                // the cell numbers makes the woods identical on each run.
                var x = gx + (Noise.Hash(ix, iz, 1) - 0.5f) * step;
                var z = gz + (Noise.Hash(ix, iz, 2) - 0.5f) * step;
                // The noise varies slowly, over 240 units, so rejecting low values leaves whole
                // clearings rather than thinning the trees evenly.
                if (Noise.Value(x / 240f, z / 240f, 17) < 0.45f || NearAirfield(x, z))
                {
                    continue;
                }
                var y = field.SampleHeight(x, z);
                var slopeX = field.SampleHeight(x + 3f, z) - field.SampleHeight(x - 3f, z);
                var slopeZ = field.SampleHeight(x, z + 3f) - field.SampleHeight(x, z - 3f);
                // The upward part of the ground's unit normal. The differences span 6 units, hence
                // the 36; a rise of 4.5 over those 6 gives exactly 0.8, so steeper ground stays
                // bare.
                var upward = 1f / MathF.Sqrt(1f + (slopeX * slopeX + slopeZ * slopeZ) / 36f);
                if (y < 3f || y > 150f || upward < 0.8f)
                {
                    continue;
                }
                var pick = Noise.Hash(ix, iz, 3);
                // Below 0.08 is a rock. Otherwise ground above 45 gets only pines, and lower
                // ground splits at 0.5: a pick of 0.6 is a broadleaf at height 20 but a pine at
                // 60.
                var kind = pick < 0.08f ? 2 : y > 45f || pick < 0.5f ? 0 : 1;
                var scale = 0.8f + Noise.Hash(ix, iz, 4) * 0.7f;
                var tint = Colour.White.Scaled(0.85f + Noise.Hash(ix, iz, 5) * 0.25f);
                // Sunk by 0.2 so that the base does not float on a slope. The turn reuses pick, so
                // it is tied to the kind: rocks turn less than 29 degrees.
                scatter.Add(kinds[kind], MeshBuilder.Place(new Vector3(x, y - 0.2f, z), new Vector3(0f, pick * 360f, 0f), new Vector3(scale)), tint);
            }
        }
        // Past this the fog has nearly hidden them.
        scatter.CreateUnder(runtime.CreateObject("Woods"), new Material("woods") { FlatShading = true }, cullDistance: 1300f);
    }

    /// <summary>
    /// Reaches beyond the levelled rectangle, to x 290, to keep trees out of the houses as well as
    /// off the runway.
    /// </summary>
    private static bool NearAirfield(float x, float z) => x > -70f && x < 290f && MathF.Abs(z) < RunwayLength * 0.6f + 40f;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
