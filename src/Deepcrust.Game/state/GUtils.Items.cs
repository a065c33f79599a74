using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

// The carried items: whether one can be used now, and what each does at its upgrade level. The item
// buttons of the heads-up display ask and use them here; the digger, the scene root and the arena are
// reached through the run's digger entity, the bag and auras through the player-state service, the
// cells through the cell gate.
public static partial class GUtils
{
    /// <summary>Game time of the digger's immunity after a bomb, in milliseconds.</summary>
    public const int BOMB_IMMORTALITY_MS = 100;

    /// <summary>Golden digs by golden-drill level 0..5 (level 5 and above: the last).</summary>
    public static readonly int[] GOLDEN_DRILL_CHARGES = { 2, 4, 6, 8, 10, 14 };

    /// <summary>Damage a shield absorbs by shield level 0..5 (level 5 and above: the last).</summary>
    public static readonly int[] SHIELD_POINTS = { 5, 15, 30, 50, 70, 120 };

    private static IPlayerState? player => StateContext.current.player;

    private static int normalizeItem(int id) => id < 200 ? id + 200 : id;

    private static bool isBombItem(int id) =>
        id is (int)GameIds.ActionDynamite or (int)GameIds.ActionBomb or (int)GameIds.ActionMegaBomb;

    private static bool isShieldItem(int id) => id is >= (int)GameIds.ActionArmorGas and <= (int)GameIds.ActionArmorHit;

    /// <summary>Whether the item can be used now (the item buttons ask before showing it usable).</summary>
    public static bool checkIfWeCanExecuteActionWithId(int id)
    {
        id = normalizeItem(id);
        var p = player;
        if (p == null || p.getActionNumberForId(id) <= 0 || !StateContext.current.digger.diggerExists() || StateContext.current.digger.isDiggerDead()) return false;
        var may = StateContext.current.digger.mayDoAction();
        if (isBombItem(id)) return may || StateContext.current.digger.isBossMode();
        switch ((GameIds)id)
        {
            case GameIds.ActionWoodenHoler:
                var (x, y) = StateContext.current.digger.diggerField();
                return may && StateContext.current.cellGate.getWorld(x, y) == MineralType.MineralEmpty;
            case GameIds.ActionTeleport:
            case GameIds.ActionGoldenDrill:
                return may;
            case GameIds.ActionStationTeleport:
                return may && (GC.game?.savedWorld?.checkIfWeCanBuildTeleport() ?? false);
            case GameIds.ActionParachute:
                return may && !p.isParachuteInUse();
        }
        if (isShieldItem(id)) return may;
        return true;
    }

