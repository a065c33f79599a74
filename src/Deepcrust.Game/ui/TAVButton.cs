using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The plain button: it grows a little under the pointer and shrinks while pressed, colours its
/// first child's icon and text while pressed or selected, sets the toolkit button's colours, binds
/// clicks by method name or callback, and switches itself on and off together with its touch area.
/// </summary>
public class TAVButton : Component, IUIPointerHandler
{
    private const string ScaleTweenName = "TAVButton.scale";

    public bool forceClearButtonColors;
    public bool enableAutoColor = true;
    public bool enableAutoBckColor = true;
    public bool changeColorForChildren;

    public Color normalTextColor = Color.White;
    public Color selectedTextColor = Half;
    public Color normalBckColor = Color.White;
    public Color selectedBckColor = Half;

    /// <summary>The transform that is scaled: always the button's own object.</summary>
    public Node? tweenTarget;

    public Vector3 hover = new(1.02f, 1.02f, 1.02f);
    public Vector3 pressed = new(0.95f, 0.95f, 0.95f);

    /// <summary>Seconds of the scale reaction.</summary>
    public float duration = 0.2f;

    /// <summary>The first child's sprite and label; either may be absent.</summary>
    public UISprite? icoButton;
    public ToolkitLabel? txtButton;

    /// <summary>The rest scale, taken from the target the first time the button starts.</summary>
    public Vector3 mScale = Vector3.One;
    public bool mStarted;

    public UIButton? btnAction;
    public UICollider? boxColider;

    private bool _scaleTweened;

    protected static readonly Color Half = new(0.5f, 0.5f, 0.5f, 1f);

    protected override void Awake() => createButton();

    /// <summary>The creation step: toolkit parts, the first child's icon and text with their colour handlers, the button colours, then <see cref="onAwake"/>.</summary>
    protected virtual void createButton()
    {
        btnAction = GetComponent<UIButton>();
        boxColider = GetComponent<UICollider>();
        tweenTarget = Node;
        if (Node.ChildCount > 0)
        {
            try
            {
                var child = Node.GetChild(0);
                icoButton = child.GetComponent<UISprite>();
                txtButton = child.GetComponent<ToolkitLabel>();
                if (changeColorForChildren)
                {
                    if (icoButton != null) icoButton.Color = normalTextColor;
                    if (txtButton != null) txtButton.Color = normalTextColor;
                }
                var listener = UIEventListener.Get(Node);
                listener.Selected = onIconColor;
                listener.Pressed = onIconColor;
                listener.Clicked = onClickColor;
            }
            catch (Exception)
            {
                // A button without the usual children simply lacks their colour behaviour.
            }
        }
        if (enableAutoBckColor) setButtonColors(normalBckColor, selectedBckColor, Color.White);
        if (forceClearButtonColors) setButtonColors(Color.White, Color.White, Color.White);
        onAwake();
    }

    /// <summary>Empty hook, run at the end of creation.</summary>
    public virtual void onAwake() { }

    /// <summary>Sets the toolkit button's default, pressed and hover colours and shows them at once.</summary>
    protected void setButtonColors(Color normal, Color pressedColor, Color hoverColor)
    {
        if (btnAction == null) return;
        btnAction.DefaultColor = normal;
        btnAction.PressedColor = pressedColor;
        btnAction.HoverColor = hoverColor;
        btnAction.SetState(btnAction.State, true);
    }

    protected override void Start() => startButton();

    private void startButton()
    {
        if (mStarted) return;
        mStarted = true;
        mScale = (tweenTarget ?? Node).LocalScale;
    }

    /// <summary>
    /// Gives the button its rest scale, as started: a show effect that grows the button from nothing
    /// says where it comes to rest, else the button would take the small scale it starts at and shrink
    /// to almost nothing when pressed, so that the release lands beside it and the tap is lost.
    /// </summary>
    public void setRestScale(Vector3 scale)
    {
        mStarted = true;
        mScale = scale;
    }

    // --- the scale reaction ---

    void IUIPointerHandler.OnHover(bool isOver) => onHover(isOver);

    void IUIPointerHandler.OnPress(bool isPressed)
    {
        if (!Enabled) return;
        startButton();
        if (isPressed) scaleTo(mScale * pressed);
        else scaleTo(isHighlighted() ? mScale * hover : mScale);
    }

    void IUIPointerHandler.OnSelect(bool isSelected)
    {
        if (!Enabled) return;
        if (!isSelected || UIEventSystem.For(Runtime).ControlScheme == UIControlScheme.Controller) onHover(isSelected);
    }

    protected void onHover(bool isOver)
    {
        if (!Enabled) return;
        startButton();
        scaleTo(isOver ? mScale * hover : mScale);
    }

    protected override void OnEnable()
    {
        if (mStarted) onHover(isHighlighted());
    }

