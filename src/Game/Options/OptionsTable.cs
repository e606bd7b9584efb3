using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Options;

/// <summary>The rows of the options panel, in two columns top to bottom, and the panel's measures that follow from them.</summary>
internal static class OptionsTable
{
    /// <summary>
    /// One line per row: the sound, the controls and ONLINE on the left, the screen on the right; seven rows a column
    /// at most, or the panel would leave the screen. An on-or-off setting is
    /// <c>OptionRow.Switch("CAPTION", Icon.X, "Click_Button_X", scene => ..., scene => ...),</c>.
    /// </summary>
    public static readonly OptionRow[][] Columns =
    [
        [
            new("SOUND", Icon.Sound, nameof(Option_Click.Click_Button_Mute), AttachSound),
            VolumeRows.Master,
            VolumeRows.Music,
            VolumeRows.Effects,
            ControlsOptions.MovePreviewRow,
            ControlsOptions.KeysRow,
            OnlineRow.Row,
        ],
        [
            ComfortRows.Switch("SCREEN SHAKE", Icon.Flame, "Click_Button_Screen_Shake", o => o.ScreenShake, o => o with { ScreenShake = !o.ScreenShake }),
            ComfortRows.Switch("SOFT FLASHES", Icon.Star, "Click_Button_Reduced_Flashes", o => o.ReducedFlashes, o => o with { ReducedFlashes = !o.ReducedFlashes }),
            ComfortRows.Switch("DAMAGE NUMBERS", Icon.Heart, "Click_Button_Damage_Numbers", o => o.DamageNumbers, o => o with { DamageNumbers = !o.DamageNumbers }),
            FrameRows.Readout,
            FrameRows.Vsync,
            FrameRows.Cap,
        ],
    ];

    public const string SliderHint = "Drag a slider, or press left and right on it";

    public const float RowHeight = 68;
    public const float ColumnWidth = 520;
    private const float ColumnGap = 20;
    public const float Width = 2 * ColumnWidth + ColumnGap + 40;

    /// <summary>The title, the longer column and the back button, with room between.</summary>
    public static float Height => 170 + Columns.Max(c => c.Length) * RowHeight;

    /// <summary>The sound switch is the controller's <see cref="Main.Mute_Button"/>, which start-up sets.</summary>
    private static Action AttachSound(SceneObject o, Main main)
    {
        main.Mute_Button = o;
        return o.AddComponent<Option_Click>().Click_Button_Mute;
    }

    /// <summary>Builds every row on the options card.</summary>
    public static void Build(SceneObject card, Main main)
    {
        float top = Height * 0.5f - 100;
        for (int c = 0; c < Columns.Length; c++)
        {
            float x = (c - (Columns.Length - 1) * 0.5f) * (ColumnWidth + ColumnGap);
            for (int i = 0; i < Columns[c].Length; i++) Columns[c][i].Build(card, main, top - i * RowHeight, x);
        }
        // Under the rows, above the back button: how the sliders move.
        float hintY = top - Columns.Max(c => c.Length) * RowHeight + 30;
        Ui.Text(card, "Slider Hint", SliderHint, 0, hintY, Width - 80, 30, 19, Palette.TextDim);
    }
}
