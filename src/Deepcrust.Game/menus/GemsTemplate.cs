/*
 * Builds the node tree of the currency window under a given root and wires its components
 * together; GemsGUI.install registers the builder as the window's template. The window component
 * goes on the root first, because the tab bar, counters strip and back button built afterwards are
 * handed to it or call it. Both tab pages start from the same hidden shell and are then filled
 * with cards whose scripts receive references to their labels and buttons. Amounts are left blank
 * here, and the pages start those scripts through initAs each time they update for showing.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The template of the currency window, built in code: the counters strip at the screen's top left,
/// a board with its title, two tabs (coin packs; free diamonds), the close button at the top right
/// and the back button at the top left. The window has no tab 0: nothing opens it, and its button
/// stays out of the bar.
/// </summary>
public static class GemsTemplate
{
    /// <summary>
    /// Title, tabs and back button are placed from half this size, so they follow a change; the
    /// pages and their cards use fixed offsets and do not.
    /// </summary>
    public static readonly Vector2 BOARD_SIZE = new(1060, 580);

    /// <summary>The board sits a little low, so the counters strip above it stays clear.</summary>
    public const float BOARD_Y = -26f;
    public static readonly Vector2 TAB_SIZE = new(260, 78);
    public static readonly Vector2 PACK_SIZE = new(300, 350);
    public static readonly Vector2 BUY_SIZE = new(220, 84);
    /// <summary>
    /// Distance between card centres: 320 against a card width of 300 leaves gaps of 20, and three
    /// cards span 940 of the board's 1060.
    /// </summary>
    public const float PACK_SPACING = 320f;

    public const string TITLE_KEY = "gemsui_title", TAB_COINS_KEY = "gemsui_tab_coins", TAB_DIAMONDS_KEY = "gemsui_tab_diamonds";
    public const string BUY_KEY = "gemsui_btn_buy", FREE_DIAMONDS_KEY = "gemsui_free_diamonds";

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        // Starts on the packs tab because slot 0 of the tab bar holds no page to open.
        var window = root.AddComponent(new GemsGUI { inAnimationName = PanelKit.SHOW_ANIM, lastOpenedTab = GemsGUI.TAB_PACKS });

        // Taken from the root, not the board, so BOARD_Y does not shift the strip.
        window.parentForCounters = PanelKit.countersCorner(root);

        var main = PanelKit.mainPanel(root, BOARD_SIZE);
        main.LocalPosition = new Vector3(0, BOARD_Y, 0);
        PanelKit.title(main, TITLE_KEY, 44, new Vector2(0, BOARD_SIZE.Y * 0.5f - 56), BOARD_SIZE.X - 320);

        var barNode = new Node(rt, "TabBar", main) { LocalPosition = new Vector3(0, BOARD_SIZE.Y * 0.5f - 126, 0) };
        // The two tabs mirror each other around the bar's centre: 260 / 2 + 8 puts them at -138
        // and 138, 16 apart.
        var coinsTab = PanelKit.localizedCaption(CurrencyPieces.tabButton(barNode, "TabCoins", TAVLoc.Get(TAB_COINS_KEY), new Vector2(-TAB_SIZE.X * 0.5f - 8, 0), TAB_SIZE), TAB_COINS_KEY);
        var diamondsTab = PanelKit.localizedCaption(CurrencyPieces.tabButton(barNode, "TabDiamonds", TAVLoc.Get(TAB_DIAMONDS_KEY), new Vector2(TAB_SIZE.X * 0.5f + 8, 0), TAB_SIZE), TAB_DIAMONDS_KEY);
        // Both arrays are indexed by tab number, so a button and its page must share a slot, and
        // the slots must match GemsGUI.TAB_PACKS (1) and TAB_DIAMONDS (2).
        window.tabBar = barNode.AddComponent(new TovanTabBarProvider
        {
            tabButtons = new TAVTabButtonScript?[] { null, coinsTab, diamondsTab },
            guiViews = new TAVGuiPanelInterface?[] { null, packsPage(main), diamondsPage(main) },
        });

        window.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        // Centred at (-500, 272) on a board whose corner is (-530, 290), so the button overlaps
        // the corner and sticks out a little.
        var back = PanelKit.button(main, "BtnBack", "button_blue", new Vector2(84, 72), new Vector2(-BOARD_SIZE.X * 0.5f + 30f, BOARD_SIZE.Y * 0.5f - 18f),
            iconName: "nav_arrow", depth: 8);
        // Going back is the saving close that tells the opener, unlike close-and-play while this
        // button shows. The method is bound by its name as text, so a rename must be made here
        // too.
        back.addOnClickDelegate(window, "onClickClose");
        window.btnBack = back.Node;
        back.Node.SetActive(false);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>
    /// Makes the hidden shell of a tab page. At -66 a card 350 high spans 109 to -241, which clears
    /// the tabs' lower edge at 125 and the board's at -290.
    /// </summary>
    private static Node page(Node main, string name)
    {
        var node = new Node(main.Runtime, name, main) { LocalPosition = new Vector3(0, -66, 0) };
        node.SetActive(false);
        new Node(main.Runtime, TAVGuiPanelInterface.MAIN_UI_PANEL, node);
        return node;
    }

    private static GemsPacksPage packsPage(Node main)
    {
        var node = page(main, "PacksTab");
        // The array order counts: GemsPacksPage passes each script its index here as the pack
        // number, and the same index sets the card's place and picture.
        var packs = new BtnPacksScript[3];
        for (var i = 0; i < packs.Length; i++) packs[i] = pack(node, i);
        return node.AddComponent(new GemsPacksPage { packs = packs });
    }

    /// <summary>One pack's card: its picture, "x" and its coins, its price in diamonds and the buy button (or the countdown in its place).</summary>
    private static BtnPacksScript pack(Node parent, int k)
    {
        var rt = parent.Runtime;
        // Subtracting 1 centres the row: packs 0, 1 and 2 stand at x -320, 0 and 320.
        var card = new Node(rt, "Pack" + k, parent) { LocalPosition = new Vector3((k - 1) * PACK_SPACING, 0, 0) };
        card.AddComponent(new UISprite { Frame = PanelKit.sprite("frame_tooltip"), Type = UISpriteType.Sliced, Size = PACK_SIZE, Depth = 2 });
        // Pictures grow with the pack: 100, 120, then 140.
        var pictureSize = 100f + 20f * k;
        var picture = new Node(rt, "Picture", card) { LocalPosition = new Vector3(0, 88, 0) };
        // The smallest pack shows one coin, the larger ones a pile.
        var frame = k == 0 ? PanelKit.sprite("icon_coin") : GlobalSprites.factory()?.moneyCollection ?? PanelKit.sprite("icon_coin");
        picture.AddComponent(new UISprite { Frame = frame, Size = new Vector2(pictureSize, pictureSize), Depth = 4 });
        var coins = PanelKit.label(card, "Coins", "", 42, CurrencyPieces.AMOUNT_COLOR, new Vector2(0, -6), PACK_SIZE.X - 30, 5,
            UILabelOverflow.ShrinkContent);
        coins.Effect = UILabelEffect.Outline;
        coins.EffectColor = new Color(40, 26, 10);

        var price = CurrencyPieces.valueDisplay(card, "Price", GameIds.Ico_Diamonds, iconSize: 48f, fontSize: 34f, width: 150f);
        price.Node.LocalPosition = new Vector3(0, -64, 0);

        var script = card.AddComponent(new BtnPacksScript { icoValue = price, lToAdd = coins });
        var buy = PanelKit.localizedCaption(PanelKit.button(card, "BtnBuy", "button_green", BUY_SIZE, new Vector2(0, -PACK_SIZE.Y * 0.5f + 52), text: TAVLoc.Get(BUY_KEY),
            fontSize: 32, depth: 5), BUY_KEY);
        buy.addOnClickDelegate(script, "onClickedButton");
        script.btnClaimParent = buy.Node;

        // Shares the buy button's spot (y -175 + 52 = -123), so only one of the two may be visible
        // at a time; the timer therefore starts hidden.
        var timer = PanelKit.label(card, "Timer", "", 34, PanelKit.TEXT_LIGHT, new Vector2(0, -PACK_SIZE.Y * 0.5f + 52), BUY_SIZE.X, 5,
            UILabelOverflow.ShrinkContent);
        script.timerScript = timer.Node.AddComponent(new TovanTimerScript { lTimer = timer });
        timer.Node.SetActive(false);
        return script;
    }

    private static GemsDiamondsPage diamondsPage(Node main)
    {
        var rt = main.Runtime;
        var node = page(main, "DiamondsTab");
        var offer = new Node(rt, "FreeDiamonds", node);
        // The offer's entry animation turns its inner object, the card with everything on it.
        var card = new Node(rt, "Inside", offer);
        card.AddComponent(new UISprite { Frame = PanelKit.sprite("frame_tooltip"), Type = UISpriteType.Sliced, Size = new Vector2(460, 350), Depth = 2 });
        var picture = new Node(rt, "Picture", card) { LocalPosition = new Vector3(0, 94, 0) };
        picture.AddComponent(new UISprite { Frame = PanelKit.sprite("icon_diamond"), Size = new Vector2(110, 110), Depth = 4 });
        var amount = PanelKit.label(card, "Diamonds", "", 42, CurrencyPieces.AMOUNT_COLOR, new Vector2(0, 28), 400, 5, UILabelOverflow.ShrinkContent);
        amount.Effect = UILabelEffect.Outline;
        amount.EffectColor = new Color(40, 26, 10);
        var text = PanelKit.localized(PanelKit.label(card, "Text", "", 26, PanelKit.TEXT_LIGHT, new Vector2(0, -40), 400, 5,
            UILabelOverflow.ShrinkContent), FREE_DIAMONDS_KEY);
        // Measured from their centres, a height of 70 ends the text at -75, just above the watch
        // button's top edge at -76.
        text.Height = 70;

        // The script sits on the outer node and gets the card separately, so turning the card
        // leaves the script's own node still.
        var script = offer.AddComponent(new BtnFreeAdsDiamondPackScript { lToAdd = amount, mainInsideObj = card });
        var watch = PanelKit.button(card, "BtnWatch", "button_blue", new Vector2(220, 84), new Vector2(0, -118), iconName: "icon_play", depth: 5);
        watch.addOnClickDelegate(script, "onClickedButton");
        script.btnClaim = watch;
        // The page reaches the offer only through this reference; were it null, its updates would
        // skip the offer silently.
        return node.AddComponent(new GemsDiamondsPage { freeDiamonds = script });
    }
}
