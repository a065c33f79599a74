using System.Runtime.InteropServices;

namespace Deepcrust.Engine.Platform;

/// <summary>
/// How the C library's allocator holds the memory the native libraries (Skia above all, as it
/// rasterises art on several threads at once) ask for. Left as it is, every thread that allocates gets
/// its own arena and keeps what it freed for later, so a first launch's rasterising stays resident long
/// after it is done (about 25 MB measured under Xvfb). Only glibc is told anything; elsewhere every
/// call does nothing.
/// </summary>
public static class NativeHeap
{
    // mallopt's parameter numbers in glibc's malloc.h.
    private const int M_ARENA_MAX = -8;

    /// <summary>Arenas the allocator may make in all: threads share them instead of each keeping its own.</summary>
    public const int ARENAS = 2;

    /// <summary>Lets native allocations share <see cref="ARENAS"/> arenas; call once, early, before the work that allocates starts.</summary>
    public static void ShareArenas() => Call(() => mallopt(M_ARENA_MAX, ARENAS));

    /// <summary>Gives the pages that freed native memory left in every arena back to the system.</summary>
    public static void GiveBackFreed() => Call(() => malloc_trim(0));

    private static void Call(Func<int> call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { call(); }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl): its allocator keeps no per-thread arenas to share or trim.
        }
    }

    [DllImport("libc")]
    private static extern int mallopt(int param, int value);

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
