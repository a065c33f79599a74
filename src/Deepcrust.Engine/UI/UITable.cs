using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>
/// Lays the node's children out as a table whose rows and columns are as large as their largest
/// child (measured by the widgets of each child's subtree): with one column it is a vertical list of
/// rows of any height. The first cell's top left is on the node's origin; rows go down (or up with
/// <see cref="GrowUpwards"/>), <see cref="Padding"/> apart on every side of a cell. Lays out when
/// started, when <see cref="RepositionNow"/> is set, or at once with <see cref="Reposition"/>.
/// </summary>
public sealed class UITable : Component
{
    public int Columns { get; set; } = 1;
    public Vector2 Padding { get; set; }
    public bool GrowUpwards { get; set; }
    public bool HideInactive { get; set; } = true;
    public UIGridSorting Sorting { get; set; }
    public Comparison<Node>? SortComparison { get; set; }
    public bool RepositionNow { get; set; }

    public event Action? Repositioned;

    protected override void Start() => Reposition();

    protected override void Update()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    public List<Node> GetChildList()
    {
        var list = new List<Node>();
        foreach (var child in Node.Children)
            if (!child.IsDestroyed && (!HideInactive || child.ActiveSelf)) list.Add(child);
        if (Sorting == UIGridSorting.Alphabetic) list.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        else if (Sorting == UIGridSorting.Custom && SortComparison != null) list.Sort(SortComparison);
        return list;
    }

    public void Reposition()
    {
        RepositionNow = false;
        var list = GetChildList();
        var columns = Math.Max(1, Columns);
        var rows = (list.Count + columns - 1) / columns;
        var bounds = new UIBox[list.Count];
        var colWidth = new float[columns];
        var rowHeight = new float[Math.Max(1, rows)];
        for (var i = 0; i < list.Count; i++)
        {
            // Each child measured in its own space, where its origin is.
            bounds[i] = UIBounds.Calculate(list[i], list[i]) ?? new UIBox(0, 0, 0, 0);
            var s = list[i].LocalScale;
            bounds[i] = new UIBox(bounds[i].Left * s.X, bounds[i].Bottom * s.Y, bounds[i].Right * s.X, bounds[i].Top * s.Y);
            colWidth[i % columns] = MathF.Max(colWidth[i % columns], bounds[i].Width);
            rowHeight[i / columns] = MathF.Max(rowHeight[i / columns], bounds[i].Height);
        }
        var y = 0f;
        for (var r = 0; r < rows; r++)
        {
            var x = 0f;
            for (var c = 0; c < columns; c++)
            {
                var i = r * columns + c;
                if (i >= list.Count) break;
                var b = bounds[i];
                var cellLeft = x + Padding.X;
                float py;
                if (GrowUpwards) py = y + Padding.Y - b.Bottom;
                else py = -(y + Padding.Y) - b.Top;
                list[i].LocalPosition = new Vector3(cellLeft - b.Left, py, list[i].LocalPosition.Z);
                x += colWidth[c] + Padding.X * 2f;
            }
            y += rowHeight[r] + Padding.Y * 2f;
        }
        Repositioned?.Invoke();
    }
}
