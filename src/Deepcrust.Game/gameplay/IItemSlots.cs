namespace Deepcrust.Game.Gameplay;

/// <summary>The display's three carried-item slots, which the number keys press (0..2).</summary>
public interface IItemSlots
{
    /// <summary>Presses the slot as a tap does; nothing where it would take no tap.</summary>
    void useItemSlot(int slot);
}
