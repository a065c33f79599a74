using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>Conversion of a world saved by an old version of the game (100 columns) to the 70-column grid.</summary>
public sealed partial class WorldRandomizerUtils
{
    /// <summary>Columns of an old-format world.</summary>
    public const int OLD_WIDTH = SaveWorldV2.OLD_FORMAT_WIDTH;

    /// <summary>The converted world for the game: the saved game's settings and the shared random source.</summary>
    public static SaveWorldV2? convertOldGame(SaveWorldV2 oldSave) =>
        convertOldGame(oldSave, RandomSource.Shared, WorldContext.current.generation.fromGame());

    /// <summary>
    /// A new world of the same world id with the player's state of the old one, generated as a new
    /// game does and then overlaid, row for row, with the old cells of columns 0..69 (old columns
    /// 70..99 are dropped, rows past the new grid too). The old cells win over everything generated in
    /// the rows they cover; the base records stay. Null when generation failed (logged).
    /// </summary>
    public static SaveWorldV2? convertOldGame(SaveWorldV2 oldSave, RandomSource random, WorldGenerationSettings settings)
    {
        SaveWorldV2 record;
        WorldRandomizerUtils run;
        try
        {
            record = new SaveWorldV2
            {
                world = oldSave.world,
                diggerSettingsId = oldSave.diggerSettingsId,
                worldPart = oldSave.worldPart,
                activeFuel = oldSave.activeFuel,
                activeLife = oldSave.activeLife,
                diggerPosX = oldSave.diggerPosX,
                // Snapped to whole cells, cut toward the surface.
                diggerPosY = GC.worldBoxSize.y * (int)(oldSave.diggerPosY / GC.worldBoxSize.y),
                // Handed over, not copied: the player's backpack, items, auras, bases and teleports.
                activeBackpackMinerals = oldSave.activeBackpackMinerals,
                activeBackpackActions = oldSave.activeBackpackActions,
                activeShieldsOrAura = oldSave.activeShieldsOrAura,
                baseBuildsData = oldSave.baseBuildsData,
                otherBuildsData = oldSave.otherBuildsData,
                compasType = CompasType.compasNone,
                finishWorldPanelWasShown = false,
                xSize = WIDTH,
                ySize = HEIGHT,
            };
            run = new WorldRandomizerUtils(record.world, random);
            run.generate(record, true, settings);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while creating a new world!!!");
            return null;
        }

        copyOldCells(oldSave.worldArray, run.grid);
        record.worldArray = run.grid;
        return record;
    }

    /// <summary>Old cells of columns 0..69, in index order, into the new grid from index 0 until it is full.</summary>
    public static void copyOldCells(byte[]? oldCells, byte[] newCells)
    {
        if (oldCells == null) return;
        var next = 0;
        for (var i = 0; i < oldCells.Length && next < newCells.Length; i++)
            if (i % OLD_WIDTH < WIDTH) newCells[next++] = oldCells[i];
    }
}
