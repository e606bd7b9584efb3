using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Shop;

/// <summary>The purchase confirmation dialog's pending purchase, and the mask pictures.</summary>
public sealed class Buy_Item_Check : Component
{
    /// <summary>The pending purchase's id; null when nothing is pending.</summary>
    public string? item_id;
    /// <summary>Its price; 0 when nothing is pending.</summary>
    public int cost;
    /// <summary>The mask preview, shown only for a mask purchase.</summary>
    public SceneObject prewear = null!;
    /// <summary>The picture of each mask, by the value of <c>wear</c> (0 = no mask).</summary>
    public int[] mask_image = Enumerable.Range(0, 10).ToArray();

    public void Item_Purchase(string id, int _cost)
    {
        item_id = id;
        cost = _cost;
    }

    public void Mask_Purchase(string id, int _cost, int _num)
    {
        item_id = id;
        cost = _cost;
        Main.In(Scene).Now_Wear_Show.SetActive(false);
        MaskPicture.Give(prewear, mask_image[_num]);
        prewear.SetActive(true);
    }
}
