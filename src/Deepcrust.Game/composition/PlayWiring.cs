using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;

namespace Deepcrust.Game;

/// <summary>
/// What the digger's play reaches above its folder: the panels it opens and the services of a dig
/// (the adverts are <see cref="AdvertWiring"/>'s). Panels and services the game does not have yet are their placeholders.
/// </summary>
internal static class PlayWiring
{
    internal static void wire(GameContext context)
    {
        var play = context.gameplay;
        var notices = new DisplayNotices();
        play.stuckNotice = notices;
        play.doubleCoinOffer = notices;
        play.respawnDialog = new RespawnDialog();
        play.mineGame = new MineDisarmingGame();
        play.randomRewards = new RandomRewardsPopup();
        play.itemChooser = new ItemChooserPlaceholder();
        play.tooltips = new ToolkitTooltips();
        play.analytics = context.services.analytics;
        play.achievements = new MineralAchievementsPlaceholder();
    }
}
