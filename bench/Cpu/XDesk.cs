using System.Runtime.InteropServices;
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Bench;

/// <summary>
/// What a person at the display does for the CPU bench, through the X server: gives the focus to the
/// program's window (a window without it stands the game still) and presses a key now and then (a key
/// the lobby takes no command from, so its attract show waits). Xvfb has no window manager to do the first.
/// </summary>
internal sealed partial class XDesk : IDisposable
{
    private const int RevertToParent = 2;
    private const int IsViewable = 2;
    private const ulong ShiftKeysym = 0xffe1;

    private readonly nint display;

    private XDesk(nint display) => this.display = display;

    public static XDesk? Open()
    {
        nint display = Xlib.XOpenDisplay(null);
        return display == 0 ? null : new XDesk(display);
    }

    /// <summary>Gives the focus to the shown top-level window; false while there is none.</summary>
    public bool Focus()
    {
        if (XQueryTree(display, Xlib.XDefaultRootWindow(display), out _, out _, out nint children, out uint count) == 0) return false;
        bool focused = false;
        var attributes = new byte[256];
        for (int i = 0; i < count; i++)
        {
            nint window = Marshal.ReadIntPtr(children, i * nint.Size);
            if (XGetWindowAttributes(display, window, attributes) == 0 || MapState(attributes) != IsViewable) continue;
            XSetInputFocus(display, window, RevertToParent, 0);
            focused = true;
        }
        if (children != 0) XFree(children);
        Xlib.XSync(display, 0);
        return focused;
    }

    /// <summary>A press and release of the left Shift key in the focused window.</summary>
    public void PressShift()
    {
        byte key = XKeysymToKeycode(display, ShiftKeysym);
        XTestFakeKeyEvent(display, key, 1, 0);
        XTestFakeKeyEvent(display, key, 0, 0);
        Xlib.XFlush(display);
    }

    // Where XWindowAttributes keeps map_state on 64-bit Linux, after its six ints, visual, root, four ints,
    // two longs, save_under, colormap and map_installed.
    private static int MapState(byte[] attributes) => BitConverter.ToInt32(attributes, 92);

    public void Dispose() => Xlib.XCloseDisplay(display);

    [LibraryImport(Xlib.Library)]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport(Xlib.Library)]
    private static partial int XGetWindowAttributes(nint display, nint window, [Out] byte[] attributes);

    [LibraryImport(Xlib.Library)]
    private static partial int XSetInputFocus(nint display, nint window, int revertTo, nint time);

    [LibraryImport(Xlib.Library)]
    private static partial int XFree(nint data);

    [LibraryImport(Xlib.Library)]
    private static partial byte XKeysymToKeycode(nint display, ulong keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nint delay);
}
