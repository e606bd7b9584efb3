using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// The third sheet: the mirror opponent in every state (its blows' hit boxes in red), in each of the
/// eight tints a stage may give it, and beside the hero, overlapping as they do mid-combo, so anyone
/// can judge that the two never read alike.
/// </summary>
public static partial class GallerySheet
{
    private const float PairWidth = 2 * CellWidth + CellGap;

    /// <summary>For the opponent's clips without a striking frame: the moment that shows the state best.</summary>
    private static readonly Dictionary<string, float> MirrorKeyMoments = new()
    {
        [MirrorState.Basic] = 0.6f,
        [MirrorState.Charge] = 0.2f,
        [MirrorState.Slide] = 0.3f,
        [MirrorState.Guard] = 0.2f,
        [MirrorState.Hit] = 0.06f,
        [MirrorState.Jump] = 0.12f,
        [MirrorState.Kneel] = 0.16f,
    };

    /// <summary>The glides and the guard strike all along: their box shows at their key moment.</summary>
    private static readonly HashSet<string> Continuous = [MirrorState.Charge, MirrorState.Slide, MirrorState.Guard];

    private static readonly string[] TintNames = ["red", "black", "blue", "cyan", "gray", "green", "magenta", "yellow"];

    /// <summary>Overlapping pairs: the hero's state and time, the opponent's, and the opponent's offset in units.</summary>
    private static readonly (string Label, string Hero, float HeroTime, string Opponent, float OpponentTime, float Offset)[] Pairs =
    [
        ("trade", HeroState.NormalAtt, 0.07f, MirrorState.NormalAtt, 0.07f, 0.7f),
        ("in close", HeroState.Guard, 0.2f, MirrorState.NormalAtt3, 0.13f, 0.35f),
        ("passing", HeroState.Slide, 0.3f, MirrorState.Charge, 0.2f, 0.1f),
    ];

    /// <summary>Draws the opponent's sheet on a 1280 x 720 surface.</summary>
    public static void DrawMirror(IDrawSurface s)
    {
        s.FillGradient(0, 0, Canvas.Width, Canvas.Height, Background, BackgroundLow);
        s.Text("The mirror opponent, state by state: start / strike (hit box in red) / end; its tints; beside the hero", Margin, 9, 20, Palette.Text);

        var controller = MirrorAnimation.Create();
        var boxes = MirrorAnimation.Boxes();
        var look = MirrorLook.Style;
        var tint = Enemy.Tints[0];
        float x = Margin, y = Margin + TitleHeight;
        foreach (var state in controller.States)
        {
            var cells = CellsOf(state, MirrorAnimation.StrikesOf(state.ShortName), MirrorKeyMoments);
            float width = Group(s, state.ShortName, cells.Count, ref x, ref y);
            int attack = MirrorAnimation.AttackOf(state.ShortName);
            for (int i = 0; i < cells.Count; i++)
            {
                var cell = cells[i];
                bool striking = attack >= 0 && (cell.Strike || (Continuous.Contains(state.ShortName) && cell.Label == $"{cell.Time:0.00}"));
                DrawCell(s, state, cell, x + i * (CellWidth + CellGap), y + GroupLabel, look, tint, striking ? boxes[attack] : null,
                    state.ShortName == MirrorState.Jump);
            }
            x += width + GroupGap;
        }

        y += GroupLabel + CellHeight + RowGap;
        DrawTints(s, controller, Margin, y);
        DrawPairs(s, controller, Margin + Enemy.Tints.Length * (CellWidth + CellGap) + GroupGap, y);
    }

    // The stance in each tint a stage may draw.
    private static void DrawTints(IDrawSurface s, AnimatorController controller, float x, float y)
    {
        s.Text("Tints", x + 2, y, 14, Palette.Gold);
        var basic = controller[MirrorState.Basic];
        for (int i = 0; i < Enemy.Tints.Length; i++)
            DrawCell(s, basic, new Cell(TintNames[i], 0, false), x + i * (CellWidth + CellGap), y + GroupLabel, MirrorLook.Style, Enemy.Tints[i], null, false);
    }

    // The opponent drawn first and the hero over it, as the arena layers them.
    private static void DrawPairs(IDrawSurface s, AnimatorController controller, float x, float y)
    {
        s.Text("Beside the hero", x + 2, y, 14, Palette.Gold);
        y += GroupLabel;
        var hero = HeroAnimation.Create();
        for (int i = 0; i < Pairs.Length; i++)
        {
            var (label, heroState, heroTime, opponentState, opponentTime, offset) = Pairs[i];
            float cx = x + i * (PairWidth + CellGap);
            s.FillRoundedRect(cx, y, PairWidth, CellHeight, 8, CellBack);
            float floorY = y + CellHeight - 20;
            s.Line(cx + 6, floorY, cx + PairWidth - 6, floorY, 2, Floor);
            var centre = new Vector2(cx + PairWidth * 0.5f, floorY - 0.8f * Ppu);
            var them = new FigureDrawer(s, centre - new Vector2(offset * Ppu * 0.5f, 0), Ppu, 1, MirrorLook.Style, Enemy.Tints[i % Enemy.Tints.Length]);
            var us = new FigureDrawer(s, centre + new Vector2(offset * Ppu * 0.5f, 0), Ppu, -1, FigureStyle.Hero, Color.White);
            if (controller[opponentState].Clip.Poses is PoseTrack theirs) them.Draw(Skeleton.Solve(theirs.Sample(opponentTime)), opponentTime);
            if (hero[heroState].Clip.Poses is PoseTrack ours) us.Draw(Skeleton.Solve(ours.Sample(heroTime)), heroTime);
            float tw = s.MeasureText(label, 12);
            s.Text(label, cx + (PairWidth - tw) / 2, y + CellHeight - 15, 12, Palette.TextDim);
        }
    }
}
