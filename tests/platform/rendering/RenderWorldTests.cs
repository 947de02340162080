/*
 * Checks what the runtime offers for drawing: which renderers count as visible, the order of
 * cameras, and the sky, fog and light settings. The first three tests change objects or scenes and
 * read the result back through Runtime.Rendering, while the last uses a RenderSettings on its own.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void Only_shown_enabled_live_renderers_are_drawn()
    {
        var runtime = new Runtime();
        var parent = runtime.CreateObject("parent");
        var renderer = parent.AddChild("child").AddComponent<MeshRenderer>();
        // The list is fetched once and read again after each change, so it must reflect the
        // current state and not be a snapshot.
        var drawn = runtime.Rendering.Renderers;
        Assert.Contains(renderer, drawn);

        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, drawn);
        renderer.Enabled = true;
        parent.Hide();
        Assert.DoesNotContain(renderer, drawn);
        parent.Show();
        Assert.Contains(renderer, drawn);

        runtime.Destroy(parent);
        // Destroy is followed by a tick before the check, so removal need only be complete by the
        // end of the next frame.
        runtime.Tick(0.02f);
        Assert.Empty(drawn);
    }

    [Fact]
    public void Cameras_draw_lowest_depth_first_and_follow_depth_changes()
    {
        var runtime = new Runtime();
        var a = runtime.CreateObject("a").AddComponent<Camera>();
        var b = runtime.CreateObject("b").AddComponent<Camera>();
        var c = runtime.CreateObject("c").AddComponent<Camera>();
        a.Depth = 5f;
        c.Depth = -1f;

        // Camera b keeps its default depth, which has to lie between -1 and 5 for this order to
        // hold.
        Assert.Equal([c, b, a], runtime.Rendering.Cameras);

        b.Depth = 10f;
        c.Enabled = false;
        Assert.Equal([a, b], runtime.Rendering.Cameras);
    }

    [Fact]
    public void A_scene_load_restores_the_default_sky_fog_and_light()
    {
        var runtime = new Runtime();
        var overcast = Sky.Overcast();
        runtime.Scenes.Register(0, "rainy", r =>
        {
            r.Rendering.Settings.Sky = overcast;
            r.Rendering.Settings.Fog = false;
        });
        runtime.Scenes.Register(1, "plain", _ => { });

        runtime.Scenes.LoadNow(0);
        Assert.Same(overcast, runtime.Rendering.Settings.Sky);
        Assert.Equal(overcast.Horizon, runtime.Rendering.Settings.EffectiveFogColour);

        // The second scene's builder sets nothing, so the changed sky and fog can only come from
        // the load itself.
        runtime.Scenes.LoadNow(1);
        Assert.NotSame(overcast, runtime.Rendering.Settings.Sky);
        Assert.True(runtime.Rendering.Settings.Fog);
    }

    [Fact]
    public void The_sun_points_back_along_the_way_its_light_travels()
    {
        var settings = new RenderSettings { SunDirection = new Vector3(0f, -2f, 0f) };

        // The direction is negated and also brought to unit length: (0, -2, 0) becomes (0, 1, 0).
        Assert.Equal(Vector3.UnitY, settings.TowardsSun);
    }
}
