using Deepcrust.Engine;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The exchange dialog, offered whenever a purchase costs more coins than the player has: the whole
/// purchase for all the player's coins plus diamonds for the coins still missing. The diamonds are
/// counted in single precision, as the economy was tuned: a rate per missing coin up to a step, and a
/// lower rate beyond it. The caller hears true once the purchase is paid (and completes it without
/// paying again), false when the player backs out.
/// </summary>
public sealed class ConvertDialogUI : TovanPanel
{
    public const string TEMPLATE = "DialogConvertUI";

    /// <summary>The global setting with the two rates and the step; used only when it has exactly three entries.</summary>
    public const string CONVERTER_SETTING = "moneyConverter";

    /// <summary>The tab of the currency window that sells diamonds, opened when the player lacks them.</summary>
    public const int DIAMONDS_TAB = 2;

    public UIGrid? gridView;
    public IcoValueScript? icoDiamonds, icoMoney, icoWoods;

    /// <summary>Diamonds per missing coin up to <see cref="firstStep"/>, and per missing coin beyond it.</summary>
    public float coinsToMoney = 0.0025f, secondCoinsToMoney = 0.0001f;

    /// <summary>The step, in coins.</summary>
    public float firstStep = 150000f;

    public DelegateOnFinishBuying? buyDelegate;

    /// <summary>The price in coins.</summary>
    public long totalMoneyNeeded;

    /// <summary>The coins the exchange takes: all the player's coins when it opens.</summary>
    public long spendMoney;

    /// <summary>The diamonds the exchange takes.</summary>
    public long spendDiamond;

    /// <summary>Registers the template in the runtime, once.</summary>
    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, ConvertDialogTemplate.build);
    }

    /// <summary>The dialog of this run, found or built; null when it cannot be built.</summary>
    public static ConvertDialogUI? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        return create<ConvertDialogUI>(PHONES_PATH + TEMPLATE, TEMPLATE);
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedBuy)] = onClickedBuy;
    }

    public override void onAwake(TAVData? data)
    {
        // Closed with its close button the dialog is discarded; each offer builds it anew.
        destroyOnHide = true;
        if (data?.getFArray(CONVERTER_SETTING) is { Length: 3 } rates)
        {
            coinsToMoney = rates[0];
            secondCoinsToMoney = rates[1];
            firstStep = rates[2];
        }
        TAVUtils.disable(icoDiamonds?.Node);
        TAVUtils.disable(icoMoney?.Node);
        TAVUtils.disable(icoWoods?.Node);
        repositionGrid();
    }

    /// <summary>Offers the purchase of <paramref name="costInMoney"/> coins.</summary>
    public ConvertDialogUI onShowAs(long costInMoney, DelegateOnFinishBuying? onBuyDelegate) => onShowAs(costInMoney, 0, onBuyDelegate);

    /// <summary>Offers the purchase of <paramref name="costInMoney"/> coins that already costs <paramref name="startCostInDiamonds"/> diamonds.</summary>
    public ConvertDialogUI onShowAs(long costInMoney, long startCostInDiamonds, DelegateOnFinishBuying? onBuyDelegate)
    {
        onShow();
        buyDelegate = onBuyDelegate;
        totalMoneyNeeded = costInMoney;
        spendMoney = GC.game?.money ?? 0;
        spendDiamond = startCostInDiamonds;
        TAVUtils.disable(icoWoods?.Node);
        recount();
        return this;
    }

    /// <summary>The diamonds for the coins still missing (at least one), shown with the coins the exchange takes.</summary>
    public void recount()
    {
        spendDiamond += diamondsForMissingCoins((float)(totalMoneyNeeded - spendMoney), coinsToMoney, secondCoinsToMoney, firstStep);
        if (spendDiamond < 1) spendDiamond = 1;
        if (icoDiamonds != null)
        {
            TAVUtils.enable(icoDiamonds.Node);
            icoDiamonds.initAs(GameIds.Ico_Diamonds, spendDiamond);
        }
        if (icoMoney != null)
        {
            if (spendMoney > 0)
            {
                TAVUtils.enable(icoMoney.Node);
                icoMoney.initAsText(GameIds.Ico_Coins, GUtils.formatMoney(spendMoney));
            }
            else TAVUtils.disable(icoMoney.Node);
        }
        repositionGrid();
    }

    /// <summary>
    /// Diamonds for <paramref name="missing"/> coins: the rate up to the step, and beyond it the step at
    /// the first rate plus the rest at the second. Each product is single precision, cut towards zero.
    /// </summary>
    public static long diamondsForMissingCoins(float missing, float rate, float secondRate, float step)
    {
        if (missing <= step) return (long)(rate * missing);
        return (long)(step * rate) + (long)((missing - step) * secondRate);
    }

    /// <summary>
    /// With the diamonds: both currencies are taken, and the caller completes the purchase before the
    /// one save, so no saved game holds the payment without what it bought. Without them: the
    /// currency window opens on its diamonds tab over the window that was open, which comes back when
    /// it closes, and the caller hears false.
    /// </summary>
    public void onClickedBuy()
    {
        var done = buyDelegate;
        buyDelegate = null;
        if (GUtils.isAwailableForPlayerDiamonds(spendDiamond))
        {
            FactorySound.factory()?.playBuyButton();
            onHide();
            GUtils.changeValuesFor(new[]
            {
                (GameIds.Ico_Diamonds, -spendDiamond, (string?)EventSpendOn.Spend_Exchange),
                (GameIds.Ico_Coins, -spendMoney, (string?)EventSpendOn.Spend_Exchange),
            }, () => report(done, true));
            return;
        }
        UIContext.current.sounds.playClickButton();
        onHide();
        GUtils.openCurrencyWindowOver(DIAMONDS_TAB, _ => report(done, false));
    }

    /// <summary>The standard close, then the caller hears false at once.</summary>
    public override void onClickClose()
    {
        var done = buyDelegate;
        buyDelegate = null;
        base.onClickClose();
        report(done, false);
    }

    private static void report(DelegateOnFinishBuying? done, bool success)
    {
        try { done?.Invoke(success); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the purchase completed by the exchange"); }
    }

    private void repositionGrid()
    {
        if (gridView == null) return;
        gridView.Enabled = true;
        gridView.HideInactive = true;
        gridView.Reposition();
    }
}
