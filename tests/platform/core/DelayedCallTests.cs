/*
 * Exercises the two kinds of timer a script can start, calls scheduled by method name and routines
 * written as iterators, along with the physics steps that follow the same scaled clock. The tests
 * advance the runtime by hand through Tick or the Frames helpers, so time moves only when they
 * ask. The nested Caller script records what ran, and when, in public fields that the tests read
 * between frames. Most tests run one frame before scheduling, so that start-up is behind them.
 */
using System.Collections;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Core;

public class DelayedCallTests
{
    private readonly Runtime runtime = new();
    private readonly Caller caller;

    public DelayedCallTests() => caller = runtime.CreateObject("caller").AddComponent<Caller>();

    public static TheoryData<string> Timers => new() { "call", "routine" };

    /// <summary>
    /// The same timeline is run for a scheduled call and for a routine, since both must count
    /// scaled time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Timers))]
    public void A_timer_freezes_at_time_scale_zero_and_resumes_where_it_stopped(string timer)
    {
        Frames.Run(runtime, 1);
        if (timer == "call")
        {
            caller.CallLater(nameof(Caller.Ping), 1f);
        }
        else
        {
            caller.StartRoutine(caller.PingAfter(1f));
        }
        // The wait of 1 second uses up 0.6, then nothing during the 5 seconds at scale zero, then
        // 0.3, which makes 0.9 and is still too early. The last 0.2 brings it to 1.1, so the timer
        // fires there.
        Frames.RunFor(runtime, 0.6f);
        runtime.Clock.TimeScale = 0f;
        Frames.RunFor(runtime, 5f);
        Assert.Empty(caller.Pings);
        // Only scheduled calls count as pending; a waiting routine is not reported.
        Assert.Equal(timer == "call", caller.IsCallPending(nameof(Caller.Ping)));

        runtime.Clock.TimeScale = 1f;
        Frames.RunFor(runtime, 0.3f);
        Assert.Empty(caller.Pings);
        Frames.RunFor(runtime, 0.2f);
        var fired = Assert.Single(caller.Pings);
        // Ping records the scaled clock, so the frozen 5 seconds do not appear in it. Two steps of
        // slack cover the opening frame and the rounding up to a whole frame.
        Assert.InRange(fired, 1f, 1f + 2 * Frames.Step);
        Assert.False(caller.IsCallPending(nameof(Caller.Ping)));
    }

    [Fact]
    public void Time_scale_zero_runs_no_physics_step_and_half_scale_runs_half_as_many()
    {
        Frames.Run(runtime, 1);
        // Later counts are compared with this one, so steps made in the opening frame do not
        // matter.
        var steps = caller.PhysicsSteps;
        runtime.Clock.TimeScale = 0f;
        Frames.Run(runtime, 50);
        Assert.Equal(steps, caller.PhysicsSteps);

        runtime.Clock.TimeScale = 0.5f;
        Frames.Run(runtime, 50);
        // At half scale, 50 frames bring 25 physics steps.
        Assert.Equal(steps + 25, caller.PhysicsSteps);
    }

    [Fact]
    public void Cancelling_by_name_stops_only_that_name_and_pending_reports_it()
    {
        Frames.Run(runtime, 1);
        caller.CallLater(nameof(Caller.Ping), 0.5f);
        // A second Ping with another delay shows that one cancel removes every pending call of
        // that name, not just the first.
        caller.CallLater(nameof(Caller.Ping), 0.7f);
        caller.CallLater(nameof(Caller.Pong), 0.5f);
        Assert.True(caller.IsCallPending(nameof(Caller.Ping)));
        Assert.True(caller.IsAnyCallPending());

        caller.CancelCall(nameof(Caller.Ping));
        Assert.False(caller.IsCallPending(nameof(Caller.Ping)));
        Assert.True(caller.IsCallPending(nameof(Caller.Pong)));

        Frames.RunFor(runtime, 1f);
        Assert.Empty(caller.Pings);
        Assert.Equal(1, caller.Pongs);
        Assert.False(caller.IsAnyCallPending());
    }

