using System.Reflection;
using System.Security.Cryptography;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// Which build of the game's rules is running: the engine and the game assemblies, which decide how a run
/// plays out. Two programs with the same id play the same input the same way, whatever system they were
/// packaged for.
/// </summary>
public static class RulesBuild
{
    private static readonly Lazy<string> OfThisProgram = new(() => IdOf(typeof(Scene).Assembly, typeof(RulesBuild).Assembly));

    /// <summary>
    /// The id: 12 hex digits of a SHA-256 over the two assemblies' module version ids. The compiler derives a
    /// module's version id from its whole content (builds are deterministic), and compiling ahead or bundling the
    /// program into one file keeps it, where a single-file program has no assembly files to read.
    /// </summary>
    public static string Id() => OfThisProgram.Value;

    private static string IdOf(params Assembly[] rules)
    {
        var ids = new byte[rules.Length * 16];
        for (int i = 0; i < rules.Length; i++) rules[i].ManifestModule.ModuleVersionId.TryWriteBytes(ids.AsSpan(i * 16));
        return Convert.ToHexStringLower(SHA256.HashData(ids))[..12];
    }
}
