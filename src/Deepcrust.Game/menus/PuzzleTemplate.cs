/*
 * Builds the node tree of the puzzle page and wires it to PuzzleUI, but puts no animals in it. The
 * page gets an empty grid and one inactive model card; the cards in the grid come later, when
 * PuzzleUI.loadBundle has its pack and calls createGridWith. Labels therefore start empty, and
 * each card's BtnSelectAnimal holds references to the parts it is to fill.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The puzzle tab's page, built in code: the eight animals' cards, four to a line, each with the
/// animal's name, the picture area for its skeleton (or the no-bones mark), its count of parts found
/// and the done mark.
/// </summary>
public static class PuzzleTemplate
{
    public static readonly Vector2 CARD = new(296, 246);
    public const int CARDS_PER_LINE = 4;
    public const float GRID_Y = -56f;

    /// <summary>The skeleton's 600 by 340 picture fits the card at this scale, the row's own scale of its holder included.</summary>
    public const float PICTURE_SCALE = 0.42f;

    public static PuzzleUI page(Node board)
    {
        var rt = board.Runtime;
        var node = MenuKit.page(board, "PuzzleUI");
        var panel = node.AddComponent(new PuzzleUI());
        var gridNode = new Node(rt, "Grid", node) { LocalPosition = new Vector3(0, GRID_Y, 0) };
        // A cell is the card plus a gap of 10 each way, 306 by 256, so a change to CARD moves the
        // grid with it.
        panel.gridPanel = gridNode.AddComponent(new UIGrid
        {
            CellWidth = CARD.X + 10, CellHeight = CARD.Y + 10, MaxPerLine = CARDS_PER_LINE, Pivot = new Vector2(0.5f, 0.5f),
        });
        var item = TemplateClone.build(rt, card);
        item.SetParent(node);
        // The model hangs on the page itself, outside the grid, and must stay inactive or it would
        // show as an extra card.
        item.SetActive(false);
        panel.oneGridItem = item;
        return panel;
    }

    private static Node card(EngineRuntime rt)
    {
        var node = new Node(rt, "Animal");
        node.AddComponent(new Widget { Size = CARD });
        var inside = new Node(rt, "Inside", node);
        inside.AddComponent(new UISprite { Frame = PanelKit.sprite("frame_tooltip"), Type = UISpriteType.Sliced, Size = CARD, Depth = 2 });
        var name = PanelKit.label(inside, "Name", "", 28, PanelKit.TITLE_GOLD, new Vector2(0, CARD.Y * 0.5f - 28), CARD.X - 70, 6, UILabelOverflow.ShrinkContent);
        // The skeleton's holder gets BONES_SCALE as well, so dividing by it here leaves 0.42 in
        // the end: 600 by 340 shows as about 252 by 143, inside the 296 by 246 card.
        var fit = PICTURE_SCALE / BtnSelectAnimal.BONES_SCALE;
        var pictureArea = new Node(rt, "Picture", inside) { LocalPosition = new Vector3(0, 4, 0), LocalScale = new Vector3(fit, fit, 1f) };
        var bones = new Node(rt, "Bones", pictureArea);
        // The mark sits in the scaled picture area, so its size is divided by the same scale to
        // show at 110 by 110.
        var noBones = MenuKit.sprite(pictureArea, "NoBones", Vector2.Zero, new Vector2(110, 110) / fit, 6);
        noBones.Frame = GlobalSprites.factory()?.getPuzzel();
        noBones.Color = new Color(120, 110, 100);
        noBones.Node.SetActive(false);
        var count = PanelKit.label(inside, "Count", "", 30, PanelKit.TEXT_LIGHT, new Vector2(0, -CARD.Y * 0.5f + 26), 160, 6, UILabelOverflow.ShrinkContent);
        // Bones take depth 10 plus their part index, so depth 30 is above parts 0 to 19.
        var done = MenuKit.sprite(inside, "Done", new Vector2(CARD.X * 0.5f - 30, CARD.Y * 0.5f - 30), new Vector2(46, 46), 30);
        done.Frame = GlobalSprites.factory()?.getOK() ?? PanelKit.sprite("icon_check");
        var coins = MenuKit.value(inside, "RewardCoins", new Vector2(-60, -CARD.Y * 0.5f + 26), GameIds.Ico_Coins, 36, 24, 80);
        var diamonds = MenuKit.value(inside, "RewardDiamonds", new Vector2(50, -CARD.Y * 0.5f + 26), GameIds.Ico_Diamonds, 36, 24, 50);
        node.AddComponent(new BtnSelectAnimal
        {
            mainInsideObj = inside, lDinoName = name, lNumber = count, icoDone = done.Node, parentBones = bones, icoNoBones = noBones.Node,
            rewardOne = coins, rewardTwo = diamonds,
        });
        return node;
    }

}