    protected override void OnDisable()
    {
        if (!mStarted || !_scaleTweened) return;
        var target = tweenTarget ?? Node;
        target.StopTween(ScaleTweenName);
        target.LocalScale = mScale;
    }

    private bool isHighlighted() => UIEventSystem.For(Runtime).Hovered == Node;

    private void scaleTo(Vector3 scale)
    {
        var target = tweenTarget ?? Node;
        _scaleTweened = true;
        target.StopTween(ScaleTweenName);
        target.TweenScale(scale, duration).SetEase(Ease.InOutQuad).SetRealTime().SetName(ScaleTweenName);
    }

    // --- the first child's colours ---

    private void onIconColor(bool state)
    {
        if (!enableAutoColor) return;
        var color = state ? selectedTextColor : normalTextColor;
        if (icoButton != null) icoButton.Color = color;
        if (txtButton != null) txtButton.Color = color;
    }

    private void onClickColor()
    {
        if (!enableAutoColor) return;
        if (icoButton != null) icoButton.Color = normalTextColor;
        if (txtButton != null) txtButton.Color = normalTextColor;
    }

    // --- clicks ---

    /// <summary>Binds the click to the handler of that name on <paramref name="parent"/>, unless a click handler is bound already.</summary>
    public void addOnClickDelegate(Component parent, string functionName)
    {
        btnAction ??= GetComponent<UIButton>();
        if (btnAction == null || btnAction.OnClick.Count > 0) return;
        var action = NamedActions.resolve(parent, functionName);
        if (action != null) btnAction.OnClick.Add(unlessClosing(action));
    }

    /// <summary>Binds the click to a callback, unless a click handler is bound already.</summary>
    public void addOnClickDelegate(Action callback)
    {
        btnAction ??= GetComponent<UIButton>();
        if (btnAction == null || btnAction.OnClick.Count > 0) return;
        btnAction.OnClick.Add(unlessClosing(callback));
    }

    /// <summary>
    /// The handler, run only while no panel the button lies in is closing: a panel that pays and then
    /// closes with its animation still shows its buttons for that moment, and a second tap of a double
    /// tap would pay again for what the first one bought.
    /// </summary>
    private Action unlessClosing(Action handler) => () =>
    {
        if (!isInClosingPanel()) handler();
    };

    private bool isInClosingPanel()
    {
        for (var node = Node; node != null; node = node.Parent)
            if (node.GetComponent<TAVGuiPanelInterface>() is { isClosing: true })
                return true;
        return false;
    }

    public void clearOnClickDelegate()
    {
        btnAction ??= GetComponent<UIButton>();
        btnAction?.OnClick.Clear();
    }

    /// <summary>Runs the bound click handlers as a tap would.</summary>
    public void simulateClick() => UIEventSystem.SendClick(Node);

    // --- state ---

    /// <summary>How much of its opacity a disabled button's icon and text keep.</summary>
    public const float DISABLED_CONTENT_ALPHA = 0.45f;

    /// <summary>Disabled look at once (the toolkit button's disabled state, the icon and text dimmed), touch area off.</summary>
    public void disableBtn()
    {
        lookUpParts();
        btnAction?.SetState(UIButtonState.Disabled, true);
        if (boxColider != null) boxColider.Enabled = false;
        dimContent(DISABLED_CONTENT_ALPHA);
    }

    /// <summary>Normal look, touch area off: the button stops reacting but keeps its colours.</summary>
    public void disableBtnWithoutColorChange()
    {
        lookUpParts();
        btnAction?.SetState(UIButtonState.Normal, true);
        if (boxColider != null) boxColider.Enabled = false;
        dimContent(1f);
    }

    public void enableBtn()
    {
        lookUpParts();
        if (boxColider != null) boxColider.Enabled = true;
        btnAction?.SetState(UIButtonState.Normal, true);
        dimContent(1f);
    }

    private void dimContent(float alpha)
    {
        if (icoButton != null) icoButton.Alpha = alpha;
        if (txtButton != null) txtButton.Alpha = alpha;
    }

    /// <summary>The toolkit button's normal sprite.</summary>
    public void updateSprite(Deepcrust.Engine.Art.SpriteFrame? sprite)
    {
        btnAction ??= GetComponent<UIButton>();
        if (btnAction == null) return;
        btnAction.NormalSprite = sprite;
        if (btnAction.State == UIButtonState.Normal) btnAction.SetState(UIButtonState.Normal, true);
    }

    public void show() => TAVUtils.enable(Node);
    public void hide() => TAVUtils.disable(Node);

    private void lookUpParts()
    {
        btnAction ??= GetComponent<UIButton>();
        boxColider ??= GetComponent<UICollider>();
    }
}

/// <summary>The game's plain button.</summary>
public class TovanButton : TAVButton { }
