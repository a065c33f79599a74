namespace Deepcrust.Game.UI;

/// <summary>What the item-upgrade window's badge asks it.</summary>
public interface IItemUpgradeOffers
{
    /// <summary>The item-upgrade window offers something.</summary>
    bool anyOffered();
}
