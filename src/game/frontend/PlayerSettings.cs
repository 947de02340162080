using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The settings window's choices as kept in the store, and how each reaches the runtime: volumes,
/// controls, window, graphics, language, HUD and text size, objective colours and camera shake. The
/// program applies them all at start; the window applies and saves each as the player changes it.
/// </summary>
public static class PlayerSettings
{
    /// <summary>The thirteen languages the labels carry, by code, in the order the choice offers them.</summary>
    public static readonly (string Code, string Name)[] Languages =
    [
        ("en", "ENGLISH"), ("zh", "CHINESE"), ("es", "SPANISH"), ("de", "GERMAN"), ("fr", "FRENCH"),
        ("pt", "PORTUGUESE"), ("tr", "TURKISH"), ("ja", "JAPANESE"), ("ar", "ARABIC"), ("ko", "KOREAN"),
        ("id", "INDONESIAN"), ("th", "THAI"), ("it", "ITALIAN"),
    ];

    public static void Apply(Runtime runtime)
    {
        runtime.Audio.FollowVolumeKeys(StoreKeys.MasterVolume, StoreKeys.EffectsVolume, StoreKeys.MusicVolume);
        LoadControls(runtime);
        var store = runtime.Settings;
        runtime.Device.ShakeEnabled = store.GetInt(StoreKeys.CameraShake, StoreKeys.CameraShakeDefault) == 1;
        runtime.Device.VSync = store.GetInt(StoreKeys.VSync, StoreKeys.VSyncDefault) == 1;
        runtime.Rendering.Quality = Quality(runtime);
        runtime.Ui.HudSize = Percent(runtime, StoreKeys.HudSize, StoreKeys.SizeDefault);
        runtime.Ui.TextSize = Percent(runtime, StoreKeys.TextSize, StoreKeys.SizeDefault);
        runtime.Shared<DeviceLanguage>().Code ??= runtime.Device.LanguageCode;
        if (store.GetString(StoreKeys.Language) is { Length: > 0 } language)
        {
            runtime.Device.LanguageCode = language;
        }
    }

    /// <summary>The window size the player last left a window at, or null when none is kept.</summary>
    public static (int Width, int Height)? KeptWindowSize(Runtime runtime)
    {
        var store = runtime.Settings;
        var (width, height) = (store.GetInt(StoreKeys.WindowWidth), store.GetInt(StoreKeys.WindowHeight));
        return width > 0 && height > 0 ? (width, height) : null;
    }

    /// <summary>Keeps full screen on or off and, in a window, its size, for the next start.</summary>
    public static void RememberWindow(Runtime runtime)
    {
        var store = runtime.Settings;
        var device = runtime.Device;
        store.SetInt(StoreKeys.FullScreen, device.FullScreen ? 1 : 0);
        if (!device.FullScreen)
        {
            store.SetInt(StoreKeys.WindowWidth, device.ScreenWidth);
            store.SetInt(StoreKeys.WindowHeight, device.ScreenHeight);
        }
    }

    /// <summary>F11 or Alt+Enter switch between a window and full screen, and the choice is kept.</summary>
    public static void WindowKeys(Runtime runtime)
    {
        var input = runtime.Input;
        var alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        if (input.GetKeyDown(Key.F11) || (alt && input.GetKeyDown(Key.Enter)))
        {
            SetSwitch(runtime, StoreKeys.FullScreen, !runtime.Device.FullScreen);
        }
    }

    public static int Volume(Runtime runtime, string key) => Math.Clamp(runtime.Settings.GetInt(key, StoreKeys.VolumeDefault), 0, 100);

    /// <summary>Keeps a volume (0..100) and plays the mix at it at once.</summary>
    public static void SetVolume(Runtime runtime, string key, int percent)
    {
        runtime.Settings.SetInt(key, Math.Clamp(percent, 0, 100));
        runtime.Audio.ApplyVolumes();
    }

    public static bool IsOn(Runtime runtime, string key, int defaultValue = 0) => runtime.Settings.GetInt(key, defaultValue) == 1;

