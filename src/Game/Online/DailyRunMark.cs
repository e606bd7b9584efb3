using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Online;

/// <summary>
/// The daily's mark in its own scene, over the run and its result: the day and whether the run is ranked or
/// practice, and on the result what became of it; the result's lines of what a run earns say the daily pays
/// none. It also tells the challenge when the result is reached
/// (the ranked score is the day's record) and when it is left for the lobby (the daily is over).
/// </summary>
public sealed class DailyRunMark : Visual
{
    private const float LineHeight = 26;

    // In play the mark sits under the score; over the result, at the top of the screen, two lines wide.
    private const float PlayWidth = 380;
    private const float PlayTop = 92;
    private const float ResultWidth = 620;
    private const float ResultTop = 8;

    private DailyChallenge challenge = null!;
    private Main main = null!;
    private bool begun, scored;
    // The result's best line, made once as the result is reached: the result rewrites its lines as they count up.
    private string best = "";

    public bool Ranked { get; private set; }

    /// <summary>What the result says of the run beyond its day: where it stands online, or why it is not sent.</summary>
    public string Line { get; set; } = "";

    /// <summary>The mark over the daily's game <paramref name="host"/>, at the top of its screen.</summary>
    public static DailyRunMark Add(GameHost host, DailyChallenge challenge, DateOnly day, bool ranked)
    {
        var main = host.Main;
        // An object of its own, made last, so it draws over the HUD and the result's veil.
        var mark = Ui.Element(main.canvas.Owner, "Daily Mark", 0, 0, ResultWidth, 2 * LineHeight).AddComponent(new DailyRunMark());
        (mark.challenge, mark.main, mark.Ranked) = (challenge, main, ranked);
        mark.Title = $"DAILY {DailyChallenge.DateText(day)} · {(ranked ? "RANKED" : "PRACTICE")}";
        mark.Layer = UiLayer;
        mark.Line = ranked ? "" : "Practice: not ranked, not sent";
        return mark;
    }

    /// <summary>The mark's first line, made once so that drawing it each frame makes no text.</summary>
    public string Title { get; private set; } = "";

    public override void Update()
    {
        begun |= main.IsInRun;
        if (!begun) return;
        if (main.IsResultShown)
        {
            if (!scored)
            {
                if (Ranked) challenge.Scored(main.score);
                if (Ranked && Line == "") Line = "Today's result on this machine: " + main.score;
                best = Ranked ? "Today's result : " + main.score : "Practice : not ranked";
                scored = true;
            }
            Retell(main.Layer_Panel[Panel.Result].GetComponent<End_Game>()!);
        }
        if (!main.IsInRun) challenge.Ended();
    }

    // Nothing of the daily reaches the save, so the result claims no money, experience, record or rank.
    private void Retell(End_Game result)
    {
        Say(result.Text_obj[ResultText.MoneyEarned], "Money : none in the daily");
        Say(result.Text_obj[ResultText.ExperienceEarned], "Exp : none in the daily");
        Say(result.Text_obj[ResultText.Best], best);
        result.new_record.SetActive(false);
        result.rank_up.SetActive(false);
    }

    private static void Say(Label label, string text)
    {
        if (label.Text != text) label.Text = text;
    }

    public override void Draw(DrawContext ctx)
    {
        if (!main.IsInRun) return;
        bool result = main.IsResultShown;
        bool second = result && Line != "";
        float width = result ? ResultWidth : PlayWidth, y = result ? ResultTop : PlayTop;
        float h = second ? 2 * LineHeight + 8 : LineHeight + 8;
        float cx = Canvas.Width * 0.5f, x = cx - width * 0.5f;
        var s = ctx.Surface;
        var tone = Ranked ? Palette.Gold : Palette.AccentHot;
        // Solid over the result, so the score under it does not show through.
        s.FillRoundedRect(x, y, width, h, 12, (result ? Palette.PanelBottom : Palette.PillFill) * Color);
        s.RoundedRectOutline(x, y, width, h, 12, 2, tone.WithAlpha(0.8f) * Color);
        Centred(s, Title, cx, y + 6, result ? 20 : 18, tone);
        if (second) Centred(s, Line, cx, y + 6 + LineHeight, 16, Palette.TextDim);
    }

    private void Centred(IDrawSurface s, string text, float cx, float top, float size, Color color) =>
        s.Text(text, cx - s.MeasureText(text, size) * 0.5f, top, size, color * Color);
}
