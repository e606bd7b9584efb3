using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// What is drawn over a watched run: the "REPLAY" mark with the speed and the time, and a bar of buttons
/// for the mouse (pause, 1x, 2x, 4x, restart, leave), in canvas pixels.
/// </summary>
public static class RunWatchOverlay
{
    private const float BarY = 652, BarHeight = 48, Gap = 12, Edge = 24, MarkWidth = 150;

    private static readonly (WatchCommand Command, string Caption, float Width)[] Bar =
    [
        (WatchCommand.Pause, "PAUSE", 130),
        (WatchCommand.Speed1, "1x", 70),
        (WatchCommand.Speed2, "2x", 70),
        (WatchCommand.Speed4, "4x", 70),
        (WatchCommand.Restart, "RESTART", 150),
        (WatchCommand.Leave, "LEAVE", 130),
    ];

    private static readonly Color Mark = Color.FromBytes(214, 40, 40);

    /// <summary>The bar's button under a canvas point, if any.</summary>
    public static WatchCommand At(Vector2 canvas)
    {
        float x = Left();
        foreach (var (command, _, width) in Bar)
        {
            if (canvas.X >= x && canvas.X < x + width && canvas.Y >= BarY && canvas.Y < BarY + BarHeight) return command;
            x += width + Gap;
        }
        return WatchCommand.None;
    }

    public static void Draw(IDrawSurface s, RunWatcher watch, Vector2? pointer)
    {
        // Along the bottom beside the bar, clear of the game's own labels and of any result card.
        s.FillRoundedRect(Edge, BarY, MarkWidth, BarHeight, 10, Mark);
        s.Text("REPLAY", Edge + 16, BarY + 10, 28, Color.White);
        string state = watch.Ended ? "END" : watch.Paused ? "PAUSED" : $"{watch.Speed}x";
        string line = $"{state}  {Clock(watch.Elapsed)} / {Clock(watch.Length)}";
        float pill = s.MeasureText(line, 22) + 24;
        s.FillRoundedRect(Canvas.Width - Edge - pill, BarY, pill, BarHeight, 10, Palette.PillFill);
        s.Text(line, Canvas.Width - Edge - pill + 12, BarY + 12, 22, Palette.Text);

        float x = Left();
        var hovered = pointer is { } p ? At(p) : WatchCommand.None;
        foreach (var (command, caption, width) in Bar)
        {
            bool lit = command == hovered || (command - WatchCommand.Speed1) is >= 0 and < 3 && watch.Speed == 1 << (command - WatchCommand.Speed1);
            s.FillRoundedRect(x, BarY, width, BarHeight, 10, lit ? Palette.Accent : Palette.PillFill);
            string text = command == WatchCommand.Pause && watch.Paused ? "PLAY" : caption;
            float size = 22;
            s.Text(text, x + (width - s.MeasureText(text, size)) / 2, BarY + 12, size, lit ? Palette.TextDark : Palette.Text);
            x += width + Gap;
        }
    }

    private static float Left()
    {
        float total = -Gap;
        foreach (var b in Bar) total += b.Width + Gap;
        return (Canvas.Width - total) / 2;
    }

    private static string Clock(double seconds)
    {
        int whole = (int)seconds;
        return $"{whole / 60}:{whole % 60:00}";
    }
}
