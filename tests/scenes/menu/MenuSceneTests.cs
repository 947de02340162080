/*
 * Drives the real menu scene without a display: a helper fills a settings store, loads the scene
 * on it and returns the runtime with its MainMenu, and the tests then press buttons by path and
 * step frames. Results are read from three places, namely the shown objects, the settings store
 * and the hit test that tells which element lies on top at a point. Waits are simulated time, so a
 * click that depends on an earlier window has to follow the frames that bring that window up. Two
 * tests differ: one builds a flown aircraft on a bare runtime, another measures memory use.
 */
using System.Reflection;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Menu;

public class MenuSceneTests
{
    /// <summary>The menu scene on a store whose privacy question is answered, unless the test says otherwise.</summary>
    private static (Runtime Runtime, MainMenu Menu) Load(Action<SettingsStore>? store = null)
    {
        var runtime = new Runtime();
        SceneCatalog.Register(runtime.Scenes);
        // Answered before, so the privacy dialog does not lie over the windows.
        runtime.Settings.SetInt(StoreKeys.PrivacyAnswered, 1);
        // The test's own values are written after the answered privacy question, so a test can set
        // that key back to 0. They are written before the load, so the scene starts on them.
        store?.Invoke(runtime.Settings);
        runtime.Scenes.LoadNow(SceneCatalog.Menu);
        // A step of zero runs one frame without simulated time passing, so the waits in the tests
        // count from the load.
        runtime.Tick(0f);
        return (runtime, runtime.FindOfType<MainMenu>()!);
    }

    private static void Click(Runtime runtime, string path)
    {
        // A path that finds nothing, or an object without a button, throws with the path in its
        // message. A button that is there but refuses the click fails the assertion below instead,
        // which keeps the two causes apart.
        var button = runtime.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no shown button at {path}");
        Assert.True(button.Click(), $"{path} did not take the click");
    }

    [Fact]
    public void The_ghost_switch_on_the_general_page_starts_on_and_a_press_turns_it_off_and_keeps_it()
    {
        var (runtime, menu) = Load();
        menu.OpenSettings();
        runtime.Tick(0.02f);
        Click(runtime, "GeneralTab");
        var row = runtime.Find("GhostRow")!;
        Assert.True(row.IsShownInHierarchy);
        Assert.Equal("GHOST", row.Find("Caption/Text")!.GetComponent<Label>()!.Text);
        Assert.True(row.Find("Switch/On")!.IsShown);

        Assert.True(row.Find("Switch")!.GetComponent<Button>()!.Click());
        // The default is passed so that a press that stored nothing would read as GhostDefault and
        // not be taken for a stored 0.
        Assert.Equal(0, runtime.Settings.GetInt(StoreKeys.Ghost, StoreKeys.GhostDefault));
        Assert.False(row.Find("Switch/On")!.IsShown);
        Assert.True(row.Find("Switch/Off")!.IsShown);
        Assert.True(row.Find("Switch")!.GetComponent<Button>()!.Click());
        Assert.Equal(1, runtime.Settings.GetInt(StoreKeys.Ghost));
    }

