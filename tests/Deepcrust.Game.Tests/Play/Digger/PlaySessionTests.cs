/*
 * Plays one mining trip from digging to selling through the real game scene, moving the digger
 * only with held keys. The host's world gets four minerals under the start column before the scene
 * loads; the test then digs them out, flies back and lets the base trade. Each phase starts from
 * what the one before it left, so the order of the key presses matters.
 */
using Microsoft.Xna.Framework.Input;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>Whole sessions through the real game scene, with keys pressed as a player would.</summary>
public sealed class PlaySessionTests : IDisposable
{
    private const int COLUMN = PlayHost.START_COLUMN;

    /// <summary>
    /// Rows count down from the surface, so row 2 is field y = -2. The byte row - 2 gives minerals
    /// 0 to 3 at y = -2 to -5, and row 1 stays plain ground.
    /// </summary>
    private readonly PlayHost host = new(world =>
    {
        // A seam of minerals straight below the digger's start.
        for (var row = 2; row <= 5; row++) world.worldArray![COLUMN + SaveWorldV2.MAX_WIDTH * row] = (byte)(row - 2);
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Digging_down_collects_the_minerals_and_base_0_buys_them_refuels_repairs_and_saves()
    {
        var world = host.World;
        var maxLife = host.State.getMaxLife();
        world.activeLife = maxLife - 6;
        host.Config.money = 5000;
        var flights = new List<(string icon, long count)>();
        DisplaySpy.current().onFlyIcons = (icon, count, _) => flights.Add((icon, count));
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));

        // Down held: the digger chains through five fields, collecting the four minerals.
        host.Press(Keys.Down);
        // Reaching y = -5 is not enough, as that field may still be being dug.
        Assert.True(host.RunUntil(() => host.Field.y <= -5 && !DiggerMove.isDigging, 20f), "depth " + host.Field.y);
        host.Release(Keys.Down);
        host.Run(0.5f);
        Assert.Equal(COLUMN, host.Field.x);
        for (var m = 0; m < 4; m++) Assert.Equal(1, world.activeBackpackMinerals[m]);
        for (var y = -1; y >= -5; y--) Assert.Equal(MineralType.MineralEmpty, host.cell(COLUMN, y));
        Assert.True(world.activeFuel < host.State.getMaxFuel());

        // Up the shaft and over to the base, then down onto its floor.
        host.Press(Keys.Up);
        Assert.True(host.RunUntil(() => host.Position.Y > 1.5f, 10f), "height " + host.Position.Y);
        host.Press(Keys.Left);
        // Column 10 starts at x = 10 * 1.12 = 11.2, so x just under 11.5 is inside it.
        Assert.True(host.RunUntil(() => host.Position.X < 11.5f, 10f), "x " + host.Position.X);
        host.ReleaseAll();
        // Read before the sale, which empties the backpack this value is counted from.
        var sale = (long)host.State.getAllNonZeroMineralsValue();
        Assert.True(sale > 0);
        Assert.True(host.RunUntil(() => host.Digger.isInBase(), 5f), "not in the base");

        var savesBefore = host.App.saves;
        Assert.True(host.RunUntil(() => host.State.getCurrentMineralCapacity() == 0, 4f), "nothing was sold");
        Assert.Contains((EconomyNames.ICON_COIN, sale), flights);
        Assert.Equal(host.State.getMaxFuel(), world.activeFuel);
        Assert.Equal(maxLife, world.activeLife);
        Assert.True(host.App.saves > savesBefore);
        Assert.True(host.WaitUntil(() => File.Exists(Path.Combine(host.Game.DataFolder, "gameConfigSave.save"))));
    }
}
