using Propwash.Platform;

namespace Propwash.Game;

/// <summary>How a run stood when its recording ended.</summary>
public enum RunOutcome
{
    Unfinished,
    Completed,
    Failed,
}

/// <summary>Reads a run's outcome off its panels, the same way for the run and for its replay.</summary>
public static class RunOutcomes
{
    public static RunOutcome Of(Runtime runtime) => Of(new RunControllers(runtime).Current);

    public static RunOutcome Of(LevelRun? run)
    {
        if (run is null)
        {
            return RunOutcome.Unfinished;
        }
        if (run.CompletePanel is { IsShown: true })
        {
            return RunOutcome.Completed;
        }
        return run.FailPanel is { IsShown: true } ? RunOutcome.Failed : RunOutcome.Unfinished;
    }
}
