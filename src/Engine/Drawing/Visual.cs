namespace ArenaBrawl.Engine;

/// <summary>
/// A component that draws its object. Visuals draw by layer, then in scene order (parents before
/// children). The colour is the object's sprite colour: art multiplies its light base by it.
/// </summary>
public abstract class Visual : Component
{
    /// <summary>The layer of UI visuals: above everything in the world.</summary>
    public const int UiLayer = 1000;

    public Color Color { get; set; } = Color.White;

    public int Layer { get; set; }

    /// <summary>
    /// True while this visual paints the whole canvas in opaque colours: what would draw before it is
    /// hidden, so the renderer leaves it out (and a kept picture under it is neither painted nor kept).
    /// </summary>
    public virtual bool CoversCanvas => false;

    public abstract void Draw(DrawContext ctx);
}
