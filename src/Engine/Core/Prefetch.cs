using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace ArenaBrawl.Engine;

/// <summary>
/// Asks the processor to start loading an object into its cache ahead of use. A crowd's components and
/// objects lie apart on the heap, and a walk that calls each one's step waits on every load in turn;
/// a hint a few items ahead overlaps those waits. Only a hint: an object the collector moves meanwhile
/// costs nothing but the hint.
/// </summary>
internal static class Prefetch
{
    private const int Line = 64;

    /// <summary>The start of the object; up to three cache lines (<paramref name="lines"/>) for a large one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? o, int lines = 1)
    {
        if (!Sse.IsSupported || o == null) return;
        // The object's first field, reached as a box of one byte would reach its value. No loop, so the
        // call folds into the walk that makes it.
        byte* start = (byte*)Unsafe.AsPointer(ref Unsafe.As<StrongBox<byte>>(o).Value);
        Sse.Prefetch0(start);
        if (lines > 1) Sse.Prefetch0(start + Line);
        if (lines > 2) Sse.Prefetch0(start + 2 * Line);
    }
}
