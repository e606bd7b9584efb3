using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Shop;

/// <summary>The purchase dialog's buttons: yes pays for the pending purchase and grants it, no closes the dialog.</summary>
public sealed class YesNo_Click : Component
{
    /// <summary>
    /// What each purchase id grants; counts are held at the top of the int range rather than wrap. A new
    /// mask is put on before it is recorded as owned.
    /// </summary>
    private static readonly Dictionary<string, Action<Main>> Grants = new()
    {
        [PurchaseId.Heart1] = m => m.heart = Main.AddSaturated(m.heart, 1),
        [PurchaseId.Heart2] = m => m.heart = Main.AddSaturated(m.heart, 6),
        [PurchaseId.Heart3] = m => m.heart = Main.AddSaturated(m.heart, 28),
        [PurchaseId.HealingHerb] = m => m.healingherb = Main.AddSaturated(m.healingherb, 1),
        [PurchaseId.ScoreBoost] = m => m.scoreboost = Main.AddSaturated(m.scoreboost, 1),
        [PurchaseId.CoinBoost] = m => m.coinboost = Main.AddSaturated(m.coinboost, 1),
        [PurchaseId.Mask(1)] = m => { m.wear = 1; m.mask1 = 1; },
        [PurchaseId.Mask(2)] = m => { m.wear = 2; m.mask2 = 1; },
        [PurchaseId.Mask(3)] = m => { m.wear = 3; m.mask3 = 1; },
        [PurchaseId.Mask(4)] = m => { m.wear = 4; m.mask4 = 1; },
        [PurchaseId.Mask(5)] = m => { m.wear = 5; m.mask5 = 1; },
        [PurchaseId.Mask(6)] = m => { m.wear = 6; m.mask6 = 1; },
        [PurchaseId.Mask(7)] = m => { m.wear = 7; m.mask7 = 1; },
        [PurchaseId.Mask(8)] = m => { m.wear = 8; m.mask8 = 1; },
        [PurchaseId.Mask(9)] = m => { m.wear = 9; m.mask9 = 1; },
    };

    private Buy_Item_Check Pending => GetComponent<Buy_Item_Check>()!;

    public void Click_Button_Yes()
    {
        var main = Main.In(Scene);
        var pending = Pending;
        // Nothing pending, no price, money short or an id the dialog cannot grant: the dialog stays open.
        if (pending.item_id is not { } id || pending.cost <= 0 || main.money < pending.cost || !Grants.TryGetValue(id, out var grant)) return;
        main.money -= pending.cost;
        grant(main);
        Click_Button_No();
    }

    public void Click_Button_No()
    {
        var main = Main.In(Scene);
        main.PlaySound(MainSound.Click);
        var pending = Pending;
        pending.item_id = null;
        pending.cost = 0;
        pending.prewear.SetActive(false);
        main.Layer_Panel[Panel.PurchaseDialog].SetActive(false);
        main.Now_Wear_Show.SetActive(true);
    }
}
