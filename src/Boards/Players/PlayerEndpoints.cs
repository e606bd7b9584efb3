/*
 * Serves the player routes: register, rename and look up. Both writing handlers check the
 * signature first, then the name through ValidName, and only then call PlayerStore; each step
 * hands back either a value or a ready refusal, so a handler stops at the first null. Registration
 * reads through SignedRequests because its key has no player yet, while renaming goes through
 * PlayerRequests, which refuses an unregistered key. Looking up needs no signature.
 */
namespace ArenaBrawl.Boards.Players;

public sealed record NameRequest(string? Name);

/// <summary>
/// Names is filled only by the lookup; registering and renaming leave it null.
/// </summary>
public sealed record PlayerView(string Id, string Name, IReadOnlyList<PastName>? Names = null);

/// <summary>Registering a key under a name, renaming, and looking a player up.</summary>
public static class PlayerEndpoints
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/v1/players", RegisterAsync).WithSummary("Register the signing key under a name (body {\"name\"}, signed with that key)");
        app.MapPost("/v1/players/me/name", RenameAsync).WithSummary("Rename the signing player (body {\"name\"}); old names stay in the history");
        app.MapGet("/v1/players/{id}", GetAsync).WithSummary("A player's name and every name they had");
    }

    private static async Task<IResult> RegisterAsync(HttpContext context, SignedRequests signed, PlayerStore players, CancellationToken cancel)
    {
        var (body, refused) = await signed.ReadAsync(context, cancel);
        if (body == null) return refused!;
        var name = ValidName(body.Body, out var bad);
        if (name == null) return bad!;
        var (outcome, player) = await players.RegisterAsync(body.PublicKey, name, cancel);
        // The player is non-null only for Done, which is why just that arm dereferences it.
        return outcome switch
        {
            PlayerStore.Outcome.Done => Results.Created($"/v1/players/{player!.Id}", new PlayerView(player.Id, player.Name)),
            PlayerStore.Outcome.KeyTaken => Refusal.Of(StatusCodes.Status409Conflict, "key-taken", "this key is already registered"),
            _ => NameTaken(),
        };
    }

    private static async Task<IResult> RenameAsync(HttpContext context, PlayerRequests requests, PlayerStore players, CancellationToken cancel)
    {
        var (player, body, refused) = await requests.ReadAsync(context, cancel);
        if (player == null) return refused!;
        var name = ValidName(body, out var bad);
        if (name == null) return bad!;
        var (outcome, renamed) = await players.RenameAsync(player, name, cancel);
        return outcome == PlayerStore.Outcome.Done ? Results.Ok(new PlayerView(renamed!.Id, renamed.Name)) : NameTaken();
    }

    private static async Task<IResult> GetAsync(string id, PlayerStore players, CancellationToken cancel)
    {
        var found = await players.WithHistoryAsync(id, cancel);
        // The positional pattern fails on a null tuple, so an unknown id ends here and both
        // variables are set below.
        if (found is not var (player, names)) return Refusal.Of(StatusCodes.Status404NotFound, "no-such-player", "no player has this id");
        return Results.Ok(new PlayerView(player.Id, player.Name, names));
    }

    /// <summary>
    /// Exactly one of the result and bad is non-null. A body of null parses to no request and gives
    /// bad-body, while {} parses with a null Name and gives bad-name from PlayerName.Normalise.
    /// </summary>
    private static string? ValidName(byte[] body, out IResult? bad)
    {
        bad = null;
        var request = PlayerRequests.Parse<NameRequest>(body);
        if (request == null)
        {
            bad = PlayerRequests.BadBody("{\"name\": ...}");
            return null;
        }
        var name = PlayerName.Normalise(request.Name, out var problem);
        if (name == null) bad = Refusal.Of(StatusCodes.Status400BadRequest, "bad-name", problem!);
        return name;
    }

    private static IResult NameTaken() => Refusal.Of(StatusCodes.Status409Conflict, "name-taken", "another player has this name");
}
