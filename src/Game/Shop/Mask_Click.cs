using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Shop;

/// <summary>A mask's button in the shop: buys the mask once, then puts it on or takes it off.</summary>
public sealed class Mask_Click : Component
{
    /// <summary>The purchase id, "mask1" to "mask9"; also the saved key that records ownership.</summary>
    public string item_name = "";
    public int item_cost;
    /// <summary>The mask's number, the value of <c>wear</c> while it is worn.</summary>
    public int item_num;
    /// <summary>The lowest rank that may buy the mask.</summary>
    public int require_rank;
    /// <summary>The lock overlay shown while the mask is not owned.</summary>
    public SceneObject locked = null!;

    public void Click_Button_Mask()
    {
        var main = Main.In(Scene);
        main.PlaySound(MainSound.Click);
        int owned = SavedLimits.Of(item_name)!.ReadInt(Scene.Prefs);
        if (owned == 1)
        {
            main.wear = main.wear == item_num ? 0 : item_num;
            return;
        }
        if (main.rank < require_rank)
        {
            main.Refuse(RefusalSlot.Rank);
            return;
        }
        if (main.money < item_cost)
        {
            main.Refuse(RefusalSlot.ShopMoney);
            return;
        }
        var dialog = main.Layer_Panel[Panel.PurchaseDialog];
        dialog.SetActive(true);
        dialog.GetComponent<Buy_Item_Check>()!.Mask_Purchase(item_name, item_cost, item_num);
    }
}
