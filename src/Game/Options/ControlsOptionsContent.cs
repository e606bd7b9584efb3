using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Options;

/// <summary>
/// The key list the options' KEYS row shows over the card: a row per action, in two columns, that is
/// picked to take a new key; a line saying what the rebinding waits for or did; the pad's buttons; and
/// the RESET KEYS and CLOSE buttons.
/// </summary>
internal static class ControlsOptionsContent
{
    private const float RowWidth = 490;
    private const float RowHeight = 44;
    private const float RowStep = 54;

    /// <summary>The list, hidden, on the screen of <paramref name="card"/>, which it stands in for while shown.</summary>
    public static SceneObject BuildKeyList(SceneObject card, Action close)
    {
        // Below the lobby bar's rank, which stays in sight.
        var list = Ui.Panel(card.Parent!, "Key List", 0, -20, 1060, 560, shown: false);
        Ui.Text(list, "Title", "KEYS", 0, 238, 400, 44, 36, Palette.AccentHot);
        var status = Ui.Text(list, "Status", "", 0, 196, 1000, 30, 21, Palette.TextDim);
        status.Owner.AddComponent<Key_Status>();
        int count = KeyGuide.Meanings.Count, perColumn = (count + 1) / 2;
        var columns = UiStack.Row(2, 524);
        var lines = UiStack.Down(142, RowStep);
        for (int i = 0; i < count; i++)
        {
            var action = KeyGuide.Meanings[i].Action;
            var row = Ui.Element(list, "Key Row " + (i + 1), columns.XOf(i / perColumn), lines.YOf(i % perColumn), RowWidth, RowHeight);
            var pick = row.AddComponent(new Key_Row(action));
            row.AddComponent(new Button(pick.Click, Key_Row.HandlerFor(action)));
            row.AddComponent<KeyRowArt>();
        }
        Ui.Text(list, "Pad", "PAD: stick or d-pad, A jump and confirm, X guard, Y + a side double kick, B back, Start pause", 0, -180, 1000, 24, 17,
            Palette.TextDim);
        Ui.Button(list, "Reset Keys", "RESET KEYS", -135, -234, 240, 52, () => ResetKeys(list.Scene), Key_List.ResetHandler, 24, ButtonStyle.Secondary);
        BackWays.Add(list, Ui.Button(list, "Close Keys", "CLOSE", 135, -234, 240, 52, close, Key_List.CloseHandler, 24));
        return list;
    }

    private static void ResetKeys(Scene scene)
    {
        Main.In(scene).PlaySound(MainSound.Click);
        KeyBindings.Of(scene).Reset();
    }
}
