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

    private string text = "";
    private string[] lines = Array.Empty<string>();

    public string Text
    {
        get => text;
        set
        {
            if (value == text) return;
            text = value ?? "";
            lines = text.Replace("\r", "").Split('\n');
        }
    }

    public float FontSize { get; set; } = 24;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A dark outline keeps light text readable over the arena.</summary>
    public bool Outline { get; set; }

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>();
        if (rect == null || Text.Length == 0) return;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float lineHeight = FontSize * 1.15f;
        float y = p.Y - lineHeight * lines.Length * 0.5f;
        foreach (var line in lines)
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
            y += lineHeight;
        }
    }
}
