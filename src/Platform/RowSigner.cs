using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using NSec.Cryptography;

namespace ArenaBrawl.Platform;

/// <summary>
/// Signs a saved row with HMAC-SHA256 keyed by the seven integrity keys. The signed bytes are a fixed
/// label, the key's UTF-8 length and bytes, the type and the 32 value bits, all little-endian: no
/// culture, no text formatting of numbers, and no two rows that encode alike. The HMAC is libsodium's,
/// so the save does not load OpenSSL at start.
/// </summary>
internal sealed class RowSigner : IDisposable
{
    public const int KeyCount = 7;
    public const int KeyLength = 8;
    public const int MacLength = 32;

    // Names this encoding; changing it would make every saved row fail its check.
    private static readonly byte[] Label = "arena-brawl save row 1"u8.ToArray();

    private static readonly MacAlgorithm Hmac = MacAlgorithm.HmacSha256;

    private readonly byte[] secret;
    private readonly Key macKey;

    /// <summary>Loads the HMAC's code (libsodium) with a throwaway key and message.</summary>
    public static void LoadHmac()
    {
        using var throwaway = KeyFor(Label);
        Hmac.Mac(throwaway, Label, stackalloc byte[MacLength]);
    }

    public RowSigner(IReadOnlyList<string> integrityKeys)
    {
        ArgumentNullException.ThrowIfNull(integrityKeys);
        if (integrityKeys.Count != KeyCount)
            throw new ArgumentException($"The save store needs {KeyCount} integrity keys, not {integrityKeys.Count}.", nameof(integrityKeys));
        if (integrityKeys.Any(key => key is null || key.Length != KeyLength))
            throw new ArgumentException($"Every integrity key must be {KeyLength} characters long.", nameof(integrityKeys));

        // Length-prefixed, so ("ab", "c") and ("a", "bc") are different secrets.
        var encoded = integrityKeys.Select(Encoding.UTF8.GetBytes).ToArray();
        secret = new byte[encoded.Sum(bytes => sizeof(int) + bytes.Length)];
        var rest = secret.AsSpan();
        foreach (var bytes in encoded)
        {
            BinaryPrimitives.WriteInt32LittleEndian(rest, bytes.Length);
            bytes.CopyTo(rest[sizeof(int)..]);
            rest = rest[(sizeof(int) + bytes.Length)..];
        }
        macKey = KeyFor(secret);
    }

    // HMAC keys a secret longer than SHA-256's 64-byte block by its SHA-256, and the secret is always longer
    // (seven length prefixes and at least 56 bytes of keys), so this 32-byte key gives the MACs every save
    // has been signed with.
    private static Key KeyFor(ReadOnlySpan<byte> secret)
    {
        Span<byte> digest = stackalloc byte[MacLength];
        NSec.Cryptography.HashAlgorithm.Sha256.Hash(secret, digest);
        return Key.Import(Hmac, digest, KeyBlobFormat.RawSymmetricKey);
    }

    /// <summary>True when both sign with the same seven keys.</summary>
    public bool SameKeys(RowSigner other) => secret.AsSpan().SequenceEqual(other.secret);

    public byte[] Sign(string key, StoredBits value)
    {
        var mac = new byte[MacLength];
        Compute(key, value, mac);
        return mac;
    }

    public bool Verify(string key, StoredBits value, ReadOnlySpan<byte> mac)
    {
        Span<byte> expected = stackalloc byte[MacLength];
        Compute(key, value, expected);
        return CryptographicOperations.FixedTimeEquals(expected, mac);
    }

    private void Compute(string key, StoredBits value, Span<byte> mac)
    {
        var keyLength = Encoding.UTF8.GetByteCount(key);
        var length = Label.Length + sizeof(int) + keyLength + 1 + sizeof(int);
        Span<byte> message = length <= 512 ? stackalloc byte[length] : new byte[length];

        Label.CopyTo(message);
        var rest = message[Label.Length..];
        BinaryPrimitives.WriteInt32LittleEndian(rest, keyLength);
        Encoding.UTF8.GetBytes(key, rest.Slice(sizeof(int), keyLength));
        rest = rest[(sizeof(int) + keyLength)..];
        rest[0] = (byte)value.Type;
        BinaryPrimitives.WriteInt32LittleEndian(rest[1..], value.Value);

        Hmac.Mac(macKey, message, mac);
    }

    public void Dispose() => macKey.Dispose();
}
