/*
 * Starts a dig, changes to another world while it runs and begins a new dig there. The old dig's
 * completion is then called by hand on the old world's move object, and the new dig must go on
 * undisturbed. The end state is judged by the digger's row, its physics and the cells it passed.
 */
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>A new world started amid a dig: the left world's digger must not end the next world's dig.</summary>
public sealed class DigAcrossWorldChangeTests
{
    [Fact]
    public void The_dig_left_running_in_the_old_world_does_not_end_the_first_dig_in_the_new_one()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying && InGameController.getPlayer() is { waitForStart: false }), game.Log);
        TutorialController.get().passAllTutorial();
        game.Config!.unlockWorldFor(World.cloud);
        var old = InGameController.getPlayer()!.playerMove!;
        game.Host.PressKey(Keys.Down);
        Assert.True(game.RunUntil(() => old.userIsDigging()));
        game.Host.ReleaseKey(Keys.Down);
        // Kept because the completion call below must carry the number of the dig it belongs to.
        var oldDig = old.digNumber;

        game.App!.startNewGame(World.cloud, 0, MapWorldType.single_normal, PlayerDiggerSettings.FREE_DIGGER_ID);
        // The world is checked too, since the old world also meets the first two conditions and
        // could end the wait too early.
        Assert.True(game.RunUntil(() => game.IsPlaying && InGameController.getPlayer() is { waitForStart: false } && PlayerController.get().world()?.world == World.cloud, 30000), game.Log);
        var digger = InGameController.getPlayer()!;
        var startRow = digger.playerMove!.getPlayerFieldY();
        game.Host.PressKey(Keys.Down);
        Assert.True(game.RunUntil(() => digger.playerMove.userIsDigging()));
        // The old world's dig move ends now (its game-time move was held while the new world loaded).
        old.onCompleteDiggerPosition(oldDig);
        game.RunFor(2500);
        game.Host.ReleaseKey(Keys.Down);
        game.RunFor(1500);

        var (x, y) = (digger.playerMove.getPlayerFieldX(), digger.playerMove.getPlayerFieldY());
        Assert.True(y <= startRow - 2, $"the digger dug on from row {startRow} to {y}");
        Assert.False(digger.getRigidbody()!.IsKinematic, "the digger's physics came back after its dig");
        Assert.True(GameWorldHelper.isEmptyForDiggingDown(x, y), $"the digger stands in an open cell, not {GameWorldHelper.getWorld(x, y)}");
        // Rows become smaller going down, so the range runs from the reached row up to the start
        // row, both included. From -1 down to -3 that is -1 + 3 + 1 = 3 rows, and none may be left
        // marked as being dug.
        Assert.DoesNotContain(Enumerable.Range(y, startRow - y + 1), row => GameWorldHelper.getWorld(x, row) == MineralType.MineralDigging);
    }
}
