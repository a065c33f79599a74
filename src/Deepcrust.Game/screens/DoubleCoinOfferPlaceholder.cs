using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>Until the display's offer to double a sale is built: no offer is made; the sale stands as it is.</summary>
public sealed class DoubleCoinOfferPlaceholder : IDoubleCoinOffer
{
    public void allowShowDoubleCoinDialog(long sum) => NotBuiltYet.log("the offer to double a sale");
}
