using Deepcrust.Engine.UI;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>The number keys press the display's slots exactly when a tap on the slot would reach it: it shows, takes taps and nothing lies in front of it.</summary>
public sealed class DisplayItemSlots : IItemSlots
{
    public void useItemSlot(int slot)
    {
        if (GameGUI._GUI is not { exists: true } display || display.actionItemAt(slot) is not { } button) return;
        if (button.Node.GetComponent<UICollider>() is { } collider && UIEventSystem.For(display.Runtime).WouldTapReach(collider)) button.onClickRunAction();
    }
}
