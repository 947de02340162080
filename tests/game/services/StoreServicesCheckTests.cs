/*
 * Runs StoreServicesCheck for one frame on devices that differ in platform, store package and
 * memory, then reads the two settings it may write. On Android the check stores 1 or 0, while on
 * the other platforms the earlier value stays.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Services;

public class StoreServicesCheckTests
{
    /// <summary>
    /// The memory limit lies between 512 and 513 MB. The third row has plenty of memory, so only
    /// the missing store can fail it.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, true, 513, 1, "True")]
    [InlineData(DevicePlatform.Android, true, 512, 0, "")]
    [InlineData(DevicePlatform.Android, false, 8192, 0, "")]
    [InlineData(DevicePlatform.Desktop, true, 8192, 7, "")]
    [InlineData(DevicePlatform.IPhone, true, 8192, 7, "")]
    public void Only_an_android_device_with_its_store_and_513_MB_passes(DevicePlatform platform, bool store, int memoryMB, int check, string hasPlaystore)
    {
        var runtime = new Runtime();
        runtime.Device.Platform = platform;
        runtime.Device.SystemMemoryMB = memoryMB;
        if (!store)
        {
            // The passing row relies on a new device already listing this package.
            runtime.Device.InstalledPackages.Remove(StoreServicesCheck.StorePackage);
        }
        // A value left from an earlier run shows which platforms write nothing.
        runtime.Settings.SetInt(StoreKeys.PlayServicesCheck, 7);

        runtime.CreateObject("PlayservicesChecker").AddComponent<StoreServicesCheck>();
        runtime.Tick(0.02f);

        Assert.Equal(check, runtime.Settings.GetInt(StoreKeys.PlayServicesCheck));
        Assert.Equal(hasPlaystore, runtime.Settings.GetString(StoreKeys.HasPlaystore));
    }
}
