using Propwash.Platform;

namespace Propwash.Game;

public partial class manager
{
    public const int MenuScene = 1;
    public const float GearCameraSeconds = 2f;

    public Body? Plane2;

    private bool completionShown;

    /// <summary>
    /// Worked out from the store at each read, so it names the next level once GoOnToNextLevel has
    /// raised the key. Use it before that call.
    /// </summary>
    private int LevelKeyNumber => StoreKeys.LevelKeyNumber(Store.GetInt(Mode.LevelKey));

    /// <summary>Completion: the reward, the panel, the level-done key, the rate prompt and the events, once a run: a second report of the finish pays nothing.</summary>
    public void MissonComp()
    {
        if (completionShown)
        {
            return;
        }
        completionShown = true;
        LCOBj?.completead();
        if (Mode.HudOffDelay > 0f)
        {
            CallLater(nameof(normalcanvasoff), Mode.HudOffDelay);
        }
        else
        {
            NormanlCanvas.Hide();
        }
        UICanvas.Show();
        MissionCompWindow.Show();
        Runtime.Audio.Paused = true;
        CallLater(nameof(Time0), RunMode.FreezeDelay);
        Store.SetInt(StoreKeys.LevelDone(LevelKeyNumber), 1);
        Store.SaveAtFrameEnd();
        CountRateUs();
        Score?.Complete(this, LevelKeyNumber);
        Events.Complete();
    }

    public void normalcanvasoff() => NormanlCanvas.Hide();

    private void CountRateUs()
    {
        var counter = RateUsRule.AfterCompletion(Store.GetInt(StoreKeys.RateUs_Counter), out var prompt);
        Store.SetInt(StoreKeys.RateUs_Counter, counter);
        if (prompt)
        {
            RateUs_Panel?.Show();
            if (Store.GetInt(StoreKeys.playServicescheck) == 1)
            {
                IsAlreadyPaused = false;
                Banners.Hide();
            }
        }
        if (Store.GetInt(StoreKeys.RateUs_Counter) > RateUsRule.AfterPrompt)
        {
            Banners.Show();
            IsAlreadyPaused = true;
        }
    }

    public void Fail()
    {
        // A level whose task is done stays done: a crash on the way to its panel fails nothing.
        if (completionShown || IsCallPending(nameof(MissonComp)))
        {
            return;
        }
        NormanlCanvas.Hide();
        UICanvas.Show();
        FailWindow.Show();
        Runtime.Audio.Paused = true;
        CallLater(nameof(Time0), RunMode.FreezeDelay);
        Banners.Show();
        IsAlreadyPaused = true;
        Events.Fail();
    }

    /// <summary>Back to flying from a panel, with no event and no ad.</summary>
    public void Failed()
    {
        Runtime.Clock.TimeScale = 1f;
        CancelCall(nameof(Time0));
        TimeStopper = false;
        PauseWindow.Hide();
        NormanlCanvas.Show();
        UICanvas.Hide();
        SoundSwitch.Release(Runtime);
        Banners.Hide();
        IsAlreadyPaused = false;
    }

    public void Rate_Us()
    {
        // Offline, the panel just closes and the counter stays as it was; RateUsNeverAgain is
        // stored only along with the request to open the page.
        if (Runtime.Device.Reachability != NetworkReachability.NotReachable)
        {
            Runtime.Device.OpenUrl(StorePage);
            Store.SetInt(StoreKeys.RateUs_Counter, StoreKeys.RateUsNeverAgain);
        }
        RateUs_Panel?.Hide();
    }

    public void LaterRate()
    {
        if (Store.GetInt(StoreKeys.playServicescheck) == 1)
        {
            Banners.Show();
            IsAlreadyPaused = true;
        }
        RateUs_Panel?.Hide();
    }

    public void restart()
    {
        BeginLeaving();
        if (plaservicesCheck == 1)
        {
            AdCalls.Raise(AdCall.LevelFailed);
        }
        Banners.Hide();
        Runtime.Scenes.Load(Mode.SceneIndex);
        Events.Restart();
    }

    public void Next()
    {
        // Checked before anything is stored, because GoOnToNextLevel raises the level key without
        // a limit of its own.
        if (Mode.IsLastLevel(LevelIndex))
        {
            Menu();
            return;
        }
        BeginLeaving();
        Store.SetInt(StoreKeys.respawnvalue, 0);
        Store.SetInt(StoreKeys.respawnvalue1, 0);
        GoOnToNextLevel();
    }

    /// <summary>Counts the level as done and goes on. The skip events name the skipped level, so they go out before the level changes.</summary>
    public void Skip()
    {
        var last = Mode.IsLastLevel(LevelIndex);
        // MissonComp writes this key when a level is completed; Skip writes it itself, while
        // LevelKeyNumber still names the skipped level.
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
        Store.SetInt(StoreKeys.mainmenubtnactive, 1);
    }

    private void BeginLeaving()
    {
        loadingscreen.Show();
        // Otherwise OnAfterFrame would go on forcing the time scale to zero. The scale itself is
        // not touched here; a run that loads next sets it to 1 in OnStart.
        IsAlreadyPaused = false;
    }

    private void GoOnToNextLevel()
    {
        if (plaservicesCheck == 1)
        {
            AdCalls.Raise(AdCall.LevelComplete);
        }
        var next = Store.GetInt(Mode.LevelKey) + 1;
        Store.SetInt(Mode.LevelKey, next);
        if (Mode.Page(next) is { } page)
        {
            Store.SetInt(StoreKeys.Mode, page);
        }
        Store.SetInt(StoreKeys.Next, 1);
        Banners.Hide();
        Runtime.Scenes.Load(Mode.SceneIndex);
    }

    /// <summary>The aircraft reached the level-complete trigger: the finish camera and a frozen aircraft 3 s later, and in a mission completion with it.</summary>
    public void lvlcompleteHandler(Body plane)
    {
        CPS.Play();
        Score?.EndedInAir();
        Cameras.MainCamera.Hide();
        Cameras.finishviewcamera.Show();
        // The flight is over: the finish camera watches without the flying screen, which goes once this
        // frame's guides have seen the gate passed.
        CallLater(nameof(normalcanvasoff), 0f);
        if (Mode.FinishCompletes)
        {
            CallLater(nameof(MissonComp), RunMode.FinishFreezeDelay);
        }
        CallLater(nameof(rigidOff), RunMode.FinishFreezeDelay);
        Plane2 = plane;
    }

    public void rigidOff()
    {
        if (Plane2 is not null)
        {
            Plane2.IsKinematic = true;
        }
    }

    /// <summary>The drop camera after a water or goods drop; completion follows.</summary>
    public void AnimCam()
    {
        Cameras.MainCamera.Hide();
        CockCamera.Hide();
        WingCamera.Hide();
        Cameras.AnimCamera.Show();
        CallLater(nameof(MissonComp), Mode.CompletionDelay);
    }

    public void allothercameraoffDestroy()
    {
        CockCamera.Hide();
        WingCamera.Hide();
    }

    public void tyresupanimationcameraon()
    {
        var c = Store.GetInt(StoreKeys.currentplane);
        if (Cameras.MainFor(c) is { } main)
        {
            Cameras.GearUpFor(c)?.Show();
            main.Hide();
        }
        CallLater(nameof(tyresupanimationcameraoff), GearCameraSeconds);
    }

    public void tyresupanimationcameraoff()
    {
        var c = Store.GetInt(StoreKeys.currentplane);
        if (Cameras.MainFor(c) is { } main)
        {
            Cameras.GearUpFor(c)?.Hide();
            main.Show();
        }
    }
}
