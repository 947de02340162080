namespace Propwash.Tests.Support;

/// <summary>
/// Runs the items of a heavy test on threads of its own rather than the task pool: queued pool work can be
/// run inline by any other test that waits on a task, which would charge that test's thread for it.
/// </summary>
public static class SideBySide
{
    public static void For(int count, Action<int> body)
    {
        var next = -1;
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        var threads = new Thread[Math.Min(count, Environment.ProcessorCount)];
        for (var t = 0; t < threads.Length; t++)
        {
            threads[t] = new Thread(() =>
            {
                for (var i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
                {
                    try
                    {
                        body(i);
                    }
                    catch (Exception e)
                    {
                        failures.Enqueue(e);
                    }
                }
            });
            threads[t].Start();
        }
        foreach (var thread in threads)
        {
            thread.Join();
        }
        if (!failures.IsEmpty)
        {
            throw new AggregateException(failures);
        }
    }
}
