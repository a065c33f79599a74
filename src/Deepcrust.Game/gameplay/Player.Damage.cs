using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

// Every way the digger loses hull: a start damage (rolled from the settings' range, or given), the
// armour of its kind, the matching shield, then the hull. When the hull runs out the kind of death is
// recorded; the death itself begins at the next frame's check. Also the hull regeneration, the
// periodic warnings and the parachute, which the heads-up display and the sensors call.
public partial class Player
{
    /// <summary>A range missing from the settings rolls between these.</summary>
    public const int DEFAULT_DAMAGE_MIN = 50, DEFAULT_DAMAGE_MAX = 500;

    /// <summary>A falling stone's loss: more than any hull.</summary>
    public const float STONE_DAMAGE = PlayerController.KILL_AMOUNT;

    /// <summary>Rows of a fall that cost nothing extra; the landing factor grows with the rows beyond.</summary>
    public const int FREE_FALL_ROWS = 8;

    /// <summary>The parachute opens only in a fall faster than this (units a second, downwards).</summary>
    public const float PARACHUTE_MIN_FALL_SPEED = -7f;

    /// <summary>An empty tank wears the hull by this share of its maximum, at least <see cref="EMPTY_TANK_MIN_LOSS"/>, every warning tick.</summary>
    public const float EMPTY_TANK_LOSS_SHARE = 0.1f;
    public const float EMPTY_TANK_MIN_LOSS = 2f;

    public static readonly Color WHITE = new(1f, 1f, 1f, 1f);

    private static PlayerController player => PlayerController.get();

    private bool insideBase => isInBase();

    // ------------------------------------------------------------------ hazards

    public void hitToWater() => _hitToSpecial("damageFromWaterMinMax", GameIds.ActionArmorWater, PlayerTriggerTypes.DeathWater);

    public void hitToLawa()
    {
        if (mayBeHurt()) FactorySound.factory()?.playLawaHit();
        _hitToSpecial("damageFromLawaMinMax", GameIds.ActionArmorLawa, PlayerTriggerTypes.DeathLawa);
    }

    public void hitToGas()
    {
        if (mayBeHurt()) FactorySound.factory()?.playGasHit();
        _hitToSpecial("damageFromGasMinMax", GameIds.ActionArmorGas, PlayerTriggerTypes.DeathGas);
    }

    public void hitToExplosion() => _hitToSpecial("damageFromExplosionMinMax", GameIds.ActionArmorExplosion, PlayerTriggerTypes.DeathExplosion);

    public void hitToElectricity()
    {
        if (mayBeHurt()) FactorySound.factory()?.playElectricityHit();
        _hitToSpecial("damageFromElectricityMinMax", GameIds.ActionArmorHit, PlayerTriggerTypes.DeathElectricity);
    }

    public void hitToSpikes()
    {
        if (mayBeHurt()) FactorySound.factory()?.playSpikesHit();
        _hitToSpecial("damageFromSpikesMinMax", GameIds.ActionArmorHit, PlayerTriggerTypes.DeathExplosion);
    }

    private bool mayBeHurt() => !isImmortalNow && !isDead && !insideBase;

    /// <summary>The common path of the rolled kinds: roll, armour of the kind, shield, hull.</summary>
    public void _hitToSpecial(string names, GameIds absorbType, string deathType)
    {
        if (!mayBeHurt()) return;
        var damage = rollDamage(names);
        damage = (GameIds)absorbType switch
        {
            GameIds.ActionArmorGas => player.getGasArmorDamage(damage),
            GameIds.ActionArmorLawa => player.getLawaArmorDamage(damage),
            GameIds.ActionArmorWater => player.getWaterArmorDamage(damage),
            GameIds.ActionArmorExplosion => player.getExplosionArmorDamage(damage),
            _ => damage,
        };
        var rest = absorbeDamageWithShield((int)absorbType, damage);
        if (player.playerLostLifes(rest)) destroyPlayerType = deathType;
    }

