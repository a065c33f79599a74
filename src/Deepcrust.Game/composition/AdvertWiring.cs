using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;

namespace Deepcrust.Game;

/// <summary>
/// The advert manager of the run, over the simulated network, answers everyone who asks for adverts:
/// the application object (the network hears of pauses, the manual save's interstitial, whether one is
/// up), the digger's play and its windows, the balloons, the display and the currency window. Its
/// rewards show in the shared reward popup, and a balloon's or a tree's reward is offered in the claim
/// dialog before its advert.
/// </summary>
internal static class AdvertWiring
{
    internal static void wire(GameContext context)
    {
        use(context, new GameAds(new SimulatedAdvertSdk()));
        context.state.rewardPopup = new SharedRewardPopup();
        context.state.rewardClaimDialog = new BalloonRewardDialog();
    }

    /// <summary>The manager answers every part of the run that asks for adverts.</summary>
    internal static void use(GameContext context, GameAds ads)
    {
        context.services.ads = ads;
        context.framework.advertShowing = ads;
        context.framework.advertNetwork = ads;
        context.gameplay.adverts = ads;
        context.gameplay.balloonAdverts = ads;
        context.screens.adverts = ads;
    }
}
