using System.Text;
using NSec.Cryptography;

namespace ArenaBrawl.Boards.Players;

/// <summary>
/// How a player signs a request: Ed25519 over a fixed label, the method, the request target exactly as
/// sent, a timestamp, a one-time nonce and then the exact body bytes. The server takes each nonce once per
/// key while the timestamp is fresh, so a captured request cannot be sent again.
/// </summary>
public static class RequestSigning
{
    public const string KeyHeader = "X-Player-Key";
    public const string TimestampHeader = "X-Timestamp";
    public const string NonceHeader = "X-Nonce";
    public const string SignatureHeader = "X-Signature";

    private const string Label = "arena-brawl-boards request v1";

    public static readonly SignatureAlgorithm Algorithm = SignatureAlgorithm.Ed25519;

    /// <summary>The bytes that are signed: the label and the request's line of facts, then the body as sent.</summary>
    public static byte[] Message(string method, string target, long unixSeconds, string nonce, ReadOnlySpan<byte> body)
    {
        var head = Encoding.UTF8.GetBytes($"{Label}\n{method.ToUpperInvariant()}\n{target}\n{unixSeconds}\n{nonce}\n");
        var message = new byte[head.Length + body.Length];
        head.CopyTo(message, 0);
        body.CopyTo(message.AsSpan(head.Length));
        return message;
    }

    /// <summary>A nonce is 16 to 64 characters of the URL-safe base-64 alphabet.</summary>
    public static bool IsNonce(string? nonce) =>
        nonce is { Length: >= 16 and <= 64 } && nonce.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
