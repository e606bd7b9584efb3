using NSec.Cryptography;

namespace ArenaBrawl.Boards.Runs;

/// <summary>
/// The server's own Ed25519 key: it signs start tokens and seeds the daily challenge. Taken from the
/// configuration when given there, else from the key file in the data folder, made at the first start and
/// readable by the server's user alone. Instances that share a database must share this key too.
/// </summary>
public sealed class ServerKey : IDisposable
{
    public const string FileName = "server-key";

    private static readonly SignatureAlgorithm Algorithm = SignatureAlgorithm.Ed25519;
    private static KeyCreationParameters Exportable => new() { ExportPolicy = KeyExportPolicies.AllowPlaintextExport };

    private readonly Key key;

    private ServerKey(Key key)
    {
        this.key = key;
        Secret = key.Export(KeyBlobFormat.RawPrivateKey);
    }

    public byte[] PublicKey => key.PublicKey.Export(KeyBlobFormat.RawPublicKey);

    /// <summary>The private key bytes, for deriving the server's other secrets; never logged or sent.</summary>
    internal byte[] Secret { get; }

    public byte[] Sign(ReadOnlySpan<byte> data) => Algorithm.Sign(key, data);

    public bool Verify(ReadOnlySpan<byte> data, ReadOnlySpan<byte> signature) => Algorithm.Verify(key.PublicKey, data, signature);

    public static ServerKey Load(string? configured, string dataFolder)
    {
        if (!string.IsNullOrWhiteSpace(configured))
            return FromBytes(Convert.FromBase64String(configured.Trim()), "the configured Boards:ServerKey");
        var file = Path.Combine(dataFolder, FileName);
        if (!File.Exists(file)) TryCreate(file);
        return FromBytes(File.ReadAllBytes(file), file);
    }

    private static ServerKey FromBytes(byte[] raw, string source)
    {
        if (!Key.TryImport(Algorithm, raw, KeyBlobFormat.RawPrivateKey, out var key, Exportable) || key == null)
            throw new InvalidOperationException($"{source} is not a 32-byte Ed25519 private key.");
        return new ServerKey(key);
    }

    // Written aside and moved into place, so a second instance starting on the same folder reads either
    // no file or the whole key; the first key moved in wins.
    private static void TryCreate(string file)
    {
        using var fresh = Key.Create(Algorithm, Exportable);
        var aside = $"{file}.{Environment.ProcessId}.new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(aside, options)) stream.Write(fresh.Export(KeyBlobFormat.RawPrivateKey));
        try
        {
            File.Move(aside, file, overwrite: false);
        }
        catch (IOException) when (File.Exists(file))
        {
            File.Delete(aside);
        }
    }

    public void Dispose() => key.Dispose();
}
