using System.Buffers.Text;

namespace ArenaBrawl.Boards;

/// <summary>Base-64 in the URL alphabet, as keys, signatures and tokens travel in headers and queries.</summary>
public static class Base64Text
{
    /// <summary>The bytes, or null when <paramref name="text"/> is missing, longer than <paramref name="maxChars"/> or not base-64.</summary>
    public static byte[]? Decode(string? text, int maxChars = 1024)
    {
        if (string.IsNullOrEmpty(text) || text.Length > maxChars) return null;
        var bytes = new byte[Base64Url.GetMaxDecodedLength(text.Length)];
        return Base64Url.TryDecodeFromChars(text, bytes, out int written) ? bytes[..written] : null;
    }

    public static string Encode(ReadOnlySpan<byte> bytes) => Base64Url.EncodeToString(bytes);
}
