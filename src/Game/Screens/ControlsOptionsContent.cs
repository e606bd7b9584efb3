using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The key list the options' KEYS row shows: two columns of keys and what they do, over the card.</summary>
internal static class ControlsOptionsContent
{
    private const float LineHeight = 25;

    public static SceneObject BuildKeyList(SceneObject card)
    {
        var list = Ui.Panel(card, "Key List", 0, -300, 1000, 230, shown: false);
        var lines = list.AddComponent<Key_Lines>();
        Ui.Text(list, "Pad", "PAD: stick or d-pad, A jump and confirm, X guard, Y second finger, B back, Start pause", 0, 92, 960, 28, 17,
            Palette.TextDim);
        int count = KeyGuide.Meanings.Count, perColumn = (count + 1) / 2;
        lines.Lines = new Label[count];
        for (int i = 0; i < count; i++)
        {
            float x = i < perColumn ? -250 : 250;
            float y = 60 - (i % perColumn) * LineHeight;
            lines.Lines[i] = Ui.Text(list, "Keys " + (i + 1), "", x, y, 480, LineHeight, 16, align: TextAlign.Left);
        }
        return list;
    }
}
