using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// The main menu's buttons. Each one does nothing during the start-up lock; every one but start clicks
/// before it acts. Options, event and manual are pages over the menu, one at a time.
/// </summary>
public sealed class Button_Manager : Component
{
    private const int OptionsPanel = 1;
    private const int EventPanel = 2;
    private const int ShopPanel = 4;
    private const int ManualPanel = 12;
    private const int ModeSelectPanel = 13;
    private const int MainMenuPanel = 0;

    public void Click_Button_Start()
    {
        var main = Main.Instance;
        if (main.Tempor_Wait) return;
        main.Layer_Panel[ModeSelectPanel].SetActive(true);
    }

    public void Click_Button_Shop()
    {
        if (!Click(out var main)) return;
        main.Layer_Panel[MainMenuPanel].SetActive(false);
        main.Layer_Panel[ShopPanel].SetActive(true);
    }

    public void Click_Button_Option()
    {
        if (Click(out var main)) ShowPage(main, OptionsPanel);
    }

    public void Click_Button_Event()
    {
        if (Click(out var main)) ShowPage(main, EventPanel);
    }

    public void Click_Button_Manual()
    {
        if (Click(out var main)) ShowPage(main, ManualPanel);
    }

    public void Click_Button_Quest()
    {
        if (Click(out _)) GPGSHelper.Instance?.Show_Achievements();
    }

    public void Click_Button_Ranking()
    {
        if (Click(out _)) GPGSHelper.Instance?.Show_LeaderBoard();
    }

    /// <summary>Plays the click unless the start-up lock holds the menu; false while it does.</summary>
    private static bool Click(out Main main)
    {
        main = Main.Instance;
        if (main.Tempor_Wait) return false;
        main.PlaySound(0);
        return true;
    }

    private static void ShowPage(Main main, int page)
    {
        foreach (int other in new[] { OptionsPanel, EventPanel, ManualPanel })
            if (other != page) main.Layer_Panel[other].SetActive(false);
        main.Layer_Panel[page].SetActive(true);
    }
}
