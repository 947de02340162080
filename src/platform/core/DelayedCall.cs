namespace Propwash.Platform;

internal sealed class DelayedCall
{
    private readonly Action call;

    public DelayedCall(Script target, string methodName, Action call)
    {
        Target = target;
        MethodName = methodName;
        this.call = call;
    }

    public Script Target { get; }

    public string MethodName { get; }

    public float Due { get; set; }

    /// <summary>Seconds between repeats; negative for a single call.</summary>
    public float Interval { get; private set; }

    /// <summary>
    /// Frame in which the call was scheduled or last run; it runs only in a later one.
    /// </summary>
    public int ScheduledFrame { get; set; }

    public long Order { get; private set; }

    /// <summary>
    /// Marks a finished or cancelled call, which stays listed until RunDue sweeps it out.
    /// </summary>
    public bool Dead { get; set; }

    /// <summary>Sets the call going, the first time or again after it ran or was cancelled.</summary>
    public void Start(float due, float interval, int scheduledFrame, long order)
    {
        Due = due;
        Interval = interval;
        ScheduledFrame = scheduledFrame;
        Order = order;
        Dead = false;
    }

    public void Invoke() => call();
}
