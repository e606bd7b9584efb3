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

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>();
        if (rect == null) return;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float lineHeight = FontSize * 1.15f;
        if (writtenLength >= 0)
        {
            if (writtenLength > 0) DrawLine(ctx, rect, written.AsSpan(0, writtenLength), p, p.Y - lineHeight * 0.5f);
            return;
        }
        if (text!.Length == 0) return;
        float y = p.Y - lineHeight * lines.Length * 0.5f;
        foreach (var line in lines)
        {
            DrawLine(ctx, rect, line, p, y);
            y += lineHeight;
        }
    }

    private void DrawLine(DrawContext ctx, UiRect rect, ReadOnlySpan<char> line, System.Numerics.Vector2 p, float y)
    {
        float width = ctx.Surface.MeasureText(line, FontSize);
        float x = Align switch
        {
            TextAlign.Left => p.X - rect.Size.X * 0.5f,
            TextAlign.Right => p.X + rect.Size.X * 0.5f - width,
            _ => p.X - width * 0.5f,
        };
        if (Outline) ctx.Surface.Text(line, x + 2, y + 2, FontSize, new Color(0, 0, 0, 0.6f * Color.A));
        ctx.Surface.Text(line, x, y, FontSize, Color);
    }
}
