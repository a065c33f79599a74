using System.Globalization;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

// The bag of carried items (counts by item id − 200), the item positions of the quick-use buttons
// with their refresh times, the aura slots, and what a death takes away and a respawn gives back.
public sealed partial class PlayerController
{
    /// <summary>Refresh time of an item when it cannot be computed, in milliseconds.</summary>
    public const float FALLBACK_REFRESH_MS = 1000f;

    /// <summary>No item refreshes faster than this, in milliseconds, before the digger's refresh upgrade.</summary>
    public const int MIN_REFRESH_MS = 1000;

    private short[]? bag() => world()?.activeBackpackActions;

    private ushort[]? auras() => world()?.activeShieldsOrAura;

    /// <summary>
    /// Adds to an item count (no lower bound); a positive amount counts as bought. Answers the new
    /// count, 0 without a world or for an id outside the bag.
    /// </summary>
    public int addActionNumberForId(int actionType, int toAdd)
    {
        var items = bag();
        if (items == null) return 0;
        var add = unchecked((short)toAdd);
        if (add > 0) game()?.updateBoughtActionFor(actionType);
        var index = bagIndex(actionType);
        if (index is < 0 or >= BAG_SIZE || index >= items.Length) return 0;
        items[index] = unchecked((short)(items[index] + add));
        return items[index];
    }

    public int getActionNumberForId(int actionType)
    {
        var items = bag();
        var index = bagIndex(actionType);
        return items == null || index < 0 || index >= items.Length || index >= BAG_SIZE ? 0 : items[index];
    }

    /// <summary>Takes items away, never below 0.</summary>
    public void removeActionWithId(int actionType, int toRemove)
    {
        var items = bag();
        var index = bagIndex(actionType);
        if (items == null || index < 0 || index >= items.Length) return;
        items[index] = clampCount(items[index] - (long)toRemove, 0);
    }

    public void clearAllActions()
    {
        var items = bag();
        if (items != null) Array.Clear(items);
    }

    public void clearAllActionsFromBackpack() => clearAllActions();

    /// <summary>Items carried; a negative sum (a damaged save) empties the bag and counts as 0.</summary>
    public int getCurrentActionCapacity()
    {
        var items = bag();
        if (items == null) return 0;
        var sum = 0;
        foreach (var count in items) sum += count;
        if (sum >= 0) return sum;
        clearAllActions();
        return 0;
    }

    /// <summary>The active digger's bag size at its capacity upgrade.</summary>
    public int getMaxActionsCapacity()
    {
        var digger = GC.game?.getActiveDigger();
        return GameData.getInt(digger?.getData()?.level_capacity_items, digger?.getLevelFor((int)GameIds.Ico_Capacity_Items) ?? -1);
    }

    /// <summary>The item's upgrade level in the saved game (either form of the id).</summary>
    public int getActionLevelFor(int actionType) => game()?.getActionLevelForId(bagIndex(actionType)) ?? 0;

    /// <summary>
    /// Takes one item (no lower bound), counts the use, shows "-1" with the amount restored, reports
    /// it and, for a bomb item in the boss arena, throws the bomb at the boss.
    /// </summary>
    public void useActionForId(int actionType, int valueToShow)
    {
        var items = bag();
        if (items == null) return;
        game()?.updateUsedActionFor(actionType);
        var index = bagIndex(actionType);
        if (index >= 0 && index < items.Length) items[index] = unchecked((short)(items[index] - 1));
        StateContext.current.console.actionText(index, "-1", valueToShow);
        StateContext.current.analytics.logEvent("used_action_" + index.ToString(CultureInfo.InvariantCulture));
        var id = index + 200;
        if (id is (int)GameIds.ActionDynamite or (int)GameIds.ActionBomb or (int)GameIds.ActionMegaBomb && StateContext.current.digger.isBossMode())
            StateContext.current.digger.playBossBombs();
    }

    // ------------------------------------------------------------------ item positions

    /// <summary>The item at a position of the quick-use list; 255 without a world or outside 0..16.</summary>
    public int getActiveUserActionForPos(int position)
    {
        if (world() == null || game() == null || position < 0 || position >= GameData.ACTIVE_ACTION_TYPES.Length)
            return (int)GameIds.ActionNone;
        return (int)GameData.ACTIVE_ACTION_TYPES[position];
    }

    /// <summary>The bag count of the position's item; -1 for a position without an item, 0 without a world.</summary>
    public short getNumberOfActionsForActiveUserActionForPos(int position)
    {
        if (world() == null) return 0;
        var item = getActiveUserActionForPos(position);
        if (item == (int)GameIds.ActionNone) return -1;
        return (short)getActionNumberForId(item);
    }

    /// <summary>The position of an item (an id below 200 is a bag index), or -1.</summary>
    public int getPositionForItemAction(int idToCheck)
    {
        if (idToCheck < 200) idToCheck += 200;
        return Array.IndexOf(GameData.ACTIVE_ACTION_TYPES, (GameIds)idToCheck);
    }

    /// <summary>Stores now (milliseconds since 2010) as the last use of the item's position.</summary>
    public void usedActionAtPos(int idToCheck)
    {
        var stamps = game()?.activeUserChoosedActionsRefreshTimestamp;
        var pos = getPositionForItemAction(idToCheck);
        if (stamps == null || pos < 0 || pos >= stamps.Length) return;
        stamps[pos] = TAVUtils.getTimeInMSAsInt();
    }

    /// <summary>Milliseconds (not seconds) since the position's last use; 0 without a stamp.</summary>
    public long getActiveActionSecondsPastByPos(int pos)
    {
        var stamps = game()?.activeUserChoosedActionsRefreshTimestamp;
        if (stamps == null || pos < 0 || pos >= stamps.Length) return 0;
        return TAVUtils.getTimeInMSAsInt() - stamps[pos];
    }

