using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Prefabs;

public class ControlSurfacesTests
{
    public static TheoryData<int> Aircraft() => [1, 2, 3, 4];

    // Roll right: the right aileron's trailing edge comes up and the left one's goes down; nose down (a
    // positive pitch): the elevator's drops; right rudder: the rudder's swings right.
    [Theory]
    [MemberData(nameof(Aircraft))]
    public void The_surfaces_swing_the_way_the_inputs_ask(int aircraft)
    {
        var runtime = new Runtime();
        var spec = AircraftSpecs.All[aircraft - 1];
        var plane = AircraftPrefab.Create(runtime, spec, Vector3.Zero);
        plane.Show();
        var flight = plane.GetComponent<AeroplaneController>()!;
        var surfaces = plane.GetComponent<ControlSurfaces>()!;
        Frames.Run(runtime, 1);

        flight.Move(1f, 1f, 1f, 0f, false);
        Frames.RunFor(runtime, 1f);
        flight.Move(1f, 1f, 1f, 0f, false);
        Frames.Run(runtime, 1);

        Vector3 TrailingEdge(Transform hinge) => Vector3.Transform(-Vector3.UnitZ, hinge.LocalRotation);
        Assert.True(TrailingEdge(surfaces.RightAileron!).Y > 0.2f);
        Assert.True(TrailingEdge(surfaces.LeftAileron!).Y < -0.2f);
        Assert.True(TrailingEdge(surfaces.Elevator!).Y < -0.2f);
        Assert.True(TrailingEdge(surfaces.Rudder!).X > 0.2f);
    }
}
