using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>The bases of a new or converted world, their cells, and the boss cage of the ice world.</summary>
public sealed partial class WorldRandomizerUtils
{
    /// <summary>Column and row of the surface base.</summary>
    public const int SURFACE_BASE_X = 10, SURFACE_BASE_ROW = 0;

    /// <summary>Rows of one base band in a new world; base k is drawn from 264 k + 50 to 264 k + 314.</summary>
    public const int BASE_BAND_ROWS = 264;

    /// <summary>The lowest row a base may stand on (a draw's upper end is one more).</summary>
    public const int LAST_BASE_ROW = 3984;

    /// <summary>Tries for a free spot before a base is left out.</summary>
    public const int BASE_TRIES = 101;

    /// <summary>Rows spread over the new bases of a converted world.</summary>
    public const int CONVERTED_BASE_ROWS = 3700;

    /// <summary>First row of the boss cage; the arena's ceiling with its one way in.</summary>
    public const int BOSS_CAGE_ROW = 3991;
    public const int BOSS_CAGE_LAST_COLUMN = 40;

    /// <summary>
    /// Places the bases of the record. A new world gets the built surface base and one base in each of
    /// 14 bands of 264 rows below it. A converted world keeps its bases and teleports (renumbered to
    /// their list positions), gets a surface base when none stands at row 0 or 1, and new bases in
    /// equal bands until it holds 15. A base whose band has no free spot in 101 tries is left out.
    /// </summary>
    public void randomBases(SaveWorldV2 record, bool itIsConverting)
    {
        TAVBaseAbstract.i("Updating Teleports...");
        record.otherBuildsData ??= new List<BuildData>();
        TAVBaseAbstract.i("Updating Bases...");
        record.baseBuildsData ??= new List<BuildData>();
        var bases = record.baseBuildsData;

        if (!itIsConverting)
        {
            bases.Clear();
            bases.Add(surfaceBase(0));
            var lastX = SURFACE_BASE_X;
            for (var k = 1; k < SaveWorldV2.NUMBER_OF_BASES; k++)
                lastX = tryBase(bases, BASE_BAND_ROWS * k + 50, BASE_BAND_ROWS * k + 314, lastX);
            return;
        }

        record.otherBuildsData.RemoveAll(t => t == null);
        for (var i = 0; i < record.otherBuildsData.Count; i++) record.otherBuildsData[i].ID = i;
        bases.RemoveAll(b => b == null);
        for (var i = 0; i < bases.Count; i++) bases[i].ID = i;
        if (!bases.Exists(b => b.baseTeleportY is 0 or 1)) bases.Add(surfaceBase(bases.Count));

        var have = bases.Count;
        if (have >= SaveWorldV2.NUMBER_OF_BASES) return;
        var band = CONVERTED_BASE_ROWS / (SaveWorldV2.NUMBER_OF_BASES - have);
        // The first new base is drawn right of the shaft's middle, as in a new world.
        var previousX = SURFACE_BASE_X;
        for (var k = 1; k <= SaveWorldV2.NUMBER_OF_BASES - have; k++)
            previousX = tryBase(bases, band * k + 50, band * k + 50 + band, previousX);
    }

    private static BuildData surfaceBase(int id) => new()
    {
        ID = id,
        baseTeleportX = SURFACE_BASE_X,
        baseTeleportY = SURFACE_BASE_ROW,
        isBuild = true,
        isTeleport = false,
    };

    // One base in the rows [fromRow, toRow) (the end held at 3985). Its columns are drawn from 35..54
    // after a base left of column 35, else from 15..54; answers the column of its last try.
    private int tryBase(List<BuildData> bases, int fromRow, int toRow, int previousX)
    {
        if (toRow >= HEIGHT) toRow = LAST_BASE_ROW + 1;
        var minX = previousX < 35 ? 35 : 15;
        var x = previousX;
        for (var attempt = 0; attempt < BASE_TRIES; attempt++)
        {
            var row = draw(fromRow, toRow);
            x = draw(minX, 55);
            if (!isBaseSpot(x, row)) continue;
            bases.Add(new BuildData
            {
                ID = bases.Count,
                baseTeleportX = (short)x,
                baseTeleportY = (short)row,
                isBuild = false,
                isTeleport = false,
            });
            break;
        }
        return x;
    }

    /// <summary>The 10 × 5 cells of columns x − 5..x + 4 and rows y − 4..y lie in the grid and hold nothing that never changes.</summary>
    public bool isBaseSpot(int x, int row)
    {
        for (var r = row - 4; r <= row; r++)
        for (var c = x - 5; c <= x + 4; c++)
        {
            if (!insideGrid(c, r)) return false;
            if (GameWorldHelper.neverChanges((MineralType)grid[indexOf(c, r)])) return false;
        }
        return true;
    }

    /// <summary>
    /// The surface base's floor along row 1, then for every base a floor of 110 below it and a hollow
    /// of 4 × 2 cells of 250 where it stands, on cells no earlier step took.
    /// </summary>
    public void addBaseCells(SaveWorldV2 record)
    {
        var surface = record.getBaseFor(0);
        if (surface != null)
            for (var c = surface.baseTeleportX - 5; c <= surface.baseTeleportX + 4; c++)
                if (insideGrid(c, 1)) force(indexOf(c, 1), MineralType.MineralImmortal_Base);

        for (var id = 0; id < SaveWorldV2.NUMBER_OF_BASES; id++)
        {
            var b = record.getBaseFor(id);
            if (b == null) continue;
            int x = b.baseTeleportX, y = b.baseTeleportY;
            for (var c = x - 4; c <= x + 4; c++) placeInGrid(c, y + 1, MineralType.MineralImmortal_Base);
            for (var r = y - 1; r <= y; r++)
            for (var c = x - 2; c <= x + 1; c++)
                placeInGrid(c, r, MineralType.MineralBaseEmpty);
        }
    }

    private void placeInGrid(int x, int row, MineralType value)
    {
        if (insideGrid(x, row)) place(indexOf(x, row), value);
    }

    /// <summary>
    /// The boss arena below row 3991 in columns 0..40: a ceiling of 255 with one way in (ground at
    /// column 5), walls of five columns either side of the 31 × 7 empty room, a floor of 255; then the
    /// record's boss arena with the digger's restart cell at column 4, row 3990.
    /// </summary>
    public void addBossCage(SaveWorldV2 record)
    {
        for (var row = BOSS_CAGE_ROW; row < HEIGHT; row++)
        for (var x = 0; x <= BOSS_CAGE_LAST_COLUMN; x++)
        {
            MineralType cell;
            if (row == BOSS_CAGE_ROW) cell = x == 5 ? MineralType.MineralGroundOnly_2 : MineralType.MineralImmortal2;
            else if (row == HEIGHT - 1) cell = MineralType.MineralImmortal2;
            else cell = x <= 4 || x >= 36 ? MineralType.MineralImmortal2 : MineralType.MineralEmpty;
            place(indexOf(x, row), cell);
        }
        record.createBossData(4, BOSS_CAGE_ROW - 1);
    }
}
