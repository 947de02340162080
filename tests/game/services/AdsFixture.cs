using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Services;

/// <summary>A runtime on a chosen device with the fake ad service, and the ad controllers as a scene places them.</summary>
public sealed class AdsFixture
{
    public static readonly AdIdentifiers Android = new("app-android", "banner-android", "rect-android", "inter-android", "video-android");
    public static readonly AdIdentifiers Ios = new("app-ios", "banner-ios", "rect-ios", "inter-ios", "video-ios");

    public AdsFixture(DevicePlatform platform = DevicePlatform.Android, bool online = true, int memoryMB = 2048, int width = 1280, int height = 720, string? dataFolder = null)
    {
        Runtime = new Runtime(new RuntimeOptions { DataFolder = dataFolder });
        Runtime.Device.NetworkAvailable = () => true;
        Runtime.Device.Offline = !online;
        Runtime.Device.Platform = platform;
        Runtime.Device.SystemMemoryMB = memoryMB;
        Runtime.Device.SetScreenSize(width, height);
        Runtime.Ads = Ads;
        Log = new LogLines(Runtime.Log);
    }

    public Runtime Runtime { get; }

    public FakeAdService Ads { get; } = new();

    public LogLines Log { get; }

    public SettingsStore Store => Runtime.Settings;

    public bool Online
    {
        set => Runtime.Device.Offline = !value;
    }

    public AdController AddCaller() => Add("AdsCallerManager", new AdController { AndroidIds = Android, IosIds = Ios });

    public RectangleBanner AddRectangle() => Add("Rectanglead", new RectangleBanner { AndroidIds = Android, IosIds = Ios });

    /// <summary>Adds the controller, runs its start-up frame and forgets the calls made so far.</summary>
    public AdController StartCaller()
    {
        var caller = AddCaller();
        Frame();
        Ads.TakeCalls();
        return caller;
    }

    public void Frame() => Runtime.Tick(Frames.Step);

    /// <summary>Added while the object is hidden, as a scene builder adds it, then it is shown.</summary>
    private T Add<T>(string name, T script)
        where T : Script
    {
        var holder = Runtime.CreateObject(name, shown: false);
        holder.AddComponent(script);
        holder.Show();
        return script;
    }
}
