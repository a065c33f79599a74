using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The item upgrades as a tab of the city window: it shows its list while it shows.</summary>
public class UpgradeItemsShopUI : TovanPanel
{
    /// <summary>The upgrade list (set in the template).</summary>
    public UpgradeItemsGUI? itemsList;

    /// <summary>Whether the item upgrades offer something to buy now.</summary>
    public static bool checkAvability() => UpgradeItemsGUI.checkAvability();

    public override void onAwake(TAVData? data)
    {
        enableGlobalCounters(useDefaultDiamondOpening, useDefaultMoneyOpening, useDefaultPacksOpening);
        // The list is a page of this page: it has no place on the panel stack of its own.
        if (itemsList != null) itemsList.tabParent = this;
    }

    public override void onShowUpdate() => itemsList?.onShow();

    public override void onHide()
    {
        itemsList?.onHide();
        base.onHide();
    }
}
