using BenchmarkDotNet.Attributes;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Rendering;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Bench;

/// <summary>
/// Bytes allocated per frame of steady play (the aim is none): one invocation is one frame of the real
/// game scene at 1280x720, its update and its drawing gathered for the window, with the digger driving
/// to and fro along its tunnel, digging down a column, or standing while the display ticks. Read the
/// "Allocated" column; the times are the headless frame's.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameAllocationBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly SceneDrawer _drawer = new() { CullHidden = true };
    private readonly DiscardingRenderer _renderer = new();
    private string _data = "";
    private int _frame;

    [Params("drive", "dig", "display")]
    public string Mode { get; set; } = "drive";

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("deepcrust-bench-").FullName;
        _host = GameSceneBenchmarks.StartGameScene(_data);
        _host.Runtime.Screen.Resize(1280, 720);
        // A few seconds of the mode first, so what a frame makes once (a new row of tiles, the first
        // dig's effects) is made before the measured frames.
        for (var i = 0; i < 300; i++) Frame();
    }

    [Benchmark]
    public int Frame()
    {
        var input = DiggerInputManager.input!;
        _frame++;
        switch (Mode)
        {
            case "drive":
                var right = _frame / 240 % 2 == 0;
                input.simulateRightArrow(right);
                input.simulateLeftArrow(!right);
                break;
            case "dig":
                input.simulateDownArrow(true);
                break;
        }
        _host.Step();
        _drawer.Draw(_host.Runtime, _renderer);
        return _renderer.Commands;
    }

    [GlobalCleanup]
    public void Cleanup() => GameSceneBenchmarks.StopGameScene(_data);
}
