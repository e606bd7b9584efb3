using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Shop;

/// <summary>The purchase dialog's buttons: yes pays for the pending purchase and grants it, no closes the dialog.</summary>
public sealed class YesNo_Click : Component
{
    /// <summary>
    /// What each purchase id grants, and whether it can: a count already at the top of its saved range takes no
    /// more, and a mask owned is not sold again. A new mask is put on before it is recorded as owned.
    /// </summary>
    private static readonly Dictionary<string, (Func<Main, bool> CanGrant, Action<Main> Grant)> Grants = new()
    {
        [PurchaseId.Heart1] = Adds(SavedLimits.Heart, 1, m => m.heart, (m, v) => m.heart = v),
        [PurchaseId.Heart2] = Adds(SavedLimits.Heart, 6, m => m.heart, (m, v) => m.heart = v),
        [PurchaseId.Heart3] = Adds(SavedLimits.Heart, 28, m => m.heart, (m, v) => m.heart = v),
        [PurchaseId.HealingHerb] = Adds(SavedLimits.HealingHerb, 1, m => m.healingherb, (m, v) => m.healingherb = v),
        [PurchaseId.ScoreBoost] = Adds(SavedLimits.ScoreBoost, 1, m => m.scoreboost, (m, v) => m.scoreboost = v),
        [PurchaseId.CoinBoost] = Adds(SavedLimits.CoinBoost, 1, m => m.coinboost, (m, v) => m.coinboost = v),
        [PurchaseId.Mask(1)] = Puts(1, m => m.mask1 = 1),
        [PurchaseId.Mask(2)] = Puts(2, m => m.mask2 = 1),
        [PurchaseId.Mask(3)] = Puts(3, m => m.mask3 = 1),
        [PurchaseId.Mask(4)] = Puts(4, m => m.mask4 = 1),
        [PurchaseId.Mask(5)] = Puts(5, m => m.mask5 = 1),
        [PurchaseId.Mask(6)] = Puts(6, m => m.mask6 = 1),
        [PurchaseId.Mask(7)] = Puts(7, m => m.mask7 = 1),
        [PurchaseId.Mask(8)] = Puts(8, m => m.mask8 = 1),
        [PurchaseId.Mask(9)] = Puts(9, m => m.mask9 = 1),
    };

    private static (Func<Main, bool>, Action<Main>) Adds(SavedLimit limit, int count, Func<Main, int> held, Action<Main, int> set) =>
        (m => held(m) <= limit.Max - count, m => set(m, held(m) + count));

    private static (Func<Main, bool>, Action<Main>) Puts(int mask, Action<Main> own) =>
        (m => SavedLimits.Mask(mask).ReadInt(m.Scene.Prefs) != 1, m => PutOn(m, mask, own));

    private static void PutOn(Main main, int mask, Action<Main> own)
    {
        main.wear = mask;
        own(main);
    }

    /// <summary>Purchase <paramref name="id"/> is one the dialog can grant in full right now.</summary>
    public static bool CanGrant(Main main, string id) => Grants.TryGetValue(id, out var grant) && grant.CanGrant(main);

    private Buy_Item_Check Pending => GetComponent<Buy_Item_Check>()!;

    public void Click_Button_Yes()
    {
        var main = Main.In(Scene);
        var pending = Pending;
        // Nothing pending, no price, money short or nothing the dialog can grant: the dialog stays open, the money kept.
        if (pending.item_id is not { } id || pending.cost <= 0 || main.money < pending.cost || !CanGrant(main, id)) return;
        main.money -= pending.cost;
        Grants[id].Grant(main);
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
