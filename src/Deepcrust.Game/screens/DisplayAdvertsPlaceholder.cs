using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>Until the advert manager is built the screens offer no advert: the display's advert button, the tree's button and the cards' double offer stay hidden.</summary>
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

    public bool canOfferDoubleDailyReward() => false;

    public void onPlayDoubleDailyReward(Action<bool> end)
    {
        NotBuiltYet.log("the advert that doubles the reward cards' prize");
        end(false);
    }
}
