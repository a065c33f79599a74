using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

public partial class TAVGuiPanelInterface
{
    /// <summary>The template of the currency counters strip.</summary>
    public const string GLOBAL_COUNTERS_PATH = "Panels/Other/GlobalCountersPrefab";

    /// <summary>The currency window's tabs opened by the counters: coin packs and wood (1), diamonds (2).</summary>
    public const int CURRENCY_TAB_PACKS = 1, CURRENCY_TAB_DIAMONDS = 2;

    /// <summary>Builds the counters strip under <see cref="parentForCounters"/> once; the panel works without it when it cannot be built.</summary>
    private void attachGlobalCounters()
    {
        if (parentForCounters == null || attachedCounters != null) return;
        var node = Runtime.Templates.Instantiate(GLOBAL_COUNTERS_PATH);
        if (node == null)
        {
            TAVBaseAbstract.e("attachGlobalCounters - UI doesn't exist for " + GLOBAL_COUNTERS_PATH);
            return;
        }
        var counters = node.GetComponent<GlobalCounters>();
        if (counters == null)
        {
            TAVBaseAbstract.e("Did you forget to add specyfic main class for object? - GlobalCounters");
            node.Destroy();
            return;
        }
        attachedCounters = counters;
        node.Name = "GlobalCounters_" + Node.Name;
        node.SetParent(parentForCounters);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        node.SetActive(true);
    }

    private GlobalCounters? strip => parentForCounters == null ? null : attachedCounters;

    public void enableGlobalCounters(AdsDelegateEndAds? clickOnDiamond, AdsDelegateEndAds? clickOnMoney, AdsDelegateEndAds? clickOnWood) =>
        strip?.addClickDelegates(clickOnDiamond, clickOnMoney, clickOnWood);

    public void disableGlobalCounters() => strip?.disableClickDelegates();

    public void hideGlobalCounters() => TAVUtils.disable(strip?.Node);

    public void updateClickForDiamond(bool isClickable) => strip?.updateClickForDiamond(isClickable);
    public void updateClickForMoney(bool isClickable) => strip?.updateClickForMoney(isClickable);
    public void updateClickForWood(bool isClickable) => strip?.updateClickForWood(isClickable);
    public void updateCounterBadges() => strip?.updateCounterBadges();

    /// <summary>Refreshes the strip's badges, the currency counters, the owner's badges (for a tab page) and the panel's own badges.</summary>
    public void checkAllUIBadges()
    {
        updateCounterBadges();
        TAVBaseAbstract._instance?.refreshCounters();
        tabParent?.checkAllUIBadges();
        if (badges == null) return;
        foreach (var badge in badges)
            badge?.checkBadge();
    }

    // --- the default openers the counters strip's clicks run ---

    public void useDefaultDiamondOpening() => openCurrencyWindowFromHere(CURRENCY_TAB_DIAMONDS);

    public void useDefaultMoneyOpening() => openCurrencyWindowFromHere(CURRENCY_TAB_DIAMONDS);

    public void useDefaultPacksOpening() => openCurrencyWindowFromHere(CURRENCY_TAB_PACKS);

    /// <summary>Swaps this panel for the currency window on a tab; closing that window shows this panel again.</summary>
    private void openCurrencyWindowFromHere(int tab)
    {
        onHide();
        UIContext.current.sounds.playClickButton();
        GC.game?.incrementDailyStuffValue(BadgeType.BadgeOpensDiamondsShop);
        FrameworkContext.current.shopViewEvents.logViewContent();
        UIContext.current.currencyWindow.open(tab, _ => onShow());
    }
}
