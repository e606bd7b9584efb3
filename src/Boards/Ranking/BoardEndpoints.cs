/*
 * Answers reads of one board as JSON. The path is parsed into a BoardName, the page sizes are
 * clamped, BoardStore does the reading and View turns each entry into its wire form with a link to
 * the run file.
 */
using ArenaBrawl.Boards.Players;
using ArenaBrawl.Boards.Runs;

namespace ArenaBrawl.Boards.Ranking;

public sealed record EntryView(long Rank, string Player, string Name, long Score, long AchievedAt, string Run, string File);

public sealed record BoardView(string Board, long Entries, IReadOnlyList<EntryView> Top, IReadOnlyList<EntryView>? Around);

/// <summary><c>GET /v1/boards/{board}</c>: the top of a board and, when asked, the page around one player.</summary>
public static class BoardEndpoints
{
    public static void Map(IEndpointRouteBuilder app)
    {
        // The catch-all parameter is needed because a daily board's name contains a slash.
        app.MapGet("/v1/boards/{**board}", ReadAsync)
            .WithSummary("normal, hard, mirror or daily/YYYY-MM-DD; ?top=N (default 10), ?around=PLAYER&size=N for the page around a player");
    }

    private static async Task<IResult> ReadAsync(string board, int? top, string? around, int? size, BoardStore boards, BoardsOptions options,
        CancellationToken cancel)
    {
        if (!BoardName.TryParse(board, out var name))
            return Refusal.Of(StatusCodes.Status404NotFound, "no-such-board", "boards are normal, hard, mirror and daily/YYYY-MM-DD");
        // Out-of-range sizes are clamped, not refused: top=-5 becomes 0, which returns no entries
        // but still the board's count, while size is at least 1.
        var (topEntries, count, aroundEntries) = await boards.ReadAsync(name.Name, Math.Clamp(top ?? 10, 0, options.MaxBoardPage), around,
            Math.Clamp(size ?? 10, 1, options.MaxBoardPage), cancel);
        // Around is null when no player was asked for and an empty list when that player has no
        // entry on the board.
        return Results.Ok(new BoardView(name.Name, count, topEntries.Select(View).ToList(), aroundEntries?.Select(View).ToList()));
    }

    private static EntryView View(BoardEntry e) => new(e.Rank, e.PlayerId, e.Name, e.Score, e.AchievedAt, e.RunId, RunEndpoints.FileLink(e.RunId));
}
