/*
 * Watches the computer-flown rivals of a race while the player stays on the runway. Rivals loads
 * the race, adds a script that holds the lever down, clicks Start and ticks until the first rival
 * is off. The tests then tick on from there and read the rival's model, gear animator and engine
 * volume, or count the arrivals. The fade formula is also checked alone, with plain numbers.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Race;

public sealed class RivalFlightTests
{
    private const float Frame = 1f / 60f;

    // Race 1 bends right all the way round to its gate: a rival climbs out, folds its gear and banks into the bend.
    [Fact]
    public void A_rival_climbs_nose_up_folds_its_gear_and_banks_smoothly_into_its_turns()
    {
        var (runtime, rival) = Rivals(race: 1);
        var model = rival.Transform.Find(TrafficPrefab.ModelName)!;
        var pose = model.SceneObject.GetComponent<TrafficPose>()!;
        var gear = model.Find(Undercarriage.Name)!.SceneObject.GetComponent<Animator>()!;
        var noseUp = 0f;
        var rightWingDown = 0f;
        var largestStep = 0f;
        var lastHeading = rival.Transform.EulerAngles.Y;
        var lastBank = pose.Bank;
        // Ends after 45 s of flight or as soon as the rival's cruise speed drops to zero,
        // whichever comes first.
        for (var t = 0f; t < 45f && rival.CruiseSpeed > 0f; t += Frame)
        {
            runtime.Tick(Frame);
            var heading = rival.Transform.EulerAngles.Y;
            // The height part of the forward direction is the sine of the pitch, so the 0.05 asked
            // for below is a nose about 3 degrees up.
            noseUp = MathF.Max(noseUp, model.Forward.Y);
            // Bank counts only while the heading grows by more than 0.01 degrees a tick, which is
            // 0.6 degrees a second to the right; a lean in straight flight proves nothing about
            // turns.
            if (Angles.Delta(lastHeading, heading) > 0.01f)
            {
                // The right-hand direction points below the horizon when that wing is down, hence
                // the minus sign. The 0.25 asked for below is a bank of about 14 degrees.
                rightWingDown = MathF.Max(rightWingDown, -model.Right.Y);
            }
            largestStep = MathF.Max(largestStep, MathF.Abs(pose.Bank - lastBank));
            lastHeading = heading;
            lastBank = pose.Bank;
        }

        Assert.True(noseUp > 0.05f, $"nose up by {noseUp:0.00} at most in the climb");
        Assert.True(rightWingDown > 0.25f, $"right wing down by {rightWingDown:0.00} at most in the right turns");
        // One degree a frame is 60 degrees a second at this frame rate; a bank that snapped to its
        // new value would exceed it.
        Assert.True(largestStep < 1f, $"the bank jumped {largestStep:0.00} degrees in one frame");
        // The flag is what the pose asks for, and the state below is where the animator has got
        // to; both are needed to know the gear is really up.
        Assert.False(gear.GetBool(TrafficPose.GearDown));
        Assert.Equal("Up", gear.CurrentState);
    }

    // Two rivals whose lines cross see each other in their sensors and would both wait for good.
    [Fact]
    public void Every_rival_of_every_race_gets_home_without_being_held_up_by_another()
    {
        // Each k writes its own slot in both arrays, so the races can run side by side without a
        // lock.
        var home = new int[StoreKeys.RaceLevels];
        var rivals = new int[StoreKeys.RaceLevels];
        SideBySide.For(StoreKeys.RaceLevels, k =>
        {
            var (runtime, first) = Rivals(race: k + 1);
            var run = runtime.FindOfType<RaceRun>()!;
            // Running out of the 240 s does not fail here; it leaves the arrivals short of the
            // number of rivals, and the comparison of the arrays reports it.
            for (var t = 0f; t < 240f && run.ArrivedAhead < run.Traffic.Length; t += Frame)
            {
                runtime.Tick(Frame);
            }
            (home[k], rivals[k]) = (run.ArrivedAhead, run.Traffic.Length);
        });

        Assert.Equal(rivals, home);
    }

    [Fact]
    public void On_a_landing_race_the_rival_lowers_its_gear_again_for_the_strip()
    {
        var (runtime, rival) = Rivals(race: 9);
        var gear = rival.Transform.Find(TrafficPrefab.ModelName + "/" + Undercarriage.Name)!.SceneObject.GetComponent<Animator>()!;
        // Without this, a gear that stayed down for the whole flight would pass the last check.
        var raised = false;
        for (var t = 0f; t < 200f && rival.CruiseSpeed > 0f; t += Frame)
        {
            runtime.Tick(Frame);
            raised |= !gear.GetBool(TrafficPose.GearDown);
        }

        Assert.True(raised);
        // Also tells that the loop ended because the rival stopped and not because the 200 s ran
        // out.
        Assert.Equal(0f, rival.CruiseSpeed);
        Assert.True(gear.GetBool(TrafficPose.GearDown));
    }

    /// <summary>
    /// Gain is full up to the near distance of 25 and then near divided by distance: 25 / 50 = 0.5
    /// and 25 / 250 = 0.1. At the far distance it must be 0, though the division would still give
    /// 0.028, and a distance that is not a number is silent.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(25f, 1f)]
    [InlineData(50f, 0.5f)]
    [InlineData(250f, 0.1f)]
    [InlineData(900f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void An_engine_fades_with_its_distance_from_the_ears(float distance, float gain) =>
        Assert.Equal(gain, DistanceFade.Gain(distance, 25f, 900f), 3);

    [Fact]
    public void A_rival_engine_is_heard_by_its_distance_from_the_camera_and_fades_as_it_flies_off()
    {
        var (runtime, rival) = Rivals(race: 1);
        var model = rival.Transform.Find(TrafficPrefab.ModelName)!;
        var engine = model.SceneObject.GetComponent<AudioSource>()!;
        var fade = model.SceneObject.GetComponent<DistanceFade>()!;
        // Worked out afresh at each call from where the last camera in the list and the model are
        // at that moment.
        float Expected() => fade.Loudness * DistanceFade.Gain(System.Numerics.Vector3.Distance(runtime.Rendering.Cameras[^1].Transform.Position, model.Position), fade.NearDistance, fade.FarDistance);

        runtime.Tick(Frame);
        var waiting = engine.Volume;
        Assert.True(engine.IsPlaying);
        Assert.Equal(Expected(), waiting, 3);
        // Keeps the comparison above from passing with both sides at zero.
        Assert.InRange(waiting, 0.02f, 0.5f);
        for (var t = 0f; t < 20f; t += Frame)
        {
            runtime.Tick(Frame);
        }

        Assert.Equal(Expected(), engine.Volume, 3);
        Assert.True(engine.Volume < waiting, $"{engine.Volume} once gone, {waiting} on the runway");
    }

    /// <summary>A race with the player left on the runway, lever held down, and the rivals set off; the first rival.</summary>
    private static (Runtime Runtime, TrafficController Rival) Rivals(int race)
    {
        var runtime = RacePlay.Load(race);
        runtime.CreateObject("Parked").AddComponent<LeverHeldDown>();
        runtime.Tick(Frame);
        runtime.Find("Start")!.GetComponent<Button>()!.Click();
        var run = runtime.FindOfType<RaceRun>()!;
        // The first rival's controller is enabled when it sets off, so the callers' time starts at
        // its departure. The race must have at least one rival.
        while (!run.Traffic[0].Enabled)
        {
            runtime.Tick(Frame);
        }
        return (runtime, run.Traffic[0]);
    }

    /// <summary>A player who keeps the lever down, also after the first races open the throttle by themselves.</summary>
    private sealed class LeverHeldDown : Script
    {
        /// <summary>
        /// Set again on every frame, because a single push would be undone when the race opens the
        /// throttle.
        /// </summary>
        protected override void OnFrame() => new PilotHands(Runtime).Lever(0f);
    }
}
