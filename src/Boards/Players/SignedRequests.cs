using ArenaBrawl.Boards.Store;
using Microsoft.AspNetCore.Http.Features;
using NSec.Cryptography;

namespace ArenaBrawl.Boards.Players;

/// <summary>A request whose signature, timestamp and nonce have been checked: the signer's key and the body it signed.</summary>
public sealed record SignedBody(byte[] PublicKey, byte[] Body);

/// <summary>Checks the signature on a request (see <see cref="RequestSigning"/>) before its body is used.</summary>
public sealed class SignedRequests(Database database, TimeProvider clock, BoardsOptions options)
{
    /// <summary>The checked body, or the refusal to answer with.</summary>
    public async Task<(SignedBody? Signed, IResult? Refused)> ReadAsync(HttpContext context, CancellationToken cancel)
    {
        var request = context.Request;
        var key = Base64Text.Decode(request.Headers[RequestSigning.KeyHeader]);
        var signature = Base64Text.Decode(request.Headers[RequestSigning.SignatureHeader]);
        string? nonce = request.Headers[RequestSigning.NonceHeader];
        if (key is not { Length: 32 } || signature is not { Length: 64 } || !RequestSigning.IsNonce(nonce)
            || !long.TryParse(request.Headers[RequestSigning.TimestampHeader], out long timestamp))
            return Refuse("unsigned", $"sign the request: {RequestSigning.KeyHeader}, {RequestSigning.TimestampHeader}, {RequestSigning.NonceHeader} and {RequestSigning.SignatureHeader}");

        long now = clock.GetUtcNow().ToUnixTimeSeconds();
        if (Math.Abs(now - timestamp) > options.SignatureWindowSeconds)
            return Refuse("stale-signature", $"the request's timestamp is more than {options.SignatureWindowSeconds} s from the server's clock");

        var body = await ReadBodyAsync(request, cancel);
        if (body == null) return (null, Refusal.Of(StatusCodes.Status413PayloadTooLarge, "too-large", "the request body is larger than allowed"));

        var target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? request.Path + request.QueryString;
        var message = RequestSigning.Message(request.Method, target, timestamp, nonce!, body);
        if (!PublicKey.TryImport(RequestSigning.Algorithm, key, KeyBlobFormat.RawPublicKey, out var publicKey) || publicKey == null
            || !RequestSigning.Algorithm.Verify(publicKey, message, signature))
            return Refuse("bad-signature", "the signature does not match the request and the key");

        await using var connection = await database.OpenAsync(cancel);
        int fresh = await connection.ExecuteAsync(
            "INSERT INTO request_nonces (public_key, nonce, seen_at) VALUES (@k, @n, @t) ON CONFLICT DO NOTHING", null, cancel,
            ("@k", key), ("@n", nonce), ("@t", now));
        if (fresh == 0) return Refuse("replayed", "this request was already received");
        return (new SignedBody(key, body), null);
    }

    private static (SignedBody?, IResult?) Refuse(string code, string reason) => (null, Refusal.Of(StatusCodes.Status401Unauthorized, code, reason));

    // Kestrel holds the body to the endpoint's size limit: an announced length over it is refused before a
    // byte is read, and a body that grows past it stops the read.
    private static async Task<byte[]?> ReadBodyAsync(HttpRequest request, CancellationToken cancel)
    {
        try
        {
            using var buffer = new MemoryStream();
            await request.Body.CopyToAsync(buffer, cancel);
            return buffer.ToArray();
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return null;
        }
    }
}
