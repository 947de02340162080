/*
 * Builds the scene objects that house banners and cards are composed of. Box and Fill create a
 * positioned or stretched child, Paint and Text put an image or label on one, and Disc, Press and
 * AdMark combine these. It keeps no state, so callers hold on to the returned components to
 * recolour or refill them later.
 */
using System.Numerics;

namespace Propwash.Platform;

/// <summary>The few widget shapes the house ads are made of.</summary>
internal static class HouseAdWidgets
{
    public static readonly Colour Ink = Colour.FromHex(0x0B1220);
    public static readonly Colour Dim = Colour.FromBytes(255, 255, 255, 190);

    /// <summary>A child whose top-left corner (or other <paramref name="pivot"/>) sits at a point of the parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var box = parent.AddChild(name);
        box.AddComponent<UiRect>().Anchor(anchor, pivot, position, size);
        return box;
    }

    public static SceneObject Fill(SceneObject parent, string name)
    {
        var box = parent.AddChild(name);
        box.AddComponent<UiRect>().Stretch();
        return box;
    }

    public static Image Paint(SceneObject target, Colour colour, float radius = 0f)
    {
        var image = target.AddComponent<Image>();
        image.Colour = colour;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A disc of <paramref name="diameter"/> centred on a point of the parent.</summary>
    public static Image Disc(SceneObject parent, string name, Vector2 anchor, Vector2 centre, float diameter, Colour colour) =>
        Paint(Box(parent, name, anchor, new Vector2(0.5f), centre, new Vector2(diameter)), colour, diameter * 0.5f);

    /// <summary>
    /// The label gets its own stretched child, so text can lie over a parent that already has an
    /// image.
    /// </summary>
    public static Label Text(SceneObject parent, string name, float size, Colour colour, TextAlign align = TextAlign.Center, string text = "")
    {
        var label = Fill(parent, name).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Colour = colour;
        label.Horizontal = align;
        return label;
    }

    public static Button Press(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Colour face, Colour text, Action onClick)
    {
        var box = Box(parent, name, anchor, pivot, position, size);
        // Caps the corner radius at half the height: a 76-high button gets 16, a 20-high one gets
        // 10.
        var image = Paint(box, face, MathF.Min(16f, size.Y * 0.5f));
        image.ShadowDepth = 4f;
        var button = box.AddComponent<Button>();
        // The child name "Text" matters, because the interstitial card finds the caption's label
        // by it.
        Text(box, "Text", MathF.Min(28f, size.Y * 0.5f), text, text: caption);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The small "AD" mark every house ad carries.</summary>
    public static void AdMark(SceneObject parent, Vector2 anchor, Vector2 pivot, Vector2 position, float height, Colour accent)
    {
        // Callers look the mark up as "AdMark" to recolour it, so the name must stay. Its parts
        // scale with height: 30 gives a 48 by 30 plate with corner radius 6.
        var mark = Box(parent, "AdMark", anchor, pivot, position, new Vector2(height * 1.6f, height));
        Paint(mark, accent, height * 0.2f);
        Text(mark, "Text", height * 0.62f, Ink, text: "AD");
    }
}
