using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Shop;

/// <summary>The shop's four tab buttons: masks, items, upgrades and coins. The chosen tab stands taller.</summary>
public sealed class Shop_Click : Component
{
    private static readonly Vector3 Chosen = new(1, 1.25f, 1);

    public void Click_Button_Mask() => Rest_Panel_Hide_And_Show(ShopTab.Masks);

    public void Click_Button_Item() => Rest_Panel_Hide_And_Show(ShopTab.Items);

    public void Click_Button_Up() => Rest_Panel_Hide_And_Show(ShopTab.Upgrades);

    public void Click_Button_Money() => Rest_Panel_Hide_And_Show(ShopTab.Coins);

    /// <summary>Shows tab page <paramref name="num"/> and hides the others.</summary>
    public void Rest_Panel_Hide_And_Show(int num)
    {
        var main = Main.In(Scene);
        main.PlaySound(MainSound.Click);
        for (int i = 0; i < main.Shop_Panel.Length; i++)
        {
            main.Shop_Panel[i].SetActive(false);
            main.Shop_Change_Button[i].Transform.LocalScale = Vector3.One;
        }
        main.Shop_Panel[num].SetActive(true);
        main.Shop_Change_Button[num].Transform.LocalScale = Chosen;
    }
}
