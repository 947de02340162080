using Raylib_cs;

namespace Propwash.Desktop;

/// <summary>
/// The fonts text is drawn with: the system's sans-serif face for Latin, Greek and Cyrillic text, a
/// face fontconfig picks for any other script (loaded with the characters the text needs), and
/// Raylib's built-in font when no font file can be had.
/// </summary>
internal sealed class FontSet : IDisposable
{
    // Glyphs are rasterised large and filtered down, so text stays smooth at every size on screen.
    public const int AtlasSize = 64;

    /// <summary>The characters the main face is loaded with: Latin, Greek, Cyrillic and the game's signs.</summary>
    internal static readonly int[] BaseCodepoints = BuildBaseCodepoints();

    private readonly Dictionary<string, Font> byText = new(StringComparer.Ordinal);
    private readonly Dictionary<FontFace, (Font Font, HashSet<int> Codepoints)> byFile = new();
    private readonly HashSet<int> baseSet = new(BaseCodepoints);
    private readonly Dictionary<uint, float> scales = new();
    private readonly Font primary;
    private readonly bool primaryIsBuiltIn;

    public FontSet()
    {
        if (PackedFont.MainFace() is { } packed && TryUpload(packed, out var font))
        {
            primary = font;
        }
        else
        {
            primary = Raylib.GetFontDefault();
            primaryIsBuiltIn = true;
        }
    }

    /// <summary>
    /// The font for a text, with its letter spacing and the factor its size is drawn at: a face chosen
    /// for another script is scaled so its Latin letters match the main face's, which brings its own
    /// letters (CJK, whose faces have tall line boxes) to the size and weight of the Latin labels.
    /// </summary>
    public Font For(string text, out float spacingPerSize, out float sizeScale)
    {
        var font = For(text, out spacingPerSize);
        sizeScale = font.Texture.Id == primary.Texture.Id ? 1f : scales.GetValueOrDefault(font.Texture.Id, 1f);
        return font;
    }

    private Font For(string text, out float spacingPerSize)
    {
        spacingPerSize = primaryIsBuiltIn ? 0.1f : 0f;
        if (IsCovered(text))
        {
            return primary;
        }
        if (byText.TryGetValue(text, out var cached))
        {
            spacingPerSize = 0f;
            return cached;
        }
        var font = LoadFor(text);
        if (font is { } found)
        {
            spacingPerSize = 0f;
            // Texts change rarely; a bounded cache keeps a counter shown in a foreign script from growing it.
            if (byText.Count > 256)
            {
                byText.Clear();
            }
            byText[text] = found;
            return found;
        }
        return primary;
    }

    public void Dispose()
    {
        foreach (var (font, _) in byFile.Values)
        {
            Raylib.UnloadFont(font);
        }
        if (!primaryIsBuiltIn)
        {
            Raylib.UnloadFont(primary);
        }
    }

    private bool IsCovered(string text)
    {
        foreach (var c in text)
        {
            if (c >= 0x250 && !baseSet.Contains(c))
            {
                return false;
            }
        }
        return true;
    }

    private Font? LoadFor(string text)
    {
        var missing = -1;
        var needed = new HashSet<int>(BaseCodepoints);
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = char.ConvertToUtf32(text, i);
            if (char.IsHighSurrogate(text[i]))
            {
                i++;
            }
            needed.Add(codepoint);
            if (missing < 0 && !baseSet.Contains(codepoint))
            {
                missing = codepoint;
            }
        }
        if ((missing < 0 ? null : FontFinder.ForCodepoint(missing)) is not { } file)
        {
            return null;
        }
        if (byFile.TryGetValue(file, out var loaded))
        {
            if (needed.IsSubsetOf(loaded.Codepoints))
            {
                return loaded.Font;
            }
            needed.UnionWith(loaded.Codepoints);
            Raylib.UnloadFont(loaded.Font);
            byFile.Remove(file);
            byText.Clear();
        }
        if (PackedFont.Pack(file, [.. needed]) is not { } packed || !TryUpload(packed, out var font))
        {
            return null;
        }
        byFile[file] = (font, needed);
        scales[font.Texture.Id] = primaryIsBuiltIn ? 1f : Math.Clamp(CapHeight(primary) / MathF.Max(CapHeight(font), 1f), 0.8f, 1.6f);
        return font;
    }

    /// <summary>How tall a capital H of the font stands in its atlas.</summary>
    private static unsafe float CapHeight(Font font)
    {
        var index = Raylib.GetGlyphIndex(font, 'H');
        return index >= 0 && index < font.GlyphCount ? font.Recs[index].Height : 0f;
    }

    private static bool TryUpload(PackedFont packed, out Font font)
    {
        font = packed.Upload();
        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
        {
            return false;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    private static int[] BuildBaseCodepoints()
    {
        var list = new List<int>();
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0x24F);
        AddRange(list, 0x370, 0x3FF);
        // Cyrillic without its combining marks (0x483..0x489), which have no width of their own.
        AddRange(list, 0x400, 0x482);
        AddRange(list, 0x48A, 0x4FF);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x25B6, 0x2605]);
        return [.. list];
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            list.Add(c);
        }
    }
}
