using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Decides once, when its scene starts, whether an Android device is fit for interstitials: its app
/// store is installed and it has at least 513 MB of memory. Other platforms write nothing.
/// </summary>
public sealed class StoreServicesCheck : Script
{
    public const string StorePackage = Device.AndroidStorePackage;

    /// <summary>Below this much system memory a device gets no banners and fails the check.</summary>
    public const int MinMemoryMB = 513;

    private bool storeInstalled;

    /// <summary>Whether the package manager can launch the package.</summary>
    public bool IsAppInstalled(string bundleID) => Runtime.Device.HasLaunchIntent(bundleID);

    protected override void OnCreate()
    {
        if (IsAndroid)
        {
            storeInstalled = IsAppInstalled(StorePackage);
        }
    }

    protected override void OnStart()
    {
        if (!IsAndroid)
        {
            return;
        }
        var store = Runtime.Settings;
        if (storeInstalled && Runtime.Device.SystemMemoryMB >= MinMemoryMB)
        {
            store.SetString(StoreKeys.HasPlaystore, "True");
            store.SetInt(StoreKeys.PlayServicesCheck, 1);
        }
        else
        {
            store.SetInt(StoreKeys.PlayServicesCheck, 0);
        }
    }

    private bool IsAndroid => Runtime.Device.Platform == DevicePlatform.Android;
}
