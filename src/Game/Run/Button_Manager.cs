using ArenaBrawl.Engine;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// The main menu's buttons. Each one does nothing during the start-up lock; every one but start clicks
/// before it acts. Options, event and manual are pages over the menu, one at a time.
/// </summary>
public sealed class Button_Manager : Component
{
    public void Click_Button_Start()
    {
        var main = Main.In(Scene);
        if (main.Tempor_Wait) return;
        main.Layer_Panel[Panel.ModeSelect].SetActive(true);
    }

    public void Click_Button_Shop()
    {
        if (!Click(out var main)) return;
        main.Layer_Panel[Panel.MainMenu].SetActive(false);
        main.Layer_Panel[Panel.Shop].SetActive(true);
    }

    public void Click_Button_Option()
    {
        if (Click(out var main)) ShowPage(main, Panel.Options);
    }

    public void Click_Button_Event()
    {
        if (Click(out var main)) ShowPage(main, Panel.Event);
    }

    public void Click_Button_Manual()
    {
        if (Click(out var main)) ShowPage(main, Panel.Manual);
    }

    public void Click_Button_Quest()
    {
        if (Click(out _)) GPGSHelper.In(Scene)?.Show_Achievements();
    }

    public void Click_Button_Ranking()
    {
        if (Click(out _)) GPGSHelper.In(Scene)?.Show_LeaderBoard();
    }

    /// <summary>Plays the click unless the start-up lock holds the menu; false while it does.</summary>
    private bool Click(out Main main)
    {
        main = Main.In(Scene);
        if (main.Tempor_Wait) return false;
        main.PlaySound(MainSound.Click);
        return true;
    }

    private static void ShowPage(Main main, int page)
    {
        foreach (int other in new[] { Panel.Options, Panel.Event, Panel.Manual })
            if (other != page) main.Layer_Panel[other].SetActive(false);
        main.Layer_Panel[page].SetActive(true);
    }
}
