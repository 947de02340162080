using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Flies the ghost model along a kept track in step with the run's clock: hidden until the start button,
/// then at the pose the best run had that long after its own start, and gone once that run had won.
/// </summary>
public sealed class GhostFlight : Script
{
    public required GhostTrack Track { get; init; }

    /// <summary>The translucent aircraft, a child of this object so hiding it leaves this script running.</summary>
    public required SceneObject Model { get; init; }

    /// <summary>The model's visible gear, shown while the best run's gear was out.</summary>
    public SceneObject? Gear { get; init; }

    public LevelController? Levels { get; init; }

    private RunScore? score;

    protected override void OnStart()
    {
        score = Levels?.CurrentRun?.GetComponent<RunScore>();
        Model.Hide();
    }

    protected override void OnFrame()
    {
        if (score?.StartedAt is not { } start)
        {
            return;
        }
        var time = Runtime.Clock.Time - start;
        if (time > Track.Duration)
        {
            Model.Hide();
            return;
        }
        var pose = Track.At(time);
        Model.Transform.SetPose(pose.Position, pose.Rotation);
        Gear?.SetShown(pose.GearDown);
        Model.Show();
    }
}
