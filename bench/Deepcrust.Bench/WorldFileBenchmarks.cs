using BenchmarkDotNet.Attributes;
using Deepcrust.Engine;
using Deepcrust.Game;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;

namespace Deepcrust.Bench;

/// <summary>
/// The world file: 70 × 4000 cells written as a byte-array stream at every save of the game. The
/// copy of the cells is what the main thread pays per save (a quarter of a megabyte copied under
/// the world-grid lock into a pooled buffer: it should allocate nothing and stay far below 1 ms);
/// the write runs on the world file's worker, the read at start-up.
/// </summary>
[MemoryDiagnoser]
public class WorldFileBenchmarks
{
    private string _folder = null!;
    private SaveWorldV2 _world = null!;
    private byte[] _cells = null!;
    private WorldFileWriter _writer = null!;
    private string _path = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameComposition.createContext(new EngineRuntime());
        _folder = Directory.CreateTempSubdirectory("deepcrust-bench-").FullName;
        TAVConst.gameSavePath = _folder + "/";
        TAVFilesUtils.createFolder(TAVConst.gameSavePath + "saves");
        _cells = new byte[SaveWorldV2.MAX_WIDTH * SaveWorldV2.MAX_HEIGHT];
        new Random(11).NextBytes(_cells);
        _world = new SaveWorldV2 { worldArray = _cells };
        _writer = new WorldFileWriter();
        _path = PlayerController.worldFilePath;
        _writer.writeNow(_cells, _path);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>Main thread: the copy of the cells a save hands to the worker (and its buffer going back to the pool once written).</summary>
    [Benchmark]
    public int MainThreadCopy()
    {
        var copy = PlayerController.get().takeCellsCopy(_world)!;
        PlayerController.get().worldFileWriter.recycle(copy);
        return copy.Length;
    }

    /// <summary>Worker: the byte-array stream, the temp file, flush and rename, under the file lock.</summary>
    [Benchmark]
    public int WorkerWrite()
    {
        _writer.writeNow(_cells, _path);
        return _writer.writtenCount;
    }

    /// <summary>Start-up: the file read and its byte-array stream decoded.</summary>
    [Benchmark]
    public int LoadAtStart() => TAVFilesUtils.LoadFastBinary(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER)!.Length;
}
