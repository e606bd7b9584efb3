using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// One labelled sheet with every state of the hero: the start, each striking frame and the end of every
/// clip (a key moment in place of the strike for clips that strike nothing), the hit box where it is
/// shown and the smear of the blow, followed by the hero's effects and in-play looks. It draws on a
/// 1280 x 720 surface, so anyone can judge the poses without playing.
/// </summary>
public static partial class GallerySheet
{
    private const float Margin = 14;
    private const float TitleHeight = 34;
    private const float CellWidth = 72;
    private const float CellHeight = 116;
    private const float GroupLabel = 16;
    private const float CellGap = 3;
    private const float GroupGap = 12;
    private const float RowGap = 8;
    private const float Ppu = 42;

    /// <summary>For clips without a striking frame: the moment that shows the move best.</summary>
    private static readonly Dictionary<string, float> KeyMoments = new()
    {
        [HeroState.Basic] = 0.6f,
        [HeroState.Charge] = 0.2f,
        [HeroState.Slide] = 0.3f,
        [HeroState.Guard] = 0.2f,
        [HeroState.Jump] = 0.73f,
        [HeroState.JumpFall] = 0.08f,
        [HeroState.JumpKick] = 0.08f,
        [HeroState.JumpHit] = 0.12f,
        [HeroState.Kneel] = 0.16f,
        [HeroState.Skill] = 0.45f,
    };

    private static readonly HashSet<string> Airborne = [HeroState.Jump, HeroState.JumpFall, HeroState.JumpKick, HeroState.JumpHit];

    private static readonly Color Background = Color.FromBytes(30, 27, 40);
    private static readonly Color BackgroundLow = Color.FromBytes(16, 14, 22);
    private static readonly Color CellBack = Color.FromBytes(52, 48, 66);
    private static readonly Color Floor = Color.FromBytes(120, 110, 100);
    private static readonly Color HitBox = Color.FromBytes(255, 70, 60);

    private const int LooksCells = 7;
    private const float LooksWidth = LooksCells * (CellWidth + CellGap) - CellGap;

    private readonly record struct Cell(string Label, float Time, bool Strike);

    /// <summary>Draws the whole sheet on a 1280 x 720 surface.</summary>
    public static void Draw(IDrawSurface s)
    {
        s.FillGradient(0, 0, Canvas.Width, Canvas.Height, Background, BackgroundLow);
        s.Text("The hero, state by state: start / strike (hit box in red) / end", Margin, 9, 20, Palette.Text);

        var controller = HeroAnimation.Create();
        float x = Margin, y = Margin + TitleHeight;
        foreach (var state in controller.States)
        {
            var cells = CellsOf(state, HeroAnimation.StrikesOf(state.ShortName), KeyMoments);
            float width = Group(s, state.ShortName, cells.Count, ref x, ref y);
            for (int i = 0; i < cells.Count; i++)
                DrawCell(s, state, cells[i], x + i * (CellWidth + CellGap), y + GroupLabel);
            x += width + GroupGap;
        }
        if (x + LooksWidth > Canvas.Width - Margin)
        {
            x = Margin;
            y += GroupLabel + CellHeight + RowGap;
        }
        DrawLooks(s, x, y);
    }

    /// <summary>The start, each striking frame (or else the key moment) and the end of a state's clip.</summary>
    private static List<Cell> CellsOf(AnimState state, IReadOnlyList<(float Time, int Attack)> strikes, Dictionary<string, float> keyMoments)
    {
        var clip = state.Clip;
        var cells = new List<Cell> { new("start", 0, false) };
        foreach (var (time, attack) in strikes) cells.Add(new Cell($"{time:0.00} att {attack}", time, true));
        if (strikes.Count == 0 && keyMoments.TryGetValue(state.ShortName, out float key)) cells.Add(new Cell($"{key:0.00}", key, false));
        cells.Add(new Cell($"end {clip.Length:0.00}", clip.Length, false));
        return cells;
    }

    /// <summary>Places a labelled group of <paramref name="count"/> cells, on a new row when this one is full; returns its width.</summary>
    private static float Group(IDrawSurface s, string label, int count, ref float x, ref float y)
    {
        float width = count * (CellWidth + CellGap) - CellGap;
        if (x + width > Canvas.Width - Margin)
        {
            x = Margin;
            y += GroupLabel + CellHeight + RowGap;
        }
        s.Text(label, x + 2, y, 14, Palette.Gold);
        return width;
    }