    /// <summary>
    /// Uses one item (an id below 200 is taken as a bag index); true when it was used, and then
    /// <paramref name="successUsedDelegate"/> has been called. The repair kits and fuel cans need no
    /// free digger; the laser and the metal holder do nothing and are not taken.
    /// </summary>
    public static bool executeActionWithId(int id, Action? successUsedDelegate)
    {
        id = normalizeItem(id);
        var p = player;
        if (p == null || p.getActionNumberForId(id) <= 0) return false;
        StateContext.current.lastUsedAction = GameIds.ActionNone;
        if (!StateContext.current.digger.diggerExists() || StateContext.current.digger.isDiggerDead()) return false;
        var may = StateContext.current.digger.mayDoAction();
        var (fieldX, fieldY) = StateContext.current.digger.diggerField();
        var type = (GameIds)id;

        if (isBombItem(id))
        {
            if (!StateContext.current.digger.isBossMode())
            {
                if (!may) return false;
                StateContext.current.sounds.play(EconomyNames.SOUND_BOMB);
                DiggerMissionUtils.updateMissionForBombUsing();
                userActionBombImmortality();
                if (type == GameIds.ActionDynamite) useDynamite(fieldX, fieldY);
                else if (type == GameIds.ActionBomb) useBomb(fieldX, fieldY);
                else useMegaBomb(fieldX, fieldY);
            }
            // In the arena no cell is touched: the bomb is thrown at the boss when it is taken.
            StateContext.current.lastUsedAction = type;
        }
        else
        {
            switch (type)
            {
                case GameIds.ActionWoodenHoler:
                    if (!may || !useWoodenHolder(fieldX, fieldY)) return false;
                    StateContext.current.sounds.play(EconomyNames.SOUND_BUILD_BASE);
                    DiggerMissionUtils.updateMissionForHoldersBuilding();
                    for (var dx = -1; dx <= 1; dx++) StateContext.current.cellGate.updateActualStatus(fieldX + dx, fieldY + 1);
                    break;
                case GameIds.ActionTeleport:
                    if (!may) return false;
                    useTeleport(fieldX, fieldY, successUsedDelegate);
                    return true;
                case GameIds.ActionStationTeleport:
                    if (!may || !useStationTeleport(fieldX, fieldY)) return false;
                    StateContext.current.sounds.play(EconomyNames.SOUND_BUILD_TELEPORT);
                    break;
                case GameIds.ActionRepairTools:
                case GameIds.ActionHugeRepairTools:
                    p.useActionForId(id, p.repairLifeBy(id, -1));
                    StateContext.current.sounds.play(EconomyNames.SOUND_REPAIR);
                    successUsedDelegate?.Invoke();
                    return true;
                case GameIds.ActionFuel:
                case GameIds.ActionHugeFuel:
                    p.useActionForId(id, p.refilFuelBy(id, -1));
                    StateContext.current.sounds.play(EconomyNames.SOUND_REFILL);
                    successUsedDelegate?.Invoke();
                    return true;
                case GameIds.ActionGoldenDrill:
                    if (!may) return false;
                    useGoldenDrill();
                    break;
                case GameIds.ActionParachute:
                    if (!may || p.isParachuteInUse()) return false;
                    StateContext.current.sounds.play(EconomyNames.SOUND_SHIELD);
                    DiggerMissionUtils.updateMissionForParachuteUsing();
                    useParachute();
                    break;
                default:
                    if (!isShieldItem(id)) return true;
                    if (!may) return false;
                    StateContext.current.sounds.play(EconomyNames.SOUND_SHIELD);
                    useShield(id);
                    break;
            }
        }
        p.useActionForId(id, -1);
        successUsedDelegate?.Invoke();
        return true;
    }

    /// <summary>The digger cannot be hurt for 100 ms of game time after a bomb (the timer waits while the game is paused).</summary>
    public static void userActionBombImmortality()
    {
        StateContext.current.digger.setDiggerImmortal(true);
        TAVSyncThread.onPostStart(BOMB_IMMORTALITY_MS, () =>
        {
            if (StateContext.current.digger.diggerExists()) StateContext.current.digger.setDiggerImmortal(false);
        });
    }

    /// <summary>A wooden holder in the digger's empty cell; in any other cell a dialog says why not. True when built.</summary>
    public static bool useWoodenHolder(int fieldX, int fieldY)
    {
        if (StateContext.current.cellGate.getWorld(fieldX, fieldY) == MineralType.MineralEmpty)
            return StateContext.current.cellGate.updateWorld(MineralType.MineralWoodHolder, fieldX, fieldY);
        pausedDialog("dialog_cant_build_holder_place is not empty");
        return false;
    }

    /// <summary>A teleport station in the digger's empty cell, recorded in the world; a dialog says why when it cannot be built.</summary>
    public static bool useStationTeleport(int fieldX, int fieldY)
    {
        var world = GC.game?.savedWorld;
        if (world == null) return false;
        if (!world.checkIfWeCanBuildTeleport())
        {
            pausedDialog("dialog_cant_build_more_teleports");
            return false;
        }
        if (StateContext.current.cellGate.getWorld(fieldX, fieldY) != MineralType.MineralEmpty)
        {
            pausedDialog("dialog_cant_build_teleport_place_is_not_empty");
            return false;
        }
        if (!StateContext.current.cellGate.updateWorld(MineralType.MineralTeleport, fieldX, fieldY)) return false;
        DiggerMissionUtils.updateMissionForTeleportBuilding();
        world.buildTeleportIfCan(fieldX, -fieldY);
        return true;
    }

