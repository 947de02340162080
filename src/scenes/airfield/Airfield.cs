using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// An airfield on open country: terrain flat round a runway and rolling farther out with a ridge beyond,
/// the runway, the lift-off line past its far end, a hangar and a tower, and the sea round it all. The runway the aircraft
/// starts on is not tagged as a landing runway: touching one at a standstill ends the level.
/// </summary>
public static class Airfield
{
    public const float RunwayWidth = 36f;

    private const float TerrainHalfSize = 3200f;
    private const float TerrainCell = 40f;
    public const float SeaSize = 40000f;

    /// <summary>Builds the field under <paramref name="parent"/>; returns the runway.</summary>
    public static SceneObject Build(SceneObject parent, AirfieldLayout layout)
    {
        var runtime = parent.Runtime;
        var cells = (int)(TerrainHalfSize * 2f / TerrainCell);
        var field = HeightField.FromFunction(cells, cells, TerrainCell, new Vector2(-TerrainHalfSize), layout.Height);
        var terrain = Ground.Terrain(runtime, field, new TerrainColouring { SeaLevel = AirfieldLayout.SeaLevel, SandHeight = 2f });
        terrain.AddComponent(new TerrainCollider { Heights = field });
        terrain.Transform.SetParent(parent.Transform);

        // The sea runs on to the horizon, and nothing falls through it; the countryside draws its surface.
        var sea = parent.AddChild("Sea");
        sea.Transform.Position = new Vector3(0f, AirfieldLayout.SeaLevel, 0f);
        sea.Tag = AeroplaneController.SeaTag;
        sea.AddComponent(new BoxCollider { Size = new Vector3(SeaSize, 2f, SeaSize), Center = new Vector3(0f, -1f, 0f) });

        var runway = Runway(parent, "Runway", new Vector3(0f, layout.FieldHeight, 0f), layout.RunwayLength, 0f);

        // A lift-off line past each end: a race may take off either way.
        foreach (var end in (ReadOnlySpan<float>)[1f, -1f])
        {
            var line = parent.AddChild("LiftOffLine");
            line.Tag = "LN";
            line.Transform.Position = new Vector3(0f, layout.FieldHeight + 150f, end * (layout.RunwayLength / 2f + 20f));
            line.AddComponent(new BoxCollider { Size = new Vector3(600f, 300f, 4f), IsTrigger = true });
        }

        var scatter = new Scatter(1000f);
        var onField = new Vector3(0f, layout.FieldHeight, 0f);
        var south = -layout.RunwayLength / 2f;
        scatter.Add(Buildings.Hangar(Colour.FromHex(0xB8C2C9), Colour.FromHex(0x7E8B95)), MeshBuilder.Place(onField + new Vector3(70f, 0f, south + 120f), new Vector3(0f, 90f, 0f)), Colour.White);
        scatter.Add(Buildings.Tower(), MeshBuilder.Place(onField + new Vector3(60f, 0f, south + 190f)), Colour.White);
        scatter.CreateUnder(parent.AddChild("Hangars"), new Material("buildings") { FlatShading = true });
        return runway;
    }

    /// <summary>A runway with its collider, its top at <paramref name="centre"/>'s height, running along <paramref name="heading"/>.</summary>
    public static SceneObject Runway(SceneObject parent, string name, Vector3 centre, float length, float heading)
    {
        var runway = Ground.Runway(parent.Runtime, name, centre, RunwayWidth, length, heading);
        runway.AddComponent(new BoxCollider { Size = new Vector3(RunwayWidth, 1f, length), Center = new Vector3(0f, -0.5f, 0f) });
        runway.Transform.SetParent(parent.Transform);
        return runway;
    }
}
