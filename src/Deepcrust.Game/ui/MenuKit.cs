using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The pieces the menus' templates share: value displays, game buttons, sprites and recycling lists.</summary>
public static class MenuKit
{
    /// <summary>An icon and a value beside it (<see cref="ValueScript"/>); the icon follows its id.</summary>
    public static ValueScript value(Node parent, string name, Vector2 at, GameIds icon, float iconSize = 44f, float fontSize = 28f, float width = 160f)
    {
        var node = new Node(parent.Runtime, name, parent) { LocalPosition = new Vector3(at, 0) };
        var sprite = node.AddComponent(new UISprite { Size = new Vector2(iconSize, iconSize), Depth = 6 });
        var label = PanelKit.label(node, "Value", "", fontSize, PanelKit.TEXT_LIGHT, new Vector2(iconSize * 0.5f + 8f + width * 0.5f, 0), width, 6, UILabelOverflow.ShrinkContent);
        label.Alignment = UITextAlignment.Left;
        return node.AddComponent(new ValueScript { icoValueType = icon, icoSprite = sprite, lValue = label });
    }

    /// <summary>A pressable game button with a caption (or an icon).</summary>
    public static DiggerButton button(Node parent, string name, string sprite, Vector2 size, Vector2 at, string? text = null, string? icon = null, float fontSize = 28f, int depth = 5)
    {
        var plain = PanelKit.button(parent, name, sprite, size, at, icon, text, fontSize, depth);
        var node = plain.Node;
        node.DestroyComponent(plain);
        return node.AddComponent(new DiggerButton());
    }

    /// <summary>A picture that can be tapped (a digger's picture opens its card).</summary>
    public static (UISprite sprite, TovanButton button) picture(Node parent, string name, Vector2 at, Vector2 size, int depth = 5)
    {
        var node = new Node(parent.Runtime, name, parent) { LocalPosition = new Vector3(at, 0) };
        var sprite = node.AddComponent(new UISprite { Size = size, Depth = depth });
        node.AddComponent(new UICollider());
        node.AddComponent(new UIButton());
        return (sprite, node.AddComponent(new TovanButton()));
    }

    public static UISprite sprite(Node parent, string name, Vector2 at, Vector2 size, int depth = 5, string? kit = null)
    {
        var node = new Node(parent.Runtime, name, parent) { LocalPosition = new Vector3(at, 0) };
        return node.AddComponent(new UISprite { Frame = kit == null ? null : PanelKit.sprite(kit), Size = size, Depth = depth });
    }

    /// <summary>
    /// A vertical recycling list of <paramref name="size"/> at <paramref name="at"/> in the page, its rows
    /// made by <paramref name="rowBuilder"/>; wired into <paramref name="panel"/>. The view's top edge is
    /// its node's origin and the rows hang from there, which is where the recycling grid expects the
    /// start of the list; its pool covers the view and the distance the list moves between two relayouts
    /// on either side, so no row in sight is ever without its view.
    /// </summary>
    public static void list(TAVInfinityGridGuiPanelInterface panel, Node page, Vector2 size, Vector2 at, float rowHeight,
        Func<Deepcrust.Engine.EngineRuntime, Node> rowBuilder)
    {
        var rt = page.Runtime;
        // The view moves its own node as it scrolls; its place on the page is its holder's.
        var holder = new Node(rt, "List", page) { LocalPosition = new Vector3(at.X, at.Y + size.Y * 0.5f, 0) };
        var scroll = PanelKit.scrollView(holder, "Scroll", size, Vector2.Zero, UIScrollMovement.Vertical);
        scroll.Panel.ClipRegion = new Vector4(0, -size.Y * 0.5f, size.X, size.Y);
        var gridNode = new Node(rt, "Grid", scroll.Node);
        gridNode.AddComponent(new Widget { Size = size });
        gridNode.AddComponent(new UICollider());
        var rowsPerSide = (int)MathF.Ceiling((size.Y + TAVInfinityGridScript.UPDATE_DISTANCE) / rowHeight) + 1;
        var grid = gridNode.AddComponent(new TovanInfinityGridScript { startNumberOfItems = 2 * rowsPerSide, cellSize = rowHeight, startPadding = 6f, endPadding = 20f });
        var template = TemplateClone.build(rt, rowBuilder);
        template.SetParent(page);
        panel.mainScrollView = scroll;
        panel.gridPanel = grid;
        panel.oneItem = template;
    }

