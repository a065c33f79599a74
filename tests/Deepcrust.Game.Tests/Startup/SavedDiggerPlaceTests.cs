/*
 * Drives the digger to the left edge with the keyboard, saves, quits, and starts a second game on
 * the same folder to compare the digger's place. The first game lives in its own using block,
 * because it has to be disposed before another can open that folder.
 */
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>Where the digger stood when the game was saved is where the next start puts it.</summary>
public sealed class SavedDiggerPlaceTests
{
    [Fact]
    public void A_digger_parked_against_the_left_edge_of_the_surface_starts_there_again()
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-place-").FullName;
        try
        {
            float savedX;
            using (var game = new StartupHost(folder))
            {
                Assert.True(game.RunUntil(() => game.IsPlaying && InGameController.getPlayer() is { waitForStart: false }), game.Log);
                TutorialController.get().passAllTutorial();
                var digger = InGameController.getPlayer()!;
                game.Host.PressKey(Keys.Left);
                // Column 0 alone is not enough: the digger may still be moving within it, and the
                // position noted below must be the resting one.
                Assert.True(game.RunUntil(() => digger.playerMove!.getPlayerFieldX() == 0 && digger.playerMove.getPlayerVelX() == 0f, 20000));
                game.Host.ReleaseKey(Keys.Left);
                game.RunFor(500);
                savedX = digger.Node.WorldPosition.X;
                Assert.InRange(savedX, 0f, 1f);
                var written = false;
                GC.get!.saveGame(ok => written = ok);
                // Waits for the callback's success and for the saving flag to clear, so that
                // quitting cannot cut off a write.
                Assert.True(game.RunUntil(() => written && !TAVBaseAbstract.isSavingRightNow));
                game.Runtime.Quit();
            }

            using var again = new StartupHost(folder);
            Assert.True(again.RunUntil(() => again.IsPlaying && InGameController.getPlayer() is { waitForStart: false }), again.Log);
            var read = InGameController.getPlayer()!;
            Assert.Equal(0, read.playerMove!.getPlayerFieldX());
            // The position is compared with a tolerance of 0.01, while the column above must match
            // exactly.
            Assert.Equal(savedX, read.Node.WorldPosition.X, 0.01f);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
