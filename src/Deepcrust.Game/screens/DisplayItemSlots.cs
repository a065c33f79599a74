using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>The number keys press the display's slots as a tap would: only while the display is the panel in front and the slot takes taps.</summary>
public sealed class DisplayItemSlots : IItemSlots
{
    public void useItemSlot(int slot)
    {
        if (GameGUI._GUI is not { exists: true } display || !display.isUIActive()) return;
        if (display.actionItemAt(slot) is { isUsable: true } button) button.onClickRunAction();
    }
}
