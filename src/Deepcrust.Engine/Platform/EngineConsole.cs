namespace Deepcrust.Engine.Platform;

/// <summary>
/// The engine's own console (standard error by default). Tests replace the sink to read what was printed.
/// </summary>
public static class EngineConsole
{
    private static readonly object Gate = new();

    public static Action<string> Sink { get; set; } = line => Console.Error.WriteLine(line);

    /// <summary>When false nothing is printed (release builds).</summary>
    public static bool Enabled { get; set; } = true;

    public static void Log(string message) => Write(message);
    public static void Warning(string message) => Write("warning: " + message);
    public static void Error(string message) => Write("error: " + message);

    private static void Write(string line)
    {
        if (!Enabled) return;
        lock (Gate)
        {
            try { Sink(line); }
            catch { /* the console never throws to its caller */ }
        }
    }
}
