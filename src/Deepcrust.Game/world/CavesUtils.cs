using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The first cell-writing step of world generation: the top rows, the ragged indestructible side
/// walls of the shaft and the caves, stamped from text templates. Everything is placed only on free
/// cells of the work grid and then taken, so the later steps leave it alone.
/// </summary>
public static class CavesUtils
{
    /// <summary>
    /// Cave templates: width, '|', height, '|', then the cell letters row by row from the top left.
    /// X is indestructible rock (254), B a mineral spot, K a chest (96), S a special treasure; any
    /// other letter (E, blank) is left to the fill. Blanks are cells.
    /// </summary>
    public static readonly string[] arrayOfAvailableCaves =
    {
        "18|11|XXXXXXXXXXXXBXXXXXXBBBBBBBBBBBBBBBBBXBXXXXXXXXXXBXXXXXXBBBBBBBBXXXBXXXXXXBXXXXXXXXXXXXXXXXXBBBBBBBBBBBBBXXXXXXXXXXXXXXXXXBXBBBXXXBBBBXXXXXXBXXXXXXXXXXBXXXXXXBXXXXXXXKBBBBBBBBBBBXXXXXXXXXXXXXXXXXXXXX", // cave1, 18 x 11
        "18|6|EEEEEEXXXXXXXXXXXXEEEEXXXXXXXXXXXXXEEEEXXXXXXXXXXXXEEEEXXXXXXXXXXXEEEEEEXXXXXXXXXEEEEEEEEEXXXXXEEEEEXXXXEEEE", // cave2, 18 x 6
        "5|6|XXXXXXEEEEXEXEXXEXXXXEEKXXXXXX", // cave3, 5 x 6
        "6|7|XXEEEEEXXEEEEEXXXEEEEEXXXXEEEXEXXEEXEEXXXX", // cave4, 6 x 7
        "9|9|EEEEXXEEEXXXXXXXXEEEEEEEXXXEEEEEEEEEXXXXXEEEEEEXXEXEEEEEEEEXXXXEEEEEEEEEXXXXXEEEE", // cave5, 9 x 9
        "6|7|EEEEXXEEXXXEEXXXEEXXEEEEEEEEEEEEEEXXEEEXXX", // cave6, 6 x 7
        "12|12|XXXXXXXXXXXXEEEEEEEEEEEXEEEEEEEEEXEXXXXXXXXXEXEXXXXXXEEXEXEXXXXXXEEXXXEXXEEEEEEEEEEXXEEXXXXXXXEXXEXEEEEEEEEXXEXEXXXXXXXXXKXEXXXXXXXXXXXXXXXXXXXX", // cave7, 12 x 12
        "6|9| XXXX  XXXX XX    XX  XXXX  XXXXXXXXXX  XXXX  XXXX  XX", // cave8, 6 x 9
        "8|9|XXX  XXXX      XX  XX  XX  XX  XX  XX  XX  XX  XX  XX  XX  XX  XXXXXXXXX", // cave9, 8 x 9
        "14|9|X          XX XX         XX XXXX       XX XXXX       XX XXXXX    XXXXXX X XX  XXXXXXXK   X XX  XX XXX         XXXXXXXXXXXXXXX ", // cave10, 14 x 9
        "13|7|          X   XX   X  XX   X    X  XXXXXX  XXX  XX  X   XX  XXX     XX     X    XX         ", // cave11, 13 x 7
        "11|16|XXXXXXXXXX         XX  XXX XX XX XXXX XX X  XX   XX X  XX XXXX XX XX    X XXXXXXXX X XX XXXXX XXXXXX     XXXX X XXXXXXXX X X    XXX X X   KXXX X X   XXX  X    XXXX  XXXXXXX    ", // cave12, 11 x 16
        "4|9|X  XX XXX  XX  XXX XX  XX XXX  XXX X", // cave13, 4 x 9
        "7|7|XXX      XX      XX  X   XXXXX    X XX  KX   XXXX", // cave14, 7 x 7
    };

    /// <summary>Rows above the first cave band and below the last, left out of the bands.</summary>
    public const int CAVE_MARGIN_ROWS = 40;
    public const int FIRST_CAVE_ROW = 20;

    /// <summary>Rows 1..3 are plain ground; the shaft walls start below them.</summary>
    public const int FIRST_WALL_ROW = 4;

    /// <summary>Deepest a side wall reaches into the shaft.</summary>
    public const int WALL_DEPTH = 5;

    /// <summary>
    /// The whole step: the top rows and walls, then two passes of caves, one cave per band of
    /// (rows − 40) / n rows from row 20: the left pass in columns 15..44, the right pass from column 55
    /// to the right edge. A right-hand cave wider than the room left there is moved left so that it
    /// ends at the last column instead of running on into the next row.
    /// </summary>
    public static void addCaves(WorldRandomizerUtils wRandomizer, SaveWorldV2 activeWorld, int nrOfCaves)
    {
        try
        {
            createBasicCave(wRandomizer, activeWorld);
            if (nrOfCaves <= 0) return;
            var partSize = (WorldRandomizerUtils.HEIGHT - CAVE_MARGIN_ROWS) / nrOfCaves;
            for (var k = 0; k < nrOfCaves; k++)
                addCave(wRandomizer, activeWorld, randomCave(wRandomizer), FIRST_CAVE_ROW + partSize * k, partSize, 15, 45);
            for (var k = 0; k < nrOfCaves; k++)
                addCave(wRandomizer, activeWorld, randomCave(wRandomizer), FIRST_CAVE_ROW + partSize * k, partSize, 55, 90);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.e("Error in creating caves " + ex.Message);
        }
    }

