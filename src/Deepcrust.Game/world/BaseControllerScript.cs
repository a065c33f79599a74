using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The bases of the world in the game scene. One building object exists: it moves to whichever base
/// lies near the digger and shows it built or unfinished. The part also builds a base and answers the
/// nearest built base for a respawn and for the teleport item.
/// </summary>
public sealed class BaseControllerScript : Component
{
    /// <summary>A base farther from the digger than this (scene units) is not shown.</summary>
    public const float VISIBLE_DISTANCE = 18f;

    /// <summary>The building object stands this much below the top of a base's floor.</summary>
    public const float FLOOR_SINK = 0.05f;

    /// <summary>The template path of a world's base building.</summary>
    public static string templatePathFor(World world) => "Bases/base_" + (int)world;

    /// <summary>What a base costs when the world has no table of its own: coins, wood and diamonds, deeper bases dearer.</summary>
    public const long BASE_COINS = 5000, DEEP_BASE_COINS = 20000;
    public const long BASE_WOOD = 5, DEEP_BASE_WOOD = 10;
    public const long BASE_DIAMONDS = 5;

    /// <summary>Below this tile row (y) bases cost the deep price.</summary>
    public const int DEEP_BASE_TILE_Y = -499;

    public BaseScript? baseToBuild;

    /// <summary>The scene position of every base of the world record, in list order.</summary>
    public readonly List<Vector3> basesPositions = new();

    /// <summary>The base the building object stands at; -1 before any.</summary>
    public int prevShownBase = -1;

    /// <summary>The scene position of a base's building: (1.12 column, −0.05 − 1.12 row).</summary>
    public static Vector3 positionOf(BuildData b) =>
        new(GC.worldBoxSize.x * b.baseTeleportX, -FLOOR_SINK - GC.worldBoxSize.y * b.baseTeleportY, 0f);

    /// <summary>Gets the building object (the given one, or a copy of the world's base template) and reads the bases' positions.</summary>
    public void prepareBases(Node? worldBase)
    {
        var world = GameWorldHelper.activeWorld();
        var building = worldBase;
        var script = building?.GetComponent<BaseScript>() ?? building?.GetComponentInChildren<BaseScript>(true);
        if (script == null && world != null)
        {
            // No base object, or one without the building's parts: the world's base template.
            if (building != null) TAVBaseAbstract.i("The world's base object has no base building; using the base template");
            building = Runtime.Templates.Instantiate(templatePathFor(world.world)) ?? BaseTemplate.build(Runtime, world.world);
            script = building.GetComponent<BaseScript>();
        }
        if (building == null || script == null)
        {
            baseToBuild = null;
        }
        else
        {
            baseToBuild = script;
            building.SetParent(Node);
            building.LocalPosition = Vector3.Zero;
            building.SetActive(false);
        }

        basesPositions.Clear();
        if (world == null) return;
        foreach (var b in world.getBases())
            if (b != null) basesPositions.Add(positionOf(b));
    }

    /// <summary>Moves the building object to the base nearest the digger, within reach; hides it when none is.</summary>
    public void updateBaseData(Vector3 playerPosition, float playerY, bool updateAsAMap)
    {
        var world = GameWorldHelper.activeWorld();
        if (basesPositions.Count == 0 || baseToBuild == null || world == null) return;
        var building = baseToBuild.Node;

        var nearest = nearestIndex(basesPositions, playerPosition, VISIBLE_DISTANCE, _ => true);
        var shown = building.ActiveSelf;
        if (shown && nearest >= 0 && nearest == prevShownBase) return;
        if (nearest < 0)
        {
            if (shown) building.SetActive(false);
            return;
        }
        if (!shown) building.SetActive(true);
        building.WorldPosition = basesPositions[nearest];
        var record = world.getBaseFor(nearest);
        if (record == null) return;
        baseToBuild.buildBaseIn(nearest, record.isBuild);
        prevShownBase = nearest;
    }

    /// <summary>
    /// The display's build button, for the base the building stands at: the surface base is built at
    /// once; any other opens the base-building panel over a stopped game, and is built when it is confirmed.
    /// </summary>
    public void goBuildBase()
    {
        var id = prevShownBase;
        if (id < 0) return;
        if (id == 0)
        {
            buildBase(0);
            return;
        }
        // Game time stands still behind the panel, without the pause panel.
        TAVUtils.updateTime(0);
        WorldContext.current.baseBuilding.openBuildBase(id, result =>
        {
            if (result == IBaseBuilding.DIALOG_OK) buildBase(id);
            TAVUtils.updateTime(1);
        });
    }

