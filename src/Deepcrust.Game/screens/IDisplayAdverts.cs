namespace Deepcrust.Game.Screens;

/// <summary>The rewarded adverts the in-game screens offer: diamonds from the display's advert button, cutting a tree from the tree's context button, and doubling the reward cards' prize.</summary>
public interface IDisplayAdverts
{
    /// <summary>The advert manager exists, the day's cap still allows an advert and one is loaded.</summary>
    bool canOfferDiamondsAdvert();

    /// <summary>Plays the advert for <paramref name="amount"/> diamonds (the manager credits them); <paramref name="end"/> runs once, whatever happened.</summary>
    void onPlayDiamondsReward(long amount, int placement, Action<bool> end);

    /// <summary>The advert that cuts a tree exists.</summary>
    bool canOfferCutTree();

    /// <summary>Plays the advert that cuts the tree at the field (the manager pays and clears it); <paramref name="end"/> runs once when the advert flow ends.</summary>
    void onPlayCutTreeReward(int fieldX, int fieldY, Action end);

    /// <summary>The advert that doubles the reward cards' prize may be offered: one is loaded and the day's cap for it allows one more.</summary>
    bool canOfferDoubleDailyReward();

    /// <summary>Plays the advert that doubles the reward cards' prize (the cards credit it); <paramref name="end"/> hears once whether it was watched to the end.</summary>
    void onPlayDoubleDailyReward(Action<bool> end);
}
