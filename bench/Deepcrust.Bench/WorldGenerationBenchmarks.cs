using BenchmarkDotNet.Attributes;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;

namespace Deepcrust.Bench;

/// <summary>
/// Generating a complete 70 × 4000 world (caves, bases, fill, special elements) for each world, with
/// 50 puzzle pieces to hide (the most a world holds). The goal is a median under 20 ms per world.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WorldGenerationBenchmarks
{
    [Params(World.ice, World.cloud, World.jungle)]
    public World world;

    private readonly WorldGenerationSettings settings = new() { puzzlePartsToPlace = 50 };

    [Benchmark]
    public SaveWorldV2? generateWorld() => WorldRandomizerUtils.newGame(world, 4, new RandomSource(1234), settings);
}
