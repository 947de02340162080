using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// A turning propeller's look: twisted blades for when it idles, and a see-through disc with the blur of
/// the blades swept round it for when it runs, fainter the faster it turns.
/// </summary>
public static class PropellerArt
{
    public const int Size = 128;

    /// <summary>Pictures by blur state: 0 stands for the solid blades (never drawn), then slower and faster blur.</summary>
    public static IReadOnlyList<Texture> BlurTextures => Shared.Blur;

    private static class Shared
    {
        public static readonly Texture[] Blur = [Disc(0.55f, 3), Disc(0.42f, 3), Disc(0.3f, 2)];
        public static readonly Mesh Disc = DiscMesh(1.2f);
    }

    public const string DiscName = "PropellerDisc";

    /// <summary>
    /// Gives a propeller its blur disc, hidden until it turns: a flown aircraft's propeller animator swaps
    /// the blades for it as the throttle opens; a propeller that always runs shows it at once.
    /// </summary>
    public static SceneObject AddDisc(SceneObject propeller, Material disc, bool running)
    {
        var child = propeller.AddChild(DiscName);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        child.AddComponent(new MeshRenderer { Mesh = Shared.Disc, Material = disc, Enabled = running });
        if (running && propeller.GetComponent<MeshRenderer>() is { } blades)
        {
            blades.Enabled = false;
            disc.MainTexture = Shared.Blur[^1];
        }
        return child;
    }

    /// <summary>The see-through material of a propeller disc.</summary>
    public static Material DiscMaterial(string name) => new(name + " blur") { Transparent = true, DoubleSided = true, VertexColours = false, MainTexture = Shared.Blur[1] };

    /// <summary>Two blades across the hub, each twisted from its root to its tip, yellow tipped.</summary>
    public static Mesh Blades(float radius, Colour colour, int count = 2)
    {
        var b = new MeshBuilder();
        var blade = Loft.Surface("blade", radius, radius * 0.2f, radius * 0.1f, -radius * 0.02f, 0f, 0.14f, colour, Colour.FromHex(0xE8C547), radius * 0.12f);
        for (var i = 0; i < count; i++)
        {
            // Chord across the turn, face forward, the pitch of the blade set by the roll about its own length.
            b.AddMesh(blade, MeshBuilder.Place(Vector3.Zero, new Vector3(72f, 0f, 360f * i / count)));
        }
        return b.Build("propeller");
    }

    /// <summary>A flat disc facing +Z of the given radius, its UVs spanning the picture.</summary>
    public static Mesh DiscMesh(float radius)
    {
        var b = new MeshBuilder();
        b.AddCylinder(radius, radius, 0.01f, 32, placement: MeshBuilder.Place(Vector3.Zero, new Vector3(90f, 0f, 0f)));
        var source = b.Build("propeller disc");
        var uvs = new Vector2[source.VertexCount];
        for (var i = 0; i < uvs.Length; i++)
        {
            var p = source.Vertices[i];
            uvs[i] = new Vector2(0.5f + p.X / (2f * radius), 0.5f + p.Y / (2f * radius));
        }
        return new Mesh("propeller disc", source.Vertices.ToArray(), source.Normals.ToArray(), source.Colours.ToArray(), uvs, source.Indices.ToArray());
    }

    private static Texture Disc(float strength, int streaks)
    {
        var p = new TexturePainter(Size, Size, Colour.Clear);
        var centre = Size * 0.5f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var d = new Vector2(x + 0.5f - centre, y + 0.5f - centre) / centre;
                var r = d.Length();
                if (r > 1f)
                {
                    continue;
                }
                var angle = MathF.Atan2(d.Y, d.X);
                // Blades smeared into soft sectors, darker towards the hub, a bright band where the tips pass.
                var sweep = 0.5f + 0.5f * MathF.Cos(angle * streaks);
                var tip = r > 0.86f ? 0.35f : 0f;
                var alpha = strength * (0.35f + 0.45f * sweep * (1f - r * 0.5f)) + tip * strength;
                var grey = r > 0.86f ? 0.85f : 0.18f;
                p.SetPixel(x, y, new Colour(grey, grey, grey * 0.95f, Math.Clamp(alpha * MathF.Min(1f, (1f - r) * 12f), 0f, 1f)));
            }
        }
        return p.ToTexture("propeller blur " + strength.ToString(System.Globalization.CultureInfo.InvariantCulture), repeat: false);
    }
}
