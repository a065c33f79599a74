using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The row the respawn and grave dialogs show what a death costs in: the coins, the minerals and the
/// items, each cell shown only when there is some of it, and the row centred on what shows.
/// </summary>
public static class LostGoodsCells
{
    public const float CELL_SPACING = 220f;

    /// <summary>The coins, minerals and items cells, in this order, in a centred row at <paramref name="at"/>.</summary>
    public static UIGrid build(Node parent, Vector2 at, out IcoValueScript?[] cells)
    {
        var node = new Node(parent.Runtime, "LostItems", parent) { LocalPosition = new Vector3(at, 0) };
        var grid = node.AddComponent(new UIGrid
        {
            Arrangement = UIGridArrangement.Horizontal,
            CellWidth = CELL_SPACING,
            CellHeight = 80,
            Pivot = new Vector2(0.5f, 0.5f),
            HideInactive = true,
        });
        cells = new IcoValueScript?[]
        {
            ValueDisplays.iconAndAmount(node, "Coins", GameIds.Ico_Coins, fontSize: 36f),
            ValueDisplays.iconAndAmount(node, "Minerals", GameIds.Ico_Capacity_Minerals, fontSize: 36f),
            ValueDisplays.iconAndAmount(node, "Items", GameIds.Ico_Capacity_Items, fontSize: 36f),
        };
        return grid;
    }

    /// <summary>
    /// Shows each amount above 0 in its cell (as a loss, with a minus, when <paramref name="asLoss"/>),
    /// hides the others, and lays the row out again.
    /// </summary>
    public static void show(UIGrid? grid, IcoValueScript?[] cells, bool asLoss, long coins, long minerals, long items)
    {
        var amounts = new[] { coins, minerals, items };
        var icons = new[] { GameIds.Ico_Coins, GameIds.Ico_Capacity_Minerals, GameIds.Ico_Capacity_Items };
        for (var i = 0; i < cells.Length && i < amounts.Length; i++)
        {
            if (cells[i] is not { } cell) continue;
            var shown = amounts[i] > 0;
            cell.Node.SetActive(shown);
            if (shown) cell.initAsText(icons[i], (asLoss ? "-" : "") + GUtils.formatMoney(amounts[i]));
        }
        if (grid == null) return;
        grid.Enabled = true;
        grid.Reposition();
    }
}
