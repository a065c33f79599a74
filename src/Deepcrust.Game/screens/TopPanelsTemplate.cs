using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// Lays out the display's two notice panels in virtual pixels of the interface: a column under the
/// hull and fuel block, beside the top-left buttons (so a notice never covers one of them, nor the item
/// slots and arrows lower down), whose rows are 100 high, and in it two framed boards that slide in
/// from beyond the screen's left edge. A board holds the notice's icon, its two- or three-line text,
/// and at its right end the task's progress, the coins a sale's doubling would add, or the claim mark.
/// The whole board takes the tap.
/// </summary>
public static class TopPanelsTemplate
{
    public const float WIDTH = 470f, HEIGHT = 90f, ICON = 68f, TEXT_LEFT = 92f;

    /// <summary>The column's left edge (right of the three columns of top-left buttons) and its top edge below the screen's top.</summary>
    public const float LEFT = 16f + GameGUITemplate.GRID_PER_ROW * GameGUITemplate.GRID_CELL + 12f, TOP = 150f;

    public static readonly Color TEXT = new(250, 244, 228), VALUE = new(255, 211, 92), OUTLINE = new(16, 12, 8);

    /// <summary>The column and its owner script; the two boards start hidden.</summary>
    public static UnlockedTopPanelScript build(Node display)
    {
        var column = UIBuild.Widget(display, "TopPanels", Vector2.Zero, depth: 4);
        column.Pivot = new Vector2(0f, 1f);
        column.LeftAnchor = Anchor.Start(LEFT);
        column.TopAnchor = Anchor.End(-TOP);
        // The rows' middles: the first board's top edge on the column's top edge.
        var rows = UIBuild.Child(column.Node, "Rows", new Vector2(0f, -HEIGHT / 2f));
        var owner = column.Node.AddComponent(new UnlockedTopPanelScript
        {
            specialTopPanel = panel(rows, "SpecialPanel"),
            rewardClaimTopPanel = panel(rows, "RewardPanel"),
        });
        return owner;
    }

    private static TopPanelScript panel(Node rows, string name)
    {
        var node = UIBuild.Child(rows, name, new Vector2(TopPanelScript.FROM, 0f));
        var script = node.AddComponent(new TopPanelScript());
        var board = UIBuild.Button(node, "Board", DisplayArt.get("ui/frame_tooltip"), new Vector2(WIDTH, HEIGHT), new Vector2(WIDTH / 2f, 0f), depth: 5,
            onClick: script.onClickedPanel);
        board.HoverColor = board.PressedColor = new Color(230, 230, 230);
        script.icoSprite = UIBuild.Sprite(node, "Icon", null, new Vector2(ICON, ICON), new Vector2(12f + ICON / 2f, 0f), depth: 6);

        script.lDesc2Line = text(node, "Desc2Line", 24f, 2, WIDTH - TEXT_LEFT - 130f);
        script.lDesc3Line = text(node, "Desc3Line", 21f, 3, WIDTH - TEXT_LEFT - 100f);
        script.lTaskValue = value(node, "TaskValue", new Vector2(WIDTH - 16f, 0f));
        script.lDoubleValue = value(node, "DoubleValue", new Vector2(WIDTH - 62f, 0f));

        var coin = UIBuild.Sprite(node, "Coin", GlobalSprites.factory()?.getCoin(), new Vector2(38f, 38f), new Vector2(WIDTH - 36f, 0f), depth: 6);
        script.goCoin = coin.Node;

        var claim = UIBuild.Sprite(node, "Claim", DisplayArt.get("ui/button_green"), new Vector2(112f, 54f), new Vector2(WIDTH - 68f, 0f), depth: 6);
        var claimText = PanelKit.localized(UIBuild.Label(claim.Node, "Text", "", 24f, depth: 7, color: TEXT), BalloonRewardTemplate.CLAIM_KEY);
        claimText.Overflow = UILabelOverflow.ShrinkContent;
        claimText.Width = 100f;
        claimText.Height = 40f;
        outline(claimText);
        script.lClaimText = claim.Node;
        node.SetActive(false);
        return script;
    }

    /// <summary>A left-aligned text beside the icon, wrapped into its lines and shrunk when they are not enough.</summary>
    private static UILabel text(Node node, string name, float size, int lines, float width)
    {
        var label = UIBuild.Label(node, name, "", size, new Vector2(TEXT_LEFT, 0f), depth: 7, color: TEXT);
        label.Pivot = new Vector2(0f, 0.5f);
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.MaxLines = lines;
        label.Width = width;
        label.Height = HEIGHT - 12f;
        label.SupportMarkup = false;
        return outline(label);
    }

    /// <summary>A number at the board's right end, aligned to its right.</summary>
    private static UILabel value(Node node, string name, Vector2 at)
    {
        var label = UIBuild.Label(node, name, "", 28f, at, depth: 7, color: VALUE);
        label.Pivot = new Vector2(1f, 0.5f);
        return outline(label);
    }

    private static UILabel outline(UILabel label)
    {
        label.Effect = UILabelEffect.Outline;
        label.EffectColor = OUTLINE;
        return label;
    }
}
