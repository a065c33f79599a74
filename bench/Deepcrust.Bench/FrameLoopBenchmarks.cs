using BenchmarkDotNet.Attributes;
using Deepcrust.Engine;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Bench;

/// <summary>
/// The headless frame loop's own cost per frame with no game content: a few hundred nodes in a
/// shallow tree, each with a component that does next to nothing in Update and FixedUpdate.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(300)]
    public int Nodes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new EngineRuntime();
        _host = new HeadlessHost(runtime);
        const int perRoot = 30;
        Node? root = null;
        for (var i = 0; i < Nodes; i++)
        {
            if (i % perRoot == 0) root = new Node(runtime, "Root" + i / perRoot);
            var node = new Node(runtime, "Node" + i, root) { LocalPosition = new Vector3(i % perRoot, i / perRoot, 0) };
            node.AddComponent<Spinner>();
        }
        _host.Steps(2); // Start has run for everything
    }

    [Benchmark]
    public void Step() => _host.Step();

    private sealed class Spinner : Component
    {
        private int _fixedSteps;

        protected override void Update() => Node.Rotation += Runtime.Time.DeltaTime;

        protected override void FixedUpdate() => _fixedSteps++;
    }
}
