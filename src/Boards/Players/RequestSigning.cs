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

    /// <summary>
    /// Signs a request as a player's client sends it: <paramref name="body"/> becomes its content and the
    /// four headers are set for <paramref name="unixSeconds"/> and a fresh nonce.
    /// </summary>
    public static HttpRequestMessage Signed(HttpMethod method, string target, byte[] body, Key key, long unixSeconds, byte[]? publicKey = null)
    {
        var nonce = Base64Text.Encode(System.Security.Cryptography.RandomNumberGenerator.GetBytes(18));
        var signature = Algorithm.Sign(key, Message(method.Method, target, unixSeconds, nonce, body));
        var request = new HttpRequestMessage(method, target) { Content = new ByteArrayContent(body) };
        request.Headers.Add(KeyHeader, Base64Text.Encode(publicKey ?? key.PublicKey.Export(KeyBlobFormat.RawPublicKey)));
        request.Headers.Add(TimestampHeader, unixSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        request.Headers.Add(NonceHeader, nonce);
        request.Headers.Add(SignatureHeader, Base64Text.Encode(signature));
        return request;
    }

    /// <summary>A nonce is 16 to 64 characters of the URL-safe base-64 alphabet.</summary>
    public static bool IsNonce(string? nonce) =>
        nonce is { Length: >= 16 and <= 64 } && nonce.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
