using Deepcrust.Engine;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

// The digger's derived stats, computed from the active digger's upgrade levels and its row of the
// digger table, and cached until the next updateDiggerSettings (which must follow a change of the
// active digger or an upgrade). A cache of -1 is not computed yet.
public sealed partial class PlayerController
{
    /// <summary>Fastest and slowest digging speed below the digger's digging power, in fields per second.</summary>
    public const float MIN_DIG_SPEED = 0.8f;
    public const float MAX_DIG_SPEED = 2.6f;

    /// <summary>Digging speed of a golden dig and of the test version.</summary>
    public const float GOLDEN_DIG_SPEED = 3f;

    /// <summary>Depth rows past the digging power that cost one field per second of speed.</summary>
    public const float DEPTH_PER_SPEED = 5000f;

    /// <summary>The falling speed cap (units per second, downwards).</summary>
    public const float MAX_FALL_SPEED = -13f;

    /// <summary>
    /// The engine burns its per-frame amount at this frame rate: the economy was tuned for phones
    /// drawing 30 frames a second, so the burn per second of game time is the per-frame amount times 30.
    /// </summary>
    public const float ENGINE_BURN_FRAMES_PER_SECOND = 30f;

    public float maxLife, maxFuel, regenerationLife, fastDrillConsumptionFuel, drillTime, savedMaxDriveSpeed, savedMaxFlySpeed;
    public long drillPower;

    /// <summary>Fuel per frame of engine use, flying and driving (the two are always equal).</summary>
    public float flyEngineConsumption, driveEngineConsumption;

    private void invalidateStats()
    {
        maxLife = maxFuel = regenerationLife = fastDrillConsumptionFuel = drillTime = -1f;
        savedMaxDriveSpeed = savedMaxFlySpeed = flyEngineConsumption = driveEngineConsumption = -1f;
        drillPower = -1;
    }

    /// <summary>The active digger's record and row; both null when there is none.</summary>
    private static (PlayerDiggerSettings? digger, DiggerData? row) activeDigger()
    {
        var digger = GC.game?.getActiveDigger();
        var row = digger?.getData();
        return row == null ? (null, null) : (digger, row);
    }

    private static int levelOf(PlayerDiggerSettings digger, GameIds upgrade) => digger.getLevelFor((int)upgrade);

    /// <summary>Recomputes every stat of the active digger (start, restart, after an upgrade or a change of digger).</summary>
    public void updateDiggerSettings()
    {
        var (digger, row) = activeDigger();
        if (digger == null || row == null) return;
        maxLife = GameData.getInt(row.level_life, levelOf(digger, GameIds.Ico_Life_Max));
        maxFuel = GameData.getInt(row.level_fuel, levelOf(digger, GameIds.Ico_Fuel_Max));
        recountDrillConsumptionAfterUpdate();
        recountEngineConsumptionAfterUpdate();
        regenerationLife = GameData.getFloat(row.level_regeneration, levelOf(digger, GameIds.Ico_Regeneration));
    }

    /// <summary>The maximum hull; 1 without an active digger.</summary>
    public float getMaxLife()
    {
        var (digger, row) = activeDigger();
        if (digger == null || row == null) return 1f;
        if (maxLife < 0) maxLife = GameData.getInt(row.level_life, levelOf(digger, GameIds.Ico_Life_Max));
        return maxLife;
    }

    /// <summary>The tank size; 1 without an active digger.</summary>
    public float getMaxFuel()
    {
        var (digger, row) = activeDigger();
        if (digger == null || row == null) return 1f;
        if (maxFuel < 0) maxFuel = GameData.getInt(row.level_fuel, levelOf(digger, GameIds.Ico_Fuel_Max));
        return maxFuel;
    }

    public float getRegenerationLife() => regenerationLife;

    public float getDrillTime()
    {
        if (drillTime < 0) recountDrillConsumptionAfterUpdate();
        return drillTime;
    }

    public long getDrillPower()
    {
        if (drillPower < 0) recountDrillConsumptionAfterUpdate();
        return drillPower;
    }

    /// <summary>
    /// The digging speed for a cell at row <paramref name="deep"/> (0 at the surface, negative down), in
    /// fields per second: the base speed down to the digging power, then slower with depth, within 0.8..2.6.
    /// </summary>
    public float getCountedDigTime(int deep, bool isGoldenDig)
    {
        if (isGoldenDig || TAVConst.isTestVersion) return GOLDEN_DIG_SPEED;
        if (drillTime < 0 || drillPower < 0) recountDrillConsumptionAfterUpdate();
        var depth = (world()?.worldPart ?? 0) * 1000L - deep;
        if (drillPower >= depth) return drillTime;
        return Math.Clamp(drillTime - (depth - drillPower) / DEPTH_PER_SPEED, MIN_DIG_SPEED, MAX_DIG_SPEED);
    }

    public float getMaxDriveSpeed()
    {
        if (savedMaxDriveSpeed > 0) return savedMaxDriveSpeed;
        var (digger, row) = activeDigger();
        if (digger == null || row == null) return 1f;
        savedMaxDriveSpeed = GameData.getFloat(row.level_engine_drive_speed, levelOf(digger, GameIds.Ico_Engine_Drive_Speed));
        return savedMaxDriveSpeed;
    }

    public float getMaxFlySpeed()
    {
        if (savedMaxFlySpeed > 0) return savedMaxFlySpeed;
        var (digger, row) = activeDigger();
        if (digger == null || row == null) return 1f;
        savedMaxFlySpeed = GameData.getFloat(row.level_engine_fly_speed, levelOf(digger, GameIds.Ico_Engine_Fly_Speed));
        return savedMaxFlySpeed;
    }

