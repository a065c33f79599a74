using System.Globalization;
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The tooltip of a carried item: its picture, name, table price with its currency, upgrade level and
/// description, and a lock while the player's level is too low for it. Made from the template
/// "tooltipForActions" for each request; destroyed when it closes.
/// </summary>
public sealed class ActionTooltip : TAVToolTipInterface
{
    public const string TEMPLATE = "tooltipForActions";
    public static readonly Vector2 SIZE = new(700, 380);

    public UISprite? valuteSprite, actionSprite;
    public Node? icoLock;
    public UILabel? lName, lPrice, lLvl, lDescription;

    /// <summary>The tooltip filled for the item (its bag index); the caller shows it. None where no interface can show it.</summary>
    public static ActionTooltip? create(int minType)
    {
        const string path = PHONES_PATH + TEMPLATE;
        if (EngineRuntime.Current is not { } runtime || interfaceRoot() == null) return null;
        if (!runtime.Templates.Exists(path)) UITemplates.register(runtime, path, buildTemplate);
        var tooltip = TAVDialog.createNewViewAsDialog<ActionTooltip>(path);
        tooltip?.showForAction(minType);
        return tooltip;
    }

    public void showForAction(int minType)
    {
        var icons = GlobalSprites.factory();
        icoLock?.SetActive(GC.game is { } game && !game.isCorrectUserLevel(minType));
        if (actionSprite != null) actionSprite.Frame = icons?.getActionItem(minType);
        var row = GameData.getActionByType(minType);
        if (row == null) return;
        if (valuteSprite != null) valuteSprite.Frame = row.actions_is_premium ? icons?.getDiamond() : icons?.getMoney();
        set(lName, TextsUtils.getActionName(minType));
        set(lPrice, row.actions_cost_in_game.ToString(CultureInfo.InvariantCulture));
        var level = GC.game?.getActionLevelForId(row.ID) ?? 0;
        set(lLvl, TAVLoc.Get("global_lvl") + " " + (level + 1).ToString(CultureInfo.InvariantCulture));
        set(lDescription, TextsUtils.showActionTooltipText(row.ID));
    }

    private static void set(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static void buildTemplate(Node root)
    {
        var tooltip = new ActionTooltip();
        var board = TooltipTemplates.frame(root, SIZE, tooltip);
        var top = SIZE.Y * 0.5f;
        tooltip.actionSprite = MenuKit.sprite(board, "Item", new Vector2(-SIZE.X * 0.5f + 100, top - 100), new Vector2(120, 120), 4);
        var lockMark = MenuKit.sprite(tooltip.actionSprite.Node, "Lock", new Vector2(40, -40), new Vector2(56, 56), 6);
        lockMark.Frame = GlobalSprites.factory()?.getLock();
        tooltip.icoLock = lockMark.Node;
        tooltip.lName = TooltipTemplates.leftLabel(board, "Name", 34, PanelKit.TITLE_GOLD, new Vector2(-SIZE.X * 0.5f + 190, top - 60), SIZE.X - 300);
        tooltip.valuteSprite = MenuKit.sprite(board, "Currency", new Vector2(-SIZE.X * 0.5f + 210, top - 120), new Vector2(40, 40), 5);
        tooltip.lPrice = TooltipTemplates.leftLabel(board, "Price", 30, PanelKit.TEXT_LIGHT, new Vector2(-SIZE.X * 0.5f + 240, top - 120), 180);
        tooltip.lLvl = TooltipTemplates.leftLabel(board, "Level", 28, PanelKit.TEXT_LIGHT, new Vector2(SIZE.X * 0.5f - 230, top - 120), 190);
        tooltip.lDescription = PanelKit.label(board, "Description", "", 26, PanelKit.TEXT_LIGHT, new Vector2(0, -60), SIZE.X - 80);
    }
}
