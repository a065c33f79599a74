namespace Deepcrust.Game.State;

// The blasts of dynamite, bombs and mega bombs, made of walkers that go out from a cell and stop at
// the first cell the predicate refuses. Cells: x the column, y the tile row (0 at the surface,
// negative downwards), y + 1 the cell above. The digger's own cell is never touched.
public static partial class GUtils
{
    /// <summary>Dynamite reach by item level: 1 at level 0, 2 at level 1, 3 from level 2 (from level 3 with side columns).</summary>
    public static int dynamiteDistance(int level) => level <= 0 ? 1 : level == 1 ? 2 : 3;

    /// <summary>The bomb's shape by item level: diagonal arms, reach, arm length.</summary>
    public static (bool diagonal, int distance, int horPower) bombShape(int level) => level switch
    {
        <= 0 => (false, 1, 0),
        1 => (false, 2, 0),
        2 => (true, 2, 1),
        3 => (true, 2, 2),
        _ => (true, 3, 2),
    };

    /// <summary>The mega bomb's shape by item level.</summary>
    public static (bool diagonal, int distance, int horPower) megaBombShape(int level) => level switch
    {
        <= 0 => (true, 1, 1),
        1 => (true, 2, 2),
        2 => (true, 3, 2),
        _ => (true, 3, 3),
    };

    public static void useDynamite(int fieldX, int fieldY) =>
        updateDynamiteFieldsAround(fieldX, fieldY, dynamiteDistance(itemLevel(GameIds.ActionDynamite)),
            itemLevel(GameIds.ActionDynamite) >= 3, isForBombActions, blastCell);

    public static void useBomb(int fieldX, int fieldY)
    {
        var (diagonal, distance, horPower) = bombShape(itemLevel(GameIds.ActionBomb));
        _updateFieldsAroundIn(fieldX, fieldY, diagonal, distance, horPower, isForBombActions, blastCell);
    }

    public static void useMegaBomb(int fieldX, int fieldY)
    {
        var (diagonal, distance, horPower) = megaBombShape(itemLevel(GameIds.ActionMegaBomb));
        _updateFieldsAroundIn(fieldX, fieldY, diagonal, distance, horPower, isForBombActions, blastCell);
    }

    private static int itemLevel(GameIds item) => StateContext.current.player?.getActionLevelFor((int)item) ?? 0;

    private static bool isForBombActions(MineralType type) => StateContext.current.cellGate.isForBombActions(type);

    private static void blastCell(int x, int y, MineralType old) =>
        StateContext.current.cellGate.updateWorldIfNotImmortal(MineralType.MineralExplosion, x, y);

    /// <summary>The dynamite shape: up and down; with side columns also one cell left and right and up and down from those.</summary>
    public static void updateDynamiteFieldsAround(int stX, int stY, int maxDistance, bool updateHorizontal,
        Func<MineralType, bool> canUpdate, Action<int, int, MineralType> update)
    {
        goTop(stX, stY, maxDistance, canUpdate, update);
        goDown(stX, stY, maxDistance, canUpdate, update);
        if (!updateHorizontal) return;
        goLeft(stX, stY, 1, canUpdate, update);
        goRight(stX, stY, 1, canUpdate, update);
        goTop(stX - 1, stY, maxDistance, canUpdate, update);
        goDown(stX - 1, stY, maxDistance, canUpdate, update);
        goTop(stX + 1, stY, maxDistance, canUpdate, update);
        goDown(stX + 1, stY, maxDistance, canUpdate, update);
    }