    [Fact]
    public void Cancelling_all_calls_leaves_other_scripts_alone()
    {
        // Another instance of the same class schedules the same method name, so cancelling must go
        // by the script instance and not by name or type.
        var other = runtime.CreateObject("other").AddComponent<Caller>();
        Frames.Run(runtime, 1);
        caller.CallLater(nameof(Caller.Ping), 0.1f);
        caller.CallRepeating(nameof(Caller.Pong), 0.1f, 0.1f);
        other.CallLater(nameof(Caller.Ping), 0.1f);

        caller.CancelAllCalls();
        Frames.RunFor(runtime, 0.5f);

        Assert.False(caller.IsAnyCallPending());
        Assert.Empty(caller.Pings);
        Assert.Equal(0, caller.Pongs);
        Assert.Single(other.Pings);
    }

    [Fact]
    public void A_method_that_does_not_exist_is_refused_when_scheduled()
    {
        // The name is checked inside CallLater, so a misspelling fails where it was written,
        // before any frame runs, and the message quotes it.
        var e = Assert.Throws<ArgumentException>(() => caller.CallLater("Pnig", 1f));
        Assert.Contains("Pnig", e.Message);
    }

    [Fact]
    public void A_repeating_call_fires_on_its_interval_until_cancelled()
    {
        Frames.Run(runtime, 1);
        caller.CallRepeating(nameof(Caller.Pong), 0.1f, 0.25f);
        Frames.RunFor(runtime, 1f);
        // Due at 0.1, 0.35, 0.6 and 0.85.
        Assert.Equal(4, caller.Pongs);
        // Unlike a single call, a repeating one stays pending after it fires.
        Assert.True(caller.IsCallPending(nameof(Caller.Pong)));

        caller.CancelCall(nameof(Caller.Pong));
        Frames.RunFor(runtime, 1f);
        Assert.Equal(4, caller.Pongs);
    }

    [Fact]
    public void A_repeat_cancelled_by_a_call_due_in_the_same_frame_never_fires()
    {
        Frames.Run(runtime, 1);
        // Scheduled ahead of the repeat and due at the same moment. The cancel must therefore also
        // drop a call that is already due in the frame being processed.
        caller.CallLater(nameof(Caller.CancelPong), 0.1f);
        caller.CallRepeating(nameof(Caller.Pong), 0.1f, 0.1f);
        Frames.RunFor(runtime, 1f);
        Assert.Equal(0, caller.Pongs);
        Assert.False(caller.IsCallPending(nameof(Caller.Pong)));
    }

    [Fact]
    public void A_repeat_that_cancels_itself_fires_no_more()
    {
        Frames.Run(runtime, 1);
        caller.StopPongAfter = 3;
        // Pong cancels itself from inside its third run. The repeat must not be queued again once
        // that run returns, or the 2 seconds would bring many more.
        caller.CallRepeating(nameof(Caller.Pong), 0f, 0.1f);
        Frames.RunFor(runtime, 2f);
        Assert.Equal(3, caller.Pongs);
    }

    [Fact]
    public void A_call_asked_for_again_after_it_repeated_and_was_cancelled_runs_once_on_its_new_time_and_builds_nothing()
    {
        Frames.Run(runtime, 1);
        // Another method first, so that what runs once per process (compiling) is behind the measured call.
        caller.CallLater(nameof(Caller.Pong), 0f);
        Frames.Run(runtime, 2);
        caller.CallLater(nameof(Caller.Pong), 0f);
        caller.CallRepeating(nameof(Caller.Ping), 0.1f, 0.1f);
        Frames.RunFor(runtime, 0.25f);
        // By now Ping has repeated, so it has been looked up and called before, and cancelling
        // leaves no pending entry for it.
        caller.CancelCall(nameof(Caller.Ping));
        Frames.Run(runtime, 1);
        // The runs before the cancel are counted so that they can be skipped below.
        var earlier = caller.Pings.Count;
        var asked = runtime.Clock.Time;

        var before = GC.GetAllocatedBytesForCurrentThread();
        caller.CallLater(nameof(Caller.Ping), 0.5f);
        // Only the scheduling is measured. The frames are left out, because running Ping adds to a
        // list that may have to grow.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Frames.RunFor(runtime, 2f);

        Assert.Equal(0, allocated);
        // A single new entry shows that the call neither brings back the old 0.1 second repeat nor
        // runs twice.
        var again = Assert.Single(caller.Pings.Skip(earlier));
        Assert.InRange(again, asked + 0.5f, asked + 0.5f + 2 * Frames.Step);
    }

