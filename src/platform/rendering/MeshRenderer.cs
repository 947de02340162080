namespace Propwash.Platform;

/// <summary>Draws a mesh with a material at its object's pose, while enabled and shown.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Beyond this distance from the camera the renderer is skipped; 0 draws it at any distance.</summary>
    public float CullDistance { get; set; }

    /// <summary>A coarser stand-in drawn instead of <see cref="Mesh"/> when the camera is farther than <see cref="FarDistance"/> from the mesh's centre.</summary>
    public Mesh? FarMesh { get; set; }

    public float FarDistance { get; set; }

    /// <summary>The mesh to draw for a camera whose centre-to-mesh distance is <paramref name="distance"/>.</summary>
    public Mesh? MeshAt(float distance) => FarMesh is { } far && distance > FarDistance ? far : Mesh;

    /// <summary>A world-space sphere around the mesh, for culling.</summary>
    public (System.Numerics.Vector3 Centre, float Radius) WorldSphere()
    {
        if (Mesh is null)
        {
            return (Transform.Position, 0f);
        }
        var scale = Transform.LossyScale;
        var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return (Transform.TransformPoint(Mesh.Bounds.Center), Mesh.Bounds.Radius * largest);
    }

    protected internal override void Activated() => Runtime.Rendering.Add(this);

    protected internal override void Deactivated() => Runtime.Rendering.Remove(this);
}
