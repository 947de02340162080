/*
 * Holds a colour as four floats and does its arithmetic on them unrounded. Nothing limits a
 * channel to 0..1 until a byte property reads it, so a scaled colour may pass 1 and keep that
 * value.
 */
namespace Propwash.Platform;

/// <summary>A linear RGBA colour, each channel 0..1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f);
    public static readonly Colour Clear = new(0f, 0f, 0f, 0f);

    /// <summary>A colour from 0..255 channels, as colour pickers give them.</summary>
    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Colour FromHex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Colour Lerp(Colour a, Colour b, float t)
    {
        // Holds the result between a and b; with t = 2 it would otherwise overshoot b.
        t = Math.Clamp(t, 0f, 1f);
        return new Colour(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour scaled in brightness, alpha kept.</summary>
    public Colour Scaled(float factor) => new(R * factor, G * factor, B * factor, A);

    public byte RByte => ToByte(R);

    public byte GByte => ToByte(G);

    public byte BByte => ToByte(B);

    public byte AByte => ToByte(A);

    /// <summary>
    /// Clamps before the cast, so 1.2 gives 255. Half values round to the even number: 0.5 becomes
    /// 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
