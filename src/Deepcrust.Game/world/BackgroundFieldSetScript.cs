using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The decorations of a tile: one of the top decorations along the top edge of a solid cell, chosen
/// by a fixed pattern over the column and row, and one of the bottom decorations hanging from a solid
/// cell into an open cell below it. Both sit under the ground, so only what reaches into open cells shows.
/// </summary>
public sealed class BackgroundFieldSetScript : Component
{
    /// <summary>Columns of the pattern (x mod 10) and its rows (row mod 7).</summary>
    public const int PATTERN_COLUMNS = 10, PATTERN_ROWS = 7;

    /// <summary>
    /// The top decoration of each place p = (x mod 10) + 10 × (row mod 7): −1 none, 0..7 an index
    /// of <see cref="topObjects"/>.
    /// </summary>
    public int[] BackgroundTopArray =
    {
        -1, -1, 7, -1, -1, 2, -1, 4, -1, -1,
        2, 0, 6, -1, 2, -1, -1, 6, 5, 1,
        -1, -1, -1, -1, -1, 1, -1, -1, 7, -1,
        -1, 2, 4, 0, -1, -1, 4, 3, -1, -1,
        1, 4, 1, 5, 6, -1, -1, 2, -1, -1,
        -1, 1, 7, 3, -1, 0, 0, -1, 3, -1,
        3, 5, -1, -1, -1, -1, -1, -1, 1, 5,
    };

    public List<Node> bottomObjects = new();
    public List<Node> topObjects = new();
    public bool wasDownPrepared;

    /// <summary>The sprites of <see cref="bottomObjects"/>; they take the depth tint of the ground.</summary>
    public readonly List<SpriteRenderer> bottomSpriteRenderer = new();

    /// <summary>The place in <see cref="BackgroundTopArray"/> of a cell; cells left of the world count from the right.</summary>
    public static int patternIndexFor(int x, int y)
    {
        var column = floorMod(x, PATTERN_COLUMNS);
        var row = floorMod(-y, PATTERN_ROWS);
        return column + PATTERN_COLUMNS * row;
    }

    /// <summary>The top decoration index of a cell, −1 for none.</summary>
    public int topDecorationFor(int x, int y)
    {
        var p = patternIndexFor(x, y);
        if (p < 0 || p >= BackgroundTopArray.Length) return -1;
        var index = BackgroundTopArray[p];
        return index >= 0 && index < topObjects.Count ? index : -1;
    }

    /// <summary>Sets the decorations for cell (x, y) from the cell and the one below it.</summary>
    public void setAs(int x, int y)
    {
        prepareBottom();
        // A base's hollow (250) is as open as a dug-out cell: nothing grows on it or hangs from it.
        var solid = !GameWorldHelper.isEmptyInWorldForBackgroundObstacles(x, y) && GameWorldHelper.getWorld(x, y) != MineralType.MineralBaseEmpty;
        showOnly(topObjects, solid ? topDecorationFor(x, y) : -1);
        // Only a solid cell has something to hang from; an open cell hangs nothing into the open cell below.
        var bottom = solid && bottomObjects.Count > 0 && GameWorldHelper.isEmptyForDiggingDown(x, y - 1)
            ? floorMod(x, bottomObjects.Count)
            : -1;
        showOnly(bottomObjects, bottom);
    }

    /// <summary>Shows the top decoration of the cell (the cell above it is being dug out).</summary>
    public void showTop(int x, int y) => showOnly(topObjects, topDecorationFor(x, y));

    public void hideTop() => showOnly(topObjects, -1);

    private void prepareBottom()
    {
        if (wasDownPrepared) return;
        wasDownPrepared = true;
        foreach (var node in bottomObjects)
        {
            var sprite = node.GetComponent<SpriteRenderer>();
            if (sprite != null) bottomSpriteRenderer.Add(sprite);
        }
    }

    // Switches only the objects whose state differs.
    private static void showOnly(List<Node> objects, int shown)
    {
        for (var i = 0; i < objects.Count; i++) objects[i].SetActive(i == shown);
    }

    private static int floorMod(int value, int divisor)
    {
        var m = value % divisor;
        return m < 0 ? m + divisor : m;
    }
}
