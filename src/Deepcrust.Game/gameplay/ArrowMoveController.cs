using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// One on-screen arrow: pressed while the pointer holds it, released when the pointer lets go. A
/// finger sliding onto it while held presses it, and sliding off releases it. Its picture shows the
/// state. An arrow is pressed or not; there is no analogue value.
/// </summary>
public sealed class ArrowMoveController : Component, IUIPointerHandler
{
    /// <summary>The picture while released and while pressed (set in the scene).</summary>
    public SpriteFrame? normalArrow, selectedArrow;

    public bool isPressed;

    /// <summary>A key code carried by the arrow; nothing reads it.</summary>
    public int keyCode;

    /// <summary>The arrow's own sprite, found on creation.</summary>
    public UISprite? arrowRenderer;

    protected override void Awake()
    {
        arrowRenderer ??= GetComponent<UISprite>();
        onReleaseMove();
    }

    public void onPressMove()
    {
        isPressed = true;
        if (arrowRenderer != null && selectedArrow != null) arrowRenderer.Frame = selectedArrow;
    }

    public void onReleaseMove()
    {
        isPressed = false;
        if (arrowRenderer != null && normalArrow != null) arrowRenderer.Frame = normalArrow;
    }

    /// <summary>Whether a tap on the arrow would reach it now: it shows and nothing lies in front of it (an overlay, a popup).</summary>
    public bool canBeTapped() =>
        !Node.IsDestroyed && GetComponent<UICollider>() is { } collider && UIEventSystem.For(Runtime).WouldTapReach(collider);

    /// <summary>1 when pressed, else -1.</summary>
    public int isPressedValue() => isPressed ? 1 : -1;

    void IUIPointerHandler.OnPress(bool pressed)
    {
        if (pressed) onPressMove();
        else onReleaseMove();
    }

    void IUIPointerHandler.OnDragOver(bool isOver)
    {
        if (isOver) onPressMove();
        else onReleaseMove();
    }
}
