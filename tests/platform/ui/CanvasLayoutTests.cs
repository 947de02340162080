/*
 * Checks how canvases scale to the window, how anchors turn into rectangles, and what is drawn in
 * which order. Tests that look at rectangles call Layout and read Rect, while those that look at
 * output call Draw with a RecordingPainter and compare its strings. Draw places the widgets
 * itself, so no Layout call comes before it. Canvas rectangles are in design units, whereas what
 * reaches the painter is already multiplied by the canvas scale.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Ui;

public class CanvasLayoutTests
{
    /// <summary>
    /// In each row the scale is the smaller of width / 1280 and height / 720, and the canvas size
    /// is the window divided by it. For 1000 by 720 that is min(0.78125, 1), so the canvas is 1280
    /// wide and 720 / 0.78125 = 921.6 tall. The axis with room to spare grows past the design size.
    /// </summary>
    public static TheoryData<int, int, float, float, float> Windows => new()
    {
        // window width, height → scale, canvas width, canvas height
        { 1280, 720, 1f, 1280f, 720f },
        { 1920, 1080, 1.5f, 1280f, 720f },
        { 640, 360, 0.5f, 1280f, 720f },
        { 2560, 720, 1f, 2560f, 720f },
        { 1280, 1024, 1f, 1280f, 1024f },
        { 1000, 720, 1000f / 1280f, 1280f, 720f * 1280f / 1000f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_design_space_is_fitted_whole_into_the_window(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);
        ui.Runtime.Ui.Layout();

        Assert.Equal(scale, ui.Canvas.Scale, 4);
        Assert.Equal(canvasWidth, ui.Canvas.Rect.Width, 2);
        Assert.Equal(canvasHeight, ui.Canvas.Rect.Height, 2);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 720)]
    public void A_widget_pinned_to_the_bottom_right_corner_stays_there_at_any_window_size(int width, int height)
    {
        var ui = new UiFixture(width, height);
        var lever = ui.Root.AddChild("Throttle");
        // Places the lever with its right edge 20 units and its bottom edge 30 units in from the
        // corner.
        lever.AddComponent<UiRect>().Anchor(Vector2.One, Vector2.One, new Vector2(-20f, -30f), new Vector2(80f, 300f));
        var painter = new RecordingPainter();
        lever.AddComponent<Image>();

        ui.Runtime.Ui.Draw(painter);

        var scale = ui.Canvas.Scale;
        // Margins and size both scale. At 1920 by 1080 the scale is 1.5, so x is 1920 - 150 =
        // 1770, y is 1080 - 495 = 585, and the size is 120 by 450.
        var expected = new Rect(width - (20f + 80f) * scale, height - (30f + 300f) * scale, 80f * scale, 300f * scale);
        Assert.Equal($"rect {expected}", painter.Calls.Single());
    }

    [Fact]
    public void Stretched_anchors_add_the_size_to_the_parent_span_and_children_follow_their_parent()
    {
        var ui = new UiFixture();
        var panel = ui.Root.AddChild("Panel");
        panel.AddComponent<UiRect>().Stretch(margin: 40f);
        var title = panel.AddChild("Title");
        var titleRect = title.AddComponent<UiRect>();
        titleRect.AnchorMin = new Vector2(0f, 0f);
        titleRect.AnchorMax = new Vector2(1f, 0f);
        titleRect.Pivot = new Vector2(0.5f, 0f);
        // With anchors apart on x, the size is added to the parent's span: 1200 - 20 = 1180. The
        // middle pivot splits the missing 20 evenly, so the title starts at 40 + 10 = 50. On y the
        // anchors meet, so 60 is the plain height.
        titleRect.Size = new Vector2(-20f, 60f);
        titleRect.Position = new Vector2(0f, 10f);

        ui.Runtime.Ui.Layout();

        Assert.Equal(new Rect(40f, 40f, 1200f, 640f), panel.GetComponent<UiRect>()!.Rect);
        Assert.Equal(new Rect(50f, 50f, 1180f, 60f), titleRect.Rect);
    }

    [Fact]
    public void An_image_with_a_picture_draws_its_shadow_then_the_picture_and_its_border_over_it()
    {
        var ui = new UiFixture();
        var image = ui.Add("Sticker", new Vector2(10f, 20f), new Vector2(64f, 32f)).AddComponent<Image>();
        image.Texture = new Texture("star", 1, 1, [255, 255, 255, 255]);
        image.ShadowDepth = 4f;
        image.BorderWidth = 2f;
        image.BorderColour = Colour.Black;
        var painter = new RecordingPainter();

        ui.Runtime.Ui.Draw(painter);

        // The shadow is a plain rectangle of the same size moved down by ShadowDepth, 20 + 4 = 24.
        // It has to come before the texture, and the border last, or one would cover the other.
        Assert.Equal([$"rect {new Rect(10f, 24f, 64f, 32f)}", $"texture star {new Rect(10f, 20f, 64f, 32f)}", $"stroke {new Rect(10f, 20f, 64f, 32f)}"], painter.Calls);
    }

    [Fact]
    public void Hidden_objects_and_their_children_are_neither_drawn_nor_laid_out()
    {
        var ui = new UiFixture();
        var panel = ui.Add("Panel", Vector2.Zero, new Vector2(200f, 200f));
        panel.AddComponent<Image>();
        ui.Add("Inner", Vector2.Zero, new Vector2(50f, 50f), panel).AddComponent<Image>();
        // Hides the parent alone; the inner image must vanish with it.
        panel.Hide();
        var painter = new RecordingPainter();

        ui.Runtime.Ui.Draw(painter);

        Assert.Empty(painter.Calls);
    }

    [Fact]
    public void Canvases_draw_lowest_sort_order_first()
    {
        var ui = new UiFixture();
        // The fixture's canvas is made first but gets the higher order, so creation order alone
        // would give the opposite result.
        ui.Canvas.SortOrder = 5;
        ui.Add("Top", Vector2.Zero, new Vector2(10f, 10f)).AddComponent<Image>();
        var under = ui.Runtime.CreateObject("Under").AddComponent<Canvas>();
        var bottom = under.SceneObject.AddChild("Bottom");
        // The painter records neither names nor colours, so the offset of 100 is what tells this
        // rectangle from the other.
        bottom.AddComponent<UiRect>().Anchor(Vector2.Zero, Vector2.Zero, new Vector2(100f, 0f), new Vector2(10f, 10f));
        bottom.AddComponent<Image>();
        var painter = new RecordingPainter();

        ui.Runtime.Ui.Draw(painter);

        Assert.Equal([$"rect {new Rect(100f, 0f, 10f, 10f)}", $"rect {new Rect(0f, 0f, 10f, 10f)}"], painter.Calls);
    }
}
