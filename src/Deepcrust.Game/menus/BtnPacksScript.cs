using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Screens;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// One coin pack of the currency window (its <see cref="TAVButtonBaseScript.btnID"/> is the pack, 0 to 2):
/// the pack's coins at the player's level, its diamond price (pack 0 is free) and its buy button, or a
/// countdown while the saved cool-down stamp of its badge lies in the future.
/// </summary>
public sealed class BtnPacksScript : TAVButtonBaseScript
{
    /// <summary>The settings with the packs' diamond prices.</summary>
    public const string COSTS_SETTING = "moneyPacksCosts";

    public IcoValueScript? icoValue;
    public ToolkitLabel? lToAdd;
    public Node? btnClaimParent;
    public TovanTimerScript? timerScript;

    public override void initButton(object? dataObj) => refresh();

    /// <summary>The pack's diamond price (0 for a pack without one).</summary>
    public int price() => TAVBaseAbstract.data?.getIArrayValue(COSTS_SETTING, btnID, 0) ?? 0;

    /// <summary>The badge whose saved stamp is the pack's cool-down: the second diamond badge for pack 2, the first for the others.</summary>
    public BadgeType getBadgeTypeID() => btnID == 2 ? BadgeType.BadgeDiamonds2 : BadgeType.BadgeDiamonds1;

    private long secondsToWait() => GC.game?.getDailyStuffValueInSec(getBadgeTypeID()) ?? -1;

    public override void refresh()
    {
        if (TAVBaseAbstract.data == null) return;
        if (lToAdd != null) lToAdd.Text = "x " + GUtils.getMoneyForMoneyUI(btnID).ToString(CultureInfo.InvariantCulture);
        icoValue?.initAs(GameIds.Ico_Diamonds, price());
        var wait = secondsToWait();
        if (wait > 0)
        {
            TAVUtils.disable(btnClaimParent);
            if (timerScript != null)
            {
                TAVUtils.enable(timerScript.Node);
                timerScript.startTimerFrom(wait, refresh);
            }
            return;
        }
        TAVUtils.enable(btnClaimParent);
        if (timerScript != null)
        {
            timerScript.finishTimer();
            TAVUtils.disable(timerScript.Node);
        }
    }

    /// <summary>
    /// Buys the pack: while its cool-down runs nothing happens; without the diamonds the currency window
    /// turns to its diamonds tab; otherwise the diamonds are taken and the coins given in one save, and the
    /// reward popup shows them.
    /// </summary>
    public override void onClickedButton()
    {
        if (secondsToWait() > 0) return;
        var cost = (long)price();
        if (!GUtils.isAwailableForPlayerDiamonds(cost))
        {
            GUtils.tryToBuyForDiamonds(cost, EventSpendOn.Spend_MoneyDiamonds, onCurrencyWindowClosed);
            return;
        }
        var coins = GUtils.getMoneyForMoneyUI(btnID);
        GUtils.changeValuesFor(new[]
        {
            (GameIds.Ico_Diamonds, -cost, (string?)EventSpendOn.Spend_MoneyDiamonds),
            (GameIds.Ico_Coins, coins, (string?)EventEarnOn.Earn_BuyGoldFromDiamonds),
        });
        DailyTaskUtils.updateTaskTakeGoldReward();
        if (parentUI != null) notifyParentWithId((int)getBadgeTypeID());
        FactorySound.factory()?.playAddCoins();
        GlobalRewardAchieveGUI.onShowWithItem(new GlobalRewardItems
        {
            rewardType = GameIds.Ico_Coins,
            toAdd = coins,
            icoToShow = GlobalSprites.factory()?.moneyIcon,
        })?.startShowing();
    }

    /// <summary>The currency window had to be opened from elsewhere: one more opening is counted, the view reported, and the window shows again.</summary>
    private static void onCurrencyWindowClosed(int result)
    {
        GC.game?.incrementDailyStuffValue(BadgeType.BadgeOpensDiamondsShop);
        FrameworkContext.current.shopViewEvents.logViewContent();
        GemsGUI.create()?.onShow();
    }
}
