using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The options card's controls rows: the move preview's switch, then the key list.</summary>
internal static class ControlsOptionsContent
{
    private const float LineHeight = 25;

    public static void Build(SceneObject card)
    {
        var options = card.AddComponent<ControlsOptions>();
        Ui.Text(card, "Preview Caption", "MOVE PREVIEW", -330, 125, 260, 40, 28, align: TextAlign.Left);
        var toggle = Ui.Button(card, "Preview Toggle", "", -20, 125, 200, 60, options.Click_Button_Move_Preview,
            nameof(ControlsOptions.Click_Button_Move_Preview), 26, ButtonStyle.Secondary);
        options.PreviewValue = Ui.Text(toggle.Owner, "Preview Value", "ON", 0, 0, 180, 40, 26, Palette.AccentHot);
        Ui.Text(card, "Keys Caption", "KEYS  (pad: stick or d-pad, A jump, X guard, Y second finger, B back)", 0, 72, 800, 30, 19,
            Palette.TextDim, TextAlign.Left);
        int count = KeyGuide.Meanings.Count;
        options.KeyLines = new Label[count];
        for (int i = 0; i < count; i++)
        {
            float x = i < (count + 1) / 2 ? -190 : 270;
            float y = 40 - (i % ((count + 1) / 2)) * LineHeight;
            options.KeyLines[i] = Ui.Text(card, "Keys " + (i + 1), "", x, y, 420, LineHeight, 16, align: TextAlign.Left);
        }
    }
}
