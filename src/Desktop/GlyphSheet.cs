using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// One size of a TrueType font rasterised into an atlas picture, as raylib's LoadFontEx does it, but in
/// two halves: the rasterising needs no GL and runs on any thread; <see cref="Upload"/> makes the
/// texture on the window's thread. The glyphs' own pictures are freed once the atlas is made, since
/// drawing text reads only the atlas: raylib would keep a copy of every glyph beside it.
/// </summary>
internal sealed unsafe class GlyphSheet : IDisposable
{
    // raylib's padding round each glyph of a TrueType atlas, so bilinear filtering never bleeds.
    private const int Padding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;
    private readonly int count;
    private readonly int size;

    private GlyphSheet(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.size = size;
    }

    /// <summary>The glyphs of <paramref name="codepoints"/> at <paramref name="size"/> pixels, or null when the file gives none.</summary>
    public static GlyphSheet? Rasterise(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new GlyphSheet(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>The font, its atlas now a texture; the sheet hands its memory over to it.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        atlas = default;
        glyphs = null;
        recs = null;
        return font;
    }

    public void Dispose()
    {
        if (glyphs == null) return;
        Raylib.UnloadFontData(glyphs, count);
        Raylib.MemFree(recs);
        Raylib.UnloadImage(atlas);
        glyphs = null;
    }
}
