using System.Globalization;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

// Fuel and hull (the world record's activeFuel and activeLife) with their clamps, the armour
// reduction of damage, and the paid refill and repair inside a base.
public sealed partial class PlayerController
{
    /// <summary>A loss of exactly this much is a kill; the console shows the hull that was left.</summary>
    public const float KILL_AMOUNT = 999999f;

    /// <summary>Flat amounts of the fuel can and the repair kit by item level 0..5.</summary>
    public static readonly IReadOnlyList<float> SMALL_ITEM_AMOUNTS = new[] { 5f, 10f, 18f, 25f, 37f, 50f };

    /// <summary>Percent of the maximum the huge fuel can and the huge repair kit give by item level 1..5 (20 at any other level).</summary>
    public static readonly IReadOnlyList<float> HUGE_ITEM_PERCENTS = new[] { 30f, 50f, 60f, 70f, 80f };
    public const float HUGE_ITEM_DEFAULT_PERCENT = 20f;

    public static readonly Color RED = new(1f, 0f, 0f, 1f);

    /// <summary>The amount an item or reward adds: the given one, or (for -1) the item's own at its level.</summary>
    private float itemAmount(int itemType, float howMuchToAdd, float maximum)
    {
        if (howMuchToAdd != -1f) return howMuchToAdd;
        var level = getActionLevelFor(itemType);
        switch ((GameIds)itemType)
        {
            case GameIds.ActionFuel:
            case GameIds.ActionRepairTools:
                return level is >= 0 and < 6 ? SMALL_ITEM_AMOUNTS[level] : 0f;
            case GameIds.ActionHugeFuel:
            case GameIds.ActionHugeRepairTools:
                var percent = level is >= 1 and <= 5 ? HUGE_ITEM_PERCENTS[level - 1] : HUGE_ITEM_DEFAULT_PERCENT;
                return maximum * percent / 100f;
            default:
                return 0f;
        }
    }

    /// <summary>Adds fuel up to the tank size; -1 takes the item's amount. Answers the amount, truncated.</summary>
    public int refilFuelBy(int itemType, float howMuchToAdd)
    {
        var w = world();
        if (w == null) return 0;
        var max = getMaxFuel();
        var amount = itemAmount(itemType, howMuchToAdd, max);
        w.activeFuel = Math.Min(w.activeFuel + amount, max);
        return (int)amount;
    }

    /// <summary>Adds hull up to its maximum; -1 takes the item's amount. Answers the amount, truncated.</summary>
    public int repairLifeBy(int itemType, float howMuchToAdd)
    {
        var w = world();
        if (w == null) return 0;
        var max = getMaxLife();
        var amount = itemAmount(itemType, howMuchToAdd, max);
        w.activeLife = Math.Min(w.activeLife + amount, max);
        return (int)amount;
    }

    /// <summary>Refuels to full in a base for coins; false when full already or the coins do not suffice (the player is told).</summary>
    public bool refilFuelToMaxFromBase() =>
        payForBaseRefill(isFuel: true);

    /// <summary>Repairs to full in a base for coins; false when whole already or the coins do not suffice (the player is told).</summary>
    public bool repailLifeFromBase() =>
        payForBaseRefill(isFuel: false);

    private bool payForBaseRefill(bool isFuel)
    {
        var w = world();
        var config = game();
        if (w == null || config == null) return false;
        var max = isFuel ? getMaxFuel() : getMaxLife();
        var current = isFuel ? w.activeFuel : w.activeLife;
        if ((int)current >= (int)max) return false;
        var price = isFuel ? GUtils.recountFuelPrice(max - current) : GUtils.recountLifePrice(max - current);
        if (config.money < price)
        {
            StateContext.current.console.text(TAVLoc.Get("console_repairing_no_money"), RED);
            return false;
        }
        StateContext.current.sounds.play(isFuel ? EconomyNames.SOUND_REFILL : EconomyNames.SOUND_REPAIR);
        // Filled before paying, so the save the payment starts holds both.
        if (isFuel) w.activeFuel = max;
        else w.activeLife = max;
        GUtils.changeValueFor(GameIds.Ico_Coins, -price, isFuel ? EventSpendOn.Spend_Fuel : EventSpendOn.Spend_Life);
        StateContext.current.display.flyIcons(isFuel ? EconomyNames.ICON_FUEL : EconomyNames.ICON_LIFE, 1,
            isFuel ? EconomyNames.TARGET_FUEL : EconomyNames.TARGET_LIFE);
        StateContext.current.display.refreshFuelAndLife();
        return true;
    }

