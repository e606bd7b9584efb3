using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Bench;

/// <summary>
/// The moment a program's first frame reaches the screen, seen from outside: the X server reports damage to
/// a window whenever something is drawn into it, and the swap of a program's first frame is the first drawing
/// into its window (which is created hidden and has no background to paint when shown). Watches the display
/// for new top-level windows and asks for damage reports on each; the first report is the first frame.
/// Needs X11's damage extension, which GL's own X client library relies on.
/// </summary>
internal sealed unsafe partial class FirstPaint
{
    private const string Damage = "libXdamage.so.1";
    private const long SubstructureNotifyMask = 1L << 19;
    private const int CreateNotify = 16;
    private const int DamageNotify = 0;
    private const int ReportNonEmpty = 3;

    // A created window's id sits after its parent's in the event.
    private const int CreatedWindow = 40;

    private readonly nint display;
    private readonly int damageEvents;
    private readonly long t0;
    private readonly ManualResetEventSlim painted = new();
    private double firstMs = double.NaN;

    private FirstPaint(nint display, int damageEvents, long t0)
    {
        this.display = display;
        this.damageEvents = damageEvents;
        this.t0 = t0;
    }

    /// <summary>Starts watching, or null where there is no X display with the damage extension.</summary>
    /// <param name="t0">The <see cref="Stopwatch"/> timestamp the first frame's time is measured from.</param>
    public static FirstPaint? Watch(long t0)
    {
        try
        {
            nint display = Xlib.XOpenDisplay(null);
            if (display == 0) return null;
            if (XDamageQueryExtension(display, out int eventBase, out _) == 0)
            {
                Xlib.XCloseDisplay(display);
                return null;
            }
            // A window gone before it is watched, or one that cannot be drawn into, is no error here.
            XSetErrorHandler(&IgnoreError);
            Xlib.XSelectInput(display, Xlib.XDefaultRootWindow(display), SubstructureNotifyMask);
            Xlib.XSync(display, 0);
            var watch = new FirstPaint(display, eventBase + DamageNotify, t0);
            new Thread(watch.Run) { IsBackground = true, Name = "first paint" }.Start();
            return watch;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Milliseconds from t0 to the first frame, waiting up to <paramref name="timeoutMs"/> for it; NaN when none came.</summary>
    public double FirstFrameMs(int timeoutMs) => painted.Wait(timeoutMs) ? firstMs : double.NaN;

    // Only this thread speaks on the connection once watching has started; it is left open for the process's life.
    private void Run()
    {
        byte* e = stackalloc byte[Xlib.EventSize];
        while (true)
        {
            Xlib.XNextEvent(display, (nint)e);
            int type = *(int*)e;
            if (type == CreateNotify)
            {
                XDamageCreate(display, *(nint*)(e + CreatedWindow), ReportNonEmpty);
                Xlib.XFlush(display);
            }
            else if (type == damageEvents)
            {
                firstMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                painted.Set();
                return;
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(Xlib.Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(Damage)]
    private static partial int XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [LibraryImport(Damage)]
    private static partial nint XDamageCreate(nint display, nint drawable, int level);
}
