using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

public static partial class GameData
{
    // Table arrays are indexed by levels and ids that come from saves and tables; a bad index is
    // logged and read as 0 rather than stopping the game.

    public static int getInt(int[]? array, int id)
    {
        if (array != null && id >= 0 && id < array.Length) return array[id];
        TAVBaseAbstract.e("getInt - wrong parameter of ID: " + id + " for a int table!!");
        return 0;
    }

    public static long getLong(long[]? array, int id)
    {
        if (array != null && id >= 0 && id < array.Length) return array[id];
        TAVBaseAbstract.e("getLong - wrong parameter of ID: " + id + " for a long table!!");
        return 0;
    }

    public static float getFloat(float[]? array, int id)
    {
        if (array != null && id >= 0 && id < array.Length) return array[id];
        TAVBaseAbstract.e("getFloat - wrong parameter of ID: " + id + " for a float table!!");
        return 0f;
    }

    /// <summary>The element, the first one for a negative id and the last one past the end; 0 (logged) only without elements.</summary>
    public static int getIntWithMaxAsDefault(int[]? array, int id)
    {
        if (array == null || array.Length == 0) return getInt(array, id);
        return array[Math.Clamp(id, 0, array.Length - 1)];
    }

    public static int getInt2D(int[,]? grid, int first, int second)
    {
        if (grid != null && first >= 0 && first < grid.GetLength(0) && second >= 0 && second < grid.GetLength(1))
            return grid[first, second];
        TAVBaseAbstract.e("getInt - wrong parameter of ID: " + first + "|" + second + " for a int table!!");
        return 0;
    }

    public static long getLong2D(long[,]? grid, int first, int second)
    {
        if (grid != null && first >= 0 && first < grid.GetLength(0) && second >= 0 && second < grid.GetLength(1))
            return grid[first, second];
        TAVBaseAbstract.e("getLong - wrong parameter of ID: " + first + "|" + second + " for a long table!!");
        return 0;
    }
}
