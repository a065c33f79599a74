using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// Opening a chest from the display's chest button: the chest turns into an opened one, its diamonds,
/// coins and wood are drawn, credited and saved at once, and the reward popup shows them over the
/// paused game. When the popup closes play resumes and the icons fly to the counters; they only show
/// what is already counted, so quitting at any moment loses nothing.
/// </summary>
public static class ChestOpening
{
    /// <summary>What a chest holds, lower bound included, upper bound excluded.</summary>
    public const int DIAMONDS_MIN = 4, DIAMONDS_MAX = 10;
    public const int COINS_MIN = 5000, COINS_MAX = 40000;
    public const int WOOD_MIN = 5, WOOD_MAX = 15;

    /// <summary>The contents of one chest.</summary>
    public readonly record struct ChestReward(long diamonds, long coins, long wood);

    /// <summary>
    /// Opens the closed chest at the field; null (nothing happens) for no field or a cell that holds
    /// no closed chest, so a second tap on the same chest never pays twice.
    /// </summary>
    public static ChestReward? openChest(int fieldX, int fieldY)
    {
        if (fieldX == -1 && fieldY == -1) return null;
        if (GameWorldHelper.getWorld(fieldX, fieldY) != MineralType.MineralChest)
        {
            TAVBaseAbstract.w("No closed chest to open at " + fieldX + ", " + fieldY);
            return null;
        }
        TAVUtils.updateTime(0); // paused without the pause panel, as the display does for its windows

        var reward = new ChestReward(
            TAVUtils.random(DIAMONDS_MIN, DIAMONDS_MAX),
            TAVUtils.random(COINS_MIN, COINS_MAX),
            TAVUtils.random(WOOD_MIN, WOOD_MAX));
        // The opened chest and its whole reward reach the files in one save.
        GUtils.changeValuesFor(new[]
        {
            (GameIds.Ico_Diamonds, reward.diamonds, (string?)EventEarnOn.Earn_OpenChest),
            (GameIds.Ico_Coins, reward.coins, (string?)EventEarnOn.Earn_OpenChest),
            (GameIds.Ico_Wood, reward.wood, (string?)EventEarnOn.Earn_OpenChest),
        }, () => GameWorldHelper.updateWorld(MineralType.MineralOpenedChest, fieldX, fieldY));

        FactorySound.factory()?.playClaimRewards();
        var icons = GlobalSprites.factory();
        var popup = GlobalRewardAchieveGUI.onShowWithItems(new[]
        {
            new GlobalRewardItems { rewardType = GameIds.Ico_Diamonds, toAdd = reward.diamonds, icoToShow = icons?.diamondIcon },
            new GlobalRewardItems { rewardType = GameIds.Ico_Coins, toAdd = reward.coins, icoToShow = icons?.moneyCollection },
            new GlobalRewardItems { rewardType = GameIds.Ico_Wood, toAdd = reward.wood, icoToShow = icons?.woodIcon },
        });
        if (popup == null)
        {
            TAVBaseAbstract.w("No reward popup: the chest's reward is counted, play goes on");
            afterPopup(reward);
            return reward;
        }
        popup.setDelegate(_ => afterPopup(reward));
        popup.startShowing();
        return reward;
    }

    private static void afterPopup(ChestReward reward)
    {
        FrameworkContext.current.gameScene.justResumeGame();
        var display = StateContext.current.display;
        display.flyIcons(EconomyNames.ICON_DIAMOND, reward.diamonds, EconomyNames.TARGET_DIAMONDS);
        display.flyIcons(EconomyNames.ICON_COIN, reward.coins, EconomyNames.TARGET_MONEY);
        display.flyIcons(EconomyNames.ICON_WOOD, reward.wood, EconomyNames.TARGET_WOOD);
    }
}
