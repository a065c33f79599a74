using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Tests.State;

/// <summary>
/// Empty game data, default state hooks and a clean log buffer for one test; disposing puts the
/// process-wide state back. <see cref="loadBuiltInTables"/> loads the shipped tables into <see cref="settings"/>.
/// </summary>
public sealed class StateTestScope : IDisposable
{
    public readonly TAVData settings = new();

    public StateTestScope()
    {
        reset();
        EngineConsole.Sink = _ => { };
        StateHooks.settings = () => settings;
    }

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
        reset();
        EngineConsole.Sink = line => Console.Error.WriteLine(line);
    }

    private static void reset()
    {
        TAVConst.isGameStarted = false;
        GameData.clearLoadedTables();
        StateHooks.reset();
        DataTablesLoader.remoteConfigString = _ => null;
        TAVFilesUtils.clearLogBuffer();
    }
}
