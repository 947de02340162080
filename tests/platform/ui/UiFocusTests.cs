/*
 * Checks moving the focus by keyboard and gamepad, pressing the focused or main button, and
 * shortcuts that work without focus. Tests lay out widgets, run one frame so that they have
 * rectangles, then send key taps or pad presses and compare the focused names and collected
 * clicks. The focus object belongs to the runtime's Ui and carries its state from one press to the
 * next, so the order of the presses matters throughout.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Ui;

public class UiFocusTests
{
    private static void Tap(UiFixture ui, Key key) => ui.Feed.Tap(ui.Runtime, key);

    /// <summary>
    /// Holds the button for one frame and runs another with it released, so that a later press of
    /// the same button counts as a new one.
    /// </summary>
    private static void Press(UiFixture ui, GamepadButton button)
    {
        ui.Feed.PadButtons.Add(button);
        Frames.Run(ui.Runtime, 1);
        ui.Feed.PadButtons.Remove(button);
        Frames.Run(ui.Runtime, 1);
    }

    /// <summary>Four buttons in a square and a wide one under them; each counts its clicks into <paramref name="clicks"/>.</summary>
    private static Dictionary<string, Button> Grid(UiFixture ui, List<string> clicks)
    {
        var buttons = new Dictionary<string, Button>
        {
            ["TopLeft"] = ui.AddButton("TopLeft", new Vector2(100f, 100f), new Vector2(200f, 80f)),
            ["TopRight"] = ui.AddButton("TopRight", new Vector2(500f, 100f), new Vector2(200f, 80f)),
            ["BottomLeft"] = ui.AddButton("BottomLeft", new Vector2(100f, 300f), new Vector2(200f, 80f)),
            ["BottomRight"] = ui.AddButton("BottomRight", new Vector2(500f, 300f), new Vector2(200f, 80f)),
            ["Wide"] = ui.AddButton("Wide", new Vector2(100f, 500f), new Vector2(600f, 80f)),
        };
        foreach (var (name, button) in buttons)
        {
            // Each pass of the loop has its own name variable, so every listener adds the name of
            // its own button.
            button.OnClick.AddListener(() => clicks.Add(name));
        }
        // Focus moves by position, so the buttons need their rectangles before the first key.
        Frames.Run(ui.Runtime, 1);
        return buttons;
    }

    [Fact]
    public void The_arrows_walk_the_buttons_by_where_they_lie_and_Enter_presses_the_focused_one()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var buttons = Grid(ui, clicks);
        buttons["BottomRight"].Role = FocusRole.Main;
        var focus = ui.Runtime.Ui.Focus;
        var visited = new List<string?>();

        // The first arrow only shows the focus, on the main button.
        foreach (var key in new[] { Key.Down, Key.Left, Key.Up, Key.Right, Key.Down, Key.Down, Key.Up })
        {
            Tap(ui, key);
            visited.Add(focus.Focused?.SceneObject.Name);
        }
        Tap(ui, Key.Enter);

        // From Wide, whose centre is at x 400, the two bottom buttons are equally far off with
        // centres at 200 and 600. Up goes to the left one, even though the focus came from the
        // right one.
        Assert.Equal(["BottomRight", "BottomLeft", "TopLeft", "TopRight", "BottomRight", "Wide", "BottomLeft"], visited);
        Assert.Equal(["BottomLeft"], clicks);
        Assert.True(focus.Visible);
    }

    [Fact]
    public void With_nothing_focused_Enter_Space_and_the_pad_press_the_main_button()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var buttons = Grid(ui, clicks);
        buttons["Wide"].Role = FocusRole.Main;

        Tap(ui, Key.Enter);
        // Moving the mouse to an empty spot hides the focus, so the next key starts with nothing
        // focused again. The second move goes to another point because staying at the same one
        // would be no movement.
        ui.Feed.Mouse = new Vector2(5f, 5f);
        Frames.Run(ui.Runtime, 1);
        Tap(ui, Key.Space);
        ui.Feed.Mouse = new Vector2(9f, 9f);
        Frames.Run(ui.Runtime, 1);
        Press(ui, GamepadButton.South);

        Assert.Equal(["Wide", "Wide", "Wide"], clicks);
    }

    [Fact]
    public void Tab_and_the_pad_reach_every_button_and_a_moved_mouse_hides_the_focus()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        Grid(ui, clicks);
        var focus = ui.Runtime.Ui.Focus;
        var tabbed = new List<string?>();
        // Six taps over five buttons, so the last one shows that Tab wraps round to the first.
        for (var i = 0; i < 6; i++)
        {
            Tap(ui, Key.Tab);
            tabbed.Add(focus.Focused?.SceneObject.Name);
        }
        // The sixth Tab left the focus on TopLeft. Nothing lies above it, so the up press leaves
        // it there and the right press takes it to TopRight.
        Press(ui, GamepadButton.DpadUp);
        Press(ui, GamepadButton.DpadRight);
        var padFocus = focus.Focused?.SceneObject.Name;
        ui.Feed.Mouse = new Vector2(1000f, 700f);
        Frames.Run(ui.Runtime, 1);

        Assert.Equal(["TopLeft", "TopRight", "BottomLeft", "BottomRight", "Wide", "TopLeft"], tabbed);
        Assert.Equal("TopRight", padFocus);
        Assert.False(focus.Visible);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Buttons_under_a_dialog_or_on_a_flying_screen_take_no_focus_but_Escape_and_shortcuts_reach_them()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var under = ui.AddButton("Under", new Vector2(100f, 100f), new Vector2(200f, 80f));
        under.OnClick.AddListener(() => clicks.Add("Under"));
        var hud = ui.Runtime.CreateObject("Hud").AddComponent<Canvas>();
        hud.SortOrder = 5;
        // Keeps this canvas's buttons out of focus movement, while their roles and shortcuts still
        // work.
        hud.Navigable = false;
        var pause = hud.SceneObject.AddChild("Pause");
        pause.AddComponent<UiRect>().Anchor(Vector2.Zero, Vector2.Zero, new Vector2(1000f, 20f), new Vector2(80f, 80f));
        pause.AddComponent<Image>();
        var pauseButton = pause.AddComponent<Button>();
        pauseButton.Role = FocusRole.Back;
        pauseButton.ShortcutKey = Key.P;
        pauseButton.OnClick.AddListener(() => clicks.Add("Pause"));
        var camera = hud.SceneObject.AddChild("Camera");
        camera.AddComponent<UiRect>().Anchor(Vector2.Zero, Vector2.Zero, new Vector2(900f, 20f), new Vector2(80f, 80f));
        camera.AddComponent<Image>();
        var cameraButton = camera.AddComponent<Button>();
        cameraButton.ShortcutAction = ControlAction.Camera;
        cameraButton.OnClick.AddListener(() => clicks.Add("Camera"));
        // A dim backdrop over the first canvas's button only.
        var dim = ui.Add("Dim", Vector2.Zero, new Vector2(400f, 300f));
        // The image is what covers the button: it spans 400 by 300 from the corner, around the
        // whole of Under, and is drawn later on the same canvas.
        dim.AddComponent<Image>();
        Frames.Run(ui.Runtime, 1);

        Tap(ui, Key.Down);
        // Read straight after the arrow key, before the other presses, to show that neither the
        // covered button nor those on the other canvas took the focus.
        var focused = ui.Runtime.Ui.Focus.Focused;
        Tap(ui, Key.Escape);
        Tap(ui, Key.P);
        Tap(ui, Key.C);
        // Puts K in place of C for the camera action. The C that follows does nothing, so the
        // seven presses after the arrow's reading would be miscounted if the old key still worked.
        ui.Runtime.Input.Controls.BindKey(ControlAction.Camera, 0, Key.K);
        Tap(ui, Key.C);
        Tap(ui, Key.K);
        Press(ui, GamepadButton.Start);

        Assert.Null(focused);
        // In order: Escape through the Back role, P, C before the rebinding, K after it, and Start
        // on the pad, which also reaches the Back button.
        Assert.Equal(["Pause", "Pause", "Camera", "Camera", "Pause"], clicks);
    }

    [Fact]
    public void A_focused_slider_moves_with_left_and_right_and_up_and_down_leave_it()
    {
        var ui = new UiFixture();
        var slider = ui.Add("Volume", new Vector2(100f, 100f), new Vector2(400f, 40f)).AddComponent<Slider>();
        slider.Value = 0.5f;
        var lever = ui.Add("Lever", new Vector2(700f, 100f), new Vector2(60f, 300f)).AddComponent<Slider>();
        lever.Orientation = SliderOrientation.Vertical;
        var below = ui.AddButton("Below", new Vector2(100f, 300f), new Vector2(200f, 80f));
        Frames.Run(ui.Runtime, 1);
        var focus = ui.Runtime.Ui.Focus;

        Tap(ui, Key.Tab);
        Tap(ui, Key.Right);
        Tap(ui, Key.Right);
        Tap(ui, Key.Left);
        // Two steps right and one left make one step of 0.05 up from 0.5. The value is read before
        // Down, which has to move the focus and not the slider.
        var value = slider.Value;
        Tap(ui, Key.Down);

        Assert.Equal(0.55f, value, 3);
        Assert.Same(below, focus.Focused);
        // The vertical lever is not offered as a place for the focus, although it is visible and
        // on the same canvas.
        Assert.DoesNotContain(lever, focus.Navigable());
    }
}
