using System.Text;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The saved record of one digger: its id, whether the player owns it and the level of each of its
/// upgrades (by <see cref="GameIds"/> upgrade id). The five separate armours 11..15 always follow the
/// combined armour 22. It also answers what other screens ask about the digger: upgrade maxima, the
/// digger's level and skin, and the compass ranges; its prices stand beside this file.
/// </summary>
public partial class PlayerDiggerSettings : JsonSerializableBase
{
    /// <summary>Entries of the level array: the 23 upgrade ids and 20 reserved entries no rule changes.</summary>
    public const int LEVELS_SIZE = 43;

    /// <summary>The digger every player owns.</summary>
    public const int FREE_DIGGER_ID = 4;

    public const int ARMOR = (int)GameIds.Ico_Armor;
    private const int FirstSingleArmor = (int)GameIds.Ico_Armor_Gas;
    private const int LastSingleArmor = (int)GameIds.Ico_Armor_Explosion;

    /// <summary>The upgrades a digger reset takes back (the price upgrades 17 and 18 stay).</summary>
    public static readonly IReadOnlyList<int> RESETTABLE_UPGRADES = new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 16, 22, 19, 20, 21 };

    /// <summary>The upgrades the log lists, in its order.</summary>
    private static readonly int[] LoggedUpgrades = { 15, 11, 16, 14, 8, 9, 1, 0, 2, 3, 5, 4, 6, 7, 10 };

    public byte diggerID;
    public byte[]? levelArray;
    public bool isDiggerUnlocked;

    /// <summary>The digger's table row, looked up on first use; not saved.</summary>
    public DiggerData? loadedDiggerData;

    public PlayerDiggerSettings() => create(-1, false);

    public PlayerDiggerSettings(int digID, bool isUnlocked) => create(digID, isUnlocked);

    /// <summary>The digger with every level 0; digger 4 is always unlocked.</summary>
    public void create(int digID, bool isUnlock)
    {
        var id = unchecked((byte)digID);
        if (id != diggerID) loadedDiggerData = null;
        diggerID = id;
        isDiggerUnlocked = id == FREE_DIGGER_ID || isUnlock;
        levelArray = new byte[LEVELS_SIZE];
    }

    public void unlock()
    {
        isDiggerUnlocked = true;
        StateContext.current.diggerAchievements.reportDiggerOwned(diggerID);
    }

    /// <summary>Locked again with every level 0 (the free digger stays unlocked).</summary>
    public void lockDigger() => create(diggerID, false);

    public bool isUnlocked()
    {
        if (diggerID == FREE_DIGGER_ID) isDiggerUnlocked = true;
        return isDiggerUnlocked;
    }

    // --- levels ---

    private bool hasLevel(int type) => levelArray != null && type >= 0 && type < levelArray.Length;

    /// <summary>Level of the upgrade; -1 without a level for it.</summary>
    public int getLevelFor(int type) => hasLevel(type) ? levelArray![type] : -1;

    /// <summary>Number of levels of the upgrade for this digger (its table column's entries); 0 without a row.</summary>
    public int getMaxLevelFor(int type) => getData()?.getMaxCountForUpgrade(type) ?? 0;

    public bool isMaxUpgradeLevelFor(int type) => !hasLevel(type) || levelArray![type] >= getMaxLevelFor(type) - 1;

    /// <summary>One level up unless at the maximum (armour raises the five single armours with it); the level, -1 outside the array.</summary>
    public int upgradeLevelFor(int type)
    {
        if (!hasLevel(type)) return -1;
        if (!isMaxUpgradeLevelFor(type))
        {
            levelArray![type]++;
            if (type == ARMOR) forSingleArmors(a => levelArray[a]++);
        }
        return levelArray![type];
    }

    public void resetUpgradeFor(int toReset)
    {
        if (!hasLevel(toReset)) return;
        levelArray![toReset] = 0;
        if (toReset == ARMOR) forSingleArmors(a => levelArray[a] = 0);
    }

    private void forSingleArmors(Action<int> change)
    {
        for (var a = FirstSingleArmor; a <= LastSingleArmor; a++)
            if (hasLevel(a)) change(a);
    }

    public void resetDigger()
    {
        foreach (var type in RESETTABLE_UPGRADES) resetUpgradeFor(type);
    }

    /// <summary>Levels bought over all upgrades, the single armours not counted twice.</summary>
    public int getCurrentUpgrades()
    {
        var sum = 0;
        for (var type = 0; type < GameData.NumberOfDiggersUpgrades; type++)
        {
            if (type is >= FirstSingleArmor and <= LastSingleArmor) continue;
            if (hasLevel(type)) sum += levelArray![type];
        }
        return Math.Max(0, sum);
    }

    public int getMaxUpgrades() => getData()?.getMaxNumberOfUpdates() ?? 0;

    public bool isMaxDiggerLevel() => getCurrentUpgrades() >= getMaxUpgrades();

    public bool canShowUpdateDiggerButton() => getCurrentUpgrades() != getMaxUpgrades();

    public bool canShowFullSkin() => getCurrentUpgrades() >= getMaxUpgrades() - 5;

    /// <summary>The digger's level shown to the player: one per ten upgrades, from 1.</summary>
    public int getCurrentLevel() => getCurrentUpgrades() / 10 + 1;

    public int getMaxLevel() => getData()?.getMaxLevel() ?? 0;

    /// <summary>
    /// The skin 1..S the digger's upgrades have earned: the upgrades up to five below the maximum are
    /// split into S equal steps. Never below skin 1 (a digger without a table row has no steps).
    /// </summary>
    public int getCurrentSkin()
    {
        var skins = GameData.getNumberOfSkinsForDigger(diggerID);
        if (skins == 1) return 1;
        var step = skins == 0 ? 0 : (getMaxUpgrades() - 5) / skins;
        var skin = step == 0 ? 1 : getCurrentUpgrades() / step + 1;
        return Math.Max(1, Math.Min(skins, skin));
    }

    public int currentMaxPartLevelToUpgrade() => 99;

    // --- table row and ranges ---

    /// <summary>The digger's table row; looked up again only while none was found.</summary>
    public DiggerData? getData() => loadedDiggerData ??= GameData.getDiggerFor(diggerID);

    /// <summary>Item price level entry of "level_lower_items_price" (the level of upgrade 17).</summary>
    public int getLowerPriceForUpgrades() => GameData.getInt(getData()?.level_lower_items_price, getLevelFor((int)GameIds.Ico_Better_Prices));

    /// <summary>Mineral price level entry of "level_better_mieral_price" (the level of upgrade 18).</summary>
    public int getBetterPriceForMinerals() => GameData.getInt(getData()?.level_better_mieral_price, getLevelFor((int)GameIds.Ico_Better_Mineral_Price));

    /// <summary>The compass search range: the "level_gps_range" entry of the GPS upgrade level, 20 without one.</summary>
    public int getGPSSmallDistance()
    {
        var row = getData();
        if (row == null) return 20;
        var level = levelArray != null && levelArray.Length > (int)GameIds.Ico_GPS_Range ? levelArray[(int)GameIds.Ico_GPS_Range] : -1;
        var ranges = row.level_gps_range;
        return ranges != null && level >= 0 && level < ranges.Length ? ranges[level] : 20;
    }

    /// <summary>The range within which the compass points to bases.</summary>
    public int getGPSLongDistance() => 1000;

    public void log()
    {
        var text = new StringBuilder();
        text.Append("Digger: ").Append(diggerID).Append(" is unlocked - ").Append(isDiggerUnlocked ? "True" : "False").Append('\n');
        foreach (var type in LoggedUpgrades)
            text.Append((GameIds)type).Append(" - ").Append(getLevelFor(type)).Append('\n');
        TAVBaseAbstract.d(text.ToString());
    }

    // --- JSON ---

    /// <summary>The record's object; the single armours are stored equal to the combined armour.</summary>
    public override Dictionary<string, object?> getJSON()
    {
        if (levelArray != null && levelArray.Length > ARMOR)
        {
            var armor = levelArray[ARMOR];
            foreach (var a in new[] { 11, 12, 14, 13, 15 }) levelArray[a] = armor;
        }
        return new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["diggerID"] = diggerID,
            ["levelArray"] = levelArray?.Clone(),
            ["isDiggerUnlocked"] = isDiggerUnlocked,
        };
    }

    /// <summary>
    /// A member of the wrong kind throws to the saved game's reader. A level array shorter than the
    /// 43 entries (a hand-edited or very old save) is padded with zeros, so every upgrade has a level;
    /// a longer one is kept as it is.
    /// </summary>
    public override void fromJSON(Dictionary<string, object?> jsonData)
    {
        var id = TAVSavable.readByte("diggerID", jsonData, 0);
        if (id != diggerID) loadedDiggerData = null;
        diggerID = id;
        var levels = TAVSavable.readByteArray("levelArray", jsonData, LEVELS_SIZE);
        if (levels.Length < LEVELS_SIZE) Array.Resize(ref levels, LEVELS_SIZE);
        levelArray = levels;
        isDiggerUnlocked = TAVSavable.readBool("isDiggerUnlocked", jsonData, false);
    }
}
