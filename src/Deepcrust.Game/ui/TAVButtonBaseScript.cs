using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The base of every list row, grid cell and most action buttons: an item bound to an id, to the data
/// it shows and to the owner it reports to. Grids bind and rebind items through <see cref="initAs"/>;
/// an item reports a click with <see cref="notifyParentWithId"/>, which reaches its owner as
/// <c>onNotifyFromButton(btnID, actionID)</c>. The id -99 means unbound.
/// </summary>
public abstract class TAVButtonBaseScript : Component, INamedActionSource
{
    public const int UNBOUND = -99;

    /// <summary>Seconds of the flip-open entry animation.</summary>
    public const float SHOW_ANIMATION_TIME = 0.35f;

    /// <summary>The inner object the show and hide animations turn; the item's first child when unset.</summary>
    public Node? mainInsideObj;

    /// <summary>The owner that hears the item's notifications; null for items that only show data.</summary>
    public IButtonToParentNotifier? parentUI;

    public int btnID = UNBOUND;

    /// <summary>The first id bound since the item was last unbound.</summary>
    public int positionID = UNBOUND;

    /// <summary>The one-time set-up (<see cref="onAwake"/>) has run.</summary>
    public bool wasAlreadyCreated;

    public virtual Node? getParentObjForAnimation() => mainInsideObj;

    /// <summary>One-time set-up, before the first <see cref="initButton"/>.</summary>
    public virtual void onAwake() { }

    /// <summary>Shows the bound data; most items end by calling their own <see cref="refresh"/>.</summary>
    public abstract void initButton(object? dataObj);

    public virtual void refreshAs(int newBtnPosId) { }
    public virtual void refresh() { }
    public virtual void onClickedButton() { }
    public virtual void onShowTooltip() { }

    protected override void Awake() => createOnce();

    /// <summary>The handlers a template binds by name; items add their own and call the base.</summary>
    public virtual Action? namedAction(string name) => name switch
    {
        "onClickedButton" => onClickedButton,
        "onShowTooltip" => onShowTooltip,
        "refresh" => refresh,
        _ => null,
    };

    // --- binding ---

    public void initAs(int position, IButtonToParentNotifier? notifyParent) => initAs(null, position, notifyParent);

    public void initAs(object? dataObj, int position, IButtonToParentNotifier? notifyParent)
    {
        btnID = position;
        if (positionID < 0) positionID = position;
        parentUI = notifyParent;
        // An item bound before the engine created it (under an inactive parent) is set up now, once.
        createOnce();
        initButton(dataObj);
    }

    /// <summary>Unbinds: the recycling grids call it on items that fall outside the list.</summary>
    public void disableBtn()
    {
        btnID = UNBOUND;
        positionID = UNBOUND;
    }

    public void notifyParentWithId(int actionID)
    {
        if (parentUI == null)
        {
            TAVBaseAbstract.e("There is no parent - button connection. ParentUI is null");
            return;
        }
        parentUI.onNotifyFromButton(btnID, actionID);
    }

    public int getBtnId() => btnID;
    public void setBtnId(int id) => btnID = id;
    public int getBtnPosition() => positionID;
    public void setBtnPosition(int position) => positionID = position;
    public bool wasCreated() => wasAlreadyCreated;

    // --- entry animation and hidden pose ---

    /// <summary>The item flips open about its vertical axis from edge-on, on real time (it runs while the game is paused).</summary>
    public virtual void onShowAnimation()
    {
        var inner = getParentObjForAnimation();
        if (inner == null) return;
        putEdgeOn(inner);
        Node.TweenValue(-90f, 0f, SHOW_ANIMATION_TIME, tweenUpdatePosition).SetEase(Ease.OutExpo).SetRealTime();
    }

    /// <summary>Stops the item's tweens and turns it edge-on at once: invisible until the next entry animation.</summary>
    public virtual void onHideAnimation()
    {
        var inner = getParentObjForAnimation();
        if (inner == null) return;
        Node.StopTweens();
        putEdgeOn(inner);
    }

    /// <summary>Turns the inner object to <paramref name="value"/> degrees about the vertical axis.</summary>
    public void tweenUpdatePosition(float value)
    {
        var inner = getParentObjForAnimation();
        if (inner == null) return;
        inner.Rotation = 0f;
        inner.YRotation = value;
    }

    private static void putEdgeOn(Node inner)
    {
        inner.Rotation = 0f;
        inner.YRotation = -90f;
        inner.LocalPosition = Vector3.Zero;
    }

    private void createOnce()
    {
        if (wasAlreadyCreated) return;
        wasAlreadyCreated = true;
        if (mainInsideObj == null && Node.ChildCount > 0) mainInsideObj = Node.GetChild(0);
        onAwake();
    }
}
