using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// An item's card on the item-select panel: a held item is ticked for the coming run, or unticked. An
/// item that is not held stays unticked. The counts fall when the run starts.
/// </summary>
public sealed class Item_Select_Tick : Component
{
    /// <summary>Which item: 0 score boost, 1 coin boost, 2 healing herb; also the index of its tick mark.</summary>
    public int num;

    public void Click_Button_Item()
    {
        var main = Main.Instance;
        main.PlaySound(MainSound.Click);
        int held = num switch { 0 => main.scoreboost, 1 => main.coinboost, _ => main.healingherb };
        if (held <= 0) return;
        bool ticked = num switch
        {
            0 => main.Is_ScoreBoost = !main.Is_ScoreBoost,
            1 => main.Is_CoinBoost = !main.Is_CoinBoost,
            _ => main.Is_HealingHerb = !main.Is_HealingHerb,
        };
        main.Is_ConsumCheck[num].SetActive(ticked);
    }
}
