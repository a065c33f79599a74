using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// A level strip of equal cells filling a fixed width: the levels available now share the width,
/// the reached ones carry a mark and those beyond the maximum are greyed out.
/// </summary>
public class ResizableLevelsGridScript : Deepcrust.Engine.Scene.Component
{
    public List<ResizableOneItemScript> childObj = new();

    /// <summary>The cell template (set in the template); it becomes the last cell.</summary>
    public ResizableOneItemScript? oneObject;

    /// <summary>The strip's total width.</summary>
    public float maxTotalSize = 300f;

    /// <summary>The number of cells.</summary>
    public int maxCountOfItems = 5;

    public void setupAs(float maxSize, int count)
    {
        maxTotalSize = maxSize;
        maxCountOfItems = count;
        create();
    }

    /// <summary>Count − 1 copies of the cell template, then the template itself, all hidden under the strip.</summary>
    public void create()
    {
        childObj = new List<ResizableOneItemScript>();
        if (oneObject == null) return;
        for (var i = 0; i < maxCountOfItems - 1; i++)
        {
            var cell = TemplateClone.clone(oneObject.Node)?.GetComponent<ResizableOneItemScript>();
            if (cell == null) continue;
            place(cell);
            childObj.Add(cell);
        }
        place(oneObject);
        childObj.Add(oneObject);
    }

    private void place(ResizableOneItemScript cell)
    {
        cell.Node.SetActive(false);
        cell.Node.SetParent(Node);
        cell.Node.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Shows <paramref name="maxCurrentAvailableLvls"/> equal cells across the strip, the first
    /// <paramref name="current"/> marked reached and those from <paramref name="max"/> on locked.
    /// </summary>
    public void refreshAs(int current, int max, int maxCurrentAvailableLvls)
    {
        for (var i = 0; i < childObj.Count; i++)
        {
            var cell = childObj[i];
            if (i >= maxCurrentAvailableLvls)
            {
                cell.Node.SetActive(false);
                continue;
            }
            var width = max == 0 ? 0f : maxTotalSize / maxCurrentAvailableLvls;
            cell.setupAs(width);
            cell.Node.LocalPosition = new Vector3(width * i, 0f, 0f);
            cell.Node.SetActive(true);
            cell.updateState(i < current);
            cell.setAsLocked(i >= max);
        }
    }
}
