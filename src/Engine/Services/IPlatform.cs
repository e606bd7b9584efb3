namespace ArenaBrawl.Engine;

/// <summary>Facts about the machine the game runs on, and the few things it can ask of it.</summary>
public interface IPlatform
{
    /// <summary>The game view's width in screen pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>The height of the display the game view sits on.</summary>
    int DisplayHeight { get; }

    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>The system language by its English name ("English", "Korean").</summary>
    string SystemLanguage { get; }

    /// <summary>True where the platform has a back key (the phone's key; Escape on the desktop).</summary>
    bool HasBackKey { get; }

    /// <summary>The local clock as 100-nanosecond ticks since the start of year 1.</summary>
    long LocalTicks { get; }

    void Quit();

    /// <summary>Opens a web page in the system's browser; false when it could not be (the reason goes to the log).</summary>
    bool OpenUrl(string url);

    void Log(string message);
}
