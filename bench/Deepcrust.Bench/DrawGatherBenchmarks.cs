using BenchmarkDotNet.Attributes;
using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Bench;

/// <summary>
/// Gathering and sorting one frame into the null renderer: a tile-window-sized grid of world sprites
/// under the world camera plus a handful of interface sprites, some of them clipped.
/// </summary>
[MemoryDiagnoser]
public class DrawGatherBenchmarks
{
    private EngineRuntime _runtime = null!;
    private readonly SceneDrawer _drawer = new();
    private readonly NullRenderer _renderer = new();

    [Params(1000)]
    public int Tiles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime();
        var builder = new AtlasBuilder();
        var image = new RasterImage(128, 128);
        for (var i = 0; i < 4; i++) builder.Add("tile" + i, image, pixelsPerUnit: 128 / 1.12f);
        var atlas = builder.Build("bench");

        new Node(_runtime, "Camera").AddComponent(new WorldCamera { OrthographicSize = 4.2f });
        var grid = new Node(_runtime, "Tiles");
        const int columns = 25;
        for (var i = 0; i < Tiles; i++)
        {
            var tile = new Node(_runtime, "Tile" + i, grid)
            {
                LocalPosition = new Vector3((i % columns - columns / 2) * 1.12f, (i / columns - 10) * 1.12f, 0),
            };
            tile.AddComponent(new SpriteRenderer { Frame = atlas.Get("tile" + i % 4), Depth = i % 3 });
        }

        var ui = new Node(_runtime, "UI Root");
        ui.AddComponent<InterfaceCamera>();
        var list = new Node(_runtime, "List", ui);
        list.AddComponent(new ClipRect { Size = new Vector2(400, 300) });
        for (var i = 0; i < 60; i++)
        {
            var row = new Node(_runtime, "Row" + i, list) { LocalPosition = new Vector3(0, 150 - i * 20, 0) };
            row.AddComponent(new SpriteRenderer { Frame = atlas.Get("tile0"), Size = new Vector2(380, 18), SortingLayer = 1 });
        }
    }

    [Benchmark]
    public int GatherFrame()
    {
        _drawer.Draw(_runtime, _renderer);
        return _drawer.LastCommandCount;
    }
}
