using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Rating;

public class RaceMarginTests
{
    private static TrafficController Rival(Runtime runtime, float distance, float speed, bool racing = true)
    {
        var rival = runtime.CreateObject("Rival");
        rival.Transform.Position = new Vector3(0f, 50f, -distance);
        return rival.AddComponent(new TrafficController { CruiseSpeed = speed, Enabled = racing });
    }

    [Fact]
    public void The_margin_is_the_nearest_racing_rival_s_time_to_the_finish_at_its_own_pace()
    {
        var runtime = new Runtime();
        var finish = new Vector3(0f, 50f, 0f);
        var rivals = new[]
        {
            Rival(runtime, 300f, 50f),
            Rival(runtime, 120f, 60f),
            // Not yet set off (the countdown) or stopped: no challenge.
            Rival(runtime, 10f, 80f, racing: false),
            Rival(runtime, 5f, 0f),
        };

        // The rivals need 300 / 50 = 6 s and 120 / 60 = 2 s, so the smaller wins. The disabled one
        // would give 0.125 s if it were counted.
        Assert.Equal(2f, RaceMargin.Seconds(rivals, finish), 3);
        // The slice keeps only the disabled and the motionless rival, which leaves nobody to
        // measure.
        Assert.Equal(RaceMargin.Unchallenged, RaceMargin.Seconds(rivals[2..], finish));
    }
}
