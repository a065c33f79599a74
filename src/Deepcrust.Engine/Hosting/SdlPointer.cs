using System.Runtime.InteropServices;

namespace Deepcrust.Engine.Hosting;

/// <summary>
/// The pointer's place in the window as the window's own event queue last reported it. MonoGame's mouse
/// state reads the pointer only while the window has the mouse's focus, which X11 takes away while a
/// button is held (the press grabs the pointer), so a drag would stand still at the point it began;
/// SDL's own state follows every motion event, held button or not. Absent (no SDL in the process), the
/// host keeps MonoGame's reading.
/// </summary>
internal static class SdlPointer
{
    private const string LIBRARY = "libSDL2-2.0.so.0";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetMouseStateFn(out int x, out int y);

    private static readonly GetMouseStateFn? GetMouseState = load();

    /// <summary>The pointer in window pixels; false when SDL cannot be reached.</summary>
    public static bool TryGetPosition(out int x, out int y)
    {
        x = y = 0;
        if (GetMouseState == null) return false;
        GetMouseState(out x, out y);
        return true;
    }

    private static GetMouseStateFn? load()
    {
        foreach (var path in new[] { LIBRARY, Path.Combine(AppContext.BaseDirectory, LIBRARY) })
            if (NativeLibrary.TryLoad(path, out var handle) && NativeLibrary.TryGetExport(handle, "SDL_GetMouseState", out var export))
                return Marshal.GetDelegateForFunctionPointer<GetMouseStateFn>(export);
        return null;
    }
}
