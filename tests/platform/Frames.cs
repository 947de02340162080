/*
 * Steps a runtime through frames of a sixtieth of a second, by count or by a time rounded up: 0.51
 * s takes 31 frames.
 */
using Propwash.Platform;

namespace Propwash.Tests.Platform;

public static class Frames
{
    public const float Sixtieth = 1f / 60f;

    public static void Run(Runtime runtime, int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            runtime.Tick(Sixtieth);
        }
    }

    public static void RunSeconds(Runtime runtime, float seconds) => Run(runtime, (int)MathF.Ceiling(seconds / Sixtieth));
}
