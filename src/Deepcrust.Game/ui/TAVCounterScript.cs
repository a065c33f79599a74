using System.Globalization;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The base of the counter widgets: an icon, a value label, a mark that shows the counter can be
/// tapped, and the counter's button, whose click runs <see cref="onClickDelegate"/> while clicks are
/// accepted. The framework redraws every registered counter each frame (<see cref="setValue"/>).
/// </summary>
public class TAVCounterScript : TAVFunctionsBase, ITAVCounter
{
    public const string CLICK_HANDLER = "onClickedCounter";

    /// <summary>The counter's button; the <see cref="TAVButton"/> on the counter's own object when unset.</summary>
    public TAVButton? btnCounter;

    public bool wasCreated;

    /// <summary>Show every digit instead of the money format.</summary>
    public bool showFullValue;

    public ToolkitLabel? lValue;
    public UISprite? lIco;

    /// <summary>Shown while the counter accepts clicks.</summary>
    public Node? icoClicable;

    public bool clicable = true;
    public AdsDelegateEndAds? onClickDelegate;

    // --- ITAVCounter ---
    public bool isAliveAndEnabled => exists && IsActiveAndEnabled;
    public bool exists => !IsDestroyed && !Node.IsDestroyed;

    protected override void Awake()
    {
        createCounterScript();
        onAwake();
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[CLICK_HANDLER] = onClickedCounter;
    }

    public virtual void onAwake() { }

    /// <summary>The one-time set-up: the button's click, its clickable look, the icon and the value.</summary>
    public void createCounterScript()
    {
        if (wasCreated) return;
        wasCreated = true;
        btnCounter ??= GetComponent<TAVButton>();
        btnCounter?.addOnClickDelegate(this, CLICK_HANDLER);
        applyClickable(isClicable());
        if (lIco != null) lIco.Frame = getImage();
        updateValue();
    }

    /// <summary>Sets whether clicks are accepted (nothing without a button).</summary>
    public void reupdateCounter(bool isClickAvailable)
    {
        createCounterScript();
        if (btnCounter == null) return;
        clicable = isClickAvailable;
        applyClickable(clicable);
    }

    private void applyClickable(bool isClickable)
    {
        if (isClickable)
        {
            btnCounter?.enableBtn();
            TAVUtils.enable(icoClicable);
        }
        else
        {
            btnCounter?.disableBtnWithoutColorChange();
            TAVUtils.disable(icoClicable);
        }
    }

    public void onClickedCounter()
    {
        if (isClicable() && onClickDelegate != null) onClickDelegate();
    }

    public virtual void updateValue()
    {
        if (IsActiveAndEnabled) updateBadge();
        if (lValue != null) lValue.Text = getValue().ToString(CultureInfo.InvariantCulture);
    }

    public virtual void setValue() => updateValue();

    public virtual long getValue() => -1;
    public virtual SpriteFrame? getImage() => null;
    public virtual bool isClicable() => clicable;
    public virtual void updateBadge() { }
}

/// <summary>The game's counter widget.</summary>
public class TovanCounter : TAVCounterScript { }
