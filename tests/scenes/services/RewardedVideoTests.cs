/*
 * Checks what a rewarded video pays when it is watched through or closed early. MissionPlay loads
 * a mission with a score of 1000, lets the ads load and freezes game time; each test then asks for
 * the double reward, runs the frames and reads the stored score.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Services;

public class RewardedVideoTests
{
    private static (Runtime Runtime, LevelController Levels) MissionPlay()
    {
        var runtime = new Runtime();
        runtime.Device.NetworkAvailable = static () => true;
        runtime.Settings.SetInt(StoreKeys.TotalScore, 1000);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        // Comes before the freeze and lasts half as long again as a load, so a video is ready when
        // the test asks for one.
        Frames.RunFor(runtime, HouseAdService.LoadSeconds * 1.5f);
        // The completion panel freezes the game; the video plays on in unscaled time.
        runtime.Clock.TimeScale = 0f;
        return (runtime, runtime.FindOfType<LevelController>()!);
    }

    [Fact]
    public void A_video_watched_to_the_end_after_the_double_button_pays_3000_once()
    {
        var (runtime, levels) = MissionPlay();

        levels.AskDoubleReward();
        Frames.RunFor(runtime, HouseRewardedVideo.WatchSeconds + 0.5f);
        // Read before the collect button is clicked: the 3000 are due at the end of the video, and
        // the click must not add them again.
        var paid = runtime.Settings.GetInt(StoreKeys.TotalScore);
        runtime.Find(HouseRewardedVideo.CollectButtonName)!.GetComponent<Button>()!.Click();
        Frames.RunFor(runtime, 3f);

        Assert.Equal(4000, paid);
        Assert.Equal(4000, runtime.Settings.GetInt(StoreKeys.TotalScore));
        Assert.Null(runtime.Answer());
    }

    [Fact]
    public void Closing_the_video_early_pays_nothing()
    {
        var (runtime, levels) = MissionPlay();

        levels.AskDoubleReward();
        Frames.RunFor(runtime, HouseRewardedVideo.WatchSeconds - 1f);
        runtime.Find(HouseRewardedVideo.CloseButtonName)!.GetComponent<Button>()!.Click();
        // Waits a full video length after closing, so a countdown that was still running would
        // have time to pay.
        Frames.RunFor(runtime, HouseRewardedVideo.WatchSeconds);

        Assert.Equal(1000, runtime.Settings.GetInt(StoreKeys.TotalScore));
        Assert.Null(runtime.Find("HouseRewarded"));
    }
}
