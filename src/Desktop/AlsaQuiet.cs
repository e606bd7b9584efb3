using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The sound library opens ALSA on Linux, and ALSA prints a few dozen lines of its own to stderr on a machine
/// without a sound card before the game can say it once. ALSA's error hook is pointed at a handler that drops
/// them; the game's own line ("No audio device found") still tells the player.
/// </summary>
internal static unsafe class AlsaQuiet
{
    /// <summary>Silences ALSA's error lines; a system without ALSA has nothing to silence.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    // ALSA calls it as a C function with a format's arguments after these; they are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
