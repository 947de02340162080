using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The shadow an aircraft casts: its silhouette seen from above, laid on the ground under it along the
/// sun's rays, turned with its heading and narrowed as it banks or pitches. It fades and spreads as the
/// aircraft climbs and is gone high up or over nothing. Water and ground alike take it.
/// </summary>
public sealed class GroundShadow : Script
{
    public const float FadeHeight = 160f;
    public const float Darkness = 0.42f;
    public const float Lift = 0.09f;

    /// <summary>The aircraft whose shadow this is; the shadow itself stays at the scene's root.</summary>
    public Transform Caster = null!;

    /// <summary>The caster's body, which the ray must not stop on.</summary>
    public Body? CasterBody;

    private Material? material;

    /// <summary>A shadow object for an aircraft, from its outline seen from above (see <see cref="ShadowOutline"/>).</summary>
    public static GroundShadow Cast(SceneObject aircraft, Mesh outline)
    {
        var shadow = aircraft.Runtime.CreateObject(aircraft.Name + " shadow");
        var material = new Material("shadow", new Colour(0f, 0f, 0f, Darkness)) { Transparent = true, Unlit = true, DoubleSided = true, VertexColours = false };
        shadow.AddComponent(new MeshRenderer { Mesh = outline, Material = material });
        return shadow.AddComponent(new GroundShadow { Caster = aircraft.Transform, CasterBody = aircraft.GetComponent<Body>(), material = material });
    }

    /// <summary>
    /// The mesh pressed onto the plane at <paramref name="ground"/> along <paramref name="rays"/> (straight down when null): only
    /// the faces turned to the light are kept, so the outline is covered about once and the shade is even.
    /// </summary>
    public static Mesh Silhouette(Mesh body, Vector3? rays = null, Matrix4x4? placement = null, float ground = 0f)
    {
        var along = rays ?? -Vector3.UnitY;
        var where = placement ?? Matrix4x4.Identity;
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        var source = body.Indices;
        for (var i = 0; i < source.Length; i += 3)
        {
            var a = Vector3.Transform(body.Vertices[source[i]], where);
            var b = Vector3.Transform(body.Vertices[source[i + 1]], where);
            var c = Vector3.Transform(body.Vertices[source[i + 2]], where);
            if (!FacesLight(a, b, c, along))
            {
                continue;
            }
            foreach (var v in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                indices.Add(vertices.Count);
                vertices.Add(v - along * ((v.Y - ground) / along.Y));
            }
        }
        var count = vertices.Count;
        return new Mesh(body.Name + " shadow", [.. vertices], [.. Enumerable.Repeat(Vector3.UnitY, count)], [.. Enumerable.Repeat(Colour.White, count)], new Vector2[count], [.. indices]);
    }

    /// <summary>Whether the triangle is turned towards a light shining along <paramref name="rays"/>.</summary>
    public static bool FacesLight(Vector3 a, Vector3 b, Vector3 c, Vector3 rays) => Vector3.Dot(Vector3.Cross(b - a, c - a), rays) < 0f;

    protected override void OnAfterFrame()
    {
        if (Caster is not { SceneObject.IsShownInHierarchy: true } || material is null)
        {
            Hide();
            return;
        }
        var rays = Runtime.Rendering.Settings.SunDirection;
        rays = rays.Y < -0.2f ? Vector3.Normalize(rays) : -Vector3.UnitY;
        var from = Caster.Position;
        if (!Runtime.Physics.RayCastIgnoring(from, rays, FadeHeight * 2f, PhysicsWorld.AllLayers, CasterBody, out var hit))
        {
            Hide();
            return;
        }
        var ground = MathF.Max(hit.Point.Y, Countryside.SeaLevel + 0.35f);
        var height = from.Y - ground;
        if (height > FadeHeight)
        {
            Hide();
            return;
        }
        var fade = 1f - height / FadeHeight;
        material.Colour = new Colour(0f, 0f, 0f, Darkness * fade * fade);
        var forward = Caster.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
        var flat = Caster.Right;
        var spread = 1f + height / FadeHeight * 0.6f;
        Transform.Position = new Vector3(hit.Point.X, ground + Lift, hit.Point.Z);
        Transform.Rotation = Rotations.FromEuler(0f, heading, 0f);
        Transform.LocalScale = new Vector3(MathF.Max(MathF.Sqrt(flat.X * flat.X + flat.Z * flat.Z), 0.15f) * spread, 1f, MathF.Max(MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z), 0.2f) * spread);
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = true;
        }
    }

    private void Hide()
    {
        if (GetComponent<MeshRenderer>() is { Enabled: true } renderer)
        {
            renderer.Enabled = false;
        }
    }
}
