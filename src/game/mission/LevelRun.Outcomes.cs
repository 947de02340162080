using Propwash.Platform;

namespace Propwash.Game;

public partial class LevelRun
{
    public const int MenuScene = 1;
    public const float GearCameraSeconds = 2f;

    public Body? FinishedBody;

    private bool completionShown;

    private int LevelKeyNumber => StoreKeys.LevelKeyNumber(Store.GetInt(Mode.LevelKey));

    /// <summary>Completion: the reward, the panel, the level-done key, the rate prompt and the events, once a run: a second report of the finish pays nothing.</summary>
    public void Complete()
    {
        if (completionShown)
        {
            return;
        }
        completionShown = true;
        LevelControl?.PayCompletion();
        if (Mode.HudOffDelay > 0f)
        {
            CallLater(nameof(HideFlyingScreen), Mode.HudOffDelay);
        }
        else
        {
            FlyingScreen.Hide();
        }
        PanelLayer.Show();
        CompletePanel.Show();
        Runtime.Audio.Paused = true;
        CallLater(nameof(Freeze), RunMode.FreezeDelay);
        Store.SetInt(StoreKeys.LevelDone(LevelKeyNumber), 1);
        Store.SaveAtFrameEnd();
        CountRateUs();
        Score?.Complete(this, LevelKeyNumber);
        Events.Complete();
    }

    public void HideFlyingScreen() => FlyingScreen.Hide();

    private void CountRateUs()
    {
        var counter = RateUsRule.AfterCompletion(Store.GetInt(StoreKeys.RateUsCounter), out var prompt);
        Store.SetInt(StoreKeys.RateUsCounter, counter);
        if (prompt)
        {
            RatePrompt?.Show();
            if (Store.GetInt(StoreKeys.PlayServicesCheck) == 1)
            {
                HeldFrozen = false;
                Banners.Hide();
            }
        }
        if (Store.GetInt(StoreKeys.RateUsCounter) > RateUsRule.AfterPrompt)
        {
            Banners.Show();
            HeldFrozen = true;
        }
    }

    public void Fail()
    {
        // A level whose task is done stays done: a crash on the way to its panel fails nothing.
        if (completionShown || IsCallPending(nameof(Complete)))
        {
            return;
        }
        FlyingScreen.Hide();
        PanelLayer.Show();
        FailPanel.Show();
        Runtime.Audio.Paused = true;
        CallLater(nameof(Freeze), RunMode.FreezeDelay);
        Banners.Show();
        HeldFrozen = true;
        Events.Fail();
    }

    /// <summary>Back to flying from a panel, with no event and no ad.</summary>
    public void ResumeFlying()
    {
        Runtime.Clock.TimeScale = 1f;
        CancelCall(nameof(Freeze));
        CountdownHeld = false;
        PausePanel.Hide();
        FlyingScreen.Show();
        PanelLayer.Hide();
        SoundSwitch.Release(Runtime);
        Banners.Hide();
        HeldFrozen = false;
    }

    public void Rate()
    {
        if (Runtime.Device.Reachability != NetworkReachability.NotReachable)
        {
            Runtime.Device.OpenUrl(StorePage);
            Store.SetInt(StoreKeys.RateUsCounter, StoreKeys.RateUsNeverAgain);
        }
        RatePrompt?.Hide();
    }

    public void RateLater()
    {
        if (Store.GetInt(StoreKeys.PlayServicesCheck) == 1)
        {
            Banners.Show();
            HeldFrozen = true;
        }
        RatePrompt?.Hide();
    }

    public void Restart()
    {
        BeginLeaving();
        if (PlayServicesFlag == 1)
        {
            AdCalls.Raise(AdCall.LevelFailed);
        }
        Banners.Hide();
        Runtime.Scenes.Load(Mode.SceneIndex);
        Events.Restart();
    }

    public void Next()
    {
        if (Mode.IsLastLevel(LevelIndex))
        {
            Menu();
            return;
        }
        BeginLeaving();
        Store.SetInt(StoreKeys.CrashCount, 0);
        Store.SetInt(StoreKeys.SecondCrashCount, 0);
        GoOnToNextLevel();
    }

    /// <summary>Counts the level as done and goes on. The skip events name the skipped level, so they go out before the level changes.</summary>
    public void Skip()
    {
        var last = Mode.IsLastLevel(LevelIndex);
        Store.SetInt(StoreKeys.LevelDone(LevelKeyNumber), 1);
        Store.SaveAtFrameEnd();
        Events.Skip();
        if (last)
        {
            Menu();
            return;
        }
        BeginLeaving();
        GoOnToNextLevel();
    }

    public void Menu()
    {
        BeginLeaving();
        Banners.Hide();
        Runtime.Scenes.Load(MenuScene);
        Store.SetInt(StoreKeys.MainMenuButtonActive, 1);
    }

    private void BeginLeaving()
    {
        LoadingScreen.Show();
        HeldFrozen = false;
    }

    private void GoOnToNextLevel()
    {
        if (PlayServicesFlag == 1)
        {
            AdCalls.Raise(AdCall.LevelComplete);
        }
        var next = Store.GetInt(Mode.LevelKey) + 1;
        Store.SetInt(Mode.LevelKey, next);
        if (Mode.Page(next) is { } page)
        {
            Store.SetInt(StoreKeys.LevelPage, page);
        }
        Store.SetInt(StoreKeys.OpenLevelPage, 1);
        Banners.Hide();
        Runtime.Scenes.Load(Mode.SceneIndex);
    }

    /// <summary>The aircraft reached the level-complete trigger: the finish camera and a frozen aircraft 3 s later, and in a mission completion with it.</summary>
    public void ReachedFinish(Body plane)
    {
        CheckpointSound.Play();
        Score?.EndedInAir();
        Cameras.TrainerChase.Hide();
        Cameras.Finish.Show();
        // The flight is over: the finish camera watches without the flying screen, which goes once this
        // frame's guides have seen the gate passed.
        CallLater(nameof(HideFlyingScreen), 0f);
        if (Mode.FinishCompletes)
        {
            CallLater(nameof(Complete), RunMode.FinishFreezeDelay);
        }
        CallLater(nameof(HoldFinishedBody), RunMode.FinishFreezeDelay);
        FinishedBody = plane;
    }

    public void HoldFinishedBody()
    {
        if (FinishedBody is not null)
        {
            FinishedBody.IsKinematic = true;
        }
    }

    /// <summary>The drop camera after a water or goods drop; completion follows.</summary>
    public void ShowDropCamera()
    {
        Cameras.TrainerChase.Hide();
        CockpitCamera.Hide();
        WingCamera.Hide();
        Cameras.Drop.Show();
        CallLater(nameof(Complete), Mode.CompletionDelay);
    }

    public void HideCockpitAndWingCameras()
    {
        CockpitCamera.Hide();
        WingCamera.Hide();
    }

    public void ShowGearUpCamera()
    {
        var c = Store.GetInt(StoreKeys.CurrentAircraft);
        if (Cameras.MainFor(c) is { } main)
        {
            Cameras.GearUpFor(c)?.Show();
            main.Hide();
        }
        CallLater(nameof(HideGearUpCamera), GearCameraSeconds);
    }

    public void HideGearUpCamera()
    {
        var c = Store.GetInt(StoreKeys.CurrentAircraft);
        if (Cameras.MainFor(c) is { } main)
        {
            Cameras.GearUpFor(c)?.Hide();
            main.Show();
        }
    }
}
