using Propwash.Platform;

namespace Propwash.Tests.Platform.Rendering;

public class TextureTests
{
    private static bool IsPaint(Colour c) => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f;

    [Fact]
    public void The_runway_has_edge_lines_threshold_bars_and_a_dashed_centre_line()
    {
        var runway = ProceduralTextures.Runway(128, 2048);
        int w = runway.Width, h = runway.Height;

        Assert.True(IsPaint(runway.GetPixel(w / 24 + 1, h / 2)), "left edge line");
        Assert.True(IsPaint(runway.GetPixel(w - w / 24 - 2, h / 2)), "right edge line");
        Assert.False(IsPaint(runway.GetPixel(w / 4, h / 2)), "plain asphalt between the lines");
        var centre = Enumerable.Range(h / 4, h / 2).Select(y => IsPaint(runway.GetPixel(w / 2, y))).ToArray();
        Assert.Contains(true, centre);
        Assert.Contains(false, centre);
        foreach (var y in new[] { h / 80 + 10, h - h / 80 - 10 })
        {
            var across = Enumerable.Range(0, w).Count(x => IsPaint(runway.GetPixel(x, y)));
            Assert.True(across > w / 3, $"threshold bars at row {y}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_sticker_is_a_solid_shape_on_a_clear_ground(int index)
    {
        var sticker = ProceduralTextures.Sticker(index, 64);

        Assert.Equal(0f, sticker.GetPixel(0, 0).A);
        Assert.Equal(0f, sticker.GetPixel(63, 63).A);
        Assert.Equal(1f, sticker.GetPixel(32, 32 + 20).A, 2);
    }

    [Fact]
    public void Tiling_textures_repeat_and_the_particle_dot_fades_to_its_rim()
    {
        Assert.True(ProceduralTextures.Grass().Repeat);
        Assert.True(ProceduralTextures.Water().Repeat);
        var dot = ProceduralTextures.SoftDot(32);
        Assert.Equal(1f, dot.GetPixel(16, 16).A, 2);
        Assert.InRange(dot.GetPixel(16, 3).A, 0.05f, 0.95f);
        Assert.Equal(0f, dot.GetPixel(0, 0).A);
    }

    [Fact]
    public void A_texture_refuses_pixels_that_do_not_match_its_size()
    {
        Assert.Throws<ArgumentException>(() => new Texture("short", 4, 4, new byte[4 * 4 * 4 - 1]));
        Assert.Throws<ArgumentException>(() => new Texture("empty", 0, 4, []));
    }
}
