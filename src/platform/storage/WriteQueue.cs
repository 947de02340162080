namespace Propwash.Platform;

/// <summary>
/// Runs file writes one after another on a pool thread, in the order they were handed over, so the frame that
/// keeps something never waits for the disk. A job catches the faults of its files itself and leaves them
/// for its owner to report on the game's thread.
/// </summary>
internal sealed class WriteQueue : IThreadPoolWorkItem
{
    private readonly Queue<Action> jobs = new();
    private bool running;

    public void Add(Action job)
    {
        lock (jobs)
        {
            jobs.Enqueue(job);
            if (running)
            {
                return;
            }
            running = true;
        }
        // A thread of its own would cost the frame its start; a pool thread is waiting already.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Returns once every job handed over so far has run.</summary>
    public void WaitForAll()
    {
        lock (jobs)
        {
            while (running)
            {
                Monitor.Wait(jobs);
            }
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            Action? job;
            lock (jobs)
            {
                if (!jobs.TryDequeue(out job))
                {
                    running = false;
                    Monitor.PulseAll(jobs);
                    return;
                }
            }
            job();
        }
    }
}
