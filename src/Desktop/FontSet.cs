using System.Buffers;
using System.Diagnostics;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The game's text font at a few fixed pixel sizes: a bold TrueType font of the system when one is
/// found, raylib's built-in font otherwise. Text picks the size nearest to what it covers on screen, so
/// it stays crisp at any window size.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] Sizes = { 16, 24, 36, 56, 96, 144 };

    /// <summary>The sizes rasterised while the window opens: those the lobby's first frame needs at the usual sizes.</summary>
    private static readonly int[] Prepared = { 24, 16, 56, 96 };

    /// <summary>What the game's own texts use: printable ASCII and a few marks (middle dot, dashes, bullet, ellipsis, star, heart).</summary>
    private const string Usual = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~\u00b7\u2013\u2014\u2022\u2026\u2605\u2665";

    private static readonly SearchValues<char> UsualChars = SearchValues.Create(Usual);

    /// <summary>
    /// The glyphs of each size: the usual ones, and all of Latin-1 besides once a text needs them. The usual set
    /// alone keeps each atlas about half the size, in memory and in the time it takes to make.
    /// </summary>
    private static readonly int[] UsualCodepoints = Usual.Select(c => (int)c).ToArray();

    private static readonly int[] AllCodepoints = UsualCodepoints.Concat(Enumerable.Range(160, 96).Where(c => c != 0xb7)).ToArray();

    private static readonly string[] KnownFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    };

    /// <summary>The size loaded at once, to learn whether the font file loads at all.</summary>
    private const int FirstSize = 1;

    private readonly FontSource? source;
    private readonly Font[] fonts;
    private readonly bool[] loaded;
    private readonly bool[] failed;
    private readonly bool[] whole;

    private FontSet(FontSource? source, Font[] fonts, bool[] loaded)
    {
        this.source = source;
        this.fonts = fonts;
        this.loaded = loaded;
        failed = new bool[loaded.Length];
        whole = new bool[loaded.Length];
    }

    /// <summary>False when raylib's built-in font stands in.</summary>
    public bool IsTrueType => source != null;

    /// <summary>Starts finding the system's font and rasterising the first sizes, on the thread pool; needs no window.</summary>
    public static FontSource Find() => FontSource.Start(Sizes, UsualCodepoints, AllCodepoints, Prepared);

    /// <summary>
    /// The set of the font <paramref name="source"/> found, or the built-in font when it found none or its
    /// file does not load. A size not rasterised ahead is rasterised when text first needs it.
    /// </summary>
    public static FontSet Load(FontSource source)
    {
        if (source.File != null)
        {
            var set = new FontSet(source, new Font[Sizes.Length], new bool[Sizes.Length]);
            if (set.TryLoad(FirstSize)) return set;
        }
        source.Dispose();
        return new FontSet(null, [Raylib.GetFontDefault()], [true]);
    }

    /// <summary>
    /// The font whose size is nearest to <paramref name="pixels"/> on screen, loaded if it is not yet, with every
    /// glyph of <paramref name="text"/> where the font file has them.
    /// </summary>
    public Font For(float pixels, ReadOnlySpan<char> text)
    {
        if (!IsTrueType) return fonts[0];
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Sizes.Length; i++)
        {
            float distance = MathF.Abs(MathF.Log(Sizes[i] / Math.Max(1f, pixels)));
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = i;
        }
        if (loaded[best] && !whole[best] && text.IndexOfAnyExcept(UsualChars) >= 0) LoadWhole(best);
        // A size that will not load leaves the first one standing in.
        return loaded[best] || (!failed[best] && TryLoad(best)) ? fonts[best] : fonts[FirstSize];
    }

    /// <summary>Starts rasterising every size not loaded yet on the thread pool, for <see cref="LoadNextPrepared"/>.</summary>
    public void PrepareAll()
    {
        if (!IsTrueType) return;
        for (int i = 0; i < Sizes.Length; i++)
            if (!loaded[i] && !failed[i]) source!.Prepare(i);
    }

    /// <summary>
    /// Loads one size whose glyphs are rasterised, so that no screen's first text waits for its size; true once
    /// every size is loaded (or will not load), false while some are still to come.
    /// </summary>
    public bool LoadNextPrepared()
    {
        if (!IsTrueType) return true;
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (loaded[i] || failed[i]) continue;
            if (source!.IsReady(i)) TryLoad(i);
            return false;
        }
        return true;
    }

    /// <summary>The size again with all its glyphs, in place of the usual ones, which stay if that fails.</summary>
    private void LoadWhole(int index)
    {
        whole[index] = true;
        var usual = fonts[index];
        if (TryLoad(index, whole: true)) Raylib.UnloadFont(usual);
    }

    private bool TryLoad(int index, bool whole = false)
    {
        var sheet = whole ? source!.TakeWhole(index) : source!.Take(index);
        var font = sheet?.Upload() ?? default;
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            if (sheet != null) Raylib.UnloadFont(font);
            failed[index] = true;
            return false;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[index] = font;
        loaded[index] = true;
        return true;
    }

    /// <summary>The space between letters: the built-in font needs some, TrueType fonts carry their own.</summary>
    public float Spacing(float size) => IsTrueType ? 0f : size / 10f;

    /// <summary>The bold TrueType font file of the system, or null: looks in the usual places, then asks fontconfig
    /// (a process of its own, so only where the usual places have none). Needs no window, so it runs while the window opens.</summary>
    public static string? FindSystemFont()
    {
        if (KnownFiles.FirstOrDefault(File.Exists) is { } known) return known;
        string? matched = FontConfigMatch("DejaVu Sans:bold");
        return matched != null && IsTrueTypeFile(matched) && File.Exists(matched) ? matched : null;
    }

    private static bool IsTrueTypeFile(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? FontConfigMatch(string pattern)
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(2000)) return null;
            return process.ExitCode == 0 && output.Length > 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (!IsTrueType) return;
        source!.Dispose();
        for (int i = 0; i < fonts.Length; i++)
            if (loaded[i]) Raylib.UnloadFont(fonts[i]);
    }
}
