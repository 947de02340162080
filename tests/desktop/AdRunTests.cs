/*
 * Runs the desktop program offline as an android build, lets a script press both ad buttons, then
 * reads the settings file left in a temporary folder.
 */
using System.Text.Json;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

public sealed class AdRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Offline_an_android_run_passes_the_services_check_and_its_ad_requests_never_reach_the_settings_file()
    {
        var script = temp.File("ads.txt");
        // Each line starts with its time in seconds; the quit at 2 s comes long before the
        // 100000-frame limit could end the run.
        File.WriteAllLines(script, ["1 click " + AdsTestScene.RewardedName, "1.5 click " + AdsTestScene.InterstitialName, "2 quit"]);

        var run = DesktopProgram.Run(false, "--data-dir", temp.Path, "--headless", "--offline", "--platform", "android", "--scene", SceneCatalog.AdsTest.ToString(), "--frames", "100000", "--input", script, "--strict-input");

        Assert.True(run.ExitCode == 0, run.Errors);
        using var settings = JsonDocument.Parse(File.ReadAllText(temp.File(SettingsStore.FileName)));
        // GetProperty throws on a missing key, so a check that was never stored fails here as
        // well.
        Assert.Equal(1, settings.RootElement.GetProperty(StoreKeys.PlayServicesCheck).GetInt32());
        // The keys older builds raised requests and answers under.
        foreach (var key in new[] { "RewardWacthed", "RewardAdCallDB", "PauseAdCallDB", "BannerShowDB", "RecBannerShowDB" })
        {
            // Presence alone fails the test, even with a value of 0, and the message names the
            // key.
            Assert.False(settings.RootElement.TryGetProperty(key, out _), key);
        }
    }
}
