using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Options;

/// <summary>
/// One row of the options panel: its caption, the switch's icon, the click handler's name (for scripts), and
/// what puts the switch together: <see cref="Attach"/> adds the switch's own components to the switch object
/// and returns what a press does. The switch shows the value through its <see cref="Art"/>; a row that opens
/// something or steps through values (<see cref="Press"/>) is a button, its caption set by its owner.
/// </summary>
public sealed record OptionRow(string Caption, Icon Icon, string HandlerName, Func<SceneObject, Main, Action> Attach)
{
    /// <summary>The caption of a row drawn as a button; null for an on-or-off switch.</summary>
    public string? Press { get; init; }

    /// <summary>A row for a setting that is on or off: a press clicks, flips the setting and shows its new value.</summary>
    /// <param name="isOn">Reads the setting in the given scene.</param>
    /// <param name="toggle">Flips and keeps the setting in the given scene.</param>
    public static OptionRow Switch(string caption, Icon icon, string handlerName, Func<Scene, bool> isOn, Action<Scene> toggle) =>
        new(caption, icon, handlerName, (o, _) => o.AddComponent(new OptionSwitch(isOn, toggle)).Click);

    /// <summary>The control's picture, made for the row's icon: an on/off switch unless the row says otherwise.</summary>
    public Func<Icon, Visual> Art { get; init; } = icon => new SwitchArt(icon);

    public float ControlWidth { get; init; } = 210;

    /// <summary>
    /// Builds the row across <paramref name="card"/> at height <paramref name="y"/>, centred at <paramref name="x"/>
    /// and <paramref name="width"/> wide: its strip, caption and control.
    /// </summary>
    public SceneObject Build(SceneObject card, Main main, float y, float x = 0, float width = OptionsTable.ColumnWidth)
    {
        float left = x - width * 0.5f;
        Ui.Pill(card, Caption + " Row", x, y, width, OptionsTable.RowHeight - 12);
        Ui.Text(card, Caption + " Caption", Caption, left + 160, y, 300, 40, 26, align: TextAlign.Left);
        var o = Ui.Element(card, Caption + " Switch", left + width - 15 - ControlWidth * 0.5f, y, ControlWidth, OptionsTable.RowHeight - 22);
        var click = Attach(o, main);
        o.AddComponent(new Button(click, HandlerName));
        o.AddComponent(Press == null ? Art(Icon) : new ButtonArt { Caption = Press, FontSize = 22, Style = ButtonStyle.Secondary, Icon = Icon });
        return o;
    }
}
