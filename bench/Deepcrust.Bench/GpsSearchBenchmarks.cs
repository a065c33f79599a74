using Deepcrust.Engine;
using Deepcrust.Game;
using BenchmarkDotNet.Attributes;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;

namespace Deepcrust.Bench;

/// <summary>
/// The dearest GPS searches over a generated 70 × 4000 ice world. The route from the surface to the
/// deepest base copies the world, prices it and runs A* across nearly all of its rows. The stuck test
/// from the bottom row toward the surface base has no cheap way up, so A* expands practically every
/// cell before it answers: the worst case a search can take. The goal is a median under 100 ms for each,
/// so a search stays well inside the compass's half-second tick and the digger's 5 s stuck timeout.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GpsSearchBenchmarks
{
    private SaveWorldV2 world = null!;
    private WorldSearchSnapshot snapshot = null!;
    private int deepestBaseX, deepestBaseRow;

    [GlobalSetup]
    public void setUp()
    {
        // Plain ground is diggable once the cell gate's kinds are known, as in the running game.
        GameComposition.createContext(new EngineRuntime());
        StateContext.current.cellGate = new WorldCellGate();
        world = WorldRandomizerUtils.newGame(World.ice, 4, new RandomSource(1234), new WorldGenerationSettings())
                ?? throw new InvalidOperationException("No world generated");
        snapshot = WorldSearchSnapshot.take(world);
        var deepest = world.getBases().OrderByDescending(b => b.baseTeleportY).First();
        deepestBaseX = deepest.baseTeleportX;
        deepestBaseRow = deepest.baseTeleportY;
    }

    [Benchmark]
    public int routeFromTheSurfaceToTheDeepestBase()
    {
        var copy = WorldSearchSnapshot.take(world);
        var prices = GPSCostGrid.build(copy, 0);
        var result = GPSGenerator.withFinder(copy, finder =>
            finder.findPath(prices, 27, 0, deepestBaseX, deepestBaseRow, GPSGenerator.DEFAULT_NODE_BUDGET));
        return result.path.Count;
    }

    [Benchmark]
    public bool stuckTestFromTheBottomRow() =>
        GPSGenerator.generatePathToTopIfWeAreStuck(snapshot, WorldRandomizerUtils.SURFACE_BASE_X, 0, 60, SaveWorldV2.MAX_HEIGHT - 2, null);
}
