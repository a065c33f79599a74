using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;

namespace Deepcrust.Game;

/// <summary>
/// What the digger's play reaches above its folder: the tutorial, the panels it opens, the adverts and
/// the services of a dig. Panels and services the game does not have yet are their placeholders.
/// </summary>
internal static class PlayWiring
{
    internal static void wire(GameContext context)
    {
        var play = context.gameplay;
        play.tutorial = new TutorialForPlay();
        play.stuckNotice = new StuckNoticePlaceholder();
        play.doubleCoinOffer = new DoubleCoinOfferPlaceholder();
        play.respawnDialog = new RespawnDialogPlaceholder();
        play.mineGame = new MineGamePlaceholder();
        play.randomRewards = new RandomRewardsPopup();
        play.itemChooser = new ItemChooserPlaceholder();
        play.adverts = new PlayAdvertsPlaceholder();
        play.balloonAdverts = new BalloonAdvertStandIn();
        play.analytics = context.services.analytics;
        play.achievements = new MineralAchievementsPlaceholder();
    }

    /// <summary>
    /// The tutorial controller as the digger meets it. It has no steps to show, so it never waits for a
    /// first dig down: nothing is left to finish when one comes.
    /// </summary>
    private sealed class TutorialForPlay : ITutorialSteps
    {
        public bool showTutorialFor(string id, int delayInMS) => TutorialController.get().showTutorialFor(id, delayInMS);

        public void onFirstDigDown() { }
    }
}
