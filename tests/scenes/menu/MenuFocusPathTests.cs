/*
 * Opens one menu window per case and searches it breadth first with arrow taps, then compares the
 * widgets found with those the focus system lists as navigable. The nested Menu class owns the
 * runtime, the input feed and the search. AssertAllReached fixes the order: banners are hidden for
 * the walk, the controls are listed, and only then are the banners shown and tested for overlap.
 * The number of banners seen is kept in Shown for the main window's extra check.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Platform.Input;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Menu;

/// <summary>
/// Every window of the menu walked with the arrow keys alone: from wherever the focus lands, the arrows
/// reach every button and slider a click could reach, and the house rectangle, when it is up, covers none.
/// </summary>
public class MenuFocusPathTests
{
    private static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    private sealed class Menu
    {
        public Menu(bool answered = true, bool races = false)
        {
            (Runtime, Feed) = TestFeed.Attach();
            // Device answers and settings are fixed before the scene loads, so the menu starts
            // from the same state in each case.
            Runtime.Device.NetworkAvailable = () => true;
            Runtime.Device.SystemMemoryMB = 4096;
            SceneCatalog.Register(Runtime.Scenes);
            Runtime.Settings.SetInt(StoreKeys.PrivacyAnswered, answered ? 1 : 0);
            Runtime.Settings.SetInt(StoreKeys.FirstRunDone, 1);
            Runtime.Settings.SetInt(StoreKeys.RaceModeOpen, races ? 1 : 0);
            Runtime.Scenes.LoadNow(SceneCatalog.Menu);
            Runtime.Tick(0.02f);
            Script = Runtime.FindOfType<MainMenu>()!;
            // With the question answered, the wait outlasts the first load, so the main window is
            // up. Without an answer the dialog itself is under test, and a second is enough.
            Frames.RunFor(Runtime, answered ? MainMenu.FirstLoadTime + 0.5f : 1f);
        }

        public Runtime Runtime { get; }

        public TestFeed Feed { get; }

        public MainMenu Script { get; }

        public UiFocus Focus => Runtime.Ui.Focus;

        public void Click(string path)
        {
            // A missing object, a missing button and a refused click all fail here, because a null
            // result does not count as true.
            Assert.True(Runtime.Find(path)?.GetComponent<Button>()?.Click(), $"{path} took no click");
            Frames.Run(Runtime, 2);
        }

        public void Tap(Key key) => Feed.Tap(Runtime, key);

        /// <summary>The names of what the arrows reach from the focus the window opens with, and of what they should.</summary>
        public (List<string> Reached, List<string> Reachable) Walk()
        {
            // The walk starts where a player's first arrow press lands, not at a widget picked by
            // the test.
            Tap(Key.Down);
            var start = Focus.Focused;
            Assert.NotNull(start);
            var all = Focus.Navigable().ToList();
            // Serves as both the visited set and the result. A widget is queued only when first
            // seen, so the search ends even where arrows lead round in circles.
            var seen = new HashSet<Widget> { start! };
            var queue = new Queue<Widget>([start!]);
            while (queue.Count > 0)
            {
                var from = queue.Dequeue();
                foreach (var arrow in Arrows)
                {
                    // The "or" belongs to the pattern, so only sliders are skipped. Left and right
                    // are not tried from a slider, so a neighbour beside it has to be reachable
                    // some other way.
                    if (from is Slider && arrow is Key.Left or Key.Right)
                    {
                        continue;
                    }
                    // The previous tap may have moved the focus. Without this, trying Up and then
                    // Down from A would test Down from wherever Up had led.
                    Focus.Focus(from);
                    Tap(arrow);
                    if (Focus.Focused is { } to && seen.Add(to))
                    {
                        queue.Enqueue(to);
                    }
                }
            }
            return (Names(seen), Names(all));
        }

        /// <summary>The rectangle banner, if it is on screen, lies over no button or slider of the window.</summary>
        public void Banners(bool show)
        {
            foreach (var rectangle in Runtime.FindAllOfType<RectangleBanner>())
            {
                if (show)
                {
                    rectangle.ShowBanner();
                }
                else
                {
                    rectangle.HideBanner();
                }
            }
            // One frame lays the banner out and places it; the menu hides it again every few seconds.
            Frames.Run(Runtime, 1);
        }

        /// <summary>A rectangle banner asked to show is either off the screen or over none of the window's controls.</summary>
        public void AssertRectangleClear(List<Widget> controls)
        {
            // Asking is not enough to get a banner on screen, so the loop below checks which ones
            // really are shown.
            Banners(show: true);
            var shown = 0;
            // Before the privacy answer the house ads are held off the screen altogether: nothing covers anything.
            if (Runtime.Find("HouseAds/Banners")?.Transform is not { } banners)
            {
                Shown = 0;
                return;
            }
            for (var i = 0; i < banners.ChildCount; i++)
            {
                var banner = banners.GetChild(i).SceneObject;
                if (!banner.IsShownInHierarchy)
                {
                    continue;
                }
                shown++;
                // Laid out against a 1280 by 720 screen; the widget rectangles must be in the same
                // units for the comparison to mean anything.
                var box = banner.GetComponent<UiRect>()!.Layout(new Rect(0f, 0f, 1280f, 720f));
                foreach (var widget in controls)
                {
                    var overlap = widget.Rect.Intersect(box);
                    Assert.False(overlap.Width > 0f && overlap.Height > 0f, $"{banner.Name} covers {widget.SceneObject.Name}");
                }
            }
            Shown = shown;
        }

        /// <summary>
        /// How many banners the last check found on screen. At zero no overlap was tested, so a
        /// case that needs a banner has to check this too.
        /// </summary>
        public int Shown { get; private set; }

        /// <summary>
        /// Sorted, so that two lists can be compared item by item whatever order the widgets were
        /// found in. Widgets sharing a name stay as separate entries.
        /// </summary>
        private static List<string> Names(IEnumerable<Widget> widgets) => widgets.Select(w => w.SceneObject.Name).Order().ToList();
    }

    private static void AssertAllReached(Menu menu, string window)
    {
        menu.Banners(show: false);
        var (reached, reachable) = menu.Walk();
        var controls = menu.Focus.Navigable().ToList();
        menu.AssertRectangleClear(controls);
        // With a single control the walk would succeed without any arrow working, so at least two
        // are required.
        Assert.True(reachable.Count > 1, $"{window}: {reachable.Count} buttons");
        Assert.True(reachable.SequenceEqual(reached), $"{window}: missed {string.Join(", ", reachable.Except(reached))}");
    }

    /// <summary>
    /// Each name except "main" needs its own case in the switch below: a name without one leaves
    /// the main window open and tests that instead.
    /// </summary>
    public static TheoryData<string> Windows => new()
    {
        "main", "hangar", "paint shop", "sticker shop", "level groups", "level page", "race levels",
        "settings general", "settings display", "settings controls", "controls page", "quit", "not enough coins",
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_menu_window_has_an_arrow_path_to_every_button(string window)
    {
        // The race levels are opened in the settings only for the case that clicks their tab.
        var menu = new Menu(races: window == "race levels");
        var m = menu.Script;
        switch (window)
        {
            case "hangar":
                m.OpenHangar();
                break;
            case "paint shop":
                m.OpenHangar();
                // A frame runs between opening a window and clicking in it, so the window has been
                // updated before its button is looked up.
                Frames.Run(menu.Runtime, 1);
                menu.Click("PaintButton");
                break;
            case "sticker shop":
                m.OpenHangar();
                Frames.Run(menu.Runtime, 1);
                menu.Click("StickersButton");
                break;
            case "level groups":
            case "level page":
            case "race levels":
                m.OpenHangar();
                m.ShowLevelWindow();
                Frames.Run(menu.Runtime, 2);
                if (window == "level page")
                {
                    menu.Click("Open");
                }
                else if (window == "race levels")
                {
                    menu.Click("RacesTab");
                }
                break;
            case "settings general":
            case "settings display":
            case "settings controls":
            case "controls page":
                m.OpenSettings();
                Frames.Run(menu.Runtime, 1);
                // Both "settings controls" and "controls page" fall through to the controls tab;
                // the latter then goes one page deeper.
                menu.Click(window switch { "settings display" => "DisplayTab", "settings general" => "GeneralTab", _ => "ControlsTab" });
                if (window == "controls page")
                {
                    menu.Click("ChangeControls");
                }
                break;
            case "quit":
                m.OpenQuitDialog();
                break;
            case "not enough coins":
                m.Hangar.Objects!.NotEnoughCoinsDialog.Show();
                break;
        }
        Frames.Run(menu.Runtime, 2);

        AssertAllReached(menu, window);
        if (window == "main")
        {
            // There is room for the rectangle beside the main window's buttons.
            Assert.True(menu.Shown >= 1);
        }
    }

    [Fact]
    public void The_privacy_dialog_of_a_first_start_has_an_arrow_path_to_its_three_answers()
    {
        var menu = new Menu(answered: false);

        AssertAllReached(menu, "privacy dialog");
        // The shared check only asks for more than one control, so the exact number of answers is
        // checked here.
        Assert.Equal(3, menu.Focus.Navigable().Count);
    }
}
