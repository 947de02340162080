/*
 * Follows one crate from release to rest. A kinematic carrier with the player's tag hangs at
 * height 80, the crate is built hidden, and showing it starts the drop. The test then ticks by
 * hand, tracking the greatest fall speed until Landed is set.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.World;

public class FallingDropTests
{
    [Fact]
    public void A_dropped_crate_leaves_the_aircraft_sinks_under_its_canopy_and_rests_on_the_ground()
    {
        var runtime = new Runtime();
        var layout = new AirfieldLayout(6f, 600f, 0, 0f, 0f);
        var carrier = runtime.CreateObject("Carrier");
        carrier.Tag = AircraftPrefab.PlayerTag;
        carrier.Transform.Position = new Vector3(40f, 80f, 10f);
        carrier.AddComponent(new Body { IsKinematic = true });
        var site = runtime.CreateObject("Site");
        var crate = GoodsDrop.Build(site, layout);
        crate.Hide();
        Frames.Run(runtime, 1);

        crate.Show();
        Frames.Run(runtime, 1);
        Assert.InRange(crate.Transform.Position.Y, 70f, 80f);
        Assert.True(crate.Find("Parachute")!.IsShown);

        var fastest = 0f;
        var last = crate.Transform.Position.Y;
        var drop = crate.GetComponent<FallingDrop>()!;
        // Capped at 1500 steps of 0.02 s, or 30 seconds, so a crate that never lands fails the
        // assertion below and does not hang the test.
        for (var i = 0; i < 1500 && !drop.Landed; i++)
        {
            runtime.Tick(Frames.Step);
            // Height lost in one step over its time: 0.1 in 0.02 s is a speed of 5.
            fastest = MathF.Max(fastest, (last - crate.Transform.Position.Y) / Frames.Step);
            last = crate.Transform.Position.Y;
        }

        Assert.True(drop.Landed);
        Assert.InRange(fastest, 1f, FallingDrop.SinkSpeed + 0.01f);
        Assert.Equal(layout.FieldHeight + drop.HalfHeight, crate.Transform.Position.Y, 3);
        Assert.False(crate.Find("Parachute")!.IsShown);
        // Another 30 frames show that the crate stays put, neither sinking nor bouncing.
        Frames.Run(runtime, 30);
        Assert.Equal(layout.FieldHeight + drop.HalfHeight, crate.Transform.Position.Y, 3);
    }
}
