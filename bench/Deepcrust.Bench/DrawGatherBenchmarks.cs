using BenchmarkDotNet.Attributes;
using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Bench;

/// <summary>
/// Gathering and sorting one frame, handed to a renderer that reads and drops the commands, with a handful of interface sprites (some
/// of them clipped) beside the world. "grid": a flat grid of 1000 world sprites. "tileWindow": a
/// 15x11 tile window shaped like the game's, each tile a small tree of about 50 nodes (background,
/// ground, picture, behaviour slots, crack stages, decorations) of which most are inactive, the
/// window moved a little every frame as it follows the digger.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DrawGatherBenchmarks
{
    private const float Cell = 1.12f;
    private EngineRuntime _runtime = null!;
    private readonly SceneDrawer _drawer = new();
    private readonly DiscardingRenderer _renderer = new();
    private SpriteAtlas _atlas = null!;
    private Node? _window;
    private int _frame;

    [Params("grid", "tileWindow")]
    public string Shape { get; set; } = "grid";

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime();
        var builder = new AtlasBuilder();
        var image = new RasterImage(128, 128);
        for (var i = 0; i < 4; i++) builder.Add("tile" + i, image, pixelsPerUnit: 128 / Cell);
        _atlas = builder.Build("bench");

        new Node(_runtime, "Camera").AddComponent(new WorldCamera { OrthographicSize = 4.2f });
        if (Shape == "grid") BuildGrid(1000);
        else BuildTileWindow(15, 11);

        var ui = new Node(_runtime, "UI Root");
        ui.AddComponent<InterfaceCamera>();
        var list = new Node(_runtime, "List", ui);
        list.AddComponent(new ClipRect { Size = new Vector2(400, 300) });
        for (var i = 0; i < 60; i++)
        {
            var row = new Node(_runtime, "Row" + i, list) { LocalPosition = new Vector3(0, 150 - i * 20, 0) };
            row.AddComponent(new SpriteRenderer { Frame = _atlas.Get("tile0"), Size = new Vector2(380, 18), SortingLayer = 1 });
        }
    }

    private void BuildGrid(int tiles)
    {
        var grid = new Node(_runtime, "Tiles");
        const int columns = 25;
        for (var i = 0; i < tiles; i++)
        {
            var tile = new Node(_runtime, "Tile" + i, grid)
            {
                LocalPosition = new Vector3((i % columns - columns / 2) * Cell, (i / columns - 10) * Cell, 0),
            };
            tile.AddComponent(new SpriteRenderer { Frame = _atlas.Get("tile" + i % 4), Depth = i % 3 });
        }
    }

    private void BuildTileWindow(int columns, int rows)
    {
        _window = new Node(_runtime, "TileWindow");
        for (var y = 0; y < rows; y++)
        for (var x = 0; x < columns; x++)
        {
            var field = new Node(_runtime, "Field", _window)
            {
                LocalPosition = new Vector3((x - columns / 2) * Cell, (rows / 2 - y) * Cell, 0),
            };
            Sprite(new Node(_runtime, "background", field) { LocalPosition = new Vector3(Cell / 2, -Cell / 2, 0) }, 0, 0);
            Sprite(new Node(_runtime, "baseLayer", field), 0, 1).Node.SetActive(false);
            var inside = new Node(_runtime, "inside", field);
            Sprite(new Node(_runtime, "ground", inside), 1, 0);
            Sprite(new Node(_runtime, "groundPicture", inside), 1, 1);
            var special = new Node(_runtime, "special", inside);
            for (var slot = 0; slot < 22; slot++)
            {
                var node = new Node(_runtime, "slot_" + slot, special);
                Sprite(node, 2, 0);
                if (slot % 7 == 0) Sprite(new Node(_runtime, "overlay", node), 2, 1).Node.SetActive(false);
                // Now and then a tile shows one of its behaviours.
                node.SetActive((x + y * columns) % 9 == 0 && slot == (x + y) % 22);
            }
            var cracks = new Node(_runtime, "cracks", inside);
            for (var stage = 0; stage < 12; stage++) Sprite(new Node(_runtime, "crack" + stage, cracks), 3, stage).Node.SetActive(false);
            new Node(_runtime, "collisions", field);
            new Node(_runtime, "fallingChecker", field);
            var decorations = new Node(_runtime, "decorations", field);
            for (var i = 0; i < 6; i++)
            {
                var decoration = new Node(_runtime, "decoration" + i, decorations)
                {
                    LocalPosition = new Vector3(0, i % 2 == 0 ? Cell / 2 : -Cell / 2, 0),
                };
                Sprite(decoration, 4, i % 2);
                decoration.SetActive((x * 3 + y + i) % 11 == 0);
            }
        }
    }

    private SpriteRenderer Sprite(Node node, int layer, int depth) =>
        node.AddComponent(new SpriteRenderer { Frame = _atlas.Get("tile" + depth % 4), SortingLayer = layer, Depth = depth });

    [Benchmark]
    public int GatherFrame()
    {
        if (_window != null)
        {
            // The window follows the digger: a small step every frame, back and forth.
            _frame++;
            _window.LocalPosition = new Vector3(MathF.Sin(_frame * 0.01f) * 0.5f, 0, 0);
        }
        _drawer.Draw(_runtime, _renderer);
        return _renderer.Commands;
    }
}
