using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// The device the game runs on: its screen, memory, network, platform and language, and the things
/// the game asks of it (vibrate, open a page, quit, keep the screen on). On a desktop a vibration is
/// a short camera shake plus a gamepad rumble.
/// </summary>
public sealed class Device
{
    public const float VibrationSeconds = 0.3f;

    /// <summary>The phone's app store, which the Android build finds installed.</summary>
    public const string AndroidStorePackage = "com.android.vending";

    private readonly Clock clock;
    private bool fullScreen;
    private bool vSync = true;
    private float shakeUntil = float.NegativeInfinity;
    private string languageCode = "";

    internal Device(Clock clock, Logger log)
    {
        this.clock = clock;
        UrlOpener = new SystemBrowser(log);
        SystemMemoryMB = MemoryInfo.TotalMegabytes();
        LanguageCode = Languages.CodeFromEnvironment(Environment.GetEnvironmentVariable);
    }

    public IDeviceBackend? Backend { get; set; }

    public IUrlOpener UrlOpener { get; set; }

    /// <summary>The window (or the phone's screen) in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = Canvas.DesignSize;

    public int ScreenWidth => (int)ScreenSize.X;

    public int ScreenHeight => (int)ScreenSize.Y;

    /// <summary>The display's present resolution in pixels, which full screen takes on.</summary>
    public Vector2 DisplaySize { get; set; } = Canvas.DesignSize;

    public int SystemMemoryMB { get; set; }

    public DevicePlatform Platform { get; set; } = DevicePlatform.Desktop;

    public bool IsMobile => Platform is DevicePlatform.Android or DevicePlatform.IPhone;

    /// <summary>Pretends there is no network, whatever the machine has.</summary>
    public bool Offline { get; set; }

    /// <summary>Two- or three-letter code of the device language, such as "en" or "ar".</summary>
    public string LanguageCode
    {
        get => languageCode;
        set
        {
            languageCode = value;
            // Read by every label as it first shows: worked out once, not on each read.
            Language = Languages.FromCode(value);
        }
    }

    public SystemLanguage Language { get; private set; }

    public bool KeepScreenAwake { get; set; }

    /// <summary>The window has the keyboard; a window that loses it mid-flight pauses the run.</summary>
    public bool Focused { get; set; } = true;

    public bool QuitRequested { get; private set; }

    public int VibrationCount { get; private set; }

    /// <summary>Asks the machine whether any network is up; tests put their own answer here.</summary>
    public Func<bool> NetworkAvailable { get; set; } = new SystemNetwork().IsAvailable;

    /// <summary>Apps the package manager can launch; the Android build has its app store.</summary>
    public ISet<string> InstalledPackages { get; } = new HashSet<string>(StringComparer.Ordinal) { AndroidStorePackage };

    public NetworkReachability Reachability =>
        !Offline && NetworkAvailable() ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public bool FullScreen
    {
        get => fullScreen;
        set
        {
            if (fullScreen == value)
            {
                return;
            }
            fullScreen = value;
            Backend?.SetFullScreen(value);
        }
    }

    /// <summary>How hard the camera shakes now, 1 at a vibration's start easing to 0 at its end; always 0 with the shake switched off.</summary>
    public float CameraShake
    {
        get
        {
            var left = shakeUntil - clock.UnscaledTime;
            return !ShakeEnabled || left <= 0f ? 0f : left / VibrationSeconds;
        }
    }

    /// <summary>Whether a vibration shakes the camera; the gamepad still rumbles.</summary>
    public bool ShakeEnabled { get; set; } = true;

    /// <summary>Whether frames wait for the display's refresh.</summary>
    public bool VSync
    {
        get => vSync;
        set
        {
            vSync = value;
            Backend?.SetVSync(value);
        }
    }

    public void SetScreenSize(int width, int height) => ScreenSize = new Vector2(Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>Switches to full screen or to a window, at the given size in pixels.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        // A window leaves full screen before it is sized; full screen takes the size it switches at.
        if (fullScreen)
        {
            Backend?.SetWindowSize(width, height);
            FullScreen = true;
        }
        else
        {
            FullScreen = false;
            Backend?.SetWindowSize(width, height);
        }
        SetScreenSize(width, height);
    }

    /// <summary>The window system's own answer, without asking it to change.</summary>
    public void ReportFullScreen(bool value) => fullScreen = value;

    public void Vibrate()
    {
        VibrationCount++;
        shakeUntil = clock.UnscaledTime + VibrationSeconds;
        Backend?.Rumble(0.8f, VibrationSeconds);
    }

    /// <summary>Opens a web page in the browser. Only absolute http and https addresses are opened.</summary>
    public bool OpenUrl(string address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            return false;
        }
        UrlOpener.Open(uri);
        return true;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Whether the package manager has a launch intent for a package: on Android builds only.</summary>
    public bool HasLaunchIntent(string packageName) => Platform == DevicePlatform.Android && InstalledPackages.Contains(packageName);

    public static bool IsWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed))
        {
            return false;
        }
        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}
