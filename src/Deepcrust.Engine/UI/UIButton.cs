using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

public enum UIButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>
/// A pressable button on a node with a <see cref="UICollider"/>: it shows its state (normal, hover,
/// pressed, disabled) on its <see cref="Target"/> widget by colour (tweened over <see cref="Duration"/>
/// real seconds), by sprite (when the target is a sprite and a sprite is set for the state) and by the
/// scale of its own node (when a state scale other than one is set), and runs <see cref="OnClick"/>
/// when tapped. Disabling the button (<see cref="IsEnabled"/>) turns its collider off.
/// </summary>
public sealed class UIButton : Component, IUIPointerHandler
{
    private const string ColorTweenName = "UIButton.color";
    private const string ScaleTweenName = "UIButton.scale";

    private UIButtonState _state;
    private bool _initialised;
    private Vector3 _restScale = Vector3.One;
    private bool _hovered;
    private bool _pressed;

    /// <summary>The widget that shows the state; the widget on the button's node unless set.</summary>
    public Widget? Target { get; set; }

    /// <summary>The target's colour in the normal state; taken from the target when the button starts unless set before.</summary>
    public Color? DefaultColor { get; set; }

    public Color HoverColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(200, 200, 200);
    public Color DisabledColor { get; set; } = new(128, 128, 128);

    /// <summary>The sprite of the normal state; taken from a sprite target when the button starts unless set before.</summary>
    public SpriteFrame? NormalSprite { get; set; }
    public SpriteFrame? HoverSprite { get; set; }
    public SpriteFrame? PressedSprite { get; set; }
    public SpriteFrame? DisabledSprite { get; set; }

    /// <summary>Multiples of the node's rest scale in the hover and pressed states (one: no scaling).</summary>
    public Vector3 HoverScale { get; set; } = Vector3.One;
    public Vector3 PressedScale { get; set; } = Vector3.One;

    /// <summary>Real seconds a change of look takes; 0 changes at once.</summary>
    public float Duration { get; set; } = 0.2f;

    /// <summary>Run in order on every click; a throwing one is logged and the rest still run.</summary>
    public List<Action> OnClick { get; } = new();

    /// <summary>The button whose click handlers are running, or null.</summary>
    public static UIButton? Current
    {
        get => _current.Value;
        private set => _current.Value = value;
    }

    private static readonly AsyncLocal<UIButton?> _current = new();

    public UIButtonState State
    {
        get => _state;
        set => SetState(value, false);
    }

    /// <summary>Enabled and touchable; setting it switches the collider and shows the normal or disabled look at once.</summary>
    public bool IsEnabled
    {
        get
        {
            if (!Enabled) return false;
            var collider = Node.GetComponent<UICollider>();
            return collider == null || collider.Enabled;
        }
        set
        {
            if (Node.GetComponent<UICollider>() is { } collider) collider.Enabled = value;
            SetState(value ? (_hovered ? UIButtonState.Hover : UIButtonState.Normal) : UIButtonState.Disabled, true);
        }
    }

    /// <summary>Runs the click handlers as a tap would (not when disabled).</summary>
    public void SimulateClick() => ((IUIPointerHandler)this).OnClick();

    protected override void Awake() => Initialise();

    private void Initialise()
    {
        if (_initialised) return;
        _initialised = true;
        Target ??= Node.GetComponent<Widget>();
        DefaultColor ??= Target?.Color ?? Color.White;
        if (NormalSprite == null && Target is UISprite sprite) NormalSprite = sprite.Frame;
        _restScale = Node.LocalScale;
    }

    protected override void OnEnable()
    {
        Initialise();
        SetState(IsEnabled ? UIButtonState.Normal : UIButtonState.Disabled, true);
    }

    protected override void OnDisable()
    {
        _hovered = _pressed = false;
        Node.StopTween(ColorTweenName);
        Node.StopTween(ScaleTweenName);
        if (Target != null && DefaultColor is { } c) Target.Color = c;
        if (HoverScale != Vector3.One || PressedScale != Vector3.One) Node.LocalScale = _restScale;
    }

    void IUIPointerHandler.OnHover(bool isOver)
    {
        _hovered = isOver;
        if (!IsEnabled) return;
        SetState(_pressed && isOver ? UIButtonState.Pressed : isOver ? UIButtonState.Hover : UIButtonState.Normal, false);
    }

    void IUIPointerHandler.OnPress(bool isPressed)
    {
        _pressed = isPressed;
        if (!IsEnabled) return;
        SetState(isPressed ? UIButtonState.Pressed : _hovered ? UIButtonState.Hover : UIButtonState.Normal, false);
    }

    void IUIPointerHandler.OnClick()
    {
        if (!IsEnabled) return;
        var previous = Current;
        Current = this;
        try
        {
            foreach (var handler in OnClick.ToArray())
            {
                try { handler(); }
                catch (Exception ex) { Runtime.ErrorSink(ex, "UIButton click on " + Node.Name); }
            }
        }
        finally { Current = previous; }
    }

    /// <summary>Shows a state: at once with <paramref name="immediate"/>, otherwise over <see cref="Duration"/>.</summary>
    public void SetState(UIButtonState state, bool immediate)
    {
        Initialise();
        _state = state;
        var target = Target;
        if (target != null)
        {
            var color = state switch
            {
                UIButtonState.Hover => HoverColor,
                UIButtonState.Pressed => PressedColor,
                UIButtonState.Disabled => DisabledColor,
                _ => DefaultColor ?? Color.White,
            };
            Node.StopTween(ColorTweenName);
            if (immediate || Duration <= 0 || !IsActiveAndEnabled) target.Color = color;
            else
            {
                var from = target.Color;
                Node.TweenValue(from, color, Duration, c => target.Color = c).SetEase(Ease.Linear).SetRealTime().SetName(ColorTweenName);
            }

            if (target is UISprite sprite)
            {
                var frame = state switch
                {
                    UIButtonState.Hover => HoverSprite,
                    UIButtonState.Pressed => PressedSprite,
                    UIButtonState.Disabled => DisabledSprite,
                    _ => null,
                } ?? NormalSprite;
                if (frame != null) sprite.Frame = frame;
            }
        }

        if (HoverScale != Vector3.One || PressedScale != Vector3.One)
        {
            var scale = state switch
            {
                UIButtonState.Hover => _restScale * HoverScale,
                UIButtonState.Pressed => _restScale * PressedScale,
                _ => _restScale,
            };
            Node.StopTween(ScaleTweenName);
            if (immediate || Duration <= 0 || !IsActiveAndEnabled) Node.LocalScale = scale;
            else Node.TweenScale(scale, Duration).SetEase(Ease.InOutQuad).SetRealTime().SetName(ScaleTweenName);
        }
    }
}
