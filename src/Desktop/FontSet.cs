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

    /// <summary>Printable ASCII, Latin-1 and the few typographic marks the screens use (dashes, bullets, stars, hearts).</summary>
    private static readonly int[] Codepoints =
        Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96))
            .Concat(new[] { 0x2013, 0x2014, 0x2022, 0x2026, 0x2605, 0x2665 }).ToArray();

    private static readonly string[] KnownFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    };

    /// <summary>The size loaded at once, to learn whether the font file loads at all.</summary>
    private const int FirstSize = 1;

    private readonly string? file;
    private readonly Font[] fonts;
    private readonly bool[] loaded;
    private readonly bool[] failed;

    private FontSet(string? file, Font[] fonts, bool[] loaded)
    {
        this.file = file;
        this.fonts = fonts;
        this.loaded = loaded;
        failed = new bool[loaded.Length];
    }

    /// <summary>False when raylib's built-in font stands in.</summary>
    public bool IsTrueType => file != null;

    /// <summary>
    /// The set of <paramref name="file"/> (from <see cref="FindSystemFont"/>), or the built-in font when it is
    /// null or does not load. Each size is rasterised when text first needs it, so start-up loads few.
    /// </summary>
    public static FontSet Load(string? file)
    {
        if (file != null)
        {
            var set = new FontSet(file, new Font[Sizes.Length], new bool[Sizes.Length]);
            if (set.TryLoad(FirstSize)) return set;
        }
        return new FontSet(null, [Raylib.GetFontDefault()], [true]);
    }

    /// <summary>The font whose size is nearest to <paramref name="pixels"/> on screen, loaded if it is not yet.</summary>
    public Font For(float pixels)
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
        // A size that will not load leaves the first one standing in.
        return loaded[best] || (!failed[best] && TryLoad(best)) ? fonts[best] : fonts[FirstSize];
    }

    private bool TryLoad(int index)
    {
        var font = Raylib.LoadFontEx(file!, Sizes[index], Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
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

    /// <summary>The bold TrueType font file of the system, or null: asks fontconfig, then looks in the usual places.
    /// Needs no window, so it can run while the window opens.</summary>
    public static string? FindSystemFont()
    {
        string? matched = FontConfigMatch("DejaVu Sans:bold");
        if (matched != null && IsTrueTypeFile(matched) && File.Exists(matched)) return matched;
        return KnownFiles.FirstOrDefault(File.Exists);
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
        for (int i = 0; i < fonts.Length; i++)
            if (loaded[i]) Raylib.UnloadFont(fonts[i]);
    }
}
