/*
 * Builds the star section of the completion card and returns a CompletionStars holding the pieces
 * that change with a result. Everything starts in its empty state: stars unlit, texts blank and
 * the "NEW BEST" pill hidden. Positions are offsets from the section's top centre, and Height has
 * to cover the lowest of them.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The completion card's stars: three stars, "NEW BEST" beside them, the time and the best time, and why stars were missed.</summary>
public static class StarsSection
{
    /// <summary>How much room the section takes below the level's name.</summary>
    public const float Height = 172f;

    /// <summary>
    /// Used for the stars' first colour and also handed to CompletionStars, so both agree on what
    /// an unlit star looks like.
    /// </summary>
    public static readonly Colour Unlit = Colour.White.WithAlpha(0.16f);

    private static readonly Vector2 Top = new(0.5f, 0f);

    public static CompletionStars Build(SceneObject card, float top)
    {
        var section = UiKit.Place(card, "Stars", Top, new Vector2(0f, top), new Vector2(640f, Height));
        var texture = IconArt.StarBadge();
        var stars = new Image[StarRules.Most];
        for (var i = 0; i < stars.Length; i++)
        {
            // Offsets are -70, 0 and 70 for three stars, which leaves gaps of 10 between images 60
            // wide. The "- 1" centres the row only while StarRules.Most is three.
            var star = UiKit.Place(section, "Star" + (i + 1), Top, new Vector2((i - 1) * 70f, 0f), new Vector2(60f, 60f)).AddComponent<Image>();
            star.Texture = texture;
            star.Colour = Unlit;
            star.BlocksPointer = false;
            stars[i] = star;
        }
        var newBest = UiKit.Place(section, "NewBest", Top, new Vector2(200f, 14f), new Vector2(150f, 34f));
        var pill = newBest.AddComponent<Image>();
        pill.Colour = UiStyle.Gold;
        pill.CornerRadius = 17f;
        pill.BlocksPointer = false;
        UiKit.Label(newBest, "Text", "NEW BEST", UiStyle.CaptionSize, colour: Colour.FromHex(0x3A2600)).ShadowColour = Colour.Clear;
        newBest.Hide();
        var time = PanelKit.Text(section, "Time", "", UiStyle.BodySize, Top, new Vector2(-130f, 68f), new Vector2(250f, 34f), UiStyle.Text);
        var best = PanelKit.Text(section, "Best", "", UiStyle.BodySize, Top, new Vector2(130f, 68f), new Vector2(250f, 34f), UiStyle.Gold);
        // The reasons start at 108 and are 62 tall, so they end at 170, just inside the section's
        // Height of 172.
        var reasons = PanelKit.Text(section, "Reasons", "", UiStyle.CaptionSize + 2f, Top, new Vector2(0f, 108f), new Vector2(620f, 62f), UiStyle.TextDim);
        // The lit and unlit colours travel with the images, so the receiver needs no styling of
        // its own.
        return new CompletionStars { Stars = stars, Reasons = reasons, Time = time, Best = best, NewBest = newBest, Lit = UiStyle.Gold, Unlit = Unlit };
    }
}
