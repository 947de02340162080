/*
 * Keeps a list of pending script calls and runs those whose time has come. Schedule resolves the
 * method name to a delegate and adds an entry; RunDue gathers the due entries into a second list,
 * sorts and invokes them, then sweeps out the dead ones. Cancelling only marks an entry, so
 * scripts may schedule or cancel from inside a running call.
 */
namespace Propwash.Platform;

/// <summary>Calls of script methods by name, due in scaled game time and run from the frame loop.</summary>
public sealed class DelayedCalls
{
    private readonly Clock clock;
    private readonly List<DelayedCall> calls = new();
    private readonly List<DelayedCall> due = new();
    private readonly ScriptMethods methods = new();
    /// <summary>
    /// List.Sort is not stable, so equal due times fall back to the scheduling order.
    /// </summary>
    private readonly Comparison<DelayedCall> byDueTime = (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);
    private readonly Predicate<DelayedCall> isDead = call => call.Dead;
    private long nextOrder;

    internal DelayedCalls(Clock clock) => this.clock = clock;

    public int PendingCount
    {
        get
        {
            var count = 0;
            foreach (var call in calls)
            {
                if (!call.Dead)
                {
                    count++;
                }
            }
            return count;
        }
    }

    internal void Schedule(Script target, string methodName, float delay, float interval)
    {
        var method = methods.Find(target.GetType(), methodName)
            ?? throw new ArgumentException($"{target.GetType().Name} has no parameterless method '{methodName}' to call later.", nameof(methodName));
        calls.Add(new DelayedCall(
            target,
            methodName,
            method.CreateDelegate<Action>(target),
            clock.Time + MathF.Max(delay, 0f),
            interval,
            clock.FrameCount,
            nextOrder++));
    }

    /// <summary>
    /// A null method name matches every call of the target.
    /// </summary>
    internal void Cancel(Script target, string? methodName)
    {
        foreach (var call in calls)
        {
            if (call.Target == target && (methodName is null || call.MethodName == methodName))
            {
                call.Dead = true;
            }
        }
    }

    internal bool IsPending(Script target, string? methodName)
    {
        foreach (var call in calls)
        {
            if (!call.Dead && call.Target == target && (methodName is null || call.MethodName == methodName))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Runs what is due, earliest first; calls made by these calls wait for the next frame.</summary>
    internal void RunDue()
    {
        var now = clock.Time;
        var frame = clock.FrameCount;
        foreach (var call in calls)
        {
            // The frame test holds back a call scheduled during this frame even when its delay is
            // zero.
            if (!call.Dead && call.Due <= now && call.ScheduledFrame < frame)
            {
                due.Add(call);
            }
        }
        if (due.Count > 1)
        {
            due.Sort(byDueTime);
        }
        foreach (var call in due)
        {
            // An earlier call in this same pass may have cancelled this one.
            if (call.Dead)
            {
                continue;
            }
            if (call.Interval < 0f)
            {
                // Marked before invoking, so the method sees itself as no longer pending and can
                // schedule itself again.
                call.Dead = true;
            }
            else
            {
                // Repeats keep their beat but do not pile up: due at 1.0 with interval 0.5 and run
                // at 1.1, the next is due at 1.5; run at 2.0, it is due at 2.0, not twice. A zero
                // interval runs once per frame.
                call.Due = call.Interval > 0f ? MathF.Max(call.Due + call.Interval, now) : now;
                call.ScheduledFrame = frame;
            }
            call.Invoke();
        }
        due.Clear();
        calls.RemoveAll(isDead);
    }
}
