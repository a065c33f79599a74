/*
 * Follows the digger from its death to its new start in the real scene. A shaft beside the start
 * gives the tests a fall: driving right drops the digger in, and it either dies on landing or is
 * wrecked on the way down by wreckMidFall. The respawn dialog then decides the rest:
 * onClickedRespawn buys the digger back where it fell, onClickedNoRespawn sends it to the base and
 * leaves a grave. The waits follow this order, because the dialog comes only after the dying
 * animation.
 */
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>The digger's death, its grave and the new start at the nearest base, through the real game scene.</summary>
public sealed class DeathTests : IDisposable
{
    private const int SHAFT = 20, SHAFT_ROWS = 16;

    /// <summary>
    /// worldArray holds the world row by row, so a cell's index is its column plus MAX_WIDTH times
    /// its row. Rows count downwards as positive numbers here, while the fields in the tests use
    /// negative y.
    /// </summary>
    private readonly PlayHost host = new(world =>
    {
        // An open shaft of 16 rows right of the start, with ground under it.
        for (var row = 1; row <= SHAFT_ROWS; row++) world.worldArray![SHAFT + SaveWorldV2.MAX_WIDTH * row] = (byte)MineralType.MineralEmpty;
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_hard_landing_kills_the_digger_leaves_a_grave_with_its_load_and_it_starts_again_at_base_0()
    {
        host.World.activeBackpackMinerals[3] = 2;
        // Both the coins and the load are set before the fall, so that their loss can be checked
        // after the new start.
        var coins = host.Config.money = 1000;
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));

        host.Press(Keys.Right);
        Assert.True(host.RunUntil(() => host.Move.isFlying, 5f), "it never fell");
        host.ReleaseAll();
        Assert.True(host.RunUntil(() => host.Digger.isDead, 5f), "it survived the fall; hull " + host.World.activeLife);
        Assert.Equal(PlayerTriggerTypes.DeathFallHit, host.Digger.destroyPlayerType);
        var (x, y) = host.Field;
        Assert.Equal(SHAFT, x);
        // The digger died on the lowest open row, so the grave is expected exactly there.
        Assert.Equal(-SHAFT_ROWS, y);

        // The dying animation, the respawn dialog answered "to the base", then the new start.
        Assert.True(host.WaitUntil(() => RespawnGUI.create() is { isShowing: true }, 8000), "no respawn dialog");
        RespawnGUI.create()!.onClickedNoRespawn();
        Assert.True(host.WaitUntil(() => !host.Digger.isDead && host.Digger.isReadyToPlay(), 8000), "no new start");
        Assert.Equal(MineralType.MineralDeath, host.cell(SHAFT, -SHAFT_ROWS));
        var grave = Assert.Single(host.Config.gravesOfLostItems!);
        Assert.Equal((SHAFT, -SHAFT_ROWS), (grave.gravePosX, grave.gravePosY));
        Assert.Equal(0, host.State.getCurrentMineralCapacity());
        // One tenth is lost, in whole coins: 1000 - 100 leaves 900.
        Assert.Equal(coins - coins / 10, host.Config.money);
        Assert.Equal(host.State.getMaxLife(), host.World.activeLife);
        Assert.Equal(host.State.getMaxFuel(), host.World.activeFuel);
        Assert.InRange(host.Position.X, 8.96f, 13.44f);
        Assert.InRange(host.Position.Y, -0.2f, 0.1f);
    }

    /// <summary>Drives into the shaft and wrecks the digger four rows down, in the middle of its fall; waits for the respawn dialog.</summary>
    private void wreckMidFall()
    {
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
        host.Press(Keys.Right);
        Assert.True(host.RunUntil(() => host.Move.isFlying, 5f), "it never fell");
        host.ReleaseAll();
        Assert.True(host.RunUntil(() => host.Field.y <= -4, 5f), "it never fell four rows");
        // The fall must still be going on, or the tests that use this would only repeat the hard
        // landing.
        Assert.True(host.Field.y > -SHAFT_ROWS, "it reached the bottom first");
        // Only the hull is emptied. The running game has to notice it and start the death by
        // itself.
        host.World.activeLife = 0;
        Assert.True(host.WaitUntil(() => RespawnGUI.create() is { isShowing: true }, 8000), "no respawn dialog");
    }

    [Fact]
    public void A_digger_wrecked_in_mid_fall_bought_back_stands_on_the_ground_below_and_is_not_wrecked_again()
    {
        // Buying the digger back costs diamonds, so there must be enough of them.
        host.Config.diamonds = 1000;
        wreckMidFall();
        RespawnGUI.create()!.onClickedRespawn();
        Assert.True(host.WaitUntil(() => !host.Digger.isDead && host.Digger.isReadyToPlay(), 8000), "no new start");
        Assert.Equal((SHAFT, -SHAFT_ROWS), host.Field);

        // Starting again in mid-air would mean a second deadly landing. Four seconds leave time
        // for such a fall to finish and show.
        host.Run(4f);
        Assert.False(host.Digger.isDead, "wrecked again");
        Assert.Equal(host.State.getMaxLife(), host.World.activeLife);
        Assert.False(RespawnGUI.create() is { isShowing: true });
    }

    [Fact]
    public void A_digger_wrecked_in_mid_fall_leaves_its_grave_with_the_lost_coins_and_load_on_the_ground_below()
    {
        host.World.activeBackpackMinerals[3] = 2;
        host.Config.money = 1000;
        wreckMidFall();
        RespawnGUI.create()!.onClickedNoRespawn();
        Assert.True(host.WaitUntil(() => !host.Digger.isDead && host.Digger.isReadyToPlay(), 8000), "no new start");

        var grave = Assert.Single(host.Config.gravesOfLostItems!);
        // The digger was wrecked around row 4, but the grave must lie on the bottom row, where it
        // can be reached.
        Assert.Equal((SHAFT, -SHAFT_ROWS), (grave.gravePosX, grave.gravePosY));
        Assert.Equal(MineralType.MineralDeath, host.cell(SHAFT, -SHAFT_ROWS));
        Assert.Equal(100, grave.lostMoney);
    }

    [Fact]
    public void While_the_digger_dies_the_display_is_hidden_so_its_refilled_hull_and_fuel_do_not_show()
    {
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
        Assert.True(UIController.getUI()!.isGameUIOpened());
        host.World.activeLife = 0;
        host.Step(2);
        // Confirms that the dying animation is running, or the loop below would end at once
        // without checking a frame.
        Assert.True(host.Digger.isDyingAnimation);
        // The death's save refills hull and fuel in the record; the display must not be there to show it.
        Assert.Equal(host.State.getMaxLife(), host.World.activeLife);
        // The display is checked before each step, so the first dying frame counts too. The loop
        // ends with the animation and after 100 frames at the latest.
        for (var frame = 0; frame < 100 && host.Digger.isDyingAnimation; frame++)
        {
            Assert.False(UIController.getUI()!.isGameUIOpened(), "the display shows during the dying animation, frame " + frame);
            host.Step();
        }
    }
}
