/*
 * Exercises the animator from clip playback to state changes, events and copying. Fixture builds a
 * Rig with an Arm and a Light below it and puts the animator on the Rig, so track paths start
 * beneath that object. Run ticks in fixed steps, and the tests compare the pose, state name and
 * state time with values worked out from the keyframes. Parameters set between ticks take effect
 * on the next tick.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Animation;

public class AnimatorTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// Receives clip events. The method names must match the strings given to AddEvent, since that
    /// is how the animator finds them.
    /// </summary>
    private sealed class EventProbe : Script
    {
        public List<string> Heard { get; } = new();

        public void Landed() => Heard.Add("Landed");

        public void Halfway() => Heard.Add("Halfway");
    }

    private static (Runtime Runtime, SceneObject Rig, SceneObject Arm, Animator Animator) Fixture(AnimatorController controller)
    {
        var runtime = new Runtime();
        var rig = runtime.CreateObject("Rig");
        var arm = rig.AddChild("Arm");
        arm.AddChild("Light");
        var animator = rig.AddComponent(new Animator { Controller = controller });
        return (runtime, rig, arm, animator);
    }

    private static void Run(Runtime runtime, float seconds)
    {
        // The margin absorbs rounding in the summed t, which could otherwise add a tick. For 0.1
        // s, t runs 0, 0.02, 0.04, 0.06, 0.08 and stops, giving five ticks.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            runtime.Tick(Frame);
        }
    }

    [Fact]
    public void A_clip_moves_and_shows_objects_on_paths_below_the_animator()
    {
        var clip = new AnimationClip("fly")
            .Add(new PositionTrack("Arm", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, new Vector3(10f, 0f, 0f))))
            .Add(new RotationTrack("Arm", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, new Vector3(0f, 90f, 0f))))
            .Add(new ShownTrack("Arm/Light", new Keyframe<bool>(0f, true), new Keyframe<bool>(0.5f, false)));
        var (runtime, _, arm, _) = Fixture(AnimatorController.Single(clip));

        Run(runtime, 0.5f);
        // Halfway through the one-second tracks: 5 of 10 units and 45 of 90 degrees. The Light's
        // value switches at its 0.5 s key.
        Assert.Equal(5f, arm.Transform.LocalPosition.X, 1);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Y, 0);
        Assert.False(arm.Find("Light")!.IsShown);

        // This takes the total to 1.5 s, past the clip's end; without looping, the last keyframe
        // holds.
        Run(runtime, 1f);
        Assert.Equal(10f, arm.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Bools_and_triggers_choose_states_and_a_trigger_is_used_once()
    {
        // A single keyframe gives a constant pose, so the arm's height tells which state is
        // playing.
        var up = new AnimationClip("up").Add(new PositionTrack("Arm", new Keyframe<Vector3>(0f, Vector3.UnitY)));
        var down = new AnimationClip("down").Add(new PositionTrack("Arm", new Keyframe<Vector3>(0f, -Vector3.UnitY)));
        // The null source lets "close" lead to "up" from whichever state is current. The animator
        // begins in "up", the first state added.
        var controller = new AnimatorController()
            .State("up", up)
            .State("down", down)
            .Transition("up", "down", new AnimatorCondition("Gear", ConditionKind.IsTrue))
            .Transition("down", "up", new AnimatorCondition("Gear", ConditionKind.IsFalse))
            .Transition(null, "up", new AnimatorCondition("close", ConditionKind.Trigger));
        var (runtime, _, arm, animator) = Fixture(controller);

        runtime.Tick(Frame);
        Assert.Equal("up", animator.CurrentState);

        animator.SetBool("Gear", true);
        runtime.Tick(Frame);
        Assert.Equal("down", animator.CurrentState);
        Assert.Equal(-1f, arm.Transform.LocalPosition.Y);

        // Gear is still true, so the ordinary way from down to up is shut and only the trigger can
        // cause this change.
        animator.SetTrigger("close");
        runtime.Tick(Frame);
        Assert.Equal("up", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("close"));

        // "Gear" is still true, so the controller goes down again; the used trigger does not pull it back.
        runtime.Tick(Frame);
        runtime.Tick(Frame);
        Assert.Equal("down", animator.CurrentState);
    }

    [Fact]
    public void A_mirrored_transition_picks_the_reverse_clip_up_where_the_first_one_had_got_to()
    {
        var open = new AnimationClip("open").Add(new PositionTrack("Arm", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(2f, new Vector3(10f, 0f, 0f))));
        var shut = new AnimationClip("shut").Add(new PositionTrack("Arm", new Keyframe<Vector3>(0f, new Vector3(10f, 0f, 0f)), new Keyframe<Vector3>(2f, Vector3.Zero)));
        // A mirrored transition enters the new clip at its length minus the time already played.
        // After 0.5 s of the two-second "open", "shut" begins at 1.5 s, where its arm is also at x
        // = 2.5.
        var controller = new AnimatorController()
            .State("open", open)
            .State("shut", shut)
            .TransitionMirrored("open", "shut", new AnimatorCondition("close", ConditionKind.Trigger))
            .Transition("shut", "open", new AnimatorCondition("again", ConditionKind.Trigger));
        var (runtime, _, arm, animator) = Fixture(controller);
        Run(runtime, 0.5f);
        Assert.Equal(2.5f, arm.Transform.LocalPosition.X, 1);

        animator.SetTrigger("close");
        runtime.Tick(Frame);
        // The tick that changes state also advances the new clip, hence one frame on top of 1.5 s.
        // The arm has then moved on to about 2.4, so its position is compared without decimals.
        Assert.Equal(1.5f + Frame, animator.StateTime, 3);
        Assert.Equal(2.5f, arm.Transform.LocalPosition.X, 0);

        // An ordinary transition still starts its clip from the beginning.
        animator.SetTrigger("again");
        runtime.Tick(Frame);
        Assert.Equal(Frame, animator.StateTime, 3);
    }

    [Fact]
    public void Events_call_script_methods_once_per_pass_and_enabling_restarts_the_clip()
    {
        var clip = new AnimationClip("land")
            .Add(new PositionTrack("Arm", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, Vector3.UnitZ)))
            .AddEvent(0.5f, "Halfway")
            .AddEvent(1f, "Landed");
        var (runtime, rig, arm, animator) = Fixture(AnimatorController.Single(clip));
        var probe = rig.AddComponent<EventProbe>();

        // Runs a full second beyond the end to show that the finished clip does not repeat its
        // events.
        Run(runtime, 2f);
        Assert.Equal(new[] { "Halfway", "Landed" }, probe.Heard);

        animator.Enabled = false;
        Run(runtime, 0.2f);
        // Disabling freezes the arm in its last pose rather than putting it back.
        Assert.Equal(1f, arm.Transform.LocalPosition.Z, 3);

        animator.Enabled = true;
        Run(runtime, 0.3f);
        // Only about 0.3 s into the restarted clip, so the arm is back below 0.5; a resumed clip
        // would still hold it at 1.
        Assert.True(arm.Transform.LocalPosition.Z < 0.5f);
        Run(runtime, 1f);
        Assert.Equal(new[] { "Halfway", "Landed", "Halfway", "Landed" }, probe.Heard);
    }

    [Fact]
    public void A_looping_clip_wraps_and_time_scale_zero_holds_it()
    {
        var clip = new AnimationClip("spin", loop: true)
            .Add(new PositionTrack("Arm", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, Vector3.UnitX)))
            .AddEvent(0f, "Halfway");
        var (runtime, rig, arm, animator) = Fixture(AnimatorController.Single(clip));
        var probe = rig.AddComponent<EventProbe>();

        Run(runtime, 1.5f);
        Assert.InRange(arm.Transform.LocalPosition.X, 0.4f, 0.6f);
        // The event at time 0 fires at the start and again at the wrap after 1 s, which makes two
        // within 1.5 s.
        Assert.Equal(2, probe.Heard.Count);

        runtime.Clock.TimeScale = 0f;
        var held = animator.StateTime;
        Run(runtime, 1f);
        Assert.Equal(held, animator.StateTime);
    }

    [Fact]
    public void A_copied_animator_keeps_its_own_parameters()
    {
        var idle = new AnimationClip("idle").Add(new PositionTrack("Arm", new Keyframe<Vector3>(0f, Vector3.Zero)));
        var (runtime, rig, _, animator) = Fixture(AnimatorController.Single(idle));
        animator.SetBool("Lon", true);

        var copy = runtime.Copy(rig).GetComponent<Animator>()!;
        // If the copy shared its parameter store with the source, this write would clear the
        // source's value as well.
        copy.SetBool("Lon", false);

        Assert.True(animator.GetBool("Lon"));
        Assert.False(copy.GetBool("Lon"));
    }
}
