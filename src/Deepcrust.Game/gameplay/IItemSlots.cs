using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>The carried-item slots that the number keys use (0..2).</summary>
public interface IItemSlots
{
    void useItemSlot(int slot);
}

/// <summary>
/// The slots until the display's item buttons take them over: a slot is the n-th item of the quick-use
/// list that the bag holds, used when it can be and has recharged.
/// </summary>
public sealed class HeldItemSlots : IItemSlots
{
    public void useItemSlot(int slot)
    {
        var player = PlayerController.get();
        var held = 0;
        for (var position = 0; position < GameData.ACTIVE_ACTION_TYPES.Length; position++)
        {
            var item = player.getActiveUserActionForPos(position);
            if (item == (int)GameIds.ActionNone || player.getActionNumberForId(item) <= 0) continue;
            if (held++ != slot) continue;
            if (player.getActionRefreshTime(item, position).remaining > 0 || !GUtils.checkIfWeCanExecuteActionWithId(item)) return;
            GUtils.executeActionWithId(item, () => player.usedActionAtPos(item));
            return;
        }
    }
}
