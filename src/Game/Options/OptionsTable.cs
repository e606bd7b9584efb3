using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Options;

/// <summary>The rows of the options panel, top to bottom, and the panel's measures that follow from them.</summary>
internal static class OptionsTable
{
    /// <summary>
    /// One line per switch. An on-or-off setting is
    /// <c>OptionRow.Switch("CAPTION", Icon.X, "Click_Button_X", scene => ..., scene => ...),</c>.
    /// </summary>
    public static readonly OptionRow[] Rows =
    [
        new("SOUND", Icon.Sound, nameof(Option_Click.Click_Button_Mute), AttachSound),
        ComfortRows.Switch("SCREEN SHAKE", Icon.Flame, "Click_Button_Screen_Shake", o => o.ScreenShake, o => o with { ScreenShake = !o.ScreenShake }),
        ComfortRows.Switch("SOFT FLASHES", Icon.Star, "Click_Button_Reduced_Flashes", o => o.ReducedFlashes, o => o with { ReducedFlashes = !o.ReducedFlashes }),
        ComfortRows.Switch("DAMAGE NUMBERS", Icon.Heart, "Click_Button_Damage_Numbers", o => o.DamageNumbers, o => o with { DamageNumbers = !o.DamageNumbers }),
        ControlsOptions.MovePreviewRow,
        ControlsOptions.KeysRow,
        FrameRows.Readout,
        FrameRows.Vsync,
        FrameRows.Cap,
    ];

    public const float RowHeight = 76;
    public const float ColumnWidth = 560;

    // Past six rows the panel would leave the screen: the rows go into columns side by side, as even as may be.
    private const int MostRowsInAColumn = 6;
    private static int Columns => (Rows.Length + MostRowsInAColumn - 1) / MostRowsInAColumn;
    private static int RowsPerColumn => (Rows.Length + Columns - 1) / Columns;

    public static float Width => 40 + Columns * ColumnWidth;

    /// <summary>The title, the rows and the back button, with room between.</summary>
    public static float Height => 170 + RowsPerColumn * RowHeight;

    /// <summary>The sound switch is the controller's <see cref="Main.Mute_Button"/>, which start-up sets.</summary>
    private static Action AttachSound(SceneObject o, Main main)
    {
        main.Mute_Button = o;
        return o.AddComponent<Option_Click>().Click_Button_Mute;
    }

    /// <summary>Builds every row on the options card.</summary>
    public static void Build(SceneObject card, Main main)
    {
        var columns = UiStack.Row(Columns, ColumnWidth);
        var lines = UiStack.Down(Height * 0.5f - 100, RowHeight);
        for (int i = 0; i < Rows.Length; i++) Rows[i].Build(card, main, lines.YOf(i % RowsPerColumn), columns.XOf(i / RowsPerColumn));
    }
}