    [Fact]
    public void A_call_scheduled_from_inside_a_call_runs_on_the_next_frame_even_with_no_delay()
    {
        Frames.Run(runtime, 1);
        caller.CallLater(nameof(Caller.ScheduleEcho), 0.05f);
        var frames = 0;
        // An EchoFrame of 0 means Echo has not run yet. The limit of 20 frames keeps a lost call
        // from looping forever, and the assertion below then fails.
        while (caller.EchoFrame == 0 && frames++ < 20)
        {
            runtime.Tick(Frames.Step);
        }
        // Running Echo in the frame that scheduled it would make the numbers equal, and a method
        // that reschedules itself with no delay could then keep that frame from ending.
        Assert.Equal(caller.ScheduleFrame + 1, caller.EchoFrame);
    }

    [Fact]
    public void A_call_made_during_the_frame_with_no_delay_runs_on_the_next_frame()
    {
        // Here the call is scheduled from OnFrame instead of from another scheduled call. The
        // first tick schedules it and the second runs it.
        caller.PingFromFrame = true;
        runtime.Tick(Frames.Step);
        Assert.Empty(caller.Pings);
        runtime.Tick(Frames.Step);
        Assert.Single(caller.Pings);
    }

    [Fact]
    public void A_routine_waits_scaled_seconds_frames_and_nested_routines_and_stops_with_its_object()
    {
        Frames.Run(runtime, 1);
        var steps = new List<string>();
        caller.StartRoutine(Steps(steps));
        // StartRoutine runs the body up to its first yield at once, before any tick.
        Assert.Equal(["begin"], steps);
        runtime.Tick(Frames.Step);
        Assert.Equal(["begin", "next frame"], steps);
        Frames.RunFor(runtime, 0.5f);
        // The inner routine waits 0.3 of the 0.5 seconds, and the outer one continues after it
        // ends. The outer routine is then inside its 1 second wait.
        Assert.Equal(["begin", "next frame", "inner", "after inner"], steps);

        // Hiding ends the routine for good instead of pausing it: showing the object again and
        // waiting past the second adds no fifth entry, and no routine is left running.
        caller.SceneObject.Hide();
        Frames.RunFor(runtime, 2f);
        caller.SceneObject.Show();
        Frames.RunFor(runtime, 2f);
        Assert.Equal(4, steps.Count);
        Assert.Equal(0, runtime.Routines.RunningCount);

        IEnumerator Steps(List<string> log)
        {
            log.Add("begin");
            yield return null;
            log.Add("next frame");
            yield return Inner(log);
            log.Add("after inner");
            yield return Wait.Seconds(1f);
            log.Add("never, the object was hidden");
        }

        IEnumerator Inner(List<string> log)
        {
            yield return Wait.Seconds(0.3f);
            log.Add("inner");
        }
    }

    /// <summary>
    /// Its methods are public and mostly take no arguments, so the tests can schedule them by name.
    /// The counters and frame numbers start at zero, which the tests read as "has not run".
    /// </summary>
    private sealed class Caller : Script
    {
        public readonly List<float> Pings = new();
        public int Pongs;
        public int PhysicsSteps;
        /// <summary>
        /// Pong cancels its own repeat when its count equals this value; -1 is never reached, so by
        /// default it keeps repeating.
        /// </summary>
        public int StopPongAfter = -1;
        public bool PingFromFrame;
        public int ScheduleFrame;
        public int EchoFrame;

        public void Ping() => Pings.Add(Runtime.Clock.Time);

        public void Pong()
        {
            Pongs++;
            if (Pongs == StopPongAfter)
            {
                CancelCall(nameof(Pong));
            }
        }

        public void CancelPong() => CancelCall(nameof(Pong));

        public void ScheduleEcho()
        {
            ScheduleFrame = Runtime.Clock.FrameCount;
            CallLater(nameof(Echo), 0f);
        }

        public void Echo() => EchoFrame = Runtime.Clock.FrameCount;

        public IEnumerator PingAfter(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Ping();
        }

        protected override void OnPhysicsStep() => PhysicsSteps++;

        protected override void OnFrame()
        {
            if (PingFromFrame)
            {
                // Cleared before scheduling so that later frames do not add further calls.
                PingFromFrame = false;
                CallLater(nameof(Ping), 0f);
            }
        }
    }
}
