using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Terrain tiles, the sea and runways as scene objects.</summary>
public static class Ground
{
    /// <summary>Distance from a tile's centre past which its half-resolution stand-in shows.</summary>
    public const float TerrainDetail = 1600f;

    /// <summary>A "Terrain" object with one child renderer per tile of the height field; ground deep under the sea is left out.</summary>
    public static SceneObject Terrain(Runtime runtime, HeightField field, TerrainColouring colouring)
    {
        var terrain = runtime.CreateObject("Terrain");
        var material = new Material("terrain", mainTexture: ProceduralTextures.Ground()) { FlatShading = true };
        foreach (var tile in TerrainMesh.BuildTiles(field, colouring, tileCells: 20, uvScale: 24f, hiddenBelow: colouring.SeaLevel - 1f))
        {
            var part = terrain.AddChild(tile.Near.Name);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = tile.Near;
            renderer.FarMesh = tile.Far;
            renderer.FarDistance = TerrainDetail;
            renderer.Material = material;
        }
        return terrain;
    }

    /// <summary>
    /// A flat sea of <paramref name="size"/> units a side at <paramref name="level"/>, as one mesh on a child:
    /// what lies out of view costs a handful of clipped triangles, where tiles to cull cost a draw each.
    /// </summary>
    public static SceneObject Sea(Runtime runtime, float level, float size)
    {
        var sea = runtime.CreateObject("Sea");
        sea.Transform.Position = new Vector3(0f, level, 0f);
        var material = new Material("sea", Colour.FromHex(0x3A86B8), ProceduralTextures.Water()) { Reflective = true };
        sea.AddChild("sea surface").AddComponent(new MeshRenderer { Mesh = Mesh.Plane(size, size, 4, 4, uvTiles: size / 60f), Material = material });
        return sea;
    }

    /// <summary>A runway of the given size along its object's Z, its markings painted on, a hair above the ground.</summary>
    public static SceneObject Runway(Runtime runtime, string name, Vector3 centre, float width, float length, float headingDegrees = 0f)
    {
        var runway = runtime.CreateObject(name);
        runway.Transform.Position = centre + new Vector3(0f, 0.05f, 0f);
        runway.Transform.EulerAngles = new Vector3(0f, headingDegrees, 0f);
        var strip = runway.AddComponent<MeshRenderer>();
        strip.Mesh = Mesh.Plane(width, length, cellsX: 1, cellsZ: 8);
        strip.Material = new Material(name, mainTexture: ProceduralTextures.Runway());
        var shoulder = runway.AddChild(name + " shoulder");
        shoulder.Transform.LocalPosition = new Vector3(0f, -0.03f, 0f);
        var verge = shoulder.AddComponent<MeshRenderer>();
        verge.Mesh = Mesh.Plane(width + 16f, length + 30f);
        verge.Material = new Material(name + " verge", Colour.FromHex(0x8E9A7E));
        return runway;
    }
}
