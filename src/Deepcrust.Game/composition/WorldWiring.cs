using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Menus;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game;

/// <summary>What the underground world and the boss fight ask of the layers above them, for one run.</summary>
internal static class WorldWiring
{
    internal static void wire(GameContext context)
    {
        var world = context.world;
        world.digger = new DiggerForWorld();
        world.effects = new GameSceneEffects();
        world.contextButtons = new DisplayContextButtons();
        world.baseBuilding = new BaseBuildingPanel();
        world.sounds = new SoundFactoryWorldSounds();
        world.generation = new SavedGameGenerationSource();
        context.gameplay.bossAchievements = new GameCenterBossAchievements();
    }

    /// <summary>
    /// The base-building panel of the game scene, for the base asked about; it reports how it closed. A
    /// run without the panel reports it closed unconfirmed, and no base is built.
    /// </summary>
    private sealed class BaseBuildingPanel : IBaseBuilding
    {
        public void openBuildBase(int baseID, Action<int> done)
        {
            if (UIController.panelFor(GameScenePanels.BUILD_BASE) is not BuildBaseGUI panel)
            {
                done((int)TAVDialogButtonType.DialogClose);
                return;
            }
            panel.baseToBuild = baseID;
            panel.setDelegate(result => done((int)result));
            panel.onShow();
        }
    }

    /// <summary>The boss fight's achievements in the game services' local profile; nothing is recorded while signed out.</summary>
    private sealed class GameCenterBossAchievements : IBossAchievements
    {
        public void unlockKillMamutBoss() => GCGameCenter.get().unlockAchievementsFor(GCGameCenter.AchievementKillMamutBoss);
    }
}
