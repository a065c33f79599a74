using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>
/// Doubling the coins of a sale with a rewarded advert, offered by the display's top panel after a
/// sale in a base. Watched to the end, the coins are credited as sale earnings and saved at once; the
/// reward popup then shows them, and when it closes their icons fly to the money counter (showing
/// only). An advert not watched to the end pays nothing; the end callback runs once either way.
/// </summary>
public static class DialogDoubleUpUI
{
    public const string FAILED_EVENT = "doublemoney_failed_watch_ads", DOUBLED_EVENT = "doublemoney_doubled_via_ads";

    public static void startWatchingAds(long toAdd, Action onEnd)
    {
        TAVUtils.updateTime(0);
        if (toAdd <= 0)
        {
            TAVBaseAbstract.w("No coins to double: no advert");
            onEnd();
            return;
        }
        GameplayContext.current.adverts.onPlayDoubleUpSellCoins(watched =>
        {
            var analytics = StateContext.current.analytics;
            if (!watched)
            {
                analytics.logEvent(FAILED_EVENT);
                onEnd();
                return;
            }
            analytics.logEvent(DOUBLED_EVENT);
            // Credited and saved with the sale mission's count now: quitting during the popup keeps them.
            GUtils.changeValuesFor(new[] { (GameIds.Ico_Coins, toAdd, (string?)EventEarnOn.Earn_SellMinerals) },
                () => DiggerMissionUtils.updateMissionForMoney(toAdd));
            showEndCongratsPopup(toAdd, onEnd);
        });
    }

    /// <summary>
    /// The doubled coins (already credited) in the reward popup with the thank-you line and the doubled
    /// title; when it closes, <paramref name="onEnd"/>, then the sale's sound and the coin icons' flight.
    /// </summary>
    public static void showEndCongratsPopup(long toAdd, Action onEnd)
    {
        var item = new GlobalRewardItems { rewardType = GameIds.Ico_Coins, toAdd = toAdd, icoToShow = GlobalSprites.factory()?.getMoneyCollection() };
        FactorySound.factory()?.playAddCoins();
        var popup = GlobalRewardAchieveGUI.onShowWithItem(item);
        if (popup == null)
        {
            TAVBaseAbstract.w("No reward popup: the doubled coins are counted, play goes on");
            closed();
            return;
        }
        popup.showThankYouText().showDoubleTitle();
        popup.setDelegate(_ => closed());
        popup.startShowing();

        void closed()
        {
            FactorySound.factory()?.playCloseButton();
            onEnd();
            FactorySound.factory()?.playSellAllMineralsButton();
            StateContext.current.display.flyIcons(EconomyNames.ICON_COIN, toAdd, EconomyNames.TARGET_MONEY);
        }
    }
}
