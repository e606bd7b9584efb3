using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// One row of the options panel: its caption, the switch's icon, the click handler's name (for scripts), and
/// what puts the switch together: <see cref="Attach"/> adds the switch's own components to the switch object
/// and returns what a press does. The switch shows the value through its <see cref="SwitchArt"/>.
/// </summary>
public sealed record OptionRow(string Caption, Icon Icon, string HandlerName, Func<SceneObject, Main, Action> Attach)
{
    /// <summary>A row for a setting that is on or off: a press clicks, flips the setting and shows its new value.</summary>
    /// <param name="isOn">Reads the setting in the given scene.</param>
    /// <param name="toggle">Flips and keeps the setting in the given scene.</param>
    public static OptionRow Switch(string caption, Icon icon, string handlerName, Func<Scene, bool> isOn, Action<Scene> toggle) =>
        new(caption, icon, handlerName, (o, _) => o.AddComponent(new OptionSwitch(isOn, toggle)).Click);
}
