using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The strip of the coin, diamond and wood counters that panels attach to their top edge: it slides
/// in from the left when shown and out when hidden, and tells flying currency icons where to land.
/// </summary>
public class GlobalCounters : Component
{
    /// <summary>The row's y in the strip, always.</summary>
    public const float ROW_Y = -60f;

    public const float SHOW_SECONDS = 0.3f;
    public const float HIDE_SECONDS = 0.1f;

    /// <summary>The row's hidden and shown x (set for the screen when a strip is created), kept for the run.</summary>
    public static float FROM { get => UIContext.current.countersFrom; set => UIContext.current.countersFrom = value; }
    public static float TO { get => UIContext.current.countersTo; set => UIContext.current.countersTo = value; }

    public WoodCounter? woodCounter;
    public MoneyCounter? moneyCounter;
    public DiamondCounter? diamondCounter;

    /// <summary>The row that holds the counters and slides.</summary>
    public Node? counterGrid;

    /// <summary>The strip enabled last in this run; never cleared.</summary>
    public static GlobalCounters? activeCounter { get => UIContext.current.activeCounter; set => UIContext.current.activeCounter = value; }

    protected override void Awake()
    {
        var notched = TAVUtils.isiPhoneXFamily();
        var run = UIContext.of(Runtime);
        run.countersFrom = notched ? -400f : -300f;
        run.countersTo = notched ? 190f : 150f;
        hideCounters();
    }

    protected override void OnEnable()
    {
        UIContext.of(Runtime).activeCounter = this;
        showCounters();
    }

    protected override void OnDisable() => hideCounters();

    public void showCounters()
    {
        Node.LocalPosition = Vector3.Zero;
        Node.StopTweens();
        tweenUpdatePosition(FROM);
        foreach (var counter in counters()) TAVUtils.enable(counter.Node);
        Node.TweenValue(FROM, TO, SHOW_SECONDS, tweenUpdatePosition).SetEase(Ease.OutExpo).SetRealTime().OnComplete(tweenCompleteShow);
    }

    /// <summary>Slides out; a hide started while the strip is inactive waits for it, and the next show replaces it.</summary>
    public void hideCounters()
    {
        Node.LocalPosition = Vector3.Zero;
        Node.StopTweens();
        tweenUpdatePosition(TO);
        Node.TweenValue(TO, FROM, HIDE_SECONDS, tweenUpdatePosition).SetEase(Ease.OutExpo).SetRealTime().OnComplete(tweenCompleteHide);
    }

    public void tweenUpdatePosition(float newPos)
    {
        if (counterGrid != null) counterGrid.LocalPosition = new Vector3(newPos, ROW_Y, 0f);
    }

    public void tweenCompleteShow() => tweenUpdatePosition(TO);

    public void tweenCompleteHide()
    {
        tweenUpdatePosition(FROM);
        foreach (var counter in counters()) TAVUtils.disable(counter.Node);
    }

    /// <summary>
    /// Each counter with a callback accepts clicks and runs it; one without refuses clicks (a callback
    /// stored earlier stays, but is not run).
    /// </summary>
    public void addClickDelegates(AdsDelegateEndAds? onDiamond, AdsDelegateEndAds? onMoney, AdsDelegateEndAds? onWood)
    {
        bindClick(diamondCounter, onDiamond);
        bindClick(moneyCounter, onMoney);
        bindClick(woodCounter, onWood);
    }

    private static void bindClick(TAVCounterScript? counter, AdsDelegateEndAds? callback)
    {
        if (counter == null) return;
        if (callback != null) counter.onClickDelegate = callback;
        counter.reupdateCounter(callback != null);
    }

    public void updateClickForDiamond(bool isClickable) => diamondCounter?.reupdateCounter(isClickable);
    public void updateClickForMoney(bool isClickable) => moneyCounter?.reupdateCounter(isClickable);
    public void updateClickForWood(bool isClickable) => woodCounter?.reupdateCounter(isClickable);

    public void disableClickDelegates()
    {
        foreach (var counter in counters()) counter.reupdateCounter(false);
    }

    public void updateCounterBadges()
    {
        foreach (var counter in counters()) counter.updateBadge();
    }

    // --- landing targets of flying currency icons ---

    public static Node? getMoneyCounter() => landingTarget(CounterType.Ico_Coins);
    public static Node? getDiamondCounter() => landingTarget(CounterType.Ico_Diamonds);
    public static Node? getWoodCounter() => landingTarget(CounterType.Ico_Wood);

    /// <summary>The heads-up display's counter while it is up (or when no strip was ever shown), otherwise the icon of the last strip's counter.</summary>
    private static Node? landingTarget(CounterType type)
    {
        var strip = activeCounter;
        var headsUp = UIContext.current.headsUp;
        if (strip == null || strip.IsDestroyed || headsUp.isHeadsUpDisplayActive()) return headsUp.counter(type);
        TAVCounterScript? counter = type switch
        {
            CounterType.Ico_Coins => strip.moneyCounter,
            CounterType.Ico_Diamonds => strip.diamondCounter,
            _ => strip.woodCounter,
        };
        return counter?.lIco?.Node;
    }

    private IEnumerable<TAVCounterScript> counters()
    {
        if (woodCounter != null) yield return woodCounter;
        if (moneyCounter != null) yield return moneyCounter;
        if (diamondCounter != null) yield return diamondCounter;
    }
}
