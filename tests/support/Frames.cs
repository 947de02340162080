using Propwash.Platform;

namespace Propwash.Tests.Support;

/// <summary>Steps a runtime by hand, in frames short enough that the clock's catch-up cap never bites.</summary>
public static class Frames
{
    public const float Step = 0.02f;

    public static void Run(Runtime runtime, int frames, float seconds = Step)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.Tick(seconds);
        }
    }

    /// <summary>Runs frames of <see cref="Step"/> until about <paramref name="seconds"/> of real time have passed.</summary>
    public static void RunFor(Runtime runtime, float seconds) => Run(runtime, (int)MathF.Round(seconds / Step));

    /// <summary>
    /// Runs frames one by one and counts those that allocate at all on this thread. Counting frames rather
    /// than bytes lets a one-off pass, such as a sound still queued on a busy machine and made here on its
    /// first play; anything allocated every frame, or every few frames, still shows.
    /// </summary>
    public static int CountAllocating(Runtime runtime, int frames)
    {
        var allocating = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Tick(Step);
            if (GC.GetAllocatedBytesForCurrentThread() > before)
            {
                allocating++;
            }
        }
        return allocating;
    }
}
