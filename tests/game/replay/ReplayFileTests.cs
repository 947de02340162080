using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Replays;

public sealed class ReplayFileTests
{
    private static readonly Replay Good = new()
    {
        ModeDb = 0,
        Level = 3,
        Aircraft = 2,
        Seed = 77,
        Clock = new ClockState(10.500011f, 12.25f, 10.48f, 7.8231096E-07f, 1.0166664f, 630, 1f),
        Screen = new System.Numerics.Vector2(1600, 900),
        Focused = false,
        Platform = DevicePlatform.Android,
        Offline = true,
        Language = "pt-BR",
        Settings = [new StoredSetting("Score", 5200, null), new StoredSetting("Name with space", 0, "a b%c\u00e9")],
        Pointer = new System.Numerics.Vector2(640.5f, 12f),
        HeldKeys = [Key.Enter],
        HeldButtons = [MouseButton.Left],
        Frames = [(1f / 60f, 120), (0.0171f, 1), (0.1f, 3)],
        Outcome = RunOutcome.Failed,
        Body = "12.049988 hand axis Mouse X -8.260786E-11\n12.1 key Space down\n12.2 mouse 3.25,700\n",
    };

    [Fact]
    public void What_is_written_reads_back_exactly()
    {
        var read = ReplayFile.Parse(ReplayFile.Write(Good), "good.txt");

        Assert.Equal(Good with { Settings = read.Settings, HeldKeys = read.HeldKeys, HeldButtons = read.HeldButtons, Frames = read.Frames }, read);
        Assert.Equal(Good.Settings, read.Settings);
        Assert.Equal(Good.HeldKeys, read.HeldKeys);
        Assert.Equal(Good.HeldButtons, read.HeldButtons);
        Assert.Equal(Good.Frames, read.Frames);
        var steps = read.Script().Steps;
        Assert.Equal(-8.260786E-11f, ((AxisAction)((HandAction)steps[0]).Inner).Value);
        Assert.Equal(12.049988f, steps[0].Time);
    }

    public static TheoryData<string, string> BadFiles()
    {
        var good = ReplayFile.Write(Good);
        var lines = good.Split('\n');
        string Signed(Replay replay) => ReplayFile.Write(replay);
        return new TheoryData<string, string>
        {
            { "", "bad.txt: not a replay file (it does not start with '#: propwash replay 1')" },
            { "0.2 click Start\n1 quit\n", "bad.txt: not a replay file (it does not start with '#: propwash replay 1')" },
            { good.Replace("#: propwash replay 1", "#: propwash replay 2"), "bad.txt: replay version '2' is not one this game reads (it reads 1)" },
            { string.Join('\n', lines.Take(lines.Length / 2)), "bad.txt: truncated: the checksum line is missing at the end" },
            { good.Replace("#: aircraft 2", "#: aircraft 3"), "bad.txt: the checksum does not match: the file was damaged or edited" },
            { good.Replace("12.1 key Space down", "12.1 key Space up"), "bad.txt: the checksum does not match: the file was damaged or edited" },
            { Signed(Good with { Level = 26 }), "bad.txt: line 2: mission 26 does not exist (there are 25)" },
            { Signed(Good with { ModeDb = 1, Level = 12 }), "bad.txt: line 2: race 12 does not exist (there are 11)" },
            { Signed(Good with { Aircraft = 5 }), "bad.txt: line 3: aircraft 5 does not exist (there are 4)" },
            { Signed(Good with { Body = "#: colour red\n" }), "bad.txt: line 18: unknown line '#: colour red'" },
            { Signed(Good with { Body = "# a note\n" }), "bad.txt: line 18: unknown line '# a note'" },
            { Signed(Good with { Body = "1.5 jump\n" }), "bad.txt:18: unknown action 'jump' (expected click, key, pad, slider, axis, button, drag, send, screenshot, quit, mouse, wheel, screen, focus, press or hand)" },
            { Signed(Good with { Body = "1.5 hand key Space down\n" }), "bad.txt:18: hand needs a slider, axis, button or press after it: TIME hand slider|axis|button|press ..." },
            { Signed(Good with { Frames = [(0.5f, 1)] }), "bad.txt: line 17: '0.5' is not a frame length of 0 to 0.1 s, with a count of at least 1" },
            { Signed(Good with { Frames = [] }), "bad.txt: the header has no '#: frames' line" },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_does_not_hold_up_is_refused_with_one_line_naming_it_and_the_fault(string text, string message)
    {
        var refused = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(text, "bad.txt"));

        Assert.Equal(message, refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        var refused = Assert.Throws<ReplayFileException>(() => ReplayFile.Read("/no/such/replay.txt"));

        Assert.Equal("/no/such/replay.txt: cannot be read: no such file", refused.Message);
    }
}
