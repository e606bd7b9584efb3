using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Shop;

/// <summary>The two upgrade buttons: permanent damage and hp, 21 levels each, dearer every four levels.</summary>
public sealed class Upgrade_Click : Component
{
    private const float EffectSeconds = 0.5f;

    /// <summary>The upgrade effect, shown for half a second after a purchase.</summary>
    public SceneObject Up_effect = null!;

    public void Click_Button_Damage_Up()
    {
        var main = Main.In(Scene);
        if (!Buy(main, main.damage_Up_Count)) return;
        main.damage_Up_Count = main.damage_Up_Count + 1;
    }

    public void Click_Button_Hp_Up()
    {
        var main = Main.In(Scene);
        if (!Buy(main, main.hp_Up_Count)) return;
        main.hp_Up_Count = main.hp_Up_Count + 1;
    }

    /// <summary>Pays for the next level after <paramref name="count"/>; false when the limit is reached or money is short.</summary>
    private bool Buy(Main main, int count)
    {
        if (count > Main.up_limit - 1) return false;
        main.PlaySound(MainSound.Click);
        int price = Main.upgrade_require(count);
        if (main.money < price)
        {
            main.Refuse(RefusalSlot.ShopMoney);
            return false;
        }
        if (!Up_effect.ActiveSelf)
        {
            main.PlaySound(MainSound.UpgradeBought);
            Up_effect.SetActive(true);
            StartRoutine(WaitAndDisappear(EffectSeconds));
        }
        main.money = main.money - price;
        return true;
    }

    public IEnumerator<Wait> WaitAndDisappear(float waitTime)
    {
        yield return Wait.For(waitTime);
        Up_effect.SetActive(false);
    }
}
