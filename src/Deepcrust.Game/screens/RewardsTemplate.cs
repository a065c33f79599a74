using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the reward calendar, built in code: the counters strip at the screen's top left, a
/// board with its title, the 21 days in three rows of seven, the countdown to the next day (or the
/// all-unlocked line) under them and the close button at the top right. A day is a card: "Day N", the
/// reward's picture and amount, rays and a pulsing frame while it can be claimed, a lock or a tick.
/// </summary>
public static class RewardsTemplate
{
    public static readonly Vector2 BOARD_SIZE = new(1180, 660);

    /// <summary>The board sits a little low, so the counters strip above it stays clear.</summary>
    public const float BOARD_Y = -40f;

    public static readonly Vector2 DAY_SIZE = new(140, 150);
    public const int DAYS_PER_ROW = 7;
    public const float CELL_WIDTH = 154f, CELL_HEIGHT = 162f;

    public const string TITLE_KEY = "rewardsui_title", NEXT_KEY = "rewardsui_next_reward", ALL_KEY = "rewardsui_all_unlocked";

    public static readonly Color LOCKED_SHADE = new(10, 14, 24, 150);

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var calendar = root.AddComponent(new RewardGUI { inAnimationName = PanelKit.SHOW_ANIM });

        calendar.parentForCounters = PanelKit.countersCorner(root);

        var main = PanelKit.mainPanel(root, BOARD_SIZE);
        main.LocalPosition = new Vector3(0, BOARD_Y, 0);
        var title = PanelKit.title(main, TITLE_KEY, 44, new Vector2(0, BOARD_SIZE.Y * 0.5f - 44), BOARD_SIZE.X - 320);
        title.Effect = UILabelEffect.Outline;
        title.EffectColor = new Color(60, 36, 10);

        var gridNode = new Node(rt, "Grid", main) { LocalPosition = new Vector3(0, 18, 0) };
        calendar.gridPanel = gridNode.AddComponent(new UIGrid
        {
            CellWidth = CELL_WIDTH, CellHeight = CELL_HEIGHT, MaxPerLine = DAYS_PER_ROW, Pivot = new Vector2(0.5f, 0.5f),
        });
        var item = TemplateClone.build(rt, day);
        item.SetParent(main);
        item.SetActive(false);
        calendar.oneGridItem = item;

        var bottom = -BOARD_SIZE.Y * 0.5f + 48f;
        var timerGroup = new Node(rt, "Timer", main) { LocalPosition = new Vector3(0, bottom, 0) };
        calendar.staticTimeToRewardLabel = PanelKit.localized(PanelKit.label(timerGroup, "NextReward", "", 32, PanelKit.TEXT_LIGHT, new Vector2(-110, 0),
            520, 6, UILabelOverflow.ShrinkContent), NEXT_KEY);
        var time = PanelKit.label(timerGroup, "Time", "", 34, PanelKit.TITLE_GOLD, new Vector2(250, 0), 220, 6, UILabelOverflow.ShrinkContent);
        calendar.rewardTimeScript = time.Node.AddComponent(new RewardTimerScript { lTimer = time });
        calendar.objTimer = timerGroup;
        var all = PanelKit.localized(PanelKit.label(main, "AllUnlocked", "", 34, PanelKit.TITLE_GOLD, new Vector2(0, bottom), 900, 6,
            UILabelOverflow.ShrinkContent), ALL_KEY);
        all.Node.SetActive(false);
        calendar.objClaimedAll = all.Node;

        calendar.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>One day's card; its inner object turns in as the calendar opens.</summary>
    private static Node day(EngineRuntime rt)
    {
        var node = new Node(rt, "Day");
        var inside = new Node(rt, "Inside", node);
        var icons = GlobalSprites.factory();

        var sun = new Node(rt, "Sun", inside);
        sun.AddComponent(new UISprite { Frame = PanelKit.sprite("rays"), Size = new Vector2(190, 190), Depth = 1 });
        var pulseOne = sun.AddComponent(new TovanShowScript());
        sun.SetActive(false);

        var face = new Node(rt, "Face", inside);
        var background = face.AddComponent(new UISprite { Frame = PanelKit.sprite("frame_tooltip"), Type = UISpriteType.Sliced, Size = DAY_SIZE, Depth = 2 });
        face.AddComponent(new UICollider());
        face.AddComponent(new UIButton { Target = background });
        var button = face.AddComponent(new TovanButton());

        var available = new Node(rt, "Available", inside);
        var glow = new Node(rt, "Glow", available);
        glow.AddComponent(new UISprite { Frame = PanelKit.sprite("button_green"), Type = UISpriteType.Sliced, Size = DAY_SIZE + new Vector2(12, 12), Depth = 1 });
        var pulseTwo = glow.AddComponent(new TovanShowScript());

        var dayLabel = PanelKit.label(inside, "Day", "", 24, PanelKit.TEXT_LIGHT, new Vector2(0, DAY_SIZE.Y * 0.5f - 20), DAY_SIZE.X - 12, 5,
            UILabelOverflow.ShrinkContent);
        var picture = new Node(rt, "Reward", inside) { LocalPosition = new Vector3(0, 4, 0) };
        var rewardSprite = picture.AddComponent(new UISprite { Size = new Vector2(72, 72), Depth = 4 });
        var count = PanelKit.label(inside, "Count", "", 26, PanelKit.TITLE_GOLD, new Vector2(0, -DAY_SIZE.Y * 0.5f + 24), DAY_SIZE.X - 12, 5,
            UILabelOverflow.ShrinkContent);
        count.Effect = UILabelEffect.Outline;
        count.EffectColor = new Color(40, 26, 10);

        var locked = stateMark(inside, "Locked", icons?.lockIcon ?? PanelKit.sprite("icon_cross"));
        var claimed = stateMark(inside, "Claimed", PanelKit.sprite("icon_check"));

        var script = node.AddComponent(new BtnRewardScript
        {
            mainInsideObj = inside, locked = locked, claimed = claimed, available = available, sunObj = sun,
            pulseOne = pulseOne, pulseTwo = pulseTwo, lDay = dayLabel, rewardSprite = rewardSprite, lCount = count,
        });
        button.addOnClickDelegate(script, nameof(BtnRewardScript.onClickedClaim));
        return node;
    }

    /// <summary>
    /// A locked or claimed day: the card shaded, its mark on the lower right corner of the picture, between
    /// the day's name and its amount, so neither a long amount nor the digger's name goes under it.
    /// </summary>
    private static Node stateMark(Node inside, string name, Deepcrust.Engine.Art.SpriteFrame? mark)
    {
        var group = new Node(inside.Runtime, name, inside);
        group.AddComponent(new UISprite { Frame = PanelKit.sprite("white"), Size = DAY_SIZE - new Vector2(12, 12), Color = LOCKED_SHADE, Depth = 6 });
        var icon = new Node(inside.Runtime, "Mark", group) { LocalPosition = new Vector3(DAY_SIZE.X * 0.5f - 30, -14, 0) };
        icon.AddComponent(new UISprite { Frame = mark, Size = new Vector2(44, 44), Depth = 7 });
        group.SetActive(false);
        return group;
    }
}