    /// <summary>The bomb shape: the four arms of the reach; when diagonal, stairs of arms into each quadrant and the four diagonal neighbours.</summary>
    public static void _updateFieldsAroundIn(int stX, int stY, bool goSkos, int maxDistance, int horPower,
        Func<MineralType, bool> canUpdate, Action<int, int, MineralType> update)
    {
        goTop(stX, stY, maxDistance, canUpdate, update);
        goDown(stX, stY, maxDistance, canUpdate, update);
        goLeft(stX, stY, maxDistance, canUpdate, update);
        goRight(stX, stY, maxDistance, canUpdate, update);
        if (!goSkos) return;
        var arm = horPower - 1;
        goTopLeftRight(true, stX - 1, stY + 1, arm, canUpdate, update);
        goTopLeftRight(false, stX + 1, stY + 1, arm, canUpdate, update);
        goDownLeftRight(true, stX - 1, stY - 1, arm, canUpdate, update);
        goDownLeftRight(false, stX + 1, stY - 1, arm, canUpdate, update);
        justUpdateField(stX - 1, stY + 1, canUpdate, update);
        justUpdateField(stX - 1, stY - 1, canUpdate, update);
        justUpdateField(stX + 1, stY + 1, canUpdate, update);
        justUpdateField(stX + 1, stY - 1, canUpdate, update);
    }

    public static void goTop(int stX, int stY, int maxDistance, Func<MineralType, bool> canUpdate, Action<int, int, MineralType> update) =>
        walk(stX, stY, 0, 1, maxDistance, canUpdate, update);

    public static void goDown(int stX, int stY, int maxDistance, Func<MineralType, bool> canUpdate, Action<int, int, MineralType> update) =>
        walk(stX, stY, 0, -1, maxDistance, canUpdate, update);

    public static void goLeft(int stX, int stY, int maxDistance, Func<MineralType, bool> canUpdate, Action<int, int, MineralType> update) =>
        walk(stX, stY, -1, 0, maxDistance, canUpdate, update);

    public static void goRight(int stX, int stY, int maxDistance, Func<MineralType, bool> canUpdate, Action<int, int, MineralType> update) =>
        walk(stX, stY, 1, 0, maxDistance, canUpdate, update);

    private static void walk(int stX, int stY, int dx, int dy, int maxDistance, Func<MineralType, bool> canUpdate, Action<int, int, MineralType> update)
    {
        for (var step = 1; step <= maxDistance; step++)
        {
            int x = stX + dx * step, y = stY + dy * step;
            var type = StateContext.current.cellGate.getWorld(x, y);
            if (!canUpdate(type)) return;
            update(x, y, type);
        }
    }

    /// <summary>
    /// A stair into an upper quadrant: the cell, then an arm up and an arm sideways of the current
    /// length; then one cell up and one sideways with arms one shorter, until the length is spent.
    /// </summary>
    public static void goTopLeftRight(bool isLeft, int stX, int stY, int maxDistance, Func<MineralType, bool> canUpdate, Action<int, int, MineralType> update) =>
        stair(isLeft, true, stX, stY, maxDistance, canUpdate, update);

    public static void goDownLeftRight(bool isLeft, int stX, int stY, int maxDistance, Func<MineralType, bool> canUpdate, Action<int, int, MineralType> update) =>
        stair(isLeft, false, stX, stY, maxDistance, canUpdate, update);

    private static void stair(bool isLeft, bool up, int x, int y, int distance, Func<MineralType, bool> canUpdate, Action<int, int, MineralType> update)
    {
        while (distance > 0)
        {
            var type = StateContext.current.cellGate.getWorld(x, y);
            if (!canUpdate(type)) return;
            update(x, y, type);
            if (up) goTop(x, y, distance, canUpdate, update);
            else goDown(x, y, distance, canUpdate, update);
            if (isLeft) goLeft(x, y, distance, canUpdate, update);
            else goRight(x, y, distance, canUpdate, update);
            distance--;
            y += up ? 1 : -1;
            x += isLeft ? -1 : 1;
        }
    }

    public static void justUpdateField(int stX, int stY, Func<MineralType, bool> canUpdate, Action<int, int, MineralType> update)
    {
        var type = StateContext.current.cellGate.getWorld(stX, stY);
        if (canUpdate(type)) update(stX, stY, type);
    }
}
