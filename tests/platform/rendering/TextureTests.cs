/*
 * Checks textures and the painter that fills them by reading back single pixels. The tests cover
 * the finished runway, grass, water and dot pictures, the moment at which a picture is painted and
 * its errors appear, and the painter's shapes, erasing and row flip. Shapes are judged by alpha on
 * a clear canvas, where a partly covered edge pixel holds a fraction.
 */
using Propwash.Platform;

namespace Propwash.Tests.Platform.Rendering;

public class TextureTests
{
    /// <summary>
    /// A threshold rather than pure white, so slightly darkened paint still counts.
    /// </summary>
    private static bool IsPaint(Colour c) => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f;

    [Fact]
    public void The_runway_has_edge_lines_threshold_bars_and_a_dashed_centre_line()
    {
        var runway = ProceduralTextures.Runway(128, 2048);
        int w = runway.Width, h = runway.Height;

        // With w = 128, w / 24 is 5, so the two line checks read columns 6 and 121, mirror images
        // of each other.
        Assert.True(IsPaint(runway.GetPixel(w / 24 + 1, h / 2)), "left edge line");
        Assert.True(IsPaint(runway.GetPixel(w - w / 24 - 2, h / 2)), "right edge line");
        Assert.False(IsPaint(runway.GetPixel(w / 4, h / 2)), "plain asphalt between the lines");
        // Walks the middle half of the length, rows 512 to 1535, down column 64. Finding both
        // paint and bare asphalt is what shows the line is dashed.
        var centre = Enumerable.Range(h / 4, h / 2).Select(y => IsPaint(runway.GetPixel(w / 2, y))).ToArray();
        Assert.Contains(true, centre);
        Assert.Contains(false, centre);
        foreach (var y in new[] { h / 80 + 10, h - h / 80 - 10 })
        {
            var across = Enumerable.Range(0, w).Count(x => IsPaint(runway.GetPixel(x, y)));
            Assert.True(across > w / 3, $"threshold bars at row {y}");
        }
    }

    [Fact]
    public void A_picture_painted_on_demand_is_painted_once_when_first_read_and_checked_then()
    {
        var paints = 0;
        var picture = TexturePainter.OnDemand("dot", 4, 2, Colour.Black, p =>
        {
            paints++;
            p.SetPixel(3, 1, Colour.White);
        });
        Assert.False(picture.IsPainted);
        Assert.Equal(0, paints);

        // This first read runs the painter; the Pixels read after it must reuse the result, or the
        // count would reach 2. The length is 4 × 2 pixels of 4 bytes.
        Assert.Equal(Colour.White, picture.GetPixel(3, 1));
        Assert.Equal(32, picture.Pixels.Length);
        Assert.Equal(1, paints);

        // The delegate yields 8 bytes where 32 are needed. The constructor cannot know that yet,
        // so the error comes with the first read.
        var wrong = new Texture("short", 4, 2, () => new byte[8]);
        Assert.Throws<ArgumentException>(() => wrong.Pixels.Length);
    }

    [Fact]
    public void A_picture_painted_in_the_background_reads_as_the_same_picture_painted_on_demand()
    {
        // Both pictures share this routine and its fixed seed, so any difference in bytes would
        // come from how they were painted.
        static void Draw(TexturePainter p)
        {
            p.Mottle(seed: 3, scale: 4f, low: 0.5f);
            p.FillCircle(8f, 4f, 3f, Colour.White);
        }
        var later = TexturePainter.OnDemand("mottle", 16, 8, Colour.Black, Draw, repeat: false);
        var meanwhile = TexturePainter.InBackground("mottle", 16, 8, Colour.Black, Draw, repeat: false);

        Assert.Equal(later.Pixels.ToArray(), meanwhile.Pixels.ToArray());
        Assert.False(meanwhile.Repeat);

        var wrong = TexturePainter.InBackground("wrong", 4, 2, Colour.Black, _ => throw new InvalidOperationException("no paint"));
        // A failure in the background must reach whoever reads the pixels. ThrowsAny leaves open
        // whether it arrives wrapped in another exception.
        Assert.ThrowsAny<Exception>(() => wrong.Pixels.Length);
    }

