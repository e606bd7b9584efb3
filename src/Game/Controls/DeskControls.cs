using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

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

    public MenuFocus Menus => menus;

    /// <summary>Adds this frame's fingers and back key to the scene's input, after the mouse's.</summary>
    public void Fill(Scene scene, ControlState state)
    {
        var input = scene.Input;
        if (state.IsDown(ControlAction.Back)) input.BackKey = true;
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
        if (play) fingers.Fill(scene, state);
        else menus.Fill(scene, state);
    }

    /// <summary>The window lost the focus: fingers held by keys are lifted without a move.</summary>
    public void Cancel(Scene scene)
    {
        if (inPlay) fingers.Cancel(scene);
    }

    // The continue and give-up dialogs sit over the arena: there the keys answer the dialog.
    private static bool IsPlay(Main main) =>
        main.IsRunLive && !main.IsShown(Panel.ContinueDialog) && !main.IsShown(Panel.GiveUpDialog);
}
