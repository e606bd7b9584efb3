/*
 * Builds the practice checklist hidden and gives Practice_Room the ticks and the closing line that
 * it later shows and hides. Practice_Room.Moves sets the rows and their order, and the panel's
 * height follows from their count.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Controls;

namespace ArenaBrawl.Game.Practice;

/// <summary>The practice room's checklist panel at the arena's left, over the play display.</summary>
internal static class PracticeContent
{
    private const float RowHeight = 27;

    public static Practice_Room Build(SceneObject canvas)
    {
        var rows = Practice_Room.Moves;
        // 110 leaves room for the title and hint, 70 for the closing line and button: 13 moves
        // give 110 + 351 + 70 = 531.
        float height = 110 + rows.Count * RowHeight + 70;
        var panel = Ui.Panel(canvas, "Practice Room", -505, 10, 250, height, shown: false);
        // The panel lies over the play display, so touches on its bare area must not stop at it.
        panel.GetComponent<UiRect>()!.BlocksTouches = false;
        var room = panel.AddComponent<Practice_Room>();
        float top = height * 0.5f;
        Ui.Text(panel, "Title", "PRACTICE", 0, top - 30, 230, 34, 26, Palette.AccentHot);
        Ui.Text(panel, "Hint", "every move, once", 0, top - 58, 230, 22, 15, Palette.TextDim);
        // Tick i must belong to move i, because Practice_Room finds a tick by its move's index.
        room.Ticks = new SceneObject[rows.Count];
        var lines = UiStack.Down(top - 92, RowHeight);
        for (int i = 0; i < rows.Count; i++)
        {
            float y = lines.YOf(i);
            Ui.Text(panel, "Row " + (i + 1), MoveNames.Of(rows[i].Move), 12, y, 190, RowHeight, 17, align: TextAlign.Left);
            Ui.Element(panel, "Box " + (i + 1), -100, y, 18, 18).AddComponent(new PanelArt
            {
                Top = Palette.PillFill,
                Bottom = Palette.PillFill,
                Border = Palette.PanelBorder,
                Radius = 4,
                DropShadow = false,
            });
            room.Ticks[i] = Ui.Icon(panel, "Tick " + (i + 1), Icon.Tick, -100, y, 24);
            // A tick's active flag is also the record that its move was done, so each starts
            // hidden.
            room.Ticks[i].SetActive(false);
        }
        // The text stays empty until Click_Button_Practice fills it for the page the room was
        // opened from.
        room.Done = Ui.Text(panel, "Done", "", 0, -top + 82, 236, 36, 14, Palette.Good);
        room.Done.Owner.SetActive(false);
        // The room has no dialog of its own: the back key leaves it.
        BackWays.Add(panel, Ui.Button(panel, "Leave", "LEAVE", 0, -top + 36, 170, 48, room.Click_Button_Leave_Practice,
            nameof(Practice_Room.Click_Button_Leave_Practice), 22, ButtonStyle.Secondary));
        return room;
    }
}
