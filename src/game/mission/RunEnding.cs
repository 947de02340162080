using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// How a <see cref="LevelRun"/> ends and is left: completion with its pay and rate prompt, failure, the
/// rate prompt's buttons, and leaving by restart, next, skip or menu.
/// </summary>
public sealed class RunEnding : RunPart
{
    public const int MenuScene = 1;

    private bool completionShown;

    public RunEnding(LevelRun run)
        : base(run)
    {
    }

    private int LevelKeyNumber => StoreKeys.LevelKeyNumber(Store.GetInt(Run.Mode.LevelKey));

    /// <summary>Completion: the reward, the panel, the level-done key, the rate prompt and the events, once a run: a second report of the finish pays nothing.</summary>
    public void Complete()
    {
        if (completionShown)
        {
            return;
        }
        completionShown = true;
        Run.LevelControl?.PayCompletion();
        if (Run.Mode.HudOffDelay > 0f)
        {
            Run.CallLater(nameof(LevelRun.HideFlyingScreen), Run.Mode.HudOffDelay);
        }
        else
        {
            Run.Screens.Flying.Hide();
        }
        Run.Screens.PanelLayer.Show();
        Run.CompletePanel.Show();
        Runtime.Audio.Paused = true;
        Run.CallLater(nameof(LevelRun.Freeze), RunMode.FreezeDelay);
        Store.SetInt(StoreKeys.LevelDone(LevelKeyNumber), 1);
        Store.SaveAtFrameEnd();
        CountRateUs();
        Run.Score?.Complete(Run, LevelKeyNumber);
        Run.Events.Complete();
    }

    private void CountRateUs()
    {
        var counter = RateUsRule.AfterCompletion(Store.GetInt(StoreKeys.RateUsCounter), out var prompt);
        Store.SetInt(StoreKeys.RateUsCounter, counter);
        if (prompt)
        {
            Run.Screens.RatePrompt?.Show();
            if (Store.GetInt(StoreKeys.PlayServicesCheck) == 1)
            {
                Run.HeldFrozen = false;
                Run.Banners.Hide();
            }
        }
        if (Store.GetInt(StoreKeys.RateUsCounter) > RateUsRule.AfterPrompt)
        {
            Run.Banners.Show();
            Run.HeldFrozen = true;
        }
    }

    public void Fail()
    {
        // A level whose task is done stays done: a crash on the way to its panel fails nothing.
        if (completionShown || Run.IsCallPending(nameof(LevelRun.Complete)))
        {
            return;
        }
        Run.Screens.Flying.Hide();
        Run.Screens.PanelLayer.Show();
        Run.FailPanel.Show();
        Runtime.Audio.Paused = true;
        Run.CallLater(nameof(LevelRun.Freeze), RunMode.FreezeDelay);
        Run.Banners.Show();
        Run.HeldFrozen = true;
        Run.Events.Fail();
    }

    public void Rate()
    {
        if (Runtime.Device.Reachability != NetworkReachability.NotReachable)
        {
            Runtime.Device.OpenUrl(Run.Screens.StorePage);
            Store.SetInt(StoreKeys.RateUsCounter, StoreKeys.RateUsNeverAgain);
        }
        Run.Screens.RatePrompt?.Hide();
    }

    public void RateLater()
    {
        if (Store.GetInt(StoreKeys.PlayServicesCheck) == 1)
        {
            Run.Banners.Show();
            Run.HeldFrozen = true;
        }
        Run.Screens.RatePrompt?.Hide();
    }

    public void Restart()
    {
        BeginLeaving();
        if (Run.PlayServicesFlag == 1)
        {
            Run.AdCalls.Raise(AdCall.LevelFailed);
        }
        Run.Banners.Hide();
        Runtime.Scenes.Load(Run.Mode.SceneIndex);
        Run.Events.Restart();
    }

    public void Next()
    {
        if (Run.Mode.IsLastLevel(Run.LevelIndex))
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
        var last = Run.Mode.IsLastLevel(Run.LevelIndex);
        Store.SetInt(StoreKeys.LevelDone(LevelKeyNumber), 1);
        Store.SaveAtFrameEnd();
        Run.Events.Skip();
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
        Run.Banners.Hide();
        Runtime.Scenes.Load(MenuScene);
        Store.SetInt(StoreKeys.MainMenuButtonActive, 1);
    }

    private void BeginLeaving()
    {
        Run.Screens.Loading.Show();
        Run.HeldFrozen = false;
    }

    private void GoOnToNextLevel()
    {
        if (Run.PlayServicesFlag == 1)
        {
            Run.AdCalls.Raise(AdCall.LevelComplete);
        }
        var next = Store.GetInt(Run.Mode.LevelKey) + 1;
        Store.SetInt(Run.Mode.LevelKey, next);
        if (Run.Mode.Page(next) is { } page)
        {
            Store.SetInt(StoreKeys.LevelPage, page);
        }
        Store.SetInt(StoreKeys.OpenLevelPage, 1);
        Run.Banners.Hide();
        Runtime.Scenes.Load(Run.Mode.SceneIndex);
    }
}
