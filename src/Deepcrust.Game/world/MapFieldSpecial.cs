using Deepcrust.Engine.Scene;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The special-look slots of a map preview tile: one behaviour component per slot of
/// <see cref="FieldComponentsPositions"/>, the same classes a world tile holds, so that a special
/// cell is drawn on the map by its own component. At most one slot is shown at a time.
/// </summary>
public sealed class MapFieldSpecial : Component
{
    /// <summary>The components by slot; a slot may be empty, or not made yet (see <see cref="slotMaker"/>).</summary>
    public BaseFieldComponent?[] allComponents = new BaseFieldComponent?[FieldActionsScript.SLOT_COUNT];

    /// <summary>Makes a slot's component the first time its kind is shown; none: the slots hold all there is.</summary>
    public FieldSlotMaker? slotMaker;

    /// <summary>Each component made so far is briefly switched on and prepares itself for the map, then off again.</summary>
    public void prepareAllForMapPreview()
    {
        foreach (var component in allComponents)
            if (component != null) prepare(component);
    }

    /// <summary>A component is switched on for a moment and prepares itself for the map (a slot made later does so when made).</summary>
    public static void prepare(BaseFieldComponent component)
    {
        component.Node.SetActive(true);
        component.prepareForMapPreview();
        component.Node.SetActive(false);
    }

    /// <summary>Hides every slot.</summary>
    public void resetSlots()
    {
        foreach (var component in allComponents)
            if (component != null && component.Node.ActiveSelf) component.Node.SetActive(false);
    }

    /// <summary>
    /// The component of a kind's slot, shown alone; null (and every slot hidden) when the kind has no
    /// slot, the slot lies outside the array or the slot is empty.
    /// </summary>
    public BaseFieldComponent? showSlotFor(MineralType kind)
    {
        BaseFieldComponent? shown = null;
        if (GameData.FieldClassComponentsIds.TryGetValue(kind, out var position))
        {
            var slot = (int)position;
            if (slot >= 0 && slot < allComponents.Length) shown = slotMaker != null ? slotMaker.take(allComponents, slot) : allComponents[slot];
        }
        foreach (var component in allComponents)
            if (component != null && component != shown && component.Node.ActiveSelf) component.Node.SetActive(false);
        shown?.Node.SetActive(true);
        return shown;
    }
}
