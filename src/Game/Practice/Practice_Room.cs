using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Practice;

/// <summary>
/// The practice room: the arena with a dummy that takes blows but never strikes back or falls, the move
/// preview on, and a checklist that ticks each move as the hero performs it. No enemies come, and nothing
/// is earned or saved: the dummy cannot be killed, so no kill, money or score is ever counted.
/// </summary>
public sealed class Practice_Room : Component
{
    /// <summary>The moves of the checklist, in the order the manual teaches them.</summary>
    public static readonly IReadOnlyList<(GestureMove Move, string State)> Moves =
    [
        (GestureMove.NormalAtt, HeroState.NormalAtt),
        (GestureMove.NormalAtt2, HeroState.NormalAtt2),
        (GestureMove.NormalAtt3, HeroState.NormalAtt3),
        (GestureMove.Guard, HeroState.Guard),
        (GestureMove.Charge, HeroState.Charge),
        (GestureMove.Lift, HeroState.Lift),
        (GestureMove.Thrust, HeroState.Thrust),
        (GestureMove.Elbow, HeroState.Elbow),
        (GestureMove.Slide, HeroState.Slide),
        (GestureMove.DoubleKick, HeroState.DoubleKick),
        (GestureMove.Jump, HeroState.Jump),
        (GestureMove.JumpKick, HeroState.JumpKick),
        (GestureMove.JumpFall, HeroState.JumpFall),
    ];

    /// <summary>Where the dummy stands, to the hero's right.</summary>
    public const float DummyX = 2.2f;

    private readonly int[] stateHashes = Moves.Select(m => AnimHash.State(m.State)).ToArray();

    /// <summary>The tick of each checklist row, shown once its move was performed.</summary>
    public SceneObject[] Ticks = [];

    public SceneObject? Dummy { get; private set; }

    /// <summary>Shown once every move is ticked: how to go back.</summary>
    public Label Done = null!;

    /// <summary>The page the room was opened from (the manual, the mode select, or the main menu itself), which leaving shows again.</summary>
    public int CameFrom { get; private set; } = Panel.MainMenu;

    /// <summary>What <see cref="Done"/> says for the page the room goes back to.</summary>
    public static string DoneLine(int cameFrom) =>
        "All done! LEAVE or Escape\ngoes back to the " + cameFrom switch { Panel.Manual => "manual", Panel.ModeSelect => "mode choice", _ => "menu" };

    public bool IsDone(GestureMove move) => Ticks[IndexOf(move)].ActiveSelf;

    /// <summary>Opens the room from the manual or the mode select.</summary>
    public void Click_Button_Practice()
    {
        var main = Main.In(Scene);
        main.PlaySound(MainSound.Click);
        CameFrom = main.IsShown(Panel.Manual) ? Panel.Manual : main.IsShown(Panel.ModeSelect) ? Panel.ModeSelect : Panel.MainMenu;
        Done.Text = DoneLine(CameFrom);
        Done.Owner.SetActive(false);
        foreach (int panel in new[] { Panel.MainMenu, Panel.LobbyBar, Panel.ModeSelect, Panel.Manual }) main.Layer_Panel[panel].SetActive(false);
        main.Layer_Panel[Panel.Play].SetActive(true);
        Owner.SetActive(true);
        foreach (var tick in Ticks) tick.SetActive(false);
        Player_Manager.In(Scene).Player_Reset(true);
        var template = main.Monster_Spawner.GetComponent<Monster_Appear>()!.enemies[0];
        Dummy = Scene.Instantiate(template, new Vector3(DummyX, Main.Base_Height, 0), Vector3.Zero);
        Dummy.GetComponent<Enemy>()!.Practice_Dummy = true;
        Preview(main).AlwaysOn = true;
    }

    /// <summary>Back to the page the room was opened from, over the main menu; the back key does the same.</summary>
    public void Click_Button_Leave_Practice()
    {
        var main = Main.In(Scene);
        main.PlaySound(MainSound.Click);
        if (Dummy != null)
        {
            main.Enemy_Group.Remove(Dummy);
            Dummy.Destroy();
            Dummy = null;
        }
        Preview(main).AlwaysOn = false;
        Player_Manager.In(Scene).Player_Reset(true);
        // Left while paused, the next run must not start with the pause button offering to play on.
        main.ResumeTime();
        Owner.SetActive(false);
        main.Layer_Panel[Panel.Play].SetActive(false);
        main.Layer_Panel[Panel.MainMenu].SetActive(true);
        main.Layer_Panel[Panel.LobbyBar].SetActive(true);
        main.Layer_Panel[CameFrom].SetActive(true);
    }

    public override void Update()
    {
        int state = Player_Manager.In(Scene).Player.GetComponent<Animator>()!.CurrentStateHash;
        int row = Array.IndexOf(stateHashes, state);
        if (row >= 0 && !Ticks[row].ActiveSelf)
        {
            Ticks[row].SetActive(true);
            Main.In(Scene).PlaySound(MainSound.Click);
            if (Ticks.All(tick => tick.ActiveSelf)) Done.Owner.SetActive(true);
        }
    }

    private static int IndexOf(GestureMove move)
    {
        for (int i = 0; i < Moves.Count; i++)
            if (Moves[i].Move == move) return i;
        throw new ArgumentOutOfRangeException(nameof(move), move, "not on the checklist");
    }

    private static Move_Preview Preview(Main main) => main.Layer_Panel[Panel.Play].Scene.FindFirst<Move_Preview>(shownOnly: false)!;
}
