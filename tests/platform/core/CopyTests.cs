/*
 * Checks how Runtime.Copy treats an object tree: references into the tree move to the copies,
 * references out of it stay, and lists, arrays and handlers become the copy's own. The constructor
 * builds a fresh Plane with Gear and Wheel for each test, plus a Camera outside the tree. The Rig
 * on the Plane holds the references under test, and the counters in Rig and Part show which
 * instance a call reached.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Core;

public class CopyTests
{
    private readonly Runtime runtime = new();
    private readonly SceneObject outside;
    private readonly SceneObject original;
    private readonly Rig rig;

    public CopyTests()
    {
        outside = runtime.CreateObject("Camera");
        original = runtime.CreateObject("Plane");
        original.Tag = "Player";
        original.Layer = 8;
        original.Transform.LocalScale = new Vector3(2, 2, 2);
        var gear = original.AddChild("Gear");
        var wheel = gear.AddChild("Wheel");
        wheel.Hide();
        var wheelScript = wheel.AddComponent<Part>();
        rig = original.AddComponent<Rig>();
        rig.Gear = gear;
        rig.WheelTransform = wheel.Transform;
        rig.Wheel = wheelScript;
        rig.Self = rig;
        rig.Camera = outside;
        rig.Parts = [wheelScript];
        // One object inside the tree and one outside, so a single list tests both rules.
        rig.Lights = new List<SceneObject> { gear, outside };
        rig.Clicked = rig.Count;
        // The handler now has two targets, on different objects of the tree.
        rig.Clicked += wheelScript.Count;
        // Lets the original start before any copy is made, so its Starts and Creates are both 1.
        runtime.Tick(0.02f);
    }

    [Fact]
    public void References_inside_the_copied_tree_point_at_the_copies_and_the_rest_stay()
    {
        var copy = runtime.Copy(original, new Vector3(5, 0, 0), Quaternion.Identity);
        var copied = copy.GetComponent<Rig>()!;
        var gear = copy.Find("Gear")!;
        var wheel = copy.Find("Gear/Wheel")!;

        Assert.NotSame(rig, copied);
        Assert.Same(gear, copied.Gear);
        Assert.Same(wheel.Transform, copied.WheelTransform);
        Assert.Same(wheel.GetComponent<Part>(), copied.Wheel);
        Assert.Same(copied, copied.Self);
        Assert.Same(outside, copied.Camera);
        Assert.Equal([gear, outside], copied.Lights);
        Assert.Same(copied.Wheel, Assert.Single(copied.Parts!));
    }

    [Fact]
    public void A_copy_owns_its_lists_and_handlers_and_leaves_the_original_untouched()
    {
        var copied = runtime.Copy(original).GetComponent<Rig>()!;
        copied.Lights!.Clear();
        // Would show up in the original's Parts if the two shared one array.
        copied.Parts![0] = null!;
        copied.Clicked!();

        Assert.Equal(2, rig.Lights!.Count);
        Assert.NotNull(rig.Parts![0]);
        Assert.Same(original.Find("Gear"), rig.Gear);
        Assert.Equal(1, copied.Counted);
        Assert.Equal(0, rig.Counted);
        // With the original's counters both still zero, neither target of the copied handler
        // points back at the original tree.
        Assert.Equal(0, rig.Wheel!.Counted);
    }

    [Fact]
    public void A_copy_keeps_names_tags_layers_poses_and_shown_states_and_starts_afresh()
    {
        var copy = runtime.Copy(original, new Vector3(5, 0, 0), Rotations.FromEuler(0, 90, 0));
        var copied = copy.GetComponent<Rig>()!;

        Assert.Equal(("Plane", "Player", 8), (copy.Name, copy.Tag, copy.Layer));
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
        // The scale is carried over from the original, while position and rotation come from the
        // arguments.
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
        Assert.False(copy.Find("Gear/Wheel")!.IsShown);
        Assert.True(copy.Find("Gear")!.IsShownInHierarchy);
        // Field values are copied, counters included; the copy then gets moments of its own.
        Assert.Equal((1, 2), (copied.Starts, copied.Creates));

        runtime.Tick(0.02f);
        Assert.Equal((2, 2), (copied.Starts, copied.Creates));
        Assert.Equal((1, 1), (rig.Starts, rig.Creates));
        // The camera, the original and the copy, which becomes a root itself.
        Assert.Equal(3, runtime.Roots.Count);
    }

    private sealed class Part : Script
    {
        public int Counted;

        public void Count() => Counted++;
    }

    private sealed class Rig : Script
    {
        public SceneObject? Gear;
        public Transform? WheelTransform;
        public Part? Wheel;
        public Rig? Self;
        public SceneObject? Camera;
        public Part[]? Parts;
        public List<SceneObject>? Lights;
        public Action? Clicked;
        public int Counted;
        /// <summary>
        /// Copied like the other fields, so a copy counts on from the original's values and not
        /// from zero.
        /// </summary>
        public int Starts;
        public int Creates;

        public void Count() => Counted++;

        protected override void OnCreate() => Creates++;

        protected override void OnStart() => Starts++;
    }
}
