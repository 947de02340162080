/*
 * Checks the landing gear within a full level: its hold on the aircraft at the start, its buttons,
 * the mark it puts on the runway and the shared request that raises it. Each test builds its own
 * LevelFlight and reads the result from level.Gear, the body, the runway's tag or the shared
 * GearRequest.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Flight;

public class GearTests
{
    [Fact]
    public void The_gear_holds_the_aircraft_for_two_seconds_and_its_buttons_raise_and_lower_it()
    {
        var level = new LevelFlight(whichLevel: 0);
        Assert.True(level.Gear.IsDown);
        // The hold shows as a kinematic body; the checks at 1.9 s and 2.1 s bracket its end.
        level.For(1.9f);
        Assert.True(level.Body.IsKinematic);
        level.For(0.2f);
        Assert.False(level.Body.IsKinematic);

        level.Gear.GearUpButton!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(level.Gear.IsDown);
        level.Gear.GearDownButton!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(level.Gear.IsDown);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void Lowering_the_gear_marks_the_runway_only_on_a_landing_level_and_raising_it_leaves_the_mark(int whichLevel, bool marked)
    {
        var level = new LevelFlight(whichLevel);
        var runway = level.Runtime.CreateObject("Landing strip");
        level.Gear.LandingRunway = runway;

        level.Gear.Lower();
        // Raising the gear after lowering it shows that the tag outlives the gear being down.
        level.Gear.GearUp();

        Assert.Equal(marked ? LandingGear.RunwayTag : SceneObject.Untagged, runway.Tag);
    }

    // The stored level value: mission levels 4 and 24 and races 1 to 3 (25 to 27) take off gear up.
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(23, false, false)]
    [InlineData(4, false, true)]
    [InlineData(25, true, false)]
    [InlineData(27, true, false)]
    [InlineData(28, true, true)]
    public void The_start_request_raises_the_gear_on_the_fourth_and_twenty_fourth_levels_and_the_first_three_races_only(int whichLevel, bool race, bool stillDown)
    {
        var level = new LevelFlight(whichLevel, race: race);

        level.Runtime.Shared<GearRequest>().RaiseRequested = true;
        level.For(0.1f);

        Assert.Equal(stillDown, level.Gear.IsDown);
        // A request that is acted on is cleared and one that is ignored stays set, so both values
        // follow stillDown.
        Assert.Equal(stillDown, level.Runtime.Shared<GearRequest>().RaiseRequested);
    }
}
