/*
 * Takes a hint with a HideAfter through two showings and checks it 0.1 s before and 0.1 s after
 * its time is up.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Guide;

public class HideAfterTests
{
    [Theory]
    [InlineData(20f)]
    [InlineData(5f)]
    [InlineData(3f)]
    public void A_hint_stays_its_full_time_after_every_showing_even_when_hidden_early(float seconds)
    {
        var runtime = new Runtime();
        var hint = runtime.CreateObject("Hint");
        hint.AddComponent(new HideAfter { Seconds = seconds });

        Frames.RunFor(runtime, seconds - 0.1f);
        Assert.True(hint.IsShown);
        Frames.RunFor(runtime, 0.2f);
        Assert.False(hint.IsShown);

        hint.Show();
        Frames.RunFor(runtime, seconds / 2f);
        // Reshowing must restart the count: of 20 s, a count merely carried on would end 10 s into
        // this showing.
        hint.Hide();
        hint.Show();
        Frames.RunFor(runtime, seconds - 0.1f);
        Assert.True(hint.IsShown);
        Frames.RunFor(runtime, 0.2f);
        Assert.False(hint.IsShown);
    }
}
