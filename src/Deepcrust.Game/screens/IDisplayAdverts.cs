namespace Deepcrust.Game.Screens;

/// <summary>The rewarded adverts the display offers: diamonds from its advert button, and cutting a tree from the tree's context button.</summary>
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
}
