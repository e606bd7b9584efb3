namespace ArenaBrawl.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A UI text, drawn at its element's place.</summary>
public sealed class Label : Visual
{
    public Label()
    {
        Layer = Visual.UiLayer;
    }

    private string? text = "";
    private string[] lines = Array.Empty<string>();

    // A text written as characters (a score, an hp) sits here, one line, with no string made for it.
    private char[] written = Array.Empty<char>();
    private int writtenLength = -1;

    /// <summary>The text shown; a text given to <see cref="Write"/> is made a string only when asked for.</summary>
    public string Text
    {
        get => text ??= new string(written, 0, writtenLength);
        set
        {
            value ??= "";
            if (writtenLength < 0 && value == text) return;
            text = value;
            writtenLength = -1;
            lines = text.Replace("\r", "").Split('\n');
        }
    }

    /// <summary>
    /// Shows one line of characters, copied into the label's own buffer: a number the fight changes often
    /// (a score, an hp) is written without a new string, and drawn from the buffer.
    /// </summary>
    public void Write(ReadOnlySpan<char> line)
    {
        if (writtenLength >= 0 && line.SequenceEqual(written.AsSpan(0, writtenLength))) return;
        if (written.Length < line.Length) written = new char[Math.Max(line.Length, 2 * written.Length)];
        line.CopyTo(written);
        writtenLength = line.Length;
        text = null;
    }

    public float FontSize { get; set; } = 24;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A dark outline keeps light text readable over the arena.</summary>
    public bool Outline { get; set; }

    /// <summary>
    /// Above 0, a line wider than the element is broken at its spaces into at most this many lines, the last
    /// one cut with "…" when words are left over: for a sentence whose length the game does not choose (a
    /// reason given by a server). A single word wider than the element stays whole.
    /// </summary>
    public int WrapLines { get; set; }

    private const string Cut = "…";

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>();
        if (rect == null) return;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float lineHeight = FontSize * 1.15f;
        if (writtenLength >= 0)
        {
            if (writtenLength > 0) DrawLine(ctx, rect, written.AsSpan(0, writtenLength), p, p.Y - lineHeight * 0.5f, cut: false);
            return;
        }
        if (text!.Length == 0) return;
        int shown = 0;
        foreach (var line in lines) shown += Pieces(ctx, line, rect.Size.X);
        float y = p.Y - lineHeight * shown * 0.5f;
        foreach (var line in lines)
        {
            var rest = line.AsSpan();
            for (int pieces = Pieces(ctx, rest, rect.Size.X); pieces > 0; pieces--)
            {
                int end = PieceEnd(ctx, rest, rect.Size.X);
                var piece = rest[..end];
                rest = rest[end..].TrimStart(' ');
                DrawLine(ctx, rect, piece, p, y, cut: pieces == 1 && !rest.IsEmpty);
                y += lineHeight;
            }
        }
    }

    // How many lines the text's line takes on screen.
    private int Pieces(DrawContext ctx, ReadOnlySpan<char> line, float width)
    {
        if (WrapLines <= 0) return 1;
        int count = 1;
        for (var rest = line; count < WrapLines; count++)
        {
            rest = rest[PieceEnd(ctx, rest, width)..].TrimStart(' ');
            if (rest.IsEmpty) break;
        }
        return count;
    }

    // Where the line's first shown piece ends: all of it unless it is wrapped and too wide, else its longest run
    // of whole words that fits, and at least its first word.
    private int PieceEnd(DrawContext ctx, ReadOnlySpan<char> line, float width)
    {
        if (WrapLines <= 0 || ctx.Surface.MeasureText(line, FontSize) <= width) return line.Length;
        int end = -1;
        for (int space = line.IndexOf(' '); space > 0; space = NextSpace(line, space))
        {
            if (line[space - 1] == ' ') continue;
            if (end > 0 && ctx.Surface.MeasureText(line[..space], FontSize) > width) break;
            end = space;
        }
        return end > 0 ? end : line.Length;
    }

    private static int NextSpace(ReadOnlySpan<char> line, int space)
    {
        int next = line[(space + 1)..].IndexOf(' ');
        return next < 0 ? -1 : space + 1 + next;
    }

    private void DrawLine(DrawContext ctx, UiRect rect, ReadOnlySpan<char> line, System.Numerics.Vector2 p, float y, bool cut)
    {
        float width = ctx.Surface.MeasureText(line, FontSize);
        float shownWidth = cut ? width + ctx.Surface.MeasureText(Cut, FontSize) : width;
        float x = Align switch
        {
            TextAlign.Left => p.X - rect.Size.X * 0.5f,
            TextAlign.Right => p.X + rect.Size.X * 0.5f - shownWidth,
            _ => p.X - shownWidth * 0.5f,
        };
        if (Outline) ctx.Surface.Text(line, x + 2, y + 2, FontSize, new Color(0, 0, 0, 0.6f * Color.A));
        ctx.Surface.Text(line, x, y, FontSize, Color);
        if (cut) ctx.Surface.Text(Cut, x + width, y, FontSize, Color);
    }
}
