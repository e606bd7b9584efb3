using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Practice;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// The pause menu over a paused run: RESUME plays on; OPTIONS and MANUAL open their pages over the run, which
/// close back to the menu; GIVE UP asks the give-up question (in the practice room it leaves the room). The
/// menu is up while the pause button holds the game and no page or dialog of the run covers it.
/// </summary>
public sealed class Pause_Menu : Component
{
    public const string GiveUpCaption = "GIVE UP";
    public const string LeaveCaption = "LEAVE";

    /// <summary>The menu's screen: its veil, title and buttons.</summary>
    public SceneObject Menu = null!;

    /// <summary>The in-play pause button, which says whether the game is paused.</summary>
    public Pause_Click Pause = null!;

    /// <summary>The last button, which gives up a run or leaves the practice room.</summary>
    public ButtonArt Give_Up = null!;

    /// <summary>True while the pause menu is shown in <paramref name="scene"/>.</summary>
    public static bool IsUp(Scene scene) => scene.Single<Pause_Menu>()?.Menu.ActiveSelf == true;

    // Two buttons pressed in one frame (two fingers): only the first is answered, as the menu is gone after it.
    public void Click_Button_Resume()
    {
        if (IsWanted()) Pause.Click_Button_Pause_And_Start();
    }

    public void Click_Button_Pause_Options() => Open(Panel.Options);

    public void Click_Button_Pause_Manual() => Open(Panel.Manual);

    public void Click_Button_Pause_Give_Up()
    {
        if (!IsWanted()) return;
        if (Room() is { } room) room.Click_Button_Leave_Practice();
        else Open(Panel.GiveUpDialog);
    }

    public override void Update()
    {
        bool up = IsWanted();
        if (up != Menu.ActiveSelf) Menu.SetActive(up);
        if (up) Give_Up.Caption = Room() != null ? LeaveCaption : GiveUpCaption;
    }

    /// <summary>The game is paused in a run, and no page or dialog the run opens covers it.</summary>
    private bool IsWanted()
    {
        var main = Main.In(Scene);
        return Pause.Paused && main.IsRunLive && !main.Is_GameOvering
            && !main.IsShown(Panel.Options) && !main.IsShown(Panel.Manual)
            && !main.IsShown(Panel.GiveUpDialog) && !main.IsShown(Panel.ContinueDialog);
    }

    private void Open(int panel)
    {
        if (!IsWanted()) return;
        var main = Main.In(Scene);
        main.PlaySound(MainSound.Click);
        main.Layer_Panel[panel].SetActive(true);
    }

    private Practice_Room? Room() => Scene.Single<Practice_Room>() is { } room && room.Owner.ActiveSelf ? room : null;
}
