using System.Globalization;
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The tooltip that describes a mineral of a world: its picture and name, its price now, the depth it
/// is found at, the world and how many of it were dug there. A mineral the player has not found yet
/// shows as unknown. It lives in the interface toolkit's tooltip made from the template
/// "tooltipForMinerals" on demand: a tap closes it and it is destroyed, as tooltips are.
/// </summary>
public sealed class MineralsTooltip : Component
{
    public const string TEMPLATE_NAME = "tooltipForMinerals";
    public const string TEMPLATE_PATH = UITemplates.PanelsFolder + TEMPLATE_NAME;
    public static readonly Vector2 SIZE = new(560, 300);

    public const int WOOD = 48, DIAMOND = 46;

    public int currWorld;
    public UISprite? mineralSprite, valueSprite;
    public UILabel? lName, lPrice, lDeep, lWorld, lDiggedMinerals;

    /// <summary>Makes (or finds) the tooltip, fills it for the mineral of the world and shows it.</summary>
    public static MineralsTooltip? showMineralTooltip(int minType, int currentWorldID)
    {
        var tooltip = GameplayContext.current.tooltips.tooltip(TEMPLATE_PATH, SIZE, buildContent);
        if (tooltip == null) return null;
        tooltip.currWorld = currentWorldID;
        tooltip.showForMineral(minType);
        return tooltip;
    }

    public void showForMineral(int minType)
    {
        var w = currWorld;
        var icons = GlobalSprites.factory();
        if (mineralSprite != null) mineralSprite.Frame = icons?.getMineralSprite(minType, w);
        string name, price, deep;
        var value = icons?.moneyIcon;
        switch (minType)
        {
            case WOOD:
                name = TAVLoc.Get("global_wood");
                value = icons?.woodIcon;
                price = " 1 ";
                deep = "0 - 9999";
                break;
            case DIAMOND:
                name = TAVLoc.Get("global_diamond");
                value = icons?.diamondIcon;
                price = " - ";
                deep = "0 - 9999";
                break;
            default:
                if (StateContext.current.achievements.isAchievementUnlocked(w, minType))
                {
                    name = TextsUtils.getMineralName(minType, w);
                    price = GUtils.getMineralValueFor(minType, w).currentValue.ToString(CultureInfo.InvariantCulture);
                    deep = " ? ";
                }
                else
                {
                    name = TAVLoc.Get("global_unknown").ToUpperInvariant();
                    price = " ? ";
                    deep = " ? ";
                }
                break;
        }
        set(lName, name);
        set(lPrice, price);
        set(lDeep, deep);
        if (valueSprite != null) valueSprite.Frame = value;
        set(lDiggedMinerals, (GC.game?.getStatsMineralsFor(minType, w) ?? 0).ToString(CultureInfo.InvariantCulture));
        set(lWorld, TextsUtils.getWordName(w));
        GameplayContext.current.tooltips.show(this);
    }

    private static void set(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    // ------------------------------------------------------------------ the template

    /// <summary>The tooltip's fields on its <paramref name="board"/>, with the tooltip component on it.</summary>
    public static MineralsTooltip buildContent(Node board)
    {
        var tooltip = board.AddComponent(new MineralsTooltip());
        tooltip.mineralSprite = UIBuild.Sprite(board, "Mineral", null, new Vector2(120, 120), new Vector2(-190, 30), depth: 2);
        tooltip.lName = left(UIBuild.Label(board, "Name", "", 34, new Vector2(-110, 95), depth: 2, color: new Color(255, 211, 92)));
        tooltip.valueSprite = UIBuild.Sprite(board, "Value", null, new Vector2(40, 40), new Vector2(-90, 40), depth: 2);
        tooltip.lPrice = left(UIBuild.Label(board, "Price", "", 30, new Vector2(-62, 40), depth: 2));
        caption(board, "DeepCaption", TAVLoc.Get("global_deep"), new Vector2(-110, -10));
        tooltip.lDeep = left(UIBuild.Label(board, "Deep", "", 26, new Vector2(100, -10), depth: 2));
        caption(board, "DugCaption", TAVLoc.Get("statistics_row_minerals"), new Vector2(-110, -55));
        tooltip.lDiggedMinerals = left(UIBuild.Label(board, "Dug", "", 26, new Vector2(100, -55), depth: 2));
        tooltip.lWorld = UIBuild.Label(board, "World", "", 26, new Vector2(0, -110), depth: 2, color: new Color(200, 215, 235));
        return tooltip;
    }

    private static void caption(Node parent, string name, string text, Vector2 at) =>
        left(UIBuild.Label(parent, name, text, 24, at, depth: 2, color: new Color(190, 200, 215)));

    private static UILabel left(UILabel label)
    {
        label.Pivot = new Vector2(0f, 0.5f);
        label.SupportMarkup = false;
        return label;
    }
}
