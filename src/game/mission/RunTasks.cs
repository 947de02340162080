using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The mission tasks the aircraft reports to its <see cref="LevelRun"/>: rings, water and goods drops,
/// touchdowns, the engine failure and the finish order of a race.
/// </summary>
public sealed class RunTasks : RunPart
{
    public const float FailureNoticeSeconds = 15f;
    public const float NoticeSeconds = 5f;
    public const float WaterDropCameraDelay = 4f;
    public const float GoodsDropCameraDelay = 5f;

    // A landing finish is reported by the gate and by the touchdown; the first report decides the race.
    private bool placeDecided;

    public RunTasks(LevelRun run)
        : base(run)
    {
    }

    /// <summary>Smoke, a warning and the countdown: from now on the level is a race against the clock to land.</summary>
    public void FailEngine()
    {
        if (!Run.EngineFailureAvailable)
        {
            return;
        }
        Run.EngineFailing = true;
        // The engine is dead: from now on the aircraft glides, whatever moves the lever.
        Run.EngineDead = true;
        Run.Screens.ThrottleLever.GetComponent<Slider>()?.OnValueChanged.AddListener(HoldLeverClosed);
        if (Run.EngineFailure.Smoke is not null && Run.EngineFailure.SmokePoint is not null)
        {
            var at = Run.EngineFailure.SmokePoint.Transform.LocalPosition;
            Run.SmokeTrail = Runtime.Copy(Run.EngineFailure.Smoke, at, Quaternion.Identity);
            Run.SmokeTrail.Show();
            if (Run.EngineFailure.SmokeParent is not null)
            {
                Run.SmokeTrail.Transform.SetParent(Run.EngineFailure.SmokeParent.Transform, keepWorldPose: true);
            }
            Run.SmokeTrail.Transform.LocalPosition = at;
        }
        Run.EngineFailure.Notice?.Show();
        Run.CallLater(nameof(LevelRun.HideFailureNotice), FailureNoticeSeconds);
        Run.EngineFailure.Beep?.Play();
        Run.HasCountdown = true;
        Run.CountdownPanel.Show();
        Run.EngineFailureAvailable = false;
    }

    private void HoldLeverClosed(float lever)
    {
        if (lever > LevelRun.DeadLever)
        {
            Run.Screens.ThrottleLever.GetComponent<Slider>()!.SetValueWithoutNotify(LevelRun.DeadLever);
        }
    }

    public void ShowCollectWater()
    {
        Run.CollectWaterNotice.Show();
        Run.CallLater(nameof(LevelRun.HideCollectWater), NoticeSeconds);
    }

    public void ShowWaterCollected()
    {
        Run.WaterCollectedNotice.Show();
        Run.CallLater(nameof(LevelRun.HideWaterCollected), NoticeSeconds);
    }

    /// <summary>The drop button on a water-bombing level: only over the drop zone, only once.</summary>
    public void DropWater()
    {
        if (Run.OverDropZone && Run.DropAvailable)
        {
            Run.CallLater(nameof(LevelRun.ShowDropCamera), WaterDropCameraDelay);
            Run.DropAvailable = false;
            Run.Score?.Dropped();
        }
    }

    /// <summary>On a water-bombing level that drops by itself, the aircraft drops after the drop-zone checkpoint.</summary>
    public void DropWaterByItself()
    {
        if (Run.Level.AutoDrop != AutoDrop.Water)
        {
            return;
        }
        Run.DropEffect?.Show();
        Run.DropButton.Hide();
        Run.OverDropZone = true;
        if (Run.DropAvailable)
        {
            Run.CallLater(nameof(LevelRun.ShowDropCamera), WaterDropCameraDelay);
            Run.DropAvailable = false;
            Run.Score?.Dropped();
        }
    }

    public void DropGoods()
    {
        if (!Run.OverDropZone || !Run.DropAvailable)
        {
            return;
        }
        Run.GoodsCrate?.Show();
        Run.DropAvailable = false;
        Run.Score?.Dropped();
        Run.CallLater(nameof(LevelRun.ShowDropCamera), GoodsDropCameraDelay);
        Run.DropButton.Hide();
        if (Run.Level.AutoDrop == AutoDrop.Goods)
        {
            Run.DropEffect?.Show();
        }
    }

    public void PassedCheckpoint()
    {
        Run.CheckpointSound.Play();
        Run.Score?.Ring();
    }

    public void LandedOnSpot()
    {
        Run.OnSpot = true;
        Run.OnGround = true;
    }

    /// <summary>Finish order: another aircraft's arrival counts one; the player's own (0) completes if nobody came first, else fails.</summary>
    public void ReportArrival(int arrival)
    {
        if (arrival != 0)
        {
            Run.ArrivedAhead++;
            return;
        }
        if (placeDecided)
        {
            return;
        }
        placeDecided = true;
        if (Run.ArrivedAhead != 0)
        {
            Run.Fail();
        }
        else
        {
            Run.Score?.RaceWon(Run.PlaneBody?.Position ?? Run.Transform.Position);
            Run.CallLater(nameof(LevelRun.Complete), Run.Mode.CompletionDelay);
        }
    }
}
