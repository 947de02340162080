/*
 * Checks how a slider turns pointer positions into values from 0 to 1 and when it tells its
 * listeners. Lever builds a vertical slider whose reported values are collected in a list; the
 * last test makes a horizontal one. Values come from the handle's centre, which travels the
 * slider's length less one handle, so half a handle at each end lies beyond the range.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Ui;

public class SliderTests
{
    // A vertical lever 300 tall with a 40 handle: the handle centre travels from y 280 (0) to y 20 (1).
    private static (UiFixture Ui, Slider Lever, List<float> Heard) Lever()
    {
        var ui = new UiFixture();
        var lever = ui.Add("Throttle", Vector2.Zero, new Vector2(80f, 300f)).AddComponent<Slider>();
        lever.Orientation = SliderOrientation.Vertical;
        lever.HandleLength = 40f;
        var heard = new List<float>();
        // Collects each report in order, so tests can check the number of reports as well as their
        // values.
        lever.OnValueChanged.AddListener(heard.Add);
        return (ui, lever, heard);
    }

    /// <summary>
    /// The travel is 300 - 40 = 260, so y 150 gives (280 - 150) / 260 = 0.5. The last two rows lie
    /// past the ends and are clamped.
    /// </summary>
    [Theory]
    [InlineData(280f, 0f)]
    [InlineData(20f, 1f)]
    [InlineData(150f, 0.5f)]
    [InlineData(299f, 0f)]
    [InlineData(-50f, 1f)]
    public void A_vertical_lever_reads_0_at_the_bottom_and_1_at_the_top(float y, float expected)
    {
        var (ui, lever, _) = Lever();
        // ValueAt works from the laid out rectangle, and no frame has run yet.
        ui.Runtime.Ui.Layout();

        Assert.Equal(expected, lever.ValueAt(new Vector2(40f, y)), 4);
    }

    [Fact]
    public void Dragging_the_lever_reports_each_new_value_and_keeps_following_outside_it()
    {
        var (ui, lever, heard) = Lever();

        // The press at y 280 gives 0, which the lever already has, so nothing is reported. The
        // last point is far outside to the right, where only its height counts and is clamped to
        // 1.
        ui.Drag(new Vector2(40f, 280f), new Vector2(40f, 150f), new Vector2(500f, -100f));

        Assert.Equal(1f, lever.Value);
        Assert.Equal([0.5f, 1f], heard);
        Assert.False(lever.IsDragged);
    }

    [Fact]
    public void Values_are_clamped_and_only_changes_are_reported()
    {
        var (_, lever, heard) = Lever();

        // In order: 3 is clamped to 1 and reported, 1 is no change, NaN becomes 0 and is reported,
        // and 0.25 is set silently. Then -1 is clamped to 0 and reported again, because the silent
        // 0.25 made it a change.
        lever.Value = 3f;
        lever.Value = 1f;
        lever.Value = float.NaN;
        lever.SetValueWithoutNotify(0.25f);
        lever.Value = -1f;

        Assert.Equal([1f, 0f, 0f], heard);
        Assert.Equal(0f, lever.Value);
    }

    [Fact]
    public void A_lever_that_is_not_interactable_does_not_move_under_the_finger()
    {
        var (ui, lever, heard) = Lever();
        lever.Interactable = false;

        ui.Drag(new Vector2(40f, 280f), new Vector2(40f, 20f));

        Assert.Equal(0f, lever.Value);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_horizontal_slider_reads_left_to_right()
    {
        var ui = new UiFixture();
        var slider = ui.Add("Volume", new Vector2(100f, 0f), new Vector2(220f, 40f)).AddComponent<Slider>();
        slider.HandleLength = 20f;

        // A press without any movement sets the value. The handle's centre travels from x 110 to
        // 310, so 210 is halfway.
        ui.Drag(new Vector2(210f, 20f));

        Assert.Equal(0.5f, slider.Value, 4);
    }
}
