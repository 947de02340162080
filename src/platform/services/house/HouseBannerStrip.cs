using System.Numerics;

namespace Propwash.Platform;

/// <summary>A banner on screen: a promo strip at the top, or a medium rectangle with more room for words.</summary>
internal sealed class HouseBannerStrip
{
    public static readonly Vector2 StripSize = new(420f, 64f);
    public static readonly Vector2 RectangleSize = new(300f, 250f);

    private readonly SceneObject root;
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
        var inset = position == AdPosition.TopLeft ? new Vector2(8f, 8f) : new Vector2(8f, -8f);
        root = HouseAdWidgets.Box(parent, rectangle ? "HouseRectangleBanner" : "HouseBanner", corner, corner, inset, rectangle ? RectangleSize : StripSize);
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

    public void SetShown(bool shown) => root.SetShown(shown);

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
