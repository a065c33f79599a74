using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The display's row of carried items at the bottom left, above the driving arrows: the button that
/// opens the chooser, then the three slots. Each slot is a square button holding a plus while empty,
/// the item's picture with its count otherwise, and a dark sweep over it during the cool-down.
/// </summary>
public static class ItemSlotsTemplate
{
    public const float SLOT_SIZE = 96f, OPEN_BUTTON_SIZE = 84f, SPACING = 14f;

    /// <summary>The row's distance from the screen's left edge, and the height of its bottom above the screen's bottom edge (over the arrows).</summary>
    public const float LEFT = 36f, BOTTOM = PlayDisplay.ARROW_MARGIN + PlayDisplay.ARROW_SIZE + 18f;

    public static void build(GameGUI gui, InGameDisplayHost host)
    {
        var row = UIBuild.Widget(gui.Node, "ItemSlots", new Vector2(OPEN_BUTTON_SIZE + 3 * (SLOT_SIZE + SPACING), SLOT_SIZE), depth: 3);
        row.Pivot = new Vector2(0f, 0f);
        row.LeftAnchor = Anchor.Start(LEFT);
        row.BottomAnchor = Anchor.Start(BOTTOM);

        var open = UIBuild.Button(row.Node, "OpenItems", DisplayArt.get("ui/frame_tooltip"), new Vector2(OPEN_BUTTON_SIZE, OPEN_BUTTON_SIZE),
            new Vector2(OPEN_BUTTON_SIZE / 2f, SLOT_SIZE / 2f), depth: 3, onClick: gui.onClickedOpenActions);
        open.PressedScale = new Vector3(0.92f, 0.92f, 1f);
        UIBuild.Sprite(open.Node, "Icon", DisplayArt.get("icons/items"), new Vector2(OPEN_BUTTON_SIZE * 0.7f, OPEN_BUTTON_SIZE * 0.7f), depth: 4);
        open.Node.SetActive(false);
        gui.contentBtnActionItemUI = open.Node;

        var slots = new BtnInGameActionScript[3];
        for (var pos = 0; pos < slots.Length; pos++)
        {
            var x = OPEN_BUTTON_SIZE + SPACING + SLOT_SIZE / 2f + pos * (SLOT_SIZE + SPACING);
            slots[pos] = slot(row.Node, pos, new Vector2(x, SLOT_SIZE / 2f));
            host.addScript(InGameDisplayHost.ORDER_ACTION_BUTTONS, slots[pos]);
        }
        (gui.actionItem_1, gui.actionItem_2, gui.actionItem_3) = (slots[0], slots[1], slots[2]);
    }

    private static BtnInGameActionScript slot(Node parent, int pos, Vector2 at)
    {
        var node = UIBuild.Child(parent, "Slot" + (pos + 1), at);
        node.AddComponent(new UISprite { Frame = DisplayArt.get("ui/frame_tooltip"), Type = UISpriteType.Sliced, Size = new Vector2(SLOT_SIZE, SLOT_SIZE), Depth = 3 });
        node.AddComponent(new UICollider());
        node.AddComponent(new UIButton());
        var button = node.AddComponent(new DiggerButton());

        var add = UIBuild.Sprite(node, "Add", DisplayArt.get("ui/icon_plus"), new Vector2(44, 44), depth: 4).Node;
        var normal = UIBuild.Child(node, "Item");
        var icon = UIBuild.Sprite(normal, "Icon", null, new Vector2(SLOT_SIZE * 0.72f, SLOT_SIZE * 0.72f), new Vector2(0, 4), depth: 4);
        var count = InGameDisplayTemplate.outlined(UIBuild.Label(normal, "Count", "", 26, new Vector2(SLOT_SIZE / 2f - 10f, -SLOT_SIZE / 2f + 16f), depth: 6));
        count.Pivot = new Vector2(1f, 0.5f);
        var refreshing = UIBuild.Child(node, "Refreshing");
        var sweep = UIBuild.Sprite(refreshing, "Sweep", DisplayArt.get("ui/white"), new Vector2(SLOT_SIZE - 12f, SLOT_SIZE - 12f), depth: 5);
        sweep.Color = new Color(0, 0, 0, 180);
        sweep.Type = UISpriteType.Filled;
        sweep.FillDirection = UIFillDirection.Radial360;
        refreshing.SetActive(false);

        var script = node.AddComponent(new BtnInGameActionScript
        {
            tvCount = count, icoAction = icon, icoRefreshable = sweep, objAdd = add, objNormal = normal, objRefreshing = refreshing, btnInside = button,
        });
        script.onAwakeAs(pos);
        return script;
    }
}
