using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Shop;

/// <summary>
/// An item's button: in the shop it offers the item for sale; on the item choice before a run it ticks a
/// held boost item for that run, or offers one when none is held.
/// </summary>
public sealed class Item_Click : Component
{
    /// <summary>The purchase id (<see cref="PurchaseId"/>).</summary>
    public string item_name = "";
    public int item_cost;

    public void Click_Button_Item()
    {
        var main = Main.In(Scene);
        main.PlaySound(MainSound.Click);
        if (main.IsShown(Panel.Shop))
        {
            Consume_buy(RefusalSlot.ShopMoney);
            return;
        }
        if (!main.IsShown(Panel.ItemSelect)) return;
        switch (item_name)
        {
            case PurchaseId.ScoreBoost: Consume_Check(main.scoreboost, 0, ref main.Is_ScoreBoost); break;
            case PurchaseId.CoinBoost: Consume_Check(main.coinboost, 1, ref main.Is_CoinBoost); break;
            case PurchaseId.HealingHerb: Consume_Check(main.healingherb, 2, ref main.Is_HealingHerb); break;
        }
    }

    /// <summary>
    /// Opens the purchase dialog for this item; flashes the shop's "hold as many as you can" when no more fit, or
    /// refusal indicator <paramref name="num"/> when money is short.
    /// </summary>
    public void Consume_buy(int num)
    {
        var main = Main.In(Scene);
        if (!YesNo_Click.CanGrant(main, item_name))
        {
            main.Refuse(RefusalSlot.ShopFull);
            return;
        }
        if (main.money < item_cost)
        {
            main.Refuse(num);
            return;
        }
        var dialog = main.Layer_Panel[Panel.PurchaseDialog];
        dialog.SetActive(true);
        dialog.GetComponent<Buy_Item_Check>()!.Item_Purchase(item_name, item_cost);
    }

    /// <summary>
    /// Ticks or unticks the item for the coming run: <paramref name="count"/> is how many are held,
    /// <paramref name="num"/> the tick mark, <paramref name="check"/> the run's flag. None held offers one.
    /// </summary>
    public void Consume_Check(int count, int num, ref bool check)
    {
        if (count <= 0)
        {
            Consume_buy(RefusalSlot.ItemSelectMoney);
            return;
        }
        check = !check;
        Main.In(Scene).Is_ConsumCheck[num].SetActive(check);
    }
}
