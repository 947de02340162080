using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// A banner on screen: a promo strip at the top, or a medium rectangle with more room for words. It sits
/// in the corner asked for unless that would cover a control or a panel of the screen below; then it takes
/// the first free place of <see cref="Places"/>, and with none free it stays off the screen until one is.
/// </summary>
internal sealed class HouseBannerStrip
{
    public static readonly Vector2 StripSize = new(420f, 64f);
    public static readonly Vector2 RectangleSize = new(300f, 250f);

    /// <summary>Gap between a banner and the window's edge, in canvas units.</summary>
    public const float Margin = 8f;

    /// <summary>Anchors tried after the asked corner: the other corners, then the middles of the side edges.</summary>
    private static readonly Vector2[] Places =
    [
        new(0f, 1f), new(1f, 1f), new(0f, 0f), new(1f, 0f), new(0f, 0.5f), new(1f, 0.5f),
    ];

    private readonly SceneObject root;
    private readonly UiRect place;
    private readonly Vector2 asked;
    private readonly Vector2 extent;
    private bool wanted;
    private readonly Image background;
    private readonly Image mark;
    private readonly Image action;
    private readonly Label headline;
    private readonly Label? body;
    private readonly Label actionText;

    public HouseBannerStrip(SceneObject parent, AdSize size, AdPosition position)
    {
        var rectangle = size == AdSize.MediumRectangle;
        var corner = position == AdPosition.TopLeft ? Vector2.Zero : new Vector2(0f, 1f);
        var inset = Inset(corner);
        extent = rectangle ? RectangleSize : StripSize;
        asked = corner;
        root = HouseAdWidgets.Box(parent, rectangle ? "HouseRectangleBanner" : "HouseBanner", corner, corner, inset, extent);
        place = root.GetComponent<UiRect>()!;
        root.Hide();
        background = HouseAdWidgets.Paint(root, HouseAdWidgets.Ink, 8f);
        background.BorderWidth = 2f;
        background.ShadowDepth = 4f;
        if (rectangle)
        {
            HouseAdWidgets.Disc(root, "Glow", new Vector2(1f, 0f), new Vector2(-64f, 64f), 100f, Colour.White.WithAlpha(0.08f));
            HouseAdWidgets.AdMark(root, Vector2.Zero, Vector2.Zero, new Vector2(14f, 14f), 22f, Colour.White);
            headline = HouseAdWidgets.Text(HouseAdWidgets.Box(root, "Headline", Vector2.Zero, Vector2.Zero, new Vector2(16f, 46f), new Vector2(268f, 76f)), "Text", 28f, Colour.White, TextAlign.Start);
            body = HouseAdWidgets.Text(HouseAdWidgets.Box(root, "Body", Vector2.Zero, Vector2.Zero, new Vector2(16f, 124f), new Vector2(268f, 60f)), "Text", 17f, HouseAdWidgets.Dim, TextAlign.Start);
            body.Vertical = TextAlign.Start;
            headline.Vertical = TextAlign.End;
            var button = HouseAdWidgets.Box(root, "Action", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(268f, 46f));
            action = HouseAdWidgets.Paint(button, Colour.White, 12f);
            actionText = HouseAdWidgets.Text(button, "Text", 20f, HouseAdWidgets.Ink);
        }
        else
        {
            HouseAdWidgets.AdMark(root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), 22f, Colour.White);
            var words = HouseAdWidgets.Box(root, "Headline", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(58f, 0f), new Vector2(212f, 50f));
            headline = HouseAdWidgets.Text(words, "Text", 21f, Colour.White, TextAlign.Start);
            var button = HouseAdWidgets.Box(root, "Action", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(136f, 40f));
            action = HouseAdWidgets.Paint(button, Colour.White, 20f);
            actionText = HouseAdWidgets.Text(button, "Text", 16f, HouseAdWidgets.Ink);
        }
        mark = root.Find("AdMark")!.GetComponent<Image>()!;
    }

    public bool IsShown => root.IsShownInHierarchy;

    public void SetShown(bool shown)
    {
        wanted = shown;
        root.SetShown(shown);
    }

    /// <summary>Moves a wanted banner to the first place that covers nothing of the screens below it.</summary>
    public void Place(UiSystem ui, Canvas canvas)
    {
        if (!wanted || root.IsDestroyed)
        {
            return;
        }
        var spot = FreePlace(ui, canvas);
        if (spot is { } anchor)
        {
            place.Anchor(anchor, anchor, Inset(anchor), extent);
        }
        root.SetShown(spot is not null);
    }

    private Vector2? FreePlace(UiSystem ui, Canvas canvas)
    {
        if (Fits(ui, canvas, asked))
        {
            return asked;
        }
        foreach (var anchor in Places)
        {
            if (anchor != asked && Fits(ui, canvas, anchor))
            {
                return anchor;
            }
        }
        return null;
    }

    private bool Fits(UiSystem ui, Canvas canvas, Vector2 anchor)
    {
        var area = canvas.Rect;
        var topLeft = area.Position + anchor * (area.Size - extent) + Inset(anchor);
        var box = new Rect(topLeft.X, topLeft.Y, extent.X, extent.Y);
        return !ui.Overlaps(box.Scaled(canvas.Scale), canvas);
    }

    private static Vector2 Inset(Vector2 anchor) => new(Toward(anchor.X), Toward(anchor.Y));

    private static float Toward(float edge) => edge <= 0f ? Margin : edge >= 1f ? -Margin : 0f;

    public void SetCreative(HouseAd ad)
    {
        background.Colour = ad.Background;
        background.BorderColour = ad.Accent;
        mark.Colour = ad.Accent;
        action.Colour = ad.Accent;
        headline.Text = ad.Headline;
        if (body is not null)
        {
            body.Text = ad.Body;
        }
        actionText.Text = ad.Action;
    }

    public void Destroy() => root.Runtime.Destroy(root);
}
