using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The sun's shadows of things that never move (hangars, towers, masts), cast once and merged into a few meshes.</summary>
public sealed class StaticShadows
{
    private const float Lift = 0.12f;

    private readonly Scatter shadows = new(1000f);
    private readonly Vector3 rays;

    public StaticShadows(Runtime runtime)
    {
        var sun = runtime.Rendering.Settings.SunDirection;
        // A low sun would throw shadows across the map; the shadows keep to a sun well up.
        rays = sun.Y < -0.35f ? Vector3.Normalize(sun) : Vector3.Normalize(new Vector3(sun.X, -0.6f, sun.Z));
    }

    /// <summary>The shadow of a mesh placed in the world, on flat ground at <paramref name="ground"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4 placement, float ground) =>
        shadows.Add(GroundShadow.Silhouette(mesh, rays, placement, ground + Lift), Matrix4x4.Identity, Colour.White);

    /// <summary>
    /// Shadows for everything built on a level's site that stands on the ground: the airfield's buildings
    /// and the masts along the route, each on the ground under it.
    /// </summary>
    public static void CastOnSite(SceneObject site, AirfieldLayout layout, string buildings, string mastTag)
    {
        var shadows = new StaticShadows(site.Runtime);
        foreach (var renderer in site.GetComponentsInChildren<MeshRenderer>(includeHidden: true))
        {
            var owner = renderer.SceneObject;
            if (renderer.Mesh is not { } mesh || !(owner.Tag == mastTag || owner.Transform.Parent?.SceneObject.Name == buildings))
            {
                continue;
            }
            var at = owner.Transform.Position;
            shadows.Add(mesh, owner.Transform.LocalToWorld, owner.Tag == mastTag ? layout.Height(at.X, at.Z) : layout.FieldHeight);
        }
        shadows.CreateUnder(site);
    }

    public void CreateUnder(SceneObject parent) =>
        shadows.CreateUnder(parent.AddChild("Shadows"), new Material("static shadow", new Colour(0f, 0f, 0f, GroundShadow.Darkness)) { Transparent = true, Unlit = true, DoubleSided = true, VertexColours = false });
}
