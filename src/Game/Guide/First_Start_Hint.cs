using ArenaBrawl.Engine;
using ArenaBrawl.Game.Practice;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Guide;

/// <summary>
/// The strip under the main menu on the very first start: it points to the manual and the practice room, and
/// opens either. Pressing any of its buttons puts it away for good; until then it greets every start.
/// </summary>
public sealed class First_Start_Hint : Component
{
    public Practice_Room Practice = null!;

    public override void Awake() => Owner.SetActive(!Hints.Of(Scene).Options.FirstStart);

    public void Click_Button_Hint_Manual()
    {
        if (Main.In(Scene).Tempor_Wait) return;
        Dismiss();
        Main.In(Scene).Layer_Panel[Panel.MainMenu].GetComponent<Button_Manager>()!.Click_Button_Manual();
    }

    public void Click_Button_Hint_Practice()
    {
        if (Main.In(Scene).Tempor_Wait) return;
        Dismiss();
        Practice.Click_Button_Practice();
    }

    public void Click_Button_Hint_Dismiss()
    {
        Main.In(Scene).PlaySound(MainSound.Click);
        Dismiss();
    }

    private void Dismiss()
    {
        var hints = Hints.Of(Scene);
        hints.Set(hints.Options with { FirstStart = true });
        Owner.SetActive(false);
    }
}
