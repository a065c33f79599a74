namespace Deepcrust.Game.State;

/// <summary>Carried items: their level codes and the three active slots.</summary>
public partial class GameConfig
{
    /// <summary>A code of 10 or more marks an item unlocked in the item upgrade screen; its level is the code minus 10.</summary>
    public const int UNLOCKED_ACTION_CODE = 10;

    /// <summary>The item's level: the code minus 10 when unlocked, else 0; 0 for an id outside the codes.</summary>
    public int getActionLevelForId(int actionId)
    {
        if (actionLevels == null || actionId < 0 || actionId >= actionLevels.Length) return 0;
        var code = actionLevels[actionId];
        return code >= UNLOCKED_ACTION_CODE ? code - UNLOCKED_ACTION_CODE : 0;
    }

    /// <summary>
    /// Whether the item is at its maximum level ("actions_max_level"). A code below 10 counts as it is
    /// here (unlike <see cref="getActionLevelForId"/>). An id outside the codes counts as at the maximum.
    /// </summary>
    public bool isMaxActionForId(int actionId)
    {
        if (actionLevels == null || actionId < 0 || actionId >= actionLevels.Length) return true;
        var code = actionLevels[actionId];
        var level = code < UNLOCKED_ACTION_CODE ? code : code - UNLOCKED_ACTION_CODE;
        var maxLevel = GameData.getActionByType(actionId)?.actions_max_level ?? 0;
        return level >= maxLevel;
    }

    /// <summary>One level up, marked unlocked (the first upgrade of a never-unlocked item gives level 1); the new level.</summary>
    public int updateActionWithId(int actionId)
    {
        if (!isMaxActionForId(actionId))
            actionLevels[actionId] = (byte)(getActionLevelForId(actionId) + UNLOCKED_ACTION_CODE + 1);
        return getActionLevelForId(actionId);
    }

    /// <summary>Unlocked at level 0.</summary>
    public void resetActionWithId(int actionId)
    {
        if (actionLevels != null && actionId >= 0 && actionId < actionLevels.Length) actionLevels[actionId] = UNLOCKED_ACTION_CODE;
    }

    public void unlockActions(int id) => resetActionWithId(id);

    /// <summary>Price of the item's next upgrade: the entry of its current level in "actions_update_cost_in_city".</summary>
    public long getActionUpdatePriceForId(int actionId)
    {
        var row = GameData.getActionByType(actionId);
        return row == null ? 0 : row.getUpdateCostForActionInCity(getActionLevelForId(actionId));
    }

    /// <summary>The player's level allows the item: false without a row, true for a premium item.</summary>
    public bool isCorrectUserLevel(int id)
    {
        var row = GameData.getActionByType(id);
        if (row == null) return false;
        if (row.actions_is_premium) return true;
        return getUserLevel() >= row.actions_required_user_level_to_unlock;
    }

    public bool isUnlockedAction(int id) => true;

    // --- active slots 0, 1, 2 ---

    public bool isActivePosition(int posID) => posID is >= 0 and <= 2 && getActivePosition(posID) != EMPTY_SLOT;

    public bool isActiveGameIds(int gameIds) =>
        activeAction_1 == gameIds || activeAction_2 == gameIds || activeAction_3 == gameIds;

    /// <summary>The first empty slot, or -1 when all three hold items.</summary>
    public int isEmptyActivePosition()
    {
        for (var pos = 0; pos < 3; pos++)
            if (getActivePosition(pos) == EMPTY_SLOT) return pos;
        return -1;
    }

    /// <summary>Puts the item into the first empty slot; nothing when all are full.</summary>
    public void makeAsActive(int activeItem)
    {
        var pos = isEmptyActivePosition();
        if (pos >= 0) setActivePosition(pos, activeItem);
    }

    public void setActivePosition(int posID, int activeType)
    {
        switch (posID)
        {
            case 0: activeAction_1 = activeType; break;
            case 1: activeAction_2 = activeType; break;
            case 2: activeAction_3 = activeType; break;
        }
    }

    public int getActivePosition(int posID) => posID switch
    {
        0 => activeAction_1,
        1 => activeAction_2,
        2 => activeAction_3,
        _ => EMPTY_SLOT,
    };

    /// <summary>Empties the first slot holding the item type.</summary>
    public void clearAsActive(int activeType)
    {
        for (var pos = 0; pos < 3; pos++)
        {
            if (getActivePosition(pos) != activeType) continue;
            clearActivePosition(pos);
            return;
        }
    }

    public void clearActivePosition(int posID) => setActivePosition(posID, EMPTY_SLOT);
}
