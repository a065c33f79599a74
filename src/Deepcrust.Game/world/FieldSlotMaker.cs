using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// Makes a tile's behaviour component of a slot the first time the tile shows a kind of that slot,
/// instead of every slot's up front: a tile shows a few kinds in its life, and a window or map full
/// of tiles each holding every slot's objects costs thousands of objects nobody sees. A slot the
/// tile does not know stays empty and is asked for once.
/// </summary>
public sealed class FieldSlotMaker
{
    private readonly Func<FieldComponentsPositions, BaseFieldComponent?> _make;
    private readonly bool[] _asked = new bool[FieldActionsScript.SLOT_COUNT];

    public FieldSlotMaker(Func<FieldComponentsPositions, BaseFieldComponent?> make) => _make = make;

    /// <summary>The component of <paramref name="slot"/> in <paramref name="slots"/>, made now if it was never asked for.</summary>
    public BaseFieldComponent? take(BaseFieldComponent?[] slots, int slot)
    {
        if (slots[slot] != null || _asked[slot]) return slots[slot];
        _asked[slot] = true;
        return slots[slot] = _make((FieldComponentsPositions)slot);
    }
}
