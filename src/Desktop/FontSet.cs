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

    private readonly Font[] fonts;

    private FontSet(Font[] fonts, bool trueType)
    {
        this.fonts = fonts;
        IsTrueType = trueType;
    }

    /// <summary>False when raylib's built-in font stands in.</summary>
    public bool IsTrueType { get; }

    public static FontSet Load()
    {
        string? file = FindSystemFont();
        if (file != null)
        {
            var loaded = new List<Font>();
            foreach (int size in Sizes)
            {
                var font = Raylib.LoadFontEx(file, size, Codepoints, Codepoints.Length);
                if (!Raylib.IsFontValid(font) || font.GlyphCount == 0) break;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                loaded.Add(font);
            }
            if (loaded.Count == Sizes.Length) return new FontSet(loaded.ToArray(), trueType: true);
            foreach (var font in loaded) Raylib.UnloadFont(font);
        }
        return new FontSet(new[] { Raylib.GetFontDefault() }, trueType: false);
    }

    /// <summary>The loaded font whose size is nearest to <paramref name="pixels"/> on screen.</summary>
    public Font For(float pixels)
    {
        var best = fonts[0];
        float bestDistance = float.MaxValue;
        foreach (var font in fonts)
        {
            float distance = MathF.Abs(MathF.Log(font.BaseSize / Math.Max(1f, pixels)));
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = font;
        }
        return best;
    }

    /// <summary>The space between letters: the built-in font needs some, TrueType fonts carry their own.</summary>
    public float Spacing(float size) => IsTrueType ? 0f : size / 10f;

    private static string? FindSystemFont()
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
        foreach (var font in fonts) Raylib.UnloadFont(font);
    }
}
