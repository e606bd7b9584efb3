using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Practice;

namespace ArenaBrawl.Game.Guide;

/// <summary>The first-run hints' screens: the first start's strip under the main menu, the first mirror loss's tip.</summary>
internal static class GuideContent
{
    /// <summary>Under the records, clear of the bottom corners (the frame-rate readout at the left, the version at the right).</summary>
    public static void BuildFirstStart(SceneObject menu, Practice_Room practice)
    {
        var strip = Ui.Pill(menu, "First Start Hint", 20, -331, 1030, 44);
        var hint = strip.AddComponent(new First_Start_Hint { Practice = practice });
        Ui.Text(strip, "Hint", "New here? Read the MANUAL, then try every move in PRACTICE.", -215, 0, 560, 30, 18, Palette.Text, TextAlign.Left);
        var row = UiStack.Row(3, 138, x: 285);
        Ui.Button(strip, "Manual", "MANUAL", row.XOf(0), 0, 130, 34, hint.Click_Button_Hint_Manual,
            nameof(First_Start_Hint.Click_Button_Hint_Manual), 19, ButtonStyle.Primary, Icon.Book);
        Ui.Button(strip, "Practice", "PRACTICE", row.XOf(1), 0, 130, 34, hint.Click_Button_Hint_Practice,
            nameof(First_Start_Hint.Click_Button_Hint_Practice), 19, ButtonStyle.Secondary, Icon.Fist);
        Ui.Button(strip, "Got It", "GOT IT", row.XOf(2), 0, 130, 34, hint.Click_Button_Hint_Dismiss,
            nameof(First_Start_Hint.Click_Button_Hint_Dismiss), 19, ButtonStyle.Secondary);
    }

    /// <summary>The tip on the lose <paramref name="card"/>, between the stage and the buttons; hidden until a first loss.</summary>
    public static void BuildMirrorTip(SceneObject screen, SceneObject card)
    {
        var tip = Ui.Text(card, "First Loss Tip", Mirror_Loss_Tip.Line, 0, -64, 560, 44, 17, Palette.Good).Owner;
        tip.SetActive(false);
        screen.AddComponent(new Mirror_Loss_Tip { Tip = tip });
    }
}
