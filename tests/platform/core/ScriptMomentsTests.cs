/*
 * Pins down the order in which scripts receive their lifecycle callbacks as objects are created,
 * shown, enabled, ticked and destroyed. Scripts append "label.moment" lines to the shared `events`
 * list, and `Mark` puts "--" dividers between them, so an expected list shows both the order and
 * the step that caused each callback. xUnit builds a new instance of the class for each test,
 * which gives each one its own runtime and list. Most ticks last exactly one `Clock.PhysicsStep`,
 * so that a frame holds a single physics step.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Core;

public class ScriptMomentsTests
{
    private readonly Runtime runtime = new();
    private readonly List<string> events = new();

    private void Mark(string text) => events.Add(text);

    /// <summary>
    /// Keeps the dividers and the lines of one label. The dot is part of the prefix, so label "a"
    /// would not also match a label such as "ab".
    /// </summary>
    private List<string> Of(string label) =>
        events.Where(e => e.StartsWith("--", StringComparison.Ordinal) || e.StartsWith(label + ".", StringComparison.Ordinal)).ToList();

    [Fact]
    public void One_script_sees_its_moments_in_frame_order_from_creation_to_destruction()
    {
        var plane = runtime.CreateObject("plane");
        Recorder.On(plane, events, "s");
        Mark("-- frame 1");
        // Posted before the tick and delivered at the end of it, which is why `s.Gui` shows up in
        // frame 1 alone.
        runtime.PostGuiEvent(new GuiEvent(GuiEventKind.PointerDown, Vector2.Zero, Vector2.Zero, 0));
        runtime.Tick(Clock.PhysicsStep);
        Mark("-- pause");
        runtime.SetAppPaused(true);
        runtime.SetAppPaused(false);
        Mark("-- hide, show");
        plane.Hide();
        plane.Show();
        Mark("-- frame 2");
        // Destruction is put off to the end of the next tick: the script still gets its physics
        // step, frame and after-frame, and only then is disabled and destroyed.
        runtime.Destroy(plane);
        runtime.Tick(Clock.PhysicsStep);
        Mark("-- frame 3");
        runtime.Tick(Clock.PhysicsStep);

        Assert.Equal(
            [
                "s.Create", "s.Enabled",
                "-- frame 1", "s.Start", "s.PhysicsStep", "s.Frame", "s.AfterFrame", "s.Gui",
                "-- pause", "s.AppPause(True)", "s.AppPause(False)",
                "-- hide, show", "s.Disabled", "s.Enabled",
                "-- frame 2", "s.PhysicsStep", "s.Frame", "s.AfterFrame", "s.Disabled", "s.Destroyed",
                "-- frame 3",
            ],
            events);
    }

    [Fact]
    public void A_hidden_object_is_created_when_first_shown_and_a_disabled_script_waits_to_start()
    {
        var panel = runtime.CreateObject("panel", shown: false);
        var script = Recorder.On(panel, events, "s");
        Mark("-- frame 1");
        runtime.Tick(Clock.PhysicsStep);
        Mark("-- shown, disabled");
        // Disabled before its object is first shown, so `Show` brings `Create` but no `Enabled`,
        // and the tick that follows brings no `Start`.
        script.Enabled = false;
        panel.Show();
        runtime.Tick(Clock.PhysicsStep);
        Mark("-- enabled");
        script.Enabled = true;
        runtime.Tick(Clock.PhysicsStep);

        Assert.Equal(
            [
                "-- frame 1",
                "-- shown, disabled", "s.Create",
                "-- enabled", "s.Enabled", "s.Start", "s.PhysicsStep", "s.Frame", "s.AfterFrame",
            ],
            events);
    }

    [Fact]
    public void An_object_created_during_a_frame_starts_before_its_first_frame_on_the_next_one()
    {
        var spawner = Recorder.On(runtime.CreateObject("spawner"), events, "a");
        // The hook runs inside a's frame callback. Creation and enabling of b happen on the spot,
        // but its `Start` and its first physics step, frame and after-frame wait for the next
        // tick.
        spawner.OnFirstFrame = _ => Recorder.On(runtime.CreateObject("spawned"), events, "b");
        Mark("-- frame 1");
        runtime.Tick(Clock.PhysicsStep);
        Mark("-- frame 2");
        runtime.Tick(Clock.PhysicsStep);

        Assert.Equal(
            ["a.Create", "a.Enabled",
             "-- frame 1", "a.Start", "a.PhysicsStep", "a.Frame", "a.AfterFrame",
             "-- frame 2", "a.PhysicsStep", "a.Frame", "a.AfterFrame"],
            Of("a"));
        Assert.Equal(
            ["-- frame 1", "b.Create", "b.Enabled",
             "-- frame 2", "b.Start", "b.PhysicsStep", "b.Frame", "b.AfterFrame"],
            Of("b"));
        // Made inside a's frame, right after it began.
        Assert.Equal(events.IndexOf("a.Frame") + 1, events.IndexOf("b.Create"));
    }

    [Fact]
    public void An_object_created_in_a_start_starts_in_the_same_frame()
    {
        var first = runtime.CreateObject("first");
        // `Events` and `Label` are set before `AddComponent`, because attaching to a shown object
        // raises `Create` and `Enabled` at once and both are logged.
        var starter = new StartSpawner { Events = events, Label = "a" };
        first.AddComponent(starter);
        Mark("-- frame 1");
        runtime.Tick(Clock.PhysicsStep);

        // Unlike an object made during a frame callback, one made during `Start` still joins the
        // current tick: b starts and goes through the whole frame.
        Assert.Equal(["-- frame 1", "b.Create", "b.Enabled", "b.Start", "b.PhysicsStep", "b.Frame", "b.AfterFrame"], Of("b"));
    }

    [Fact]
    public void An_object_created_and_destroyed_in_one_frame_never_starts()
    {
        var spawner = Recorder.On(runtime.CreateObject("spawner"), events, "a");
        // The object is made and destroyed within one callback. It is still disabled and destroyed
        // in the same tick, so its `Start`, which would have come in frame 2, does not happen.
        spawner.OnFirstFrame = _ => runtime.Destroy(Recorder.On(runtime.CreateObject("brief"), events, "b").SceneObject);
        Mark("-- frame 1");
        runtime.Tick(Clock.PhysicsStep);
        Mark("-- frame 2");
        runtime.Tick(Clock.PhysicsStep);

        Assert.Equal(["-- frame 1", "b.Create", "b.Enabled", "b.Disabled", "b.Destroyed", "-- frame 2"], Of("b"));
        Assert.Null(runtime.Find("brief"));
    }

    [Fact]
    public void Destroying_a_parent_ends_the_scripts_of_its_children_and_a_delayed_destroy_waits_for_game_time()
    {
        var parent = runtime.CreateObject("parent");
        Recorder.On(parent.AddChild("child"), events, "c");
        runtime.Destroy(parent, delay: 0.1f);
        // Four frames stay short of the 0.1 s delay and the two further ones below pass it. Until
        // then the parent does not count as destroyed.
        Frames.Run(runtime, 4);
        Assert.DoesNotContain("c.Destroyed", events);
        Assert.False(parent.IsDestroyed);

        Frames.Run(runtime, 2);
        Assert.True(parent.IsDestroyed);
        // The parent has no script of its own; these lines come from the child, which goes down
        // with it.
        Assert.Equal(["c.Disabled", "c.Destroyed"], events.TakeLast(2));
        Assert.Empty(runtime.Roots);
    }

    [Fact]
    public void A_disable_handler_can_tell_a_destroy_from_a_hide()
    {
        var hidden = new DestroyWatcher();
        var destroyed = new DestroyWatcher();
        runtime.CreateObject("hidden").AddComponent(hidden);
        runtime.CreateObject("destroyed").AddComponent(destroyed);
        Frames.Run(runtime, 1);

        hidden.SceneObject.Hide();
        runtime.Destroy(destroyed.SceneObject);
        Frames.Run(runtime, 1);

        Assert.False(hidden.DestroyedWhenDisabled);
        Assert.True(destroyed.DestroyedWhenDisabled);
    }

    [Fact]
    public void Scripts_hear_only_the_moments_they_or_their_base_scripts_handle_in_the_order_they_joined()
    {
        runtime.CreateObject("a").AddComponent(new AfterFrameOnly { Events = events, Label = "a" });
        runtime.CreateObject("b").AddComponent(new InheritedMoments { Events = events, Label = "b" });
        runtime.CreateObject("quiet").AddComponent<DestroyWatcher>();
        runtime.CreateObject("c").AddComponent(new AfterFrameOnly { Events = events, Label = "c" });
        runtime.Tick(Clock.PhysicsStep);
        // Drops what the first tick logged, so the list compared below holds only the second tick,
        // in which d takes part from its first frame.
        events.Clear();
        runtime.CreateObject("d").AddComponent(new InheritedMoments { Events = events, Label = "d" });
        runtime.Tick(Clock.PhysicsStep);

        // Callbacks are grouped by moment, not by script: the physics steps come first, then the
        // frames, then the after-frames, each group in joining order. The scripts a and c handle
        // only the last moment and so are absent from the others.
        Assert.Equal(["b.PhysicsStep", "d.PhysicsStep", "b.Frame", "d.Frame", "a.AfterFrame", "c.AfterFrame"], events);
    }

    private class MomentLogger : Script
    {
        /// <summary>
        /// Has to be set in the object initializer, since `Log` uses it without a null check.
        /// </summary>
        public List<string> Events = null!;
        public string Label = "";

        protected void Log(string moment) => Events.Add($"{Label}.{moment}");
    }

    private sealed class AfterFrameOnly : MomentLogger
    {
        protected override void OnAfterFrame() => Log("AfterFrame");
    }

    private class FrameAndStep : MomentLogger
    {
        protected override void OnFrame() => Log("Frame");

        protected override void OnPhysicsStep() => Log("PhysicsStep");
    }

    /// <summary>
    /// Left empty on purpose: its handlers are inherited, so it is heard only if the runtime also
    /// looks at overrides in base classes.
    /// </summary>
    private sealed class InheritedMoments : FrameAndStep
    {
    }

    private sealed class DestroyWatcher : Script
    {
        public bool DestroyedWhenDisabled;

        /// <summary>
        /// Both the script and its object must already report being destroyed when `OnDisabled`
        /// runs; a plain hide leaves the flag false.
        /// </summary>
        protected override void OnDisabled() => DestroyedWhenDisabled = IsDestroyed && SceneObject.IsDestroyed;
    }

    private sealed class StartSpawner : Recorder
    {
        /// <summary>
        /// The base call comes first, so the recorder handles its own `Start` before the new object
        /// adds its lines.
        /// </summary>
        protected override void OnStart()
        {
            base.OnStart();
            Recorder.On(Runtime.CreateObject("spawned"), Events, "b");
        }
    }
}
