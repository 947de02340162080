/*
 * Checks the courses that mission levels build: the order in which rings appear, the finish gate,
 * and the landing and water scenery. Each test loads the real mission scene through Level, then
 * looks objects up by path under the level's own site. No aircraft is steered: the tests hide
 * rings or switch on an animator themselves, then read positions, tags and visibility. The temp
 * folder holds the runtime's data and is disposed with the test instance.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Mission;

public sealed class LevelCourseTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private Runtime Level(int number)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path });
        runtime.Settings.SetInt(StoreKeys.RunKind, 0);
        // The store counts levels from zero, so level 7 is written as 6, while the site names that
        // Course looks up keep the 7. The settings are written before LoadNow so that the scene
        // loads with them.
        runtime.Settings.SetInt(StoreKeys.WhichLevel, number - 1);
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, 1);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        runtime.Tick(1f / 60f);
        return runtime;
    }

    private static SceneObject Course(Runtime runtime, int number) => runtime.Find("Site" + number + "/Course")!;

    // Level, rings on the route, whether a finish gate ends it, and the named rings it must hold.
    [Theory]
    [InlineData(1, 4, true, "")]
    [InlineData(2, 4, true, "")]
    [InlineData(3, 4, true, "")]
    [InlineData(4, 5, false, "")]
    [InlineData(7, 4, false, "NW,Drop")]
    [InlineData(8, 4, false, "Drop")]
    public void A_route_shows_one_ring_at_a_time_and_each_passed_ring_reveals_the_next(int number, int rings, bool finish, string named)
    {
        var runtime = Level(number);
        var course = Course(runtime, number);
        var route = new List<SceneObject>();
        // Rings are gathered in child order, and the walk below relies on that being the order in
        // which they are revealed.
        for (var i = 0; i < course.Transform.ChildCount; i++)
        {
            var child = course.Transform.GetChild(i).SceneObject;
            if (child.Tag == LevelCourse.CheckpointTag)
            {
                route.Add(child);
            }
        }
        Assert.Equal(rings, route.Count);
        foreach (var name in named.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.Contains(route, r => r.Name == name);
        }
        var gate = course.Find("Finish");
        Assert.Equal(finish, gate is not null);

        // Walk the route as the aircraft does: it hides each ring it passes.
        Assert.Equal(finish, gate is { IsShown: false });
        for (var i = 0; i < route.Count; i++)
        {
            Assert.True(route[i].IsShown, $"ring {i + 1} should be on show once ring {i} was passed");
            Assert.True(1 == CountShown(route), string.Join(",", route.Select(r => r.Name + ":" + r.IsShown)));
            // No frame is ticked between this and the next check, so the next ring, or the gate
            // after the last ring, has to appear as a direct result of Hide.
            route[i].Hide();
        }
        Assert.Equal(0, CountShown(route));
        if (gate is not null)
        {
            Assert.True(gate.IsShown);
            Assert.Equal(LevelCourse.FinishTag, gate.Tag);
        }
    }

    [Fact]
    public void Level_4s_automatic_landing_volume_stands_where_its_rig_begins_and_the_rig_ends_in_a_Collider()
    {
        var runtime = Level(4);
        var volume = Course(runtime, 4).Find(LevelCourse.AutoLandingTag)!;
        var rig = runtime.Find("LandingRigs/LandingRig0")!;
        var end = rig.Transform.Find("RigEnd")!.SceneObject;
        Assert.False(end.IsShown);
        Assert.Equal("Collider", end.Tag);

        var animator = rig.GetComponent<Animator>()!;
        animator.Enabled = true;
        runtime.Tick(1f / 60f);
        // Compared after one short frame, while the rig is still at the start of its path.
        Assert.True(Vector3.Distance(volume.Transform.Position, rig.Transform.Position) < 2f);
        // About 400 steps of 0.1 seconds give the animation 40 seconds to reach its end, where it
        // shows RigEnd.
        for (var t = 0f; t < 40f; t += 0.1f)
        {
            runtime.Tick(0.1f);
        }

        var runway = runtime.Find("Site4/Runway")!;
        Assert.True(end.IsShown);
        Assert.InRange(rig.Transform.Position.Y - runway.Transform.Position.Y, 0f, 5f);
        // The rig must stop level with the runway's own position or up to 300 short of it along Z.
        Assert.InRange(rig.Transform.Position.Z, runway.Transform.Position.Z - 300f, runway.Transform.Position.Z);
    }

    [Fact]
    public void The_water_level_has_a_lake_to_fill_from_under_its_NW_ring_and_fires_under_its_Drop_ring()
    {
        var runtime = Level(7);
        var course = Course(runtime, 7);
        var lake = course.Find("Lake")!;
        var tank = lake.Transform.Find("WaterIns")!.SceneObject;
        var pickUp = course.Find("NW")!;
        var drop = course.Find("Drop")!;

        Assert.Equal(LevelCourse.WaterTag, tank.Tag);
        Assert.InRange(Vector2.Distance(Flat(pickUp), Flat(lake)), 0f, 50f);
        // The ring has to hang 10 to 45 above the lake as well as within 50 of it on the map.
        Assert.InRange(pickUp.Transform.Position.Y - lake.Transform.Position.Y, 10f, 45f);
        var fire = course.Find("Fire")!;
        Assert.NotNull(fire.GetComponent<ParticleEmitter>());
        Assert.InRange(Vector2.Distance(Flat(fire), Flat(drop)), 0f, 100f);
    }

    /// <summary>
    /// Drops the height, so distances between two results are measured over the ground only.
    /// </summary>
    private static Vector2 Flat(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Z);

    private static int CountShown(List<SceneObject> objects)
    {
        var shown = 0;
        foreach (var o in objects)
        {
            shown += o.IsShown ? 1 : 0;
        }
        return shown;
    }
}
