using System.Security.Cryptography;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// The build of the game's rules: a hash of the two assemblies that compute a run, the engine and the
/// game. It is taken from their module version ids, which the compiler derives from each assembly's whole
/// content, so any change to the rules gives a new id, the same source gives the same one, and an assembly
/// compiled ahead for the machine (which keeps its id) counts as the build it came from.
/// </summary>
public static class BuildId
{
    /// <summary>This build's id: 16 hexadecimal digits.</summary>
    public static string Current { get; } = Of(typeof(Scene).Assembly.ManifestModule.ModuleVersionId, typeof(Main).Assembly.ManifestModule.ModuleVersionId);

    private static string Of(Guid engine, Guid game)
    {
        Span<byte> ids = stackalloc byte[32];
        engine.TryWriteBytes(ids[..16]);
        game.TryWriteBytes(ids[16..]);
        return Convert.ToHexStringLower(SHA256.HashData(ids)[..8]);
    }
}
