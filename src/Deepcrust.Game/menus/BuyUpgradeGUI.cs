using System.Globalization;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The base shop's list of the active digger's upgrades, each bought level by level for coins.</summary>
public class BuyUpgradeGUI : IdListGridPanel
{
    /// <summary>What a row reports to open its upgrade's preview instead of buying.</summary>
    public const int PREVIEW_REPORT = -1;

    /// <summary>The active world's digger; the free digger without a world.</summary>
    public static int getCurrentDiggerID() => GC.game?.savedWorld?.diggerSettingsId ?? PlayerDiggerSettings.FREE_DIGGER_ID;

    public PlayerDiggerSettings? pds() => GC.game?.getDigger(getCurrentDiggerID());

    public override void onAwake(TAVData? data)
    {
        MenuKit.createList(this);
    }

    public override void onShowUpdate()
    {
        checkVisibleUpdates();
        refreshGrid();
    }

    public override void onShowLateUpdate()
    {
        refreshGrid();
        MenuKit.toStart(this);
        onShowListWithAnimation(50);
    }

    /// <summary>Every upgrade id the active digger's table row has levels for, in id order.</summary>
    public void checkVisibleUpdates()
    {
        idsList.Clear();
        var row = GameData.getDiggerFor(getCurrentDiggerID());
        if (row != null)
            for (var id = 0; id < GameData.NumberOfDiggersUpgrades; id++)
                if (row.isDiggerUpgradeAvailableFor(id)) idsList.Add(id);
        refreshGrid();
    }

    public override void onNotifyFromButton(int btnID, int actionID)
    {
        if (actionID == PREVIEW_REPORT) UpdatePreviewDiggerGUI.create()?.showPreviewFor(btnID);
        else updateUpgradeForDigger(btnID);
    }

    /// <summary>
    /// Pays the next level's price in coins (through the exchange when they are short) and raises the
    /// level (armour raises the five single armours with it) in the save that pays for it.
    /// </summary>
    public void updateUpgradeForDigger(int updateID)
    {
        var record = pds();
        if (record == null || record.isMaxUpgradeLevelFor(updateID)) return;
        var price = record.getCostForUpdate(updateID, -1);
        void raise()
        {
            record.upgradeLevelFor(updateID);
            DiggerMissionUtils.updateMissionForUpgradingDigger();
        }
        if (GUtils.buyFor(GameIds.Ico_Coins, price, "upgrade_digger", raise, bought => { if (bought) showBought(updateID); })) showBought(updateID);
    }

    /// <summary>The level is bought and saved: the sound, the list and the digger's data show it.</summary>
    private void showBought(int updateID)
    {
        FactorySound.factory()?.playBuyButton();
        refreshGrid();
        StateContext.current.analytics.logEvent("update_digger_part_" + updateID.ToString(CultureInfo.InvariantCulture));
        GameShopUI.fullyRefreshCurrentDiggerData();
    }
}
