/*
 * Checks which objective ObjectiveChooser.Choose picks for a course and a state of progress.
 * Course builds the scene objects on a runtime of its own and gives each possible target a
 * different z, so a test can tell from the position which object was chosen. Pass then moves the
 * course on by hiding and showing objects. No frame is ticked and no aircraft exists, so the
 * choice rests on what is shown and on the GuideProgress handed in.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Guide;

public class ObjectiveChooserTests
{
    /// <summary>
    /// Its z of -230 is shared by no object that Course makes, so a runway objective can be told
    /// from the approach at -1000 and the spot at -100.
    /// </summary>
    private static readonly Vector3 Touchdown = new(0f, 3f, -230f);

    /// <summary>A course of rings named as given, only the first on show, with a gate, a lake, an approach or a spot as asked.</summary>
    private static GuideCourse Course(string[] rings, bool gate = false, bool lake = false, bool landing = false, bool approach = false, bool spot = false)
    {
        var runtime = new Runtime();
        var holder = runtime.CreateObject("Course");
        SceneObject At(string name, float z)
        {
            var o = runtime.CreateObject(name);
            o.Transform.Position = new Vector3(0f, 50f, z);
            return o;
        }
        var course = holder.AddComponent(new GuideCourse
        {
            Rings = rings.Select((name, i) => At(name, 100f * (i + 1))).ToArray(),
            Gate = gate ? At("Finish", 900f) : null,
            Lake = lake ? At("Lake", 150f) : null,
            Landing = landing,
            Approach = approach ? At("Approach", -1000f) : null,
            Spot = spot ? At("Spot", -100f) : null,
            Touchdown = Touchdown,
        });
        // Rings after the first start hidden, the state Pass expects, since it reveals one ring
        // for each it hides. An empty list of rings goes through unchanged.
        foreach (var ring in course.Rings.Skip(1))
        {
            ring.Hide();
        }
        course.Gate?.Hide();
        return course;
    }

    /// <summary>Passes the next ring as the aircraft does: hides it and reveals the one after, or the gate after the last.</summary>
    private static void Pass(GuideCourse course)
    {
        // Needs a ring still to be passed, as the index is used directly. With two rings, the
        // first call hides ring 0 and shows ring 1; in the second, next + 1 is 2, the length, so
        // the gate is shown instead.
        var next = course.NextRingIndex();
        course.Rings[next].Hide();
        if (next + 1 < course.Rings.Length)
        {
            course.Rings[next + 1].Show();
        }
        else
        {
            course.Gate?.Show();
        }
    }

    /// <summary>
    /// The first flag, false here, is the one that marks the level as over; tests of a finished
    /// level build their GuideProgress themselves.
    /// </summary>
    private static GuideProgress Flying(bool needsWater = false, bool approachReached = false) => new(false, needsWater, approachReached);

    [Fact]
    public void It_points_at_each_ring_in_turn_then_at_the_gate_then_at_nothing()
    {
        var course = Course(["Checkpoint1", "Checkpoint2", "Checkpoint3"], gate: true);
        var seen = new List<(ObjectiveKind, float)>();
        for (var i = 0; i < 3; i++)
        {
            // The choice is read before Pass, so each recorded z belongs to the ring then ahead:
            // 100, 200, 300.
            var objective = ObjectiveChooser.Choose(course, Flying());
            seen.Add((objective.Kind, objective.Position.Z));
            Pass(course);
        }
        seen.Add((ObjectiveChooser.Choose(course, Flying()).Kind, ObjectiveChooser.Choose(course, Flying()).Position.Z));
        course.Gate!.Hide();

        Assert.Equal([(ObjectiveKind.Ring, 100f), (ObjectiveKind.Ring, 200f), (ObjectiveKind.Ring, 300f), (ObjectiveKind.Gate, 900f)], seen);
        Assert.Equal(Objective.None, ObjectiveChooser.Choose(course, Flying()));
    }

    [Fact]
    public void A_ring_left_behind_stays_the_objective_until_it_is_flown_through()
    {
        var course = Course(["Checkpoint1", "Checkpoint2"], gate: true);
        Pass(course);

        // Flying on past the ring (no contact) changes nothing: the arrow keeps pointing back at it.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(new Objective(ObjectiveKind.Ring, course.Rings[1].Transform.Position), ObjectiveChooser.Choose(course, Flying()));
        }
    }

    [Theory]
    // The lake's ring names the lake; the drop zone waits for a full tank when the level has a lake to fill it from.
    [InlineData("NW", true, true, ObjectiveKind.Lake, 200f)]
    [InlineData("Drop", true, true, ObjectiveKind.Lake, 150f)]
    [InlineData("Drop", false, true, ObjectiveKind.DropZone, 200f)]
    [InlineData("Drop", true, false, ObjectiveKind.DropZone, 200f)]
    public void On_a_drop_level_the_lake_comes_before_the_drop_zone(string second, bool needsWater, bool lake, ObjectiveKind kind, float z)
    {
        var course = Course(["Checkpoint1", second], lake: lake);
        // Makes the second ring, at z 200, the next one. That tells the two lake rows apart: "NW"
        // expects the ring's own 200, "Drop" the lake object's 150.
        Pass(course);

        var objective = ObjectiveChooser.Choose(course, Flying(needsWater));

        Assert.Equal(kind, objective.Kind);
        Assert.Equal(z, objective.Position.Z);
    }

    [Theory]
    [InlineData(true, false, false, ObjectiveKind.Approach, -1000f)]
    [InlineData(true, true, false, ObjectiveKind.Runway, -230f)]
    [InlineData(false, false, false, ObjectiveKind.Runway, -230f)]
    [InlineData(true, true, true, ObjectiveKind.Spot, -100f)]
    public void On_a_landing_level_the_approach_comes_before_the_runway(bool approach, bool reached, bool spot, ObjectiveKind kind, float z)
    {
        var course = Course(["Checkpoint1"], landing: true, approach: approach, spot: spot);
        Pass(course);

        var objective = ObjectiveChooser.Choose(course, Flying(approachReached: reached));

        Assert.Equal(kind, objective.Kind);
        Assert.Equal(z, objective.Position.Z);
    }

    [Fact]
    public void The_landing_waits_for_the_rings_and_nothing_is_pointed_at_once_the_level_is_over()
    {
        var course = Course(["Checkpoint1"], gate: true, landing: true, approach: true);

        Assert.Equal(ObjectiveKind.Ring, ObjectiveChooser.Choose(course, Flying(approachReached: true)).Kind);
        Assert.Equal(Objective.None, ObjectiveChooser.Choose(course, new GuideProgress(true, true, false)));
        // Hiding the only ring shows the gate, which must win over the landing even though this
        // course also has an approach not yet reached.
        Pass(course);
        Assert.Equal(ObjectiveKind.Gate, ObjectiveChooser.Choose(course, Flying()).Kind);
        Assert.Equal(Objective.None, ObjectiveChooser.Choose(course, new GuideProgress(true, false, false)));
    }

    [Fact]
    public void A_course_without_rings_or_landing_points_at_nothing()
    {
        Assert.Equal(Objective.None, ObjectiveChooser.Choose(Course([]), Flying()));
    }
}
