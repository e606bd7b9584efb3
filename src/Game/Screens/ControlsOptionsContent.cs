using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// The key list the options' KEYS row shows over the card: a row per action, in two columns, that is
/// picked to take a new key; a line saying what the rebinding waits for or did; the pad's buttons; and
/// the RESET KEYS and CLOSE buttons.
/// </summary>
internal static class ControlsOptionsContent
{
    private const float RowWidth = 490;
    private const float RowHeight = 44;
    private const float RowStep = 52;

    public static SceneObject BuildKeyList(SceneObject card, Action close)
    {
        var list = Ui.Panel(card, "Key List", 0, 0, 1060, 540, shown: false);
        Ui.Text(list, "Title", "KEYS", 0, 236, 400, 44, 34, Palette.AccentHot);
        var status = Ui.Text(list, "Status", "", 0, 194, 1000, 30, 20, Palette.TextDim);
        status.Owner.AddComponent<Key_Status>();
        int count = KeyGuide.Meanings.Count, perColumn = (count + 1) / 2;
        for (int i = 0; i < count; i++)
        {
            var action = KeyGuide.Meanings[i].Action;
            float x = i < perColumn ? -262 : 262;
            float y = 140 - (i % perColumn) * RowStep;
            var row = Ui.Element(list, "Key Row " + (i + 1), x, y, RowWidth, RowHeight);
            var pick = row.AddComponent(new Key_Row(action));
            row.AddComponent(new Button(pick.Click, Key_Row.HandlerFor(action)));
            row.AddComponent<KeyRowArt>();
        }
        Ui.Text(list, "Pad", "PAD: stick or d-pad, A jump and confirm, X guard, Y second finger, B back, Start pause", 0, -178, 1000, 24, 16,
            Palette.TextDim);
        Ui.Button(list, "Reset Keys", "RESET KEYS", -130, -228, 230, 50, () => ResetKeys(list.Scene), Key_List.ResetHandler, 24, ButtonStyle.Secondary);
        Ui.Button(list, "Close Keys", "CLOSE", 130, -228, 230, 50, close, Key_List.CloseHandler, 24);
        return list;
    }

    private static void ResetKeys(Scene scene)
    {
        Main.In(scene).PlaySound(MainSound.Click);
        KeyBindings.Of(scene).Reset();
    }
}
