/*
 * Checks how the runtime turns raw device state into what game code reads: key edges, touches, GUI
 * events, named axes and virtual buttons. Most tests change a TestFeed and then run a frame, since
 * changes to a feed are seen only when the next frame gathers input. Axes and virtual buttons can
 * also be written directly on the input object, and those writes can be read at once. The last
 * tests cover KeyNames alone and need no runtime.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Input;

public class InputTests
{
    [Fact]
    public void Key_edges_last_one_frame_and_held_keys_stay_down()
    {
        var (runtime, feed) = TestFeed.Attach();
        var input = runtime.Input;

        feed.Hold(Key.C);
        Frames.Run(runtime, 1);
        Assert.True(input.GetKeyDown(Key.C) && input.GetKey(Key.C));

        // Nothing changed on the feed, yet it reports C again; a key that was already down gives
        // no second press edge.
        Frames.Run(runtime, 1);
        Assert.False(input.GetKeyDown(Key.C));
        Assert.True(input.GetKey(Key.C));

        feed.Release(Key.C);
        Frames.Run(runtime, 1);
        Assert.True(input.GetKeyUp(Key.C));
        Assert.False(input.GetKey(Key.C));
    }

    [Fact]
    public void The_mouse_is_touch_0_through_a_press_a_drag_and_a_release_and_posts_gui_events()
    {
        var (runtime, feed) = TestFeed.Attach();
        var seen = runtime.CreateObject("Watcher").AddComponent<GuiRecorder>();
        // A touch shows only its phase in the current frame, so the phases are collected frame by
        // frame.
        var phases = new List<TouchPhase>();

        feed.Mouse = new Vector2(10f, 10f);
        feed.LeftButton = true;
        Frames.Run(runtime, 1);
        phases.Add(runtime.Input.GetTouch(0).Phase);
        Frames.Run(runtime, 1);
        phases.Add(runtime.Input.GetTouch(0).Phase);
        feed.Mouse = new Vector2(30f, 15f);
        Frames.Run(runtime, 1);
        phases.Add(runtime.Input.GetTouch(0).Phase);
        // The delta is the move since the previous frame: (30 - 10, 15 - 10).
        Assert.Equal(new Vector2(20f, 5f), runtime.Input.GetTouch(0).DeltaPosition);
        feed.LeftButton = false;
        Frames.Run(runtime, 1);
        phases.Add(runtime.Input.GetTouch(0).Phase);
        // An ended touch is still listed in the frame of its release, so one more frame is needed
        // before the count falls to 0.
        Frames.Run(runtime, 1);

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.Equal(0, runtime.Input.TouchCount);
        // There are four phases but three events, because the frame in which the mouse rested
        // posts nothing.
        Assert.Equal([GuiEventKind.PointerDown, GuiEventKind.PointerDrag, GuiEventKind.PointerUp], seen.Kinds);
    }

    [Fact]
    public void Real_touches_keep_their_ids_and_a_lifted_finger_ends_once()
    {
        var (runtime, feed) = TestFeed.Attach();
        var input = runtime.Input;

        feed.Touch(4, new Vector2(1f, 1f));
        feed.Touch(9, new Vector2(2f, 2f));
        Frames.Run(runtime, 1);
        Assert.Equal(2, input.TouchCount);

        feed.Lift(4);
        Frames.Run(runtime, 1);
        Assert.Equal(2, input.TouchCount);
        // Live touches come before ended ones, so finger 9 moves up to index 0 and the lifted
        // finger 4 follows it. Code that tracks a finger must go by Id, not by index.
        Assert.Equal(new Touch(9, new Vector2(2f, 2f), Vector2.Zero, TouchPhase.Stationary), input.GetTouch(0));
        Assert.Equal(TouchPhase.Ended, input.GetTouch(1).Phase);
        Assert.Equal(4, input.GetTouch(1).Id);

        Frames.Run(runtime, 1);
        Assert.Equal(1, input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(1));
    }

    [Fact]
    public void Axes_nothing_wrote_read_0_holds_win_over_writes_and_a_scene_load_clears_all_but_holds()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register(0, "empty", _ => { });
        var input = runtime.Input;

        Assert.Equal(0f, input.GetAxis("Vertical"));
        input.SetAxis("Vertical", 0.4f);
        input.Axes.Hold("Vertical", 109f);
        // The hold hides this write but does not discard it: releasing the hold brings out -1, not
        // the earlier 0.4.
        input.SetAxis("Vertical", -1f);
        Assert.Equal(109f, input.GetAxis("Vertical"));
        input.Axes.Release("Vertical");
        Assert.Equal(-1f, input.GetAxis("Vertical"));

        input.SetButtonDown("Fire1");
        // Held on the joystick axes so that the scene load below has a hold to spare, next to a
        // written axis and a pressed button that it must clear.
        input.JoystickAxes.Hold("Vertical1", 0.5f);
        runtime.Scenes.LoadNow(0);

        Assert.Equal(0f, input.GetAxis("Vertical"));
        Assert.Equal(0.5f, input.GetJoystickAxis("Vertical1"));
        Assert.False(input.GetButton("Fire1"));
    }

    [Fact]
    public void Virtual_buttons_report_their_press_in_the_frame_it_happened_only()
    {
        var runtime = new Runtime();
        var input = runtime.Input;
        Frames.Run(runtime, 1);

        // The press is made between frames and counts as belonging to the current one, so its edge
        // is visible at once and gone after the next frame.
        input.SetButtonDown("Fire1");
        Assert.True(input.GetButtonDown("Fire1"));
        Frames.Run(runtime, 1);
        Assert.False(input.GetButtonDown("Fire1"));
        Assert.True(input.GetButton("Fire1"));
        input.SetButtonUp("Fire1");
        Assert.True(input.GetButtonUp("Fire1"));
    }

    [Fact]
    public void The_emulated_tilt_eases_towards_the_keys_and_feeds_Mouse_X_and_Mouse_Y()
    {
        var (runtime, feed) = TestFeed.Attach();
        var input = runtime.Input;

        // Left drives Mouse X towards -1 and W drives Mouse Y towards 1.
        feed.Hold(Key.Left);
        feed.Hold(Key.W);
        Frames.Run(runtime, 1);
        var first = input.GetAxis("Mouse X");
        Frames.RunFor(runtime, 1.5f);

        // After one frame the tilt has begun to move but is still far from -1, which tells easing
        // from a jump.
        Assert.InRange(first, -0.2f, -0.001f);
        Assert.Equal(-1f, input.GetAxis("Mouse X"), 2);
        Assert.Equal(1f, input.GetAxis("Mouse Y"), 2);
    }

    [Fact]
    public void A_real_accelerometer_replaces_the_emulation()
    {
        var (runtime, feed) = TestFeed.Attach();
        feed.Accelerometer = new Vector2(0.5f, -0.25f);
        // If the emulation still ran, this key would pull Mouse X towards 1 instead of the
        // sensor's 0.5.
        feed.Hold(Key.Right);

        Frames.RunFor(runtime, 2f);

        Assert.Equal(0.5f, runtime.Input.GetAxis("Mouse X"), 3);
        Assert.Equal(-0.25f, runtime.Input.GetAxis("Mouse Y"), 3);
    }

    [Fact]
    public void A_mouse_drag_on_open_screen_moves_Mouse_X_but_one_on_a_widget_does_not()
    {
        var (runtime, feed) = TestFeed.Attach();
        var canvas = runtime.CreateObject("Canvas").AddComponent<Canvas>();
        var panel = canvas.SceneObject.AddChild("Panel");
        panel.AddComponent<UiRect>().Anchor(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f));
        panel.AddComponent<Image>();

        // The axis is read while the button is still down. The last frame lets go, so that the
        // next call starts with a new press and not in the middle of a drag.
        float DragFrom(Vector2 start)
        {
            feed.Mouse = start;
            feed.LeftButton = true;
            Frames.Run(runtime, 1);
            feed.Mouse = start + new Vector2(10f, 0f);
            Frames.Run(runtime, 1);
            var value = runtime.Input.GetAxis("Mouse X");
            feed.LeftButton = false;
            Frames.Run(runtime, 1);
            return value;
        }

        // The full name is needed because a plain Input here means this namespace. The first drag
        // starts outside the 100 by 100 panel, the second inside it.
        Assert.Equal(10f * global::Propwash.Platform.Input.MouseAxisPerPixel, DragFrom(new Vector2(500f, 500f)), 4);
        Assert.Equal(0f, DragFrom(new Vector2(50f, 50f)));
    }

    [Theory]
    [InlineData("c", Key.C)]
    [InlineData("C", Key.C)]
    [InlineData("1", Key.Digit1)]
    [InlineData("space", Key.Space)]
    [InlineData("PageUp", Key.PageUp)]
    [InlineData("F12", Key.F12)]
    public void Key_names_read_as_people_write_them(string text, Key expected)
    {
        Assert.True(KeyNames.TryParse(text, out var key));
        Assert.Equal(expected, key);
    }

    /// <summary>
    /// Enum.TryParse would take '12' as a number and 'A,B' as a combination, so passing the text
    /// straight to it would fail these rows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("7x")]
    [InlineData("12")]
    [InlineData("None")]
    [InlineData("A,B")]
    [InlineData("Jump")]
    public void Words_that_are_not_keys_are_refused(string text) => Assert.False(KeyNames.TryParse(text, out _));

    /// <summary>
    /// Keeps only the kind of each event, in order of arrival, which is enough to compare a whole
    /// gesture.
    /// </summary>
    private sealed class GuiRecorder : Script
    {
        public List<GuiEventKind> Kinds { get; } = new();

        protected override void OnGui(GuiEvent e) => Kinds.Add(e.Kind);
    }
}
