using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Low-poly trees and rocks, origin at the foot; meant for a flat-shaded material.</summary>
public static class Vegetation
{
    // The broadleaf's crown, the same near and far.
    private static readonly Matrix4x4 CrownPlacement = MeshBuilder.Place(new Vector3(0f, 4.6f, 0f), scale: new Vector3(1f, 0.85f, 1f));
    private static readonly Colour CrownColour = Colour.FromHex(0x5E9E3F);

    /// <summary>
    /// Cylinders are centred on their placement, so the 2.4-high trunk sits at half its height,
    /// 1.2, to stand on the ground.
    /// </summary>
    public static Mesh Pine()
    {
        var b = new MeshBuilder();
        b.AddCylinder(0.35f, 0.25f, 2.4f, 5, capped: false, placement: MeshBuilder.Place(new Vector3(0f, 1.2f, 0f)), colour: Colour.FromHex(0x6B4A2F));
        b.AddCone(2.6f, 5f, 7, capped: false, placement: MeshBuilder.Place(new Vector3(0f, 4.2f, 0f)), colour: Colour.FromHex(0x3F7D3A));
        b.AddCone(1.9f, 4f, 7, capped: false, placement: MeshBuilder.Place(new Vector3(0f, 6.6f, 0f), new Vector3(0f, 25f, 0f)), colour: Colour.FromHex(0x4C8F43));
        return b.Build("pine");
    }

    public static Mesh Broadleaf()
    {
        var b = new MeshBuilder();
        b.AddCylinder(0.4f, 0.3f, 3f, 5, capped: false, placement: MeshBuilder.Place(new Vector3(0f, 1.5f, 0f)), colour: Colour.FromHex(0x74522F));
        b.AddSphere(2.6f, 6, 4, CrownPlacement, CrownColour);
        return b.Build("broadleaf");
    }

    /// <summary>A pine as it shows from afar, a few pixels tall: one cone over both tiers.</summary>
    public static Mesh FarPine()
    {
        var b = new MeshBuilder();
        b.AddCone(2.6f, 7.4f, 4, capped: false, placement: MeshBuilder.Place(new Vector3(0f, 5.3f, 0f)), colour: Colour.FromHex(0x457F3E));
        return b.Build("far pine");
    }

    /// <summary>A broadleaf as it shows from afar, a few pixels wide: a crown of eight faces, its trunk (under a pixel wide there) left out as the far pine's is.</summary>
    public static Mesh FarBroadleaf() => new MeshBuilder().AddSphere(2.6f, 4, 2, CrownPlacement, CrownColour).Build("far broadleaf");

    public static Mesh Rock() => Rock(segments: 5, "rock");

    public static Mesh FarRock() => Rock(segments: 3, "far rock");


    private static Mesh Rock(int segments, string name)
    {
        var b = new MeshBuilder();
        b.AddSphere(1f, segments, 2, MeshBuilder.Place(Vector3.Zero, scale: new Vector3(1.4f, 0.8f, 1.1f)), Colour.FromHex(0x8A847C));
        return b.Build(name);
    }
}
