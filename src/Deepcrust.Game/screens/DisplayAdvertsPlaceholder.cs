using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>Until the advert manager is built the display offers no advert: its advert button and the tree's button stay hidden.</summary>
public sealed class DisplayAdvertsPlaceholder : IDisplayAdverts
{
    public bool canOfferDiamondsAdvert() => false;

    public void onPlayDiamondsReward(long amount, int placement, Action<bool> end)
    {
        NotBuiltYet.log("the advert for diamonds");
        end(false);
    }

    public bool canOfferCutTree() => false;

    public void onPlayCutTreeReward(int fieldX, int fieldY, Action end)
    {
        NotBuiltYet.log("the advert that cuts a tree");
        end();
    }
}
