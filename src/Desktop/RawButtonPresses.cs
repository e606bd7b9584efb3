using System.Runtime.InteropServices;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Counts mouse button presses as the X server reports them, on a connection of its own (XInput2 raw
/// events on the root window). raylib keeps only whether a button is down at each frame, so a touchpad's
/// tap-to-click, pressed and released between two frames, never shows there; these counts catch it.
/// Raw events come from every window: the host reads them only while the mouse is over its own and it
/// has the focus. Without X11 or XInput2 it counts nothing and the game runs as before.
/// </summary>
internal sealed class RawButtonPresses : IDisposable
{
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int RightButton = 3;

    // The cookie's fields of an event sit at fixed offsets on 64-bit Linux.
    private const int CookieExtension = 32;
    private const int CookieEvType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr buffer = Marshal.AllocHGlobal(Xlib.EventSize);

    private RawButtonPresses(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Opens the counter, or null where X11 or XInput2 is not there.</summary>
    public static RawButtonPresses? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = Xlib.XOpenDisplay(null);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (Xlib.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                Xlib.XCloseDisplay(display);
                return null;
            }
            var mask = new byte[4];
            mask[XiRawButtonPress >> 3] |= (byte)(1 << (XiRawButtonPress & 7));
            var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
            try
            {
                var eventMask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = mask.Length, Mask = handle.AddrOfPinnedObject() };
                XISelectEvents(display, Xlib.XDefaultRootWindow(display), ref eventMask, 1);
            }
            finally
            {
                handle.Free();
            }
            Xlib.XFlush(display);
            return new RawButtonPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left and right presses since the last call.</summary>
    public (int Left, int Right) Take()
    {
        int left = 0, right = 0;
        while (Xlib.XPending(display) > 0)
        {
            Xlib.XNextEvent(display, buffer);
            if (Marshal.ReadInt32(buffer) != GenericEvent || Marshal.ReadInt32(buffer, CookieExtension) != opcode) continue;
            if (!XGetEventData(display, buffer)) continue;
            if (Marshal.ReadInt32(buffer, CookieEvType) == XiRawButtonPress)
            {
                int button = Marshal.ReadInt32(Marshal.ReadIntPtr(buffer, CookieData), RawDetail);
                if (button == LeftButton) left++;
                else if (button == RightButton) right++;
            }
            XFreeEventData(display, buffer);
        }
        return (left, right);
    }

    public void Dispose()
    {
        Xlib.XCloseDisplay(display);
        Marshal.FreeHGlobal(buffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [DllImport(Xlib.Library)] private static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(Xlib.Library)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
