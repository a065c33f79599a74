using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>
/// The counters strip built in code: a row of three tappable counters (coins, diamonds, wood), each a
/// pill with its currency icon, its value, a "+" mark while it can be tapped and a badge. The strip's
/// node comes back inactive; the panel that attaches it activates it.
/// </summary>
public static class GlobalCountersTemplate
{
    public const string PATH = "Panels/Other/GlobalCountersPrefab";

    /// <summary>Width of one counter pill and the distance from one pill to the next.</summary>
    public const float PILL_WIDTH = 200f, PILL_HEIGHT = 56f, PILL_STEP = 216f;

    public static void register(EngineRuntime runtime) => runtime.Templates.Register(PATH, build);

    public static Node build(EngineRuntime runtime)
    {
        var root = new Node(runtime, "GlobalCountersPrefab");
        root.SetActive(false);
        var row = new Node(runtime, "counterGrid", root) { LocalPosition = new Vector3(GlobalCounters.FROM, GlobalCounters.ROW_Y, 0f) };
        var strip = new GlobalCounters
        {
            counterGrid = row,
            moneyCounter = counter<MoneyCounter>(runtime, row, "MoneyCounter", 0, BadgeType.BadgeDisable),
            diamondCounter = counter<DiamondCounter>(runtime, row, "DiamondCounter", 1, BadgeType.BadgeOpensDiamondsShop),
            woodCounter = counter<WoodCounter>(runtime, row, "WoodCounter", 2, BadgeType.BadgeDisable),
        };
        root.AddComponent(strip);
        return root;
    }

    private static T counter<T>(EngineRuntime runtime, Node row, string name, int index, BadgeType badge) where T : CurrencyCounter, new()
    {
        var node = new Node(runtime, name, row) { LocalPosition = new Vector3(index * PILL_STEP, 0f, 0f) };
        node.SetActive(false);
        node.AddComponent(new UISprite
        {
            Width = PILL_WIDTH, Height = PILL_HEIGHT, Type = UISpriteType.Sliced, Frame = PanelKit.sprite("counter_pill"), Depth = 1,
        });
        node.AddComponent(new UICollider());
        node.AddComponent(new UIButton { PressedColor = new Color(210, 210, 210) });

        // The badge first: the counter takes the badge of its first child.
        var badgeNode = new Node(runtime, "badge", node) { LocalPosition = new Vector3(PILL_WIDTH / 2 - 6, PILL_HEIGHT / 2 - 4, 0f) };
        var mark = new Node(runtime, "mark", badgeNode);
        mark.AddComponent(new UISprite { Width = 22, Height = 22, Frame = PanelKit.sprite("badge"), Depth = 6 });
        badgeNode.AddComponent(new BadgeScript { badgeType = badge, childrenObj = mark });

        var icon = new Node(runtime, "icon", node) { LocalPosition = new Vector3(-PILL_WIDTH / 2 + 26, 0f, 0f) };
        var iconSprite = icon.AddComponent(new UISprite { Width = 44, Height = 44, Depth = 3 });

        var value = new Node(runtime, "value", node) { LocalPosition = new Vector3(6f, 0f, 0f) };
        var label = value.AddComponent(new UILabel
        {
            Width = 110, Height = 36, FontSize = 18, Overflow = UILabelOverflow.ShrinkContent, MaxLines = 1, Depth = 4,
        });
        value.AddComponent(new Style_counterText());

        var plus = new Node(runtime, "plus", node) { LocalPosition = new Vector3(PILL_WIDTH / 2 - 22, 0f, 0f) };
        plus.AddComponent(new UISprite { Width = 30, Height = 30, Frame = PanelKit.sprite("counter_plus"), Depth = 3 });

        node.AddComponent(new TovanButton { enableAutoColor = false, enableAutoBckColor = false });
        var counter = node.AddComponent(new T { lValue = label, lIco = iconSprite, icoClicable = plus });
        node.SetActive(true);
        return counter;
    }
}
