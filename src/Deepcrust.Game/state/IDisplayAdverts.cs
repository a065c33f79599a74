namespace Deepcrust.Game.State;

/// <summary>
/// The rewarded adverts the in-game screens and the currency window offer: diamonds from their advert
/// buttons, cutting a tree from the tree's context button, and doubling the reward cards' prize.
/// </summary>
public interface IDisplayAdverts
{
    /// <summary>The day's cap still allows a diamonds advert and one is loaded.</summary>
    bool canOfferDiamondsAdvert();

    /// <summary>Plays the advert for <paramref name="amount"/> diamonds (the manager credits them); <paramref name="end"/> runs once, whatever happened.</summary>
    void onPlayDiamondsReward(long amount, int placement, Action<bool> end);

    /// <summary>Adverts are on, so a tree can be cut by one.</summary>
    bool canOfferCutTree();

    /// <summary>Plays the advert that cuts the tree at the field (the manager pays and clears it); <paramref name="end"/> runs once when the advert flow ends.</summary>
    void onPlayCutTreeReward(int fieldX, int fieldY, Action end);

    /// <summary>The advert that doubles the reward cards' prize may be offered: one is loaded and the day's cap for it allows one more.</summary>
    bool canOfferDoubleDailyReward();

    /// <summary>Plays the advert that doubles the reward cards' prize (the cards credit it); <paramref name="end"/> hears once whether it was watched to the end.</summary>
    void onPlayDoubleDailyReward(Action<bool> end);
}
