using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Screens;

/// <summary>Opening a chest from the display's context button.</summary>
public sealed partial class GameGUI
{
    /// <summary>
    /// Opens the chest at the strip's field. The cell becomes an opened chest first, so a chest opens
    /// once; its diamonds, coins and wood are drawn and credited (and saved) at once, so quitting while
    /// the popup is up loses nothing. The popup shows them; when it closes play resumes and their icons
    /// fly to the counters.
    /// </summary>
    public void onClickedOpenChest()
    {
        if (!stripHasField(out var x, out var y)) return;
        if (GameWorldHelper.getWorld(x, y) != MineralType.MineralChest)
        {
            showHideButtonScript?.updateVisibilityFor(ButtonShowType.ButtonChest, false, -1, -1);
            return;
        }
        UIContext.current.sounds.playClickButton();
        justPause();
        GameWorldHelper.updateWorldPriv(MineralType.MineralOpenedChest, x, y, false);
        showHideButtonScript?.updateVisibilityFor(ButtonShowType.ButtonChest, false, -1, -1);

        var reward = ChestReward.draw();
        GUtils.changeValueFor(GameIds.Ico_Diamonds, reward.diamonds, EventEarnOn.Earn_OpenChest);
        GUtils.changeValueFor(GameIds.Ico_Coins, reward.coins, EventEarnOn.Earn_OpenChest);
        GUtils.changeValueFor(GameIds.Ico_Wood, reward.wood, EventEarnOn.Earn_OpenChest);
        TAVBaseAbstract.i("Chest opened at " + x + ", " + y + ": " + reward);

        FactorySound.factory()?.playClaimRewards();
        var items = new (GameIds, long)[]
        {
            (GameIds.Ico_Diamonds, reward.diamonds), (GameIds.Ico_Coins, reward.coins), (GameIds.Ico_Wood, reward.wood),
        };
        ScreensContext.current.popups.showRewards(items, () =>
        {
            scene.justResumeGame();
            var display = StateContext.current.display;
            display.flyIcons(EconomyNames.ICON_DIAMOND, reward.diamonds, EconomyNames.TARGET_DIAMONDS);
            display.flyIcons(EconomyNames.ICON_COIN, reward.coins, EconomyNames.TARGET_MONEY);
            display.flyIcons(EconomyNames.ICON_WOOD, reward.wood, EconomyNames.TARGET_WOOD);
        });
    }
}
