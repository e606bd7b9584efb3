using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Online;

/// <summary>
/// The RANKING screen's tabs: LOCAL (this machine's boards), WORLD (each world board, picked by its
/// button) and DAILY (today's challenge). The screen opens on LOCAL.
/// </summary>
public sealed class RankingTabs : Component
{
    public const string Local = "LOCAL";
    public const string World = "WORLD";
    public const string Daily = "DAILY";

    public SceneObject Local_View = null!;
    public SceneObject World_View = null!;
    public SceneObject Board_Buttons = null!;
    public WorldRanking Ranking = null!;

    /// <summary>The tab buttons' pictures, by tab: the open one is drawn as the main button.</summary>
    public Dictionary<string, ButtonArt> Tabs = new(StringComparer.Ordinal);

    /// <summary>The world boards' buttons' pictures, by board: the one shown is drawn as the main button.</summary>
    public Dictionary<string, ButtonArt> Boards = new(StringComparer.Ordinal);

    public string Open { get; private set; } = Local;

    public static RankingTabs? In(Scene scene) => scene.Single<RankingTabs>();

    public void Click_Button_Ranking_Local() => Pick(Local, null);

    public void Click_Button_Ranking_World() => Pick(World, Ranking.Board == DailyChallenge.Board ? "normal" : Ranking.Board);

    public void Click_Button_Ranking_Daily() => Pick(Daily, DailyChallenge.Board);

    public void Click_Button_World_Normal() => Pick(World, "normal");

    public void Click_Button_World_Hard() => Pick(World, "hard");

    public void Click_Button_World_Mirror() => Pick(World, "mirror");

    /// <summary>The screen was just opened: on its local boards.</summary>
    public void Reset() => Show(Local, null);

    private void Pick(string tab, string? board)
    {
        Main.In(Scene).PlaySound(MainSound.Click);
        Show(tab, board);
    }

    private void Show(string tab, string? board)
    {
        Open = tab;
        foreach (var (name, art) in Tabs) art.Style = name == tab ? ButtonStyle.Primary : ButtonStyle.Secondary;
        foreach (var (name, art) in Boards) art.Style = name == board ? ButtonStyle.Primary : ButtonStyle.Secondary;
        Local_View.SetActive(board == null);
        World_View.SetActive(board != null);
        Board_Buttons.SetActive(tab == World);
        Ranking.Caption.Owner.SetActive(tab == Daily);
        if (board != null) Ranking.Show(board);
    }
}
