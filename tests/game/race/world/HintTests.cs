/*
 * Checks that on-screen hints hide themselves after a set time, counted in simulated seconds. The
 * theory takes an object name, a function that attaches the script and the expected time, so one
 * test body covers both hint scripts.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Race.World;

public class HintTests
{
    /// <summary>
    /// The first two rows use the same script and differ only in the object's name, which decides
    /// between 20 and 5 seconds.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, Script>, float> SelfHidingHints => new()
    {
        { SceneObjectOff.TiltImageName, o => o.AddComponent<SceneObjectOff>(), 20f },
        { "Steer Image", o => o.AddComponent<SceneObjectOff>(), 5f },
        { "Gear hint", o => o.AddComponent(new enablednew { time = 3f }), 3f },
    };

    [Theory]
    [MemberData(nameof(SelfHidingHints))]
    public void A_hint_stays_its_full_time_after_every_showing_even_when_hidden_early(string name, Func<SceneObject, Script> attach, float seconds)
    {
        var runtime = new Runtime();
        var hint = runtime.CreateObject(name);
        attach(hint);

        Frames.RunFor(runtime, seconds - 0.1f);
        Assert.True(hint.IsShown);
        Frames.RunFor(runtime, 0.2f);
        Assert.False(hint.IsShown);

        hint.Show();
        Frames.RunFor(runtime, seconds / 2f);
        // Half the time has passed when the hint is hidden and shown again. It must then last the
        // full time, so the earlier countdown may not carry over.
        hint.Hide();
        hint.Show();
        Frames.RunFor(runtime, seconds - 0.1f);
        Assert.True(hint.IsShown);
        Frames.RunFor(runtime, 0.2f);
        Assert.False(hint.IsShown);
    }

    [Fact]
    public void A_start_picture_hides_eight_seconds_in_and_leaves_time_running()
    {
        var runtime = new Runtime();
        var picture = runtime.CreateObject("Start picture");
        picture.AddComponent<ImageOff>();

        Frames.RunFor(runtime, 7.9f);
        Assert.True(picture.IsShown);
        Assert.Equal(1f, runtime.Clock.TimeScale);
        Frames.RunFor(runtime, 0.2f);
        Assert.False(picture.IsShown);
    }
}
