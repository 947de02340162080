/*
 * Static factories from which the menu's windows are assembled. Nearly everything goes through
 * Place, which sets a box by anchor, offset and size, or through Window and Fill, which stretch
 * over their parent; the larger pieces (Button, CoinBadge, TopBar, Dialog) are put together from
 * these. The class keeps no state besides its anchor constants, so each call only adds objects
 * under the given parent. Methods return the part a caller still has to wire or update, such as a
 * button, a balance label or a dialog's card.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The menu's building blocks: windows, bars, buttons with icons, the coin badge and dialogs.</summary>
public static class MenuKit
{
    /// <summary>
    /// Anchors are fractions of the parent's rectangle with y running downwards, so an offset from
    /// a bottom or right edge is negative to point inwards: (36, -30) at BottomLeft is 36 in and 30
    /// up.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);

    /// <summary>A window filling the canvas, hidden until the menu opens it.</summary>
    public static SceneObject Window(SceneObject canvas, string name, bool shown = false)
    {
        // The shown state is passed at creation, so a hidden window does not first appear and then
        // vanish.
        var window = canvas.Runtime.CreateObject(name, canvas, shown);
        window.AddComponent<UiRect>().Stretch();
        return window;
    }

    /// <summary>An outline drawn just outside its parent, that lets clicks through to it.</summary>
    public static SceneObject Outline(SceneObject parent, string name, float gap, Colour colour, float width)
    {
        var frame = parent.AddChild(name);
        // A negative inset grows the frame past its parent by the gap on each side: with a gap of
        // 4, a 240 by 54 tab gets a 248 by 62 outline.
        frame.AddComponent<UiRect>().Stretch(-gap);
        var image = frame.AddComponent<Image>();
        // With a clear fill only the border is seen, and the parent's face stays visible inside
        // it.
        image.Colour = Colour.Clear;
        image.BorderColour = colour;
        image.BorderWidth = width;
        // The gap is added to the radius so that the outline's corners run parallel to those of
        // the button inside.
        image.CornerRadius = UiStyle.ButtonRadius + gap;
        image.BlocksPointer = false;
        return frame;
    }

    public static SceneObject Place(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        UiKit.Place(parent, name, anchor, position, size, pivot);

    /// <summary>An image filling its parent.</summary>
    public static Image Fill(SceneObject parent, string name, Colour colour, Texture? picture = null, float corners = 0f)
    {
        // BlocksPointer keeps its default here, which Dialog relies on for its backdrop to stop
        // clicks. A caller that wants clicks to pass sets it to false on the returned image, as
        // the settings window does for its dimming.
        var created = parent.AddChild(name);
        created.AddComponent<UiRect>().Stretch();
        var image = created.AddComponent<Image>();
        image.Colour = colour;
        image.Texture = picture;
        image.CornerRadius = corners;
        return image;
    }

    /// <summary>
    /// A panel with a soft shadow. The colour is nullable because a default argument must be a
    /// compile-time constant, which MenuStyle.Card is not; null selects it.
    /// </summary>
    public static Image Card(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Colour? colour = null)
    {
        var image = UiKit.Panel(parent, name, anchor, position, size, colour ?? MenuStyle.Card);
        image.ShadowDepth = 8f;
        image.ShadowColour = Colour.FromBytes(0, 0, 0, 70);
        return image;
    }

    /// <summary>
    /// A picture that lets the pointer through, so that an icon lying on a button does not take the
    /// click meant for it. A null colour means white.
    /// </summary>
    public static Image Icon(SceneObject parent, string name, Texture picture, Vector2 anchor, Vector2 position, Vector2 size, Colour? colour = null)
    {
        var image = Place(parent, name, anchor, position, size).AddComponent<Image>();
        image.Texture = picture;
        image.Colour = colour ?? Colour.White;
        image.BlocksPointer = false;
        return image;
    }

    /// <summary>A text in a placed box of its own.</summary>
    public static Label Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, TextAlign align = TextAlign.Center, Colour? colour = null) =>
        MenuText.Label(Place(parent, name, anchor, position, size), text, fontSize, align, colour);

    /// <summary>A raised button with an optional icon on its left and an optional caption.</summary>
    public static Button Button(SceneObject parent, string name, string? caption, Vector2 anchor, Vector2 position, Vector2 size, Colour face, Colour shade, Texture? icon = null, float? textSize = null)
    {
        var created = Place(parent, name, anchor, position, size);
        var button = UiKit.RaisedFace(created, size, face, shade);
        // The measures follow the height. For a height of 72 with icon and caption, the icon is
        // 40.32 wide and starts at 20.16; without a caption the inset is 0 and the icon is
        // centred.
        var iconSize = size.Y * 0.56f;
        var inset = caption is null ? 0f : size.Y * 0.28f;
        if (icon is not null)
        {
            var iconAnchor = caption is null ? Centre : new Vector2(0f, 0.5f);
            Icon(created, "Icon", icon, iconAnchor, new Vector2(inset, 0f), new Vector2(iconSize, iconSize));
        }
        if (caption is not null)
        {
            var left = icon is null ? 12f : inset + iconSize + 6f;
            var box = created.AddChild("Caption");
            var rect = box.AddComponent<UiRect>().Stretch();
            // The box is stretched, so its size is relative to the button and its position shifts
            // the centre. For a 250 by 72 button with an icon, left is 66.48: the shift is 27.24
            // and the width 250 - 78.48 = 171.52, so the caption runs from 66.48 to 238, clear of
            // the icon and 12 short of the right edge. Without an icon, left is 12 and the margins
            // are equal.
            rect.Position = new Vector2((left - 12f) * 0.5f, 0f);
            rect.Size = new Vector2(-left - 12f, 0f);
            // Unless a size is given, the caption is held to 42% of the height, so a 48 high
            // button gets at most 20.16 however large ButtonTextSize is.
            MenuText.Label(box, caption, textSize ?? MathF.Min(UiStyle.ButtonTextSize, size.Y * 0.42f));
        }
        return button;
    }

    /// <summary>
    /// Primary, Secondary and Quiet differ only in the two colours they pass on, so a change to the
    /// layout in Button reaches all three.
    /// </summary>
    public static Button Primary(SceneObject parent, string name, string? caption, Vector2 anchor, Vector2 position, Vector2 size, Texture? icon = null, float? textSize = null) =>
        Button(parent, name, caption, anchor, position, size, UiStyle.Primary, UiStyle.PrimaryShade, icon, textSize);

    public static Button Secondary(SceneObject parent, string name, string? caption, Vector2 anchor, Vector2 position, Vector2 size, Texture? icon = null, float? textSize = null) =>
        Button(parent, name, caption, anchor, position, size, UiStyle.Secondary, UiStyle.SecondaryShade, icon, textSize);

    public static Button Quiet(SceneObject parent, string name, string? caption, Vector2 anchor, Vector2 position, Vector2 size, Texture? icon = null, float? textSize = null) =>
        Button(parent, name, caption, anchor, position, size, MenuStyle.Quiet, MenuStyle.QuietShade, icon, textSize);

    /// <summary>
    /// An arrow on a dark disc that fades when the arrow is not interactable: the arrow is the button's
    /// own face, so its disabled look reaches it, and the disc lies behind.
    /// </summary>
    public static Button Arrow(SceneObject parent, string name, Texture arrow, Vector2 anchor, Vector2 position, float size = 96f)
    {
        // Disc and arrow are siblings in the same place, the disc made first so that it lies
        // behind. Moving or hiding the returned button's object therefore leaves the disc as it
        // is.
        var disc = Place(parent, name + "Disc", anchor, position, new Vector2(size, size)).AddComponent<Image>();
        disc.Colour = MenuStyle.Quiet.WithAlpha(0.9f);
        // Half the size as radius turns the square into a circle.
        disc.CornerRadius = size * 0.5f;
        disc.BorderColour = Colour.FromBytes(255, 255, 255, 60);
        disc.BorderWidth = 2f;
        disc.BlocksPointer = false;
        var face = Place(parent, name, anchor, position, new Vector2(size, size)).AddComponent<Image>();
        face.Texture = arrow;
        var button = face.SceneObject.AddComponent<Button>();
        button.DisabledTint = Colour.FromBytes(255, 255, 255, 45);
        return button;
    }

    /// <summary>The coin icon and the balance on a dark pill; returns the balance label.</summary>
    public static Label CoinBadge(SceneObject parent, MenuArt art, Vector2 anchor, Vector2 position, float width = 210f)
    {
        var pill = Place(parent, "Coins", anchor, position, new Vector2(width, 56f));
        var back = pill.AddComponent<Image>();
        back.Colour = UiStyle.Pill;
        // Half of the height of 56, which gives the pill fully round ends.
        back.CornerRadius = 28f;
        back.BorderColour = MenuStyle.Gold.WithAlpha(0.55f);
        back.BorderWidth = 2f;
        Icon(pill, "CoinIcon", art.Coin, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(44f, 44f));
        // The 70 taken off is the 52 the icon reaches to (8 + 44) plus the 18 kept free on the
        // right, so the number has all the room up to the icon at any width.
        var value = Place(pill, "Balance", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(width - 70f, 44f));
        var label = value.AddComponent<Label>();
        label.Text = "0";
        label.FontSize = 32f;
        label.Horizontal = TextAlign.End;
        label.Colour = MenuStyle.Gold;
        label.ShadowColour = UiStyle.TextShadow;
        return label;
    }

    /// <summary>The bar across the top of a window: a back button, the title and the coin badge.</summary>
    public static Label TopBar(SceneObject window, MenuArt art, string title, Action back)
    {
        var bar = Place(window, "TopBar", TopLeft, Vector2.Zero, new Vector2(0f, MenuStyle.BarHeight));
        var rect = bar.GetComponent<UiRect>()!;
        // Place sets a single anchor point and a width of 0; moving the far anchor to the right
        // edge makes the bar span the window at any width.
        rect.AnchorMax = new Vector2(1f, 0f);
        bar.AddComponent<Image>().Colour = MenuStyle.Bar;
        var backButton = Quiet(bar, "Back", null, new Vector2(0f, 0.5f), new Vector2(MenuStyle.Margin, 0f), new Vector2(64f, 60f), art.ArrowLeft);
        backButton.OnClick.AddListener(back);
        backButton.Role = FocusRole.Back;
        // The title starts 84 past the margin: 64 for the back button and a gap of 20.
        Text(bar, "Title", title, new Vector2(0f, 0.5f), new Vector2(MenuStyle.Margin + 84f, 0f), new Vector2(640f, 60f), 40f, TextAlign.Start);
        return CoinBadge(bar, art, new Vector2(1f, 0.5f), new Vector2(-MenuStyle.Margin, 0f));
    }

    /// <summary>A dimmed backdrop that stops every pointer, with a card in the middle; hidden until opened.</summary>
    public static SceneObject Dialog(SceneObject canvas, string name, Vector2 size, out SceneObject card)
    {
        var dialog = Window(canvas, name);
        Fill(dialog, "Backdrop", MenuStyle.Backdrop);
        // The card is a child of the dialog, so showing or hiding the returned object takes
        // backdrop and contents along. Contents belong in the card.
        card = Card(dialog, "Card", Centre, Vector2.Zero, size).SceneObject;
        return dialog;
    }
}
