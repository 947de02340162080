/*
 * Builds the small scenes the physics tests share and advances them. Run ticks frames exactly one
 * physics step long, so a step count converts directly to simulated time, with 50 steps to the
 * second.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Physics;

/// <summary>Small worlds built in a test and stepped one physics step per frame.</summary>
internal static class PhysicsScene
{
    public const float Step = Clock.PhysicsStep;

    public static Runtime NewRuntime() => new();

    public static void Run(Runtime runtime, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            runtime.Tick(Step);
        }
    }

    public static SceneObject Ground(Runtime runtime, string name = "Ground", string tag = "Floor", float top = 0f)
    {
        var ground = runtime.CreateObject(name);
        ground.Tag = tag;
        // The slab is 1 thick, so its centre lies half a unit under the requested top surface.
        ground.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        // Without a Body the slab is static geometry and stays put under load.
        ground.AddComponent(new BoxCollider { Size = new Vector3(400f, 1f, 400f) });
        return ground;
    }

    public static (SceneObject Object, Body Body) Box(Runtime runtime, Vector3 position, string name = "Crate", float size = 1f)
    {
        var box = runtime.CreateObject(name);
        box.Transform.Position = position;
        box.AddComponent(new BoxCollider { Size = new Vector3(size) });
        var body = box.AddComponent(new Body { AngularDamping = 0f });
        return (box, body);
    }
}