    /// <summary>
    /// The item's refresh time in milliseconds, full and remaining: the table's time less 50 per item
    /// level, at least 1000, times the digger's refresh percentage; what remains is never more than the
    /// full time. 1000 and 1000 when it cannot be computed.
    /// </summary>
    public (float full, float remaining) getActionRefreshTime(int actionType, int posItem)
    {
        try
        {
            var digger = GC.game?.getActiveDigger();
            var row = digger?.getData();
            if (digger == null || row == null) return (FALLBACK_REFRESH_MS, FALLBACK_REFRESH_MS);
            var percent = GameData.getInt(row.level_other_refresh_time, digger.getLevelFor((int)GameIds.Ico_Other_Refresh_Time));
            var level = getActionLevelFor(actionType);
            var item = GameData.getActionFor(bagIndex(actionType));
            if (item == null) return (0f, 0f);
            var full = percent / 100f * Math.Max(MIN_REFRESH_MS, item.refreshTimeInMS - 50 * level);
            // A use stamped later than now (the clock was set back) leaves at most the full time, not more.
            var remaining = Math.Clamp(full - getActiveActionSecondsPastByPos(posItem), 0f, full);
            return (full, remaining);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in getActionRefreshTime");
            return (FALLBACK_REFRESH_MS, FALLBACK_REFRESH_MS);
        }
    }

    // ------------------------------------------------------------------ auras

    /// <summary>The slot of the item id (200..249); -1 without a world or outside the slots.</summary>
    public int getAura(int auraID)
    {
        var slots = auras();
        var index = auraID - 200;
        return slots == null || index < 0 || index >= AURA_SIZE || index >= slots.Length ? -1 : slots[index];
    }

    public void setAura(int auraID, int count)
    {
        var slots = auras();
        var index = auraID - 200;
        if (slots == null || index < 0 || index >= slots.Length) return;
        if (getAura(auraID) < 1) needUpdateAura = true;
        slots[index] = (ushort)Math.Clamp(count, 0, ushort.MaxValue);
    }

    public void addAura(int auraID, int count)
    {
        var slots = auras();
        var index = auraID - 200;
        if (slots == null || index < 0 || index >= slots.Length) return;
        var current = getAura(auraID);
        if (current <= 0) needUpdateAura = true;
        slots[index] = (ushort)Math.Clamp((long)current + count, 0, ushort.MaxValue);
    }

    public void clearAllAura()
    {
        var slots = auras();
        if (slots != null) Array.Clear(slots);
        needUpdateAura = true;
    }

    public bool isNeedUpdateAuraAndSetAsFalse()
    {
        var was = needUpdateAura;
        needUpdateAura = false;
        return was;
    }

    public bool isParachuteInUse() => getAura((int)GameIds.ActionParachute) > 0;

    // ------------------------------------------------------------------ death and return

    /// <summary>The aura slots in order, then cleared; empty without a world.</summary>
    public List<ushort> getAllShieldsAndClearForDeath()
    {
        var slots = auras();
        if (slots == null) return new List<ushort>();
        var copy = slots.ToList();
        clearAllAura();
        return copy;
    }

    /// <summary>The bag counts in order, then cleared; empty without a world.</summary>
    public List<short> getAllActionsAndClearForDeath()
    {
        var items = bag();
        if (items == null) return new List<short>();
        var copy = items.ToList();
        clearAllActions();
        return copy;
    }

    /// <summary>The backpack counts in order, then cleared; empty without a world.</summary>
    public List<short> getAllMineralsAndClearForDeath()
    {
        var pack = backpack();
        if (pack == null) return new List<short>();
        var copy = pack.ToList();
        clearAllMineralsFromBackpack();
        return copy;
    }

    /// <summary>
    /// After a paid respawn: the bag, the backpack and the aura slots get back what the death took,
    /// in that order. A list shorter than its array stops the copy where it ends; the aura-changed
    /// flag is set only when all three were copied whole.
    /// </summary>
    public void receiveBackLostMineralsAndActions(IReadOnlyList<short>? lostMinerals, IReadOnlyList<short>? lostActions, IReadOnlyList<ushort>? lostShields)
    {
        var w = world();
        if (w == null) return;
        if (!copyBack(w.activeBackpackActions, lostActions)) return;
        if (!copyBack(w.activeBackpackMinerals, lostMinerals)) return;
        if (!copyBack(w.activeShieldsOrAura, lostShields)) return;
        needUpdateAura = true;
    }

    private static bool copyBack<T>(T[]? target, IReadOnlyList<T>? source)
    {
        if (target == null || source == null) return false;
        for (var i = 0; i < target.Length; i++)
        {
            if (i >= source.Count) return false;
            target[i] = source[i];
        }
        return true;
    }

    /// <summary>
    /// A grave given back: what it holds is added to the bag and the backpack at once (no cap). The
    /// grave's dialog saves it and shows it afterwards (the icons flying to the backpack).
    /// </summary>
    public void addBackLostMineralsAndActions(IReadOnlyList<short>? lostMinerals, IReadOnlyList<short>? lostActions)
    {
        var w = world();
        if (w == null) return;
        addBack(w.activeBackpackActions, lostActions);
        addBack(w.activeBackpackMinerals, lostMinerals);
    }

    private static void addBack(short[]? target, IReadOnlyList<short>? source)
    {
        if (target == null || source == null) return;
        var count = Math.Min(Math.Min(source.Count, target.Length), BACKPACK_SIZE);
        for (var i = 0; i < count; i++) target[i] = unchecked((short)(target[i] + source[i]));
    }
}
