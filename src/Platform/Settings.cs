using ArenaBrawl.Engine;

namespace ArenaBrawl.Platform;

/// <summary>The window the desktop host opens; a null size means the host's own choice.</summary>
public sealed record WindowSettings(int? Width, int? Height, bool Fullscreen)
{
    public static readonly WindowSettings Default = new(null, null, false);
}

/// <summary>The comfort switches of the options panel: screen shake, reduced flashes, damage numbers.</summary>
public sealed record ComfortSettings(bool ScreenShake = true, bool ReducedFlashes = false, bool DamageNumbers = true)
{
    public static readonly ComfortSettings Default = new();
}

/// <summary>Everything the optional settings file can set.</summary>
public sealed record Settings(DeploymentSettings Deployment, WindowSettings Window)
{
    public static readonly Settings Default = new(DeploymentSettings.Default, WindowSettings.Default);

    public ComfortSettings Comfort { get; init; } = ComfortSettings.Default;
}
