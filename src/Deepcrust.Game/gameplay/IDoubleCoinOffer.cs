namespace Deepcrust.Game.Gameplay;

/// <summary>The display's offer to double a sale in a base by a rewarded advert.</summary>
public interface IDoubleCoinOffer
{
    /// <summary>Offers to double the coins of the sale just made.</summary>
    void allowShowDoubleCoinDialog(long sum);
}
