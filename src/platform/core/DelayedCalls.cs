namespace Propwash.Platform;

/// <summary>
/// Calls of script methods by name, due in scaled game time and run from the frame loop. A call that ran
/// or was cancelled is kept, bound to its script and method, for the next time the script asks for the
/// same one: a script calling the same methods later again and again builds nothing after the first time.
/// </summary>
public sealed class DelayedCalls
{
    private readonly Clock clock;
    private readonly List<DelayedCall> calls = new();
    private readonly List<DelayedCall> due = new();
    private readonly Dictionary<(Script, string), DelayedCall> resting = new();
    private readonly List<(Script, string)> leaving = new();
    private readonly ScriptMethods methods = new();
    private readonly Comparison<DelayedCall> byDueTime = (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);
    private long nextOrder;

    // Room in each list and in the rest for every call there is: once a call is made, running and resting it builds nothing.
    private int room;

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
        if (!resting.Remove((target, methodName), out var call))
        {
            call = new DelayedCall(target, methodName, method.CreateDelegate<Action>(target));
            MakeRoomForOneMore();
        }
        call.Start(clock.Time + MathF.Max(delay, 0f), interval, clock.FrameCount, nextOrder++);
        calls.Add(call);
    }

    internal void Cancel(Script target, string? methodName)
    {
        foreach (var call in calls)
        {
            if (call.Target == target && (methodName is null || call.MethodName == methodName))
            {
                call.Dead = true;
            }
        }
        if (methodName is null)
        {
            Forget(target);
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
            if (call.Dead)
            {
                continue;
            }
            if (call.Interval < 0f)
            {
                call.Dead = true;
            }
            else
            {
                call.Due = call.Interval > 0f ? MathF.Max(call.Due + call.Interval, now) : now;
                call.ScheduledFrame = frame;
            }
            call.Invoke();
        }
        due.Clear();
        RestDead();
    }

    private void MakeRoomForOneMore()
    {
        var needed = calls.Count + resting.Count + 1;
        if (needed <= room)
        {
            return;
        }
        room = Math.Max(needed, room * 2);
        calls.EnsureCapacity(room);
        due.EnsureCapacity(room);
        resting.EnsureCapacity(room);
    }

    private void RestDead()
    {
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Dead)
            {
                resting[(call.Target, call.MethodName)] = call;
            }
            else
            {
                calls[kept++] = call;
            }
        }
        calls.RemoveRange(kept, calls.Count - kept);
    }

    // A script that cancels all its calls, as one being destroyed does, keeps none resting either.
    private void Forget(Script target)
    {
        foreach (var key in resting.Keys)
        {
            if (key.Item1 == target)
            {
                leaving.Add(key);
            }
        }
        foreach (var key in leaving)
        {
            resting.Remove(key);
        }
        leaving.Clear();
    }
}
