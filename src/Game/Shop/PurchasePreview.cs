using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Shop;

/// <summary>
/// The purchase dialog's account of the pending purchase: the item's icon (a mask shows its own picture),
/// its name, what it does, its price and the money left after paying. Rewritten only when the pending
/// purchase or the money changes.
/// </summary>
public sealed class PurchasePreview : Component
{
    public Main Main = null!;
    public Buy_Item_Check Pending = null!;
    public IconImage Icon = null!;
    public Label Name = null!;
    public Label Effect = null!;
    public Label Price = null!;
    public Label After = null!;

    private string? shownId;
    private int shownCost = -1, shownMoney = -1;

    public override void Update()
    {
        string? id = Pending.item_id;
        int cost = Pending.cost, money = Main.money;
        if (id == shownId && cost == shownCost && money == shownMoney) return;
        (shownId, shownCost, shownMoney) = (id, cost, money);

        var (name, effect, icon) = Describe(id);
        Icon.Icon = icon;
        Icon.Owner.SetActive(!Pending.prewear.ActiveSelf);
        Name.Text = name;
        Effect.Text = effect;
        Price.Text = ShopCatalog.Price(cost);
        After.Text = money >= cost
            ? "You keep " + ShopCatalog.Price(money - cost)
            : "You have only " + ShopCatalog.Price(money);
        After.Color = money >= cost ? Palette.TextDim : Palette.Danger;
    }

    private static (string Name, string Effect, Icon Icon) Describe(string? id)
    {
        foreach (var mask in ShopCatalog.Masks)
            if (PurchaseId.Mask(mask.Number) == id)
                return (ShopCatalog.MaskName(mask.Number), ShopCatalog.MaskBonusText(mask.Number) + ", worn at once", Common.Icon.Mask);
        foreach (var item in ShopCatalog.Items)
            if (item.Id == id) return (item.Name, item.Effect, item.Icon);
        return ("", "", Common.Icon.None);
    }
}