    /// <summary>Builds the list's pool once (the rows hang from the top of the view, see <see cref="list"/>).</summary>
    public static void createList(TAVInfinityGridGuiPanelInterface list)
    {
        if (list.gridPanel is not { } grid || grid.wasCreated) return;
        list.createGrid();
    }

    /// <summary>A scroll view whose content is not a recycling list back at the place it started from, so it shows from its top.</summary>
    public static void showFromStart(UIScrollView? view, Vector3 start)
    {
        if (view == null) return;
        view.StopMoving();
        view.Node.LocalPosition = start;
        view.Panel.ClipOffset = Vector2.Zero;
    }

    /// <summary>
    /// Scrolls the list back to its start. The view is moved directly: its bounds cannot be measured
    /// while the board is still scaled to nothing by its opening animation.
    /// </summary>
    public static void toStart(TAVInfinityGridGuiPanelInterface list)
    {
        if (list.mainScrollView is not { } view || view.Panel is not { } panel) return;
        view.StopMoving();
        view.Node.LocalPosition = Vector3.Zero;
        panel.ClipOffset = Vector2.Zero;
        list.refreshGrid();
    }

    /// <summary>Room kept between a tab's caption and each of its sides: a long caption shrinks rather than reach the tab's rounded edges.</summary>
    public const float TAB_TEXT_MARGIN = 30f;

    /// <summary>
    /// Scrolls a vertical list so that <paramref name="row"/> starts at the top of its view, but not
    /// past the point where the list's end reaches the view's bottom. Moved directly, as <see cref="toStart"/> does.
    /// </summary>
    public static void toRow(TAVInfinityGridGuiPanelInterface list, int row)
    {
        if (row <= 0)
        {
            toStart(list);
            return;
        }
        if (list.mainScrollView is not { } view || view.Panel is not { } panel || list.gridPanel is not { } grid) return;
        view.StopMoving();
        list.refreshGrid();
        var furthest = Math.Max(0f, grid.totalSize - panel.ClipRegion.W);
        var distance = Math.Min(grid.startPadding + row * grid.cellSize, furthest);
        view.Node.LocalPosition = new Vector3(0, distance, 0);
        panel.ClipOffset = new Vector2(0, -distance);
        list.refreshGrid();
    }

    /// <summary>
    /// A row of tabs along the top of a board, captioned by the text keys: the first centred at
    /// <paramref name="firstAt"/>, each next one <paramref name="size"/> wide and 12 further along.
    /// The selected picture lies over the plain one, the caption over both.
    /// </summary>
    public static TAVTabButtonScript?[] tabs(Node bar, IReadOnlyList<string> keys, Vector2 size, Vector2 firstAt)
    {
        var buttons = new TAVTabButtonScript?[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            var button = PanelKit.button(bar, "Tab" + i, "tab_off", size, firstAt + new Vector2(i * (size.X + 12), 0), depth: 6);
            // The button keeps its own picture: the selected one is a picture of its own above it.
            var selected = sprite(button.Node, "Selected", Vector2.Zero, size, 7, "tab_on");
            selected.Type = UISpriteType.Sliced;
            var caption = PanelKit.label(button.Node, "Caption", TAVLoc.Get(keys[i]), 28, PanelKit.TEXT_LIGHT, Vector2.Zero, size.X - 2 * TAB_TEXT_MARGIN, 8,
                UILabelOverflow.ShrinkContent);
            caption.MaxLines = 1;
            PanelKit.localized(caption, keys[i]);
            buttons[i] = button.Node.AddComponent(new ShopTabButton { selected = selected.Node, caption = caption, textKey = keys[i] });
        }
        return buttons;
    }

    /// <summary>A tab page under a board, hidden until its tab is chosen.</summary>
    public static Node page(Node board, string name)
    {
        var node = new Node(board.Runtime, name, board);
        node.SetActive(false);
        new Node(board.Runtime, TAVGuiPanelInterface.MAIN_UI_PANEL, node);
        return node;
    }

    /// <summary>A row's framed background and its touch area.</summary>
    public static Node rowRoot(Deepcrust.Engine.EngineRuntime rt, string name, Vector2 size)
    {
        var node = new Node(rt, name);
        node.AddComponent(new Widget { Size = size });
        var back = new Node(rt, "Back", node);
        back.AddComponent(new UISprite { Frame = PanelKit.sprite("list_row"), Type = UISpriteType.Sliced, Size = size, Depth = 2 });
        return node;
    }
}
