namespace Deepcrust.Game.Framework;

/// <summary>What start-up and the game scene ask of the adverts.</summary>
public interface IStartupAdverts
{
    /// <summary>The advert privacy step; <paramref name="done"/> runs when it ends.</summary>
    void showAdsPrivacy(Action done);

    /// <summary>Sets the daily caps of the advert kinds (at least eight values; fewer leave the caps as they are).</summary>
    void loadAdvertCaps(int[]? caps);

    /// <summary>Shows one of the maker's cross-promotion adverts (at most once a day); <paramref name="done"/> runs when it closes or when none shows.</summary>
    void showOurAds(Action done);

    /// <summary>Makes the heads-up display the rewarded-advert listener and asks for an interstitial and a rewarded advert.</summary>
    void requestAdverts();
}
