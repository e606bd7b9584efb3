using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Options;

/// <summary>The options panel's volume sliders, each kept in the scene's <see cref="Volume"/>.</summary>
public static class VolumeRows
{
    /// <summary>Room for the track: wider than a switch.</summary>
    private const float SliderWidth = 300;

    public static readonly OptionRow Master = Slider("MASTER", Icon.Sound, "Click_Button_Master_Volume", VolumeChannel.Master);
    public static readonly OptionRow Music = Slider("MUSIC", Icon.None, "Click_Button_Music_Volume", VolumeChannel.Music);
    public static readonly OptionRow Effects = Slider("EFFECTS", Icon.Fist, "Click_Button_Effects_Volume", VolumeChannel.Effects);

    private static OptionRow Slider(string caption, Icon icon, string handlerName, VolumeChannel channel) =>
        new(caption, icon, handlerName, (o, _) => o.AddComponent(new VolumeSlider(channel)).Click)
        {
            Art = _ => new SliderArt(icon),
            ControlWidth = SliderWidth,
        };
}
