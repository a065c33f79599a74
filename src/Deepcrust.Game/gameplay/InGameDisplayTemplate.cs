using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Builds the feedback parts of the heads-up display in virtual pixels of the interface (768 high,
/// origin at the screen's centre, where the digger is): the hull and fuel bars with the backpack count
/// and the depth at the top left, the aura row under them, the coin, diamond and wood counters at the
/// top right with the compass under them, the console lines falling above the digger, the icon popups
/// rising beside it and the balloons' corners at the screen's sides. The display's own screen can build the parts one by one
/// into its template; <see cref="create"/> makes a whole display of them.
/// </summary>
public static class InGameDisplayTemplate
{
    public const int CONSOLE_SLOTS = 5, POPUP_SLOTS = 6;

    /// <summary>Where console lines start (above the digger) and how far they fall in their 1.6 s.</summary>
    public static readonly Vector2 CONSOLE_START = new(0f, 250f);
    public static readonly Vector3 CONSOLE_FALL = new(0f, -160f, 0f);

    /// <summary>The first popup slot (right of the digger); each further slot sits lower.</summary>
    public static readonly Vector2 POPUP_START = new(90f, 110f);
    public const float POPUP_STEP = 75f;

    /// <summary>Text sizes of the console lines and of the popups (whose text may take two lines: "+1" over the count).</summary>
    public const float CONSOLE_TEXT_SIZE = 34f, POPUP_TEXT_SIZE = 32f;

    public static readonly Color LIFE_FILL = new(228, 72, 60), FUEL_FILL = new(246, 178, 44);
    public static readonly Color TEXT = new(250, 244, 228), TEXT_OUTLINE = new(20, 14, 8);

    /// <summary>A whole display under <paramref name="parent"/> (the interface root when none is given).</summary>
    public static InGameDisplayHost create(EngineRuntime runtime, Node? parent = null)
    {
        parent ??= InterfaceRoot.Latest(runtime)?.Node;
        var node = new Node(runtime, "GameUI", parent);
        node.SetActive(false);
        var host = build(node);
        node.SetActive(true);
        return host;
    }

    /// <summary>Fills an (inactive) display object with every part and its host.</summary>
    public static InGameDisplayHost build(Node display)
    {
        display.AddComponent(new UIPanel { Depth = 1 });
        var host = display.AddComponent(new InGameDisplayHost());
        host.addScript(InGameDisplayHost.ORDER_BALLOONS, buildBalloons(display));
        host.addScript(InGameDisplayHost.ORDER_FEEDBACK, buildConsole(display));
        var (bars, auraParent) = buildBars(display, host);
        host.addScript(InGameDisplayHost.ORDER_BARS, bars);
        host.addScript(InGameDisplayHost.ORDER_AURAS, buildAuras(auraParent));
        var counters = buildCounters(display, host);
        host.addScript(InGameDisplayHost.ORDER_COMPASS, buildCompass(display));
        var centre = topCentre(display);
        host.addScript(InGameDisplayHost.ORDER_BOSS_BAR, BossLifeScript.build(centre.Node));
        display.AddComponent(new TopCornersFit { left = auraParent.GetComponent<Widget>(), right = counters, centre = centre });
        return host;
    }

    /// <summary>A point at the middle of the screen's top edge (the boss's life bar slides down from it).</summary>
    private static Widget topCentre(Node display)
    {
        var top = UIBuild.Widget(display, "TopCentre", Vector2.Zero, depth: 2);
        top.Pivot = new Vector2(0.5f, 1f);
        top.TopAnchor = Anchor.End(0f);
        return top;
    }

    // ------------------------------------------------------------------ console and popups

    public static InGameAnimControllerScript buildConsole(Node display)
    {
        var area = UIBuild.Child(display, "InGameAnimations");
        var script = area.AddComponent(new InGameAnimControllerScript());
        var lines = new TextGameScript[CONSOLE_SLOTS];
        for (var i = 0; i < CONSOLE_SLOTS; i++)
        {
            var slot = UIBuild.Widget(area, "Line" + i, new Vector2(700, 40), CONSOLE_START, depth: 20);
            var label = feedbackText(UIBuild.Label(slot.Node, "Text", "", CONSOLE_TEXT_SIZE, depth: 21));
            var clip = slot.Node.AddComponent(new FeedbackClip { move = CONSOLE_FALL, seconds = 1.6f, fadeFrom = 0.7f });
            lines[i] = slot.Node.AddComponent(new TextGameScript { fallAnimation = clip, lLabel = label });
            slot.Node.SetActive(false);
        }
        var popups = new FoundTreasureScript[POPUP_SLOTS];
        for (var i = 0; i < POPUP_SLOTS; i++)
        {
            var slot = UIBuild.Widget(area, "Popup" + i, new Vector2(300, 70), POPUP_START - new Vector2(0, i * POPUP_STEP), depth: 24);
            var icon = UIBuild.Sprite(slot.Node, "Icon", null, new Vector2(64, 64), new Vector2(0, 0), depth: 25);
            var label = feedbackText(UIBuild.Label(slot.Node, "Text", "", POPUP_TEXT_SIZE, new Vector2(42, 0), depth: 26));
            label.Pivot = new Vector2(0f, 0.5f);
            var clip = slot.Node.AddComponent(new FeedbackClip { move = new Vector3(0, 70, 0), seconds = 1.2f, fadeFrom = 0.65f, popFrom = 0.6f });
            popups[i] = slot.Node.AddComponent(new FoundTreasureScript { lText = label, treasureSprite = icon, treasureAnimation = clip });
            slot.Node.SetActive(false);
        }
        script.labelConsoleAnim = lines;
        script.treasureAnim = popups;
        return script;
    }

    // ------------------------------------------------------------------ bars

    /// <summary>The top-left block: digger icon, hull and fuel bars, backpack and depth; answers the bars' script and the aura row's parent.</summary>
    public static (FuelLifeUserBarScript bars, Node auraParent) buildBars(Node display, InGameDisplayHost host)
    {
        var icons = GlobalSprites.factory();
        var block = UIBuild.Widget(display, "TopLeft", new Vector2(500, 180), depth: 2);
        block.Pivot = new Vector2(0f, 1f);
        block.LeftAnchor = Anchor.Start(16f);
        block.TopAnchor = Anchor.End(-12f);
        var b = block.Node;
        var bars = b.AddComponent(new FuelLifeUserBarScript());

        UIBuild.Sprite(b, "DiggerFrame", FeedbackArt.get("ui/frame_tooltip"), new Vector2(104, 104), new Vector2(52, -52), depth: 2);
        bars.icoPlayer = UIBuild.Sprite(b, "Digger", null, new Vector2(84, 84), new Vector2(52, -52), depth: 3);

        (bars.lifeBar, bars.lLife, var lifeIcon) = bar(b, "Life", icons?.lifeIcon, LIFE_FILL, -26);
        (bars.fuelBar, bars.lFuel, var fuelIcon) = bar(b, "Fuel", icons?.fuelIcon, FUEL_FILL, -74);
        bars.topLifeIcon = lifeIcon;
        bars.topFuelIcon = fuelIcon;
        bars.lifeAnim = b.AddComponent(new WarningTweener { target = lifeIcon });
        bars.fuelAnim = b.AddComponent(new WarningTweener { target = fuelIcon });
        bars.icoPlayer.Node.AddComponent(new UILifeScript());

        var backpack = UIBuild.Sprite(b, "Backpack", icons?.backpackIcon, new Vector2(44, 44), new Vector2(136, -124), depth: 4).Node;
        bars.tvBackpack = left(outlined(UIBuild.Label(b, "BackpackCount", "", 28, new Vector2(166, -124), depth: 4)));
        UIBuild.Sprite(b, "DeepIcon", FeedbackArt.get("icons/deep"), new Vector2(40, 40), new Vector2(300, -124), depth: 4);
        bars.tvDistance = left(outlined(UIBuild.Label(b, "Depth", "", 28, new Vector2(326, -124), depth: 4)));

        host.setTarget(EconomyNames.TARGET_LIFE, lifeIcon);
        host.setTarget(EconomyNames.TARGET_FUEL, fuelIcon);
        host.setTarget(EconomyNames.TARGET_BACKPACK, backpack);
        return (bars, b);
    }

    private static (UIProgressBar bar, UILabel label, Node icon) bar(Node parent, string name, SpriteFrame? iconFrame, Color fill, float y)
    {
        var track = UIBuild.Sprite(parent, name + "Bar", FeedbackArt.get("ui/progress_frame"), new Vector2(300, 34), new Vector2(290, y), depth: 3);
        var progress = UIBuild.Child(track.Node, "Progress").AddComponent(new UIProgressBar { Size = new Vector2(292, 26) });
        var fg = UIBuild.Sprite(progress.Node, "Fill", FeedbackArt.get("ui/progress_fill_white"), new Vector2(292, 26), depth: 4);
        fg.Color = fill;
        progress.Foreground = fg;
        var label = outlined(UIBuild.Label(track.Node, "Value", "", 24, depth: 5));
        var icon = UIBuild.Sprite(parent, name + "Icon", iconFrame, new Vector2(46, 46), new Vector2(136, y), depth: 6).Node;
        return (progress, label, icon);
    }

    // ------------------------------------------------------------------ auras

    public static AuraControllerScript buildAuras(Node parent)
    {
        var row = UIBuild.Child(parent, "Auras", new Vector2(140, -170));
        var grid = row.AddComponent(new UIGrid { CellWidth = 72, CellHeight = 72, Pivot = new Vector2(0f, 1f) });
        var script = parent.AddComponent(new AuraControllerScript { gridPanel = grid, itemFactory = auraItem });
        return script;
    }

    private static Node auraItem(EngineRuntime runtime)
    {
        var node = new Node(runtime, "Aura");
        node.SetActive(false);
        UIBuild.Sprite(node, "Frame", FeedbackArt.get("ui/frame_tooltip"), new Vector2(64, 64), depth: 3);
        var icon = UIBuild.Sprite(node, "Icon", null, new Vector2(50, 50), depth: 4);
        var time = outlined(UIBuild.Label(node, "Time", "", 20, new Vector2(0, -26), depth: 5));
        node.AddComponent(new BtnAuraScript { icoImage = icon, tvTime = time });
        return node;
    }

    // ------------------------------------------------------------------ counters

    /// <summary>The coin, diamond and wood counters at the top right: the landing targets of their icons.</summary>
    public static Widget buildCounters(Node display, InGameDisplayHost host)
    {
        var icons = GlobalSprites.factory();
        var block = UIBuild.Widget(display, "TopRight", new Vector2(560, 60), depth: 2);
        block.Pivot = new Vector2(1f, 1f);
        block.RightAnchor = Anchor.End(-16f);
        block.TopAnchor = Anchor.End(-12f);
        var rows = new (string name, GameIds id, SpriteFrame? icon, string target)[]
        {
            ("Coins", GameIds.Ico_Coins, icons?.moneyIcon, EconomyNames.TARGET_MONEY),
            ("Diamonds", GameIds.Ico_Diamonds, icons?.diamondIcon, EconomyNames.TARGET_DIAMONDS),
            ("Wood", GameIds.Ico_Wood, icons?.woodIcon, EconomyNames.TARGET_WOOD),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            var (name, id, icon, target) = rows[i];
            var centre = -475f + i * 190f;
            UIBuild.Sprite(block.Node, name + "Pill", FeedbackArt.get("ui/counter_pill"), new Vector2(170, 44), new Vector2(centre, -30), depth: 3);
            var iconNode = UIBuild.Sprite(block.Node, name + "Icon", icon, new Vector2(50, 50), new Vector2(centre - 78, -30), depth: 5).Node;
            var value = left(outlined(UIBuild.Label(block.Node, name + "Value", "", 26, new Vector2(centre - 45, -30), depth: 5)));
            value.Node.AddComponent(new HeadsUpCurrencyLabel { currency = id, label = value });
            host.setTarget(target, iconNode);
        }
        return block;
    }

    // ------------------------------------------------------------------ compass

    /// <summary>The compass's dial: its node carries the compass script and the display's navigation button.</summary>
    public const string COMPASS = "Compass";

    /// <summary>Size of the dial; how far from the dial's centre the arrow turns.</summary>
    public const float COMPASS_DIAL = 104f, COMPASS_ARROW_RADIUS = 64f;

    /// <summary>The compass block's room beside its dial, and its margin from the screen's right edge.</summary>
    public const float COMPASS_BLOCK = COMPASS_DIAL + 48f, COMPASS_RIGHT_MARGIN = 16f;

    /// <summary>How far the dial's middle stands from the screen's right edge (what lines up under it).</summary>
    public const float COMPASS_MIDDLE_FROM_RIGHT = COMPASS_RIGHT_MARGIN + COMPASS_BLOCK / 2f;

    /// <summary>
    /// The compass at the top right, under the counters: a dial with the default compass icon (no mode)
    /// or the active mode's icon, an arrow that circles the dial toward the target, and the distance
    /// under it. The dial is the display's navigation button; the screen wires what it does.
    /// </summary>
    public static PlayerNavigationScript buildCompass(Node display)
    {
        var block = UIBuild.Widget(display, "CompassBlock", new Vector2(COMPASS_BLOCK, COMPASS_DIAL + 64f), depth: 2);
        block.Pivot = new Vector2(1f, 1f);
        block.RightAnchor = Anchor.End(-COMPASS_RIGHT_MARGIN);
        block.TopAnchor = Anchor.End(-84f);
        var half = COMPASS_BLOCK / 2f;

        var dial = UIBuild.Widget(block.Node, COMPASS, new Vector2(COMPASS_DIAL, COMPASS_DIAL), new Vector2(-half, -half), depth: 3);
        var d = dial.Node;
        UIBuild.Sprite(d, "Frame", FeedbackArt.get("ui/frame_tooltip"), new Vector2(COMPASS_DIAL, COMPASS_DIAL), depth: 3);
        var defaultIcon = UIBuild.Sprite(d, "DefaultIcon", FeedbackArt.get("icons/compass"), new Vector2(84, 84), depth: 4).Node;
        var modeIcon = UIBuild.Sprite(d, "ModeIcon", null, new Vector2(72, 72), depth: 4);
        modeIcon.Node.SetActive(false);

        // The arrow's node sits at the dial's centre and turns; its picture sits out on the radius.
        var arrow = UIBuild.Child(d, "Arrow");
        UIBuild.Sprite(arrow, "Pointer", FeedbackArt.get("ui/nav_arrow"), new Vector2(34, 34), new Vector2(COMPASS_ARROW_RADIUS, 0), depth: 6);
        arrow.SetActive(false);
        // The distance belongs to the active mode: it hides with the mode's icon when the compass turns off.
        var distance = outlined(UIBuild.Label(modeIcon.Node, "Distance", "", 26, new Vector2(0, -COMPASS_DIAL / 2f - 38f), depth: 6));

        d.AddComponent(new UICollider());
        d.AddComponent(new UIButton { Target = dial, PressedScale = new Vector3(0.92f, 0.92f, 1f) });
        return d.AddComponent(new PlayerNavigationScript
        {
            icoDefaultNav = defaultIcon,
            childWithArrow = arrow,
            tvDistance = distance,
            currentWorkingNavigationItem = modeIcon,
        });
    }

    // ------------------------------------------------------------------ balloons

    public static BalloonController buildBalloons(Node display)
    {
        var layer = UIBuild.Widget(display, "Balloons", new Vector2(100, 100), depth: 10);
        layer.SetAnchor(null);
        var controller = layer.Node.AddComponent(new BalloonController());
        controller.leftCorner = corner(layer.Node, "LeftCorner", true);
        controller.rightCorner = corner(layer.Node, "RightCorner", false);
        controller.leftBalloonObjParent = balloon(controller.leftCorner, controller);
        controller.rightBalloonObjParent = balloon(controller.rightCorner, controller);
        return controller;
    }

    private static Node corner(Node layer, string name, bool leftSide)
    {
        var corner = UIBuild.Widget(layer, name, Vector2.Zero, new Vector2(0, -30));
        if (leftSide) corner.LeftAnchor = Anchor.Start(-80f);
        else corner.RightAnchor = Anchor.End(80f);
        return corner.Node;
    }

    private static BalloonObject balloon(Node corner, BalloonController controller)
    {
        var node = UIBuild.Child(corner, "BalloonObject");
        var visible = UIBuild.Widget(node, "Balloon", new Vector2(110, 190), depth: 10);
        UIBuild.Sprite(visible.Node, "String", FeedbackArt.get("ui/white"), new Vector2(3, 80), new Vector2(0, -82), depth: 10).Color = new Color(240, 236, 220);
        UIBuild.Sprite(visible.Node, "Body", FeedbackArt.get("ui/button_round_red"), new Vector2(110, 130), new Vector2(0, 20), depth: 11);
        var item = UIBuild.Sprite(visible.Node, "Item", null, new Vector2(62, 62), new Vector2(0, 22), depth: 13);
        visible.Node.AddComponent(new UICollider());
        var button = visible.Node.AddComponent(new UIButton { Target = visible, PressedScale = new Vector3(0.92f, 0.92f, 1f) });
        button.OnClick.Add(controller.onClickedBalloon);
        var script = node.AddComponent(new BalloonObject { balloonObj = visible.Node, balloonItem = item, btnInside = button });
        node.SetActive(false);
        return script;
    }

    // ------------------------------------------------------------------ labels

    /// <summary>The display's label look: light text in a dark outline, read over any ground.</summary>
    public static UILabel outlined(UILabel label)
    {
        label.Color = TEXT;
        label.Effect = UILabelEffect.Outline8;
        label.EffectColor = TEXT_OUTLINE;
        label.EffectDistance = new Vector2(2f, 2f);
        label.SupportMarkup = false;
        return label;
    }

    /// <summary>A console or popup label: bold, its outline set with its colour each time it shows.</summary>
    private static UILabel feedbackText(UILabel label)
    {
        FeedbackTextLook.apply(FeedbackTextLook.bold(label), Color.White);
        label.SupportMarkup = false;
        return label;
    }

    private static UILabel left(UILabel label)
    {
        label.Pivot = new Vector2(0f, 0.5f);
        return label;
    }
}
