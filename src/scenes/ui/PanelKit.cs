using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The pieces the game's panels are made of: cards with a coloured title band, text, coin rows and round close buttons.</summary>
public static class PanelKit
{
    public const float BandHeight = 84f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A dark card centred in its parent with a title band across its top.</summary>
    public static SceneObject Card(SceneObject parent, string name, Vector2 size, string title, Colour accent, Vector2? offset = null)
    {
        var card = UiKit.Place(parent, name, Centre, offset ?? Vector2.Zero, size);
        var face = card.AddComponent<Image>();
        face.Colour = UiStyle.Panel;
        face.CornerRadius = UiStyle.PanelRadius;
        face.BorderColour = UiStyle.PanelEdge;
        face.BorderWidth = 2f;
        face.ShadowDepth = 10f;
        face.ShadowColour = Colour.FromBytes(0, 0, 0, 110);
        var band = UiKit.Place(card, "Band", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size.X, BandHeight), new Vector2(0.5f, 0f));
        var bandFace = band.AddComponent<Image>();
        bandFace.Colour = accent;
        bandFace.CornerRadius = UiStyle.PanelRadius;
        UiKit.Label(band, "Title", title, UiStyle.TitleSize);
        return card;
    }

    /// <summary>A line of text at a point of its parent.</summary>
    public static Label Text(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box, Colour? colour = null, TextAlign align = TextAlign.Center)
    {
        var label = UiKit.Place(parent, name, anchor, position, box).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Colour = colour ?? UiStyle.Text;
        label.Horizontal = align;
        label.ShadowColour = UiStyle.TextShadow;
        return label;
    }

    /// <summary>A caption, a coin and an amount on a pill; returns the amount's label.</summary>
    public static Label CoinRow(SceneObject parent, string name, string caption, Vector2 position, float width, float valueSize)
    {
        var height = valueSize + 26f;
        var pill = UiKit.Place(parent, name, new Vector2(0.5f, 0f), position, new Vector2(width, height), new Vector2(0.5f, 0f));
        var face = pill.AddComponent<Image>();
        face.Colour = UiStyle.Pill;
        face.CornerRadius = height * 0.5f;
        Text(pill, "Caption", caption, UiStyle.CaptionSize + 2f, new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(width * 0.4f, height), UiStyle.TextDim, TextAlign.Start);
        var coin = UiKit.Place(pill, "Coin", new Vector2(1f, 0.5f), new Vector2(-width * 0.42f, 0f), new Vector2(valueSize, valueSize), new Vector2(1f, 0.5f)).AddComponent<Image>();
        coin.Texture = UiIcons.Coin();
        return Text(pill, name + "Amount", "0", valueSize, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(width * 0.4f, height), UiStyle.Gold, TextAlign.End);
    }

    /// <summary>A dim layer over the whole screen that keeps presses from reaching what lies under a panel.</summary>
    public static void Backdrop(SceneObject parent, Colour? colour = null)
    {
        var shade = parent.AddChild("Backdrop");
        shade.AddComponent<UiRect>().Stretch();
        shade.AddComponent<Image>().Colour = colour ?? UiStyle.Backdrop;
    }
}
