using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Online;

/// <summary>
/// The daily's mark in its own scene, over the run and its result: the day and whether the run is ranked or
/// practice, and on the result what became of it. It also tells the challenge when the result is reached
/// (the ranked score is the day's record) and when it is left for the lobby (the daily is over).
/// </summary>
public sealed class DailyRunMark : Visual
{
    private const float Width = 620;
    private const float LineHeight = 26;

    private DailyChallenge challenge = null!;
    private Main main = null!;
    private DateOnly day;
    private bool begun, scored;

    public bool Ranked { get; private set; }

    /// <summary>What the result says of the run beyond its day: where it stands online, or why it is not sent.</summary>
    public string Line { get; set; } = "";

    /// <summary>The mark over the daily's game <paramref name="host"/>, at the top of its screen.</summary>
    public static DailyRunMark Add(GameHost host, DailyChallenge challenge, DateOnly day, bool ranked)
    {
        var main = host.Main;
        var mark = Ui.Element(main.canvas.Owner, "Daily Mark", 0, 318, Width, 2 * LineHeight).AddComponent(new DailyRunMark());
        (mark.challenge, mark.main, mark.day, mark.Ranked) = (challenge, main, day, ranked);
        mark.Layer = UiLayer;
        mark.Line = ranked ? "" : "Practice: not ranked, not sent";
        return mark;
    }

    /// <summary>The mark's first line.</summary>
    public string Title => $"DAILY {DailyChallenge.DateText(day)} · {(Ranked ? "RANKED" : "PRACTICE")}";

    public override void Update()
    {
        begun |= main.IsInRun;
        if (!begun) return;
        if (main.IsResultShown && !scored)
        {
            scored = true;
            if (Ranked) challenge.Scored(main.score);
            if (Ranked && Line == "") Line = "Today's result on this machine: " + main.score;
        }
        if (!main.IsInRun) challenge.Ended();
    }

    public override void Draw(DrawContext ctx)
    {
        if (!main.IsInRun) return;
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        bool second = main.IsResultShown && Line != "";
        float h = second ? 2 * LineHeight + 8 : LineHeight + 8;
        var s = ctx.Surface;
        float x = p.X - Width * 0.5f, y = p.Y - LineHeight * 0.5f - 4;
        var tone = Ranked ? Palette.Gold : Palette.AccentHot;
        s.FillRoundedRect(x, y, Width, h, 12, Palette.PillFill * Color);
        s.RoundedRectOutline(x, y, Width, h, 12, 2, tone.WithAlpha(0.8f) * Color);
        Centred(s, Title, p.X, y + 6, 20, tone);
        if (second) Centred(s, Line, p.X, y + 6 + LineHeight, 16, Palette.TextDim);
    }

    private void Centred(IDrawSurface s, string text, float cx, float top, float size, Color color) =>
        s.Text(text, cx - s.MeasureText(text, size) * 0.5f, top, size, color * Color);
}
