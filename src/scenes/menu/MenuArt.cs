/*
 * Holds the menu's textures, ready made. The property initialisers run when an instance is
 * constructed, so each new MenuArt paints the whole set again; share one instance, as MenuBuild
 * does by carrying it to the window builders. The icons come from IconArt, while the two backdrops
 * are painted here, row by row, in Gradient.
 */
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The menu's pictures, painted once per app run.</summary>
public sealed class MenuArt
{
    public Texture Coin { get; } = IconArt.Coin();
    public Texture Lock { get; } = IconArt.Lock();
    public Texture Gear { get; } = IconArt.Gear();
    public Texture SoundOn { get; } = IconArt.SoundOn();
    public Texture SoundOff { get; } = IconArt.SoundOff();
    public Texture Vibrate { get; } = IconArt.Vibrate();
    public Texture Joystick { get; } = IconArt.Joystick();
    public Texture Tilt { get; } = IconArt.Tilt();
    public Texture Share { get; } = IconArt.Share();
    public Texture Shield { get; } = IconArt.Shield();
    public Texture ArrowLeft { get; } = IconArt.ArrowLeft();
    public Texture ArrowRight { get; } = IconArt.ArrowRight();
    public Texture Close { get; } = IconArt.Close();
    public Texture Play { get; } = IconArt.Play();
    public Texture Video { get; } = IconArt.Video();
    public Texture Brush { get; } = IconArt.Brush();
    public Texture Star { get; } = IconArt.StarBadge();
    public Texture Flag { get; } = IconArt.Flag();
    public Texture Plane { get; } = IconArt.Plane();
    public Texture Power { get; } = IconArt.Power();
    public Texture Trophy { get; } = IconArt.Trophy();

    /// <summary>A deep evening sky, top to bottom, for the full-screen overlays.</summary>
    public Texture Dusk { get; } = Gradient("dusk", Colour.FromHex(0x0B1633), Colour.FromHex(0x1E3A6E), Colour.FromHex(0xE07A3F));

    public Texture Night { get; } = Gradient("night", Colour.FromHex(0x060A14), Colour.FromHex(0x0E1A33), Colour.FromHex(0x1B2E52));

    /// <summary>
    /// Static because a property initialiser cannot call an instance method.
    /// </summary>
    private static Texture Gradient(string name, Colour top, Colour middle, Colour bottom)
    {
        const int height = 128;
        var p = new TexturePainter(4, height, top);
        for (var y = 0; y < height; y++)
        {
            // Dividing by 127 as a float takes t from 0 in the first row to exactly 1 in the last.
            // Row 76 (0.598) still blends top to middle; row 77 (0.606) is the first to blend
            // middle to bottom.
            var t = y / (height - 1f);
            var c = t < 0.6f ? Colour.Lerp(top, middle, t / 0.6f) : Colour.Lerp(middle, bottom, (t - 0.6f) / 0.4f);
            p.FillRect(0, y, 4, 1, c);
        }
        // Row 0 was painted with the top colour, so the rows are reversed before the texture is
        // made.
        p.FlipRows();
        return p.ToTexture(name, repeat: false);
    }
}
