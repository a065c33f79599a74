using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The display's strip of context buttons: the one button for the field the digger stands at (enter or
/// build a base, open a grave or a chest, cut a tree, a teleport), indexed by <see cref="ButtonShowType"/>.
/// At most one is shown, and only one whose action the game has (<see cref="canShow"/>): a button whose
/// window is not there yet stays hidden, though its field is still remembered.
/// </summary>
public sealed class ShopButtonsScript : UpdateScriptBase
{
    /// <summary>The field the shown button acts on; -1, -1 when none.</summary>
    public int fieldX = -1, fieldY = -1;

    /// <summary>The buttons, at the index of their <see cref="ButtonShowType"/>.</summary>
    public List<Node?> buttons = new();

    /// <summary>Whether the game has the action behind a button; without an answer every button may show.</summary>
    public Func<ButtonShowType, bool>? canShow;

    protected override void Awake() => hideAll();

    public override void onShowUpdate() => hideAll();

    public override void onHideUpdate() => hideAll();

    /// <summary>Remembers the field, then shows the button of <paramref name="btnID"/> (when visible and possible) and hides every other.</summary>
    public void updateVisibilityFor(ButtonShowType btnID, bool isVisible, int fX, int fY)
    {
        fieldX = fX;
        fieldY = fY;
        var show = isVisible && btnID != ButtonShowType.None && (canShow?.Invoke(btnID) ?? true) ? (int)btnID : -1;
        for (var i = 0; i < buttons.Count; i++) setActive(buttons[i], i == show);
    }

    /// <summary>The digger is no longer inside a base, and no button shows.</summary>
    public void hideAll()
    {
        InGameController.getPlayer()?.updateIfIsInsideBase(false);
        foreach (var button in buttons) setActive(button, false);
    }

    /// <summary>The index of the first shown button, or -1.</summary>
    public int getVisibleButton()
    {
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i] is { IsDestroyed: false, ActiveSelf: true }) return i;
        return -1;
    }

    public int getFieldX() => fieldX;
    public int getFieldY() => fieldY;

    private static void setActive(Node? button, bool active)
    {
        if (button is { IsDestroyed: false } && button.ActiveSelf != active) button.SetActive(active);
    }
}
