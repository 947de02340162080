/*
 * Checks that a tilt hint volume reacts to the player and ignores traffic. Volume builds a trigger
 * at the origin, Aircraft builds a tagged aircraft outside it, and FlyInto moves the aircraft in
 * and runs the frames that let the trigger notice.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Race.World;

public class VolumeTests
{
    private static SceneObject Volume(Runtime runtime)
    {
        var volume = runtime.CreateObject("Volume");
        volume.AddComponent(new BoxCollider { Size = new Vector3(10f, 10f, 10f), IsTrigger = true });
        return volume;
    }

    /// <summary>A kinematic aircraft off to the side whose collider sits on a child, as the models have it.</summary>
    private static (SceneObject Aircraft, SceneObject Hull) Aircraft(Runtime runtime, string tag)
    {
        var aircraft = runtime.CreateObject("Aircraft");
        aircraft.Tag = tag;
        aircraft.Transform.Position = new Vector3(100f, 0f, 0f);
        aircraft.AddComponent(new Body { IsKinematic = true });
        var hull = aircraft.AddChild("Hull");
        // The collider is on the hull, so the tag is set here as well as on the parent.
        hull.Tag = tag;
        hull.AddComponent(new BoxCollider());
        return (aircraft, hull);
    }

    /// <summary>
    /// The first frame runs with the aircraft still outside, at x = 100 against a volume that ends
    /// at 5, so the move counts as entering.
    /// </summary>
    private static void FlyInto(Runtime runtime, SceneObject aircraft)
    {
        Frames.Run(runtime, 1);
        aircraft.Transform.Position = Vector3.Zero;
        Frames.Run(runtime, 2);
    }

    [Theory]
    [InlineData(AircraftTags.Player, true)]
    [InlineData(TrafficController.TrafficTag, false)]
    public void A_tilt_volume_turns_its_hint_on_for_the_player_alone(string tag, bool shown)
    {
        var runtime = new Runtime();
        var hint = runtime.CreateObject("Tilt hint").AddComponent<Image>();
        // The image component is switched off while its object stays shown, because the volume
        // turns on the component.
        hint.Enabled = false;
        Volume(runtime).AddComponent(new TiltHintVolume { Hint = hint });
        var (aircraft, _) = Aircraft(runtime, tag);

        FlyInto(runtime, aircraft);

        Assert.Equal(shown, hint.Enabled);
    }
}
