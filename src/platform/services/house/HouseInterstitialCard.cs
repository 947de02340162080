/*
 * Lays out one full-screen card in its constructor and reuses it for successive interstitials.
 * Open repaints every coloured part and replaces the texts, then has the base class show the card
 * and keep the callback. Both buttons lead to Close, which hides the card and runs that callback
 * once.
 */
using System.Numerics;

namespace Propwash.Platform;

/// <summary>The full-screen house ad: the promotion over the whole window, with a close button.</summary>
internal sealed class HouseInterstitialCard : HouseCard
{
    private const string ActionName = "InterstitialAction";

    private readonly Image background;
    private readonly Image[] rings;
    private readonly Image[] aircraft;
    private readonly Image mark;
    private readonly Image action;
    private readonly Label headline;
    private readonly Label body;
    private readonly Label actionText;

    public HouseInterstitialCard(SceneObject parent)
        : base(parent, "HouseInterstitial")
    {
        background = HouseAdWidgets.Paint(Root, HouseAdWidgets.Ink);
        var right = new Vector2(1f, 0.5f);
        // Three discs share one centre, 300 units in from the right edge, and are added largest
        // first so the smaller ones lie on top. White is only a starting colour until Open paints
        // them.
        rings =
        [
            HouseAdWidgets.Disc(Root, "OuterRing", right, new Vector2(-300f, 0f), 640f, Colour.White),
            HouseAdWidgets.Disc(Root, "InnerRing", right, new Vector2(-300f, 0f), 440f, Colour.White),
            HouseAdWidgets.Disc(Root, "Sun", right, new Vector2(-300f, 0f), 240f, Colour.White),
        ];
        // A little aircraft seen from above, flying up through the sun.
        var sun = new Vector2(-300f, 0f);
        // Y grows downward, so the wing at -22 sits above the fuselage's centre and the tail at 78
        // below it.
        aircraft =
        [
            Part("Fuselage", sun + new Vector2(0f, 0f), new Vector2(34f, 196f)),
            Part("Wing", sun + new Vector2(0f, -22f), new Vector2(250f, 40f)),
            Part("Tail", sun + new Vector2(0f, 78f), new Vector2(104f, 26f)),
        ];
        HouseAdWidgets.AdMark(Root, Vector2.Zero, Vector2.Zero, new Vector2(36f, 32f), 30f, Colour.White);
        mark = Root.Find("AdMark")!.GetComponent<Image>()!;
        var left = new Vector2(0f, 0.5f);
        // The headline box spans -220 to -40 from mid-height and the body starts at -20.
        // Bottom-aligning one and top-aligning the other keeps short texts next to each other.
        headline = HouseAdWidgets.Text(HouseAdWidgets.Box(Root, "Headline", left, Vector2.Zero, new Vector2(96f, -220f), new Vector2(620f, 180f)), "Text", 62f, Colour.White, TextAlign.Start);
        headline.Vertical = TextAlign.End;
        headline.ShadowColour = Colour.Black.WithAlpha(0.35f);
        body = HouseAdWidgets.Text(HouseAdWidgets.Box(Root, "Body", left, Vector2.Zero, new Vector2(96f, -20f), new Vector2(560f, 120f)), "Text", 28f, HouseAdWidgets.Dim, TextAlign.Start);
        body.Vertical = TextAlign.Start;
        // Pressing the action only closes the card, as the close button does.
        var button = HouseAdWidgets.Press(Root, ActionName, "", left, Vector2.Zero, new Vector2(96f, 120f), new Vector2(320f, 76f), Colour.White, HouseAdWidgets.Ink, Close);
        action = button.GetComponent<Image>()!;
        actionText = button.SceneObject.Find("Text")!.GetComponent<Label>()!;
        HouseAdWidgets.Press(Root, HouseInterstitial.CloseButtonName, "×", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-28f, 28f), new Vector2(64f, 64f), Colour.Black.WithAlpha(0.35f), Colour.White, Close).Role = FocusRole.Back;
    }

    /// <summary>Covers the window with the promotion; <paramref name="onClosed"/> runs when the player closes it.</summary>
    public void Open(HouseAd ad, Action onClosed)
    {
        background.Colour = ad.Background;
        rings[0].Colour = ad.Accent.WithAlpha(0.12f);
        rings[1].Colour = ad.Accent.WithAlpha(0.2f);
        rings[2].Colour = ad.Accent;
        foreach (var part in aircraft)
        {
            // Painted in the background colour, the aircraft looks cut out of the accent-coloured
            // sun.
            part.Colour = ad.Background;
        }
        mark.Colour = ad.Accent;
        action.Colour = ad.Accent;
        headline.Text = ad.Headline;
        body.Text = ad.Body;
        actionText.Text = ad.Action;
        // Shown last, so the card never appears with the previous promotion's content.
        Present(onClosed);
    }

    /// <summary>
    /// Half the shorter side as radius rounds the ends fully: the 34 by 196 fuselage gets 17.
    /// </summary>
    private Image Part(string name, Vector2 centre, Vector2 size) =>
        HouseAdWidgets.Paint(HouseAdWidgets.Box(Root, name, new Vector2(1f, 0.5f), new Vector2(0.5f), centre, size), Colour.White, MathF.Min(size.X, size.Y) * 0.5f);
}
