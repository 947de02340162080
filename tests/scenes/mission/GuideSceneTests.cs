/*
 * Checks the guides that help the player through a mission: ring counter, hint notices, ground
 * marks and halos. Most tests fly a real level through LevelFlight, change one thing, such as a
 * ring, a setting or a trigger volume, and run a short time before reading the guides. The last
 * class builds a small site by hand instead, to test the landing spot without a level.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Game.Flight;

namespace Propwash.Tests.Scenes.Mission;

public class GuideSceneTests
{
    private const string Guides = "NormanlCanvas/" + GuideHud.LayerName;

    /// <summary>
    /// The search starts at the object that holds the ObjectiveGuide and so works while guides are
    /// hidden. The path must begin with the canvas name, because that many characters are cut off
    /// without a check.
    /// </summary>
    private static SceneObject Hidden(Runtime runtime, string path) => runtime.FindOfType<ObjectiveGuide>(includeHidden: true)!.SceneObject.Find(path.Substring("NormanlCanvas/".Length))!;

    [Fact]
    public void The_ring_counter_counts_the_rings_passed_of_the_route()
    {
        var flight = new LevelFlight(StoreKeys.WhichLevelOf(1));
        var course = flight.Runtime.FindOfType<GuideCourse>()!;
        flight.For(0.1f);
        var count = Hidden(flight.Runtime, Guides + "/RingCounter/Count").GetComponent<Label>()!;
        Assert.Equal("0 / 4", count.Text);

        // Hiding a ring stands in for flying through it; the counter goes by what is hidden.
        course.Rings[0].Hide();
        flight.For(0.1f);

        Assert.Equal("1 / 4", count.Text);
    }

    [Fact]
    public void Switched_off_in_the_store_every_guide_goes_and_switched_on_it_comes_back()
    {
        var flight = new LevelFlight(StoreKeys.WhichLevelOf(4));
        var course = flight.Runtime.FindOfType<GuideCourse>()!;
        var layer = Hidden(flight.Runtime, Guides);
        var halo = course.Rings[0].Find(GuideCourse.HaloName)!;
        flight.For(0.1f);
        Assert.True(layer.IsShown && course.Marks!.IsShown && halo.IsShown);
        Assert.NotNull(course.Marks.Find("ApproachLights"));

        flight.Runtime.Settings.SetInt(StoreKeys.Guides, 0);
        flight.For(0.1f);
        // The negated "or" demands that all three are gone; one guide still showing fails the
        // test.
        Assert.False(layer.IsShown || course.Marks.IsShown || halo.IsShown);

        flight.Runtime.Settings.SetInt(StoreKeys.Guides, 1);
        flight.For(0.1f);
        Assert.True(layer.IsShown && course.Marks.IsShown && halo.IsShown);
    }

    [Fact]
    public void A_land_here_volume_calls_up_its_notice_for_five_seconds_once()
    {
        var flight = new LevelFlight(StoreKeys.WhichLevelOf(4));
        var notice = Hidden(flight.Runtime, Guides + "/LandHereHint");
        // A kinematic body is not moved by forces, so the aircraft stays where the volume is
        // placed.
        flight.Body.IsKinematic = true;

        var volume = flight.Around("showcutscene");
        flight.For(0.1f);
        Assert.True(notice.IsShown);
        // The volume is hidden as soon as it has been met, so it does not call up the notice
        // again.
        Assert.False(volume.IsShown);

        // Together with the 0.1 s above this makes 5.1 s, just past the notice's five seconds.
        flight.For(5f);
        Assert.False(notice.IsShown);
    }

    [Theory]
    [InlineData("steady", "SteadyHint")]
    [InlineData("lftright", "LeftRightHint")]
    [InlineData("updowntag", "UpDownHint")]
    public void A_hint_volume_shows_its_hint_while_the_aircraft_is_inside(string tag, string hint)
    {
        var flight = new LevelFlight(StoreKeys.WhichLevelOf(2));
        var shown = Hidden(flight.Runtime, Guides + "/" + hint);
        flight.Body.IsKinematic = true;
        Assert.False(shown.IsShown);

        var volume = flight.Around(tag);
        flight.For(0.1f);
        Assert.True(shown.IsShown);

        // Moves the volume 500 up and away while the aircraft stays put. This hint ends on
        // leaving, not after a set time.
        volume.Transform.Position += new System.Numerics.Vector3(0f, 500f, 0f);
        flight.For(0.1f);
        Assert.False(shown.IsShown);
    }
}

/// <summary>
/// Covers SpotMark alone: it must find a spot elsewhere on its site, set the guide to landing and
/// raise a column, or change nothing when there is no spot.
/// </summary>
public class SpotMarkTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_site_with_a_spot_lands_on_it_under_a_column_seen_from_afar_and_one_without_is_left_alone(bool withSpot)
    {
        var runtime = new Runtime();
        // Created hidden and shown only when the tree is complete, so the components start with
        // the spot already in place.
        var site = runtime.CreateObject("Site", shown: false);
        var course = site.AddChild("Course");
        var guide = course.AddComponent(new GuideCourse { Marks = course.AddChild("GuideMarks") });
        course.AddComponent<SpotMark>();
        var spot = withSpot ? site.AddChild("Field").AddChild(SpotMark.SpotName) : null;
        // Without a spot the null-conditional assignment does nothing.
        spot?.Transform.Position = new System.Numerics.Vector3(100f, 4f, 50f);

        site.Show();
        runtime.Tick(0.02f);

        Assert.Equal(withSpot, guide.Landing);
        Assert.Equal(withSpot, guide.Marks!.Find("SpotColumn") is not null);
        var objective = ObjectiveChooser.Choose(guide, new GuideProgress(false, false, true));
        Assert.Equal(withSpot ? new Objective(ObjectiveKind.Spot, spot!.Transform.Position) : Objective.None, objective);
    }
}
