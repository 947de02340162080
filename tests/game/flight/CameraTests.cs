/*
 * Tests the cameras: the orbit camera with its drag handling, the far clip, the trailing and
 * finish cameras, and the key that swaps views. Each test builds a small Runtime with just the
 * objects it needs and drives it by ticks. Input comes from the feeds defined here, which replay
 * their current state each frame, or from GUI events posted by hand. Phone and Drag serve the
 * orbit tests, the first giving a camera that has already run one frame and the second a complete
 * finger stroke.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Flight;

public class CameraTests
{
    /// <summary>Fingers on a phone screen, moved by the test between frames.</summary>
    private sealed class Fingers : IInputFeed
    {
        /// <summary>
        /// Fed again each frame, so a finger stays down until the test removes it from the list.
        /// </summary>
        public List<TouchPoint> Down { get; } = new();

        public void Feed(InputSnapshot snapshot)
        {
            foreach (var touch in Down)
            {
                snapshot.AddTouch(touch);
            }
        }
    }

    /// <summary>
    /// The platform and the feed are set before the camera exists, and one tick then lets it take
    /// its place around the target. The rig starts at an elevation of 10 degrees.
    /// </summary>
    private static (Runtime Runtime, ChaseOrbitCamera Camera, Transform Target, Fingers Fingers) Phone(float startYaw = 0f)
    {
        var runtime = new Runtime();
        runtime.Device.Platform = DevicePlatform.Android;
        var fingers = new Fingers();
        runtime.Input.AddFeed(fingers);
        var target = runtime.CreateObject("Aircraft").Transform;
        target.Position = new Vector3(0f, 50f, 0f);
        var rig = runtime.CreateObject("Chase");
        rig.Transform.EulerAngles = new Vector3(10f, startYaw, 0f);
        rig.AddComponent<Camera>();
        var camera = rig.AddComponent(ChaseOrbitCamera.Showcase(target));
        runtime.Tick(Frames.Step);
        return (runtime, camera, target, fingers);
    }

    /// <summary>
    /// Press, move and lift each get their own frames, so the camera sees a stroke and not a jump.
    /// The finger keeps id 0 throughout.
    /// </summary>
    private static void Drag(Runtime runtime, Fingers fingers, Vector2 from, Vector2 to, int steps)
    {
        fingers.Down.Add(new TouchPoint(0, from));
        runtime.Tick(Frames.Step);
        for (var i = 1; i <= steps; i++)
        {
            // The cast matters: in integer division the fraction would stay 0 until the last step,
            // and the drag would be one leap.
            fingers.Down[0] = new TouchPoint(0, Vector2.Lerp(from, to, i / (float)steps));
            runtime.Tick(Frames.Step);
        }
        fingers.Down.Clear();
        runtime.Tick(Frames.Step);
    }

    [Fact]
    public void A_forty_pixel_drag_to_the_right_on_a_phone_turns_the_orbit_sixteen_degrees()
    {
        var (runtime, camera, _, fingers) = Phone();
        // The first movement only tells the GUI pass a drag began; the turn counts from then on.
        fingers.Down.Add(new TouchPoint(0, new Vector2(300f, 300f)));
        runtime.Tick(Frames.Step);
        fingers.Down[0] = new TouchPoint(0, new Vector2(301f, 300f));
        runtime.Tick(Frames.Step);
        // The baseline is read after the 1 pixel move that starts the drag, so only the next 40
        // pixels are measured.
        var before = camera.Orbit.Yaw;

        for (var i = 1; i <= 4; i++)
        {
            fingers.Down[0] = new TouchPoint(0, new Vector2(301f + 10f * i, 300f));
            runtime.Tick(Frames.Step);
        }

        // 40 pixels * 50 * 0.008 = 16 degrees.
        Assert.Equal(before + 40f * 50f * 0.008f, camera.Orbit.Yaw, 3);
    }

    [Fact]
    public void Dragging_up_lowers_the_elevation_but_never_below_the_lower_limit()
    {
        var (runtime, camera, target, fingers) = Phone();

        // Y falls from 400 to 100, which is upwards on the screen, and the stroke is long enough
        // to run into the limit.
        Drag(runtime, fingers, new Vector2(300f, 400f), new Vector2(310f, 100f), steps: 10);

        Assert.Equal(0f, camera.Orbit.Pitch);
        // At elevation 0 the camera is level with its target.
        Assert.Equal(target.Position.Y, camera.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Both axes have to pass the threshold: 50 pixels on one does not make up for 3 on the other,
    /// and 4.9 on both is still too little.
    /// </summary>
    [Theory]
    [InlineData(3f, 50f, false)]
    [InlineData(50f, 3f, false)]
    [InlineData(4.9f, 4.9f, false)]
    [InlineData(6f, 6f, true)]
    public void A_release_stops_the_drag_at_once_unless_both_axes_moved_five_pixels(float dx, float dy, bool keepsDragging)
    {
        var (runtime, camera, _, _) = Phone();
        runtime.Device.Platform = DevicePlatform.Desktop;
        var down = new Vector2(200f, 200f);
        runtime.PostGuiEvent(new GuiEvent(GuiEventKind.PointerDown, down, Vector2.Zero, 0));
        runtime.PostGuiEvent(new GuiEvent(GuiEventKind.PointerDrag, down + new Vector2(dx, dy) / 2f, Vector2.Zero, 0));
        // All three events are handled in the same tick, so the flags are read right after the
        // release, before later frames can change them.
        runtime.PostGuiEvent(new GuiEvent(GuiEventKind.PointerUp, down + new Vector2(dx, dy), Vector2.Zero, 0));
        runtime.Tick(Frames.Step);

        var flags = camera.DragFlags;
        // A drag that goes on shows either as the flag or as a StartCounting call still waiting,
        // so either one counts.
        Assert.Equal(keepsDragging, flags.Dragging || camera.IsCallPending("StartCounting"));
    }

    [Fact]
    public void Two_fingers_cancel_a_drag()
    {
        var (runtime, camera, _, fingers) = Phone();
        // Set directly, so the second finger is the only thing that can clear it.
        camera.DragFlags.Dragging = true;

        fingers.Down.Add(new TouchPoint(0, new Vector2(100f, 100f)));
        fingers.Down.Add(new TouchPoint(1, new Vector2(400f, 100f)));
        runtime.Tick(Frames.Step);

        Assert.False(camera.DragFlags.Dragging);
    }

    [Fact]
    public void Each_orbit_group_keeps_its_own_drag_flag()
    {
        var (runtime, camera, _, _) = Phone();
        var other = runtime.CreateObject("Wide").AddComponent(ChaseOrbitCamera.Wide());
        runtime.Tick(Frames.Step);

        camera.DragFlags.Dragging = true;

        // Showcase and Wide must not share drag state, or dragging in one view would turn the
        // other.
        Assert.False(other.DragFlags.Dragging);
        Assert.Equal(12f, other.Orbit.Distance);
        Assert.Equal(10f, camera.Orbit.Distance);
    }

    [Fact]
    public void Without_drag_or_orbit_rate_the_camera_keeps_its_place_while_the_aircraft_turns()
    {
        var (runtime, camera, target, _) = Phone(startYaw: 30f);
        // The offset is kept in world axes. A camera that swung round with the aircraft's heading
        // would change it and fail, even at the same distance.
        var offset = camera.Transform.Position - target.Position;

        target.EulerAngles = new Vector3(0f, 120f, 0f);
        Frames.Run(runtime, 20);

        Assert.True(Vector3.Distance(offset, camera.Transform.Position - target.Position) < 1e-3f);
        Assert.Equal(10f, (camera.Transform.Position - target.Position).Length(), 3);
    }

    /// <summary>
    /// -400 + 360 = -40 and 370 - 360 = 10, both within limits. 30 and -10 need no unwinding and
    /// are cut to 20 and 0. The first case uses -90 as its lower limit, since 0 would hide the
    /// unwound value.
    /// </summary>
    [Theory]
    [InlineData(-400f, -40f)]
    [InlineData(370f, 10f)]
    [InlineData(30f, 20f)]
    [InlineData(-10f, 0f)]
    public void ClampAngle_unwinds_one_turn_then_clamps(float angle, float expected) =>
        Assert.Equal(expected, OrbitPlacement.ClampAngle(angle, angle < -360f ? -90f : 0f, 20f));

    /// <summary>
    /// 1024 MB still counts as low memory, and one more gives the longer view.
    /// </summary>
    [Theory]
    [InlineData(512, 2200f)]
    [InlineData(1024, 2200f)]
    [InlineData(1025, 3000f)]
    public void The_far_clip_follows_the_device_memory(int memoryMb, float far)
    {
        var runtime = new Runtime();
        runtime.Device.SystemMemoryMB = memoryMb;
        var camera = runtime.CreateObject("Main").AddComponent<Camera>();
        camera.SceneObject.AddComponent<MemoryAwareFarClip>();

        runtime.Tick(Frames.Step);

        Assert.Equal(far, camera.FarClip);
    }

    [Fact]
    public void The_trailing_camera_settles_behind_and_above_its_target()
    {
        var runtime = new Runtime();
        var target = runtime.CreateObject("Pivot");
        // The follower is given no target. It has to find this object by its tag.
        target.Tag = "CAMOBJ";
        // Yaw 90 faces +X, so behind means a smaller X. The settled place is 10 back and 5 up: X
        // 100 - 10 = 90, Y 20 + 5 = 25.
        target.Transform.SetPose(new Vector3(100f, 20f, 0f), Rotations.FromEuler(0f, 90f, 0f));
        var follow = runtime.CreateObject("Trail").AddComponent(new SmoothFollow { RotationDamping = 3f, HeightDamping = 2f });

        Frames.RunFor(runtime, 10f);

        Assert.Same(target.Transform, follow.Target);
        var position = follow.Transform.Position;
        Assert.Equal(90f, position.X, 1);
        Assert.Equal(25f, position.Y, 1);
        Assert.Equal(0f, position.Z, 1);
        // A dot product above 0.999 means the view points within about 2.6 degrees of the target.
        Assert.True(Vector3.Dot(follow.Transform.Forward, Vector3.Normalize(target.Transform.Position - position)) > 0.999f);
    }

    [Fact]
    public void The_finish_camera_moves_to_its_point_and_turns_towards_the_player()
    {
        var runtime = new Runtime();
        var player = runtime.CreateObject("Plane");
        player.Tag = "Player";
        player.Transform.Position = new Vector3(30f, 0f, 100f);
        var point = runtime.CreateObject("Finish point");
        point.Tag = "camerafinishpoint";
        point.Transform.Position = new Vector3(0f, 0f, 0f);
        // Created hidden, so the camera starts its work only when it is shown, as at the end of a
        // race.
        var camera = runtime.CreateObject("Finish camera", shown: false).AddComponent(new LookAtTarget
        {
            UpdateMode = LookAtTarget.UpdateType.AfterFrame,
            RotationRange = new Vector2(90f, 90f),
            FollowSpeed = 0.2f,
        });

        camera.SceneObject.Show();
        Frames.RunFor(runtime, 0.3f);
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);

        Frames.RunFor(runtime, 3f);
        // atan(30 / 100) is about 16.7 degrees. The check rounds to whole degrees, because the
        // camera approaches its aim gradually.
        var yawTowardsPlayer = MathF.Atan2(30f, 100f) * Rotations.Rad2Deg;
        Assert.Equal(yawTowardsPlayer, camera.FollowAngles.Y, 0);
        Assert.Equal(0f, camera.FollowAngles.Z);
    }

    [Fact]
    public void Key_c_swaps_the_main_and_third_person_cameras()
    {
        var runtime = new Runtime();
        var main = runtime.CreateObject("Main").AddComponent<Camera>();
        var third = runtime.CreateObject("Third").AddComponent<Camera>();
        // Starts switched off, so the first tick must itself bring up the main camera.
        main.Enabled = false;
        runtime.CreateObject("Switch").AddComponent(new CameraSwitch { MainCamera = main, ThirdPersonCamera = third });
        var keys = new KeyFeed();
        runtime.Input.AddFeed(keys);

        runtime.Tick(Frames.Step);
        Assert.True(main.Enabled);
        Assert.False(third.Enabled);

        keys.Held = true;
        runtime.Tick(Frames.Step);
        Assert.False(main.Enabled);
        Assert.True(third.Enabled);

        // A frame with the key up makes the next hold a new press, which swaps back.
        keys.Held = false;
        runtime.Tick(Frames.Step);
        keys.Held = true;
        runtime.Tick(Frames.Step);
        Assert.True(main.Enabled);
        Assert.False(third.Enabled);
    }

    private sealed class KeyFeed : IInputFeed
    {
        public bool Held { get; set; }

        /// <summary>
        /// The state is written on each frame, so letting go is reported as well as pressing.
        /// </summary>
        public void Feed(InputSnapshot snapshot) => snapshot.SetKey(Key.C, Held);
    }
}
