using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Records the flown aircraft's track beside the run's score, from the start button to the win, on the
/// game clock; on completion the score hands the track to the ghost shelf. The buffer is made once, when
/// the run starts, so steady flight records without allocating.
/// </summary>
public sealed class GhostRecorder : Script
{
    /// <summary>Ten minutes at the full rate; a longer run is thinned to fit.</summary>
    public const int Capacity = 12000;

    public Transform? Aircraft { get; init; }

    /// <summary>A leg of the aircraft's visible gear: shown while the gear is out.</summary>
    public SceneObject? GearLeg { get; init; }

    /// <summary>The aircraft flown, 1 to 4.</summary>
    public int AircraftNumber { get; init; } = 1;

    private GhostTrack? track;
    private RunScore? score;
    private bool finished;

    /// <summary>What has been recorded so far; null on a run with no aircraft to follow.</summary>
    public GhostTrack? Track => track;

    protected override void OnStart()
    {
        score = GetComponent<RunScore>();
        if (Aircraft is not null && score is not null)
        {
            track = new GhostTrack(Capacity);
        }
    }

    protected override void OnAfterFrame()
    {
        if (track is null || finished || score?.StartedAt is not { } start)
        {
            return;
        }
        if (score.FinishedAt is { } end)
        {
            Finish(end - start);
            return;
        }
        track.Offer(Sample(Runtime.Clock.Time - start));
    }

    /// <summary>Offers the run as its level's ghost: the track ends where the aircraft was when the level was won.</summary>
    public void Keep(int levelKeyNumber)
    {
        if (track is null || score is null)
        {
            return;
        }
        Finish(score.Seconds);
        GhostShelf.Keep(Runtime, new GhostRun(levelKeyNumber, AircraftNumber, PersonalBests.Milliseconds(score.Seconds), track));
    }

    private void Finish(float seconds)
    {
        if (finished)
        {
            return;
        }
        finished = true;
        track!.Add(Sample(seconds));
    }

    private GhostSample Sample(float time) =>
        new(time, Aircraft!.Position, Aircraft.Rotation, GearLeg is null || GearLeg.IsShown);
}
