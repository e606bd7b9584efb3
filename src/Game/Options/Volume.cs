using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Options;

/// <summary>
/// The volume sliders a scene plays at. The host gives the scene one, loaded from its settings, and saves what
/// <see cref="Changed"/> reports; a scene without one plays at full volume. A slider being dragged is heard at
/// once and kept when let go, so a drag writes the settings once.
/// </summary>
public sealed class Volume
{
    private VolumeLevels kept;

    public Volume(VolumeLevels? levels = null) => Levels = kept = levels ?? VolumeLevels.Default;

    public VolumeLevels Levels { get; private set; }

    /// <summary>Raised when levels are kept that differ from those kept before, for the host to save them.</summary>
    public event Action<VolumeLevels>? Changed;

    /// <summary>Heard from the next frame on; not yet kept.</summary>
    public void Set(VolumeLevels levels) => Levels = levels;

    public void Keep()
    {
        if (Levels == kept) return;
        kept = Levels;
        Changed?.Invoke(kept);
    }

    /// <summary>The sliders of <paramref name="scene"/>; a scene without its own gets one to keep.</summary>
    public static Volume Of(Scene scene)
    {
        var volume = scene.Services.Get<Volume>();
        if (volume != null) return volume;
        volume = new Volume();
        scene.Services.With(volume);
        return volume;
    }
}
