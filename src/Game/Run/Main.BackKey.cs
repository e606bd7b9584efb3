using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// The back key closes the topmost screen the way its own back, no or cancel button would (each screen names
/// that button where it is built, <see cref="BackWays"/>); in the lobby it asks whether to quit, and during play
/// it offers to give up. It acts once per press, so a held key does not open a dialog and close it again on
/// the next frame.
/// </summary>
public sealed partial class Main
{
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
    private bool BackOutOfTopScreen() => canvas.Owner.GetComponent<BackWays>()?.PressTopmost() ?? false;
}
