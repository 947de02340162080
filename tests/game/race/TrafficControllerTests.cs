/*
 * Checks how a traffic aircraft flies its lane: speeding up, braking for what its rays hit,
 * following waypoints, turning, and passing the finish and end triggers. Lane builds the whole
 * scene, and Obstacle adds something to meet. Brake flags, waypoint index and position are often
 * set by hand to reach a state quickly, and then frames are run. Most results depend on the
 * previous frame's speed or brakes, so the order of steps within a test matters.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Game.Mission;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Race;

public class TrafficControllerTests
{
    private const float Dt = Frames.Step;

    /// <summary>A traffic aircraft at the origin facing +Z, with waypoints every 20 units along +Z.</summary>
    private sealed class Lane
    {
        /// <summary>
        /// Waypoints lie at 20, 40 and so on, up to 100 for the default five. The loop index is
        /// passed on unchecked, so a test has to choose one that fits its list.
        /// </summary>
        public Lane(int waypoints = 5, int restartingPoint = 0)
        {
            var group = Runtime.CreateObject("Path");
            for (var i = 0; i < waypoints; i++)
            {
                group.AddChild("Waypoint " + i).Transform.Position = new Vector3(0f, 0f, 20f * (i + 1));
            }
            Aircraft = Runtime.CreateObject("Traffic");
            Aircraft.Tag = TrafficController.TrafficTag;
            Aircraft.AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 3f) });
            Aircraft.AddComponent(new Body { IsKinematic = true });
            // The sensors sit 3 units to each side, which is why the braking cases put obstacles
            // at x = -3 and 3.
            var left = Aircraft.AddChild("Left");
            left.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
            var right = Aircraft.AddChild("Right");
            right.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
            var light = Aircraft.AddChild("Brake light");
            // Hidden at the start, so a visible light can only come from braking.
            light.Hide();
            Run = Runtime.CreateObject("Race run");
            Run.Hide();
            Traffic = Aircraft.AddComponent(new TrafficController
            {
                PathGroup = group.Transform,
                LoopWaypoint = restartingPoint,
                LeftSensor = left.Transform,
                RightSensor = right.Transform,
                BrakeLights = [light],
                UseBrakeLights = true,
                Run = Run.AddComponent(BareRun.On(Run)),
            });
        }

        public Runtime Runtime { get; } = new();

        public SceneObject Aircraft { get; }

        public SceneObject Run { get; }

        public TrafficController Traffic { get; }

        public SceneObject BrakeLight => Aircraft.Find("Brake light")!;

        /// <summary>
        /// A kinematic cube of one unit: it stays where it is put, and its near face is half a unit
        /// closer than the given position.
        /// </summary>
        public SceneObject Obstacle(string tag, Vector3 at)
        {
            var obstacle = Runtime.CreateObject("Obstacle");
            obstacle.Tag = tag;
            obstacle.Transform.Position = at;
            obstacle.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 1f) });
            obstacle.AddComponent(new Body { IsKinematic = true });
            return obstacle;
        }

        /// <summary>
        /// Support.Frames is written out because this method's own name hides the Frames class
        /// here.
        /// </summary>
        public void Frames(int count) => Support.Frames.Run(Runtime, count);
    }

    [Fact]
    public void Clear_air_lets_it_cruise_up_to_speed_along_the_lane()
    {
        var lane = new Lane();

        lane.Frames(1);
        Assert.False(lane.Traffic.ApplyBrakes);
        // Each frame closes part of the gap to the cruise speed: speed += (5.2 - speed) * 0.4 *
        // Dt. From a standstill the gap is the full 5.2.
        Assert.Equal(5.2f * 0.4f * Dt, lane.Traffic.CurrentSpeed, 5);

        // The gap shrinks by the same share in every frame, so the speed nears 5.2 without passing
        // it.
        lane.Frames(1000);
        Assert.Equal(5.2f, lane.Traffic.CurrentSpeed, 2);
        Assert.InRange(lane.Aircraft.Transform.Position.Z, 60f, 100f);
        Assert.Equal(0f, lane.Aircraft.Transform.Position.X, 3);
    }

    /// <summary>
    /// Braking sets the speed to zero within one frame, while recovery is gradual. The 300 frames
    /// first bring it above 4, so that the drop to zero means something.
    /// </summary>
    [Fact]
    public void The_player_ahead_stops_it_at_once_and_once_clear_its_speed_climbs_back_by_the_closing_rate()
    {
        var lane = new Lane();
        lane.Frames(300);
        Assert.True(lane.Traffic.CurrentSpeed > 4f);
        var player = lane.Obstacle(AircraftTags.Player, lane.Aircraft.Transform.Position + new Vector3(0f, 0f, 4f));

        lane.Frames(1);
        Assert.True(lane.Traffic.ApplyBrakes);
        Assert.Equal(0f, lane.Traffic.CurrentSpeed);
        Assert.True(lane.BrakeLight.IsShown);
        var stoppedAt = lane.Aircraft.Transform.Position;
        lane.Frames(50);
        Assert.Equal(stoppedAt, lane.Aircraft.Transform.Position);

        player.Transform.Position = new Vector3(500f, 0f, 0f);
        lane.Frames(1);
        Assert.False(lane.Traffic.ApplyBrakes);
        Assert.False(lane.BrakeLight.IsShown);
        // Recovery begins from zero, not from the speed before the stop. The second frame then
        // adds its share of a gap that is smaller by the first step.
        var first = 5.2f * 0.4f * Dt;
        Assert.Equal(first, lane.Traffic.CurrentSpeed, 5);
        lane.Frames(1);
        Assert.Equal(first + (5.2f - first) * 0.4f * Dt, lane.Traffic.CurrentSpeed, 5);
    }

    /// <summary>
    /// A cube at z = 4 has its near face at 3.5 and is hit; at z = 8 the face is at 7.5 and is out
    /// of reach. Only the player or traffic switches the brakes on, but a hit on anything else
    /// keeps brakes that are already on: an untagged cube at 4 leaves false as false and true as
    /// true. With no hit at all, as in the last case, the brakes are released.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, "Player", false, true)]
    [InlineData(-3f, 4f, TrafficController.TrafficTag, false, true)]
    [InlineData(3f, 4f, TrafficController.TrafficTag, false, true)]
    [InlineData(0f, 8f, "Player", false, false)]
    [InlineData(0f, 4f, SceneObject.Untagged, false, false)]
    [InlineData(0f, 4f, SceneObject.Untagged, true, true)]
    [InlineData(3f, 4f, "Terrain", true, true)]
    [InlineData(0f, 8f, SceneObject.Untagged, true, false)]
    public void Only_traffic_or_the_player_within_reach_of_a_ray_starts_braking_and_any_hit_keeps_the_brakes_as_they_were(
        float x, float z, string tag, bool brakingBefore, bool brakingAfter)
    {
        var lane = new Lane();
        lane.Traffic.ApplyBrakes = brakingBefore;
        lane.Obstacle(tag, new Vector3(x, 0f, z));

        lane.Frames(1);

        Assert.Equal(brakingAfter, lane.Traffic.ApplyBrakes);
    }

    /// <summary>
    /// Clear rays would normally release the brakes, but not while Colliding is set. StartMoving
    /// also has to wait: nothing happens during 2 s of colliding, and once free the brakes hold at
    /// 0.9 s and are off at 1.1 s. No call may be left pending, or it could release a later stop.
    /// </summary>
    [Fact]
    public void While_colliding_clear_rays_keep_the_brakes_and_starting_again_waits_until_it_is_free()
    {
        var lane = new Lane();
        lane.Traffic.ApplyBrakes = true;
        lane.Traffic.Colliding = true;
        lane.Frames(10);
        Assert.True(lane.Traffic.ApplyBrakes);

        // A wall ahead neither brakes nor releases, so only the start call can let it go.
        lane.Obstacle("Wall", new Vector3(0f, 0f, 4f));
        lane.Traffic.StartMoving();
        Frames.RunFor(lane.Runtime, 2f);
        lane.Traffic.Colliding = false;
        Frames.RunFor(lane.Runtime, 0.9f);
        Assert.True(lane.Traffic.ApplyBrakes);
        Frames.RunFor(lane.Runtime, 0.2f);
        Assert.False(lane.Traffic.ApplyBrakes);
        Assert.False(lane.Traffic.IsCallPending(nameof(TrafficController.StartMoving)));
    }

    /// <summary>
    /// Nested objects count too, so indexes refer to the flattened list: 5 is Waypoint 3 and 2 is
    /// Inner, not Waypoint 2. The children are added before the first frame, in time for the list
    /// to be built.
    /// </summary>
    [Fact]
    public void Waypoints_are_every_descendant_depth_first_and_after_the_last_it_goes_on_from_the_restarting_point()
    {
        var lane = new Lane(waypoints: 4, restartingPoint: 2);
        var inner = lane.Traffic.PathGroup.GetChild(1).SceneObject.AddChild("Inner");
        inner.AddChild("Innermost");
        lane.Frames(1);
        Assert.Equal(
            ["Waypoint 0", "Waypoint 1", "Inner", "Innermost", "Waypoint 2", "Waypoint 3"],
            lane.Traffic.Waypoints.Select(t => t.SceneObject.Name));

        lane.Traffic.NextWaypoint = 5;
        // Waypoint 3 stands at z = 80, so 2 units away is near enough to count as reached.
        lane.Aircraft.Transform.Position = new Vector3(0f, 0f, 78f);
        lane.Frames(1);

        Assert.Equal(2, lane.Traffic.NextWaypoint);
    }

    /// <summary>
    /// The target is 200 to the side and 100 up. Only the heading may change, towards 90 degrees.
    /// The aircraft moves forward while it turns, so the heading is checked as a range.
    /// </summary>
    [Fact]
    public void It_turns_level_towards_a_waypoint_above_and_beside_it()
    {
        var lane = new Lane(waypoints: 0);
        lane.Traffic.PathGroup.SceneObject.AddChild("High").Transform.Position = new Vector3(200f, 100f, 0f);

        Frames.RunFor(lane.Runtime, 10f);

        var angles = lane.Aircraft.Transform.EulerAngles;
        // Delta measures the short way round, so an angle just under 360 counts as nearly zero.
        Assert.Equal(0f, Angles.Delta(0f, angles.X), 2);
        Assert.Equal(0f, Angles.Delta(0f, angles.Z), 2);
        Assert.InRange(angles.Y, 80f, 90f);
    }

    /// <summary>
    /// With its nose 1.5 ahead of its centre, the aircraft meets the gate's near face at 14.5 when
    /// its centre is at 13. Moving it back to the origin and flying through again has to count a
    /// second time, even though it is the same aircraft.
    /// </summary>
    [Fact]
    public void Each_pass_through_the_finish_counts_one_more_aircraft_ahead()
    {
        var lane = new Lane();
        var finish = lane.Runtime.CreateObject("Finish");
        finish.Tag = TrafficController.FinishTag;
        finish.Transform.Position = new Vector3(0f, 0f, 15f);
        finish.AddComponent(new BoxCollider { Size = new Vector3(20f, 20f, 1f), IsTrigger = true });
        var run = lane.Traffic.Run!;

        Frames.RunFor(lane.Runtime, 6f);
        Assert.Equal(1, run.ArrivedAhead);

        lane.Aircraft.Transform.Position = Vector3.Zero;
        Frames.RunFor(lane.Runtime, 6f);
        Assert.Equal(2, run.ArrivedAhead);
    }

    /// <summary>
    /// The nose meets the trigger's face at 9.5 when the centre is at 8, hence the range from 8 to
    /// 10. The brakes are off, so it is the zero CruiseSpeed that holds the aircraft, and clear
    /// rays cannot set it going again.
    /// </summary>
    [Fact]
    public void At_the_ending_point_it_stops_for_good_with_its_sensors_clear()
    {
        var lane = new Lane();
        var end = lane.Runtime.CreateObject("End");
        end.Tag = TrafficController.EndTag;
        end.Transform.Position = new Vector3(0f, 0f, 10f);
        end.AddComponent(new BoxCollider { Size = new Vector3(20f, 20f, 1f), IsTrigger = true });

        Frames.RunFor(lane.Runtime, 8f);
        var stoppedAt = lane.Aircraft.Transform.Position;
        Frames.RunFor(lane.Runtime, 5f);

        Assert.InRange(stoppedAt.Z, 8f, 10f);
        Assert.Equal(stoppedAt, lane.Aircraft.Transform.Position);
        Assert.False(lane.Traffic.ApplyBrakes);
        Assert.Equal(0f, lane.Traffic.CruiseSpeed);
        Assert.Equal(0f, lane.Traffic.CurrentSpeed);
    }
}
