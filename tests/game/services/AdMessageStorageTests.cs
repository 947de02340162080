/*
 * Checks that ad traffic stays out of the saved settings: raising and answering requests must not
 * cause a write, and request keys found in a file must not start an ad. Each test builds an
 * AdsFixture over the same TempFolder, so the settings file is the only state shared between the
 * test and the runtime. Dispose removes the folder after each test.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Services;

public sealed class AdMessageStorageTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Serving_every_ad_request_and_answering_a_video_write_no_settings_file()
    {
        var ads = new AdsFixture(online: false, dataFolder: folder.Path);
        ads.AddCaller();
        ads.AddRectangle();
        Frames.Run(ads.Runtime, 2);
        Assert.True(ads.Store.SaveNow());
        // The first save flushes whatever start-up wrote. With the file gone, the last SaveNow can
        // only recreate it if something was stored after this point.
        File.Delete(folder.File(SettingsStore.FileName));

        ads.Runtime.Raise(Enum.GetValues<AdCall>());
        Frames.RunFor(ads.Runtime, 1f);
        ads.Online = true;
        ads.Runtime.Raise(Enum.GetValues<AdCall>());
        Frames.RunFor(ads.Runtime, 1f);

        Assert.Equal(RewardAnswer.Unavailable, ads.Runtime.Answer());
        Assert.All(ads.Runtime.Raised(Enum.GetValues<AdCall>()), Assert.False);
        Assert.True(ads.Store.SaveNow());
        Assert.False(File.Exists(folder.File(SettingsStore.FileName)));
    }

    [Fact]
    public void A_file_that_holds_requests_and_an_answer_from_an_older_build_loads_the_same_progress_and_raises_nothing()
    {
        File.WriteAllText(folder.File(SettingsStore.FileName),
            """{"TotalScore":4321,"1":1,"Plane2":1,"RewardWacthed":1,"RewardAdCallDB":1,"PauseAdCallDB":1,"BannerShowDB":1,"RecBannerShowDB":1}""");

        var ads = new AdsFixture(dataFolder: folder.Path);
        ads.AddCaller();
        ads.AddRectangle();
        ads.Frame();
        // Both ads are made ready after the first frame, so a request taken from the file would
        // have something to show.
        ads.Ads.Interstitials[^1].IsReady = true;
        ads.Ads.Video.IsReady = true;
        Frames.Run(ads.Runtime, 3);

        Assert.Equal([4321, 1, 1], new[] { ads.Store.GetInt(StoreKeys.TotalScore), ads.Store.GetInt(StoreKeys.MissionLevelDone(1)), ads.Store.GetInt(StoreKeys.PlaneOwned(2)) });
        Assert.Null(ads.Runtime.Answer());
        Assert.DoesNotContain(ads.Ads.Calls, c => c.Contains("show", StringComparison.Ordinal));
    }
}
