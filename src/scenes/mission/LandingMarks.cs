using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// What shows the way down to a landing runway from afar: a row of approach lights on the extended
/// centre line with cross bars, a green bar over the threshold, a lit path of frames down the glide
/// path, and an outline round the approach volume.
/// </summary>
public static class LandingMarks
{
    public const float LightSpacing = 60f;
    public const float LightRun = 900f;
    public const float FrameSpacing = 110f;

    private static readonly Colour LightColour = Colour.FromHex(0xFFF4C8);
    private static readonly Colour PathColour = Colour.FromHex(0x5CE08A).WithAlpha(0.55f);
    private static readonly Colour ApproachColour = Colour.FromHex(0xFF8A1F).WithAlpha(0.7f);

    /// <summary>Builds the marks under <paramref name="marks"/> for a glide from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Build(SceneObject marks, AirfieldLayout layout, Vector3 from, Vector3 to, Vector3 approachSize)
    {
        var threshold = -layout.RunwayLength / 2f;
        var lights = new MeshBuilder();
        for (var back = LightSpacing * 0.5f; back <= LightRun; back += LightSpacing)
        {
            var z = threshold - back;
            var ground = layout.Height(0f, z);
            var wide = (int)(back / LightSpacing) % 5 == 4;
            lights.AddBox(new Vector3(wide ? 30f : 10f, 1.2f, 2.4f), MeshBuilder.Place(new Vector3(0f, ground + 1.2f, z)));
        }
        lights.AddBox(new Vector3(Airfield.RunwayWidth + 8f, 0.6f, 2f), MeshBuilder.Place(new Vector3(0f, layout.FieldHeight + 0.4f, threshold - 1f)), Colour.FromHex(0x5CE08A));
        Add(marks, "ApproachLights", lights, new Material("approach lights", LightColour) { Unlit = true });

        var path = new MeshBuilder();
        var length = Vector3.Distance(from, to);
        var along = Vector3.Normalize(to - from);
        for (var d = 0f; d < length - FrameSpacing; d += FrameSpacing)
        {
            Frame(path, from + along * d, new Vector2(44f, 26f), 1.2f);
        }
        Add(marks, "GlidePath", path, new Material("glide path", PathColour) { Unlit = true, Transparent = true, DoubleSided = true });

        var outline = new MeshBuilder();
        Frame(outline, from, new Vector2(approachSize.X, approachSize.Y), 3f);
        Add(marks, "ApproachOutline", outline, new Material("approach outline", ApproachColour) { Unlit = true, Transparent = true, DoubleSided = true });
    }

    /// <summary>An upright rectangle of four bars facing along Z.</summary>
    private static void Frame(MeshBuilder mesh, Vector3 centre, Vector2 size, float bar)
    {
        var half = size / 2f;
        mesh.AddBox(new Vector3(size.X, bar, bar), MeshBuilder.Place(centre + new Vector3(0f, half.Y, 0f)));
        mesh.AddBox(new Vector3(size.X, bar, bar), MeshBuilder.Place(centre - new Vector3(0f, half.Y, 0f)));
        mesh.AddBox(new Vector3(bar, size.Y, bar), MeshBuilder.Place(centre + new Vector3(half.X, 0f, 0f)));
        mesh.AddBox(new Vector3(bar, size.Y, bar), MeshBuilder.Place(centre - new Vector3(half.X, 0f, 0f)));
    }

    private static void Add(SceneObject marks, string name, MeshBuilder mesh, Material material) =>
        marks.AddChild(name).AddComponent(new MeshRenderer { Mesh = mesh.Build(name), Material = material });
}
