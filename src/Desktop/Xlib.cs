using System.Runtime.InteropServices;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The X11 client calls the desktop's own connections to the display share: the display check, the raw
/// mouse presses and the start-up bench's watch for a first frame. Each opens a connection of its own.
/// </summary>
internal static partial class Xlib
{
    public const string Library = "libX11.so.6";

    /// <summary>An XEvent is a union of 24 longs.</summary>
    public const int EventSize = 192;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    public static partial nint XDefaultRootWindow(nint display);

    /// <returns>Non-zero when the server has the extension.</returns>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    public static partial int XSelectInput(nint display, nint window, long mask);

    [LibraryImport(Library)]
    public static partial int XFlush(nint display);

    [LibraryImport(Library)]
    public static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    public static partial int XPending(nint display);

    /// <param name="e">Room for one event, <see cref="EventSize"/> bytes.</param>
    [LibraryImport(Library)]
    public static partial int XNextEvent(nint display, nint e);
}
