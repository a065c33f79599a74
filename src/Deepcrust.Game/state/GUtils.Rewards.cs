using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

// Crediting a reward item. The reward is credited the moment it is given; the icons that fly to the
// counter or the backpack only show it, so closing the game while they fly loses nothing.
public static partial class GUtils
{
    /// <summary>Credits a reward of diamonds, coins, wood or an item (tried in this order); fuel, hull and experience are not credited here.</summary>
    public static void onAddUnknownGlobalRewardItem(GlobalRewardItems item, string? placeName)
    {
        if (onAddIfDiamonds(item, placeName)) return;
        if (onAddIfMoney(item, placeName)) return;
        if (onAddIfWood(item, placeName)) return;
        onAddIfAction(item, placeName);
    }

    public static bool onAddIfDiamonds(GlobalRewardItems item, string? placeName) => addCurrency("onAddIfDiamonds ", GameIds.Ico_Diamonds, item, placeName);

    public static bool onAddIfMoney(GlobalRewardItems item, string? placeName) => addCurrency("onAddIfMoney ", GameIds.Ico_Coins, item, placeName);

    public static bool onAddIfWood(GlobalRewardItems item, string? placeName) => addCurrency("onAddIfWood ", GameIds.Ico_Wood, item, placeName);

    private static bool addCurrency(string logText, GameIds currency, GlobalRewardItems item, string? placeName)
    {
        if (item == null) return false;
        TAVBaseAbstract.d(logText + item.rewardType);
        if (currencyOf((int)item.rewardType) != currency) return false;
        changeValueFor(currency, item.toAdd, placeName);
        flyRewardIcons(item);
        return true;
    }

    /// <summary>
    /// Shows a reward that is credited already: its icons fly to the coin, diamond or wood counter, or
    /// for a carried item to the backpack icon while the heads-up display is shown. Other kinds show nothing.
    /// </summary>
    public static void flyRewardIcons(GlobalRewardItems item)
    {
        var display = StateContext.current.display;
        switch (currencyOf((int)item.rewardType))
        {
            case GameIds.Ico_Coins:
                display.flyIcons(EconomyNames.ICON_COIN, item.toAdd, EconomyNames.TARGET_MONEY);
                return;
            case GameIds.Ico_Diamonds:
                display.flyIcons(EconomyNames.ICON_DIAMOND, item.toAdd, EconomyNames.TARGET_DIAMONDS);
                return;
            case GameIds.Ico_Wood:
                display.flyIcons(EconomyNames.ICON_WOOD, item.toAdd, EconomyNames.TARGET_WOOD);
                return;
        }
        var type = (int)item.rewardType;
        if (type is >= (int)GameIds.ActionDynamite and <= (int)GameIds.ActionArmorHit && display.isOpen())
            display.flyIcons(EconomyNames.ICON_ACTION_PREFIX + (type - 200).ToString(System.Globalization.CultureInfo.InvariantCulture), item.toAdd, EconomyNames.TARGET_BACKPACK);
    }

    /// <summary>Credits an item reward (ids 200..220); its icons fly to the backpack icon while the heads-up display is shown.</summary>
    public static bool onAddIfAction(GlobalRewardItems item, string? placeName)
    {
        if (item == null) return false;
        var type = (int)item.rewardType;
        if (type is < (int)GameIds.ActionDynamite or > (int)GameIds.ActionArmorHit) return false;
        changeValueFor(type, item.toAdd, placeName);
        flyRewardIcons(item);
        return true;
    }
}
