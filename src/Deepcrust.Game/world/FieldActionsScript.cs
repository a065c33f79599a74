using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The behaviour slots of one tile: one component of every class in the fixed slot order of
/// <see cref="FieldComponentsPositions"/>, of which the one the shown kind maps to is active.
/// Lives on the tile's special object.
/// </summary>
public sealed class FieldActionsScript : Component
{
    /// <summary>The tile.</summary>
    public Field? parent;

    /// <summary>The tile's animator, taken from this object when first needed.</summary>
    public Animator? animScript;

    /// <summary>The components by slot; a slot may be empty, or not made yet (see <see cref="slotMaker"/>).</summary>
    public BaseFieldComponent?[] allComponents = new BaseFieldComponent?[SLOT_COUNT];

    /// <summary>Makes a slot's component the first time its kind is shown; none: the slots hold all there is.</summary>
    public FieldSlotMaker? slotMaker;

    public BaseFieldComponent? activeComponent;

    public const int SLOT_COUNT = (int)FieldComponentsPositions.POS_STONE_BALL + 1;

    public Animator? animator => animScript ??= GetComponent<Animator>();

    /// <summary>
    /// Makes the component of the kind's slot the active one and creates it for the kind; false when
    /// the kind has no slot, the slot is outside the array or empty, or creating it failed.
    /// </summary>
    public bool attachComponent(MineralType minType, FieldInsideScript? fInsideScript)
    {
        try
        {
            var prevData = activeComponent?.getPrevComponentData();
            deteachAllActionComponents();
            activeComponent = null;
            if (!GameData.FieldClassComponentsIds.TryGetValue(minType, out var position)) return false;
            var slot = (int)position;
            if (slot < 0 || slot >= allComponents.Length) return false;
            var component = slotMaker != null ? slotMaker.take(allComponents, slot) : allComponents[slot];
            if (component == null) return false;
            component.Node.SetActive(true);
            activeComponent = component;
            component.createAs(this, fInsideScript, minType, prevData);
            return true;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while attaching a field component");
            return false;
        }
    }

    /// <summary>Stops the tile's animator, detaches every component and switches the special object off.</summary>
    public void disable()
    {
        resetFieldActions();
        Node.SetActive(false);
    }

    private void resetFieldActions()
    {
        var anim = animator;
        if (anim != null && anim.IsPlaying) anim.Stop();
        if (anim != null) anim.Enabled = false;
        deteachAllActionComponents();
        activeComponent = null;
    }

    /// <summary>Every active component dies; every component's object is switched off.</summary>
    public void deteachAllActionComponents()
    {
        for (var i = 0; i < allComponents.Length; i++)
        {
            var component = allComponents[i];
            if (component == null) continue;
            if (component.Node.ActiveSelf) component.Die();
            component.Node.SetActive(false);
        }
    }

    public void checkActions(MineralType minType, int fieldX, int fieldY) => activeComponent?.checkActions(minType, fieldX, fieldY);

    /// <summary>The end of the mine-disarming game, passed to the active component.</summary>
    public void callSpecialFunction() => activeComponent?.callSpecialAction();
}