    [Fact]
    public void The_scene_gives_the_menu_every_object_it_works_on()
    {
        var (_, menu) = Load();

        // The menu itself and each of its window parts.
        var owners = typeof(MainMenu).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.DeclaringType == typeof(MainMenu))
            .Select(p => p.GetValue(menu)!)
            .Prepend(menu);
        // Fields are checked with the inherited ones, but properties only where the object's own
        // class declares them, so a null property of a base class does not count. Value types are
        // skipped because they cannot be null. Names are gathered as "Type.Member", so a failure
        // lists what the scene left unset.
        var unset = owners.SelectMany(o => o.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.GetValue(o) is null).Select(f => o.GetType().Name + "." + f.Name)
            .Concat(o.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(p => !p.PropertyType.IsValueType && p.GetValue(o) is null).Select(p => o.GetType().Name + "." + p.Name)));
        Assert.Empty(unset);
        // Mission level 1 has its own FirstLevelButton, so the mission arrays hold the 24 levels
        // after it. Of the four aircraft, three have a buy button and a price.
        Assert.Equal([24, 24, 10, 10, 3, 3], new[] { menu.LevelSelect.Objects!.MissionLocks.Length, menu.LevelSelect.Objects!.MissionButtons.Length, menu.LevelSelect.Objects!.RaceLocks.Length, menu.LevelSelect.Objects!.RaceButtons.Length, menu.Hangar.Objects!.BuyButtons.Length, menu.Hangar.Objects!.Prices.Length });
        Assert.Equal(6, menu.Balance.Labels.Count);
        // The right length is not enough: an array can have 24 places and still hold nulls, so the
        // elements are checked too.
        Assert.All(menu.LevelSelect.Objects!.MissionLocks.Concat(menu.LevelSelect.Objects!.RaceLocks).Concat(menu.Hangar.Objects!.BuyButtons), o => Assert.NotNull(o));
        Assert.All(menu.LevelSelect.Objects!.MissionButtons.Concat(menu.LevelSelect.Objects!.RaceButtons), b => Assert.NotNull(b));
        // Every level button carries its number: mission levels 2 to 25, race buttons 27 to 36.
        Assert.Equal(Enumerable.Range(2, 24).Select(n => n.ToString()), menu.LevelSelect.Objects!.MissionButtons.Select(b => b!.Name));
        // The array begins at 27 because the first race, button 26, is not in it.
        Assert.Equal(Enumerable.Range(27, 10).Select(n => n.ToString()), menu.LevelSelect.Objects!.RaceButtons.Select(b => b!.Name));
        Assert.Equal("1", menu.LevelSelect.Objects!.FirstLevelButton.Name);
    }

    [Fact]
    public void The_menu_carries_one_ad_controller_one_rectangle_banner_and_one_services_check()
    {
        var (runtime, _) = Load();
        Frames.Run(runtime, 2);

        Assert.Single(runtime.FindAllOfType<AdController>());
        Assert.Single(runtime.FindAllOfType<RectangleBanner>());
        Assert.Single(runtime.FindAllOfType<StoreServicesCheck>());
    }

    [Theory]
    [InlineData(PrivacyDialog.AcceptName, 1)]
    [InlineData(PrivacyDialog.DeclineName, 0)]
    public void A_first_start_asks_for_the_privacy_terms_over_the_menu_and_either_answer_leads_to_the_main_window(string answer, int load)
    {
        // Overrides the answer that Load stores, so the dialog comes up as on a first start.
        var (runtime, menu) = Load(s => s.SetInt(StoreKeys.PrivacyAnswered, 0));
        var dialog = runtime.Find("PrivacyCanvas/" + PrivacyDialog.DialogName);
        Assert.NotNull(dialog);
        // Nothing under the dialog can be pressed.
        Assert.Same(dialog!.GetComponent<Image>(), runtime.Ui.HitTest(new System.Numerics.Vector2(20f, 20f)));

        Click(runtime, "PrivacyCanvas/" + PrivacyDialog.DialogName + "/Panel/" + answer);
        Frames.RunFor(runtime, 9.2f);

        // The dialog object was fetched before the click and is asked again here, which works
        // because it is hidden by the answer and not looked up by path, where a hidden object
        // might not be found.
        Assert.False(dialog.IsShown);
        Assert.Equal(load, runtime.Settings.GetInt(StoreKeys.PrivacyAccepted));
        Assert.True(menu.Windows!.MainWindow.IsShown);
        var playButton = runtime.Find("MenuCanvas/MainWindow/PlayButton")!.GetComponent<Button>()!;
        // The button's centre is in canvas units, and multiplying by its scale gives the screen
        // point. Getting the play button itself back shows that nothing is left lying over it,
        // which checking that the window is shown would not prove.
        Assert.Same(playButton, runtime.Ui.HitTest(playButton.Rect.Center * playButton.Scale));
    }

    [Fact]
    public void Frames_of_the_menu_allocate_next_to_nothing_once_its_windows_are_up()
    {
        var (runtime, menu) = Load();
        // The machine's own network check, made every few seconds, is the operating system's to allocate.
        runtime.Device.NetworkAvailable = () => true;
        // The opening, the change to the hangar and 30 further frames run before the count starts,
        // so the cost of building the windows is not charged to the steady frames.
        Frames.RunFor(runtime, 9.2f);
        Click(runtime, "MenuCanvas/MainWindow/PlayButton");
        Frames.Run(runtime, 30);

        // The counter covers this thread alone and only grows, so the difference between two
        // readings is what the frames in between allocated, whether or not a collection ran.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Long enough for the banner-hide routine to wake; restarting it every 3 s, and the first run of
        // its code in a fresh process, allocate a little, so the bound is per frame, not zero.
        const int frames = 200;
        Frames.Run(runtime, frames);

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        // At 200 frames, the bound of 64 bytes allows fewer than 12,800 bytes in total.
        Assert.True(perFrame < 64, $"{perFrame:F1} bytes a frame");
        Assert.True(menu.Windows!.HangarWindow.IsShown);
    }

    [Fact]
    public void The_first_aircraft_is_within_reach_after_a_few_levels()
    {
        var (_, menu) = Load();

        // Levels pay 3000; a fresh store holds 5000.
        var levels = (menu.Hangar.Objects!.Prices[0] - HangarPanel.FirstRunCoins + 2999) / 3000;
        Assert.InRange(levels, 2, 4);
        Assert.True(menu.Hangar.Objects!.Prices[0] < menu.Hangar.Objects!.Prices[1] && menu.Hangar.Objects!.Prices[1] < menu.Hangar.Objects!.Prices[2]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_hangar_model_wears_all_stickers_and_the_chosen_one_shows_at_once(int plane)
    {
        var (runtime, menu) = Load();
        // The aircraft is put on the stand before a sticker is chosen, so the choice is checked on
        // the model that is on show at that moment.
        menu.Hangar.AircraftOnShow = plane;
        var stickers = menu.Hangar.Model(plane)!.GetComponent<ModelStickers>()!;

        menu.Stickers.ChooseTailSticker(StickerArt.TailCount - 1);
        menu.Stickers.ChooseLeftWingSticker(StickerArt.WingCount - 1);

        Assert.Equal([StickerArt.TailCount, StickerArt.WingCount, StickerArt.WingCount], new[] { stickers.TailStickers.Length, stickers.LeftWingStickers.Length, stickers.RightWingStickers.Length });
        // Collects the indices of all shown tail stickers and expects just the last one, so a
        // choice that failed to hide another sticker is caught as well.
        Assert.Equal([StickerArt.TailCount - 1], stickers.TailStickers.Select((s, i) => (s, i)).Where(p => p.s!.IsShown).Select(p => p.i));
        Assert.True(stickers.LeftWingStickers[^1]!.IsShown);
        // The store holds the zero-based index of the sticker, so the last of the wing stickers is
        // WingCount - 1.
        Assert.Equal(StickerArt.WingCount - 1, runtime.Settings.GetInt(StoreKeys.LeftWingSticker));
    }

    [Fact]
    public void Every_hangar_model_stands_with_its_gear_down_and_its_tyres_on_the_turntable()
    {
        var (_, menu) = Load();

        for (var plane = 1; plane <= 4; plane++)
        {
            var model = menu.Hangar.Model(plane)!;
            var lowest = float.MaxValue;
            // Hidden parts are measured too, so a wheel cannot drop out of the measurement by
            // being hidden.
            foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeHidden: true))
            {
                foreach (var vertex in renderer.Mesh!.Vertices)
                {
                    // Mesh vertices are local to their part. They are taken to world space first,
                    // as only there can parts with different offsets and turns be compared with
                    // the height of the stand.
                    lowest = MathF.Min(lowest, renderer.Transform.TransformPoint(vertex).Y);
                }
            }
            var legs = model.Find(Undercarriage.Name)!.Transform.Children;
            Assert.Equal(AircraftSpecs.ByNumber(plane).Legs.Length, legs.Count);
            // IsShown asks about the leg itself. The hangar has four models and one on show, so a
            // test of the whole hierarchy could fail for a leg whose model is merely not on the
            // stand.
            Assert.All(legs, leg => Assert.True(leg.SceneObject.IsShown));
            // The model's parent marks the height of the stand, and the lowest vertex must meet it
            // within 0.01, so a model that floats fails just like one that sinks in.
            Assert.Equal(model.Transform.Parent!.Position.Y, lowest, 0.01f);
        }
    }

    [Fact]
    public void A_scheme_chosen_in_the_paint_shop_paints_the_material_the_flown_aircraft_wears()
    {
        // Aircraft 3 is marked as owned before the load, so the test can go to the paint shop
        // without buying it.
        var (runtime, menu) = Load(s => s.SetInt(StoreKeys.PlaneOwned(3), 1));
        Frames.RunFor(runtime, 9.2f);
        Click(runtime, "MenuCanvas/MainWindow/PlayButton");
        Click(runtime, "MenuCanvas/Garage/Picker/3");
        Click(runtime, "MenuCanvas/Garage/PaintButton");
        runtime.Tick(Frames.Step);

        Click(runtime, "MenuCanvas/PaintShop/Schemes/Scheme4");

        var looks = AircraftLooks.Of(runtime);
        Assert.Equal(4, runtime.Settings.GetInt(StoreKeys.PlaneTexture(3)));
        // Assert.Same compares references: scheme 4 must be the very texture now set on the one
        // material kept for aircraft 3.
        Assert.Same(looks.Liveries(3)[4], looks.Paint(3).MainTexture);
        var flown = AircraftPrefab.Create(runtime, AircraftSpecs.Jet, System.Numerics.Vector3.Zero);
        // The flown aircraft is built after the scheme was chosen and must wear that same material
        // object. A copy with equal looks would fail, since later paint changes would not reach
        // it.
        Assert.Same(looks.Paint(3), flown.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal(3, menu.Hangar.AircraftOnShow);
    }

    // Done levels by key: a group's card opens together with its first level.
    [Theory]
    [InlineData(new int[0], new[] { true, false, false, false })]
    [InlineData(new[] { 10 }, new[] { true, true, false, false })]
    [InlineData(new[] { 10, 15, 20 }, new[] { true, true, true, true })]
    public void A_group_card_is_locked_with_a_dead_button_exactly_while_its_first_level_is_shut(int[] done, bool[] open)
    {
        var (runtime, menu) = Load(s =>
        {
            foreach (var key in done)
            {
                // With 10 done, groups 1 and 2 are expected open; with 10, 15 and 20 done, all
                // four are.
                s.SetInt(StoreKeys.MissionLevelDone(key), 1);
            }
        });
        menu.Windows!.LevelWindow.Show();
        for (var g = 1; g <= LevelSelection.MissionGroups; g++)
        {
            var card = menu.Windows!.LevelWindow.Find("MissionsPanel/Mode" + g)!;
            // The card is shown and given a frame before its lock and button are read, so that
            // their state is up to date.
            card.Show();
            runtime.Tick(Frames.Step);
            // A lock that is not found counts as open, just like one that is hidden.
            var locked = card.Find("Mode" + g + "Lock") is { IsShown: true };
            var button = card.Find("Open")!.GetComponent<Button>()!;
            Assert.Equal(open[g - 1], !locked);
            Assert.Equal(open[g - 1], button.Interactable);
            var firstLevel = LevelSelection.GroupFirstLevels[g - 1];
            // MissionButtons starts at level 2, so level n is at index n - 2; level 11, for
            // example, is at 9. Level 1 would give -1, which is why it is tested first and taken
            // as open without reading the array.
            Assert.Equal(open[g - 1], firstLevel == 1 || menu.LevelSelect.Objects!.MissionButtons[firstLevel - 2]!.Interactable);
        }
    }

    [Fact]
    public void The_flown_aircraft_carries_the_three_sticker_groups_first_and_hidden()
    {
        var runtime = new Runtime();

        var flown = AircraftPrefab.Create(runtime, AircraftSpecs.Airliner, System.Numerics.Vector3.Zero);

        // The groups are fetched by position and not by name, because their place as the first
        // three children is the point being checked.
        var groups = Enumerable.Range(0, 3).Select(i => flown.Transform.GetChild(i).SceneObject).ToArray();
        Assert.Equal([StickerDecals.LeftWingGroup, StickerDecals.RightWingGroup, StickerDecals.TailGroup], groups.Select(g => g.Name));
        // The store value for no sticker equals the number of stickers in the group. Valid indices
        // stop one below it, so it matches no child; adding a sticker means moving that value
        // along.
        Assert.Equal([StoreKeys.NoWingSticker, StoreKeys.NoWingSticker, StoreKeys.NoTailSticker], groups.Select(g => g.Transform.ChildCount));
        Assert.All(groups, g => Assert.All(g.Transform.Children, c => Assert.False(c.SceneObject.IsShown)));
    }

    [Fact]
    public void Buying_the_twin_through_the_buttons_takes_its_price_and_readies_it_to_fly()
    {
        var (runtime, menu) = Load(s =>
        {
            s.SetInt(StoreKeys.FirstRunDone, 1);
            s.SetInt(StoreKeys.MenuStartedOnce, 1);
            s.SetInt(StoreKeys.CurrentAircraft, 1);
            // The balance is exactly the price of aircraft 2, the limiting case: the purchase must
            // still go through and must leave 0 coins.
            s.SetInt(StoreKeys.TotalScore, HangarWindow.Prices[0]);
        });
        Frames.RunFor(runtime, 9.2f);
        Click(runtime, "MenuCanvas/MainWindow/PlayButton");
        // One step to the right goes from aircraft 1, stored as current, to aircraft 2.
        Click(runtime, "MenuCanvas/Garage/Gbtnright");

        Click(runtime, "MenuCanvas/Garage/Buy2");

        Assert.Equal([0, 1, 2], new[] { runtime.Settings.GetInt(StoreKeys.TotalScore), runtime.Settings.GetInt(StoreKeys.PlaneOwned(2)), runtime.Settings.GetInt(StoreKeys.CurrentAircraft) });
        Assert.Equal("0", runtime.Find("MenuCanvas/Garage/TopBar/Coins/Balance")!.GetComponent<Label>()!.Text);
        Assert.True(menu.Hangar.Objects!.FlyButton.IsShown);
        // The next step brings up aircraft 3 with no coins left, so the press on its buy button
        // must open the notice instead of selling it.
        Click(runtime, "MenuCanvas/Garage/Gbtnright");
        Click(runtime, "MenuCanvas/Garage/Buy3");
        Assert.True(runtime.Find("MenuCanvas/NotEnoughCoins") is { IsShown: true });
    }

    [Fact]
    public void A_race_button_leads_to_its_race_in_scene_3_five_seconds_later()
    {
        // The stored index 4 is mission level 5, which uncovers the race tab. Without it the lock
        // would lie over the tab.
        var (runtime, _) = Load(s => s.SetInt(StoreKeys.WhichLevel, 4));
        Frames.RunFor(runtime, 9.2f);
        Click(runtime, "MenuCanvas/MainWindow/PlayButton");
        Click(runtime, "MenuCanvas/Garage/LevelsButton");
        Frames.RunFor(runtime, 7.2f);
        Click(runtime, "MenuCanvas/Levels/RacesTab");

        Click(runtime, "MenuCanvas/Levels/RacesPanel/RaceList/26");
        Frames.RunFor(runtime, 5.2f);

        Assert.Equal(SceneCatalog.RacePlay, runtime.Scenes.CurrentIndex);
        // Button 26 is stored as 25, because the store counts from 0 over missions and races
        // together, and the race scene turns that into its own index 0.
        Assert.Equal([1, 25], new[] { runtime.Settings.GetInt(StoreKeys.RunKind), runtime.Settings.GetInt(StoreKeys.RaceWhichLevel) });
        Assert.NotNull(runtime.FindWithTag(AircraftPrefab.PlayerTag));
        Assert.Equal(0, runtime.FindOfType<RaceRun>()!.LevelIndex);
    }

    [Fact]
    public void The_race_tab_stays_covered_until_mission_5_is_reached()
    {
        var (runtime, menu) = Load();
        Frames.RunFor(runtime, 9.2f);
        Click(runtime, "MenuCanvas/MainWindow/PlayButton");
        Click(runtime, "MenuCanvas/Garage/LevelsButton");
        Frames.RunFor(runtime, 7.2f);

        Assert.Same(runtime.Find("MenuCanvas/Levels/RaceModeLock"), menu.LevelSelect.Objects!.RaceTabLock);
        var tab = runtime.Find("MenuCanvas/Levels/RacesTab")!.GetComponent<Button>()!;
        // The hit test at the tab's centre must return the image of the lock, which shows that the
        // lock really takes the press and does not just sit somewhere near the tab.
        Assert.Same(menu.LevelSelect.Objects!.RaceTabLock.GetComponent<Image>(), runtime.Ui.HitTest(tab.Rect.Center * tab.Scale));
        runtime.Settings.SetInt(StoreKeys.RaceModeOpen, 1);
        Click(runtime, "MenuCanvas/Levels/TopBar/Back");
        runtime.Scenes.LoadNow(SceneCatalog.Menu);
        runtime.Tick(Frames.Step);
        // The scene was loaded again after the key was set, so the menu is looked up anew; the
        // variable from the start of the test still refers to the menu of the earlier load.
        Assert.False(runtime.FindOfType<MainMenu>()!.LevelSelect.Objects!.RaceTabLock.IsShown);
    }
}
