/*
 * Creates widgets as scene objects styled from UiStyle and hands back the component, or the
 * object, that the caller works with. Place is the base for panels, buttons, levers and joysticks,
 * while Label stretches over its parent instead. PrimaryButton and SecondaryButton just choose
 * colours for Button, which places an object, gives it RaisedFace and lays a caption over it.
 * Nothing is remembered between calls, so callers attach their own listeners to what is returned.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Builds the widgets of every screen in the shared look.</summary>
public static class UiKit
{
    /// <summary>The name of a button's caption object.</summary>
    public const string ButtonTextName = "Text";

    /// <summary>
    /// The root that a screen's widgets hang under; sortOrder ranks it among the other canvases, as
    /// the help does by taking the mission panels' order plus 2.
    /// </summary>
    public static SceneObject Canvas(Runtime runtime, string name, int sortOrder = 0)
    {
        var root = runtime.CreateObject(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>A child placed by one anchor point of its parent.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var created = parent.AddChild(name);
        // Without a pivot the anchor serves as both, so a widget at (0.5, 1) with position (180,
        // -28) has its bottom edge 28 above its parent's bottom.
        created.AddComponent<UiRect>().Anchor(anchor, pivot ?? anchor, position, size);
        return created;
    }

    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Colour? colour = null)
    {
        var image = Place(parent, name, anchor, position, size).AddComponent<Image>();
        image.Colour = colour ?? UiStyle.Panel;
        image.CornerRadius = UiStyle.PanelRadius;
        image.BorderColour = UiStyle.PanelEdge;
        image.BorderWidth = 2f;
        return image;
    }

    public static Label Label(SceneObject parent, string name, string text, float size, TextAlign align = TextAlign.Center, Colour? colour = null)
    {
        var created = parent.AddChild(name);
        // Fills the parent, so align works across the parent's whole box; PanelKit.Text is the
        // choice for text at a point.
        created.AddComponent<UiRect>().Stretch();
        var label = created.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Horizontal = align;
        label.Colour = colour ?? UiStyle.Text;
        label.ShadowColour = UiStyle.TextShadow;
        return label;
    }

    /// <summary>The raised face of a button on a placed object: a rounded picture with its shadow and rim, and the button.</summary>
    public static Button RaisedFace(SceneObject created, Vector2 size, Colour face, Colour shade)
    {
        // The size given here shapes the corners without resizing the object, so it must match the
        // size the object was placed with.
        var image = created.AddComponent<Image>();
        image.Colour = face;
        // Half the height is the roundest an end can be: a button 70 high is capped at 35.
        image.CornerRadius = MathF.Min(UiStyle.ButtonRadius, size.Y * 0.5f);
        image.ShadowDepth = UiStyle.ButtonDepth;
        image.ShadowColour = shade;
        // White at 70 of 255, about 27 per cent, lightens the edge whatever the face colour is.
        image.BorderColour = Colour.FromBytes(255, 255, 255, 70);
        image.BorderWidth = 2f;
        var button = created.AddComponent<Button>();
        return button;
    }

    /// <summary>A raised button with a caption; the caption is the child named "Text".</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Colour face, Colour shade)
    {
        var created = Place(parent, name, anchor, position, size);
        var button = RaisedFace(created, size, face, shade);
        // The caption shrinks with low buttons: one 40 high gets text of 20 at most.
        Label(created, ButtonTextName, text, MathF.Min(UiStyle.ButtonTextSize, size.Y * 0.5f));
        return button;
    }

    public static Button PrimaryButton(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size) =>
        Button(parent, name, text, anchor, position, size, UiStyle.Primary, UiStyle.PrimaryShade);

    public static Button SecondaryButton(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size) =>
        Button(parent, name, text, anchor, position, size, UiStyle.Secondary, UiStyle.SecondaryShade);

    /// <summary>The vertical throttle lever, 0 at the bottom.</summary>
    public static Slider Lever(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var lever = Place(parent, name, anchor, position, size).AddComponent<Slider>();
        lever.Orientation = SliderOrientation.Vertical;
        lever.HandleLength = 44f;
        lever.TrackThickness = 0.34f;
        lever.FillColour = UiStyle.Primary;
        return lever;
    }

    public static VirtualJoystick Joystick(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        // One size serves both sides, which keeps the stick's area square.
        var stick = Place(parent, name, anchor, position, new Vector2(size, size)).AddComponent<VirtualJoystick>();
        stick.KnobSize = 0.42f;
        return stick;
    }
}
