using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The backpack's item-shop tab, built in code: the buying and selling filters and the bag's load over a
/// list of rows; a row has the item with its count and, by the filter and the player's level, its price
/// and buy button (with the diamond mark while the coins fall short), its sale value and sell button,
/// or the level that unlocks it.
/// </summary>
public static class BuyActionsTemplate
{
    public static readonly Vector2 FILTER = new(220, 64);
    public static readonly Vector2 ROW_BUTTON = new(150, 76);
    public const string SELL_KEY = "buyactionsui_sell", NOTHING_TO_SELL_KEY = "buyactionsui_nothing_to_sell", BUY_KEY = "gemsui_btn_buy";

    private static Vector2 ROW => BackpackTemplates.ROW;

    public static BuyActionsGUI page(Node board)
    {
        var node = MenuKit.page(board, "BuyActionsGUI");
        var panel = node.AddComponent(new BuyActionsGUI());
        panel.maxActionsIcoValue = BackpackTemplates.load(node, GameIds.Ico_Capacity_Items);
        panel.filterBuying = filter(node, "FilterBuying", BUY_KEY, new Vector2(-80, BackpackTemplates.PAGE_TOP_Y));
        panel.filterSelling = filter(node, "FilterSelling", SELL_KEY, new Vector2(-80 + FILTER.X + 12, BackpackTemplates.PAGE_TOP_Y));
        panel.objNothingToSell = BackpackTemplates.notice(node, "NothingToSell", NOTHING_TO_SELL_KEY);
        MenuKit.list(panel, node, BackpackTemplates.LIST, BackpackTemplates.LIST_AT, ROW.Y + 8, row);
        return panel;
    }

    /// <summary>A filter button: the chosen one shows the lit tab and takes no tap.</summary>
    private static DiggerButton filter(Node page, string name, string key, Vector2 at)
    {
        var button = PanelKit.localizedCaption(MenuKit.button(page, name, "tab_off", FILTER, at, text: TAVLoc.Get(key), fontSize: 26, depth: 6), key);
        MenuKit.sprite(button.Node, "Chosen", Vector2.Zero, FILTER, 6, "tab_on").Type = UISpriteType.Sliced;
        return button;
    }

    private static Node row(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "BuyRow", ROW);
        var content = new Node(rt, "Content", node);
        var premium = MenuKit.sprite(content, "Premium", Vector2.Zero, ROW, 3, "list_row_selected");
        premium.Type = UISpriteType.Sliced;
        var (picture, pictureButton) = MenuKit.picture(content, "Icon", new Vector2(-ROW.X * 0.5f + 60, 0), new Vector2(80, 80));
        var name = BackpackTemplates.rowName(content);
        var count = BackpackTemplates.rowCount(content, GlobalSprites.factory()?.actionCollection);

        var buy = new Node(rt, "Buy", content) { LocalPosition = new Vector3(ROW.X * 0.5f - 280, 0, 0) };
        var cost = MenuKit.value(buy, "Cost", new Vector2(-110, 0), GameIds.Ico_Coins, 44, 30, 130);
        var buyButton = MenuKit.button(buy, "BtnBuy", "button_green", ROW_BUTTON, new Vector2(190, 0), icon: "icon_plus", depth: 6);
        buyButton.icoDiamond = MenuKit.sprite(buyButton.Node, "Diamond", new Vector2(55, 26), new Vector2(36, 36), 8, "icon_diamond").Node;

        var sell = new Node(rt, "Sell", content) { LocalPosition = new Vector3(ROW.X * 0.5f - 280, 0, 0) };
        var sellCoins = MenuKit.value(sell, "Value", new Vector2(-110, 0), GameIds.Ico_Coins, 44, 30, 130);
        // Its coin icon is set now: the row writes only the amount.
        sellCoins.create();
        var sellValue = sellCoins.lValue;
        var sellButton = PanelKit.localizedCaption(MenuKit.button(sell, "BtnSell", "button_blue", ROW_BUTTON, new Vector2(190, 0), text: TAVLoc.Get(SELL_KEY), fontSize: 26, depth: 6), SELL_KEY);

        var required = new Node(rt, "Required", content) { LocalPosition = new Vector3(ROW.X * 0.5f - 200, 0, 0) };
        MenuKit.sprite(required, "Lock", new Vector2(-120, 0), new Vector2(50, 50), 6).Frame = GlobalSprites.factory()?.getLock();
        var level = PanelKit.label(required, "Level", "", 30, PanelKit.TITLE_GOLD, new Vector2(20, 0), 220, 6, UILabelOverflow.ShrinkContent);

        var script = node.AddComponent(new BtnBuyActionScript
        {
            lName = name, icoMineral = picture, valueCost = cost, btnBuy = buyButton, btnSell = sellButton.Node, lSellValue = sellValue,
            inBackpackNumber = count, objAction = content, goBuy = buy, goSell = sell, goRequired = required, requiredLevelLabel = level,
            backPremium = premium.Node,
        });
        buyButton.addOnClickDelegate(script.onClickedButton);
        sellButton.addOnClickDelegate(script.onClickedSell);
        pictureButton.addOnClickDelegate(script.onShowTooltip);
        return node;
    }
}
