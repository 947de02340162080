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
}