    /// <summary>A uniform draw over the settings' range of that name (both ends included); 50..500 when it is missing.</summary>
    public static float rollDamage(string names)
    {
        var range = StateContext.current.settings.data?.getIArray(names);
        int min = DEFAULT_DAMAGE_MIN, max = DEFAULT_DAMAGE_MAX;
        if (range is { Length: >= 2 })
        {
            min = range[0];
            max = range[1];
        }
        if (max < min) (min, max) = (max, min);
        return TAVUtils.randomSource.Range((float)min, (float)max);
    }

    public void hitToStone(Node? stoneObj)
    {
        if (isImmortalNow || isDead) return;
        if (player.playerLostLifes(STONE_DAMAGE)) destroyPlayerType = PlayerTriggerTypes.DeathStone;
    }

    // ------------------------------------------------------------------ the boss

    private IBossArena bossArena => GameplayContext.of(Runtime).bossArena;

    private bool mayBossHurt() => mayBeHurt() && !bossArena.isBossDead();

    public void hitToBoss(Node? bossObj)
    {
        if (!mayBossHurt()) return;
        bossHit(bossArena.bossAttack2Damage(), PlayerTriggerTypes.DeathExplosion);
    }

    public void hitToBossAttackPlace(Node? obj)
    {
        if (!mayBossHurt()) return;
        bossHit(bossArena.bossAttack1Damage(), PlayerTriggerTypes.DeathExplosion);
    }

    public void hitToBossField(Node? bossObj)
    {
        if (!mayBossHurt()) return;
        bossArena.destroyBossStone(bossObj);
        if (!bossHit(bossArena.bossAttack3Damage(), PlayerTriggerTypes.Death)) body?.AddImpulse(new Vector2(0f, -9f));
    }

    /// <summary>A boss hit through the hit armour and the hit shield; true when it emptied the hull.</summary>
    private bool bossHit(float damage, string deathType)
    {
        var rest = absorbeDamageWithShield((int)GameIds.ActionArmorHit, player.getFallArmorDamage(damage));
        if (!player.playerLostLifes(rest)) return false;
        destroyPlayerType = deathType;
        return true;
    }

    // ------------------------------------------------------------------ landings

    /// <summary>
    /// A hard landing: the sensor's damage, scaled by how many rows the fall went beyond 8, through the
    /// hit armour and the hit shield. A fall that was not tracked counts as no fall.
    /// </summary>
    public void hitToGround(float damage)
    {
        var fallRow = playerMove?.getFallFieldY() ?? DiggerMove.NO_FALL;
        var rows = fallRow == DiggerMove.NO_FALL ? 0 : Math.Abs(getPlayerFieldY() - fallRow);
        var h = rows - FREE_FALL_ROWS;
        var factor = landingFactor(h);
        var animations = playerMove?.getDiggerAnimations();
        animations?.updateSpeed(0, 0, 0, 0);
        animations?.updateBools(false, false);
        FactorySound.factory()?.playFallHit();
        if (!mayBeHurt()) return;
        var rest = absorbeDamageWithShield((int)GameIds.ActionArmorHit, player.getFallArmorDamage(damage * 0.5f * factor));
        if (player.playerLostLifes((int)rest)) destroyPlayerType = PlayerTriggerTypes.DeathFallHit;
    }

    /// <summary>The landing factor of rows fallen beyond the free ones.</summary>
    public static float landingFactor(int h) => h switch
    {
        < 5 => 1.4f,
        <= 6 => 2f,
        <= 11 => 4f,
        _ => 11f,
    };

    // ------------------------------------------------------------------ shields

