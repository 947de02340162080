/*
 * Checks when a scene load takes effect and what it leaves behind. The constructor registers two
 * scenes and loads the first at once, so each test starts with a persistent AdsCaller tree and an
 * ordinary Level tree. The tests then ask for a load, which is carried out by the next Tick, and
 * inspect the roots, the pending calls and the shared event list that Recorder scripts write to.
 */
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Core;

public class SceneLoadTests
{
    private readonly Runtime runtime = new();
    private readonly List<string> events = new();

    public SceneLoadTests()
    {
        runtime.Scenes.Register(0, "splash", r =>
        {
            var keeper = r.CreateObject("AdsCaller");
            // Only the root is marked; the banner child and its pending calls survive along with
            // it.
            keeper.Persist();
            keeper.AddChild("banner").AddComponent<Timed>().Label = "kept";
            var level = r.CreateObject("Level");
            level.AddChild("manager").AddComponent<Timed>().Label = "dropped";
        });
        runtime.Scenes.Register(1, "menu", r => Recorder.On(r.CreateObject("MainMenu"), events, "menu"));
        runtime.Scenes.LoadNow(0);
    }

    [Fact]
    public void A_load_asked_for_mid_frame_happens_after_every_moment_of_that_frame()
    {
        var dropped = runtime.Find("Level/manager")!;
        Recorder.On(dropped, events, "old");
        var asker = Recorder.On(runtime.CreateObject("asker"), events, "asker");
        // This frame gets the Start moments out of the way, so the list cleared below holds only
        // what the load frame adds.
        runtime.Tick(Frames.Step);
        asker.OnFirstFrame = null;
        events.Clear();

        runtime.Scenes.Load(1);
        Assert.True(runtime.Scenes.IsLoadPending);
        Assert.NotNull(runtime.Find("Level/manager"));
        runtime.Tick(Frames.Step);

        // The old script gets all its frame moments before it is disabled and destroyed, and only
        // then is the menu built. The menu has no Start yet because its first frame is still to
        // come. The asker writes to the same list, so its entries are filtered out.
        Assert.Equal(
            ["old.PhysicsStep", "old.Frame", "old.AfterFrame", "old.Disabled", "old.Destroyed", "menu.Create", "menu.Enabled"],
            events.Where(e => !e.StartsWith("asker", StringComparison.Ordinal)));
        Assert.Equal(1, runtime.Scenes.CurrentIndex);
        Assert.Equal("menu", runtime.Scenes.CurrentName);
        Assert.False(runtime.Scenes.IsLoadPending);
    }

    [Fact]
    public void Only_persistent_objects_survive_and_the_pending_calls_of_the_rest_die()
    {
        var timers = runtime.FindAllOfType<Timed>();
        Frames.Run(runtime, 1);
        foreach (var timer in timers)
        {
            timer.CallLater(nameof(Timed.Fire), 0.5f);
            timer.CallRepeating(nameof(Timed.Fire), 0.5f, 0.5f);
        }
        var dropped = timers.Single(t => t.Label == "dropped");
        var kept = timers.Single(t => t.Label == "kept");
        // This delayed destroy is still waiting when the load removes its target. The 6 second run
        // below passes its 5 second due time and must leave the remaining roots alone.
        runtime.Destroy(dropped.SceneObject.Parent!, delay: 5f);

        runtime.Scenes.Load(1);
        runtime.Tick(Frames.Step);

        Assert.True(dropped.IsDestroyed);
        Assert.False(dropped.IsCallPending(nameof(Timed.Fire)));
        Assert.True(kept.IsCallPending(nameof(Timed.Fire)));
        Assert.Equal(["AdsCaller", "MainMenu"], runtime.Roots.Select(r => r.Name));
        Assert.NotNull(runtime.Find("AdsCaller/banner"));
        Assert.Null(runtime.Find("Level"));

        Frames.RunFor(runtime, 6f);
        Assert.Equal(0, dropped.Fired);
        Assert.True(kept.Fired > 2);
        Assert.Equal(["AdsCaller", "MainMenu"], runtime.Roots.Select(r => r.Name));
    }

    [Fact]
    public void The_last_load_asked_for_in_a_frame_wins_and_an_unknown_index_is_refused()
    {
        runtime.Scenes.Load(1);
        runtime.Scenes.Load(0);
        // Read after both requests, so a rise of one proves that two requests led to a single
        // load.
        var loads = runtime.Scenes.LoadCount;
        runtime.Tick(Frames.Step);

        Assert.Equal(0, runtime.Scenes.CurrentIndex);
        Assert.Equal(loads + 1, runtime.Scenes.LoadCount);
        Assert.Single(runtime.Roots, o => o.Name == "Level");
        // Only 0 and 1 are registered, and the refusal comes from Load itself, not from a later
        // Tick.
        Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Scenes.Load(7));
    }

    private sealed class Timed : Script
    {
        public string Label = "";
        public int Fired;

        public void Fire() => Fired++;
    }
}
