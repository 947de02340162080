using Raylib_cs;

namespace Propwash.Desktop;

/// <summary>
/// A face's glyphs rasterised and packed into one atlas picture in memory, ready to go to the GPU. The
/// packing needs no window, so the main face is packed on a spare core while the window opens: done on
/// the first frame, it held the splash back by a tenth of a second.
/// </summary>
internal sealed unsafe class PackedFont
{
    // Raylib pads every glyph in its atlas by this much, so filtering never bleeds a neighbour in.
    private const int GlyphPadding = 4;

    private static Task<PackedFont?>? mainFace;

    private readonly int size;
    private readonly int count;
    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private Image atlas;

    private PackedFont(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>Starts packing the system's main face on a spare core; <see cref="MainFace"/> takes it.</summary>
    public static void StartMainFace() => mainFace ??= Task.Run(PackMainFace);

    /// <summary>The main face packed, waiting for it if it is still being packed; null when there is none to be had.</summary>
    public static PackedFont? MainFace()
    {
        StartMainFace();
        var packed = mainFace!.GetAwaiter().GetResult();
        mainFace = null;
        return packed;
    }

    /// <summary>Packs a face with the given characters; null when its file cannot be read or holds no usable face.</summary>
    public static PackedFont? Pack(FontFace face, int[] codepoints)
    {
        byte[]? file;
        try
        {
            file = File.ReadAllBytes(face.File);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (FontCollection.IsCollection(file))
        {
            file = FontCollection.ExtractFace(file, face.Index);
        }
        if (file is null || file.Length == 0)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, FontSet.AtlasSize, wanted, codepoints.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            return null;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, FontSet.AtlasSize, GlyphPadding, 0);
        // Made here rather than on the GPU: a software GL took a tenth of a second over a large atlas.
        Raylib.ImageMipmaps(&atlas);
        return new PackedFont(FontSet.AtlasSize, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>Sends the atlas and its smaller copies to the GPU and hands the glyphs over to the font, which frees them when unloaded.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        atlas = default;
        return font;
    }

    private static PackedFont? PackMainFace() => FontFinder.SansSerif() is { } face ? Pack(face, FontSet.BaseCodepoints) : null;
}
