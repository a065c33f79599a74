using System.Globalization;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

// The backpack of minerals (counts by mineral cell type 0..29), the special finds and the puzzle parts.
public sealed partial class PlayerController
{
    /// <summary>Capacity of a backpack without an active digger.</summary>
    public const int DEFAULT_MINERAL_CAPACITY = 20;

    public const string FULL_BACKPACK_TUTORIAL = "fbt";

    /// <summary>The "backpack is full" yellow.</summary>
    public static readonly Color FULL_BACKPACK_COLOR = new(1f, 235f / 255f, 4f / 255f, 1f);

    private short[]? backpack() => world()?.activeBackpackMinerals;

    public bool isBackpackMineralOK(int idMineral) => backpack() != null && idMineral is >= 0 and < BACKPACK_SIZE;

    /// <summary>Puts a dug mineral in the backpack: false (the mineral lost, the player told) when the backpack is full, and for anything but a mineral 0..29.</summary>
    public bool playerAddMineral(int mineralId)
    {
        var capacity = getCurrentMineralCapacity();
        var max = getMaxMineralCapacity();
        if (capacity >= max)
        {
            StateContext.current.console.icon(EconomyNames.ICON_BACKPACK, TAVLoc.Get("console_backpack_is_full"), FULL_BACKPACK_COLOR);
            return false;
        }
        if (mineralId is < 0 or >= BACKPACK_SIZE || !isBackpackMineralOK(mineralId)) return false;
        var pack = backpack()!;
        pack[mineralId]++;
        StateContext.current.sounds.play(EconomyNames.SOUND_TAKE_MINERAL);
        StateContext.current.console.mineralFound(mineralId,
            (capacity + 1).ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>Minerals carried; a negative sum (a damaged save) empties the backpack and counts as 0.</summary>
    public int getCurrentMineralCapacity()
    {
        var pack = backpack();
        if (pack == null) return 0;
        var sum = 0;
        foreach (var count in pack) sum += count;
        if (sum >= 0) return sum;
        clearAllMineralsFromBackpack();
        return 0;
    }

    /// <summary>The active digger's backpack size at its capacity upgrade; 20 without an active digger.</summary>
    public int getMaxMineralCapacity()
    {
        var digger = GC.game?.getActiveDigger();
        if (digger == null) return DEFAULT_MINERAL_CAPACITY;
        return GameData.getInt(digger.getData()?.level_capacity_minerals, digger.getLevelFor((int)GameIds.Ico_Capacity_Minerals));
    }

    public bool isBackpackFull() => getCurrentMineralCapacity() >= getMaxMineralCapacity();

    /// <summary>Whether the full-backpack tutorial is due: not shown yet, and 10 minerals carried.</summary>
    public bool isBackpackFullForTutorial()
    {
        if (StateContext.current.tutorial.isTutorialPassedFor(FULL_BACKPACK_TUTORIAL)) return false;
        return getCurrentMineralCapacity() >= DefaultValues.TUTORIAL_MIN_MINERALS;
    }

    /// <summary>The count of a mineral; a negative count is repaired to 0.</summary>
    public int getMineralCountFor(int idMineral)
    {
        if (!isBackpackMineralOK(idMineral)) return 0;
        var pack = backpack()!;
        if (pack[idMineral] >= 0) return pack[idMineral];
        pack[idMineral] = 0;
        return 0;
    }

    /// <summary>Adds to a mineral count (any sign), never below 0; answers the new count.</summary>
    public int setMineralCountFor(int idMineral, int toAdd)
    {
        if (!isBackpackMineralOK(idMineral)) return 0;
        var pack = backpack()!;
        pack[idMineral] = clampCount(pack[idMineral] + (long)toAdd, 0);
        return pack[idMineral];
    }

    public void setZeroMineralCountFor(int idMineral)
    {
        if (isBackpackMineralOK(idMineral)) backpack()![idMineral] = 0;
    }

    /// <summary>Removes the absolute amount, whatever its sign; never below 0.</summary>
    public void removeMineralFor(int idMineral, int toRemove)
    {
        if (!isBackpackMineralOK(idMineral)) return;
        var pack = backpack()!;
        pack[idMineral] = clampCount(pack[idMineral] - Math.Abs((long)toRemove), 0);
    }

    public void clearAllMineralsFromBackpack()
    {
        var pack = backpack();
        if (pack != null) Array.Clear(pack);
    }

    /// <summary>The first mineral type from <paramref name="startingFrom"/> on that is carried, else -1.</summary>
    public int getNonZeroMineralStartingFrom(int startingFrom)
    {
        var pack = backpack();
        if (pack == null) return -1;
        for (var id = Math.Max(0, startingFrom); id < pack.Length; id++)
            if (pack[id] > 0) return id;
        return -1;
    }

    public int getAllNonZeroMineralsCount()
    {
        var pack = backpack();
        return pack == null ? 0 : pack.Count(count => count > 0);
    }

    /// <summary>What the backpack would sell for now, at the world's current mineral prices.</summary>
    public ulong getAllNonZeroMineralsValue()
    {
        var w = world();
        var pack = w?.activeBackpackMinerals;
        if (pack == null) return 0;
        ulong sum = 0;
        for (var id = 0; id < pack.Length; id++)
            if (pack[id] > 0) sum += (ulong)pack[id] * GUtils.getMineralValueFor(id, (int)w!.world).currentValue;
        return sum;
    }

    /// <summary>
    /// Empties the backpack and answers its value at the world's current prices; the minerals sold
    /// count towards the daily task. The caller credits the coins.
    /// </summary>
    public ulong sellAllMineralsFromBackpack()
    {
        var w = world();
        if (w?.activeBackpackMinerals == null) return 0;
        DailyTaskUtils.updateTaskSellMinerals(getCurrentMineralCapacity());
        ulong sum = 0;
        for (var id = 0; id < w.activeBackpackMinerals.Length && id < BACKPACK_SIZE; id++)
        {
            if (w.activeBackpackMinerals[id] <= 0) continue;
            var price = GUtils.getMineralValueFor(id, (int)w.world).currentValue;
            var count = getMineralCountFor(id);
            setZeroMineralCountFor(id);
            sum += price * (ulong)count;
        }
        return sum;
    }

    /// <summary>Fills the backpack with mineral 0 (the full-backpack tutorial).</summary>
    public void fillBackpackForTutorial() => setMineralCountFor(0, getMaxMineralCapacity() - getCurrentMineralCapacity());

    private static short clampCount(long value, long min) => (short)Math.Clamp(value, min, short.MaxValue);

    // ------------------------------------------------------------------ finds and money

    /// <summary>
    /// A special find: a treasure pays its price in coins, a diamond (46) and wood (48) one of each.
    /// The reward is credited at once; the console animation only shows it.
    /// </summary>
    public void playerAddSpecial(int mineralId)
    {
        StateContext.current.sounds.play(EconomyNames.SOUND_TAKE_MINERAL);
        if (mineralId is >= 31 and <= 45)
        {
            var worldID = (int)(world()?.world ?? World.ice);
            GUtils.changeValueFor(GameIds.Ico_Coins, GameData.getMineralCostFor(worldID, mineralId), EventEarnOn.Earn_Dig);
            StateContext.current.console.treasureFound(mineralId);
        }
        else if (mineralId == (int)MineralType.Mineral_Special_Treasure_1)
        {
            GUtils.changeValueFor(GameIds.Ico_Diamonds, 1, EventEarnOn.Earn_Dig);
            StateContext.current.console.specialFound(mineralId);
        }
        else if (mineralId == (int)MineralType.Mineral_Special_Treasure_3)
        {
            GUtils.changeValueFor(GameIds.Ico_Wood, 1, EventEarnOn.Earn_Dig);
            StateContext.current.console.specialFound(mineralId);
        }
    }

    /// <summary>
    /// Unlocks a random part of a random animal with parts left; its experience and diamonds are
    /// credited at once, then the popup shows it and <paramref name="endDelegate"/> runs when it closes.
    /// </summary>
    public void unlockNewPuzzleItem(Action? endDelegate)
    {
        var config = game();
        var animals = config?.getAnimalsIdsForRandomizing();
        if (config == null || animals == null || animals.Count == 0) return;
        var animal = animals[TAVUtils.random(0, animals.Count)];
        var parts = config.getLockedPuzzleForRandomizing(animal);
        if (parts == null || parts.Count == 0) return;
        var part = parts[TAVUtils.random(0, parts.Count)];
        config.unlockPuzzleAnimalPart(part, animal);
        GUtils.changeValueFor(GameIds.Ico_Exp, GameData.expPerFoundPuzzleItem, EventEarnOn.Earn_Puzzle);
        GUtils.changeValueFor(GameIds.Ico_Diamonds, GameData.diamondsPerFoundPuzzleItem, EventEarnOn.Earn_Puzzle);
        StateContext.current.puzzlePopup.showUnlockNewPuzzle(endDelegate);
    }

    /// <summary>Coins from a sale: credited and counted for the money mission in one save, and shown while the game runs.</summary>
    public void updateMoney(long toAdd)
    {
        GUtils.changeValuesFor(new[] { (GameIds.Ico_Coins, toAdd, (string?)EventEarnOn.Earn_SellMinerals) },
            () => DiggerMissionUtils.updateMissionForMoney(toAdd));
        if (TAVUtils.getTimeScale() > 0f) StateContext.current.console.moneyText(toAdd);
    }
}
