using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>What the item upgrades' badges ask: the item upgrades answer it.</summary>
public sealed class ItemUpgradeOffers : IItemUpgradeOffers
{
    public bool anyOffered() => UpgradeItemsShopUI.checkAvability();
}
