using System.Globalization;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The statistics list: two cells a row, each filled from its statistics id. Ids 0 to 8 are the
/// player's totals; 20 + item and 100 + item the carried items bought and used; 200, 300 and 400 +
/// position the minerals and treasures found in the ice, cloud and jungle worlds, shown by name only
/// once the player has found them there.
/// </summary>
public sealed class StatisticsListUI : TovanInfinityGridPanel
{
    public const int BOUGHT_BASE = 20, USED_BASE = 100, MINERALS_BASE = 200, WORLD_STEP = 100;

    /// <summary>The positions of a world that can have a mineral or treasure row.</summary>
    public const int MINERAL_POSITIONS = 45;

    /// <summary>Milliseconds between the rows' entry animations.</summary>
    public const int ROWS_DELAY_MS = 50;

    public static readonly IReadOnlyList<(int left, int right)> FIXED_PAIRS = new[] { (0, 1), (2, 3), (4, 5), (6, 7), (8, BtnDoubleStats.EMPTY_CELL) };

    /// <summary>The pairs of statistics ids, one pair a row.</summary>
    public List<(int left, int right)> idsList = new();

    public override void onAwake(TAVData? data)
    {
        createIDS();
        MenuKit.createList(this);
    }

    /// <summary>The rows: the totals, one row per carried item the item table offers, then the minerals of each world paired in order.</summary>
    public void createIDS()
    {
        idsList = new List<(int, int)>(FIXED_PAIRS);
        for (var item = 0; item <= GameIds.ActionArmorHit - GameIds.ActionDynamite; item++)
            if (GameData.getActionById(item) != null) idsList.Add((BOUGHT_BASE + item, USED_BASE + item));

        var minerals = new List<int>();
        var sprites = GlobalSprites.factory();
        for (var world = 0; world < 3; world++)
        for (var position = 0; position < MINERAL_POSITIONS; position++)
            if (sprites?.getMineralSprite(position, world) != null) minerals.Add(MINERALS_BASE + world * WORLD_STEP + position);
        for (var k = 0; k < minerals.Count; k += 2)
            idsList.Add((minerals[k], k + 1 < minerals.Count ? minerals[k + 1] : BtnDoubleStats.EMPTY_CELL));
    }

    public override int getCount() => idsList.Count;

    public override void OnCreateButton(TAVButtonBaseScript newButton, int position)
    {
        if (position >= getCount() || newButton is not BtnDoubleStats row)
        {
            newButton.Node.SetActive(false);
            return;
        }
        newButton.Node.SetActive(true);
        row.initAs(position, this);
        row.initDoubleButton(idsList[position].left, idsList[position].right, refreshDelegateFunc);
    }

    public override void onShowUpdate() => refreshGrid();

    public override void onShowLateUpdate()
    {
        MenuKit.toStart(this);
        onShowListWithAnimation(ROWS_DELAY_MS);
    }

    /// <summary>Fills a cell for its statistics id; an id of no kind leaves it as it is.</summary>
    public static void refreshDelegateFunc(int position, UISprite? icoSprite, ToolkitLabel? lTitle, ToolkitLabel? lValue)
    {
        var game = GC.game;
        var sprites = GlobalSprites.factory();
        if (position is >= 0 and <= 8)
        {
            var (icon, key, value) = position switch
            {
                0 => (sprites?.levelIcon, "statistics_row_user_lvl", (long)(game?.userLevel ?? 0)),
                1 => (sprites?.adsIcon, "statistics_row_watch_ads", game?.adsWatched ?? 0),
                2 => (sprites?.mineralsCollection, "statistics_row_minerals", game?.foundMinerals ?? 0),
                3 => (sprites?.treasureIcon, "statistics_row_treasures", game?.foundTreasures ?? 0),
                4 => (sprites?.diamondIcon, "statistics_row_c_diamonds", game?.foundDiamonds ?? 0),
                5 => (sprites?.digFieldIcon, "statistics_row_tiles", game?.totalDiggedField ?? 0),
                6 => (sprites?.expIcon, "statistics_row_exp", game?.totalExp ?? 0),
                7 => (sprites?.moneyCollection, "statistics_row_c_money", game?.totalMoney ?? 0),
                _ => (sprites?.woodIcon, "statistics_row_c_woods", game?.totalWoods ?? 0),
            };
            fill(icoSprite, icon, lTitle, TAVLoc.Get(key), lValue, value);
        }
        else if (position is >= BOUGHT_BASE and < USED_BASE)
        {
            var item = position - BOUGHT_BASE;
            fill(icoSprite, sprites?.getActionItem(item), lTitle, TAVLoc.Get("statistics_row_bought") + " " + TextsUtils.getActionName(item),
                lValue, entry(game?.actionStats, item));
        }
        else if (position is >= USED_BASE and < MINERALS_BASE)
        {
            var item = position - USED_BASE;
            fill(icoSprite, sprites?.getActionItem(item), lTitle, TAVLoc.Get("statistics_row_used_of") + " " + TextsUtils.getActionName(item),
                lValue, entry(game?.actionUsedStats, item));
        }
        else if (position is >= MINERALS_BASE and < MINERALS_BASE + 3 * WORLD_STEP)
        {
            var world = (position - MINERALS_BASE) / WORLD_STEP;
            var mineral = (position - MINERALS_BASE) % WORLD_STEP;
            var found = StateContext.current.achievements.isAchievementUnlocked(world, mineral);
            var stats = world switch { 0 => game?.worldMineralStats0, 1 => game?.worldMineralStats1, _ => game?.worldMineralStats2 };
            fill(icoSprite, found ? sprites?.getMineralSprite(mineral, world) : sprites?.unknownIcon,
                lTitle, found ? TextsUtils.getMineralName(mineral, world) : TAVLoc.Get("statistics_row_waiting_found"), lValue, entry(stats, mineral));
        }
    }

    /// <summary>An entry of a statistics array; 0 past the end of a shorter stored one.</summary>
    private static long entry(long[]? stats, int index) => stats != null && index >= 0 && index < stats.Length ? stats[index] : 0;

    private static void fill(UISprite? icoSprite, SpriteFrame? icon, ToolkitLabel? lTitle, string title, ToolkitLabel? lValue, long value)
    {
        if (icoSprite != null) icoSprite.Frame = icon;
        if (lTitle != null) lTitle.Text = title;
        if (lValue != null) lValue.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
