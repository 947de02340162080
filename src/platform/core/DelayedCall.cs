/*
 * Carries one scheduled call and the state DelayedCalls uses to order, repeat and cancel it.
 */
namespace Propwash.Platform;

internal sealed class DelayedCall
{
    private readonly Action call;

    public DelayedCall(Script target, string methodName, Action call, float due, float interval, int scheduledFrame, long order)
    {
        Target = target;
        MethodName = methodName;
        this.call = call;
        Due = due;
        Interval = interval;
        ScheduledFrame = scheduledFrame;
        Order = order;
    }

    public Script Target { get; }

    public string MethodName { get; }

    public float Due { get; set; }

    /// <summary>Seconds between repeats; negative for a single call.</summary>
    public float Interval { get; }

    /// <summary>
    /// Frame in which the call was scheduled or last run; it runs only in a later one.
    /// </summary>
    public int ScheduledFrame { get; set; }

    public long Order { get; }

    /// <summary>
    /// Marks a finished or cancelled call, which stays listed until RunDue sweeps it out.
    /// </summary>
    public bool Dead { get; set; }

    public void Invoke() => call();
}
