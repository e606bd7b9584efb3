using ArenaBrawl.Game.Common;
namespace ArenaBrawl.Game.Options;

/// <summary>The options panel's switch rows for the comfort options, each kept in the scene's <see cref="Comfort"/>.</summary>
public static class ComfortRows
{
    /// <summary>A switch showing the option <paramref name="get"/> reads; a press saves the options <paramref name="flip"/> makes.</summary>
    public static OptionRow Switch(string caption, Icon icon, string handlerName,
        Func<ComfortOptions, bool> get, Func<ComfortOptions, ComfortOptions> flip) =>
        OptionRow.Switch(caption, icon, handlerName,
            scene => get(Comfort.Of(scene).Options),
            scene =>
            {
                var comfort = Comfort.Of(scene);
                comfort.Set(flip(comfort.Options));
            });
}
