/*
 * Builds the public HTML page from the first entries of each fixed board and of today's daily
 * board. RenderAsync reads the boards one after another through BoardStore.PageAsync and
 * AppendBoard adds one section for each to a shared StringBuilder. Nothing is sent until the whole
 * page is built, so a failing read cannot leave half a page behind.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using ArenaBrawl.Boards.Runs;

namespace ArenaBrawl.Boards.Ranking;

/// <summary>
/// <c>GET /</c>: every board as plain HTML tables, written on the server. Every text a player chose is
/// HTML-encoded; the page runs no script.
/// </summary>
public static class PublicPage
{
    private const int Shown = 10;

    public static void Map(IEndpointRouteBuilder app) =>
        app.MapGet("/", RenderAsync).ExcludeFromDescription();

    private static async Task<IResult> RenderAsync(BoardStore boards, TimeProvider clock, CancellationToken cancel)
    {
        // The daily board changes at midnight UTC, whatever the server's time zone.
        var today = BoardName.Daily(DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime));
        var html = new StringBuilder();
        // This literal is not interpolated, so the braces in the CSS are plain text.
        html.Append("""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><title>Arena Brawl boards</title>
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <style>body{font-family:sans-serif;margin:2em;background:#111;color:#eee}table{border-collapse:collapse;margin-bottom:2em}
            td,th{padding:.3em .8em;text-align:left}tr:nth-child(even){background:#222}a{color:#8cf}</style></head>
            <body><h1>Arena Brawl boards</h1>
            <p>Every score here was re-played by this server with the game's own rules before it was ranked.</p>

            """);
        // The order here is the order on the page: the entries of Modes, then today.
        foreach (var board in BoardName.Modes.Select(m => new BoardName(m, m, null)).Append(today))
            AppendBoard(html, board, await boards.PageAsync(board.Name, 0, Shown, cancel));
        html.Append("</body></html>\n");
        return Results.Content(html.ToString(), "text/html; charset=utf-8");
    }

    private static void AppendBoard(StringBuilder html, BoardName board, List<BoardEntry> entries)
    {
        // The default encoder also writes characters outside Basic Latin as character references,
        // so names in other scripts look different in the source but display normally.
        var encode = HtmlEncoder.Default;
        string title = board.IsDaily ? $"Daily challenge, {board.Day:yyyy-MM-dd}" : CultureInfo.InvariantCulture.TextInfo.ToTitleCase(board.Name);
        html.Append($"<section id=\"{encode.Encode(board.Name)}\"><h2>{encode.Encode(title)}</h2>\n");
        // An empty board still gets its heading, and this branch must close the section itself
        // because it returns before the table.
        if (entries.Count == 0)
        {
            html.Append("<p class=\"empty\">No verified runs yet.</p></section>\n");
            return;
        }
        // Mirror entries show the same Score field as the others; only the column heading differs.
        html.Append($"<table><thead><tr><th>#</th><th>Player</th><th>{(board.Mode == "mirror" ? "Stage" : "Score")}</th><th>Date (UTC)</th><th>Run</th></tr></thead><tbody>\n");
        foreach (var e in entries)
        {
            // AchievedAt is in milliseconds. The invariant culture keeps the calendar and the time
            // separator the same under any server locale.
            var date = DateTimeOffset.FromUnixTimeMilliseconds(e.AchievedAt).UtcDateTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            html.Append($"<tr class=\"entry\"><td>{e.Rank}</td><td class=\"name\">{encode.Encode(e.Name)}</td><td class=\"score\">{e.Score}</td>")
                .Append($"<td>{date}</td><td><a class=\"run\" href=\"{encode.Encode(RunEndpoints.FileLink(e.RunId))}\" download>run file</a></td></tr>\n");
        }
        html.Append("</tbody></table></section>\n");
    }
}
