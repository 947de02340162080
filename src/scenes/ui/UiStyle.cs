/*
 * A fixed palette and set of sizes that screens read directly, with each colour built once by Hex
 * when the type initialises and each number a compile-time constant.
 */
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The look shared by every screen: colours, corner radii and type sizes.</summary>
public static class UiStyle
{
    public static readonly Colour Primary = Hex(0xFF8A1F);
    public static readonly Colour PrimaryShade = Hex(0xB4530A);
    public static readonly Colour Secondary = Hex(0x2D7FF9);
    public static readonly Colour SecondaryShade = Hex(0x1A4FA3);
    public static readonly Colour Success = Hex(0x2FB865);
    public static readonly Colour SuccessShade = Hex(0x1B7A40);
    public static readonly Colour Gold = Hex(0xFFC83D);
    public static readonly Colour Backdrop = Hex(0x050A14, 0x99);
    public static readonly Colour Danger = Hex(0xE5484D);
    public static readonly Colour DangerShade = Hex(0x9B2226);
    public static readonly Colour Panel = Hex(0x0E1726, 0xE6);
    public static readonly Colour PanelEdge = Hex(0xFFFFFF, 0x30);
    public static readonly Colour Pill = Hex(0x0B1220, 0xA6);
    public static readonly Colour Text = Hex(0xFFFFFF);
    public static readonly Colour TextDim = Hex(0xB8C4D6);
    public static readonly Colour TextShadow = Hex(0x000000, 0x99);

    /// <summary>
    /// The colour is written as 0xRRGGBB and its opacity as a separate byte, which becomes a
    /// fraction: 0x99 is 153, and 153 / 255 gives 0.6. Leaving the byte out gives 1, fully opaque.
    /// The divisor must stay a float, since whole-number division would turn every alpha below 255
    /// into 0.
    /// </summary>
    private static Colour Hex(uint rgb, byte alpha = 255) => Colour.FromHex(rgb).WithAlpha(alpha / 255f);

    public const float ButtonRadius = 16f;
    public const float ButtonDepth = 6f;
    public const float PanelRadius = 22f;
    public const float TitleSize = 46f;
    public const float ButtonTextSize = 30f;
    public const float BodySize = 26f;
    public const float CaptionSize = 18f;
    public const float ValueSize = 38f;
}