    /// <summary>
    /// Row 0 empty, rows 1..3 plain ground, and from row 4 down a wall of indestructible rock on each
    /// side: cells from the edge inwards, each one more with a chance of 11 in 15, at most five.
    /// </summary>
    public static void createBasicCave(WorldRandomizerUtils wRandomizer, SaveWorldV2 activeWorld)
    {
        const int width = WorldRandomizerUtils.WIDTH;
        for (var x = 0; x < width; x++) wRandomizer.place(x, MineralType.MineralEmpty);
        for (var index = width; index < FIRST_WALL_ROW * width; index++) wRandomizer.place(index, MineralType.MineralGroundOnly_2);
        // Row by row, the left wall first and then the right one: the order of the draws.
        for (var row = FIRST_WALL_ROW; row < WorldRandomizerUtils.HEIGHT; row++)
        {
            for (var c = 0; c < WALL_DEPTH; c++)
            {
                if (wRandomizer.draw(0, 15) > 10) break;
                wRandomizer.place(WorldRandomizerUtils.indexOf(c, row), MineralType.MineralImmortal);
            }
            for (var c = width - 1; c >= width - WALL_DEPTH; c--)
            {
                if (wRandomizer.draw(0, 15) > 10) break;
                wRandomizer.place(WorldRandomizerUtils.indexOf(c, row), MineralType.MineralImmortal);
            }
        }
    }

    /// <summary>A template drawn uniformly from the list.</summary>
    public static string randomCave(WorldRandomizerUtils wRandomizer) =>
        arrayOfAvailableCaves[wRandomizer.draw(0, arrayOfAvailableCaves.Length)];

    /// <summary>
    /// Stamps a template with its top-left corner drawn from columns stX..endX − w − 1 (held inside the
    /// grid's 70 columns) and rows startDeepY..startDeepY + onePartSizeMax − h − 6. A template that does not read is
    /// logged and skipped.
    /// </summary>
    public static bool addCave(WorldRandomizerUtils wRandomizer, SaveWorldV2 activeWorld, string caveMdl, int startDeepY, int onePartSizeMax, int stX, int endX)
    {
        var parts = caveMdl.Split('|', 3);
        if (parts.Length < 3 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w <= 0 || h <= 0)
        {
            TAVBaseAbstract.w("Cave template \"" + caveMdl + "\" is not understood and is left out");
            return true;
        }
        var cells = parts[2];
        const int width = WorldRandomizerUtils.WIDTH;
        // The right-hand pass asks for columns up to 90: every cave is kept inside the grid's columns
        // (a cave too wide for the room right of stX ends at the last column).
        var endStart = Math.Min(endX, width + 1) - w;
        var left = endStart > stX ? wRandomizer.draw(stX, endStart) : Math.Max(0, endStart - 1);
        var top = wRandomizer.draw(startDeepY, startDeepY + onePartSizeMax - h - 5);
        for (var i = 0; i < cells.Length; i++)
        {
            var column = left + i % w;
            var row = top + i / w;
            if (column >= width || !WorldRandomizerUtils.insideGrid(column, row)) continue;
            var index = WorldRandomizerUtils.indexOf(column, row);
            switch (char.ToUpperInvariant(cells[i]))
            {
                case 'X':
                    wRandomizer.place(index, MineralType.MineralImmortal);
                    break;
                case 'B':
                    if (wRandomizer.isFree(index)) wRandomizer.place(index, caveMineral(wRandomizer, row));
                    break;
                case 'K':
                    wRandomizer.place(index, MineralType.MineralChest);
                    break;
                case 'S':
                    wRandomizer.place(index, wRandomizer.draw(0, 11) > 5 ? MineralType.Mineral_Special_Treasure_1 : MineralType.Mineral_Special_Treasure_3);
                    break;
            }
        }
        return true;
    }

    /// <summary>
    /// A cave's mineral spot: the fill's families by the band of its row, but the rarest band gives
    /// plain ground, minerals get three retries and the empty band gives hazards instead of air.
    /// </summary>
    public static byte caveMineral(WorldRandomizerUtils wRandomizer, int row)
    {
        var d = wRandomizer.draw(1, 1001);
        var band = WorldRandomizerUtils.bandOf(row);
        var slice = WorldRandomizerUtils.sliceOf(row);
        if (d > WorldRandomizerUtils.specialThreshold(band)) return (byte)MineralType.MineralGroundOnly_2;
        if (d > WorldRandomizerUtils.treasureThreshold(band)) return wRandomizer.ruleDraw(wRandomizer.treasureParts[slice], row, 2);
        if (d > WorldRandomizerUtils.mineralThreshold(band)) return wRandomizer.ruleDraw(wRandomizer.mineralParts[slice], row, 3);
        if (d > WorldRandomizerUtils.emptyThreshold(band)) return wRandomizer.ruleDraw(wRandomizer.obstacleParts[slice], row, 3);
        if (d > WorldRandomizerUtils.obstacleThreshold(band)) return wRandomizer.ruleDraw(wRandomizer.obstacleParts[slice], row, 6);
        return (byte)MineralType.MineralGroundOnly_2;
    }
}
