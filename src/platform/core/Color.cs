/*
 * Holds a colour as four bytes that compare by value, with parsing from hex text, tinting and
 * blending. Each operation returns a new value, so the shared constants cannot be altered through
 * them.
 */
using System.Globalization;

namespace Propwash.Platform;

/// <summary>An 8-bit RGBA colour, as widgets, materials and painters exchange it.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(230, 57, 70);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        // The length is checked separately because the parser alone would also accept shorter
        // numbers such as "FFF".
        if ((digits.Length != 6 && digits.Length != 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        }
        if (digits.Length == 6)
        {
            // Six digits carry no alpha, so opaque FF is appended: E63946 becomes E63946FF, and
            // both forms unpack alike below.
            value = (value << 8) | 0xFF;
        }
        return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public Color WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Channel-wise product, the way a tint darkens a look.</summary>
    public Color Multiply(Color tint) =>
        new((byte)(R * tint.R / 255), (byte)(G * tint.G / 255), (byte)(B * tint.B / 255), (byte)(A * tint.A / 255));

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    /// <summary>
    /// With t already clamped, the result stays between a and b, so the cast cannot overflow.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
