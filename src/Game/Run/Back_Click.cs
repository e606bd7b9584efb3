using ArenaBrawl.Engine;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>Every way back: the back buttons of the lobby's pages, the result exits and the quit and give-up dialogs.</summary>
public sealed class Back_Click : Component
{
    /// <summary>Closes the options, event, manual and mode-select pages.</summary>
    public void Click_Button_Back_0()
    {
        var main = Click();
        Hide(main, Panel.Options, Panel.Event, Panel.Manual, Panel.ModeSelect);
    }

    /// <summary>Leaves the shop for the main menu.</summary>
    public void Click_Button_Back_1()
    {
        var main = Click();
        Hide(main, Panel.Shop);
        main.Layer_Panel[Panel.MainMenu].SetActive(true);
    }

    /// <summary>Leaves the item choice with nothing chosen.</summary>
    public void Click_Button_Back_2()
    {
        var main = Click();
        main.Is_ScoreBoost = false;
        main.Is_CoinBoost = false;
        main.Is_HealingHerb = false;
        foreach (var tick in main.Is_ConsumCheck) tick.SetActive(false);
        Hide(main, Panel.ItemSelect);
    }

    /// <summary>Leaves a result for the lobby.</summary>
    public void Click_Button_End_Exit()
    {
        var main = Click();
        ResultPanelOf(main).Reset();
        Hide(main, Panel.Result, Panel.Play, Panel.MirrorLose, Panel.MirrorWin);
        ShowLobby(main);
    }

    public void Click_Button_Yes_Quit() => Scene.Platform.Quit();

    public void Click_Button_No_Quit()
    {
        var main = Click();
        Hide(main, Panel.QuitDialog);
    }

    /// <summary>Ends the run at once, with no result: what it earned is lost.</summary>
    public void Click_Button_Yes_Give_Up()
    {
        var main = Click();
        ResultPanelOf(main).Reset();
        Hide(main, Panel.GiveUpDialog, Panel.Play);
        ShowLobby(main);
    }

    public void Click_Button_No_Give_Up()
    {
        var main = Click();
        Hide(main, Panel.GiveUpDialog);
        // The run goes on, so the pause button shows pause again even if the game was paused before.
        main.ResumeTime();
    }

    private Main Click()
    {
        var main = Main.In(Scene);
        main.PlaySound(MainSound.Click);
        return main;
    }

    private static End_Game ResultPanelOf(Main main) => main.Layer_Panel[Panel.Result].GetComponent<End_Game>()!;

    private static void Hide(Main main, params int[] panels)
    {
        foreach (int panel in panels) main.Layer_Panel[panel].SetActive(false);
    }

    private static void ShowLobby(Main main)
    {
        main.Layer_Panel[Panel.MainMenu].SetActive(true);
        main.Layer_Panel[Panel.LobbyBar].SetActive(true);
    }
}
