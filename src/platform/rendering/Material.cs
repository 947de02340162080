using System.Numerics;

namespace Propwash.Platform;

/// <summary>How a surface looks: a colour, an optional main texture, vertex colours, and whether the sun lights it.</summary>
public sealed class Material
{
    public Material(string name, Colour? colour = null, Texture? mainTexture = null)
    {
        Name = name;
        Colour = colour ?? Colour.White;
        MainTexture = mainTexture;
    }

    public string Name { get; }

    public Colour Colour { get; set; }

    public Texture? MainTexture { get; set; }

    /// <summary>Repeats of the main texture across the UV range.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Shift of the main texture in UV units; scripts scroll it for moving water and signs.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Multiplies the mesh's vertex colours in; off shows the material colour alone.</summary>
    public bool VertexColours { get; set; } = true;

    /// <summary>Shown at full colour without sun, shade or fog: for sky-like and glowing things.</summary>
    public bool Unlit { get; set; }

    /// <summary>Lit one flat shade per triangle whatever the mesh's normals: the faceted low-poly look.</summary>
    public bool FlatShading { get; set; }

    /// <summary>Blended over what is behind it, drawn after the solid surfaces.</summary>
    public bool Transparent { get; set; }

    /// <summary>Seen from both sides, for thin things such as leaves, flags and propeller discs.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>
    /// A level, glossy surface facing up, for water: it mirrors the sky (the more, the flatter the view)
    /// and glints where it mirrors the sun; the main texture's brightness ripples it.
    /// </summary>
    public bool Reflective { get; set; }
}
