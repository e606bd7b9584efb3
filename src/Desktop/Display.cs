namespace ArenaBrawl.Desktop;

/// <summary>
/// Whether a window can be opened at all: raylib crashes inside its window set-up when there is no
/// display to talk to, so the host asks first.
/// </summary>
internal static class Display
{
    public static bool IsAvailable(out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // This raylib build speaks X11 only; under Wayland it needs XWayland, which sets DISPLAY.
            reason = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display: DISPLAY is not set. Start the game from a desktop session, or under Xvfb (xvfb-run)."
                : "No X display: WAYLAND_DISPLAY is set but DISPLAY is not. The game needs XWayland.";
            return false;
        }
        try
        {
            nint connection = Xlib.XOpenDisplay(null);
            if (connection == 0)
            {
                reason = $"No display: cannot connect to the X display '{display}'.";
                return false;
            }
            bool forcedSoftware = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0";
            HasHardwareGl = !forcedSoftware && (Has(connection, "DRI3") || Has(connection, "DRI2") || Has(connection, "NV-GLX"));
            // Held until the window has its own: an X server whose last client leaves starts over, and the window
            // would wait for that (on a virtual screen with no other client, such as Xvfb's).
            probe = connection;
            return true;
        }
        catch (DllNotFoundException)
        {
            reason = "No display: the X11 client library (libX11.so.6) is not installed.";
            return false;
        }
    }

    /// <summary>
    /// Whether GL will draw on a graphics card, as learnt by <see cref="IsAvailable"/>: an X server offers
    /// direct rendering to one through DRI (or NVIDIA's own GLX); without it, or when Mesa is told to, GL
    /// falls back to drawing in software. Asked on the one connection that check makes, because raylib's
    /// window set-up crashes now and then after a second early connection.
    /// </summary>
    public static bool HasHardwareGl { get; private set; } = !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD();

    private static nint probe;

    /// <summary>Closes the connection <see cref="IsAvailable"/> made, once the window is open (or failed to open).</summary>
    public static void Release()
    {
        if (probe == 0) return;
        _ = Xlib.XCloseDisplay(probe);
        probe = 0;
    }

    private static bool Has(nint connection, string extension) => Xlib.XQueryExtension(connection, extension, out _, out _, out _) != 0;
}
