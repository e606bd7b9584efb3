/*
 * Builds the panel of key help for the options card, initially hidden: one empty label per entry
 * of KeyGuide.Meanings in two columns, handed to the Key_Lines component on the same panel.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The key list the options' KEYS row shows: two columns of keys and what they do, over the card's rows.</summary>
internal static class ControlsOptionsContent
{
    private const float LineHeight = 20;

    public static SceneObject BuildKeyList(SceneObject card)
    {
        var list = Ui.Panel(card, "Key List", 0, 0, 1040, 200, shown: false);
        var lines = list.AddComponent<Key_Lines>();
        Ui.Text(list, "Pad", "PAD: stick or d-pad, A jump and confirm, X guard, Y second finger, B back, Start pause", 0, 74, 1000, 24, 16,
            Palette.TextDim);
        // Rounding up gives the left column the odd line: 7 meanings make perColumn 4, so indexes
        // 0 to 3 go left and 4 to 6 right.
        int count = KeyGuide.Meanings.Count, perColumn = (count + 1) / 2;
        lines.Lines = new Label[count];
        for (int i = 0; i < count; i++)
        {
            float x = i < perColumn ? -250 : 250;
            float y = 44 - (i % perColumn) * LineHeight;
            lines.Lines[i] = Ui.Text(list, "Keys " + (i + 1), "", x, y, 480, LineHeight, 15, align: TextAlign.Left);
        }
        Ui.Text(list, "Hint", "press here to close", 0, -84, 400, 20, 14, Palette.TextDim);
        return list;
    }
}
