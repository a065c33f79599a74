using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework.Files;

/// <summary>
/// A fresh data folder for one test: the save path points at a temporary folder, the engine
/// console is captured, the log buffer is empty and the cipher uses its built-in pair. Disposing it
/// puts all of that back.
/// </summary>
public sealed class TempDataFolder : IDisposable
{
    private readonly List<string> _console = new();

    public TempDataFolder()
    {
        Path = Directory.CreateTempSubdirectory("deepcrust-files-").FullName + "/";
        // Inside a test that already runs a game the folder joins it; alone it makes a fresh run.
        Context = GameContext.current ?? TestRun.freshContext();
        TAVConst.gameSavePath = Path;
        TAVFilesUtils.clearLogBuffer();
        SaveCipher.useDefaults();
        EngineConsole.Enabled = true;
        EngineConsole.Sink = line => { lock (_console) _console.Add(line); };
    }

    /// <summary>The fresh game run whose save path is this folder.</summary>
    public GameContext Context { get; }

    /// <summary>The folder, ending in "/".</summary>
    public string Path { get; }

    public IReadOnlyList<string> Console
    {
        get { lock (_console) return _console.ToArray(); }
    }

    public string PathOf(string name) => Path + name;

    public void Dispose()
    {
        Context.Runtime.Activate();
        EngineConsole.Sink = line => System.Console.Error.WriteLine(line);
        SaveCipher.useDefaults();
        try { Directory.Delete(Path, true); } catch { /* best effort */ }
    }
}
