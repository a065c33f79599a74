using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The world being played: its cells, which world it is, the compass mode, the active digger's
/// fuel, hull, position and backpack, the aura and shield slots, the bases and teleports and the
/// boss arena of an ice world. The saved game keeps it as its "savedWorld" member; the cells are
/// not part of the JSON, they travel in the world file.
/// </summary>
public class SaveWorldV2 : JsonSerializableBase
{
    /// <summary>Base name of the world file in the "saves/" folder.</summary>
    public const string SAVE_NAME = "gameSaveV2";
    public const int MAX_WIDTH = 70;
    public const int MAX_HEIGHT = 4000;

    /// <summary>Depth of the world in metres: 4000 rows of 2.5 m.</summary>
    public const int TOTAL_DEEP_UNSCALLED = 10000;

    /// <summary>Metres per row; the depth shown to the player is the row times this.</summary>
    public const float SCALLER_DEEP = 2.5f;

    /// <summary>Bases of one world, the surface base included.</summary>
    public const int NUMBER_OF_BASES = 15;

    /// <summary>A world of this many columns was saved by an old version and is converted on load.</summary>
    public const short OLD_FORMAT_WIDTH = 100;

    /// <summary>More teleports than this cannot be built.</summary>
    public const int MAX_TELEPORTS = 200;

    /// <summary>The digger's start column as a scene position.</summary>
    public const float START_POS_X = 27f;

    /// <summary>
    /// The cells (<see cref="MineralType"/> values), row-major: index = x + row × <see cref="xSize"/>.
    /// Made by generation or conversion, or replaced by the world file's contents on loading.
    /// </summary>
    public byte[]? worldArray;

    /// <summary>Always 0 in this version; written, never read back.</summary>
    public byte worldPart;

    public World world = World.ice;
    public CompasType compasType = CompasType.compasNone;

    /// <summary>Columns; <see cref="OLD_FORMAT_WIDTH"/> marks an old-format world.</summary>
    public short xSize = MAX_WIDTH;
    public short ySize = MAX_HEIGHT;

    public float activeFuel = 8f;
    public float activeLife = 75f;

    /// <summary>Id of the digger that plays this world.</summary>
    public byte diggerSettingsId;

    /// <summary>Count per mineral or treasure; index = the <see cref="MineralType"/> value.</summary>
    public short[] activeBackpackMinerals;

    /// <summary>Count per carried item; index = item id − 200.</summary>
    public short[] activeBackpackActions;

    /// <summary>The digger's scene position as last loaded from the settings store.</summary>
    public float diggerPosX = START_POS_X;
    public float diggerPosY;

    /// <summary>The bases of this world, element i having id i; base 0 is the surface base.</summary>
    public List<BuildData>? baseBuildsData;

    /// <summary>The teleports built by the player, element i having id i.</summary>
    public List<BuildData>? otherBuildsData;

    /// <summary>Aura and shield slots, value per item; index = item id − 200.</summary>
    public ushort[] activeShieldsOrAura;

    public bool finishWorldPanelWasShown;

    /// <summary>The boss arena; only ice worlds have one.</summary>
    public BossData? boss;

    /// <summary>
    /// Set when the last <see cref="fromJSON"/> met a member it could not read (logged, and the
    /// members after it kept their old values), so the saved game can treat its file as damaged.
    /// </summary>
    public bool lastReadFailed;

    public SaveWorldV2()
    {
        // The old record started at 10000 rows and restartData brought it to 4000; kept in that order.
        ySize = (short)TOTAL_DEEP_UNSCALLED;
        activeBackpackMinerals = new short[30];
        activeBackpackActions = new short[30];
        activeShieldsOrAura = new ushort[50];
        baseBuildsData = new List<BuildData>();
        otherBuildsData = new List<BuildData>();
        restartData();
    }

    /// <summary>A fresh start in the same world: no boss, empty backpack and auras, start fuel and hull.</summary>
    public void restartData()
    {
        ySize = MAX_HEIGHT;
        boss = null;
        Array.Clear(activeBackpackMinerals);
        Array.Clear(activeBackpackActions);
        Array.Clear(activeShieldsOrAura);
        activeFuel = 8f;
        activeLife = 75f;
    }

