using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The purchase confirmation dialog.</summary>
public sealed class Buy_Item_Check : Component
{
    /// <summary>The picture of each mask, by the value of <c>wear</c> (0 = no mask).</summary>
    public int[] mask_image = Enumerable.Range(0, 10).ToArray();
}
