using System.Diagnostics;

namespace Deepcrust.Game.Framework;

/// <summary>How long the process has run, for the start-up figure in the log.</summary>
public static class StartupTiming
{
    /// <summary>Milliseconds since the process started (wall time).</summary>
    public static long millisecondsSinceLaunch()
    {
        try
        {
            using var process = Process.GetCurrentProcess();
            return (long)(DateTime.Now - process.StartTime).TotalMilliseconds;
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