    private static void pausedDialog(string textKey)
    {
        FrameworkContext.current.gameScene.pauseGame();
        StateContext.current.dialog.showOKDialog(TAVLoc.Get(textKey), () => FrameworkContext.current.gameScene.resumeGame());
    }

    /// <summary>
    /// The teleport by its level: level 0 to a random spot just above the surface, level 1 to the
    /// nearest built base, level 2 and above through the teleport choice window (which moves the
    /// digger itself; the item is taken only when a teleport was made).
    /// </summary>
    public static void useTeleport(int fieldX, int fieldY, Action? successUsedDelegate)
    {
        var world = GC.game?.savedWorld;
        var p = player;
        if (world == null || p == null) return;
        world.checkIfWeCanBuildTeleport();
        const int teleport = (int)GameIds.ActionTeleport;
        var level = p.getActionLevelFor(teleport);
        if (level <= 0)
        {
            p.useActionForId(teleport, -1);
            successUsedDelegate?.Invoke();
            float x = TAVUtils.random(5, world.xSize), y = TAVUtils.random(1, 4);
            StateContext.current.digger.teleportPlayerToCoordinates(x, y, () =>
            {
                StateContext.current.digger.updateAfterTeleport();
                StateContext.current.console.actionText(teleport, "-1", -1);
            });
            FrameworkContext.current.gameScene.resumeGame();
            return;
        }
        if (level == 1)
        {
            var target = getNearestBaseOrTeleport(world, StateContext.current.digger.diggerPosition());
            StateContext.current.digger.teleportPlayerToCoordinates(target.x, target.y, null);
            p.useActionForId(teleport, -1);
            successUsedDelegate?.Invoke();
            FrameworkContext.current.gameScene.resumeGame();
            StateContext.current.console.actionText(teleport, "-1", -1);
            return;
        }
        FrameworkContext.current.gameScene.pauseGame();
        StateContext.current.teleportChoice.open(made =>
        {
            if (made)
            {
                p.useActionForId(teleport, -1);
                successUsedDelegate?.Invoke();
                StateContext.current.console.actionText(teleport, "-1", -1);
            }
            FrameworkContext.current.gameScene.resumeGame();
        });
    }

    /// <summary>
    /// The scene position of the built base nearest to a scene point (teleport stations do not count),
    /// half a unit right of the base; the first of equally near ones; (0.5, 0) when none is built.
    /// </summary>
    public static (float x, float y) getNearestBaseOrTeleport(SaveWorldV2 world, (float x, float y) from)
    {
        var best = (x: 0.5f, y: 0f);
        var bestDistance = double.MaxValue;
        foreach (var b in world.getBases())
        {
            if (b == null || !b.isBuild || b.isTeleport) continue;
            var at = b.getWorldPosition();
            double dx = at.X - from.x, dy = at.Y - from.y;
            var distance = Math.Sqrt(dx * dx + dy * dy);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = (at.X + 0.5f, at.Y);
        }
        return best;
    }

    /// <summary>Golden digs for the golden drill's slot by its level.</summary>
    public static void useGoldenDrill()
    {
        StateContext.current.sounds.play(EconomyNames.SOUND_SHIELD);
        var p = player;
        p?.addAura((int)GameIds.ActionGoldenDrill, byLevel(GOLDEN_DRILL_CHARGES, p.getActionLevelFor((int)GameIds.ActionGoldenDrill)));
    }

    /// <summary>Absorbable damage for the shield's slot by the shield's level.</summary>
    public static void useShield(int shieldID)
    {
        var p = player;
        p?.addAura(shieldID, byLevel(SHIELD_POINTS, p.getActionLevelFor(shieldID)));
    }

    public static void useParachute() => player?.setAura((int)GameIds.ActionParachute, 1);

    private static int byLevel(int[] values, int level) => values[Math.Clamp(level, 0, values.Length - 1)];
}
