/*
 * Tests how a button reacts to pointer and code clicks, how its tint follows its state, and how
 * its click listeners behave. Each test builds a UiFixture with a 200 by 100 button in the top
 * left corner, then either calls Click directly or sets the feed's mouse state and runs a frame so
 * that the runtime picks it up. Looks are read from the Image beside the Button, which carries the
 * tint and the sink.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Ui;

public class ButtonTests
{
    /// <summary>
    /// A point on the test buttons. The default 1280 by 720 window has scale 1, so window points
    /// equal canvas units here.
    /// </summary>
    private static readonly Vector2 Inside = new(50f, 50f);

    [Fact]
    public void A_button_that_is_not_interactable_ignores_presses_and_Click_and_looks_disabled()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Button", Vector2.Zero, new Vector2(200f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;

        ui.Tap(Inside);
        // Click reports through its result whether it fired, so a refused call can be told from
        // one with no listeners.
        var clicked = button.Click();

        Assert.False(clicked);
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledTint, button.GetComponent<Image>()!.Tint);

        // The mouse still rests on the button after the tap. Moving it away and running a frame
        // first makes the enabled button settle on white instead of its hover tint.
        ui.Feed.Mouse = new Vector2(600f, 600f);
        Frames.Run(ui.Runtime, 1);
        button.Interactable = true;
        Assert.True(button.Click());
        Assert.Equal(1, clicks);
        Assert.Equal(Colour.White, button.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void Click_does_nothing_on_a_hidden_button()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Button", Vector2.Zero, new Vector2(200f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Hides the canvas object, not the button itself, so this also shows that a hidden
        // ancestor is enough to refuse the click.
        ui.Root.Hide();

        Assert.False(button.Click());
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Hover_and_press_change_the_look_and_the_pressed_face_sinks_with_its_caption()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Button", Vector2.Zero, new Vector2(200f, 100f));
        var image = button.GetComponent<Image>()!;
        image.ShadowDepth = 6f;
        var caption = ui.Runtime.CreateObject("Caption", button.SceneObject);
        caption.AddComponent<UiRect>().Stretch();
        caption.AddComponent<Label>().Text = "Go";

        ui.Feed.Mouse = Inside;
        Frames.Run(ui.Runtime, 1);
        Assert.Equal(button.HoverTint, image.Tint);

        ui.Feed.LeftButton = true;
        Frames.Run(ui.Runtime, 1);
        Assert.Equal(button.PressedTint, image.Tint);
        // The sink reaches the children through layout. The stretched caption starts at y 0 and
        // moves down by the whole ShadowDepth, 0 + 6 = 6.
        ui.Runtime.Ui.Layout();
        Assert.Equal(6f, caption.GetComponent<UiRect>()!.Rect.Y);

        ui.Feed.LeftButton = false;
        ui.Feed.Mouse = new Vector2(600f, 600f);
        Frames.Run(ui.Runtime, 1);
        Assert.Equal(Colour.White, image.Tint);
        Assert.Equal(0f, image.Sink);
    }

    [Fact]
    public void A_listener_may_remove_itself_while_the_click_fires()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Button", Vector2.Zero, new Vector2(200f, 100f));
        var calls = new List<string>();
        // Declared before it is assigned because the lambda refers to its own variable in order to
        // remove itself.
        Action? once = null;
        once = () =>
        {
            calls.Add("once");
            button.OnClick.RemoveListener(once!);
        };
        button.OnClick.AddListener(once);
        button.OnClick.AddListener(() => calls.Add("always"));

        // The first click calls both listeners although the first one removes itself midway; the
        // second click finds "always" alone. That gives three entries, with "always" not skipped
        // by the removal.
        button.Click();
        button.Click();

        Assert.Equal(["once", "always", "always"], calls);
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_the_script_it_was_wired_to()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Button", Vector2.Zero, new Vector2(200f, 100f));
        var counter = button.SceneObject.AddComponent<ClickCounter>();
        // The listener is a method bound to this counter instance. Copying has to point it at the
        // counter on the copied object, or the copy's click would raise the count here.
        button.OnClick.AddListener(counter.Count);

        var copy = ui.Runtime.Copy(button.SceneObject, ui.Root);
        copy.GetComponent<Button>()!.Click();

        Assert.Equal(0, counter.Clicks);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
    }

    private sealed class ClickCounter : Script
    {
        public int Clicks { get; private set; }

        public void Count() => Clicks++;
    }
}
