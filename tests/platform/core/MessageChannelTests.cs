/*
 * Checks the message channels a `Runtime` hands out per enum type: raised flags that stay up until
 * taken, replaced or cleared. The tests go through `Runtime.Messages`, so they cover both the
 * flags and the way channels are kept apart by runtime and by enum. The last one adds a data
 * folder to show that messages live in memory only.
 */
using Propwash.Platform;

namespace Propwash.Tests.Platform.Core;

public class MessageChannelTests
{
    private enum Signal
    {
        Ping,
        Pong,
    }

    /// <summary>
    /// `Other.Ping` has the same underlying value as `Signal.Ping`, 0, so channels told apart by
    /// number alone would fail the separation test.
    /// </summary>
    private enum Other
    {
        Ping,
    }

    [Fact]
    public void A_message_raised_twice_is_taken_once_and_others_stay_raised()
    {
        var channel = new Runtime().Messages<Signal>();

        channel.Raise(Signal.Ping);
        channel.Raise(Signal.Ping);
        channel.Raise(Signal.Pong);

        Assert.True(channel.Take(Signal.Ping));
        Assert.False(channel.Take(Signal.Ping));
        Assert.True(channel.IsRaised(Signal.Pong));
    }

    [Fact]
    public void Raise_only_keeps_the_latest_answer_and_clear_lowers_everything()
    {
        var channel = new Runtime().Messages<Signal>();

        channel.Raise(Signal.Ping);
        channel.RaiseOnly(Signal.Pong);
        Assert.False(channel.IsRaised(Signal.Ping));
        Assert.True(channel.IsRaised(Signal.Pong));

        channel.Clear();
        Assert.False(channel.IsRaised(Signal.Pong));
    }

    [Fact]
    public void Each_runtime_and_each_kind_of_message_has_a_channel_of_its_own()
    {
        var runtime = new Runtime();
        var beside = new Runtime();

        runtime.Messages<Signal>().Raise(Signal.Ping);

        Assert.Same(runtime.Messages<Signal>(), runtime.Messages<Signal>());
        Assert.True(runtime.Messages<Signal>().IsRaised(Signal.Ping));
        Assert.False(runtime.Messages<Other>().IsRaised(Other.Ping));
        Assert.False(beside.Messages<Signal>().IsRaised(Signal.Ping));
    }

    [Fact]
    public void Messages_never_reach_the_settings_file_nor_survive_a_restart()
    {
        using var folder = new Propwash.Tests.Support.TempFolder();
        var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path });

        runtime.Messages<Signal>().Raise(Signal.Ping);
        runtime.Tick(1f);
        // Saving succeeds although no setting was changed, and the missing file below shows that
        // the raised message did not count as one.
        Assert.True(runtime.Settings.SaveNow());

        Assert.False(File.Exists(folder.File(SettingsStore.FileName)));
        // A second runtime on the same folder plays the part of a restart.
        Assert.False(new Runtime(new RuntimeOptions { DataFolder = folder.Path }).Messages<Signal>().IsRaised(Signal.Ping));
    }
}
