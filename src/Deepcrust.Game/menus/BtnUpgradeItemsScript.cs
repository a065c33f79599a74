using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Screens;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// A row of the item upgrades: the item's picture (marked when premium), name and level strip, the
/// level the player needs for it, and the next level's price in diamonds with its buy button, or the
/// full marker at the last level. A level is paid and raised in one save; the level the player needs
/// is shown but does not stop the purchase.
/// </summary>
public class BtnUpgradeItemsScript : TAVButtonBaseScript
{
    public const float LEVELS_WIDTH = 220f;
    public const int LEVELS_CELLS = 6;

    /// <summary>The analytics event of a bought level, followed by the item id.</summary>
    public const string UPGRADE_EVENT = "update_action_";

    public Node? objIsPremium, rowNormal, goNormal, goFull, goRequired;
    public UILabel? lName, requiredLevelLabel;
    public UISprite? icoSprite;
    public ValueScript? icoValueUpdatePrice;
    public ResizableLevelsGridScript? resizableLevelsGrid;

    public override void onAwake()
    {
        resizableLevelsGrid?.setupAs(LEVELS_WIDTH, LEVELS_CELLS);
        icoValueUpdatePrice?.initAs(GameIds.Ico_Diamonds, 0L);
    }

    public override void initButton(object? dataObj)
    {
        rowNormal?.SetActive(true);
        btnID = DiggerRows.idOf(dataObj);
        var row = GameData.getActionFor(btnID);
        if (row == null) return;
        objIsPremium?.SetActive(row.actions_is_premium);
        if (icoSprite != null) icoSprite.Frame = GlobalSprites.factory()?.getActionItem(btnID + 200);
        if (lName != null) lName.Text = TextsUtils.getActionName(btnID);
        updateBtn(row);
    }

    public void updateBtn(ActionData actionData)
    {
        var game = GC.game;
        if (game == null) return;
        var levels = actionData.actions_max_level;
        resizableLevelsGrid?.refreshAs(game.getActionLevelForId(btnID), levels, levels);
        var needed = actionData.actions_required_user_level_to_unlock;
        var tooLow = game.getUserLevel() < needed;
        goRequired?.SetActive(tooLow);
        if (tooLow && requiredLevelLabel != null)
            requiredLevelLabel.Text = TAVLoc.Get(CityTexts.LEVEL) + " " + (needed + 1).ToString(CultureInfo.InvariantCulture);
        if (game.isMaxActionForId(btnID))
        {
            goNormal?.SetActive(false);
            goFull?.SetActive(true);
            return;
        }
        goNormal?.SetActive(true);
        goFull?.SetActive(false);
        icoValueUpdatePrice?.initAs(GameIds.Ico_Diamonds, game.getActionUpdatePriceForId(btnID));
    }

    /// <summary>The buy button: below the last level, the next level's price is paid.</summary>
    public override void onClickedButton()
    {
        if (GC.game is not { } game || game.isMaxActionForId(btnID)) return;
        buyItemsFor(game.getActionUpdatePriceForId(btnID));
    }

    /// <summary>
    /// Pays the diamonds and raises the item's level in one save. Short of diamonds nothing is bought:
    /// the currency window opens on its diamonds tab, and closing it brings this list back.
    /// </summary>
    public void buyItemsFor(long cost)
    {
        var game = GC.game;
        if (game == null || GameData.getActionFor(btnID) is not { } row) return;
        var id = btnID;
        if (!GUtils.buyForDiamonds(cost, EventSpendOn.Spend_UpgradeAction, () => game.updateActionWithId(id))) return;
        FactorySound.factory()?.playBuyButton();
        UIContext.current.analytics.logEvent(UPGRADE_EVENT + id.ToString(CultureInfo.InvariantCulture));
        updateBtn(row);
        notifyParentWithId(UpgradeItemsGUI.BOUGHT_REPORT);
    }

    public override void onShowTooltip()
    {
        UIContext.current.sounds.playClickButton();
        ActionTooltip.create(btnID)?.onShow();
    }
}
