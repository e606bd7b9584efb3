using System.Runtime.InteropServices;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Hands the shapes batched so far to GL every few thousand shapes, where GL draws in software. Mesa's
/// software GL sorts a frame's triangles into tiles as they come and fills the pixels, on all its threads,
/// only once the work is flushed: a crowded frame handed over in parts has its first parts filled while
/// the game still builds the rest, instead of all of it after. A graphics card starts on its own.
/// </summary>
internal sealed partial class SoftwareGlHandOff
{
    /// <summary>Few enough flushes that each costs little; the lobby and a small arena need none.</summary>
    private const int ShapesAPart = 3000;

    private readonly bool software = OperatingSystem.IsLinux() && !Display.HasHardwareGl;
    private int shapes;

    /// <summary>Counts one more shape, handing the batch over when a part is full.</summary>
    public void Count()
    {
        if (!software || ++shapes < ShapesAPart) return;
        shapes = 0;
        Rlgl.DrawRenderBatchActive();
        glFlush();
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();
}
