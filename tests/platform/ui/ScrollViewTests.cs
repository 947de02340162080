/*
 * Checks scrolling by drag, by wheel and by code, and that scrolled content stays within its
 * limits. Make builds the shared scene; the tests then move the content and read its Position.Y,
 * which falls below zero as the content goes up. A view 300 tall over content 1000 tall allows
 * positions from 0 down to 300 - 1000 = -700.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Ui;

public class ScrollViewTests
{
    // A 300-tall view over 1000 of content holding a button at its top.
    private static (UiFixture Ui, ScrollView View, UiRect Content, Button Button) Make()
    {
        var ui = new UiFixture();
        // The view covers y 100 to 400 in the window, so the button at the content's top starts
        // out at y 100 to 200.
        var viewObject = ui.Add("Levels", new Vector2(0f, 100f), new Vector2(400f, 300f));
        var view = viewObject.AddComponent<ScrollView>();
        var content = viewObject.AddChild("Content");
        var contentRect = content.AddComponent<UiRect>().Anchor(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400f, 1000f));
        view.Content = contentRect;
        var button = ui.AddButton("Level1", new Vector2(0f, 0f), new Vector2(400f, 100f), content);
        return (ui, view, contentRect, button);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click()
    {
        var (ui, _, content, button) = Make();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The finger travels from y 150 to 50, and the content follows by the full 100, the first
        // short step of 20 included. The button moves along and its rectangle is still under the
        // finger at the lift, so it is the scrolling that must stop the click.
        ui.Drag(new Vector2(200f, 150f), new Vector2(200f, 130f), new Vector2(200f, 50f));

        Assert.Equal(0, clicks);
        Assert.Equal(-100f, content.Position.Y);
    }

    [Fact]
    public void The_content_stops_at_both_ends()
    {
        var (ui, view, content, _) = Make();
        // The limits depend on the heights of the view and the content, so their rectangles have
        // to be laid out before ScrollBy is called.
        ui.Runtime.Ui.Layout();

        view.ScrollBy(new Vector2(0f, 500f));
        Assert.Equal(0f, content.Position.Y);

        view.ScrollBy(new Vector2(0f, -5000f));
        Assert.Equal(-700f, content.Position.Y);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_mouse_and_content_outside_it_is_clipped()
    {
        var (ui, _, content, button) = Make();
        ui.Feed.Mouse = new Vector2(200f, 200f);
        ui.Feed.Wheel = -1f;

        Frames.Run(ui.Runtime, 1);
        var painter = new RecordingPainter();
        ui.Runtime.Ui.Draw(painter);

        Assert.Equal(-ScrollView.WheelStep, content.Position.Y);
        // Zero shows that each clip pushed while drawing was popped again.
        Assert.Equal(0, painter.ClipDepth);
        // The button's top part now lies above the view, where a press must not reach it.
        ui.Runtime.Ui.Layout();
        // The cast lets the test accept a hit on something else here, as long as it is not the
        // button. The next point, y 120, is inside the view and still on the button's lower part.
        Assert.Null(ui.Runtime.Ui.HitTest(new Vector2(200f, 60f)) as Button);
        Assert.Same(button, ui.Runtime.Ui.HitTest(new Vector2(200f, 120f)));
    }
}
