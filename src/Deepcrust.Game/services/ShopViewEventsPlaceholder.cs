using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>Stands in for the currency shop's view-content analytics until they are built: says so once and sends nothing.</summary>
public sealed class ShopViewEventsPlaceholder : IShopViewEvents
{
    public void logViewContent() => NotBuiltYet.log("the currency shop's view-content analytics");
}
