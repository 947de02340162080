using BenchmarkDotNet.Attributes;
using Propwash.Platform;

namespace Propwash.Bench;

/// <summary>One frame of a scene of 1,000 scripts with per-frame work and 100 delayed calls pending.</summary>
[MemoryDiagnoser]
public class TickBenchmark
{
    private const int Scripts = 1000;
    private const int PendingCalls = 100;
    private const float Frame = 1f / 60f;

    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        runtime.Settings.SetInt("joysticktiltcontrol", 1);
        for (var i = 0; i < Scripts; i++)
        {
            var spinner = runtime.CreateObject("prop" + i).AddComponent<Spinner>();
            if (i < PendingCalls)
            {
                // Repeating, so they stay pending for the whole run and a few fall due every frame.
                spinner.CallRepeating(nameof(Spinner.Blink), 0.5f + i * 0.01f, 1f);
            }
        }
        runtime.Tick(Frame);
    }

    [Benchmark]
    public void Tick() => runtime.Tick(Frame);
}
