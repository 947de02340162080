using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The mission play scene until the mission levels exist: a 600-unit runway on open country, the chosen
/// aircraft at its south end facing north (+Z), the lift-off line past the far end, a chase camera and
/// the flying screen.
/// </summary>
public static class FlightTestField
{
    public const float FieldHeight = 4f;
    public const float RunwayLength = 600f;
    public const float RunwayWidth = 36f;

    /// <summary>Where the aircraft waits: on the centre line, 20 units in from the south threshold.</summary>
    public static readonly Vector3 Start = new(0f, FieldHeight + 0.05f, -RunwayLength / 2f + 20f);

    private const float TerrainHalfSize = 3200f;
    private const float TerrainCell = 40f;

    public static void Build(Runtime runtime)
    {
        var settings = runtime.Rendering.Settings;
        settings.Sky = Sky.ClearDay();
        settings.FogStart = 800f;
        settings.FogEnd = 3400f;

        var cells = (int)(TerrainHalfSize * 2f / TerrainCell);
        var field = HeightField.FromFunction(cells, cells, TerrainCell, new Vector2(-TerrainHalfSize), Height);
        var terrain = Ground.Terrain(runtime, field, new TerrainColouring());
        terrain.AddComponent(new TerrainCollider { Heights = field });
        var runway = Ground.Runway(runtime, "Runway", new Vector3(0f, FieldHeight, 0f), RunwayWidth, RunwayLength);
        runway.Tag = "LandingRunWay";
        runway.AddComponent(new BoxCollider { Size = new Vector3(RunwayWidth, 1f, RunwayLength), Center = new Vector3(0f, -0.5f, 0f) });
        LiftOffLine(runtime);
        Hangars(runtime);

        var spec = AircraftSpecs.ByNumber(runtime.Settings.GetInt(StoreKeys.currentplane, 1));
        var aircraft = AircraftPrefab.Create(runtime, spec, Start);
        aircraft.Show();

        var eye = runtime.CreateObject("Main Camera");
        eye.Tag = "MainCamera";
        eye.AddComponent(new Camera { FarClip = 3500f });
        // Far enough back that the whole aircraft, wings and all, is in the picture.
        var size = MathF.Max(spec.Fuselage.Z, spec.Wing.X);
        eye.AddComponent(new ChaseCamera { Target = aircraft.Transform, Distance = 4f + size * 1.5f, Height = 2f + size * 0.35f });

        FlightHud.Build(runtime);
    }

    /// <summary>Flat round the airfield, rolling farther out, with a ridge beyond the circuit to the north-east.</summary>
    public static float Height(float x, float z)
    {
        var hills = (Noise.Fractal(x / 600f + 3f, z / 600f + 7f, 3) - 0.4f) * 90f;
        var northEast = (x + z) * 0.7071f;
        var ridge = MathF.Max(0f, 1f - MathF.Abs(northEast - 2900f) / 450f) * Noise.Fractal(x / 300f, z / 300f, 5) * 260f;
        var dx = MathF.Max(MathF.Abs(x) - 120f, 0f);
        var dz = MathF.Max(MathF.Abs(z) - RunwayLength * 0.7f, 0f);
        var away = Easing.SmoothStep(0f, 300f, MathF.Sqrt(dx * dx + dz * dz));
        return FieldHeight + (hills + ridge) * away;
    }

    /// <summary>The trigger the flight model takes as the end of the ground roll: across and above the far end of the runway.</summary>
    private static void LiftOffLine(Runtime runtime)
    {
        var line = runtime.CreateObject("LiftOffLine");
        line.Tag = "LN";
        line.Transform.Position = new Vector3(0f, FieldHeight + 150f, RunwayLength / 2f + 20f);
        line.AddComponent(new BoxCollider { Size = new Vector3(600f, 300f, 4f), IsTrigger = true });
    }

    private static void Hangars(Runtime runtime)
    {
        var scatter = new Scatter(1000f);
        var onField = new Vector3(0f, FieldHeight, 0f);
        scatter.Add(Buildings.Hangar(Colour.FromHex(0xB8C2C9), Colour.FromHex(0x7E8B95)), MeshBuilder.Place(onField + new Vector3(70f, 0f, -180f), new Vector3(0f, 90f, 0f)), Colour.White);
        scatter.Add(Buildings.Tower(), MeshBuilder.Place(onField + new Vector3(60f, 0f, -110f)), Colour.White);
        var hangars = runtime.CreateObject("Hangars");
        scatter.CreateUnder(hangars, new Material("buildings") { FlatShading = true });
    }
}
