/*
 * Has one engine system register another from inside BeforeFrame, then counts the newcomer's
 * frames.
 */
using Propwash.Platform;

namespace Propwash.Tests.Platform.Core;

public class EngineSystemTests
{
    [Fact]
    public void A_system_added_while_the_systems_run_joins_the_same_frame()
    {
        var runtime = new Runtime();
        var late = new CountingSystem();
        runtime.AddSystem(new AddingSystem(runtime, late));

        runtime.Tick(0.02f);
        runtime.Tick(0.02f);

        // Two ticks and two frames: the late system ran in the tick that added it. Waiting for the
        // next would give 1.
        Assert.Equal(2, late.Frames);
    }

    private sealed class CountingSystem : IEngineSystem
    {
        public int Frames { get; private set; }

        public void BeforeFrame() => Frames++;
    }

    private sealed class AddingSystem(Runtime runtime, IEngineSystem late) : IEngineSystem
    {
        private bool added;

        public void BeforeFrame()
        {
            // Without the flag the second tick would register the same system again.
            if (!added)
            {
                added = true;
                runtime.AddSystem(late);
            }
        }
    }
}