    public void resetUserPosition()
    {
        diggerPosX = START_POS_X;
        diggerPosY = 0f;
    }

    /// <summary>
    /// The cell at column x and tile row y (0 at the surface, negative downwards) by the game's read
    /// rule: at or above the surface 249 (empty), outside the grid 254 (indestructible), and 249 when
    /// the record holds no cells. Takes no lock and allocates nothing.
    /// </summary>
    public byte readCell(int x, int y)
    {
        if (y >= 0) return (byte)MineralType.MineralEmpty;
        var cells = worldArray;
        if (cells == null) return (byte)MineralType.MineralEmpty;
        int width = xSize;
        if (x < 0 || x >= width) return (byte)MineralType.MineralImmortal;
        var index = x + (long)width * -(long)y;
        if (index >= cells.Length) return (byte)MineralType.MineralImmortal;
        return cells[index];
    }

    public List<BuildData> getBases() => baseBuildsData ?? new List<BuildData>();

    public List<BuildData> getTeleports() => otherBuildsData ?? new List<BuildData>();

    public BuildData? getBaseFor(int id) => findIn(baseBuildsData, id);

    public BuildData? getTeleportFor(int id) => findIn(otherBuildsData, id);

    private static BuildData? findIn(List<BuildData>? list, int id)
    {
        if (id < 0 || list == null || id >= list.Count) return null;
        foreach (var b in list)
            if (b != null && b.ID == id) return b;
        return null;
    }

    public bool isBaseBuilded(int baseID) => getBaseFor(baseID)?.isBuild == true;

    public bool isTeleportBuilded(int baseID)
    {
        var t = getTeleportFor(baseID);
        return t != null && t.isBuild && t.isTeleport;
    }

    public void buildBase(int baseID)
    {
        var b = getBaseFor(baseID);
        if (b != null) b.isBuild = true;
    }

    /// <summary>
    /// Records a teleport at the cell (column, row); the caller has already written the teleport cell
    /// and asked <see cref="checkIfWeCanBuildTeleport"/>.
    /// </summary>
    public bool buildTeleportIfCan(int fieldX, int fieldY)
    {
        otherBuildsData ??= new List<BuildData>();
        otherBuildsData.Add(new BuildData
        {
            ID = otherBuildsData.Count,
            baseTeleportX = (short)fieldX,
            baseTeleportY = (short)fieldY,
            isBuild = true,
            isTeleport = true,
        });
        return true;
    }

    /// <summary>
    /// Drops every teleport whose cell no longer holds a teleport station (dug out or blown up) and
    /// answers whether another one may be built. The teleports left are renumbered to their list
    /// positions, so every one stays reachable by id and the next new one gets a free id.
    /// </summary>
    public bool checkIfWeCanBuildTeleport()
    {
        otherBuildsData ??= new List<BuildData>();
        otherBuildsData.RemoveAll(t => t == null || readCell(t.baseTeleportX, -t.baseTeleportY) != (byte)MineralType.MineralTeleport);
        for (var i = 0; i < otherBuildsData.Count; i++) otherBuildsData[i].ID = i;
        return otherBuildsData.Count <= MAX_TELEPORTS;
    }

    public bool isBossWorld() => world == World.ice;

    public void createBossData(int diggerX, int diggerY)
    {
        boss = new BossData
        {
            wasBossKilled = false,
            diggerRestartX = (short)diggerX,
            diggerRestartY = (short)diggerY,
        };
    }

