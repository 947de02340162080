/*
 * Checks which widget a pointer press reaches and when it becomes a click. Tests lay buttons,
 * labels and images over each other, send mouse or touch input through the fixture, and compare
 * the clicks their listeners collected. HitTest is also asked directly where the answer itself
 * matters; it works on the rectangles of the last layout. The default window has scale 1, so
 * window points and canvas units agree except in the test with a larger window.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Ui;

public class PointerRoutingTests
{
    private static readonly Vector2 Size = new(200f, 100f);
    private static readonly Vector2 Inside = new(50f, 50f);

    [Fact]
    public void The_last_drawn_of_two_overlapping_buttons_takes_the_press()
    {
        var ui = new UiFixture();
        var under = ui.AddButton("Under", Vector2.Zero, Size);
        // Same place and size as the other button, so being added later, and therefore drawn on
        // top, is all that decides.
        var over = ui.AddButton("Over", Vector2.Zero, Size);
        var clicks = new List<string>();
        under.OnClick.AddListener(() => clicks.Add("under"));
        over.OnClick.AddListener(() => clicks.Add("over"));

        ui.Tap(Inside);

        Assert.Equal(["over"], clicks);
    }

    [Fact]
    public void A_higher_canvas_wins_over_one_made_later_with_a_lower_order()
    {
        var ui = new UiFixture();
        // Must exceed the order of the canvas made below, which keeps its default. Without it the
        // later canvas would be the one on top.
        ui.Canvas.SortOrder = 10;
        var top = ui.AddButton("Top", Vector2.Zero, Size);
        var other = ui.Runtime.CreateObject("Other").AddComponent<Canvas>();
        var below = ui.AddButton("Below", Vector2.Zero, Size, other.SceneObject);
        var clicks = new List<string>();
        top.OnClick.AddListener(() => clicks.Add("top"));
        below.OnClick.AddListener(() => clicks.Add("below"));

        ui.Tap(Inside);

        Assert.Equal(["top"], clicks);
    }

    [Fact]
    public void Hidden_buttons_and_labels_on_top_let_the_press_through_but_a_panel_image_blocks_it()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Button", Vector2.Zero, Size);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var hiddenButton = ui.AddButton("Hidden", Vector2.Zero, Size);
        hiddenButton.SceneObject.Hide();
        // Added after the button and covering it fully, so the tap gets through because labels do
        // not take presses, not because of where it lies.
        ui.Add("Caption", Vector2.Zero, Size).AddComponent<Label>().Text = "Play";

        ui.Tap(Inside);
        Assert.Equal(1, clicks);

        // An image with no button above it in the tree takes the press itself. The count therefore
        // stays at 1 after the second tap.
        ui.Add("Panel", Vector2.Zero, Size).AddComponent<Image>();
        ui.Tap(Inside);
        Assert.Equal(1, clicks);
        Assert.Null(ui.Runtime.Ui.HitTest(new Vector2(500f, 500f)));
    }

    [Fact]
    public void A_press_on_a_picture_inside_a_button_goes_to_the_button()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Play", Vector2.Zero, Size);
        // The icon covers 10 to 50 on both axes, so the tap at (20, 20) lands on it. As a child of
        // the button it passes the press up to it.
        ui.Add("Icon", new Vector2(10f, 10f), new Vector2(40f, 40f), button.SceneObject).AddComponent<Image>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Tap(new Vector2(20f, 20f));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_over_the_button()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Button", Vector2.Zero, Size);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Three cases: pressed inside and lifted outside, pressed outside and lifted inside, and
        // moved between two points of the same button. The last one alone clicks, so movement does
        // not cancel a click as long as both ends are on the button.
        ui.Drag(Inside, new Vector2(400f, 400f));
        Assert.Equal(0, clicks);

        ui.Drag(new Vector2(400f, 400f), Inside);
        Assert.Equal(0, clicks);

        ui.Drag(Inside, new Vector2(150f, 60f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Touches_press_buttons_like_the_mouse_and_two_fingers_press_two_buttons()
    {
        var ui = new UiFixture();
        var left = ui.AddButton("Left", Vector2.Zero, Size);
        var right = ui.AddButton("Right", new Vector2(600f, 0f), Size);
        var clicks = new List<string>();
        left.OnClick.AddListener(() => clicks.Add("left"));
        right.OnClick.AddListener(() => clicks.Add("right"));

        // The ids are arbitrary and not consecutive; each finger keeps its own press under its id.
        ui.Feed.Touch(3, Inside);
        ui.Feed.Touch(7, new Vector2(650f, 50f));
        Frames.Run(ui.Runtime, 1);
        Assert.True(left.IsPressed && right.IsPressed);
        // The finger on the right button lifts first, which is why "right" comes first in the
        // expected list.
        ui.Feed.Lift(7);
        Frames.Run(ui.Runtime, 1);
        ui.Feed.Lift(3);
        Frames.Run(ui.Runtime, 1);

        Assert.Equal(["right", "left"], clicks);
    }

    [Fact]
    public void A_button_scaled_window_is_hit_where_it_is_drawn()
    {
        var ui = new UiFixture(1920, 1080);
        var button = ui.AddButton("Button", new Vector2(1000f, 600f), new Vector2(100f, 50f));

        // No layout has run yet, so there is nothing to find.
        Assert.Null(ui.Runtime.Ui.HitTest(new Vector2(1010f, 610f)));
        ui.Runtime.Ui.Layout();
        // At scale 1.5 the button covers x 1500 to 1650 and y 900 to 975 in the window. The
        // unscaled point (1010, 610) must miss it.
        Assert.Same(button, ui.Runtime.Ui.HitTest(new Vector2(1510f, 910f)));
        Assert.Null(ui.Runtime.Ui.HitTest(new Vector2(1010f, 610f)));
    }
}
