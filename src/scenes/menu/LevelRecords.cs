using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The records painted on the level selection: a level button's best stars and time, a group's star total.</summary>
public static class LevelRecords
{
    public static readonly Colour Unlit = Colour.FromHex(0x0A0F19).WithAlpha(0.35f);

    /// <summary>Three small stars and the best time along the foot of a level button.</summary>
    public static BestBadge Badge(SceneObject face, MenuArt art, int levelKeyNumber)
    {
        var stars = new Image[StarRules.Most];
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = MenuKit.Icon(face, "Star" + (i + 1), art.Star, MenuKit.BottomCentre, new Vector2((i - 1) * 24f, -28f), new Vector2(22f, 22f), Unlit);
        }
        var time = MenuKit.Text(face, "BestTime", "", MenuKit.BottomCentre, new Vector2(0f, -6f), new Vector2(130f, 22f), 17f, TextAlign.Center, Colour.White.WithAlpha(0.9f));
        return new BestBadge { LevelKeyNumber = levelKeyNumber, Stars = stars, Time = time };
    }

    /// <summary>A gold star and "12 / 30" at the right of a card's title band.</summary>
    public static StarTotal Total(SceneObject band, MenuArt art, int firstKeyNumber, int count)
    {
        MenuKit.Icon(band, "TotalStar", art.Star, MenuKit.TopRight, new Vector2(-128f, 16f), new Vector2(32f, 32f), MenuStyle.Gold);
        var text = MenuKit.Text(band, "StarTotal", "", MenuKit.TopRight, new Vector2(-18f, 14f), new Vector2(104f, 36f), 28f, TextAlign.Start, MenuStyle.Gold);
        return new StarTotal { FirstKeyNumber = firstKeyNumber, Count = count, Text = text };
    }
}