    [Fact]
    public void Tiling_textures_repeat_and_the_particle_dot_fades_to_its_rim()
    {
        Assert.True(ProceduralTextures.Grass().Repeat);
        Assert.True(ProceduralTextures.Water().Repeat);
        var dot = ProceduralTextures.SoftDot(32);
        Assert.Equal(1f, dot.GetPixel(16, 16).A, 2);
        Assert.InRange(dot.GetPixel(16, 3).A, 0.05f, 0.95f);
        // The corner is about 22 pixels from the centre, outside the dot's radius of 16.
        Assert.Equal(0f, dot.GetPixel(0, 0).A);
    }

    [Fact]
    public void A_polygon_covers_its_area_with_smoothed_edges()
    {
        var p = new TexturePainter(32, 32, Colour.Clear);

        // A right triangle of 16 × 16 pixels: 128 pixels of area, its hypotenuse half covered.
        p.FillPolygon([new(4f, 4f), new(20f, 4f), new(4f, 20f)], Colour.White);

        var area = 0f;
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                area += p.GetPixel(x, y).A;
            }
        }
        Assert.InRange(area, 126f, 130f);
        Assert.Equal(1f, p.GetPixel(6, 6).A, 2);
        // This pixel's centre, (12.5, 11.5), lies exactly on the hypotenuse x + y = 24, hence
        // about half alpha.
        Assert.InRange(p.GetPixel(12, 11).A, 0.3f, 0.7f);
        Assert.Equal(0f, p.GetPixel(18, 18).A);
    }

    [Fact]
    public void A_ring_leaves_its_middle_and_its_outside_untouched()
    {
        var p = new TexturePainter(40, 40, Colour.Clear);

        p.FillRing(20f, 20f, 8f, 14f, Colour.White);

        Assert.Equal(0f, p.GetPixel(20, 20).A);
        // 11 is midway between the radii 8 and 14, clear of both smoothed edges; row 37 below is
        // beyond the outer one.
        Assert.Equal(1f, p.GetPixel(20, 20 + 11).A, 2);
        Assert.Equal(0f, p.GetPixel(20, 37).A);
    }

    [Fact]
    public void Erasing_cuts_a_hole_back_to_transparent_and_keeps_the_colour_around_it()
    {
        var p = new TexturePainter(20, 20, Colour.FromHex(0x3366CC));

        p.EraseCircle(10f, 10f, 4f);
        p.ErasePolygon([new(0f, 0f), new(4f, 0f), new(4f, 4f), new(0f, 4f)]);

        Assert.Equal(0f, p.GetPixel(10, 10).A);
        Assert.Equal(0f, p.GetPixel(1, 1).A);
        Assert.Equal(Colour.FromHex(0x3366CC), p.GetPixel(17, 17));
    }

    [Fact]
    public void Flipping_puts_the_first_row_drawn_at_the_top_of_the_picture()
    {
        var p = new TexturePainter(2, 3, Colour.Black);
        p.SetPixel(1, 0, Colour.White);

        p.FlipRows();

        // Row 0 of three becomes row 2 while the column stays 1; the black pixel at (0, 2) shows
        // that nothing was mirrored sideways.
        Assert.Equal(Colour.White, p.GetPixel(1, 2));
        Assert.Equal(Colour.Black, p.GetPixel(1, 0));
        Assert.Equal(Colour.Black, p.GetPixel(0, 2));
    }

    [Fact]
    public void A_texture_refuses_pixels_that_do_not_match_its_size()
    {
        Assert.Throws<ArgumentException>(() => new Texture("short", 4, 4, new byte[4 * 4 * 4 - 1]));
        // An empty array does match 0 × 4 pixels, so the zero width itself has to be refused.
        Assert.Throws<ArgumentException>(() => new Texture("empty", 0, 4, []));
    }
}