    public float getMaxFallSpeed() => MAX_FALL_SPEED;

    /// <summary>
    /// Fields a full tank digs: the tank size (at its last level when <paramref name="isMax"/>) times the
    /// digging consumption at the level (-1: the digger's own), over 100; at least 34.
    /// </summary>
    public static int getDrillFieldConsumptionFor(PlayerDiggerSettings dd, int lvlToCheck, bool isMax)
    {
        var row = dd.getData();
        var fuelLevel = isMax ? dd.getMaxLevelFor((int)GameIds.Ico_Fuel_Max) - 1 : dd.getLevelFor((int)GameIds.Ico_Fuel_Max);
        var capacity = GameData.getInt(row?.level_fuel, fuelLevel);
        var consumption = GameData.getInt(row?.level_digging_consumption,
            lvlToCheck == -1 ? dd.getLevelFor((int)GameIds.Ico_Digging_Consumption) : lvlToCheck);
        return (int)Math.Max(GameData.MIN_FUEL_DIG_FIELDS, capacity * (float)consumption / 100f);
    }

    /// <summary>Minutes of engine use a full tank lasts at the engine level (-1: the digger's own); at least 1.5.</summary>
    public static float getEngineConsumptionPerMinuteFor(PlayerDiggerSettings dd, int lvlToCheck)
    {
        var row = dd.getData();
        var capacity = GameData.getInt(row?.level_fuel, dd.getLevelFor((int)GameIds.Ico_Fuel_Max));
        var consumption = GameData.getInt(row?.level_engine_consumption,
            lvlToCheck == -1 ? dd.getLevelFor((int)GameIds.Ico_Engine_Consumption) : lvlToCheck);
        return Math.Max(1.5f, capacity * 0.01f * consumption);
    }

    /// <summary>Fuel per dug field (a full tank digs exactly its fields per tank), digging power and base digging speed.</summary>
    public void recountDrillConsumptionAfterUpdate()
    {
        var (digger, row) = activeDigger();
        if (digger == null || row == null) return;
        var capacity = (float)GameData.getInt(row.level_fuel, levelOf(digger, GameIds.Ico_Fuel_Max));
        fastDrillConsumptionFuel = capacity / getDrillFieldConsumptionFor(digger, -1, false);
        drillPower = GameData.getInt(row.level_digging_power, levelOf(digger, GameIds.Ico_Digging_Power));
        drillTime = GameData.getFloat(row.level_digging_speed, levelOf(digger, GameIds.Ico_Digging_Speed));
    }

    /// <summary>Fuel per frame of engine use, and the fly and drive speed caps.</summary>
    public void recountEngineConsumptionAfterUpdate()
    {
        var (digger, row) = activeDigger();
        if (digger == null || row == null) return;
        var capacity = (float)GameData.getInt(row.level_fuel, levelOf(digger, GameIds.Ico_Fuel_Max));
        var perFrame = capacity / getEngineConsumptionPerMinuteFor(digger, -1) / 3600f * 3f;
        flyEngineConsumption = driveEngineConsumption = perFrame;
        savedMaxFlySpeed = GameData.getFloat(row.level_engine_fly_speed, levelOf(digger, GameIds.Ico_Engine_Fly_Speed));
        savedMaxDriveSpeed = GameData.getFloat(row.level_engine_drive_speed, levelOf(digger, GameIds.Ico_Engine_Drive_Speed));
    }

    // ------------------------------------------------------------------ burning fuel

    /// <summary>Burns the fuel of one dug field (nothing while a tutorial is open).</summary>
    public void updateDrillConsumptionFuel()
    {
        if (fastDrillConsumptionFuel < 0.00001f) recountDrillConsumptionAfterUpdate();
        if (FrameworkContext.current.tutorial.isTutorialOpen()) return;
        GUtils.changeValueForFuel(-fastDrillConsumptionFuel);
    }

    /// <summary>Burns the engine fuel of the frame just run while flying (the frame's game time from the engine).</summary>
    public void updateEngineConsumptionFuelByFlying() => updateEngineConsumptionFuelByFlying(frameGameTime());

    /// <summary>Burns the engine fuel of <paramref name="gameDeltaSeconds"/> of flying.</summary>
    public void updateEngineConsumptionFuelByFlying(float gameDeltaSeconds)
    {
        if (flyEngineConsumption < 0) recountEngineConsumptionAfterUpdate();
        burnEngine(flyEngineConsumption, gameDeltaSeconds);
    }

    public void updateEngineConsumptionFuelByDriving() => updateEngineConsumptionFuelByDriving(frameGameTime());

    public void updateEngineConsumptionFuelByDriving(float gameDeltaSeconds)
    {
        if (driveEngineConsumption < 0) recountEngineConsumptionAfterUpdate();
        burnEngine(driveEngineConsumption, gameDeltaSeconds);
    }

    /// <summary>An idle engine burns nothing.</summary>
    public void updateEngineConsumptionFuelByIdle() { }

    private static void burnEngine(float perFrame, float gameDeltaSeconds)
    {
        if (perFrame <= 0 || gameDeltaSeconds <= 0) return;
        if (TAVUtils.getTimeScale() < 1f || FrameworkContext.current.tutorial.isTutorialOpen()) return;
        GUtils.changeValueForFuel(-perFrame * gameDeltaSeconds * ENGINE_BURN_FRAMES_PER_SECOND);
    }

    private static float frameGameTime() => EngineRuntime.Current?.Time.DeltaTime ?? 0f;
}
