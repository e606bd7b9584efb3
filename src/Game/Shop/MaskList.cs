using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Shop;

/// <summary>The shop's mask page: one button per mask.</summary>
public sealed class MaskList : Component
{
    public SceneObject[] mask_buttons = Array.Empty<SceneObject>();
}
