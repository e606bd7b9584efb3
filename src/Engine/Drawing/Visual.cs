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

    public abstract void Draw(DrawContext ctx);

    private Color builtColor = Color.White;
    private int builtLayer;

    protected internal override void OnBuilt()
    {
        builtColor = Color;
        builtLayer = Layer;
    }

    protected internal override void OnReuse()
    {
        Color = builtColor;
        Layer = builtLayer;
    }
}
