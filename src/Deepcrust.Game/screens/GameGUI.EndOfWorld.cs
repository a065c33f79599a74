using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>The display's end-of-world timer and what finishing a world opens.</summary>
public sealed partial class GameGUI
{
    /// <summary>The digger's row from which a world without a boss is finished: the last three of its 4000 rows.</summary>
    public const int LAST_ROWS_FROM = -3997;

    /// <summary>
    /// A world is finished when its boss is killed (a world with a boss), or when the digger reached its
    /// last three rows (any other).
    /// </summary>
    public static bool isWorldFinished(SaveWorldV2 world, int diggerRow) =>
        world.isBossWorld() ? world.boss is { wasBossKilled: true } : diggerRow <= LAST_ROWS_FROM;

    /// <summary>
    /// Counts down while the world is not finished yet (stopped for good once its finish was shown), and
    /// every time it runs out tests the world again.
    /// </summary>
    private void tickEndOfWorld(float dt)
    {
        var world = PlayerController.get().world();
        if (world == null || world.finishWorldPanelWasShown) return;
        timeToUpdate -= dt;
        if (timeToUpdate >= 0) return;
        timeToUpdate = END_OF_WORLD_SECONDS;
        var row = InGameController.getPlayer()?.getPlayerFieldY() ?? 0;
        if (isWorldFinished(world, row)) _showEndCurrentWorld(world.world);
    }

    /// <summary>
    /// Marks the world's finish as shown and pauses. Finishing the ice or the cloud world opens the next
    /// one, with the new-world popup when it was still closed; the finish panel then plays with the world
    /// to go on to (the won world itself after the last), and its close resumes the game.
    /// </summary>
    public void _showEndCurrentWorld(World currentWonWorld)
    {
        if (PlayerController.get().world() is { } record) record.finishWorldPanelWasShown = true;
        scene.pauseGame();
        var config = GC.game;
        var next = currentWonWorld switch
        {
            World.ice => World.cloud,
            World.cloud => World.jungle,
            _ => World.none,
        };
        if (next == World.none || config == null)
        {
            openFinish(currentWonWorld);
            return;
        }
        var open = next == World.cloud ? config.isCloudWorldUnlocked() : config.isJungleWorldUnlocked();
        if (open)
        {
            openFinish(next);
            return;
        }
        config.unlockWorldFor(next);
        if (UnlockUI.create() is { } popup)
        {
            popup.setDelegate(_ => openFinish(next));
            popup.showAsUnlockNewWorld((int)next);
        }
        else openFinish(next);
    }

    private static void openFinish(World world)
    {
        if (UIController.panelFor(GameScenePanels.FINISH_WORLD) is { } panel and IFinishWorldPanel finish)
        {
            panel.onShow();
            finish.play(world);
            panel.setClosedCallback(scene.resumeGame);
            return;
        }
        TAVBaseAbstract.i("The end of the world " + world + " has no panel to show");
        scene.resumeGame();
    }
}
