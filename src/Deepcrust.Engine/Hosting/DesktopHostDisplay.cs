using System.Runtime.InteropServices;

namespace Deepcrust.Engine.Hosting;

/// <summary>What the desktop host asks of the machine's display before and while it runs.</summary>
public static class DesktopHostDisplay
{
    public const float DefaultDpi = 96f;

    /// <summary>
    /// Why no window can be opened, or null when a display is there. Without one SDL quietly draws
    /// into an 800x480 off-screen surface, so the host refuses to start instead.
    /// </summary>
    public static string? MissingDisplayReason(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var x11 = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        return string.IsNullOrWhiteSpace(x11) && string.IsNullOrWhiteSpace(wayland)
            ? "No display: set DISPLAY or run under xvfb-run"
            : null;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayDpi(int displayIndex, out float diagonal, out float horizontal, out float vertical);

    /// <summary>The display's dots per inch as SDL reports them, or 96 when SDL cannot tell.</summary>
    public static float QueryDpi(int displayIndex = 0)
    {
        try
        {
            var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
            if (!NativeLibrary.TryLoad("libSDL2-2.0.so.0", assembly, null, out var sdl)
                && !NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "libSDL2-2.0.so.0"), out sdl))
                return DefaultDpi;
            if (!NativeLibrary.TryGetExport(sdl, "SDL_GetDisplayDPI", out var address)) return DefaultDpi;
            var call = Marshal.GetDelegateForFunctionPointer<GetDisplayDpi>(address);
            if (call(displayIndex, out _, out var horizontal, out var vertical) != 0) return DefaultDpi;
            var dpi = (horizontal + vertical) / 2f;
            return dpi is >= 50f and <= 1000f ? dpi : DefaultDpi;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or MarshalDirectiveException)
        {
            return DefaultDpi;
        }
    }
}
