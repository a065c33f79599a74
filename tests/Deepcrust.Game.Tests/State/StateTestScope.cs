using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State;

/// <summary>
/// A run whose rules read this scope's own settings bag, with a clean log buffer, for one test; disposing
/// gives a joined run its settings back. <see cref="loadBuiltInTables"/> loads the shipped tables into <see cref="settings"/>.
/// </summary>
public sealed class StateTestScope : IDisposable
{
    public readonly TAVData settings = new();
    private readonly IGlobalSettings previousSettings;

    public StateTestScope()
    {
        // Inside a test that already runs a game the scope joins it; alone it makes a fresh run.
        Context = GameContext.current ?? TestRun.freshContext();
        reset();
        EngineConsole.Sink = _ => { };
        previousSettings = Context.state.settings;
        Context.state.settings = new FixedSettings(() => settings);
    }

    /// <summary>The fresh game run of this scope.</summary>
    public GameContext Context { get; }

    /// <summary>The log entries written since the scope began (or since <see cref="clearLog"/>).</summary>
    public string log => TAVFilesUtils.bufferedLog;

    public void clearLog() => TAVFilesUtils.clearLogBuffer();

    public StateTestScope loadBuiltInTables()
    {
        DataTablesLoader.loadRemoteSettingsInfo(settings);
        return this;
    }

    public CSVDataLoader loader() => new(settings);

    /// <summary>Loads one table text of the given kind.</summary>
    public bool load(CSVData kind, string json) => DataTablesLoader.loadRemoteJSONtoSettings(loader(), kind.ToString(), kind, json);

    public void Dispose()
    {
        Context.Runtime.Activate();
        Context.state.settings = previousSettings;
        reset();
        EngineConsole.Sink = line => Console.Error.WriteLine(line);
    }

    private static void reset()
    {
        TAVConst.isGameStarted = false;
        TAVFilesUtils.clearLogBuffer();
    }
}
