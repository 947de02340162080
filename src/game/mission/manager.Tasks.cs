using System.Collections;
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

public partial class manager
{
    public const float FailureNoticeSeconds = 15f;
    public const float NoticeSeconds = 5f;
    public const float WaterDropCameraDelay = 4f;
    public const float GoodsDropCameraDelay = 5f;
    public const float LandingHintSeconds = 15f;

    // Engine failure.
    public SceneObject? Smoke;
    public SceneObject? SmokePoint;
    public SceneObject? ParentOBj;
    public SceneObject? SmokeObj;
    public SceneObject? FailureIns;
    public AudioSource? FailureBeep;
    public SceneObject? Landhere;

    // Drops and landing.
    public bool DropArea;
    public bool islanded;
    public bool InArea;
    public int counter;
    // A landing finish is reported by the gate and by the touchdown; the first report decides the race.
    private bool placeDecided;

    // Hints.
    public SceneObject? steady;
    public SceneObject? lftright;
    public SceneObject? updowntag;
    public SceneObject? upanimturtl;

    // The gear buttons, shown by the aircraft's gear hint volumes.
    public SceneObject? gearupobj;
    public SceneObject? geardownobj;

    /// <summary>Smoke, a warning and the countdown: from now on the level is a race against the clock to land.</summary>
    public void EngineProblem()
    {
        if (!oneTime)
        {
            return;
        }
        startForce = true;
        // The engine is dead: from now on the aircraft glides, whatever moves the lever.
        Level4SpeedSlow = true;
        Throtle.GetComponent<Slider>()?.OnValueChanged.AddListener(HoldLeverClosed);
        if (Smoke is not null && SmokePoint is not null)
        {
            var at = SmokePoint.Transform.LocalPosition;
            SmokeObj = Runtime.Copy(Smoke, at, Quaternion.Identity);
            SmokeObj.Show();
            if (ParentOBj is not null)
            {
                SmokeObj.Transform.SetParent(ParentOBj.Transform, keepWorldPose: true);
            }
            SmokeObj.Transform.LocalPosition = at;
        }
        FailureIns?.Show();
        CallLater(nameof(OffFailure), FailureNoticeSeconds);
        FailureBeep?.Play();
        Landhere?.Show();
        Timer = true;
        time.Show();
        oneTime = false;
    }

    public void OffFailure() => FailureIns?.Hide();

    private void HoldLeverClosed(float lever)
    {
        if (lever > DeadLever)
        {
            Throtle.GetComponent<Slider>()!.SetValueWithoutNotify(DeadLever);
        }
    }

    public void CollectWaterFunc()
    {
        CollectWater.Show();
        CallLater(nameof(CollectWaterFuncOFF), NoticeSeconds);
    }

    public void CollectWaterFuncOFF() => CollectWater.Hide();

    public void CollectedWaterFunc()
    {
        waterCollected.Show();
        CallLater(nameof(CollectedWaterFuncOFF), NoticeSeconds);
    }

    public void CollectedWaterFuncOFF() => waterCollected.Hide();

    public void OnDropButton() => DropButton.Show();

    /// <summary>The drop button on a water-bombing level: only over the drop zone, only once.</summary>
    public void DropWater()
    {
        if (DropArea && DropOneTime)
        {
            CallLater(nameof(AnimCam), WaterDropCameraDelay);
            DropOneTime = false;
            Score?.Dropped();
        }
    }

    /// <summary>On a water-bombing level that drops by itself, the aircraft drops after the drop-zone checkpoint.</summary>
    public void WaterAidKit()
    {
        if (Level.AutoDrop != AutoDrop.Water)
        {
            return;
        }
        waterKit?.Show();
        DropButton.Hide();
        DropArea = true;
        if (DropOneTime)
        {
            CallLater(nameof(AnimCam), WaterDropCameraDelay);
            DropOneTime = false;
            Score?.Dropped();
        }
    }

    public void DropGoods()
    {
        if (!DropArea || !DropOneTime)
        {
            return;
        }
        GoodsOBJ?.Show();
        DropOneTime = false;
        Score?.Dropped();
        CallLater(nameof(AnimCam), GoodsDropCameraDelay);
        DropButton.Hide();
        if (Level.AutoDrop == AutoDrop.Goods)
        {
            waterKit?.Show();
        }
    }

    public void ThroughWater()
    {
    }

    public void CheckPointHandler(Body plane)
    {
        CPS.Play();
        Score?.Ring();
    }

    public void NotificationFunc() => Notification.Play();

    public void LandingSound() => HitRun.Play();

    public void LandingSoundFunc() => islanded = true;

    public void LandUP() => islanded = false;

    public void LandedOnSpot()
    {
        InArea = true;
        islanded = true;
    }

    /// <summary>Finish order: another aircraft's arrival counts one; the player's own (0) completes if nobody came first, else fails.</summary>
    public void calculatepostion(int no)
    {
        if (no != 0)
        {
            counter++;
            return;
        }
        if (placeDecided)
        {
            return;
        }
        placeDecided = true;
        if (counter != 0)
        {
            Fail();
        }
        else
        {
            Score?.RaceWon(PlaneRigidbody?.Position ?? Transform.Position);
            CallLater(nameof(MissonComp), Mode.CompletionDelay);
        }
    }

    public void steadyfun() => steady?.Show();

    public void lftrightfun() => lftright?.Show();

    public void updownfun() => updowntag?.Show();

    public void steadyfunfalse() => steady?.Hide();

    public void lftrightfunfalse() => lftright?.Hide();

    public void updownfunfalse() => updowntag?.Hide();

    /// <summary>Shows the landing hint for a while; started by the scene.</summary>
    public IEnumerator LandingdTutorial()
    {
        upanimturtl?.Show();
        yield return Wait.Seconds(LandingHintSeconds);
        upanimturtl?.Hide();
    }
}
