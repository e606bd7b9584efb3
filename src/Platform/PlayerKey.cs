using NSec.Cryptography;

namespace ArenaBrawl.Platform;

/// <summary>
/// The player's Ed25519 key pair for the world boards, in the data folder's online-key (the 32 raw private
/// key bytes, readable by the player's user only). It is never logged, shown or put in a save export.
/// </summary>
internal static class PlayerKey
{
    public const string FileName = "online-key";

    public static readonly SignatureAlgorithm Algorithm = SignatureAlgorithm.Ed25519;

    private const int RawKeyBytes = 32;

    /// <summary>The kept key, or null when there is none (or the file is not one).</summary>
    public static Key? Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return null;
        var info = new FileInfo(path);
        if (info.Length != RawKeyBytes) return null;
        var bytes = File.ReadAllBytes(path);
        try
        {
            return Key.TryImport(Algorithm, bytes, KeyBlobFormat.RawPrivateKey, out var key, Exportable()) ? key : null;
        }
        finally
        {
            Array.Clear(bytes);
        }
    }

    /// <summary>The kept key, or a new one kept from now on.</summary>
    public static Key LoadOrCreate(string dataDir)
    {
        if (Load(dataDir) is { } kept) return kept;
        var key = Key.Create(Algorithm, Exportable());
        var bytes = key.Export(KeyBlobFormat.RawPrivateKey);
        try
        {
            DurableFile.Write(Path.Combine(dataDir, FileName), bytes);
        }
        finally
        {
            Array.Clear(bytes);
        }
        return key;
    }

    private static KeyCreationParameters Exportable() => new() { ExportPolicy = KeyExportPolicies.AllowPlaintextExport };

    public static byte[] PublicBytes(Key key) => key.PublicKey.Export(KeyBlobFormat.RawPublicKey);
}
