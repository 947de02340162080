/*
 * Drives an on-screen joystick with fed mouse and key input and reads back the axes it publishes
 * on the runtime's input. Make builds a fresh runtime and stick for each case, so no axis value
 * carries over. The feed only sets the state of the mouse and keys, and a frame must run before
 * the stick reacts, which is why pressing and moving take separate frames.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Ui;

public class VirtualJoystickTests
{
    // A 200 × 200 stick at the origin with a knob of half its size: full deflection 50 units from the centre.
    private static (UiFixture Ui, VirtualJoystick Stick) Make()
    {
        var ui = new UiFixture();
        var stick = ui.Add("Joystick", Vector2.Zero, new Vector2(200f, 200f)).AddComponent<VirtualJoystick>();
        stick.KnobSize = 0.5f;
        return (ui, stick);
    }

    private static readonly Vector2 Centre = new(100f, 100f);

    /// <summary>
    /// Mouse x and y, then the expected axes. At 50 units for full deflection, 125 gives (125 -
    /// 100) / 50 = 0.5, and y = 50 gives +1 because screen y grows downwards. 190 would be -1.8 and
    /// is limited to -1; (300, 300) is cut to length 1, so each axis gets 0.7071. An offset of 2
    /// units is 0.04, which must read as zero.
    /// </summary>
    public static TheoryData<float, float, float, float> Points => new()
    {
        { 150f, 100f, 1f, 0f },
        { 125f, 100f, 0.5f, 0f },
        { 100f, 50f, 0f, 1f },
        { 100f, 190f, 0f, -1f },
        { 300f, 300f, 0.70710677f, -0.70710677f },
        { 102f, 100f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void While_dragged_the_stick_publishes_its_offset_with_up_positive(float x, float y, float horizontal, float vertical)
    {
        var (ui, _) = Make();

        ui.Feed.Mouse = Centre;
        ui.Feed.LeftButton = true;
        Frames.Run(ui.Runtime, 1);
        ui.Feed.Mouse = new Vector2(x, y);
        Frames.Run(ui.Runtime, 1);

        Assert.Equal(horizontal, ui.Runtime.Input.GetJoystickAxis("Horizontal1"), 4);
        Assert.Equal(vertical, ui.Runtime.Input.GetJoystickAxis("Vertical1"), 4);
    }

    [Fact]
    public void Letting_go_centres_the_axes_and_the_cross_platform_axis_of_the_same_name_stays_untouched()
    {
        var (ui, stick) = Make();

        ui.Drag(Centre, new Vector2(150f, 50f));

        Assert.False(stick.IsDragged);
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(0f, ui.Runtime.Input.GetAxis("Horizontal1"));
    }

    [Fact]
    public void Hiding_the_stick_in_mid_drag_centres_it()
    {
        var (ui, stick) = Make();
        ui.Feed.Mouse = Centre;
        ui.Feed.LeftButton = true;
        Frames.Run(ui.Runtime, 1);
        ui.Feed.Mouse = new Vector2(150f, 100f);
        Frames.Run(ui.Runtime, 1);

        stick.SceneObject.Hide();

        // No frame runs after Hide, so hiding must clear the axis itself and not leave it to the
        // next update.
        Assert.Equal(0f, ui.Runtime.Input.GetJoystickAxis("Horizontal1"));
    }

    [Fact]
    public void The_keyboard_drives_the_stick_axes_unless_a_finger_holds_the_stick()
    {
        var (ui, _) = Make();
        var input = ui.Runtime.Input;

        ui.Feed.Hold(Key.Right);
        // Half a second gives the key axis time to reach full deflection.
        Frames.RunFor(ui.Runtime, 0.5f);
        Assert.Equal(1f, input.GetJoystickAxis("Horizontal1"));

        ui.Feed.Mouse = Centre;
        ui.Feed.LeftButton = true;
        Frames.Run(ui.Runtime, 1);
        ui.Feed.Mouse = new Vector2(100f, 50f);
        Frames.Run(ui.Runtime, 1);
        // Right is still held here, so zero shows that the drag replaces the key's value and does
        // not add to it.
        Assert.Equal(0f, input.GetJoystickAxis("Horizontal1"));
        Assert.Equal(1f, input.GetJoystickAxis("Vertical1"));

        ui.Feed.LeftButton = false;
        ui.Feed.Release(Key.Right);
        Frames.RunFor(ui.Runtime, 0.5f);
        Assert.Equal(0f, input.GetJoystickAxis("Horizontal1"));
        Assert.Equal(0f, input.GetJoystickAxis("Vertical1"));
    }
}
