using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

public partial class LevelRun
{
    public const float FailureNoticeSeconds = 15f;
    public const float NoticeSeconds = 5f;
    public const float WaterDropCameraDelay = 4f;
    public const float GoodsDropCameraDelay = 5f;

    // Engine failure.
    public SceneObject? Smoke;
    public SceneObject? SmokePoint;
    public SceneObject? SmokeParent;
    public SceneObject? SmokeTrail;
    public SceneObject? FailureNotice;
    public AudioSource? FailureBeep;

    // Drops and landing.
    public bool OverDropZone;
    public bool OnGround;
    public bool OnSpot;
    public int ArrivedAhead;
    // A landing finish is reported by the gate and by the touchdown; the first report decides the race.
    private bool placeDecided;

    // Hints.
    public SceneObject? SteadyHint;
    public SceneObject? LeftRightHint;
    public SceneObject? UpDownHint;

    // The gear buttons, shown by the aircraft's gear hint volumes.
    public SceneObject? GearUpButton;
    public SceneObject? GearDownButton;

    /// <summary>Smoke, a warning and the countdown: from now on the level is a race against the clock to land.</summary>
    public void FailEngine()
    {
        if (!EngineFailureAvailable)
        {
            return;
        }
        EngineFailing = true;
        // The engine is dead: from now on the aircraft glides, whatever moves the lever.
        EngineDead = true;
        ThrottleLever.GetComponent<Slider>()?.OnValueChanged.AddListener(HoldLeverClosed);
        if (Smoke is not null && SmokePoint is not null)
        {
            var at = SmokePoint.Transform.LocalPosition;
            SmokeTrail = Runtime.Copy(Smoke, at, Quaternion.Identity);
            SmokeTrail.Show();
            if (SmokeParent is not null)
            {
                SmokeTrail.Transform.SetParent(SmokeParent.Transform, keepWorldPose: true);
            }
            SmokeTrail.Transform.LocalPosition = at;
        }
        FailureNotice?.Show();
        CallLater(nameof(HideFailureNotice), FailureNoticeSeconds);
        FailureBeep?.Play();
        HasCountdown = true;
        CountdownPanel.Show();
        EngineFailureAvailable = false;
    }

    public void HideFailureNotice() => FailureNotice?.Hide();

    private void HoldLeverClosed(float lever)
    {
        if (lever > DeadLever)
        {
            ThrottleLever.GetComponent<Slider>()!.SetValueWithoutNotify(DeadLever);
        }
    }

    public void ShowCollectWater()
    {
        CollectWaterNotice.Show();
        CallLater(nameof(HideCollectWater), NoticeSeconds);
    }

    public void HideCollectWater() => CollectWaterNotice.Hide();

    public void ShowWaterCollected()
    {
        WaterCollectedNotice.Show();
        CallLater(nameof(HideWaterCollected), NoticeSeconds);
    }

    public void HideWaterCollected() => WaterCollectedNotice.Hide();

    public void ShowDropButton() => DropButton.Show();

    /// <summary>The drop button on a water-bombing level: only over the drop zone, only once.</summary>
    public void DropWater()
    {
        if (OverDropZone && DropAvailable)
        {
            CallLater(nameof(ShowDropCamera), WaterDropCameraDelay);
            DropAvailable = false;
            Score?.Dropped();
        }
    }

    /// <summary>On a water-bombing level that drops by itself, the aircraft drops after the drop-zone checkpoint.</summary>
    public void DropWaterByItself()
    {
        if (Level.AutoDrop != AutoDrop.Water)
        {
            return;
        }
        DropEffect?.Show();
        DropButton.Hide();
        OverDropZone = true;
        if (DropAvailable)
        {
            CallLater(nameof(ShowDropCamera), WaterDropCameraDelay);
            DropAvailable = false;
            Score?.Dropped();
        }
    }

    public void DropGoods()
    {
        if (!OverDropZone || !DropAvailable)
        {
            return;
        }
        GoodsCrate?.Show();
        DropAvailable = false;
        Score?.Dropped();
        CallLater(nameof(ShowDropCamera), GoodsDropCameraDelay);
        DropButton.Hide();
        if (Level.AutoDrop == AutoDrop.Goods)
        {
            DropEffect?.Show();
        }
    }

    public void PassedCheckpoint(Body plane)
    {
        CheckpointSound.Play();
        Score?.Ring();
    }

    public void PlayNotification() => NotificationSound.Play();

    public void PlayTouchdownSound() => TouchdownSound.Play();

    public void TouchedDown() => OnGround = true;

    public void LeftGround() => OnGround = false;

    public void LandedOnSpot()
    {
        OnSpot = true;
        OnGround = true;
    }

    /// <summary>Finish order: another aircraft's arrival counts one; the player's own (0) completes if nobody came first, else fails.</summary>
    public void ReportArrival(int no)
    {
        if (no != 0)
        {
            ArrivedAhead++;
            return;
        }
        if (placeDecided)
        {
            return;
        }
        placeDecided = true;
        if (ArrivedAhead != 0)
        {
            Fail();
        }
        else
        {
            Score?.RaceWon(PlaneBody?.Position ?? Transform.Position);
            CallLater(nameof(Complete), Mode.CompletionDelay);
        }
    }

    public void ShowSteadyHint() => SteadyHint?.Show();

    public void ShowLeftRightHint() => LeftRightHint?.Show();

    public void ShowUpDownHint() => UpDownHint?.Show();

}