    /// <summary>Keeps a switch and puts it into effect.</summary>
    public static void SetSwitch(Runtime runtime, string key, bool on)
    {
        runtime.Settings.SetInt(key, on ? 1 : 0);
        switch (key)
        {
            case StoreKeys.CameraShake:
                runtime.Device.ShakeEnabled = on;
                break;
            case StoreKeys.VSync:
                runtime.Device.VSync = on;
                break;
            case StoreKeys.FullScreen:
                runtime.Device.FullScreen = on;
                break;
            case StoreKeys.InvertPitch:
                runtime.Input.Controls.InvertPitch = on;
                break;
            case StoreKeys.MouseFlight:
                runtime.Input.Controls.MouseFlight = on;
                break;
        }
    }

    public static GraphicsQuality Quality(Runtime runtime) =>
        (GraphicsQuality)Math.Clamp(runtime.Settings.GetInt(StoreKeys.GraphicsQuality, StoreKeys.GraphicsQualityDefault), 0, 2);

    public static void SetQuality(Runtime runtime, GraphicsQuality quality)
    {
        runtime.Settings.SetInt(StoreKeys.GraphicsQuality, (int)quality);
        runtime.Rendering.Quality = quality;
    }

    /// <summary>A size in percent (HUD, text), kept and put into effect.</summary>
    public static void SetSize(Runtime runtime, string key, int percent)
    {
        runtime.Settings.SetInt(key, percent);
        runtime.Ui.HudSize = Percent(runtime, StoreKeys.HudSize, StoreKeys.SizeDefault);
        runtime.Ui.TextSize = Percent(runtime, StoreKeys.TextSize, StoreKeys.SizeDefault);
    }

    public static int Size(Runtime runtime, string key) => runtime.Settings.GetInt(key, StoreKeys.SizeDefault);

    /// <summary>The language chosen (an index into <see cref="Languages"/>), or −1 to follow the device.</summary>
    public static int LanguageIndex(Runtime runtime) =>
        Array.FindIndex(Languages, l => l.Code == runtime.Settings.GetString(StoreKeys.Language));

    /// <summary>Chooses a language (−1 follows the device's own again), and every label takes it up at once.</summary>
    public static void SetLanguage(Runtime runtime, int index)
    {
        var device = runtime.Shared<DeviceLanguage>();
        device.Code ??= runtime.Device.LanguageCode;
        var code = index >= 0 && index < Languages.Length ? Languages[index].Code : "";
        runtime.Settings.SetString(StoreKeys.Language, code);
        runtime.Device.LanguageCode = code.Length > 0 ? code : device.Code;
        foreach (var label in runtime.FindAllOfType<LanguageLabel>(includeHidden: true))
        {
            label.Translate();
        }
    }

    /// <summary>Keeps the controls as they stand now: bindings, inversion, stick figures and mouse flight.</summary>
    public static void SaveControls(Runtime runtime)
    {
        var store = runtime.Settings;
        var controls = runtime.Input.Controls;
        store.SetString(StoreKeys.ControlBindings, controls.BindingsText());
        store.SetInt(StoreKeys.InvertPitch, controls.InvertPitch ? 1 : 0);
        store.SetInt(StoreKeys.MouseFlight, controls.MouseFlight ? 1 : 0);
        store.SetInt(StoreKeys.StickSensitivity, (int)MathF.Round(controls.Sensitivity * 100f));
        store.SetInt(StoreKeys.DeadZone, (int)MathF.Round(controls.DeadZone * 100f));
    }

    private static void LoadControls(Runtime runtime)
    {
        var store = runtime.Settings;
        var controls = runtime.Input.Controls;
        if (store.HasKey(StoreKeys.ControlBindings) && !controls.LoadBindings(store.GetString(StoreKeys.ControlBindings)))
        {
            runtime.Log.Warning("settings: some saved control bindings could not be read; those actions use their default keys");
        }
        controls.InvertPitch = store.GetInt(StoreKeys.InvertPitch) == 1;
        controls.MouseFlight = store.GetInt(StoreKeys.MouseFlight) == 1;
        controls.Sensitivity = Percent(runtime, StoreKeys.StickSensitivity, StoreKeys.StickSensitivityDefault);
        controls.DeadZone = Percent(runtime, StoreKeys.DeadZone, StoreKeys.DeadZoneDefault);
    }

    private static float Percent(Runtime runtime, string key, int defaultValue) => runtime.Settings.GetInt(key, defaultValue) / 100f;

    /// <summary>The language the device itself reports, kept before a chosen one replaces it.</summary>
    private sealed class DeviceLanguage
    {
        internal string? Code;
    }
}
