/*
 * Covers the `Device` of a runtime: opening web addresses, vibration, window and full-screen
 * state, network reachability, the app store check and language detection. Outside effects go
 * through two replaceable interfaces, `IUrlOpener` and `IDeviceBackend`, and the recording
 * versions here turn each call into a line of text, so tests can compare what was called and in
 * what order. The alias `PlatformDevice` is needed because inside this namespace the plain name
 * `Device` means the namespace itself.
 */
using Propwash.Platform;
using Propwash.Tests.Support;
using PlatformDevice = Propwash.Platform.Device;

namespace Propwash.Tests.Platform.Device;

public class DeviceTests
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void Open(Uri address) => Opened.Add(address.AbsoluteUri);
    }

    private sealed class RecordingBackend : IDeviceBackend
    {
        public List<string> Calls { get; } = new();

        public void SetFullScreen(bool fullScreen) => Calls.Add($"fullscreen {fullScreen}");

        public void SetWindowSize(int width, int height) => Calls.Add($"size {width}x{height}");

        /// <summary>
        /// Leaves `strength` out of the line, so the tests compare only the duration.
        /// </summary>
        public void Rumble(float strength, float seconds) => Calls.Add($"rumble {seconds}");

        public void SetVSync(bool on) => Calls.Add($"vsync {on}");
    }

    /// <summary>
    /// `RecordingOpener` keeps `AbsoluteUri`, which shows the normal form: outer spaces dropped, an
    /// inner space written as %20, scheme and host in lower case, and "/" for an empty path.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("  http://example.com/a b?c=d  ", "http://example.com/a%20b?c=d")]
    [InlineData("HTTPS://Example.com", "https://example.com/")]
    public void Web_addresses_are_opened_in_their_normal_form(string address, string opened)
    {
        var device = new Runtime().Device;
        var opener = new RecordingOpener();
        device.UrlOpener = opener;

        Assert.True(device.OpenUrl(address));
        Assert.Equal([opened], opener.Opened);
    }

    /// <summary>
    /// Being a well-formed address is not enough, as the file, ftp and mailto cases show; the
    /// scheme has to be http or https. On Unix, .NET even parses "/etc/passwd" as an absolute file
    /// address. A refusal returns false and does not reach the opener.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("--help")]
    [InlineData("mailto:someone@example.com")]
    public void Anything_but_an_http_or_https_address_is_refused(string address)
    {
        var device = new Runtime().Device;
        var opener = new RecordingOpener();
        device.UrlOpener = opener;

        Assert.False(device.OpenUrl(address));
        Assert.Empty(opener.Opened);
    }

    [Fact]
    public void A_vibration_shakes_the_camera_briefly_and_rumbles_the_gamepad()
    {
        var runtime = new Runtime();
        var backend = new RecordingBackend();
        runtime.Device.Backend = backend;

        runtime.Device.Vibrate();
        var start = runtime.Device.CameraShake;
        // Half the vibration time should leave roughly half of the shake. The range of 0.3 to 0.7
        // allows for time advancing in whole frames. The second run brings the total to one and a
        // half durations, past the end, where the shake must be exactly 0.
        Frames.RunFor(runtime, PlatformDevice.VibrationSeconds / 2f);
        var middle = runtime.Device.CameraShake;
        Frames.RunFor(runtime, PlatformDevice.VibrationSeconds);

        Assert.Equal(1f, start);
        Assert.InRange(middle, 0.3f, 0.7f);
        Assert.Equal(0f, runtime.Device.CameraShake);
        Assert.Equal([$"rumble {PlatformDevice.VibrationSeconds}"], backend.Calls);
        Assert.Equal(1, runtime.Device.VibrationCount);
    }

    [Fact]
    public void With_the_camera_shake_switched_off_a_vibration_only_rumbles()
    {
        var runtime = new Runtime();
        var backend = new RecordingBackend();
        runtime.Device.Backend = backend;
        runtime.Device.ShakeEnabled = false;

        runtime.Device.Vibrate();
        runtime.Device.VSync = false;

        Assert.Equal(0f, runtime.Device.CameraShake);
        // Switching off the shake affects only the camera; the backend still receives the rumble.
        // Both sides format the number in the same way, so the text matches under any culture.
        Assert.Equal([$"rumble {PlatformDevice.VibrationSeconds}", "vsync False"], backend.Calls);
    }

    [Fact]
    public void Offline_means_no_network_and_full_screen_changes_reach_the_window_once()
    {
        var device = new Runtime().Device;
        var backend = new RecordingBackend();
        device.Backend = backend;

        device.Offline = true;
        device.FullScreen = true;
        // Setting the value it already has must not reach the backend a second time.
        device.FullScreen = true;
        // Reports a change that the window made itself, so the device updates its state without
        // sending a call back to the backend.
        device.ReportFullScreen(false);

        Assert.Equal(NetworkReachability.NotReachable, device.Reachability);
        Assert.False(device.FullScreen);
        Assert.Equal(["fullscreen True"], backend.Calls);
    }

    [Fact]
    public void Full_screen_is_sized_before_it_switches_and_a_window_after_it_leaves()
    {
        var device = new Runtime().Device;
        var backend = new RecordingBackend();
        device.Backend = backend;

        device.SetResolution(1920, 1080, fullScreen: true);
        Assert.True(device.FullScreen);
        Assert.Equal(new System.Numerics.Vector2(1920f, 1080f), device.ScreenSize);
        device.SetResolution(1280, 720, fullScreen: false);

        Assert.False(device.FullScreen);
        Assert.Equal(new System.Numerics.Vector2(1280f, 720f), device.ScreenSize);
        // The order differs by direction: the size is set before entering full screen, but only
        // after leaving it.
        Assert.Equal(["size 1920x1080", "fullscreen True", "fullscreen False", "size 1280x720"], backend.Calls);
    }

    [Fact]
    public void The_system_is_asked_about_the_network_once_so_a_check_every_frame_allocates_nothing()
    {
        var device = new Runtime().Device;
        // The first read may ask the system and allocate, so it is made before counting starts.
        var first = device.Reachability;

        var before = GC.GetAllocatedBytesForCurrentThread();
        var changed = 0;
        for (var i = 0; i < 600; i++)
        {
            // Differences are counted rather than asserted in the loop, which keeps any allocation
            // by the assertion out of the measurement.
            changed += device.Reachability == first ? 0 : 1;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, changed);
    }

    /// <summary>
    /// Both conditions must hold: the Android platform and this one package name. The second case
    /// fails on the package, the third on the platform.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, "com.android.vending", true)]
    [InlineData(DevicePlatform.Android, "com.example.other", false)]
    [InlineData(DevicePlatform.Desktop, "com.android.vending", false)]
    public void Only_the_android_build_finds_its_app_store_installed(DevicePlatform platform, string package, bool installed)
    {
        var device = new Runtime().Device;
        device.Platform = platform;

        Assert.Equal(installed, device.HasLaunchIntent(package));
    }

    /// <summary>
    /// Only the part before "_", "-" or "." decides, in either letter case: "de_DE.UTF-8" gives
    /// German and "KO" gives Korean. Unknown and empty codes give `Unknown` instead of an error.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", SystemLanguage.German)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("ar", SystemLanguage.Arabic)]
    [InlineData("zh_CN", SystemLanguage.Chinese)]
    [InlineData("KO", SystemLanguage.Korean)]
    [InlineData("xx", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Language_codes_map_to_languages_whatever_region_or_encoding_follows(string code, SystemLanguage language)
    {
        var device = new Runtime().Device;

        device.LanguageCode = code;

        Assert.Equal(language, device.Language);
        // Every label reads it as it first shows, in flight too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The assertion above has already read the language once, so this measures a repeated
        // read.
        _ = device.Language;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// `LANGUAGE` is asked first, then `LC_ALL`, `LC_MESSAGES` and `LANG`. Null, empty, "C" and
    /// "POSIX" values are passed over, with or without an encoding: in the third case "C" is
    /// skipped and "es_ES" gives "es". Of a list such as "ja:en" the first entry counts, and "en"
    /// is the answer when nothing is left.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "fr_FR.UTF-8", "fr")]
    [InlineData("ja:en", "de_DE", null, null, "ja")]
    [InlineData(null, "C", "es_ES", "C.UTF-8", "es")]
    [InlineData(null, null, null, null, "en")]
    [InlineData("", "POSIX", null, "C", "en")]
    public void The_environment_language_follows_the_usual_order(string? language, string? all, string? messages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // The dictionary indexer throws for an unknown key, so asking for any variable besides
        // these four would fail the test.
        Assert.Equal(expected, Languages.CodeFromEnvironment(name => variables[name]));
    }
}
