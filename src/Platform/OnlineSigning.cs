using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using NSec.Cryptography;

namespace ArenaBrawl.Platform;

/// <summary>
/// Signs a request to the board server as it checks them: the player's key over a fixed label, the method,
/// the target as sent, the time, a one-time nonce and the body bytes, in four headers.
/// </summary>
internal static class OnlineSigning
{
    private const string Label = "arena-brawl-boards request v1";

    public static HttpRequestMessage Post(string target, byte[] body, Key key, DateTimeOffset now, string contentType)
    {
        string seconds = now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        string nonce = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(18));
        var head = Encoding.UTF8.GetBytes($"{Label}\nPOST\n{target}\n{seconds}\n{nonce}\n");
        var signature = PlayerKey.Algorithm.Sign(key, [.. head, .. body]);
        var request = new HttpRequestMessage(HttpMethod.Post, target) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(contentType);
        request.Headers.Add("X-Player-Key", Base64Url.EncodeToString(PlayerKey.PublicBytes(key)));
        request.Headers.Add("X-Timestamp", seconds);
        request.Headers.Add("X-Nonce", nonce);
        request.Headers.Add("X-Signature", Base64Url.EncodeToString(signature));
        return request;
    }
}
