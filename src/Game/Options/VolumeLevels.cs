using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Options;

/// <summary>The options' three volume sliders, each in percent. Saved with the other settings, not with the progress.</summary>
public readonly record struct VolumeLevels(int Master, int Music, int Effects)
{
    public const int Top = 100;

    /// <summary>How far a key press moves a slider.</summary>
    public const int Step = 10;

    public static readonly VolumeLevels Default = new(Top, Top, Top);

    public AudioLevels Heard => new(Master / (float)Top, Music / (float)Top, Effects / (float)Top);

    public int this[VolumeChannel channel] => channel switch
    {
        VolumeChannel.Master => Master,
        VolumeChannel.Music => Music,
        _ => Effects,
    };

    /// <summary>These levels with <paramref name="channel"/> at <paramref name="percent"/> (kept within 0..100).</summary>
    public VolumeLevels With(VolumeChannel channel, int percent)
    {
        int p = Math.Clamp(percent, 0, Top);
        return channel switch
        {
            VolumeChannel.Master => this with { Master = p },
            VolumeChannel.Music => this with { Music = p },
            _ => this with { Effects = p },
        };
    }
}

/// <summary>One of the three volume sliders.</summary>
public enum VolumeChannel
{
    Master,
    Music,
    Effects,
}
