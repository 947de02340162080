/*
 * Builds the settings window: a card with three pages laid over each other, tabs that show one at
 * a time, and a separate page for keys and gamepad. Most rows read and write PlayerSettings or the
 * control scheme through delegates and add a refresher to one list shared by the pages. That list
 * is run when a tab is chosen and when the window is enabled. Sound, vibration, guides and the
 * control mode work differently: their faces and frames go to the menu's Settings object, which
 * handles their presses.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The settings, on three tabs: GENERAL (sound, the three volumes, vibration, the ghost of the best run,
/// language, the share and privacy pages), DISPLAY (full screen, vsync, graphics, HUD and text size, colour-blind objective
/// colours, camera shake, the flying screen's guides) and CONTROLS (joystick or tilt, invert pitch, sensitivity, dead zone, mouse
/// flight and the page that changes the keys and gamepad buttons). Every choice is kept at once.
/// </summary>
public static class SettingsWindow
{
    /// <summary>
    /// These names become the page objects' names and, with "Tab" added, those of the tabs, as in
    /// "GeneralTab".
    /// </summary>
    public const string GeneralPage = "General";
    public const string DisplayPage = "Display";
    public const string ControlsPage = "Controls";

    /// <summary>
    /// The position in this array is cast to and from GraphicsQuality, so the order must match the
    /// enum's values.
    /// </summary>
    private static readonly string[] QualityNames = ["LOW", "MEDIUM", "HIGH"];
    /// <summary>
    /// Percentages as stored, in the order the arrows step through them. The first entry also
    /// stands for a stored value that is not in the list.
    /// </summary>
    private static readonly int[] HudSizes = [80, 100, 120, 140];
    private static readonly int[] TextSizes = [90, 100, 115, 130];

    /// <summary>Builds the window and the controls page it opens.</summary>
    public static SceneObject Build(MenuBuild b)
    {
        var menu = b.Menu;
        var runtime = b.Runtime;
        var window = MenuKit.Window(b.Canvas, "Settings");
        // The dimming is only for looks, so unlike a dialog's backdrop it lets the pointer
        // through.
        MenuKit.Fill(window, "Dim", Colour.FromHex(0x060A12).WithAlpha(0.45f)).BlocksPointer = false;
        menu.Balance.Add(MenuKit.TopBar(window, b.Art, "SETTINGS", menu.CloseSettings));
        // The card is made for eight rows: 8 * 62 + 28 = 524, with 14 free above and below.
        // General and display fill it exactly, so a ninth row on either would run off the card.
        var card = MenuKit.Card(window, "Panel", MenuKit.Centre, new Vector2(0f, 78f), new Vector2(SettingsRows.Width, 8 * SettingsRows.RowHeight + 28f)).SceneObject;
        var refreshers = new List<Action>();
        var pages = new[] { Page(card, GeneralPage), Page(card, DisplayPage), Page(card, ControlsPage) };
        // Tabs already runs the refreshers once, while the list is still empty. It keeps the list
        // itself, so rows added below are included the next time a tab is chosen.
        Tabs(window, b, pages, refreshers);

        // Rows go down the page in the order of the calls, so moving a call moves its row.
        var general = new SettingsRows(pages[0], b, refreshers);
        // SwitchIn adds no refresher: the two faces are passed to the menu's settings below, and
        // ToggleSound handles the press.
        var sound = SettingsRows.SwitchIn(general.Row("SoundRow", "SOUND"), out var soundOn, out var soundOff);
        sound.OnClick.AddListener(menu.Settings.ToggleSound);
        Volume(general, "MasterRow", "MASTER VOLUME", StoreKeys.MasterVolume, runtime);
        Volume(general, "EffectsRow", "EFFECTS", StoreKeys.EffectsVolume, runtime);
        Volume(general, "MusicRow", "MUSIC", StoreKeys.MusicVolume, runtime);
        var vibration = SettingsRows.SwitchIn(general.Row("VibrationRow", "VIBRATION"), out var vibOn, out var vibOff);
        vibration.OnClick.AddListener(menu.Settings.ToggleVibration);
        Switch(general, "GhostRow", "GHOST", StoreKeys.Ghost, runtime, StoreKeys.GhostDefault);
        // Position 0 is AUTO, which PlayerSettings knows as -1, so reading adds one and writing
        // takes one off. Stepping back from AUTO wraps round to the last language.
        general.Choice("LanguageRow", "LANGUAGE", PlayerSettings.Languages.Length + 1,
            i => i == 0 ? "AUTO" : PlayerSettings.Languages[i - 1].Name,
            () => PlayerSettings.LanguageIndex(runtime) + 1,
            i => PlayerSettings.SetLanguage(runtime, i - 1));
        // The caption is empty because two buttons fill this row from both ends: 2 * 380 + 2 * 14
        // = 788 of its 852.
        Pages(general.Row("PagesRow", ""), b);

        var display = new SettingsRows(pages[1], b, refreshers);
        Switch(display, "FullScreenRow", "FULL SCREEN", StoreKeys.FullScreen, runtime);
        Switch(display, "VSyncRow", "VSYNC", StoreKeys.VSync, runtime, StoreKeys.VSyncDefault);
        display.Choice("GraphicsRow", "GRAPHICS", QualityNames.Length, i => QualityNames[i], () => (int)PlayerSettings.Quality(runtime), i => PlayerSettings.SetQuality(runtime, (GraphicsQuality)i));
        Sizes(display, "HudSizeRow", "HUD SIZE", StoreKeys.HudSize, HudSizes, runtime);
        Sizes(display, "TextSizeRow", "TEXT SIZE", StoreKeys.TextSize, TextSizes, runtime);
        Switch(display, "ColourBlindRow", "COLOUR-BLIND COLOURS", StoreKeys.ColourBlind, runtime);
        Switch(display, "ShakeRow", "CAMERA SHAKE", StoreKeys.CameraShake, runtime, StoreKeys.CameraShakeDefault);
        var guides = SettingsRows.SwitchIn(display.Row("GuidesRow", "GUIDES"), out var guidesOn, out var guidesOff);
        guides.OnClick.AddListener(menu.Settings.ToggleGuides);

        var controls = new SettingsRows(pages[2], b, refreshers);
        var (joystickFrame, joystickIcon, tiltFrame, tiltIcon) = ControlMode(controls.Row("ModeRow", "CONTROLS"), b);
        var pagesOfBuild = runtime.Shared<SceneContent>().Settings;
        // Set only now because it gathers faces and frames from all three pages, each of which has
        // to be built first.
        menu.Settings.Objects = new SettingsObjects
        {
            SoundOnFace = soundOn,
            SoundOffFace = soundOff,
            VibrationOnFace = vibOn,
            VibrationOffFace = vibOff,
            GuidesOnFace = guidesOn,
            GuidesOffFace = guidesOff,
            JoystickFrame = joystickFrame,
            JoystickIcon = joystickIcon,
            TiltFrame = tiltFrame,
            TiltIcon = tiltIcon,
            SharePage = pagesOfBuild.SharePage,
            PrivacyPage = pagesOfBuild.PrivacyPage,
        };
        Switch(controls, "InvertRow", "INVERT PITCH", StoreKeys.InvertPitch, runtime);
        // The sliders hold on to this one scheme object and read and change it directly.
        var scheme = runtime.Input.Controls;
        // The slider's 0..1 is spread evenly over the allowed range, so 0 gives MinSensitivity and
        // 0.5 the middle. The text shows the resulting sensitivity rather than the slider's
        // position: a sensitivity of 1 reads 100% wherever the handle stands.
        controls.Slider("SensitivityRow", "SENSITIVITY",
            () => (scheme.Sensitivity - ControlScheme.MinSensitivity) / (ControlScheme.MaxSensitivity - ControlScheme.MinSensitivity),
            v => Keep(runtime, () => scheme.Sensitivity = ControlScheme.MinSensitivity + v * (ControlScheme.MaxSensitivity - ControlScheme.MinSensitivity)),
            v => SettingsRows.Percent(ControlScheme.MinSensitivity + v * (ControlScheme.MaxSensitivity - ControlScheme.MinSensitivity)));
        // The same idea with a range that starts at 0, so dividing by MaxDeadZone is enough.
        controls.Slider("DeadZoneRow", "DEAD ZONE",
            () => scheme.DeadZone / ControlScheme.MaxDeadZone,
            v => Keep(runtime, () => scheme.DeadZone = v * ControlScheme.MaxDeadZone),
            v => SettingsRows.Percent(v * ControlScheme.MaxDeadZone));
        Switch(controls, "MouseFlightRow", "MOUSE FLIGHT", StoreKeys.MouseFlight, runtime);
        // The keys page is given this window at build time; the button below hides the one and
        // shows the other.
        var keysPage = ControlsWindow.Build(b, window);
        controls.Action("KeysRow", "KEYS AND GAMEPAD", "ChangeControls", "CHANGE", () =>
        {
            window.Hide();
            keysPage.Show();
        });

        // Refreshes the rows on each opening, which picks up values changed elsewhere while the
        // window was hidden.
        window.AddComponent(new SettingsValues { Refreshers = refreshers });
        return window;
    }

    /// <summary>
    /// Each page stretches over the whole card, so the pages overlap and only Tabs keeps them
    /// apart.
    /// </summary>
    private static SceneObject Page(SceneObject card, string name)
    {
        var page = card.AddChild(name);
        page.AddComponent<UiRect>().Stretch();
        return page;
    }

    /// <summary>One tab per page above the card; the chosen one is outlined and its page alone shown.</summary>
    private static void Tabs(SceneObject window, MenuBuild b, SceneObject[] pages, List<Action> refreshers)
    {
        string[] captions = ["GENERAL", "DISPLAY", "CONTROLS"];
        var marks = new SceneObject[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            // A copy for the closure; the loop variable itself would be past the last page by the
            // time a tab is pressed.
            var index = i;
            // The middle tab sits in the centre with the others 260 to either side, leaving 20
            // between tabs 240 wide. The offset i - 1 and the captions both assume three pages.
            var tab = MenuKit.Quiet(window, pages[i].Name + "Tab", captions[i], MenuKit.TopCentre, new Vector2((i - 1) * 260f, MenuStyle.BarHeight + 12f), new Vector2(240f, 54f), null, 24f);
            marks[i] = MenuKit.Outline(tab.SceneObject, "Selected", 4f, UiStyle.Primary, 4f);
            tab.OnClick.AddListener(b.Menu.PlayClick);
            tab.OnClick.AddListener(() => Choose(index));
        }
        // Without this first choice the pages would not yet be sorted into one shown and two
        // hidden.
        Choose(0);

        void Choose(int chosen)
        {
            for (var i = 0; i < pages.Length; i++)
            {
                pages[i].SetShown(i == chosen);
                marks[i].SetShown(i == chosen);
            }
            // Refreshes the rows of all pages, not just the chosen one. Sliders do not store
            // anything during a refresh.
            SettingsRows.Refresh(refreshers);
        }
    }

    /// <summary>
    /// Volumes are stored as whole percentages and shown as a share: 35 becomes 0.35 and back.
    /// Rounding is needed because a float product can fall just short of a whole number, which the
    /// cast alone would cut to 34.
    /// </summary>
    private static void Volume(SettingsRows rows, string name, string caption, string key, Runtime runtime) =>
        rows.Slider(name, caption, () => PlayerSettings.Volume(runtime, key) / 100f, v => PlayerSettings.SetVolume(runtime, key, (int)MathF.Round(v * 100f)), SettingsRows.Percent);

    /// <summary>
    /// The default is used only for reading; a press stores the opposite of what is shown.
    /// </summary>
    private static void Switch(SettingsRows rows, string name, string caption, string key, Runtime runtime, int defaultValue = 0) =>
        rows.Switch(name, caption, () => PlayerSettings.IsOn(runtime, key, defaultValue), on => PlayerSettings.SetSwitch(runtime, key, on));

    /// <summary>
    /// IndexOf gives -1 for a size that is not listed, and Max turns that into the first entry. A
    /// stored HUD size of 110 thus shows as 80%, and one step to the right stores 100; just showing
    /// it stores nothing.
    /// </summary>
    private static void Sizes(SettingsRows rows, string name, string caption, string key, int[] sizes, Runtime runtime) =>
        rows.Choice(name, caption, sizes.Length, i => sizes[i] + "%",
            () => Math.Max(Array.IndexOf(sizes, PlayerSettings.Size(runtime, key)), 0),
            i => PlayerSettings.SetSize(runtime, key, sizes[i]));

    /// <summary>Changes a stick figure and keeps the controls.</summary>
    private static void Keep(Runtime runtime, Action change)
    {
        // The change must come first, since SaveControls is given only the runtime and not the new
        // value.
        change();
        PlayerSettings.SaveControls(runtime);
    }

    /// <summary>The joystick and tilt buttons, with the frame round the mode in use and its icon; returns both buttons' frame and icon.</summary>
    private static (SceneObject JoystickFrame, SceneObject JoystickIcon, SceneObject TiltFrame, SceneObject TiltIcon) ControlMode(SceneObject row, MenuBuild b)
    {
        var menu = b.Menu;
        var right = new Vector2(1f, 0.5f);
        // Offset 214 is the tilt button's 24 plus its width of 180 and a gap of 10, so a new width
        // for one button means a new offset here.
        var joystick = MenuKit.Quiet(row, "JoystickButton", "JOYSTICK", right, new Vector2(-214f, 0f), new Vector2(180f, 48f), null, 20f);
        joystick.OnClick.AddListener(menu.PlayClick);
        // Each mode button has two settings listeners besides the click: one chooses the mode and
        // the other sends the switch from the other mode.
        joystick.OnClick.AddListener(menu.Settings.ChooseJoystick);
        joystick.OnClick.AddListener(menu.Settings.SendTiltToJoystick);
        var tilt = MenuKit.Quiet(row, "TiltButton", "TILT", right, new Vector2(-24f, 0f), new Vector2(180f, 48f), null, 20f);
        tilt.OnClick.AddListener(menu.PlayClick);
        tilt.OnClick.AddListener(menu.Settings.ChooseTilt);
        tilt.OnClick.AddListener(menu.Settings.SendJoystickToTilt);
        // Only the marks are returned; the buttons are fully wired here, and the menu's settings
        // show the mode through the frames and icons.
        var (joystickFrame, joystickIcon) = ModeMarks(joystick.SceneObject, b.Art.Joystick);
        var (tiltFrame, tiltIcon) = ModeMarks(tilt.SceneObject, b.Art.Tilt);
        return (joystickFrame, joystickIcon, tiltFrame, tiltIcon);
    }

    private static void Pages(SceneObject row, MenuBuild b)
    {
        var menu = b.Menu;
        var share = MenuKit.Secondary(row, "ShareButton", "SHARE", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(380f, 48f), b.Art.Share, 22f);
        share.OnClick.AddListener(menu.PlayClick);
        share.OnClick.AddListener(menu.Settings.OpenSharePage);
        var privacy = MenuKit.Secondary(row, "PrivacyButton", "PRIVACY POLICY", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(380f, 48f), b.Art.Shield, 22f);
        privacy.OnClick.AddListener(menu.PlayClick);
        privacy.OnClick.AddListener(menu.Settings.OpenPrivacyPage);
    }

    /// <summary>The frame round the mode in use, and the mode's icon beside its name.</summary>
    private static (SceneObject Selected, SceneObject Indicator) ModeMarks(SceneObject button, Texture icon)
    {
        var frame = MenuKit.Outline(button, "Selected", 4f, UiStyle.Primary, 4f);
        // Both frames start hidden, so neither mode looks chosen until the menu's settings show
        // one. The icon is left shown.
        frame.Hide();
        var indicator = MenuKit.Icon(button, "ModeIcon", icon, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(30f, 30f)).SceneObject;
        return (frame, indicator);
    }
}