    /// <summary>Fuel as a share of the tank, for the bar.</summary>
    public float getCurrentFuelValue() => (world()?.activeFuel ?? 0f) / getMaxFuel();

    /// <summary>Hull as a share of the maximum, for the bar.</summary>
    public float getCurrentLifeValue() => (world()?.activeLife ?? 0f) / getMaxLife();

    /// <summary>Hull and fuel full; with <paramref name="withMinus"/> the auras, the backpack and the bag are emptied too.</summary>
    public void restartLifeAndFuelAfterDeath(bool withMinus)
    {
        var w = world();
        if (w == null) return;
        w.activeLife = getMaxLife();
        w.activeFuel = getMaxFuel();
        if (!withMinus) return;
        clearAllAura();
        clearAllMineralsFromBackpack();
        clearAllActions();
    }

    /// <summary>
    /// Takes hull: a loss below 1, any loss while the tutorial waits for the first dig down and any
    /// loss at the surface are ignored. The console shows the loss (the hull left for a kill, at most
    /// the maximum); the hull loses the whole loss. True when the hull reached 0.
    /// </summary>
    public bool playerLostLifes(float lostLifes)
    {
        if (!(lostLifes >= 1f) || StateContext.current.tutorial.waitForDiggingDown()) return false;
        if (StateContext.current.digger.diggerExists() && StateContext.current.digger.diggerPosition().y > DefaultValues.IMMORTAL_Y_POS) return false;
        var w = world();
        if (w == null) return false;
        StateContext.current.sounds.play(EconomyNames.SOUND_DIGGER_HIT);
        var max = getMaxLife();
        if (w.activeLife > max) w.activeLife = max;
        var loss = (float)Math.Truncate(lostLifes);
        var shown = lostLifes == KILL_AMOUNT ? (int)w.activeLife : lostLifes > max ? (int)max : (int)loss;
        StateContext.current.console.icon(EconomyNames.ICON_LIFE, "-" + shown.ToString(CultureInfo.InvariantCulture), RED);
        w.activeLife -= loss;
        if (w.activeLife > 0) return false;
        w.activeLife = 0;
        return true;
    }

    /// <summary>
    /// Damage after the world's digger's armour of that kind (a percentage): hit armour by the hit
    /// armour upgrade, gas, ice, water, lava and explosion armour by the general armour upgrade. Any
    /// other kind is not reduced.
    /// </summary>
    public float getRecountedAfterArmorDamage(float startDamage, int armorType)
    {
        var w = world();
        if (w == null) return startDamage;
        var row = GameData.getDiggerFor(w.diggerSettingsId);
        var digger = game()?.getDigger(w.diggerSettingsId);
        var armor = digger?.getLevelFor((int)GameIds.Ico_Armor) ?? 0;
        var (array, level) = (GameIds)armorType switch
        {
            GameIds.Ico_Armor_Gas => (row?.level_armor_gas, armor),
            GameIds.Ico_Armor_Ice => (row?.level_armor_ice, armor),
            GameIds.Ico_Armor_Water => (row?.level_armor_water, armor),
            GameIds.Ico_Armor_Lawa => (row?.level_armor_lawa, armor),
            GameIds.Ico_Armor_Explosion => (row?.level_armor_explosions, armor),
            GameIds.Ico_Armor_Hit => (row?.level_armor_hit, digger?.getLevelFor((int)GameIds.Ico_Armor_Hit) ?? 0),
            _ => ((int[]?)null, -2),
        };
        if (level == -2) return startDamage;
        var v = _getArmorValue(level, array);
        return startDamage - startDamage * v / 100f;
    }

    public float getFallArmorDamage(float startDamage) => getRecountedAfterArmorDamage(startDamage, (int)GameIds.Ico_Armor_Hit);
    public float getExplosionArmorDamage(float startDamage) => getRecountedAfterArmorDamage(startDamage, (int)GameIds.Ico_Armor_Explosion);
    public float getGasArmorDamage(float startDamage) => getRecountedAfterArmorDamage(startDamage, (int)GameIds.Ico_Armor_Gas);
    public float getLawaArmorDamage(float startDamage) => getRecountedAfterArmorDamage(startDamage, (int)GameIds.Ico_Armor_Lawa);
    public float getWaterArmorDamage(float startDamage) => getRecountedAfterArmorDamage(startDamage, (int)GameIds.Ico_Armor_Water);

    /// <summary>The armour percentage at a level: the first for a negative level, the last past the array.</summary>
    public static int _getArmorValue(int globalLVL, int[]? array) => GameData.getIntWithMaxAsDefault(array, globalLVL);
}
