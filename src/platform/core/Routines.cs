using System.Collections;

namespace Propwash.Platform;

/// <summary>The timed routines of all scripts, resumed once per frame after the delayed calls.</summary>
public sealed class Routines
{
    private readonly Clock clock;
    private readonly List<Routine> running = new();
    private readonly Predicate<Routine> isDone = routine => routine.IsDone;

    internal Routines(Clock clock) => this.clock = clock;

    public int RunningCount => running.Count;

    internal Routine Start(Script owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.SceneObject.IsShownInHierarchy)
        {
            // A hidden object runs no routines, so this one ends before it begins.
            routine.Stop();
            return routine;
        }
        routine.Run(clock);
        if (!routine.IsDone)
        {
            running.Add(routine);
        }
        return routine;
    }

    internal void Stop(Routine routine) => routine.Stop();

    internal void StopAll(Script owner)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void RunDue()
    {
        // Routines started during this pass have already run their first part.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            running[i].Step(clock);
        }
        running.RemoveAll(isDone);
    }
}
