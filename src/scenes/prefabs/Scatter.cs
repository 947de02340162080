using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Merges many small copies (trees, rocks) into a few meshes, one group per square of ground, so they
/// cost a handful of draws and are culled by area.
/// </summary>
public sealed class Scatter
{
    private readonly float cellSize;
    private readonly Dictionary<(int, int), List<MeshBuilder>> cells = new();

    public Scatter(float cellSize) => this.cellSize = cellSize;

    public void Add(Mesh mesh, Matrix4x4 placement, Colour tint)
    {
        var at = placement.Translation;
        var key = ((int)MathF.Floor(at.X / cellSize), (int)MathF.Floor(at.Z / cellSize));
        if (!cells.TryGetValue(key, out var builders))
        {
            builders = new List<MeshBuilder> { new() };
            cells.Add(key, builders);
        }
        if (builders[^1].VertexCount + mesh.VertexCount > Mesh.MaxVertices)
        {
            builders.Add(new MeshBuilder());
        }
        builders[^1].AddMesh(mesh, placement, tint);
    }

    /// <summary>Children of <paramref name="parent"/>, one renderer per merged mesh.</summary>
    public void CreateUnder(SceneObject parent, Material material, float cullDistance = 0f)
    {
        foreach (var (key, builders) in cells)
        {
            for (var i = 0; i < builders.Count; i++)
            {
                var part = parent.AddChild($"{parent.Name} {key.Item1},{key.Item2} {i}");
                var renderer = part.AddComponent<MeshRenderer>();
                renderer.Mesh = builders[i].Build(part.Name);
                renderer.Material = material;
                renderer.CullDistance = cullDistance;
            }
        }
    }
}
