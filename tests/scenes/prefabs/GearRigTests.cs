/*
 * Checks the visible landing gear of the aircraft: its legs fold and hide, come back down, reverse
 * half way and leave the physics untouched. Each test builds a Rig, which stands one aircraft on a
 * slab, fits a LandingGear to it and runs a frame. The test then calls GearUp or GearDown, or
 * presses a key through the Keys feed, and lets simulated time pass. The Rig's assertions compare
 * each leg's local rotation and visibility with the down pose, which is no rotation, and the
 * stowed pose from the spec.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Prefabs;

public class GearRigTests
{
    /// <summary>
    /// Holds at most one key down: while Held has a value, that key is set in each snapshot fed,
    /// and null leaves the snapshot as it came.
    /// </summary>
    private sealed class Keys : IInputFeed
    {
        public Key? Held { get; set; }

        public void Feed(InputSnapshot snapshot)
        {
            if (Held is { } key)
            {
                snapshot.SetKey(key, true);
            }
        }
    }

    /// <summary>One aircraft standing on a ground slab with its gear controller fitted, a frame into the level.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// The type flags have to be set before GearRig.Fit, since they decide whether the gear
        /// gets an animator at all. With none of them set, GearAnimator stays null.
        /// </summary>
        public Rig(AircraftSpec spec, bool foker = false, bool twoFan = false, bool boieng = false)
        {
            Spec = spec;
            Runtime = new Runtime();
            Runtime.Input.AddFeed(Keys);
            var ground = Runtime.CreateObject("Ground");
            // The slab is one unit thick and centred at -0.5, so its top lies at height 0, where
            // the aircraft is placed.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent(new BoxCollider { Size = new Vector3(200f, 1f, 200f) });
            Aircraft = AircraftPrefab.Create(Runtime, spec, Vector3.Zero);
            Aircraft.Show();
            Body = Aircraft.GetComponent<Body>()!;
            Body.IsKinematic = true;
            Gear = Aircraft.AddComponent(new LandingGear { AircraftBody = Body, IsTrainer = foker, IsTwinProp = twoFan, IsJetOrAirliner = boieng });
            GearRig.Fit(Gear, spec);
            Frames.Run(Runtime, 1);
        }

        public Runtime Runtime { get; }

        /// <summary>
        /// The initializer runs before the constructor body, so the feed already exists when the
        /// constructor adds it to the input.
        /// </summary>
        public Keys Keys { get; } = new();

        public AircraftSpec Spec { get; }

        public SceneObject Aircraft { get; }

        public Body Body { get; }

        public LandingGear Gear { get; }

        public SceneObject Leg(GearLeg leg) => Aircraft.Find(Undercarriage.Name + "/" + leg.Name)!;

        public SceneObject Lamp(string path) => Aircraft.Find(path)!;

        /// <summary>
        /// The key is held for one frame and released for another, so that a following Press counts
        /// as a new press and not as the same key still held.
        /// </summary>
        public void Press(Key key)
        {
            Keys.Held = key;
            Frames.Run(Runtime, 1);
            Keys.Held = null;
            Frames.Run(Runtime, 1);
        }

        /// <summary>
        /// Down means shown and within half a degree of no rotation, for each leg in the spec.
        /// </summary>
        public void AssertDown()
        {
            foreach (var leg in Spec.Legs)
            {
                Assert.True(Leg(leg).IsShown, leg.Name + " is hidden");
                Assert.True(Angle(Leg(leg).Transform.LocalRotation, Quaternion.Identity) < 0.5f, leg.Name + " is not down");
            }
        }

        /// <summary>
        /// Up means hidden as well as turned to the leg's stowed angles, so a leg that merely
        /// vanished while still down fails here.
        /// </summary>
        public void AssertUp()
        {
            foreach (var leg in Spec.Legs)
            {
                Assert.False(Leg(leg).IsShown, leg.Name + " still shows");
                Assert.True(Angle(Leg(leg).Transform.LocalRotation, Rotations.FromEuler(leg.Stowed)) < 0.5f, leg.Name + " is not stowed");
            }
        }

        /// <summary>Every leg shown and part of the way between down and stowed.</summary>
        public void AssertMoving()
        {
            foreach (var leg in Spec.Legs)
            {
                var rotation = Leg(leg).Transform.LocalRotation;
                Assert.True(Leg(leg).IsShown, leg.Name + " is hidden");
                // The range keeps clear of both ends, so a leg that has not left the down pose, or
                // has jumped straight to a far stowed one, fails.
                Assert.InRange(Angle(rotation, Quaternion.Identity), 10f, 80f);
            }
        }
    }

    /// <summary>
    /// The angle in degrees between two rotations. A quaternion and its negative are the same
    /// rotation, hence the absolute value, and the clamp keeps rounding from pushing Acos out of
    /// its domain. For a quarter turn against identity the dot product is about 0.707, Acos gives
    /// 45 degrees and doubling gives 90.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * Rotations.Rad2Deg;

    /// <summary>
    /// Aircraft number, then the trainer, twin-prop and jet-or-airliner flags. Aircraft 3 and 4
    /// share the last flag.
    /// </summary>
    public static TheoryData<int, bool, bool, bool> Styles() => new()
    {
        { 1, true, false, false },
        { 2, false, true, false },
        { 3, false, false, true },
        { 4, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void The_gear_folds_up_into_hiding_and_comes_back_down(int aircraft, bool foker, bool twoFan, bool boieng)
    {
        var rig = new Rig(AircraftSpecs.ByNumber(aircraft), foker, twoFan, boieng);

        rig.Gear.GearUp();
        Frames.RunFor(rig.Runtime, 1f);
        rig.AssertMoving();
        // One second finds the legs on their way, and 2.5 seconds in total must be enough for the
        // full travel.
        Frames.RunFor(rig.Runtime, 1.5f);
        rig.AssertUp();
        // Stays up: the lowering at start must not linger and bring it back.
        Frames.RunFor(rig.Runtime, 2f);
        rig.AssertUp();

        rig.Gear.GearDown();
        Frames.RunFor(rig.Runtime, 1f);
        rig.AssertMoving();
        Frames.RunFor(rig.Runtime, 1.5f);
        rig.AssertDown();
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void The_gear_starts_down_without_playing_an_extension_and_the_lights_come_on(int aircraft, bool foker, bool twoFan, bool boieng)
    {
        var rig = new Rig(AircraftSpecs.ByNumber(aircraft), foker, twoFan, boieng);
        var beaconSeen = new HashSet<bool>();

        // The pose is checked before each of the 150 frames, so even a short extension played at
        // the start would be caught.
        for (var frame = 0; frame < 150; frame++)
        {
            rig.AssertDown();
            beaconSeen.Add(rig.Lamp("NavLights/Beacon").IsShown);
            Frames.Run(rig.Runtime, 1);
        }

        Assert.True(rig.Lamp("NavLights/LeftNav").IsShown);
        Assert.True(rig.Lamp("NavLights/RightNav").IsShown);
        // Two distinct values mean the beacon was seen both on and off, so it blinks instead of
        // staying lit.
        Assert.Equal(2, beaconSeen.Count);
        Assert.True(rig.Lamp("LandingLight/Lamp").IsShown);
        Assert.False(rig.Lamp(Undercarriage.Name + "/NoseLeg/TaxiLight").IsShown);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void Lowering_the_gear_half_way_up_turns_the_legs_back_from_where_they_are(int aircraft, bool foker, bool twoFan)
    {
        var rig = new Rig(AircraftSpecs.ByNumber(aircraft), foker, twoFan);
        var nose = rig.Leg(rig.Spec.Legs[^1]).Transform;
        rig.Gear.GearUp();
        Frames.RunFor(rig.Runtime, 1f);
        // Quaternion is a value type, so this keeps the pose at the moment of reversal while the
        // leg moves on.
        var halfway = nose.LocalRotation;

        rig.Gear.GearDown();
        Frames.Run(rig.Runtime, 1);

        // A single frame may turn the leg by less than 3 degrees. Restarting the lowering from the
        // stowed end would show up as a larger jump.
        Assert.True(Angle(halfway, nose.LocalRotation) < 3f, "the leg jumped");
        // The way back is only as long as the way already travelled, about one second, so 1.2
        // seconds is enough where a full travel is given 2.5.
        Frames.RunFor(rig.Runtime, 1.2f);
        rig.AssertDown();
    }

    [Fact]
    public void Presses_that_ask_for_the_gear_where_it_is_do_not_undo_the_next_press()
    {
        var rig = new Rig(AircraftSpecs.Jet, boieng: true);

        // Lowering a gear that is already down, and later raising one already up, asks for no
        // movement. A request left pending by either would reverse the next real press.
        rig.Gear.GearDown();
        Frames.RunFor(rig.Runtime, 0.5f);
        rig.Gear.GearUp();
        Frames.RunFor(rig.Runtime, 3f);
        rig.AssertUp();
        rig.Gear.GearUp();
        Frames.RunFor(rig.Runtime, 0.5f);
        rig.Gear.GearDown();
        Frames.RunFor(rig.Runtime, 3f);
        rig.AssertDown();
        // The last press was down, so a Close trigger still set here would raise the gear later.
        Assert.False(rig.Gear.GearAnimator!.IsTriggerSet(GearAnimation.Close));
    }

    [Fact]
    public void An_aircraft_with_no_type_flag_keeps_its_gear_down_and_still_lights_up()
    {
        var rig = new Rig(AircraftSpecs.TwinProp);

        rig.Gear.GearUp();
        Frames.RunFor(rig.Runtime, 3f);

        // Without a type flag there is nothing to move the legs: GearUp still changes IsDown, but
        // the picture stays down. State and picture differ only because of the missing animator.
        Assert.Null(rig.Gear.GearAnimator);
        Assert.False(rig.Gear.IsDown);
        rig.AssertDown();
        Assert.True(rig.Lamp("LandingLight/Lamp").IsShown);
        Assert.True(rig.Lamp("NavLights/LeftNav").IsShown);
    }

    [Fact]
    public void The_gear_key_works_the_trainer_s_gear_state_and_picture_together_and_the_taxi_light_follows()
    {
        var rig = new Rig(AircraftSpecs.Trainer, foker: true);
        var taxi = rig.Lamp(Undercarriage.Name + "/NoseLeg/TaxiLight");
        Frames.RunFor(rig.Runtime, 0.5f);

        // The same key works both ways: the first press raises the gear and the second lowers it.
        rig.Press(Key.G);
        Frames.RunFor(rig.Runtime, 3f);
        rig.AssertUp();
        Assert.False(rig.Gear.IsDown);
        Assert.False(taxi.IsShownInHierarchy);
        rig.Press(Key.G);
        Frames.RunFor(rig.Runtime, 3f);
        rig.AssertDown();
        Assert.True(rig.Gear.IsDown);
        Assert.True(taxi.IsShownInHierarchy);
    }

    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(4, false, false, true)]
    public void Raising_the_visible_gear_leaves_the_aircraft_standing_on_its_physics_wheels(int aircraft, bool foker, bool twoFan, bool boieng)
    {
        var rig = new Rig(AircraftSpecs.ByNumber(aircraft), foker, twoFan, boieng);
        Frames.RunFor(rig.Runtime, 4f);
        // The height is read after four seconds, so that the aircraft has settled and its settling
        // is not mistaken for an effect of the gear.
        var standing = rig.Aircraft.Transform.Position.Y;

        rig.Gear.GearUp();
        Frames.RunFor(rig.Runtime, 3f);

        rig.AssertUp();
        // A kinematic body would keep its height whatever held it up, so the height check below
        // means something only once the body is released to the physics.
        Assert.False(rig.Body.IsKinematic);
        Assert.Equal(standing, rig.Aircraft.Transform.Position.Y, 0.02f);
    }
}
