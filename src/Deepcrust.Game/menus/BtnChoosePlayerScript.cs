using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// A row of the digger garage. An owned digger shows its tier and upgrades; a locked one its best tier,
/// its upgrade count and its price, which its button pays: diamonds when the table asks any, otherwise coins.
/// </summary>
public class BtnChoosePlayerScript : TAVButtonBaseScript
{
    public Node? boughtDigger, rowNormal, objActivePlaying, objNeedToBuy;
    public UILabel? lName;
    public ValueScript? valueUnlockCost, valueMaxLevel, valueMaxUpgrades;
    public UISprite? diggerSprite;

    public override Action? namedAction(string name) =>
        name == nameof(onClickedUnlockChoose) ? onClickedUnlockChoose : base.namedAction(name);

    public override void initButton(object? dataObj)
    {
        btnID = DiggerRows.idOf(dataObj);
        rowNormal?.SetActive(true);
        var record = GC.game?.getDigger(btnID);
        if (record == null) return;
        if (diggerSprite != null) diggerSprite.Frame = UIUtils.getDiggerIco(btnID);
        if (lName != null) lName.Text = TextsUtils.getDiggerName(btnID);
        var unlocked = record.isUnlocked();
        objNeedToBuy?.SetActive(!unlocked);
        objActivePlaying?.SetActive(unlocked);
        boughtDigger?.SetActive(unlocked);
        if (unlocked)
        {
            valueMaxLevel?.initAsText(GameIds.Ico_Digger, record.getCurrentLevel().ToString(CultureInfo.InvariantCulture));
            valueMaxUpgrades?.initAsText(GameIds.Ico_Upgrades, record.getCurrentUpgrades().ToString(CultureInfo.InvariantCulture));
            return;
        }
        valueMaxLevel?.initAsText(GameIds.Ico_Digger, record.getMaxLevel().ToString(CultureInfo.InvariantCulture));
        valueMaxUpgrades?.initAsText(GameIds.Ico_Upgrades, record.getMaxUpgrades().ToString(CultureInfo.InvariantCulture));
        var (diamonds, coins) = unlockCost(btnID);
        if (diamonds > 0) valueUnlockCost?.initAsShort(GameIds.Ico_Diamonds, diamonds);
        else valueUnlockCost?.initAsShort(GameIds.Ico_Coins, coins);
    }

    /// <summary>The digger's unlock price from its table row: (diamonds, coins), both 0 without a row.</summary>
    public static (long diamonds, long coins) unlockCost(int diggerID)
    {
        var row = GameData.getDiggerFor(diggerID);
        return row == null ? (0, 0) : (row.diggers_unlock_cost_diamonds, row.diggers_unlock_cost_coins);
    }

    public override void onShowTooltip() => PlayerCardGUI.showPlayerTooltip(btnID);

    /// <summary>
    /// An owned digger only reports itself. A locked one is paid for in diamonds when it costs any (the
    /// currency window opens when they are short), else in coins (the exchange opens when they are
    /// short and unlocks it when it is paid); the digger is unlocked in the save that pays for it. A
    /// digger without a price is not sold.
    /// </summary>
    public void onClickedUnlockChoose()
    {
        var record = GC.game?.getDigger(btnID);
        if (record == null) return;
        if (record.isUnlocked())
        {
            notifyParentWithId(btnID);
            return;
        }
        var (diamonds, coins) = unlockCost(btnID);
        var (currency, cost) = diamonds > 0 ? (GameIds.Ico_Diamonds, diamonds) : (GameIds.Ico_Coins, coins);
        if (cost <= 0) return;
        var id = btnID;
        void unlock()
        {
            record.unlock();
            DiggerMissionUtils.updateMissionForUnlockingDigger();
        }
        if (GUtils.buyFor(currency, cost, "buy_digger", unlock, bought => { if (bought) showUnlocked(id); })) showUnlocked(id);
    }

    /// <summary>The digger is unlocked and saved: the garage hears it, and its unlock popup and then its card show over the hidden garage, which comes back after.</summary>
    private void showUnlocked(int id)
    {
        // The garage rebuilds on the report below and may bind this row to another digger.
        notifyParentWithId(PlayerListGUI.UNLOCKED_REPORT);
        StateContext.current.analytics.logEvent("unlock_digger_" + id.ToString(CultureInfo.InvariantCulture));
        FactorySound.factory()?.playFoundNewItem();
        var garage = parentUI as PlayerListGUI;
        var owner = garage?.owner;
        var tab = owner?.getOpenedTab() ?? 0;
        owner?.onHide();
        StateContext.current.unlockPopups.showUnlockNewDigger(id, () =>
            StateContext.current.unlockPopups.showDiggerCard(id, () => owner?.openTab(tab < 0 ? 0 : tab)));
    }
}
