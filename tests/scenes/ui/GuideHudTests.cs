using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Game.Flight;

namespace Propwash.Tests.Scenes.Ui;

public class GuideHudTests
{
    /// <summary>An aircraft at the origin seen by a camera behind it looking north, and one ring at <paramref name="ring"/>.</summary>
    private static ObjectiveGuide Looking(Vector3 ring)
    {
        var f = new FlightFixture(Vector3.Zero);
        var runtime = f.Runtime;
        var camera = runtime.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -20f);
        camera.AddComponent(new Camera { FarClip = 5000f });
        var target = runtime.CreateObject("Checkpoint1");
        target.Transform.Position = ring;
        runtime.CreateObject("Course").AddComponent(new GuideCourse { Rings = [target] });
        var canvas = UiKit.Canvas(runtime, "NormanlCanvas");
        GuideHud.Build(canvas);
        f.Start();
        runtime.Tick(0.02f);
        return canvas.GetComponent<ObjectiveGuide>()!;
    }

    [Fact]
    public void A_ring_in_view_is_marked_where_it_is_and_named_with_its_distance()
    {
        var guide = Looking(new Vector3(0f, 0f, 480f));

        Assert.True(guide.Marker.IsShown);
        Assert.False(guide.Arrow.SceneObject.IsShown);
        var at = guide.Marker.GetComponent<UiRect>()!.AnchorMin;
        Assert.Equal(0.5f, at.X, 0.01f);
        Assert.Equal(0.5f, at.Y, 0.01f);
        Assert.Equal("480", guide.Distance.Text);
        Assert.True(guide.Names[(int)ObjectiveKind.Ring].IsShown);
    }

    [Theory]
    // Right, left, above and straight behind (pointed at downwards: turn round).
    [InlineData(500f, 0f, 0f, 90f, 1, 0)]
    [InlineData(-500f, 0f, 0f, -90f, -1, 0)]
    [InlineData(0f, 500f, 0f, 0f, 0, -1)]
    // Up and to the right: the arrow leans at the angle seen on the screen, whatever the window's shape.
    [InlineData(500f, 500f, 0f, 45f, 1, -1)]
    [InlineData(0f, 0f, -500f, 180f, 0, 1)]
    public void A_ring_out_of_view_gets_the_arrow_on_its_side_turned_towards_it(float x, float y, float z, float angle, int side, int upDown)
    {
        var guide = Looking(new Vector3(x, y, z));

        Assert.True(guide.Arrow.SceneObject.IsShown);
        Assert.False(guide.Marker.IsShown);
        Assert.Equal(angle, MathF.Abs(guide.Arrow.Angle) == 180f ? 180f : guide.Arrow.Angle, 1f);
        var at = guide.Arrow.SceneObject.GetComponent<UiRect>()!.AnchorMin - new Vector2(0.5f);
        Assert.Equal((side, upDown), (Math.Sign(MathF.Round(at.X, 2)), Math.Sign(MathF.Round(at.Y, 2))));
    }
}
