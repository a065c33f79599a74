using BenchmarkDotNet.Attributes;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Rendering;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Bench;

/// <summary>
/// Gathering the draw commands of the real game scene (tile window, digger, scenery, display) at
/// 1280x720, handed to a renderer that reads and drops them. "Gather": the same frame drawn again, nothing moved. "DriveAndGather": a
/// frame of the digger driving along its tunnel, then its gathering; less <see cref="GameSceneBenchmarks"/>'
/// drive frame, that is what drawing a moving frame costs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameSceneDrawBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly SceneDrawer _drawer = new();
    private readonly DiscardingRenderer _renderer = new();
    private string _data = "";
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("deepcrust-bench-").FullName;
        _host = GameSceneBenchmarks.StartGameScene(_data);
        _host.Runtime.Screen.Resize(1280, 720);
        _host.Step();
        _drawer.Draw(_host.Runtime, _renderer);
        Console.WriteLine($"// Game scene gathering: {_drawer.LastCommandCount} commands");
    }

    [Benchmark]
    public int Gather()
    {
        _drawer.Draw(_host.Runtime, _renderer);
        return _drawer.LastCommandCount;
    }

    [Benchmark]
    public int DriveAndGather()
    {
        var input = DiggerInputManager.input!;
        _frame++;
        var right = _frame / 240 % 2 == 0;
        input.simulateRightArrow(right);
        input.simulateLeftArrow(!right);
        _host.Step();
        _drawer.Draw(_host.Runtime, _renderer);
        return _drawer.LastCommandCount;
    }

    [GlobalCleanup]
    public void Cleanup() => GameSceneBenchmarks.StopGameScene(_data);
}