    private static void DrawCell(IDrawSurface s, AnimState state, Cell cell, float x, float y) =>
        // The hit box the blow tests is the one shown at the end of the frame before it.
        DrawCell(s, state, cell, x, y, FigureStyle.Hero, Color.White, state.Clip.HitBoxAt(cell.Strike ? cell.Time - 0.01f : cell.Time),
            Airborne.Contains(state.ShortName));

    /// <summary>A figure in one state at one moment, on its floor, with the hit box it strikes with.</summary>
    private static void DrawCell(IDrawSurface s, AnimState state, Cell cell, float x, float y, FigureStyle look, Color tint, HitBoxKey? box, bool airborne)
    {
        s.FillRoundedRect(x, y, CellWidth, CellHeight, 8, CellBack);
        float lift = airborne ? 0.55f : 0;
        var origin = new Vector2(x + CellWidth * 0.45f, y + CellHeight - 20 - (0.8f + lift) * Ppu);
        float floorY = origin.Y + (0.8f + lift) * Ppu;
        s.Line(x + 6, floorY, x + CellWidth - 6, floorY, 2, Floor);

        var figure = new FigureDrawer(s, origin, Ppu, 1, look, tint);
        if (state.Clip.Poses is PoseTrack track)
        {
            FighterArt.DrawSmears(s, figure, track, cell.Time);
            figure.Draw(Skeleton.Solve(track.Sample(cell.Time), look.Build), cell.Time);
        }
        if (box is { Shown: true } k)
        {
            var c = figure.ToDrawing(new Vector2(k.Forward, k.Up));
            float w = k.Width * Ppu, h = k.Height * Ppu;
            s.FillRect(c.X - w / 2, c.Y - h / 2, w, h, HitBox.WithAlpha(0.18f));
            s.RoundedRectOutline(c.X - w / 2, c.Y - h / 2, w, h, 2, 1.5f, HitBox);
        }
        float tw = s.MeasureText(cell.Label, 12);
        s.Text(cell.Label, x + (CellWidth - tw) / 2, y + CellHeight - 15, 12, cell.Strike ? Palette.AccentHot : Palette.TextDim);
    }

    // The hero's other looks: the red hit flash, the charge-ready marker, the skill gauge and button.
    private static void DrawLooks(IDrawSurface s, float x, float y)
    {
        s.Text("Looks", x + 2, y, 14, Palette.Gold);
        y += GroupLabel;
        var stance = Skeleton.Solve(HeroPoses.Stance);
        float cx = x;
        void Figure(string label, Color tint, bool marker)
        {
            s.FillRoundedRect(cx, y, CellWidth, CellHeight, 8, CellBack);
            var origin = new Vector2(cx + CellWidth * 0.45f, y + CellHeight - 20 - 0.8f * Ppu);
            if (marker) ChargeMarkerArt.DrawRing(s, origin, Ppu, 0.1f);
            new FigureDrawer(s, origin, Ppu, 1, FigureStyle.Hero, tint).Draw(stance, 0);
            Label(label, cx);
            cx += CellWidth + CellGap;
        }
        void Ui(string label, Action<Vector2> draw)
        {
            s.FillRoundedRect(cx, y, CellWidth, CellHeight, 8, CellBack);
            draw(new Vector2(cx + CellWidth / 2, y + CellHeight / 2 - 10));
            Label(label, cx);
            cx += CellWidth + CellGap;
        }
        void Label(string label, float at)
        {
            float tw = s.MeasureText(label, 12);
            s.Text(label, at + (CellWidth - tw) / 2, y + CellHeight - 15, 12, Palette.TextDim);
        }

        Figure("hit", new Color(1, 0, 0, 1), false);
        Figure("hit 0.8", new Color(1, 0, 0, 0.8f), false);
        Figure("charged", Color.White, true);
        Ui("gauge", c => SkillGaugeArt.DrawGauge(s, c - new Vector2(0, 12), 32, false, 0));
        Ui("full", c => SkillGaugeArt.DrawGauge(s, c - new Vector2(0, 12), SkillGaugeArt.FrameHeight, true, 0.1f));
        Ui("button", c => SkillButtonArt.DrawBadge(s, c, 29, 0.6f, false, false, 0));
        Ui("ready", c => SkillButtonArt.DrawBadge(s, c, 29, 1, false, false, 0.2f));
    }
}
