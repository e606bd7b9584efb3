using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Lobby;

/// <summary>
/// Draws the attract run's arena over the lobby's backdrop and under its menu, dimmed so the menu stays
/// the thing to read.
/// </summary>
public sealed class AttractArt : Visual
{
    private static readonly Color Dim = new(0.03f, 0.02f, 0.05f, 0.6f);

    private readonly Renderer renderer = new();
    private AttractMode? mode;

    /// <summary>Just under the menu: the lobby's backdrop is on the same layer, but earlier in the scene.</summary>
    public AttractArt() => Layer = UiLayer - 1;

    public override void Awake() => mode = AttractMode.In(Scene);

    // The show's arena paints the whole canvas: the lobby's backdrop beneath it would never be seen.
    public override bool CoversCanvas => mode?.Show != null;

    public override void Draw(DrawContext ctx)
    {
        var show = mode?.Show;
        if (show == null) return;
        // The show's arena only: its own HUD would read as the lobby's.
        renderer.Render(show.Scene, ctx.Surface, UiLayer - 1);
        ctx.Surface.FillRect(0, 0, Canvas.Width, Canvas.Height, Dim);
    }
}
