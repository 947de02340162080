/*
 * Checks that a spawner fills its slots with copies of templates and replaces them on request. The
 * Spawner helper builds two hidden templates and two locations, attaches the script and runs one
 * frame so that it starts. Live then counts the visible copies by name.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Race.World;

public class SpawnControlTests
{
    private static (Runtime Runtime, SpawnControl Spawner) Spawner()
    {
        var runtime = new Runtime();
        var spawner = new SpawnControl
        {
            templatetospawan = [runtime.CreateObject("Balloon", shown: false), runtime.CreateObject("Barrel", shown: false)],
            spawnerLocations = [runtime.CreateObject("Spot A").Transform, runtime.CreateObject("Spot B").Transform],
        };
        // The template is turned so that an unrotated copy proves that the rotation is not taken
        // over.
        spawner.templatetospawan[0].Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        spawner.spawnerLocations[0].Position = new Vector3(1f, 2f, 3f);
        spawner.spawnerLocations[1].Position = new Vector3(-4f, 0f, 8f);
        runtime.CreateObject("Spawner").AddComponent(spawner);
        Frames.Run(runtime, 1);
        return (runtime, spawner);
    }

    /// <summary>
    /// Copies carry the template's name, so the hidden templates are told apart by IsShown alone.
    /// </summary>
    private static List<SceneObject> Live(Runtime runtime, string name) =>
        runtime.Roots.Where(o => o.Name == name && o.IsShown && !o.IsDestroyed).ToList();

    [Fact]
    public void At_start_each_template_gets_one_live_copy_at_its_spawner_unrotated()
    {
        var (runtime, spawner) = Spawner();

        var balloon = Assert.Single(Live(runtime, "Balloon"));
        Assert.Same(balloon, spawner.templatetoclone[0]);
        Assert.Equal(new Vector3(1f, 2f, 3f), balloon.Transform.Position);
        Assert.Equal(Quaternion.Identity, balloon.Transform.Rotation);
        Assert.Equal(new Vector3(-4f, 0f, 8f), Assert.Single(Live(runtime, "Barrel")).Transform.Position);
    }

    [Fact]
    public void Respawning_keeps_one_copy_per_slot_while_spawning_again_leaves_the_old_ones_behind()
    {
        var (runtime, spawner) = Spawner();

        spawner.Respawn();
        spawner.Respawn();
        Frames.Run(runtime, 1);
        Assert.Single(Live(runtime, "Balloon"));
        Assert.Single(Live(runtime, "Barrel"));

        spawner.Spawn();
        // Spawn has put new copies into the slots without removing the old ones, making two of
        // each. Only the copies held in the slots are destroyed here, so one older copy of each
        // remains.
        spawner.DestroyCloneSceneObjects();
        Frames.Run(runtime, 1);
        Assert.Single(Live(runtime, "Balloon"));
        Assert.Single(Live(runtime, "Barrel"));
    }
}
