using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;

namespace Deepcrust.Game;

/// <summary>
/// What the digger's play reaches above its folder: the panels it opens (the carried-item chooser, which
/// the carried-items tutorial reaches too), the display's slots the number keys press, the tooltips and
/// the services of a dig (the adverts are <see cref="AdvertWiring"/>'s).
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
        var chooser = new ItemChooser();
        play.itemChooser = chooser;
        context.screens.tutorial.steps.itemChooser = chooser;
        play.itemSlots = new DisplayItemSlots();
        play.tooltips = new ToolkitTooltips();
        play.analytics = context.services.analytics;
        play.achievements = context.services.achievements;
    }
}
