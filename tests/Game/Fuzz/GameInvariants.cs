using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Fuzz;

/// <summary>What must hold after every frame, whatever the player did.</summary>
public static class GameInvariants
{
    /// <summary>Far above what a crowded run holds (a few hundred objects): past it, something piles up.</summary>
    public const int MaxObjects = 2000;

    /// <summary>Far above what a crowded run keeps waiting (a few dozen routines).</summary>
    public const int MaxRoutines = 150;

    /// <summary>The first broken rule, in a few words; null when all hold.</summary>
    public static string? Fault(Scene scene)
    {
        var hero = Player_Manager.In(scene);
        var main = Main.In(scene);
        if (!(hero.hp <= hero.Max_hp)) return $"hp {hero.hp} is above Max_hp {hero.Max_hp}";
        if (hero.Skill_Count is < 0 or > Player_Manager.Skill_Target_Count) return $"the skill count is {hero.Skill_Count}";
        foreach (var enemy in main.Enemy_Group)
            if (enemy.IsDestroyed) return $"Enemy_Group holds the destroyed {enemy.Name}";
        // The arena's edge is held at the start of the hero's frame, so one frame's move may reach past it.
        var at = hero.Player.Transform.Position;
        if (!(Math.Abs(at.X) <= Main.X_limit + 1.5f && at.Y >= Main.Base_Height - 0.5f && at.Y < 10)) return $"the hero stands at {at}, off the arena";
        if (HiddenDialog(main) is { } hidden) return hidden;
        if (StoppedTime(main) is { } stopped) return stopped;
        if (scene.Objects.Count > MaxObjects) return $"{scene.Objects.Count} objects are alive";
        if (scene.Routines.Count > MaxRoutines) return $"{scene.Routines.Count} routines are waiting";
        return null;
    }

    private static readonly int[] Dialogs = [Panel.ContinueDialog, Panel.PurchaseDialog, Panel.QuitDialog, Panel.GiveUpDialog];

    /// <summary>
    /// A dialog up beneath a page drawn over it: the player cannot see or answer it, and it greets them
    /// once the page closes. The menu, lobby bar and play display are no pages and cover nothing.
    /// </summary>
    private static string? HiddenDialog(Main main)
    {
        foreach (int dialog in Dialogs)
        {
            if (!main.IsShown(dialog)) continue;
            for (int page = 0; page < Panel.Count; page++)
                if (main.IsShown(page) && DrawOrder(main, page) > DrawOrder(main, dialog) && page is not (Panel.MainMenu or Panel.LobbyBar or Panel.Play))
                    return $"dialog panel {dialog} is up under panel {page}";
        }
        return null;
    }

    // Panels draw in the order they sit among the canvas's children: the table's order, but for the
    // purchase dialog, which is moved last to open over the item choice too.
    private static int DrawOrder(Main main, int panel)
    {
        var o = main.Layer_Panel[panel];
        var siblings = o.Parent?.Children;
        for (int i = 0; siblings != null && i < siblings.Count; i++)
            if (siblings[i] == o) return i;
        return panel;
    }

    /// <summary>
    /// Game time stands still only in a run, and there exactly while the pause button says so or the give-up
    /// or continue dialog asks: time stopped with none of them up is a game the player cannot resume.
    /// </summary>
    private static string? StoppedTime(Main main)
    {
        float scale = main.Scene.Time.TimeScale;
        if (!main.IsInRun) return scale == 1 ? null : $"the time scale is {scale} outside a run";
        var pause = main.Layer_Panel[Panel.Result].GetComponent<End_Game>()!.pause_button.GetComponent<PauseButtonArt>();
        bool held = main.IsShown(Panel.GiveUpDialog) || main.IsShown(Panel.ContinueDialog) || pause?.Picture == PausePicture.Start;
        return held == (scale == 0) ? null : $"the time scale is {scale} with the pause button showing {pause?.Picture}";
    }

    /// <summary>Back at the lobby after a run, the scene must hold what it held before the run.</summary>
    public static string? LobbyFault(Main main, int objectsBefore)
    {
        int now = main.Scene.Objects.Count;
        return AtLobby(main) && now != objectsBefore ? $"the lobby holds {now} objects after the run, {objectsBefore} before it" : null;
    }

    /// <summary>An exception that escaped a frame, as a fault.</summary>
    public static string Describe(Exception e) => e.GetType().Name + ": " + e.Message;

    /// <summary>Only the main menu and the lobby bar are up: no run, page, dialog or service screen.</summary>
    public static bool AtLobby(Main main)
    {
        if (main.Scene.Single<ServiceScreen>() is { IsOpen: true }) return false;
        for (int panel = 0; panel < Panel.Count; panel++)
            if (main.IsShown(panel) != (panel is Panel.MainMenu or Panel.LobbyBar)) return false;
        return true;
    }
}
