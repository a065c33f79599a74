using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the world choice, built in code: a board with its title and three world cards side by
/// side, each with the world's name and base, its play button and, for the cloud and jungle worlds, a
/// locked face with the lock and the unlock button priced in diamonds; a marker frame shows the world
/// the finish panel leads to.
/// </summary>
public static class MenuTeleportTemplate
{
    public static readonly Vector2 BOARD = new(1300, 660);
    public static readonly Vector2 CARD = new(400, 500);
    public const float CARD_STEP = 420f;

    public const string TITLE_KEY = "chooseworldpartui_choose_world_btn";

    private static readonly string[] BASE_ART = { "icons/base_ice", "icons/base_cloud", "icons/base_jungle" };

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        var ui = root.AddComponent(new MenuTeleportUI { inAnimationName = PanelKit.SHOW_ANIM });
        PanelKit.title(main, TITLE_KEY, 42f, new Vector2(0, BOARD.Y * 0.5f - 52), 700f);

        var gridNode = new Node(root.Runtime, "Worlds", main) { LocalPosition = new Vector3(0, -30, 0) };
        ui.worldGrid = gridNode.AddComponent(new UIGrid { Arrangement = UIGridArrangement.Horizontal, CellWidth = CARD_STEP, CellHeight = CARD.Y, Pivot = new Vector2(0.5f, 0.5f) });

        var ice = card(gridNode, ui, World.ice, ui.onClickedIceWorld);
        var cloud = card(gridNode, ui, World.cloud, ui.onClickedCloudWorld);
        var jungle = card(gridNode, ui, World.jungle, ui.onClickedJungleWorld);
        ice.unlocked.SetActive(true);
        (ui.iceUnlocked, ui.jungleUnlocked) = (cloud.unlocked, jungle.unlocked);
        ui.iceLocked = lockedFace(cloud, ui.onClickedUnlockCloudWorld, out ui.iceCost);
        ui.jungleLocked = lockedFace(jungle, ui.onClickedUnlockJungleWorld, out ui.jungleCost);
        ui.cloudStars = PopupPieces.sparkle(cloud.node, "UnlockStars", new Vector2(0, 30), new Color(150, 255, 130), 90f);
        ui.jungleStars = PopupPieces.sparkle(jungle.node, "UnlockStars", new Vector2(0, 30), new Color(150, 255, 130), 90f);
        ui.nextWorldMarks = new[] { ice.mark, cloud.mark, jungle.mark };
        ui.worldGrid.Reposition();

        var back = MenuKit.button(main, "BtnGoToPreview", "button_blue", new Vector2(90, 72), new Vector2(-BOARD.X * 0.5f + 70, BOARD.Y * 0.5f - 52),
            icon: "icon_globe", depth: 6);
        back.addOnClickDelegate(ui.onClickGoToPreview);
        ui.btnGoToPreview = back.Node;
        ui.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }

    private sealed record Card(Node node, Node unlocked, Node mark);

    /// <summary>A world's card: the marker frame behind it, its name, its base and its open face with the play button.</summary>
    private static Card card(Node grid, MenuTeleportUI ui, World world, Action play)
    {
        var node = new Node(grid.Runtime, "World" + (int)world, grid);
        node.AddComponent(new Widget { Size = CARD });
        var mark = MenuKit.sprite(node, "NextWorld", Vector2.Zero, CARD + new Vector2(22, 22), 1, "list_row_selected");
        mark.Type = UISpriteType.Sliced;
        mark.Node.SetActive(false);
        var back = MenuKit.sprite(node, "Back", Vector2.Zero, CARD, 2, "list_row");
        back.Type = UISpriteType.Sliced;
        PanelKit.label(node, "Name", TextsUtils.getWordName((int)world), 36f, PanelKit.TITLE_GOLD, new Vector2(0, CARD.Y * 0.5f - 50), CARD.X - 40, 5,
            UILabelOverflow.ShrinkContent);
        var picture = MenuKit.sprite(node, "Base", new Vector2(0, 30), new Vector2(250, 250), 4);
        picture.Frame = TravelArt.get(BASE_ART[(int)world]);
        var unlocked = new Node(grid.Runtime, "Unlocked", node);
        var go = MenuKit.button(unlocked, "BtnPlay", "button_green", new Vector2(220, 84), new Vector2(0, -CARD.Y * 0.5f + 72), icon: "icon_play", depth: 6);
        go.addOnClickDelegate(play);
        unlocked.SetActive(false);
        return new Card(node, unlocked, mark.Node);
    }

    /// <summary>A closed world's face: its base dimmed under the lock, and the unlock button with the price in diamonds.</summary>
    private static Node lockedFace(Card card, Action unlock, out UILabel? price)
    {
        var locked = new Node(card.node.Runtime, "Locked", card.node);
        var shade = MenuKit.sprite(locked, "Shade", new Vector2(0, 30), new Vector2(270, 270), 5, "white");
        shade.Color = new Color(20, 24, 36, 150);
        MenuKit.sprite(locked, "Lock", new Vector2(0, 30), new Vector2(120, 120), 6).Frame = TravelArt.get("icons/lock");
        var buy = MenuKit.button(locked, "BtnUnlock", "button_green", new Vector2(220, 84), new Vector2(0, -CARD.Y * 0.5f + 72), depth: 6);
        MenuKit.sprite(buy.Node, "Diamond", new Vector2(-40, 0), new Vector2(48, 48), 8, "icon_diamond");
        price = PanelKit.label(buy.Node, "Cost", "", 34f, PanelKit.TEXT_LIGHT, new Vector2(30, 0), 90f, 8, UILabelOverflow.ShrinkContent);
        buy.addOnClickDelegate(unlock);
        return locked;
    }
}
