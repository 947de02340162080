using System.Collections;

namespace Propwash.Platform;

/// <summary>A running timed routine; yield it from another routine to wait for it to end.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingFor;

    internal Routine(Script owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Script Owner { get; }

    public bool IsDone { get; private set; }

    internal int LastRunFrame { get; private set; }

    internal void Stop() => IsDone = true;

    /// <summary>Advances the routine if what it waits for is over.</summary>
    internal void Step(Clock clock)
    {
        if (!IsDone && IsReady(clock))
        {
            Run(clock);
        }
    }

    /// <summary>Runs up to the next wait, whatever the current one is.</summary>
    internal void Run(Clock clock)
    {
        LastRunFrame = clock.FrameCount;
        waitingFor = null;
        while (stack.Count > 0 && !IsDone)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait wait:
                    wait.Begin(clock);
                    waitingFor = wait;
                    return;
                default:
                    waitingFor = top.Current;
                    return;
            }
        }
        IsDone = true;
    }

    private bool IsReady(Clock clock) => waitingFor switch
    {
        Wait wait => wait.IsOver(clock),
        Routine other => other.IsDone,
        _ => clock.FrameCount > LastRunFrame,
    };
}
