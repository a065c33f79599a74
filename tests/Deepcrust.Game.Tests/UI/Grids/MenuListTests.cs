using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Panels;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.UI.Grids;

/// <summary>The menus' long lists (built by the menu kit): wherever a list is scrolled to, every row in sight has its view.</summary>
public sealed class MenuListTests
{
    private sealed class Rows : IdListGridPanel { }

    private sealed class RowView : TAVButtonBaseScript
    {
        public override void initButton(object? dataObj) { }
    }

    public static readonly Vector2 VIEW = new(600, 530);
    public const float ROW = 102f;

    [Theory]
    [InlineData(0f)]
    [InlineData(150f)]
    [InlineData(390f)]
    [InlineData(1300f)]
    [InlineData(2650f)]
    [InlineData(60 * ROW - 530f)]
    public void Every_row_in_sight_has_its_view_wherever_the_list_is_scrolled(float scrolled)
    {
        using var ui = new PanelTestScope();
        var rt = ui.Runtime;
        var page = new Node(rt, "Page");
        var list = page.AddComponent(new Rows { idsList = Enumerable.Range(0, 60).ToList() });
        MenuKit.list(list, page, VIEW, new Vector2(0, -40), ROW, r =>
        {
            var row = new Node(r, "Row");
            row.AddComponent(new Widget { Size = new Vector2(VIEW.X, ROW - 6) });
            row.AddComponent(new RowView());
            return row;
        });
        MenuKit.createList(list);
        MenuKit.toStart(list);

        // Scrolling moves the view's own node and shifts its clipping back by as much, as a drag does;
        // the list follows in steps, as it does under a finger.
        var view = list.mainScrollView!;
        for (var at = 0f; at <= scrolled; at = Math.Min(scrolled, at + 40f))
        {
            view.Node.LocalPosition = new Vector3(0, at, 0);
            view.Panel!.ClipOffset = new Vector2(0, -at);
            ui.Game.Step();
            if (at == scrolled) break;
        }

        var bound = list.gridPanel!.objectList.Where(v => v.Node.ActiveSelf).Select(v => v.btnID).ToHashSet();
        var padding = list.gridPanel.startPadding;
        var firstInSight = (int)Math.Floor((scrolled - padding) / ROW);
        var lastInSight = (int)Math.Floor((scrolled + VIEW.Y - padding) / ROW);
        for (var row = Math.Max(0, firstInSight); row <= Math.Min(59, lastInSight); row++)
            Assert.True(bound.Contains(row), "row " + row + " is in sight at " + scrolled + " but bound are " + string.Join(",", bound.Order()));
    }
}
