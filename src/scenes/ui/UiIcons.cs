using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Small pictures painted in code for the screens.</summary>
public static class UiIcons
{
    /// <summary>A gold coin with a rim and a shine.</summary>
    public static Texture Coin(int size = 64)
    {
        var p = new TexturePainter(size, size, UiStyle.Gold.WithAlpha(0f));
        var c = size / 2f;
        p.FillCircle(c, c, size * 0.48f, Colour.FromHex(0xB8860B));
        p.FillCircle(c, c, size * 0.40f, UiStyle.Gold);
        p.FillCircle(c, c, size * 0.29f, Colour.FromHex(0xD99A12));
        p.FillCircle(c, c, size * 0.24f, Colour.FromHex(0xF2B824));
        p.FillCircle(c - size * 0.17f, c - size * 0.19f, size * 0.07f, Colour.FromHex(0xFFF4C2));
        return p.ToTexture("coin", repeat: false);
    }
}
