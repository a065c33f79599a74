namespace Deepcrust.Engine.Platform;

/// <summary>
/// The engine's own console (standard error by default). Tests replace the sink to read what was printed.
/// The sink and the switch follow the flow of execution that set them (threads started from it see
/// them too), so tests running side by side each read their own lines.
/// </summary>
public static class EngineConsole
{
    private static readonly object Gate = new();
    private static readonly Action<string> StandardError = line => Console.Error.WriteLine(line);
    private static readonly AsyncLocal<Action<string>?> _sink = new();
    private static readonly AsyncLocal<bool?> _enabled = new();

    public static Action<string> Sink
    {
        get => _sink.Value ?? StandardError;
        set => _sink.Value = value;
    }

    /// <summary>When false nothing is printed (release builds).</summary>
    public static bool Enabled
    {
        get => _enabled.Value ?? true;
        set => _enabled.Value = value;
    }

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
