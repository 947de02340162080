/*
 * Drives the menu's settings panel through its commands and checks what each press leaves behind:
 * the value in the store, the pictures shown and any live effect, such as paused audio. Nearly all
 * the tests build a menu with MenuFixture and start it, then call the Settings or Events object
 * directly, so no pointer input is involved. Analytics and page opening end in lists kept in
 * memory, which lets a test compare everything that was sent or opened, in order.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public class MenuSettingsTests
{
    /// <summary>
    /// Takes the browser's place and keeps each address in call order, so a refused address shows
    /// up as a missing entry.
    /// </summary>
    private sealed class PageRecorder : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void Open(Uri address) => Opened.Add(address.AbsoluteUri);
    }

    [Fact]
    public void Turning_sound_off_pauses_all_audio_at_once_and_on_again_resumes_it()
    {
        var menu = new MenuFixture().Start();

        menu.Menu.Settings.ToggleSound();
        Assert.True(menu.Runtime.Audio.Paused);
        Assert.Equal(0, menu.Store.GetInt(StoreKeys.Sound));
        // With 0 stored it is SoundYes that is up. The guides' pictures go the other way round:
        // GuidesOn is up while 1 is stored.
        Assert.True(menu.Shown("SoundYes") && !menu.Shown("SoundNo"));

        menu.Menu.Settings.ToggleSound();
        Assert.False(menu.Runtime.Audio.Paused);
        Assert.Equal(1, menu.Store.GetInt(StoreKeys.Sound));
        Assert.True(menu.Shown("SoundNo") && !menu.Shown("SoundYes"));
    }

    [Fact]
    public void Sound_stored_off_starts_the_next_menu_with_audio_paused()
    {
        var runtime = new Runtime();
        var first = new MenuFixture(runtime);
        runtime.Scenes.LoadNow(MenuFixture.MenuScene);
        runtime.Tick(0f);
        first.Built!.Menu.Settings.ToggleSound();
        // Unpaused by hand so that the pause asserted below can only come from the second menu
        // load acting on the stored 0.
        runtime.Audio.Paused = false;

        runtime.Scenes.LoadNow(MenuFixture.MenuScene);
        runtime.Tick(0f);

        Assert.True(runtime.Audio.Paused);
        Assert.True(first.Built.Shown("SoundYes"));
    }

    [Fact]
    public void The_guides_are_on_until_switched_off_and_the_switch_shows_the_stored_state()
    {
        var menu = new MenuFixture().Start();
        Assert.True(menu.Shown("GuidesOn") && !menu.Shown("GuidesOff"));

        menu.Menu.Settings.ToggleGuides();
        // The numbers are the stored value, GuidesOn shown and GuidesOff shown. A key left
        // unwritten would read as GuidesDefault here, not as GetInt's plain 0.
        Assert.Equal([0, 0, 1], new[] { menu.Store.GetInt(StoreKeys.Guides, StoreKeys.GuidesDefault), menu.Shown("GuidesOn") ? 1 : 0, menu.Shown("GuidesOff") ? 1 : 0 });
        menu.Menu.Settings.ToggleGuides();
        Assert.Equal([1, 1, 0], new[] { menu.Store.GetInt(StoreKeys.Guides), menu.Shown("GuidesOn") ? 1 : 0, menu.Shown("GuidesOff") ? 1 : 0 });
    }

    [Fact]
    public void Vibration_toggles_its_pictures_and_its_key()
    {
        var menu = new MenuFixture().Start();

        menu.Menu.Settings.ToggleVibration();
        // Same layout as for the guides: stored value, VibNo, VibYes. The first press gives 0, so
        // vibration counted as on before it.
        Assert.Equal([0, 0, 1], new[] { menu.Store.GetInt(StoreKeys.Vibration), menu.Shown("VibNo") ? 1 : 0, menu.Shown("VibYes") ? 1 : 0 });
        menu.Menu.Settings.ToggleVibration();
        Assert.Equal([1, 1, 0], new[] { menu.Store.GetInt(StoreKeys.Vibration), menu.Shown("VibNo") ? 1 : 0, menu.Shown("VibYes") ? 1 : 0 });
    }

    [Fact]
    public void The_control_mode_buttons_store_the_mode_and_mark_their_button()
    {
        var menu = new MenuFixture().Start();
        var analytics = (MemoryAnalyticsService)menu.Runtime.Analytics;

        menu.Menu.Settings.ChooseTilt();
        // Two commands are called for each change of mode, yet the list at the end holds one event
        // per pair, so a change is counted once.
        menu.Menu.Settings.SendJoystickToTilt();
        Assert.Equal(0, menu.Store.GetInt(StoreKeys.ControlMode));
        Assert.True(menu.Shown("tt3") && menu.Shown("ttt") && !menu.Shown("jt3"));

        menu.Menu.Settings.ChooseJoystick();
        menu.Menu.Settings.SendTiltToJoystick();
        Assert.Equal(1, menu.Store.GetInt(StoreKeys.ControlMode));
        Assert.True(menu.Shown("jt3") && !menu.Shown("tt3"));
        Assert.Equal(["js_to_tt", "tt_to_js"], analytics.Events);
    }

    /// <summary>
    /// Both refused samples parse as absolute addresses, so parsing alone would let them through;
    /// it is the scheme that rules them out.
    /// </summary>
    [Theory]
    [InlineData("https://share.example/propwash", new[] { "https://share.example/propwash" })]
    [InlineData("javascript:alert(1)", new string[0])]
    [InlineData("file:///etc/passwd", new string[0])]
    public void Share_opens_only_a_web_address_of_the_build_in_the_browser(string page, string[] opened)
    {
        var menu = new MenuFixture().Start();
        var pages = new PageRecorder();
        menu.Runtime.Device.UrlOpener = pages;
        // The with expression copies the objects and swaps only the two addresses, so the rest of
        // the panel stays wired as the menu built it.
        menu.Menu.Settings.Objects = menu.Menu.Settings.Objects! with { SharePage = page, PrivacyPage = "https://privacy.example/propwash" };

        menu.Menu.Settings.OpenSharePage();
        // Opened in every case as a control: when the share page is refused, this entry still
        // proves that the recorder is in use.
        menu.Menu.Settings.OpenPrivacyPage();

        Assert.Equal([.. opened, "https://privacy.example/propwash"], pages.Opened);
    }

    [Theory]
    [InlineData(nameof(MenuEvents.SendTrainerPicked), "play1")]
    [InlineData(nameof(MenuEvents.SendAirlinerPicked), "play4")]
    [InlineData(nameof(MenuEvents.SendSettingsOpened), "setting")]
    [InlineData(nameof(MenuEvents.SendQuitOpened), "quit")]
    [InlineData(nameof(MenuEvents.SendCustomisationOpened), "planesmodify")]
    [InlineData(nameof(MenuEvents.SendMissionsTab), "missonmode")]
    [InlineData(nameof(MenuEvents.SendRacesTab), "racemode")]
    public void Screen_buttons_send_their_fixed_events(string command, string eventName)
    {
        var menu = new MenuFixture().Start();

        // GetMethod finds public methods only, and the null argument list means the command must
        // take no parameters.
        typeof(MenuEvents).GetMethod(command)!.Invoke(menu.Menu.Events, null);

        Assert.Equal([eventName], ((MemoryAnalyticsService)menu.Runtime.Analytics).Events);
    }
}