    /// <summary>
    /// Pays for and builds a base in one save (what it costs, the base and the base-building mission),
    /// then shows it finished with the building effect. A base the player cannot pay for is not built.
    /// </summary>
    public void buildBase(int baseID)
    {
        var world = GameWorldHelper.activeWorld();
        if (world == null) return;
        if (world.isBaseBuilded(baseID)) return;
        var cost = buildCostHere(world, baseID);
        if (!isAffordable(cost))
        {
            TAVBaseAbstract.w("Not building base " + baseID + ": the player cannot pay for it");
            return;
        }
        var payment = cost.Select(c => (c.currency, -c.amount, (string?)EventSpendOn.Spend_BuildingBase)).ToArray();
        GUtils.changeValuesFor(payment, () =>
        {
            world.buildBase(baseID);
            if (baseID != 0) DiggerMissionUtils.updateMissionForBaseBuilding();
        });
        if (baseToBuild != null)
        {
            baseToBuild.baseId = baseID;
            baseToBuild.firstTimeBuild();
        }
    }

    /// <summary>What building that base takes where the digger is now: what the base-building panel lists and what the build pays.</summary>
    public static List<(GameIds currency, long amount)> buildCostHere(SaveWorldV2 world, int baseID) =>
        buildCostFor(world, baseID, StateContext.current.digger.diggerField().y);

    /// <summary>The player has at least each amount of its currency (coins, wood or diamonds).</summary>
    public static bool isAffordable(IEnumerable<(GameIds currency, long amount)> cost) => cost.All(c => c.currency switch
    {
        GameIds.Ico_Coins => GUtils.isAwailableForPlayerMoney(c.amount),
        GameIds.Ico_Wood => GUtils.isAwailableForPlayerWood(c.amount),
        GameIds.Ico_Diamonds => GUtils.isAwailableForPlayerDiamonds(c.amount),
        _ => true,
    });

    /// <summary>
    /// What building a base takes: the world part's base cost when the world has one; otherwise the
    /// price the base-building panel shows (more below tile row −499); the surface base is free.
    /// </summary>
    public static List<(GameIds currency, long amount)> buildCostFor(SaveWorldV2 world, int baseID, int diggerTileY)
    {
        var cost = new List<(GameIds, long)>();
        if (baseID == 0) return cost;
        var part = GameData.getWorldPartFor(world.worldPart, (int)world.world);
        if (part != null)
        {
            foreach (var entry in part.baseBuildCost)
                if (entry != null) cost.Add((entry.type, entry.needValue));
            return cost;
        }
        var deep = diggerTileY < DEEP_BASE_TILE_Y;
        cost.Add((GameIds.Ico_Coins, deep ? DEEP_BASE_COINS : BASE_COINS));
        cost.Add((GameIds.Ico_Wood, deep ? DEEP_BASE_WOOD : BASE_WOOD));
        cost.Add((GameIds.Ico_Diamonds, BASE_DIAMONDS));
        return cost;
    }

    /// <summary>The scene position of the nearest built base for a respawn; base 0's when none is built.</summary>
    public Vector3 getNearestBase(Vector3 playerInFields)
    {
        var world = GameWorldHelper.activeWorld();
        if (world == null || basesPositions.Count == 0) return Vector3.Zero;
        var bases = world.getBases();
        var nearest = nearestIndex(basesPositions, playerInFields, float.PositiveInfinity,
            i => i < bases.Count && bases[i] is { isBuild: true });
        return basesPositions[nearest >= 0 ? nearest : 0];
    }

    /// <summary>
    /// The landing point of the teleport item: the nearest built base (teleports do not count), half a
    /// unit right of its column's edge at its row; (0.5, 0, 0) when none is built.
    /// </summary>
    public static Vector3 getNearestBaseOrTeleport(Vector3 playerInFields)
    {
        var world = GameWorldHelper.activeWorld();
        var best = new Vector3(0.5f, 0f, 0f);
        if (world == null) return best;
        var bestDistance = float.PositiveInfinity;
        foreach (var b in world.getBases())
        {
            if (b is not { isBuild: true }) continue;
            var position = b.getWorldPosition();
            var distance = distance2D(position, playerInFields);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = new Vector3(position.X + 0.5f, position.Y, position.Z);
        }
        return best;
    }

    // The nearest accepted position strictly closer than the limit; on equal distance the first wins.
    private static int nearestIndex(List<Vector3> positions, Vector3 from, float limit, Func<int, bool> accepts)
    {
        var best = -1;
        var bestDistance = limit;
        for (var i = 0; i < positions.Count; i++)
        {
            if (!accepts(i)) continue;
            var distance = distance2D(positions[i], from);
            if (distance >= bestDistance) continue;
            best = i;
            bestDistance = distance;
        }
        return best;
    }

    private static float distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
