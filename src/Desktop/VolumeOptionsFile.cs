using ArenaBrawl.Game.Options;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>The volume sliders between the game and the settings file.</summary>
internal static class VolumeOptionsFile
{
    public static VolumeLevels ToGame(VolumeSettings s) => new(s.Master, s.Music, s.Effects);

    public static VolumeSettings ToSettings(VolumeLevels v) => new(v.Master, v.Music, v.Effects);
}
