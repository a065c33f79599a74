/*
 * Builds the node trees of the unlock popup and the level-up list, and hands their nodes and
 * components to the fields of UnlockUI, UnlockContentUI and UnlockableOneItem, which do the
 * showing and moving later. UnlockUI.create passes buildUnlock as its template builder;
 * buildContent does the same work for the list, and contentCell makes one entry under a given
 * parent. Parts that must wait for their moment are left inactive or at scale zero here, and the
 * screen classes rely on that starting state.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The templates of the unlock popup and of the level-up list, built in code. The unlock popup is a
/// picture over turning rays with its title and name, no board, so the prize fills the screen; the
/// list is a board with its title, the entry's description and a next button.
/// </summary>
public static class UnlockTemplates
{
    public static readonly Vector2 DIGGER_SIZE = new(360, 360), WORLD_SIZE = new(420, 420);
    public static readonly Vector2 CONTENT_BOARD = new(1000, 620);
    public static readonly Vector2 CONTENT_CELL = new(150, 150);

    public static readonly IReadOnlyList<string> ART = new[] { "icons/base_cloud", "icons/base_jungle" };

    /// <summary>
    /// Drawn on the first call of art and then kept. A failure is logged and becomes null, and that
    /// null is kept too, so there is no second attempt: both world pictures stay null and the popup
    /// still gets built.
    /// </summary>
    private static readonly Lazy<SpriteAtlas?> Atlas = new(() =>
    {
        try { return GameArt.buildAtlas("popups", ART, GameArt.interfaceOptions); }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while drawing the unlock popup's pictures");
            return null;
        }
    });

    private static SpriteFrame? art(string name) => Atlas.Value is { } atlas && atlas.TryGet(name, out var frame) ? frame : null;

    public static void buildUnlock(Node root)
    {
        PanelKit.panelRoot(root, PopupPieces.DEPTH_POPUP);
        var popup = root.AddComponent(new UnlockUI { inAnimationName = PanelKit.SHOW_ANIM });
        // Taps on the catcher go through the same method as the button, which ignores them while
        // the button is inactive, so a tap in the first half second does not close the popup.
        PopupPieces.tapCatcher(root, popup.onClickTapToHide);

        var main = new Node(root.Runtime, TAVGuiPanelInterface.MAIN_UI_PANEL, root);
        main.AddComponent(new Widget { Size = new Vector2(1200, 700) });
        popup.circleRoundObj = PopupPieces.rays(main, new Vector2(0, 30), 820f);

        // Parent of both pictures, so the one scale tween UnlockUI runs on animatorSprite grows
        // whichever is shown. The rays hang on main instead and keep their own scale.
        var picture = new Node(root.Runtime, "Picture", main) { LocalPosition = new Vector3(0, 30, 0) };
        popup.animatorSprite = picture;
        popup.mainSprite = new Node(root.Runtime, "DiggerSprite", picture).AddComponent(new UISprite { Size = DIGGER_SIZE, Depth = 4 });
        popup.bigMainSprite = new Node(root.Runtime, "WorldSprite", picture).AddComponent(new UISprite { Size = WORLD_SIZE, Depth = 4 });
        // The two pictures share a place and a depth, so both start hidden; the digger opening
        // turns on the small one and the world opening the big one.
        popup.mainSprite.Node.SetActive(false);
        popup.bigMainSprite.Node.SetActive(false);

        // subPanel hands back only the name label, so the title is looked up by its node name; if
        // none is found, lFoundNewTitle is null.
        var mineral = subPanel(main, "NewMineral", FoundNewMineralItemUI.TITLE_MINERAL, out var mineralName);
        popup.newMineralPanelUI = mineral.AddComponent(new FoundNewMineralItemUI
        {
            lFoundNewTitle = mineral.Find("Title")?.GetComponent<UILabel>(),
            lMinName = mineralName,
            lExpToAdd = expBadge(mineral),
        });
        var digger = subPanel(main, "NewDigger", PopupTexts.NEW_DIGGER, out var diggerName);
        popup.newDiggerPanelUI = digger.AddComponent(new UnlockedNewDiggerPanelUI { lDiggerName = diggerName });
        var world = subPanel(main, "NewWorld", PopupTexts.NEW_WORLD, out var worldName);
        popup.newWorldPanelUI = world.AddComponent(new UnlockNewWorldUI
        {
            lWorldName = worldName,
            cloudWorld = art("icons/base_cloud"),
            jungleWorld = art("icons/base_jungle"),
        });

        var tap = PanelKit.localizedCaption(PanelKit.button(main, "BtnTapToHide", "button_green", new Vector2(420, 84), new Vector2(0, -300),
            text: TAVLoc.Get(PopupTexts.TAP_TO_CONTINUE), fontSize: 30, depth: 8), PopupTexts.TAP_TO_CONTINUE);
        // The click is bound by method name, and UnlockUI.registerNamedActions lists the same
        // name; keep the two in step when renaming.
        tap.addOnClickDelegate(popup, nameof(UnlockUI.onClickTapToHide));
        popup.btnTapToHide = tap.Node.AddComponent(new TAVShowScript());
        // Being inactive is also what makes onClickTapToHide refuse taps, until prepareForShowing
        // turns the button on.
        tap.Node.SetActive(false);

        popup.confetiParticle = PopupPieces.confetti(main, new Vector2(0, 360));
        PanelKit.popAnimations(root, main);
    }

    /// <summary>A sub-panel: its title over the picture and the name under it; hidden until shown.</summary>
    private static Node subPanel(Node main, string name, string titleKey, out UILabel nameLabel)
    {
        var node = new Node(main.Runtime, name, main);
        var title = PanelKit.title(node, titleKey, 54, new Vector2(0, 290), 1000);
        title.Effect = UILabelEffect.Outline;
        title.EffectColor = new Color(60, 36, 10);
        nameLabel = PanelKit.label(node, "Name", "", 44, PanelKit.TEXT_LIGHT, new Vector2(0, -200), 900, 6, UILabelOverflow.ShrinkContent);
        nameLabel.Effect = UILabelEffect.Outline;
        nameLabel.EffectColor = new Color(20, 20, 30);
        // Hidden only after its title and name are in place; the panel's own showPanel brings it
        // up.
        node.SetActive(false);
        return node;
    }

    /// <summary>The experience a find gives: a star with the amount, at the picture's lower right.</summary>
    private static UILabel expBadge(Node subPanel)
    {
        var badge = new Node(subPanel.Runtime, "Exp", subPanel) { LocalPosition = new Vector3(190, -120, 0) };
        badge.AddComponent(new UISprite { Frame = PanelKit.sprite("icon_star"), Size = new Vector2(72, 72), Depth = 6 });
        var amount = PanelKit.label(badge, "ExpToAdd", "", 34, PanelKit.TEXT_LIGHT, new Vector2(0, -54), 160, 7, UILabelOverflow.ShrinkContent);
        amount.Effect = UILabelEffect.Outline;
        amount.EffectColor = new Color(20, 20, 30);
        return amount;
    }

    public static void buildContent(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var main = PanelKit.mainPanel(root, CONTENT_BOARD);
        var list = root.AddComponent(new UnlockContentUI { inAnimationName = PanelKit.SHOW_ANIM });
        // With a board 620 high the title sits at 310 - 60 = 250 above the centre, and its width
        // is 1000 - 200 = 800.
        PanelKit.title(main, PopupTexts.NEW_LEVEL, 48, new Vector2(0, CONTENT_BOARD.Y * 0.5f - 60), CONTENT_BOARD.X - 200);
        list.lDescription = PanelKit.label(main, "Description", "", 30, PanelKit.TEXT_LIGHT, new Vector2(0, -38), CONTENT_BOARD.X - 160, 6);
        list.itemsParent = new Node(root.Runtime, "Items", main);
        // Centred at -310 + 4 = -306, so the 84 high button straddles the board's bottom edge,
        // reaching from -348 to -264.
        var next = PanelKit.button(main, "BtnNext", "button_green", new Vector2(220, 84), new Vector2(0, -CONTENT_BOARD.Y * 0.5f + 4),
            iconName: "icon_play", depth: 8);
        next.addOnClickDelegate(list, nameof(UnlockContentUI.onClickNext));
        list.btnNext = next.Node;
        next.Node.SetActive(false);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>One entry's cell: a small framed picture with its name under it, at scale zero until it plays.</summary>
    public static UnlockableOneItem contentCell(Node parent, int index)
    {
        // Scale zero keeps the cell unseen until playNewItem tweens it up to full size.
        var node = new Node(parent.Runtime, "Content" + index, parent) { LocalScale = Vector3.Zero };
        node.AddComponent(new UISprite { Frame = PanelKit.sprite("frame_tooltip"), Type = UISpriteType.Sliced, Size = CONTENT_CELL, Depth = 3 });
        var picture = new Node(parent.Runtime, "Picture", node) { LocalPosition = new Vector3(0, 10, 0) };
        var sprite = picture.AddComponent(new UISprite { Size = new Vector2(104, 104), Depth = 4 });
        // The name's centre is at -75 - 20 = -95, which is 20 below the frame's edge, and it may
        // be 180 wide against the frame's 150 before it shrinks.
        var name = PanelKit.label(node, "Name", "", 24, PanelKit.TEXT_LIGHT, new Vector2(0, -CONTENT_CELL.Y * 0.5f - 20), CONTENT_CELL.X + 30, 5,
            UILabelOverflow.ShrinkContent);
        return node.AddComponent(new UnlockableOneItem { mainSprite = sprite, lName = name });
    }
}
