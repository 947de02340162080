using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Keeps the score of one level run beside its run controller: the flying time from the start button
/// to the moment the level was won, the rings and drops made, the race margin and the landing. On
/// completion it rates the run, keeps the personal bests and the ghost, and fills the completion panel's stars.
/// </summary>
public sealed class RunScore : Script
{
    /// <summary>The level's par time in seconds, set by the scene; tests put in a par of their own on a built scene.</summary>
    public float ParSeconds { get; set; }
    public int RingsTotal { get; init; }
    public int DropsTotal { get; init; }
    public CompletionStars? Panel { get; init; }

    private float? startedAt;
    private float? finishedAt;
    private int rings;
    private int drops;
    private RaceFinish? race;
    private bool endedInAir;

    /// <summary>The rating of the completed run, null until then.</summary>
    public StarRating? Rating { get; private set; }

    public float Seconds => (finishedAt ?? Runtime.Clock.Time) - (startedAt ?? 0f);

    /// <summary>The game time of the start button, null before it.</summary>
    public float? StartedAt => startedAt;

    /// <summary>The game time the level was won, null until then.</summary>
    public float? FinishedAt => finishedAt;

    public void Started() => startedAt ??= Runtime.Clock.Time;

    public void Ring() => rings = Math.Min(rings + 1, RingsTotal);

    public void Dropped()
    {
        drops = Math.Min(drops + 1, DropsTotal);
        EndedInAir();
    }

    /// <summary>Through the finish gate or with the drop: the level was won in the air, so no landing is judged.</summary>
    public void EndedInAir()
    {
        endedInAir = true;
        Finished();
    }

    /// <summary>The moment the level was won; the first call counts, later ones (the panel after its delay) do not.</summary>
    public void Finished() => finishedAt ??= Runtime.Clock.Time;

    /// <summary>The player crossed the finish first; the margin is how long the nearest rival still needs.</summary>
    public void RaceWon(System.Numerics.Vector3 player)
    {
        Finished();
        race ??= new RaceFinish(1, RaceMargin.Seconds(Runtime.FindAllOfType<TrafficController>(), player));
    }

    /// <summary>Rates the run once, records it and shows it on the panel.</summary>
    public void Complete(LevelRun run, int levelKeyNumber)
    {
        if (Rating is not null)
        {
            return;
        }
        Finished();
        var report = new RunReport(
            Seconds,
            ParSeconds,
            DropsTotal > 0 ? drops : rings,
            DropsTotal > 0 ? DropsTotal : RingsTotal,
            DropsTotal > 0 ? RunObjectives.Drops : RunObjectives.Rings,
            Landing(run),
            race);
        Rating = StarRules.Rate(report);
        Runtime.Log.Debug($"Run rated {Rating.Stars} stars in {StarRules.Clock(report.Seconds)} against par {StarRules.Clock(ParSeconds)}, {report.Landing?.ToString() ?? "no landing"}: {string.Join("; ", Rating.Reasons)}");
        var bests = new PersonalBests(Runtime.Settings);
        var newBest = bests.Record(levelKeyNumber, Rating, report.Seconds);
        GetComponent<GhostRecorder>()?.Keep(levelKeyNumber);
        Panel?.Show(Rating, report.Seconds, bests.Seconds(levelKeyNumber) ?? report.Seconds, newBest);
    }

    private Touchdown? Landing(LevelRun run)
    {
        if (endedInAir || (!run.EndsWithLanding && !run.Setup.SpotLanding))
        {
            return null;
        }
        foreach (var recorder in Runtime.FindAllOfType<TouchdownRecorder>())
        {
            if (recorder.Last is { } last)
            {
                return LandingJudge.Judge(Runtime, last, recorder.Transform.Position, run.Setup.SpotLanding, run.OnSpot);
            }
        }
        return null;
    }
}
