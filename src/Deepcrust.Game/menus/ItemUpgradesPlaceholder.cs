using Deepcrust.Game.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>Stands in for the item-upgrade window until it is built: says so once, and it offers nothing.</summary>
public sealed class ItemUpgradesPlaceholder : IItemUpgradeOffers
{
    public bool anyOffered()
    {
        NotBuiltYet.log("the item-upgrade window");
        return false;
    }
}
