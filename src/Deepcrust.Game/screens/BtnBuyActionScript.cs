using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// A row of the item shop (its id the item's bag index): the item with its count in the bag, and its
/// price and buy button, its sale value and sell button, or the level that unlocks it. Buying pays and
/// gives in one save; a full bag or a price the player cannot pay takes nothing.
/// </summary>
public sealed class BtnBuyActionScript : TAVButtonBaseScript
{
    /// <summary>The share of the price paid back for an item sold.</summary>
    public const float SELL_PERCENT = 0.3f;

    /// <summary>Each upgrade level takes this share of the table price off.</summary>
    public const float LEVEL_DISCOUNT = 0.1f;

    /// <summary>From this many carried, a plain item costs one more time its price for every five.</summary>
    public const int SURCHARGE_FROM = 5;

    public UILabel? lName, lSellValue, inBackpackNumber, requiredLevelLabel;
    public UISprite? icoMineral;
    public ValueScript? valueCost;
    public DiggerButton? btnBuy;
    public Node? btnSell, objAction, goBuy, goSell, goRequired, backPremium;

    private bool isBuying => parentUI is not BuyActionsGUI shop || shop.isFilterBuying();

    public override void initButton(object? dataObj)
    {
        objAction?.SetActive(true);
        if (dataObj is int id) btnID = id;
        updateAndRefres();
    }

    public override void refresh() => updateAndRefres();

    /// <summary>The price of one more of the item for a player carrying <paramref name="currentNumberOfActions"/> of it.</summary>
    public long recountTotalCost(int currentNumberOfActions) => priceFor(btnID, currentNumberOfActions);

    /// <summary>
    /// The table price (coins, diamonds for a premium item; the stationary teleport's is its teleport
    /// price, the same cell), less a tenth of it (cut to whole units) per upgrade level, times one more for
    /// every five carried from five on; a premium item has no surcharge. 0 without a table row.
    /// </summary>
    public static long priceFor(int bagIndex, int carried)
    {
        var row = GameData.getActionByType(bagIndex);
        if (row == null) return 0;
        var price = row.actions_cost_in_game;
        var level = GC.game?.getActionLevelForId(row.ID) ?? 0;
        var discounted = price - level * (long)(price * LEVEL_DISCOUNT);
        long factor = carried < SURCHARGE_FROM || row.actions_is_premium ? 1 : carried / SURCHARGE_FROM + 1;
        return factor * discounted;
    }

    /// <summary>Coins an item sold pays: 30 % of its price without surcharge, cut to whole coins.</summary>
    public static long sellValueFor(int bagIndex) => (long)(SELL_PERCENT * priceFor(bagIndex, 0));

    public void updateAndRefres()
    {
        var row = GameData.getActionByType(btnID);
        if (row == null) return;
        var count = PlayerController.get().getActionNumberForId(btnID);
        if (inBackpackNumber != null) inBackpackNumber.Text = count.ToString(CultureInfo.InvariantCulture);
        if (icoMineral != null) icoMineral.Frame = GlobalSprites.factory()?.getActionItem(btnID);
        if (lName != null) lName.Text = TextsUtils.getActionName(btnID);
        backPremium?.SetActive(row.actions_is_premium);
        var available = GC.game?.isCorrectUserLevel(btnID) ?? false;
        goBuy?.SetActive(available && isBuying);
        goSell?.SetActive(available && !isBuying);
        goRequired?.SetActive(!available);
        if (!available)
        {
            if (requiredLevelLabel != null)
                requiredLevelLabel.Text = TAVLoc.Get("global_lvl") + " " + (row.actions_required_user_level_to_unlock + 1).ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (isBuying)
        {
            var price = recountTotalCost(count);
            if (row.actions_is_premium)
            {
                valueCost?.initAs(GameIds.Ico_Diamonds, price);
                btnBuy?.icoDiamond?.SetActive(false);
            }
            else
            {
                valueCost?.initAsShort(GameIds.Ico_Coins, price);
                btnBuy?.updateDiamondVisibility(price);
            }
            return;
        }
        var sellable = count > 0 && !row.actions_is_premium;
        btnSell?.SetActive(sellable);
        if (sellable && lSellValue != null) lSellValue.Text = GUtils.formatMoney(sellValueFor(btnID));
    }

    /// <summary>
    /// Buys one: nothing below the item's level; a full bag is told in a dialog; otherwise the price is
    /// paid and the item given in one save, or, short of the currency, its window or the exchange opens.
    /// </summary>
    public override void onClickedButton()
    {
        var game = GC.game;
        if (game == null || !game.isCorrectUserLevel(btnID)) return;
        var player = PlayerController.get();
        if (player.getCurrentActionCapacity() >= player.getMaxActionsCapacity())
        {
            UIContext.current.sounds.playClickButton();
            DialogUtils.showOKDialog(TAVLoc.Get("dialog_no_more_place_for_item"), null);
            return;
        }
        var row = GameData.getActionByType(btnID);
        if (row == null) return;
        if (row.actions_is_premium) GUtils.buyForDiamonds(recountTotalCost(0), EventSpendOn.Spend_BuyAction, setActions);
        else GUtils.buyForMoney(recountTotalCost(player.getActionNumberForId(btnID)), EventSpendOn.Spend_BuyAction, setActions);
    }

    /// <summary>The bought item goes into the bag (before the purchase's save).</summary>
    public void setActions()
    {
        FactorySound.factory()?.playBuyButton();
        PlayerController.get().addActionNumberForId(btnID, 1);
        if (!IsDestroyed) updateAndRefres();
        notifyParentWithId(BuyActionsGUI.BOUGHT);
        StateContext.current.analytics.logEvent("buy_action_" + btnID.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Sells one for 30 % of its price, credited and saved with the item gone; the last one sold leaves the list.</summary>
    public void onClickedSell()
    {
        var player = PlayerController.get();
        if (player.getActionNumberForId(btnID) < 1) return;
        FactorySound.factory()?.playAddCoins();
        player.removeActionWithId(btnID, 1);
        GUtils.changeValueFor(GameIds.Ico_Coins, sellValueFor(btnID), EventEarnOn.Earn_SellActions);
        updateAndRefres();
        notifyParentWithId(player.getActionNumberForId(btnID) > 0 ? btnID : BuyActionsGUI.SOLD_LAST);
    }

    public override void onShowTooltip()
    {
        UIContext.current.sounds.playClickButton();
        ActionTooltip.create(btnID)?.onShow();
    }
}
