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
        app.MapGet("/v1/boards/{**board}", ReadAsync)
            .WithSummary("normal, hard, mirror or daily/YYYY-MM-DD; ?top=N (default 10), ?around=PLAYER&size=N for the page around a player");
    }

    private static async Task<IResult> ReadAsync(string board, int? top, string? around, int? size, BoardStore boards, BoardsOptions options,
        CancellationToken cancel)
    {
        if (!BoardName.TryParse(board, out var name))
            return Refusal.Of(StatusCodes.Status404NotFound, "no-such-board", "boards are normal, hard, mirror and daily/YYYY-MM-DD");
        int topCount = Math.Clamp(top ?? 10, 0, options.MaxBoardPage);
        var topEntries = topCount == 0 ? [] : await boards.PageAsync(name.Name, 0, topCount, cancel);
        List<BoardEntry>? aroundEntries = null;
        if (around != null)
        {
            int pageSize = Math.Clamp(size ?? 10, 1, options.MaxBoardPage);
            long? rank = await boards.RankAsync(name.Name, around, cancel);
            aroundEntries = rank is { } r ? await boards.PageAsync(name.Name, Math.Max(0, r - 1 - pageSize / 2), pageSize, cancel) : [];
        }
        return Results.Ok(new BoardView(name.Name, await boards.CountAsync(name.Name, cancel), topEntries.Select(View).ToList(), aroundEntries?.Select(View).ToList()));
    }

    private static EntryView View(BoardEntry e) => new(e.Rank, e.PlayerId, e.Name, e.Score, e.AchievedAt, e.RunId, RunEndpoints.FileLink(e.RunId));
}
