using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// A glow round every ring of a course: a soft halo of the ring's own colour, wider than the ring and
/// see-through, that pulses gently so a ring stands out from the country behind it.
/// </summary>
public sealed class RingGlow : Script
{
    public const float HaloThickness = 2.6f;

    public Material? Halo;
    public float Strength = 0.35f;

    /// <summary>Gives each ring under <paramref name="site"/> (by its tags) a halo that shows and hides with it.</summary>
    public static void AddTo(SceneObject site, params string[] ringTags)
    {
        var halos = new Dictionary<Material, Material>();
        foreach (var renderer in site.GetComponentsInChildren<MeshRenderer>(includeHidden: true))
        {
            var ring = renderer.SceneObject;
            if (renderer.Mesh is not { } mesh || renderer.Material is not { } material || Array.IndexOf(ringTags, ring.Tag) < 0)
            {
                continue;
            }
            if (!halos.TryGetValue(material, out var halo))
            {
                var c = material.Colour;
                halo = new Material(material.Name + " glow", new Colour(c.R, c.G, c.B, 0.35f)) { Unlit = true, Transparent = true, DoubleSided = true, VertexColours = false };
                halos[material] = halo;
                ring.AddComponent(new RingGlow { Halo = halo });
            }
            var glow = ring.AddChild("Glow");
            glow.AddComponent(new MeshRenderer { Mesh = HaloMesh(mesh), Material = halo });
        }
    }

    /// <summary>A torus on the ring's own circle with a much fatter tube, so it wraps the ring in light; the ring stands in the X–Y plane.</summary>
    private static Mesh HaloMesh(Mesh ring)
    {
        var (minX, maxX, minZ, maxZ) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var v in ring.Vertices)
        {
            (minX, maxX, minZ, maxZ) = (MathF.Min(minX, v.X), MathF.Max(maxX, v.X), MathF.Min(minZ, v.Z), MathF.Max(maxZ, v.Z));
        }
        var tube = (maxZ - minZ) * 0.5f;
        var radius = (maxX - minX) * 0.5f - tube;
        return new MeshBuilder().AddTorus(radius, tube * HaloThickness, 40, 8, MeshBuilder.Place(Vector3.Zero, new Vector3(90f, 0f, 0f))).Build(ring.Name + " glow");
    }

    protected override void OnFrame()
    {
        if (Halo is { } halo)
        {
            var c = halo.Colour;
            halo.Colour = new Colour(c.R, c.G, c.B, Strength * (0.75f + 0.25f * MathF.Sin(Runtime.Clock.Time * 3f)));
        }
    }
}
