using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Merges many small copies (trees, rocks) into a few meshes, one group per square of ground, so they
/// cost a handful of draws and are culled by area. Copies given a coarse stand-in can be merged a second
/// time from those, for the group to show from afar.
/// </summary>
public sealed class Scatter
{
    private readonly float cellSize;
    private readonly Dictionary<(int, int), List<Copy>> cells = new();

    public Scatter(float cellSize) => this.cellSize = cellSize;

    public void Add(Mesh mesh, Matrix4x4 placement, Colour tint, Mesh? far = null)
    {
        var at = placement.Translation;
        var key = ((int)MathF.Floor(at.X / cellSize), (int)MathF.Floor(at.Z / cellSize));
        if (!cells.TryGetValue(key, out var copies))
        {
            copies = new List<Copy>();
            cells.Add(key, copies);
        }
        copies.Add(new Copy(mesh, placement, tint, far ?? mesh));
    }

    /// <summary>Children of <paramref name="parent"/>, one renderer per merged mesh; past <paramref name="farDistance"/>, when above 0, the stand-ins show.</summary>
    public void CreateUnder(SceneObject parent, Material material, float cullDistance = 0f, float farDistance = 0f)
    {
        foreach (var (key, copies) in cells)
        {
            var group = 0;
            var first = 0;
            var vertices = 0;
            for (var i = 0; i <= copies.Count; i++)
            {
                if (i < copies.Count && (i == first || vertices + copies[i].Mesh.VertexCount <= Mesh.MaxVertices))
                {
                    vertices += copies[i].Mesh.VertexCount;
                    continue;
                }
                var part = parent.AddChild($"{parent.Name} {key.Item1},{key.Item2} {group++}");
                var renderer = part.AddComponent<MeshRenderer>();
                renderer.Mesh = Merge(copies, first, i, far: false, part.Name);
                renderer.Material = material;
                renderer.CullDistance = cullDistance;
                if (farDistance > 0f)
                {
                    renderer.FarMesh = Merge(copies, first, i, far: true, part.Name + " far");
                    renderer.FarDistance = farDistance;
                }
                first = i;
                vertices = i < copies.Count ? copies[i].Mesh.VertexCount : 0;
            }
        }
    }

    private static Mesh Merge(List<Copy> copies, int from, int to, bool far, string name)
    {
        var vertices = 0;
        var indices = 0;
        for (var i = from; i < to; i++)
        {
            var mesh = far ? copies[i].Far : copies[i].Mesh;
            vertices += mesh.VertexCount;
            indices += mesh.Indices.Length;
        }
        var builder = new MeshBuilder(vertices, indices);
        for (var i = from; i < to; i++)
        {
            builder.AddMesh(far ? copies[i].Far : copies[i].Mesh, copies[i].Placement, copies[i].Tint);
        }
        return builder.Build(name);
    }

    private readonly record struct Copy(Mesh Mesh, Matrix4x4 Placement, Colour Tint, Mesh Far);
}