    public override Dictionary<string, object?> getJSON()
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        try
        {
            map.Add("worldPart", worldPart);
            map.Add("world", (byte)world);
            map.Add("compasType", (byte)compasType);
            map.Add("xSize", xSize);
            map.Add("ySize", ySize);
            map.Add("activeFuel", activeFuel);
            map.Add("activeLife", activeLife);
            map.Add("diggerSettingsId", diggerSettingsId);
            // Copies: the saved game's text may be made on a worker while play changes the arrays.
            map.Add("activeBackpackMinerals", (short[])activeBackpackMinerals.Clone());
            map.Add("activeBackpackActions", (short[])activeBackpackActions.Clone());
            map.Add("diggerPosX", diggerPosX);
            map.Add("diggerPosY", diggerPosY);
            map.Add("activeShieldsOrAura", (ushort[])activeShieldsOrAura.Clone());
            map.Add("finishWorldPanelWasShown", finishWorldPanelWasShown);
            TAVSavable.addObjectToDict("boss", boss, map);
            if (baseBuildsData != null) TAVSavable.addObjectListToDict("bBases", baseBuildsData.ToArray(), map);
            if (otherBuildsData != null) TAVSavable.addObjectListToDict("bOtherB", otherBuildsData.ToArray(), map);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Was Exception in getJSON SaveWorldV2");
        }
        return map;
    }

    /// <summary>
    /// Reads the record; a member that cannot be read stops the read there (logged), the members read
    /// before it keep their new values and the others what they had. A save of an older version keeps
    /// bases and teleports in one "baseBuildings" array; it is split here and written the new way on the
    /// next save.
    /// </summary>
    public override void fromJSON(Dictionary<string, object?> jsonData)
    {
        if (jsonData == null) return;
        lastReadFailed = false;
        try
        {
            TAVSavable.readByte("worldPart", jsonData, 0); // read and not kept
            world = (World)TAVSavable.readByte("world", jsonData, 0);
            compasType = (CompasType)TAVSavable.readByte("compasType", jsonData, (byte)CompasType.compasNone);
            xSize = TAVSavable.readShort("xSize", jsonData, 0);
            ySize = TAVSavable.readShort("ySize", jsonData, 0);
            activeFuel = TAVSavable.readFloat("activeFuel", jsonData, 0f);
            activeLife = TAVSavable.readFloat("activeLife", jsonData, 0f);
            diggerSettingsId = TAVSavable.readByte("diggerSettingsId", jsonData, 0);
            activeBackpackMinerals = TAVSavable.readShortArray("activeBackpackMinerals", jsonData, 30);
            activeBackpackActions = TAVSavable.readShortArray("activeBackpackActions", jsonData, 30);
            diggerPosX = TAVSavable.readFloat("diggerPosX", jsonData, 0f);
            diggerPosY = TAVSavable.readFloat("diggerPosY", jsonData, 0f);
            activeShieldsOrAura = TAVSavable.readUShortArray("activeShieldsOrAura", jsonData, 50);
            finishWorldPanelWasShown = TAVSavable.readBool("finishWorldPanelWasShown", jsonData, false);
            TAVSavable.readObject("boss", ref boss, jsonData);

            BuildData?[]? legacy = null;
            TAVSavable.readArrayOfObjects("baseBuildings", ref legacy, jsonData, 0);
            if (legacy != null && legacy.Length > 0)
            {
                var bases = new List<BuildData>();
                var teleports = new List<BuildData>();
                foreach (var b in legacy)
                {
                    if (b == null) continue;
                    if (!b.isTeleport) bases.Add(b);
                    else if (b.isBuild) teleports.Add(b);
                }
                baseBuildsData = bases;
                otherBuildsData = teleports;
            }
            else
            {
                TAVSavable.readListOfObjects("bBases", ref baseBuildsData, jsonData);
                TAVSavable.readListOfObjects("bOtherB", ref otherBuildsData, jsonData);
            }
        }
        catch (Exception ex)
        {
            lastReadFailed = true;
            TAVBaseAbstract.exc(ex, "Error in parsing from string file - SaveWorldV2");
        }
    }

    /// <summary>
    /// What is wrong with the grid's size, or null when the game makes worlds of it: 70 by 4000 cells,
    /// or an old world of 100 columns (converted on load) of at most 10000 rows.
    /// </summary>
    public string? sizeProblem()
    {
        if (xSize == MAX_WIDTH && ySize == MAX_HEIGHT) return null;
        if (xSize == OLD_FORMAT_WIDTH && ySize is > 0 and <= TOTAL_DEEP_UNSCALLED) return null;
        return xSize + " columns by " + ySize + " rows";
    }
}