    /// <summary>The damage left after the shield of that kind takes what it can; the console tells what it absorbed.</summary>
    public float absorbeDamageWithShield(int shieldType, float damageIn)
    {
        var a = player.getAura(shieldType);
        if (a <= 0)
        {
            if (damageIn < (player.world()?.activeLife ?? 0f)) runHitAnim();
            return damageIn;
        }
        FactorySound.factory()?.playAbsorbShield();
        var absorbed = damageIn >= a ? a : (int)damageIn;
        StateContext.current.console.text(TAVLoc.Get("console_absorbed_damage") + " " + absorbed.ToString(CultureInfo.InvariantCulture), WHITE);
        if (damageIn >= a)
        {
            player.setAura(shieldType, 0);
            return damageIn - a;
        }
        var left = (int)(a - damageIn);
        player.setAura(shieldType, left < 1 ? 0 : left);
        return 0f;
    }

    /// <summary>The hit effect and the model's "hit", not while digging.</summary>
    public void runHitAnim()
    {
        if (DiggerMove.isDigging) return;
        emitEffect("DiggerHitGround");
        playerMove?.playInAnimator(PlayerTriggerTypes.Hit);
    }

    public void runShieldAnim() { }

    // ------------------------------------------------------------------ the display's ticks

    /// <summary>One regeneration tick (every 10 s of game time): the life icon flies to the display and the hull grows when it lands.</summary>
    public bool regenerateUserLifeIfCan()
    {
        var world = player.world();
        if (world == null || FrameworkContext.current.tutorial.isTutorialOpen() || world.activeFuel <= 0) return false;
        var max = player.getMaxLife();
        if ((int)world.activeLife >= (int)max) return false;
        var amount = player.getRegenerationLife();
        if (amount < 0.1f) return false;
        // The hull is credited at once; the icon and the popup only show it.
        world.activeLife = Math.Min(world.activeLife + amount, max);
        InGameAnimControllerScript.playEffect(GlobalSprites.factory()?.lifeIcon, Vector3.Zero, InGameDisplayHost.flightTarget(EconomyNames.TARGET_LIFE),
            () => StateContext.current.display.refreshFuelAndLife());
        FactorySound.factory()?.playShopRepair();
        ConsoleUtils.onPlayRegeneration((int)amount);
        return true;
    }

    /// <summary>One warning tick (every 5 s of game time): overload, then an empty tank, which also wears the hull.</summary>
    public void playSpecialConsoleStuff()
    {
        if (FrameworkContext.current.tutorial.isTutorialOpen()) return;
        var world = player.world();
        if (world == null) return;
        var sounds = FactorySound.factory();
        if (player.getCurrentMineralCapacity() > player.getMaxMineralCapacity())
        {
            sounds?.playLowFuel();
            StateContext.current.console.icon(EconomyNames.ICON_BACKPACK, TAVLoc.Get("console_too_much_minerals_slow_move"), RED);
            return;
        }
        if (player.getCurrentActionCapacity() > player.getMaxActionsCapacity())
        {
            sounds?.playLowFuel();
            StateContext.current.console.icon(EconomyNames.ICON_ITEMS, TAVLoc.Get("console_too_much_actions_slow_move"), RED);
            return;
        }
        if (world.activeFuel <= 0 && !insideBase && !TAVConst.isTestVersion)
        {
            sounds?.playLowFuel();
            StateContext.current.console.icon(EconomyNames.ICON_FUEL, TAVLoc.Get("console_no_fuel"), RED);
            if (player.playerLostLifes(Math.Max(player.getMaxLife() * EMPTY_TANK_LOSS_SHARE, EMPTY_TANK_MIN_LOSS)))
                destroyPlayerType = PlayerTriggerTypes.Death;
        }
    }

    /// <summary>The parachute opens in a fast fall when a field comes near: the fall is braked to 1 unit a second.</summary>
    public void useParachute()
    {
        if (isDead || getPlayerVelY() > PARACHUTE_MIN_FALL_SPEED) return;
        StateContext.current.console.actionText((int)GameIds.ActionParachute, "-1", -1);
        player.setAura((int)GameIds.ActionParachute, 0);
        if (body is { } b) b.Velocity = new Vector2(0f, -1f);
        playParachuteAnimation();
    }
}
