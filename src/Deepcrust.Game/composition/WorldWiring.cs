using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Menus;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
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
        world.baseBuilding = new BaseBuildingPanelPlaceholder();
        world.sounds = new SoundFactoryWorldSounds();
        world.generation = new SavedGameGenerationSource();
        context.gameplay.bossAchievements = new GameCenterBossAchievements();
    }

    /// <summary>The boss fight's achievements in the game services' local profile; nothing is recorded while signed out.</summary>
    private sealed class GameCenterBossAchievements : IBossAchievements
    {
        public void unlockKillMamutBoss() => GCGameCenter.get().unlockAchievementsFor(GCGameCenter.AchievementKillMamutBoss);
    }
}
