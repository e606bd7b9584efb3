using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Options;

/// <summary>The comfort switches a scene draws with; a scene without its own draws with the defaults.</summary>
public sealed class Comfort(ComfortOptions? options = null) : Kept<ComfortOptions>(options ?? ComfortOptions.Default)
{
    /// <summary>The switches <paramref name="scene"/> draws with; a scene without its own gets one to keep.</summary>
    public static Comfort Of(Scene scene) => In(scene, () => new Comfort());
}
