using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>A mask's button in the shop.</summary>
public sealed class Mask_Click : Component
{
    /// <summary>The lock overlay shown while the mask is not owned.</summary>
    public SceneObject locked = null!;
}
