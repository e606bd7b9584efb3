using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Shop;

/// <summary>A player in the lobby past the start-up lock, with a save set up beforehand, who walks into the shop and buys.</summary>
internal sealed class ShopKit : GameKit<ShopKit>
{
    public const string Yes = nameof(YesNo_Click.Click_Button_Yes);
    public const string No = nameof(YesNo_Click.Click_Button_No);

    public ShopKit(int money = 300, int experience = 0, Action<MemoryPrefs>? save = null) : base(prefs: Saved(money, experience, save)) => PastStartUp();

    public Buy_Item_Check Pending => Main.Layer_Panel[Panel.PurchaseDialog].GetComponent<Buy_Item_Check>()!;

    public bool DialogOpen => Shown(Panel.PurchaseDialog);

    /// <summary>The shop from the main menu, on the tab of that button ("Tab_Items").</summary>
    public ShopKit OpenShop(string tab = "Tab_Masks")
    {
        Click(nameof(Button_Manager.Click_Button_Shop));
        Click(tab);
        return this;
    }

    /// <summary>Mask <paramref name="number"/>'s button, with its price and rank as the scene gives them.</summary>
    public Mask_Click Mask(int number) => Main.Shop_Panel[ShopTab.Masks].GetComponent<MaskList>()!.mask_buttons[number - 1].GetComponent<Mask_Click>()!;

    /// <summary>Presses an offer's button and then the dialog's yes.</summary>
    public void Buy(string button)
    {
        Click(button);
        Click(Yes);
    }

    /// <summary>Refusal indicator <paramref name="slot"/> is flashing.</summary>
    public bool Refusing(int slot) => StateOf(Main.NoMoney[slot]) == EffectState.NoMoney;

    /// <summary>Which refusal indicators are flashing, as a list of their slots.</summary>
    public int[] Refusals => Enumerable.Range(0, RefusalSlot.Count).Where(Refusing).ToArray();

    /// <summary>The text of a child label of the named button, after a frame has drawn the shop's state.</summary>
    public string TextOn(string button, string label) =>
        Scene.FindButton(button)!.Owner.FindChild(label)!.GetComponent<Label>()!.Text;

    private static MemoryPrefs Saved(int money, int experience, Action<MemoryPrefs>? save)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("money", money);
        prefs.SetInt("experience", experience);
        save?.Invoke(prefs);
        return prefs;
    }
}
