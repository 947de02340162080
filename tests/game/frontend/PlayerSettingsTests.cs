/*
 * Checks that the player's settings reach the live audio, input, device, rendering and UI objects,
 * and that they come back after a restart. A restart is played by calling Start again: it builds
 * another Runtime on the same temporary folder and lets PlayerSettings.Apply push the stored
 * values into it. Whatever is to survive must therefore be saved before that next Start, by Flush
 * with WaitForSave or by SaveNow. Tests that need no restart use a plain Runtime without a folder.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Platform.Input;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public sealed class PlayerSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests do not share a folder, while
    /// all Start calls within one test do.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private Runtime Start()
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path });
        PlayerSettings.Apply(runtime);
        return runtime;
    }

    [Fact]
    public void Every_choice_of_the_settings_window_survives_a_restart()
    {
        var first = Start();
        PlayerSettings.SetVolume(first, StoreKeys.MasterVolume, 40);
        PlayerSettings.SetVolume(first, StoreKeys.MusicVolume, 0);
        // Inverted pitch, shake, vertical sync and quality are all moved off the values that the
        // fresh-store test expects, so a setting that failed to load would show up as its default.
        PlayerSettings.SetSwitch(first, StoreKeys.InvertPitch, true);
        PlayerSettings.SetSwitch(first, StoreKeys.MouseFlight, true);
        PlayerSettings.SetSwitch(first, StoreKeys.CameraShake, false);
        PlayerSettings.SetSwitch(first, StoreKeys.VSync, false);
        PlayerSettings.SetSwitch(first, StoreKeys.ColourBlind, true);
        PlayerSettings.SetQuality(first, GraphicsQuality.Low);
        PlayerSettings.SetSize(first, StoreKeys.HudSize, 120);
        PlayerSettings.SetSize(first, StoreKeys.TextSize, 130);
        // FindIndex gives -1 for a code that is not listed, and -1 selects the device language, so
        // a missing "de" would surface only at the German assertion below.
        PlayerSettings.SetLanguage(first, Array.FindIndex(PlayerSettings.Languages, l => l.Code == "de"));
        first.Input.Controls.BindKey(ControlAction.Gear, 0, Key.L);
        first.Input.Controls.BindPad(ControlAction.Camera, PadInput.DpadUp);
        // Bindings, sensitivity and dead zone are set straight on the live controls, not through
        // PlayerSettings, so SaveControls has to run before the flush.
        first.Input.Controls.Sensitivity = 1.5f;
        first.Input.Controls.DeadZone = 0.3f;
        PlayerSettings.SaveControls(first);
        first.Settings.Flush();
        first.Settings.WaitForSave();

        var second = Start();

        Assert.Equal(0.4f, second.Audio.Volume, 3);
        Assert.Equal(0, PlayerSettings.Volume(second, StoreKeys.MusicVolume));
        // Music at 0 silences its own category and leaves effects at 1. The master volume of 0.4
        // sits on Audio.Volume and is not multiplied into the category volumes.
        Assert.Equal((1f, 0f), (second.Audio.Mixer.CategoryVolume(SoundCategory.Effects), second.Audio.Mixer.CategoryVolume(SoundCategory.Music)));
        Assert.Equal(100, PlayerSettings.Volume(second, StoreKeys.EffectsVolume));
        var controls = second.Input.Controls;
        Assert.Equal(first.Input.Controls.BindingsText(), controls.BindingsText());
        Assert.Equal((true, true, 1.5f, 0.3f), (controls.InvertPitch, controls.MouseFlight, controls.Sensitivity, controls.DeadZone));
        Assert.Equal((false, false), (second.Device.ShakeEnabled, second.Device.VSync));
        Assert.True(ObjectiveColours.ColourBlind(second));
        Assert.Equal(GraphicsQuality.Low, second.Rendering.Quality);
        // Sizes are stored as percentages and applied as factors: 120 becomes 1.2 and 130 becomes
        // 1.3.
        Assert.Equal((1.2f, 1.3f), (second.Ui.HudSize, second.Ui.TextSize));
        Assert.Equal(SystemLanguage.German, second.Device.Language);
    }

    [Fact]
    public void A_fresh_store_plays_at_full_volume_with_the_default_controls_and_the_device_language()
    {
        var runtime = new Runtime();
        // Set before Apply, which is the step that turns the device's code into Device.Language
        // when the player has chosen none.
        runtime.Device.LanguageCode = "fr";
        PlayerSettings.Apply(runtime);

        Assert.Equal(1f, runtime.Audio.Volume);
        Assert.Equal(new ControlScheme().BindingsText(), runtime.Input.Controls.BindingsText());
        Assert.False(runtime.Input.Controls.InvertPitch);
        Assert.Equal((true, true, GraphicsQuality.High), (runtime.Device.ShakeEnabled, runtime.Device.VSync, runtime.Rendering.Quality));
        Assert.Equal(SystemLanguage.French, runtime.Device.Language);
        // -1 stands for no choice of the player's own; the index is not that of French, although
        // French is in use.
        Assert.Equal(-1, PlayerSettings.LanguageIndex(runtime));
    }

    [Fact]
    public void The_window_keys_switch_full_screen_and_the_window_is_remembered_for_the_next_start()
    {
        var (runtime, feed) = TestFeed.Attach(Start());
        runtime.Device.SetScreenSize(1600, 900);
        feed.Hold(Key.LeftAlt);
        feed.Hold(Key.Enter);
        // A frame has to run between changing the feed and calling WindowKeys, so that the
        // runtime's input has seen the keys go down.
        runtime.Tick(0.02f);
        PlayerSettings.WindowKeys(runtime);
        // Kept in a local because F11 switches full screen off again before the assertions run.
        var full = runtime.Device.FullScreen;
        feed.Release(Key.Enter);
        feed.Release(Key.LeftAlt);
        runtime.Tick(0.02f);
        feed.Hold(Key.F11);
        runtime.Tick(0.02f);
        PlayerSettings.WindowKeys(runtime);
        PlayerSettings.RememberWindow(runtime);
        // What quitting saves; the frames' own saves are batched.
        runtime.Settings.SaveNow();

        Assert.True(full);
        Assert.False(runtime.Device.FullScreen);
        // The size set before going full screen is the one kept. Each Start here reads the folder
        // afresh, so both checks look at saved values.
        Assert.Equal((1600, 900), PlayerSettings.KeptWindowSize(Start()));
        Assert.False(PlayerSettings.IsOn(Start(), StoreKeys.FullScreen));
    }

    [Fact]
    public void A_language_chosen_in_the_settings_relabels_the_menu_at_once_and_AUTO_returns_to_the_device_s()
    {
        var runtime = new Runtime();
        runtime.Device.LanguageCode = "fr";
        PlayerSettings.Apply(runtime);
        Propwash.Scenes.SceneCatalog.Register(runtime.Scenes);
        // 1 is the answered state, in which the privacy dialog stays shut when the menu comes up.
        runtime.Settings.SetInt(StoreKeys.PrivacyAnswered, 1);
        runtime.Scenes.LoadNow(Propwash.Scenes.SceneCatalog.Menu);
        runtime.Tick(0.02f);
        // The label is known by its grandparent's name, and hidden ones are searched too; First
        // throws if there is none. The same label is read after each change with no scene load
        // between, which is what shows that relabelling is immediate.
        var play = runtime.FindAllOfType<Label>(includeHidden: true).First(l => l.SceneObject.Parent?.Parent?.Name == "PlayButton");
        PlayerSettings.SetLanguage(runtime, Array.FindIndex(PlayerSettings.Languages, l => l.Code == "de"));
        var german = play.Text;
        PlayerSettings.SetLanguage(runtime, Array.FindIndex(PlayerSettings.Languages, l => l.Code == "ko"));
        var korean = play.Text;
        PlayerSettings.SetLanguage(runtime, -1);

        // Korean keeps the scene's own text, whatever language came before.
        Assert.Equal(("SPIELEN", "PLAY"), (german, korean));
        Assert.Equal("JOUER", play.Text);
        Assert.Equal("", runtime.Settings.GetString(StoreKeys.Language));
    }
}
