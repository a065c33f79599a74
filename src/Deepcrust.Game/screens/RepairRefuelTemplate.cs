using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the repair and refuel dialog, built in code: four option cards side by side (the
/// repair and the refuel for diamonds, the teleport of a stuck digger and the change of digger after a
/// video), each with its title, its picture and, at its foot, its button, its full mark or its
/// countdown. The repair, teleport and change cards are one group, hidden while the tutorial leaves only
/// the refuel, which then moves to the middle.
/// </summary>
public static class RepairRefuelTemplate
{
    public static readonly Vector2 BOARD_SIZE = new(1120, 560);
    public static readonly Vector2 CARD_SIZE = new(250, 390);
    public static readonly Vector2 BUTTON_SIZE = new(210, 86);
    public const float CARD_SPACING = 270f, CARDS_Y = -30f;

    /// <summary>Sort depth: a dialog over the display, under the digger card it opens.</summary>
    public const int DEPTH = PanelKit.DEPTH_CHOOSER - 5;

    public const string TITLE_KEY = "repairui_title", REPAIR_KEY = "repairui_repair", REFUEL_KEY = "repairui_refuel",
        STUCK_KEY = "repairui_stuck_teleport", CHANGE_KEY = "repairui_change_digger", FULL_KEY = "repairui_full",
        FREE_KEY = "repairui_free_with_video";

    /// <summary>Where a card stands, by its place from the left.</summary>
    public static Vector3 cardPosition(float place) => new((place - 1.5f) * CARD_SPACING, CARDS_Y, 0);

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, DEPTH);
        var main = PanelKit.mainPanel(root, BOARD_SIZE, "frame_dialog");
        var dialog = root.AddComponent(new RepairRefuelDialog { inAnimationName = PanelKit.SHOW_ANIM });
        PanelKit.title(main, TITLE_KEY, 42, new Vector2(0, BOARD_SIZE.Y * 0.5f - 62), BOARD_SIZE.X - 200);

        var options = new Node(rt, "Options", main);
        dialog.tutorialParentObj = options;
        var icons = UIContext.current.icons;

        var repair = card(options, "Repair", 0, REPAIR_KEY, icons.iconById((int)GameIds.Ico_Life));
        dialog.btnRepair = priceButton(repair, dialog, nameof(RepairRefuelDialog.onClickedBuyLife), out dialog.icoLife);
        dialog.icoFullRepair = fullMark(repair);
        dialog.timerLife = timer(repair);

        var fuel = card(main, "Refuel", 1, REFUEL_KEY, icons.iconById((int)GameIds.Ico_Fuel));
        dialog.fuelOption = fuel;
        dialog.btnRefill = priceButton(fuel, dialog, nameof(RepairRefuelDialog.onClickedBuyFuel), out dialog.icoFuel);
        dialog.icoFullFuel = fullMark(fuel);
        dialog.timerFuel = timer(fuel);

        var stuck = card(options, "StuckTeleport", 2, STUCK_KEY, GlobalSprites.factory()?.getActionItem((int)GameIds.ActionTeleport));
        dialog.btnStuckTeleport = videoButton(stuck, dialog, nameof(RepairRefuelDialog.onClickedFreeTeleport));
        dialog.timerStuckTeleport = timer(stuck);

        var change = card(options, "ChangeDigger", 3, CHANGE_KEY, icons.iconById((int)GameIds.Ico_Digger));
        dialog.btnChangeDigger = videoButton(change, dialog, nameof(RepairRefuelDialog.onClickedChangeDigger));
        dialog.timerChangeDigger = timer(change);

        dialog.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        PanelKit.popAnimations(root, main);
    }

    private static float footY => -CARD_SIZE.Y * 0.5f + 58f;

    private static Node card(Node parent, string name, int place, string titleKey, Deepcrust.Engine.Art.SpriteFrame? picture)
    {
        var rt = parent.Runtime;
        var node = new Node(rt, name, parent) { LocalPosition = cardPosition(place) };
        node.AddComponent(new UISprite { Frame = PanelKit.sprite("frame_tooltip"), Type = UISpriteType.Sliced, Size = CARD_SIZE, Depth = 2 });
        var title = PanelKit.localized(PanelKit.label(node, "Title", "", 28, PanelKit.TEXT_LIGHT, new Vector2(0, CARD_SIZE.Y * 0.5f - 52), CARD_SIZE.X - 30, 5,
            UILabelOverflow.ShrinkContent), titleKey);
        title.Height = 70;
        var icon = new Node(rt, "Picture", node) { LocalPosition = new Vector3(0, 30, 0) };
        icon.AddComponent(new UISprite { Frame = picture, Size = new Vector2(120, 120), Depth = 4 });
        return node;
    }

    /// <summary>The green buy button with the price in diamonds on it.</summary>
    private static Node priceButton(Node card, RepairRefuelDialog dialog, string handler, out IcoValueScript? price)
    {
        var button = PanelKit.button(card, "BtnBuy", "button_green", BUTTON_SIZE, new Vector2(0, footY), depth: 5);
        price = ValueDisplays.iconAndAmount(button.Node, "Price", GameIds.Ico_Diamonds, iconSize: 52f, fontSize: 36f, width: 160f);
        button.addOnClickDelegate(dialog, handler);
        return button.Node;
    }

    /// <summary>The blue video button, with the line that says the option is free after a video above it.</summary>
    private static Node videoButton(Node card, RepairRefuelDialog dialog, string handler)
    {
        var text = PanelKit.localized(PanelKit.label(card, "Free", "", 24, PanelKit.TEXT_LIGHT, new Vector2(0, -62), CARD_SIZE.X - 30, 5,
            UILabelOverflow.ShrinkContent), FREE_KEY);
        text.Height = 56;
        var button = PanelKit.button(card, "BtnVideo", "button_blue", BUTTON_SIZE, new Vector2(0, footY), iconName: "icon_play", depth: 5);
        button.addOnClickDelegate(dialog, handler);
        return button.Node;
    }

    /// <summary>The mark shown in place of the buy button while hull or fuel is full.</summary>
    private static Node fullMark(Node card)
    {
        var node = new Node(card.Runtime, "Full", card) { LocalPosition = new Vector3(0, footY, 0) };
        var check = new Node(card.Runtime, "Check", node) { LocalPosition = new Vector3(-64, 0, 0) };
        check.AddComponent(new UISprite { Frame = PanelKit.sprite("icon_check"), Size = new Vector2(56, 56), Depth = 5 });
        PanelKit.localized(PanelKit.label(node, "Text", "", 32, ValueDisplays.AMOUNT_COLOR, new Vector2(30, 0), 130, 5, UILabelOverflow.ShrinkContent), FULL_KEY);
        node.SetActive(false);
        return node;
    }

    /// <summary>The countdown shown in place of the button while the option cools down.</summary>
    private static TovanTimerScript timer(Node card)
    {
        var label = PanelKit.label(card, "Timer", "", 34, PanelKit.TEXT_LIGHT, new Vector2(0, footY), BUTTON_SIZE.X, 5, UILabelOverflow.ShrinkContent);
        var script = label.Node.AddComponent(new TovanTimerScript { lTimer = label });
        label.Node.SetActive(false);
        return script;
    }
}
