namespace ArenaBrawl.Desktop;

/// <summary>
/// The system's font file, found and read on the thread pool, and its sizes rasterised there too while
/// the window opens; the window's thread then only turns each sheet into a texture.
/// </summary>
internal sealed class FontSource : IDisposable
{
    private readonly Task<string?> file;
    private readonly Task<byte[]?> bytes;
    private readonly Task<GlyphSheet?>?[] sheets;
    private readonly bool[] taken;
    private readonly int[] sizes;
    private readonly int[] codepoints;
    private readonly int[] allCodepoints;

    private FontSource(int[] sizes, int[] codepoints, int[] allCodepoints, int[] prepared)
    {
        this.sizes = sizes;
        this.codepoints = codepoints;
        this.allCodepoints = allCodepoints;
        file = Task.Run(FontSet.FindSystemFont);
        bytes = file.ContinueWith(found => Read(found.Result), TaskScheduler.Default);
        sheets = new Task<GlyphSheet?>?[sizes.Length];
        taken = new bool[sizes.Length];
        foreach (int size in prepared) Prepare(Array.IndexOf(sizes, size));
    }

    /// <summary>
    /// Starts finding the font, and rasterising the <paramref name="codepoints"/> of <paramref name="prepared"/> of its
    /// <paramref name="sizes"/>; <paramref name="allCodepoints"/> are rasterised only when asked for.
    /// </summary>
    public static FontSource Start(int[] sizes, int[] codepoints, int[] allCodepoints, int[] prepared) =>
        new(sizes, codepoints, allCodepoints, prepared);

    /// <summary>The font file, or null when the system has none the game can use.</summary>
    public string? File => file.Result;

    /// <summary>Starts rasterising size number <paramref name="index"/> on the thread pool, unless it is started or taken.</summary>
    public void Prepare(int index)
    {
        if (sheets[index] != null || taken[index]) return;
        int size = sizes[index];
        sheets[index] = bytes.ContinueWith(read => read.Result is { } data ? GlyphSheet.Rasterise(data, size, codepoints) : null,
            TaskScheduler.Default);
    }

    /// <summary>Whether size number <paramref name="index"/> can be taken without waiting for its rasterising.</summary>
    public bool IsReady(int index) => sheets[index] is not { IsCompleted: false };

    /// <summary>The sheet of size number <paramref name="index"/>: rasterised already, or now; null when the file gives none.</summary>
    public GlyphSheet? Take(int index)
    {
        var prepared = sheets[index];
        sheets[index] = null;
        taken[index] = true;
        if (prepared != null) return prepared.Result;
        return bytes.Result is { } data ? GlyphSheet.Rasterise(data, sizes[index], codepoints) : null;
    }

    /// <summary>The sheet of size number <paramref name="index"/> with all the glyphs, rasterised now.</summary>
    public GlyphSheet? TakeWhole(int index) =>
        bytes.Result is { } data ? GlyphSheet.Rasterise(data, sizes[index], allCodepoints) : null;

    private static byte[]? Read(string? path)
    {
        try
        {
            return path == null ? null : System.IO.File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Frees the sheets never taken.</summary>
    public void Dispose()
    {
        foreach (var sheet in sheets)
            sheet?.Result?.Dispose();
    }
}
