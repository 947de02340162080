/*
 * Flies a whole mission in a headless process and checks the flight from its trace file. The input
 * script only opens the throttle, so the take-off and level wings must come without any stick
 * input. The trace rows are split at the first one clearly above standing height, and each half is
 * checked separately.
 */
using System.Globalization;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

public sealed class FlightRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Mission_1_headless_with_the_lever_at_full_takes_the_trainer_off_and_up_wings_level()
    {
        var input = temp.File("take-off.txt");
        File.WriteAllText(input, "# lever to full, stick left alone\n0.5 slider Throttle 1\n60 quit\n");
        var trace = temp.File("flight.csv");

        var run = DesktopProgram.Run(false, "--data-dir", temp.Path, "--headless", "--mission", "1", "--aircraft", "1", "--input", input, "--strict-input", "--trace", trace);

        Assert.True(run.ExitCode == 0, run.Errors);
        var rows = File.ReadAllLines(trace).Skip(1).Select(line => line.Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray()).ToList();
        // Column positions in a trace row; they must follow the order in which the program writes
        // them.
        const int T = 0, Y = 2, Speed = 4, Altitude = 5, Roll = 7;
        var standing = LevelFiles.All[0].Airfield.FieldHeight + 0.05f + AircraftSpecs.Trainer.StandingHeight;
        // TakeWhile stops at the first higher row, so everything after it counts as airborne, even
        // a later return to the ground.
        var onRunway = rows.TakeWhile(r => r[Y] < standing + 0.3f).ToList();
        var airborne = rows.Skip(onRunway.Count).ToList();
        Assert.True(onRunway.Max(r => r[Speed]) > 70f, $"top speed on the runway {onRunway.Max(r => r[Speed])}");
        Assert.Contains(airborne, r => r[T] < 60f && r[Altitude] > 50f);
        // Roll is in radians, so the 5-degree limit becomes about 0.087.
        Assert.True(airborne.Max(r => MathF.Abs(r[Roll])) < 5f * MathF.PI / 180f, "the wings stay level");
        // A last row near 60 shows that the run lasted until the scripted quit.
        Assert.InRange(rows[^1][T], 59.9f, 60.1f);
    }
}
