using System.Text.Json;

namespace ArenaBrawl.Boards.Players;

/// <summary>A signed request from a registered player, with its body read as JSON where the endpoint wants it.</summary>
public sealed class PlayerRequests(SignedRequests signed, PlayerStore players)
{
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    /// <summary>The signer, who must be a registered player, and the body it signed.</summary>
    public async Task<(Player? Player, byte[] Body, IResult? Refused)> ReadAsync(HttpContext context, CancellationToken cancel)
    {
        var (body, refused) = await signed.ReadAsync(context, cancel);
        if (body == null) return (null, [], refused);
        var player = await players.ByKeyAsync(body.PublicKey, cancel);
        if (player == null)
            return (null, [], Refusal.Of(StatusCodes.Status403Forbidden, "unknown-player", "this key belongs to no player: register it first"));
        return (player, body.Body, null);
    }

    /// <summary>The body as <typeparamref name="T"/>, or null when it is not that JSON.</summary>
    public static T? Parse<T>(byte[] body) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static IResult BadBody(string what) => Refusal.Of(StatusCodes.Status400BadRequest, "bad-body", $"the body must be JSON {what}");
}
