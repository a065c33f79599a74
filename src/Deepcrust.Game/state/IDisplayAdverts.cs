namespace Deepcrust.Game.State;

/// <summary>
/// The rewarded adverts the display and the currency window offer: diamonds from their advert buttons,
/// and cutting a tree from the tree's context button.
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
}
