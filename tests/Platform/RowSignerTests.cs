using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.Platform;

/// <summary>
/// The rows' signatures are the same bytes the game has always written: .NET's own HMAC-SHA256 over the
/// documented encoding gives them, and a save written by an earlier build of the game still reads whole.
/// </summary>
public sealed class RowSignerTests : IDisposable
{
    private static readonly string[] AsciiKeys = ["0therKey", "1therKey", "2therKey", "3therKey", "4therKey", "5therKey", "6therKey"];

    // Eight characters that take up to 4 UTF-8 bytes each, so the secret is far past HMAC's 64-byte block.
    private static readonly string[] WideKeys = ["schlüsse", "ключ-key", "鍵鍵鍵鍵鍵鍵鍵鍵", "🔑🔑🔑🔑", "\0\0\0\0\0\0\0\0", "é-é-é-é-", "\ud800bcdefgh"];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string[], string, SavedType, int> Rows => new()
    {
        { [.. DeploymentSettings.DefaultIntegrityKeys], "money", SavedType.Int, 4242 },
        { [.. DeploymentSettings.DefaultIntegrityKeys], "AdTime", SavedType.Float, BitConverter.SingleToInt32Bits(12.5f) },
        { AsciiKeys, "best_score", SavedType.Int, int.MaxValue },
        { AsciiKeys, "Play_End_Time", SavedType.Int, int.MinValue },
        { AsciiKeys, "negative_zero", SavedType.Float, BitConverter.SingleToInt32Bits(-0f) },
        { WideKeys, "Stufe_Größe", SavedType.Int, -17 },
        { WideKeys, "", SavedType.Int, 0 },
        // Longer than the signer's stack buffer.
        { WideKeys, new string('k', 600), SavedType.Float, BitConverter.SingleToInt32Bits(float.NaN) },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Signatures_are_dotnets_hmac_sha256_over_the_row_and_verify_only_unchanged(string[] integrityKeys, string key, SavedType type, int value)
    {
        var expected = HMACSHA256.HashData(Secret(integrityKeys), Message(key, type, value));
        using var signer = new RowSigner(integrityKeys);
        var bits = new StoredBits(type, value);

        Assert.Equal(expected, signer.Sign(key, bits));
        Assert.True(signer.Verify(key, bits, expected));
        var flipped = (byte[])expected.Clone();
        flipped[^1] ^= 1;
        Assert.False(signer.Verify(key, bits, flipped));
        Assert.False(signer.Verify(key, bits, expected.AsSpan(0, 31)));
        Assert.False(signer.Verify(key, bits with { Value = value ^ 1 }, expected));
    }

    [Fact]
    public void A_save_written_by_an_earlier_build_reads_every_value()
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Platform", "Saves", "earlier-build.db"), folder.File(Protected_Prefs.FileName));
        var log = new List<string>();
        using var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add);

        Assert.Equal(9, store.ReadAll().Count);
        Assert.Equal(4242, store.GetInt("money"));
        Assert.Equal(7, store.GetInt("heart"));
        Assert.Equal(int.MaxValue, store.GetInt("best_score"));
        Assert.Equal(int.MinValue, store.GetInt("Play_End_Time"));
        Assert.Equal(1, store.GetInt("mask3"));
        Assert.Equal(-17, store.GetInt("Stufe_Größe"));
        Assert.Equal(12.5f, store.GetFloat("AdTime"));
        Assert.Equal(1f / 3, store.GetFloat("third"));
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(store.GetFloat("negative_zero")));
        Assert.Empty(log);
    }

    // Each key as its UTF-8 length (4 bytes, little-endian) and bytes.
    private static byte[] Secret(string[] integrityKeys) =>
        [.. integrityKeys.SelectMany(k => LittleEndian(Encoding.UTF8.GetByteCount(k)).Concat(Encoding.UTF8.GetBytes(k)))];

    // The label, the row's key as its UTF-8 length and bytes, the type's byte and the value's 32 bits.
    private static byte[] Message(string key, SavedType type, int value) =>
        [.. "arena-brawl save row 1"u8.ToArray(), .. LittleEndian(Encoding.UTF8.GetByteCount(key)), .. Encoding.UTF8.GetBytes(key), (byte)type, .. LittleEndian(value)];

    private static byte[] LittleEndian(int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }
}
