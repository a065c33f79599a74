using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

public enum UIGridArrangement
{
    /// <summary>Cells fill a row left to right, then the next row below.</summary>
    Horizontal,

    /// <summary>Cells fill a column top to bottom, then the next column to the right.</summary>
    Vertical,
}

public enum UIGridSorting
{
    /// <summary>In the order of the children.</summary>
    None,

    /// <summary>By the children's names, ordinal.</summary>
    Alphabetic,

    /// <summary>By <see cref="UIGrid.SortComparison"/>.</summary>
    Custom,
}

/// <summary>
/// Lays the grid node's children into fixed cells: cell (column, row) of a child at
/// (column × <see cref="CellWidth"/>, −row × <see cref="CellHeight"/>) from the first cell, which sits
/// on the node's origin; with <see cref="MaxPerLine"/> a line holds that many cells (0: one line).
/// <see cref="Pivot"/> moves the block of cells so that that point of it is on the origin (the top
/// left, the default, keeps the first cell there). Lays out when started and whenever
/// <see cref="RepositionNow"/> is set (at the next update), or at once with <see cref="Reposition"/>.
/// </summary>
public sealed class UIGrid : Component
{
    public UIGridArrangement Arrangement { get; set; } = UIGridArrangement.Horizontal;
    public float CellWidth { get; set; } = 200f;
    public float CellHeight { get; set; } = 200f;
    public int MaxPerLine { get; set; }

    /// <summary>Leave inactive children out of the layout (otherwise they keep their cells).</summary>
    public bool HideInactive { get; set; } = true;

    public UIGridSorting Sorting { get; set; }
    public Comparison<Node>? SortComparison { get; set; }

    /// <summary>0..1 from the bottom left of the block of cell centres; the top left keeps the first cell on the origin.</summary>
    public Vector2 Pivot { get; set; } = new(0f, 1f);

    /// <summary>Lay out at the next update.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Called after every layout.</summary>
    public event Action? Repositioned;

    protected override void Start() => Reposition();

    protected override void Update()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    /// <summary>The children that take cells, in cell order.</summary>
    public List<Node> GetChildList()
    {
        var list = new List<Node>();
        foreach (var child in Node.Children)
            if (!child.IsDestroyed && (!HideInactive || child.ActiveSelf)) list.Add(child);
        switch (Sorting)
        {
            case UIGridSorting.Alphabetic:
                list.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
                break;
            case UIGridSorting.Custom when SortComparison != null:
                list.Sort(SortComparison);
                break;
        }
        return list;
    }

    /// <summary>Lays the children out now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        var list = GetChildList();
        int maxX = 0, maxY = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var (x, y) = CellOf(i);
            maxX = Math.Max(maxX, x);
            maxY = Math.Max(maxY, y);
        }
        // The block of cell centres, from the first cell (0, 0) to the last (maxX, -maxY).
        var shift = new Vector2(-Pivot.X * maxX * CellWidth, (1f - Pivot.Y) * maxY * CellHeight);
        for (var i = 0; i < list.Count; i++)
        {
            var (x, y) = CellOf(i);
            var z = list[i].LocalPosition.Z;
            list[i].LocalPosition = new Vector3(x * CellWidth + shift.X, -y * CellHeight + shift.Y, z);
        }
        // Keep the sorted order in the tree too, so drawing and hit order follow the cells.
        if (Sorting != UIGridSorting.None)
            for (var i = 0; i < list.Count; i++) list[i].SetSiblingIndex(i);
        Repositioned?.Invoke();
    }

    private (int X, int Y) CellOf(int index)
    {
        if (MaxPerLine <= 0) return Arrangement == UIGridArrangement.Horizontal ? (index, 0) : (0, index);
        return Arrangement == UIGridArrangement.Horizontal ? (index % MaxPerLine, index / MaxPerLine) : (index / MaxPerLine, index % MaxPerLine);
    }
}
