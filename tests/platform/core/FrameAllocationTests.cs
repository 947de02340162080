/*
 * Measures managed memory allocated by `Runtime.Tick` once a scene has settled, and expects
 * exactly zero bytes. The tests share one shape: build a scene, tick until one-off work is done,
 * read the thread's allocation counter, tick again and compare. The counter covers the calling
 * thread, so work handed to another thread would go unmeasured. `Busy` and `Caller` supply the
 * script load for the first two tests, and a shared animator controller supplies it for the third.
 */
using System.Collections;
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Core;

public class FrameAllocationTests
{
    [Fact]
    public void A_running_frame_allocates_nothing()
    {
        var runtime = new Runtime();
        for (var i = 0; i < 50; i++)
        {
            var prop = runtime.CreateObject("prop" + i);
            prop.AddChild("blade");
            var busy = prop.AddComponent<Busy>();
            // First delays run from 0 s to 0.49 s, so the calls fall due in different frames; the
            // 200 warm-up ticks last about 3.3 s, long enough for each to have started repeating.
            busy.CallRepeating(nameof(Busy.Blink), 0.01f * i, 0.1f);
            busy.StartRoutine(busy.EveryFrame());
        }
        runtime.CreateObject("plane").Tag = "Player";
        runtime.Settings.SetInt("Sound", 1);
        for (var i = 0; i < 200; i++)
        {
            runtime.Tick(1f / 60f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            runtime.Tick(1f / 60f);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: the repeating calls must still be pending and the
        // endless routines still running after the measured frames.
        Assert.True(runtime.Calls.PendingCount == 50 && runtime.Routines.RunningCount == 50);
    }

    [Fact]
    public void The_frame_in_which_new_delayed_calls_all_fall_due_and_rest_allocates_nothing()
    {
        var runtime = new Runtime();
        // `ToList` matters, because a lazy query would create a fresh set of objects each time
        // `scripts` is enumerated.
        var scripts = Enumerable.Range(0, 40).Select(i => runtime.CreateObject("prop" + i).AddComponent<Caller>()).ToList();
        runtime.Tick(1f / 60f);
        // Made now, each for the first time: what they need to run and rest later is made with them.
        foreach (var script in scripts)
        {
            script.CallLater(nameof(Caller.Blink), 0.1f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Twelve ticks last 0.2 s, so the calls due at 0.1 s run about halfway and the remaining
        // frames cover the time after they are done.
        for (var i = 0; i < 12; i++)
        {
            runtime.Tick(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(scripts, s => Assert.Equal(1, s.Blinks));
    }

    [Fact]
    public void A_frame_with_animators_playing_and_waiting_on_a_transition_allocates_nothing()
    {
        var runtime = new Runtime();
        var clip = new AnimationClip("swing", loop: true)
            .Add(new PositionTrack("Arm", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, Vector3.UnitX)))
            .Add(new ShownTrack("Light", new Keyframe<bool>(0f, true), new Keyframe<bool>(0.5f, false)));
        // The test sets neither `Stop` nor `Now`, so the transition stays untaken while `swing`
        // keeps playing.
        var controller = new AnimatorController().State("swing", clip).State("rest", new AnimationClip("rest"))
            .Transition("swing", "rest", new AnimatorCondition("Stop", ConditionKind.IsTrue), new AnimatorCondition("Now", ConditionKind.Trigger));
        for (var i = 0; i < 10; i++)
        {
            var rig = runtime.CreateObject("rig" + i);
            // The child names must match the names given to the tracks, or the clip would have
            // nothing to move or hide.
            rig.AddChild("Arm");
            rig.AddChild("Light");
            rig.AddComponent(new Animator { Controller = controller });
        }
        for (var i = 0; i < 100; i++)
        {
            runtime.Tick(1f / 60f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            runtime.Tick(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Caller : Script
    {
        public int Blinks;

        public void Blink() => Blinks++;
    }

    private sealed class Busy : Script
    {
        public int Blinks;
        public int Frames;

        public void Blink() => Blinks++;

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                Frames++;
                yield return null;
            }
        }

        protected override void OnPhysicsStep() => Transform.LocalPosition += Vector3.UnitZ * Runtime.Clock.DeltaTime;

        /// <summary>
        /// Exercises rotation, settings and lookups by path, name, tag and type. The throws turn a
        /// failed lookup into an error, so a cheap miss cannot pass for an allocation-free hit.
        /// </summary>
        protected override void OnFrame()
        {
            Transform.Rotate(Vector3.UnitY, 90f * Runtime.Clock.DeltaTime);
            Runtime.Settings.SetInt("Sound", Runtime.Settings.GetInt("Sound"));
            _ = Transform.Find("blade")!.Position;
            _ = Runtime.Find("prop3/blade") ?? throw new InvalidOperationException("no blade");
            _ = Runtime.Find("prop2") ?? throw new InvalidOperationException("no prop");
            _ = Runtime.FindWithTag("Player") ?? throw new InvalidOperationException("no player");
            _ = Runtime.FindOfType<Busy>() ?? throw new InvalidOperationException("no script");
        }
    }
}
