/*
 * Measures the bytes allocated by a running scene with both ad controllers while a house video
 * plays. Loading and request pick-up happen before the first reading, so only steady frames are
 * counted.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Services;

public class AdPollingAllocationTests
{
    [Fact]
    public void Polling_the_requests_and_counting_down_a_video_allocate_nothing_per_frame()
    {
        var runtime = new Runtime();
        runtime.Device.NetworkAvailable = static () => true;
        runtime.Device.Platform = DevicePlatform.Android;
        var caller = runtime.CreateObject("AdsCallerManager", shown: false);
        caller.AddComponent(new AdController { AndroidIds = AdsFixture.Android });
        caller.Show();
        var rectangle = runtime.CreateObject("Rectanglead_aa", shown: false);
        rectangle.AddComponent(new RectangleBanner { AndroidIds = AdsFixture.Android });
        rectangle.Show();
        // Twice the load time lets the house ads finish loading before the video is requested.
        Frames.RunFor(runtime, HouseAdService.LoadSeconds * 2f);
        runtime.Raise(AdCall.RewardedVideo);
        Frames.Run(runtime, 5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Run(runtime, 100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The video must still be playing after the 100 measured frames, otherwise the zero would
        // not cover the countdown.
        Assert.True(((HouseRewardedVideo)runtime.Ads.RewardedVideo).IsPlaying);
        Assert.Equal(0, allocated);
    }
}
