using ArenaBrawl.Engine;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Controls;

/// <summary>
/// The keyboard and the pad, as one: during a run their keys become fingers on the arena; on menus and
/// dialogs they move the focus and press buttons; the back action is the back key everywhere. Only the
/// fingers and the back key reach the game, so recordings and replays hold them like any touch.
/// </summary>
public sealed class DeskControls
{
    private readonly KeyFingers fingers = new();
    private readonly MenuFocus menus = new();
    private bool inPlay;
    private bool keysTaken;

    public MenuFocus Menus => menus;

    /// <summary>Adds this frame's fingers and back key to the scene's input, after the mouse's.</summary>
    /// <param name="keyPressed">The name of a key pressed since the last frame, if any: the key list may be waiting for it.</param>
    public void Fill(Scene scene, ControlState state, string? keyPressed = null)
    {
        var input = scene.Input;
        bool back = input.BackKey || state.IsDown(ControlAction.Back);
        // A key taken by the key list is its new key and nothing else, also while it is still held: Escape
        // cancels the wait and not the options, and a key just bound to back does not back out.
        keysTaken &= back || state.Held != ControlAction.None;
        if (TakesKey(scene, state, keyPressed)) keysTaken = true;
        if (keysTaken)
        {
            input.BackKey = false;
            return;
        }
        if (back) input.BackKey = true;
        if (input.TouchCount > 0)
        {
            // The mouse is in use: its fingers win and the keys' focus steps aside.
            menus.Clear();
            return;
        }
        bool play = IsPlay(Main.In(scene));
        if (play != inPlay)
        {
            if (inPlay) fingers.Cancel(scene);
            menus.Clear();
            inPlay = play;
        }
        if (play)
        {
            fingers.Fill(scene, state);
            input.FingersFromKeys = input.TouchCount > 0;
        }
        // The pause key plays on from the pause menu, as it paused.
        else if (state.WasPressed(ControlAction.Pause) && Pause_Menu.IsUp(scene)
            && scene.FindButton(nameof(Pause_Menu.Click_Button_Resume)) is { } resume) menus.Press(scene, resume);
        else menus.Fill(scene, state);
    }

    /// <summary>The window lost the focus: fingers held by keys are lifted without a move.</summary>
    public void Cancel(Scene scene)
    {
        if (inPlay) fingers.Cancel(scene);
    }

    /// <summary>While the shown key list waits for a key, the keys go to it; the pad's back cancels the wait.</summary>
    private static bool TakesKey(Scene scene, ControlState state, string? keyPressed)
    {
        var bindings = scene.Services.Get<KeyBindings>();
        if (bindings is not { Waiting: not ControlAction.None }) return false;
        if (scene.FindFirst<Key_Status>() == null)
        {
            bindings.Cancel();
            return false;
        }
        if (keyPressed != null) bindings.Take(keyPressed);
        else if (state.WasPressed(ControlAction.Back)) bindings.Cancel();
        return true;
    }

    // The continue and give-up dialogs and the pause menu (with the pages it opens) sit over the arena: there
    // the keys answer them.
    private static bool IsPlay(Main main) =>
        main.IsRunLive && !main.IsShown(Panel.ContinueDialog) && !main.IsShown(Panel.GiveUpDialog)
        && !main.IsShown(Panel.Options) && !main.IsShown(Panel.Manual) && !Pause_Menu.IsUp(main.Scene);
}
