using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Practice;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;
namespace ArenaBrawl.Game.Run;

/// <summary>
/// The back key closes the topmost screen the way its own back, no or cancel button would; in the lobby it
/// asks whether to quit, and during play it offers to give up. It acts once per press, so a held key does
/// not open a dialog and close it again on the next frame.
/// </summary>
public sealed partial class Main
{
    /// <summary>Screens with their way back, topmost first.</summary>
    private static readonly (int Panel, string Handler)[] BackButtons =
    [
        (Panel.QuitDialog, nameof(Back_Click.Click_Button_No_Quit)),
        (Panel.GiveUpDialog, nameof(Back_Click.Click_Button_No_Give_Up)),
        (Panel.PurchaseDialog, nameof(YesNo_Click.Click_Button_No)),
        (Panel.ItemSelect, nameof(Back_Click.Click_Button_Back_2)),
        (Panel.Manual, nameof(Back_Click.Click_Button_Back_0)),
        (Panel.Options, Key_List.CloseHandler),
        (Panel.Options, nameof(Back_Click.Click_Button_Back_0)),
        (Panel.Event, nameof(Back_Click.Click_Button_Back_0)),
        (Panel.ModeSelect, nameof(Back_Click.Click_Button_Back_0)),
        (Panel.Shop, nameof(Back_Click.Click_Button_Back_1)),
    ];

    private bool backHeld;

    /// <summary>True on the frame the back key goes down.</summary>
    private bool BackPressed()
    {
        bool held = Scene.Platform.HasBackKey && Scene.Input.BackKey;
        bool pressed = held && !backHeld;
        backHeld = held;
        return pressed;
    }

    /// <summary>Presses the back button of the topmost screen that has one; false when none is up.</summary>
    private bool BackOutOfTopScreen()
    {
        // The practice room has no dialog of its own: the back key leaves it.
        if (Scene.FindButton(nameof(Practice_Room.Click_Button_Leave_Practice)) is { } leave)
        {
            leave.OnClick();
            return true;
        }
        foreach (var (panel, handler) in BackButtons)
        {
            if (!IsShown(panel)) continue;
            var button = Scene.FindButton(handler);
            if (button is not { Interactable: true } || !button.Owner.ActiveInHierarchy) continue;
            button.OnClick();
            return true;
        }
        return false;
    }
}
