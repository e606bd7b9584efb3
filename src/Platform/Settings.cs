using ArenaBrawl.Engine;

namespace ArenaBrawl.Platform;

/// <summary>The window the desktop host opens; a null size or place means the host's own choice.</summary>
public sealed record WindowSettings(int? Width, int? Height, bool Fullscreen, int? X = null, int? Y = null)
{
    public static readonly WindowSettings Default = new(null, null, false);
}

/// <summary>Keys bound afresh, by action name ("guard") to key names ("F"); actions not named keep their keys.</summary>
public sealed record KeySettings(IReadOnlyDictionary<string, IReadOnlyList<string>> Rebound)
{
    public static readonly KeySettings Default = new(new Dictionary<string, IReadOnlyList<string>>());
}

/// <summary>The comfort switches of the options panel: screen shake, reduced flashes, damage numbers.</summary>
public sealed record ComfortSettings(bool ScreenShake = true, bool ReducedFlashes = false, bool DamageNumbers = true)
{
    public static readonly ComfortSettings Default = new();
}

/// <summary>The frames of the window: the frame-rate readout, vsync, and the frame cap (0: the display's refresh rate).</summary>
public sealed record FrameSettings(bool ShowFps = false, bool Vsync = true, int FrameCap = 0)
{
    public static readonly FrameSettings Default = new();
}

/// <summary>The first-run hints already shown once: the first start's pointer to the manual, the first mirror loss's tip.</summary>
public sealed record HintSettings(bool FirstStart = false, bool MirrorLoss = false)
{
    public static readonly HintSettings Default = new();
}

/// <summary>The world boards: the server's address ("" for none: no traffic) and whether the player turned ONLINE on.</summary>
public sealed record OnlineSettings(string Server = "", bool Enabled = false)
{
    public static readonly OnlineSettings Default = new();
}

/// <summary>Everything the optional settings file can set.</summary>
public sealed record Settings(DeploymentSettings Deployment, WindowSettings Window, KeySettings? Keys = null, bool MovePreview = true)
{
    public static readonly Settings Default = new(DeploymentSettings.Default, WindowSettings.Default);

    public KeySettings KeyBindings => Keys ?? KeySettings.Default;

    public ComfortSettings Comfort { get; init; } = ComfortSettings.Default;

    public FrameSettings Frames { get; init; } = FrameSettings.Default;

    public HintSettings HintsShown { get; init; } = HintSettings.Default;

    public VolumeSettings Volume { get; init; } = VolumeSettings.Default;

    public OnlineSettings Online { get; init; } = OnlineSettings.Default;
}
