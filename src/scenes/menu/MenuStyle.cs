/*
 * Holds the colours and measures that the menu's windows share, so a change here reaches each
 * window that reads it.
 */
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The menu's own colours and sizes, on top of the shared look.</summary>
public static class MenuStyle
{
    public static readonly Colour Gold = Colour.FromHex(0xF6C344);
    public static readonly Colour Buy = Colour.FromHex(0x2FB36B);
    public static readonly Colour BuyShade = Colour.FromHex(0x1D7444);
    public static readonly Colour Quiet = Colour.FromHex(0x3A4558);
    public static readonly Colour QuietShade = Colour.FromHex(0x222A38);
    public static readonly Colour Bar = Colour.FromHex(0x0B1220).WithAlpha(0.82f);
    public static readonly Colour Card = Colour.FromHex(0x13203A).WithAlpha(0.94f);
    public static readonly Colour Backdrop = Colour.FromHex(0x05080F).WithAlpha(0.72f);
    public static readonly Colour Locked = Colour.FromHex(0x0A0F19).WithAlpha(0.62f);
    /// <summary>
    /// The same green as Buy, but set apart: changing one does not change the other.
    /// </summary>
    public static readonly Colour On = Colour.FromHex(0x2FB36B);
    public static readonly Colour Off = Colour.FromHex(0x5B6577);

    /// <summary>
    /// Content below a window's top bar is offset from this height, as the settings tabs and
    /// sticker tabs are.
    /// </summary>
    public const float BarHeight = 84f;
    public const float Margin = 28f;
}
