/*
 * Checks which key or mouse press cuts a loading cover short. Load starts the menu with the
 * privacy question open or answered and hands back the feed that injects the presses. Each test
 * brings a cover up, presses, and looks at which windows are shown or which scene is current.
 * State between two presses is copied into a tuple first, since the second press changes it.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Platform.Input;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Menu;

public class MenuCoverSkipTests
{
    private static (Runtime Runtime, TestFeed Feed, MainMenu Menu) Load(bool answered)
    {
        var (runtime, feed) = TestFeed.Attach();
        SceneCatalog.Register(runtime.Scenes);
        runtime.Settings.SetInt(StoreKeys.PrivacyAnswered, answered ? 1 : 0);
        runtime.Scenes.LoadNow(SceneCatalog.Menu);
        runtime.Tick(0.02f);
        return (runtime, feed, runtime.FindOfType<MainMenu>()!);
    }

    [Fact]
    public void A_key_after_the_privacy_answer_lifts_the_start_covers_but_the_answer_itself_does_not()
    {
        var (runtime, feed, menu) = Load(answered: false);
        Frames.RunFor(runtime, 1f);

        // Enter answers the dialog: its main button is accept.
        feed.Tap(runtime, Key.Enter);
        // After Enter the answer is stored, yet the cover is still up and the main window still
        // hidden.
        var afterAnswer = (menu.Windows!.LoadingCover.IsShown, menu.Windows!.MainWindow.IsShown, runtime.Settings.GetInt(StoreKeys.PrivacyAnswered));
        feed.Tap(runtime, Key.Space);

        Assert.Equal((true, false, 1), afterAnswer);
        Assert.False(menu.Windows!.LoadingCover.IsShown);
        Assert.False(menu.Windows!.SplashCover.IsShown);
        Assert.True(menu.Windows!.MainWindow.IsShown);
        // Nothing is left waiting to undo it at the old time.
        Frames.RunFor(runtime, MainMenu.FirstLoadTime);
        // Running on for the full first load time shows that no timer of the skipped cover fires
        // later and hides the window.
        Assert.True(menu.Windows!.MainWindow.IsShown);
    }

    [Fact]
    public void The_press_that_starts_a_level_does_not_skip_its_cover_but_the_next_one_loads_the_level_at_once()
    {
        var (runtime, feed, menu) = Load(answered: true);
        // Waits out the start covers, so that the presses below meet only the cover raised by
        // flying.
        Frames.RunFor(runtime, MainMenu.LaterLoadTime + 2.5f);
        menu.OpenHangar();
        Frames.Run(runtime, 1);
        // Enter presses the main button without any focus being moved, so the test depends on this
        // role.
        Assert.True(runtime.Find("FlyButton")!.GetComponent<Button>()!.Role.HasFlag(FocusRole.Main));

        feed.Tap(runtime, Key.Enter);
        // The first Enter has raised the cover but the menu is still the current scene; only the
        // second loads the mission.
        var covered = (menu.Windows!.LoadingCover.IsShown, runtime.Scenes.CurrentIndex);
        feed.Tap(runtime, Key.Enter);

        Assert.Equal((true, SceneCatalog.Menu), covered);
        Assert.Equal(SceneCatalog.MissionPlay, runtime.Scenes.CurrentIndex);
        Assert.Equal(0, runtime.Settings.GetInt(StoreKeys.RunKind));
    }

    [Fact]
    public void A_press_during_the_hangar_to_levels_cover_opens_the_level_pages_at_once()
    {
        var (runtime, feed, menu) = Load(answered: true);
        Frames.RunFor(runtime, MainMenu.LaterLoadTime + 2.5f);
        menu.OpenHangar();
        menu.OpenLevelsFromHangar();
        Frames.Run(runtime, 2);

        // Held for one frame and released for the next, which makes a single click.
        feed.LeftButton = true;
        Frames.Run(runtime, 1);
        feed.LeftButton = false;
        Frames.Run(runtime, 1);

        Assert.False(menu.Windows!.LoadingCover.IsShown);
        Assert.True(menu.Windows!.LevelWindow.IsShown);
        Assert.False(menu.Windows!.HangarWindow.IsShown);
    }
}
