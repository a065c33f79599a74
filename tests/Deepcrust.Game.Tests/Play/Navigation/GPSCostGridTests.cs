using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Navigation;

public class GPSCostGridTests
{
    // A fresh run of the game for each test (the dig rules ask the run's player state).
    private readonly GameContext run = TestRun.freshContext();

    [Theory]
    [InlineData(MineralType.MineralEmpty, 10, 1f)]
    [InlineData(MineralType.MineralBaseEmpty, 3, 1f)]
    [InlineData(MineralType.MineralWoodenTree, 10, 1f)]
    [InlineData(MineralType.MineralChest, 3, 1f)]
    [InlineData(MineralType.MineralDeath, 10, 1f)]
    [InlineData(MineralType.MineralGroundOnly_2, 10, 15f)] // diggable, below the digger
    [InlineData(MineralType.MineralGroundOnly_2, 5, 15f)] // diggable, in the digger's row
    [InlineData(MineralType.MineralGroundOnly_2, 4, 999_999f)] // diggable, but above the digger
    [InlineData(MineralType.Mineral_Treasure_0, 10, 15f)]
    [InlineData(MineralType.MineralStone_0, 10, 999_999f)] // no drill passes stone
    [InlineData(MineralType.MineralImmortal_Base, 10, 999_999f)]
    [InlineData(MineralType.MineralImmortal, 10, 100_000_000f)]
    [InlineData(MineralType.MineralImmortal2, 10, 100_000_000f)]
    public void Open_cells_are_cheapest_then_cells_to_dig_at_or_below_the_digger_then_the_rest(MineralType kind, int row, float price)
    {
        TestRun.freshContext();
        StateContext.current.cellGate = new GroundGate(StateContext.current.cellGate, GameWorldHelper.isGroundNormalField);
        var cells = new byte[70 * 12];
        cells[7 + 70 * row] = (byte)kind;
        var diggable = new bool[256];
        for (var t = 0; t < 256; t++) diggable[t] = GUtils.userCanDig((MineralType)t);
        var world = new WorldSearchSnapshot(cells, 70, diggable, Array.Empty<WorldSearchSnapshot.BaseSpot>());

        var prices = GPSCostGrid.build(world, diggerRow: 5);
        Assert.Equal(price, prices[7 + 70 * row]);
    }
}
