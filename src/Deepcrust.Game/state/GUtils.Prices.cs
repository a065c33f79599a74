using System.Globalization;

namespace Deepcrust.Game.State;

// Prices and values of the economy, computed in 32-bit floats and cut towards zero in the order the
// tables were tuned with. Paying goes through changeValueFor.
public static partial class GUtils
{
    /// <summary>Every this many finds of a mineral in a world lower its price by one step.</summary>
    public const int DEFAULT_FINDS_PER_STEP = 250;

    /// <summary>Percentage points one step takes off, and the lowest price in percent of the full one.</summary>
    public const float DEFAULT_LOSS_PER_STEP = 3f;
    public const int MIN_MINERAL_PERCENT = 10;

    /// <summary>
    /// The mineral's price now in the world: 3 percentage points less for every 250 of it found there
    /// so far, down to 10 percent of the full price. Treasures and anything outside 0..30 give a zero record.
    /// </summary>
    public static MineralValueAppreciation getMineralValueFor(int idMineral, int activeWorld)
    {
        if (idMineral is < 0 or > 30) return MineralValueAppreciation.createZero();
        var found = Math.Max(0, GC.game?.getMineralFor(idMineral, activeWorld) ?? 0);
        var start = Math.Max(0, GameData.getMineralCostFor(activeWorld, idMineral));
        var settings = StateContext.current.settings.data;
        var perStep = settings?.getInt("mineralNeedToFindToLostValue", DEFAULT_FINDS_PER_STEP) ?? DEFAULT_FINDS_PER_STEP;
        var lossPerStep = settings?.getFloat("mineralOneTimeLostValueInPercent", DEFAULT_LOSS_PER_STEP) ?? DEFAULT_LOSS_PER_STEP;
        var steps = perStep == 0 ? 0 : found / perStep;
        var loss = lossPerStep * steps;
        var percent = Math.Max(MIN_MINERAL_PERCENT, 100 - (long)loss);
        var current = (long)(percent / 100f * start);
        return MineralValueAppreciation.create((ulong)start, (ulong)Math.Max(0, current));
    }

    /// <summary>Kept for a later price adjustment of upgrades: the price unchanged.</summary>
    public static long getRecountedUpdatePrice(long itemPrice) => itemPrice;

    /// <summary>Kept for a later price adjustment of minerals: the price unchanged.</summary>
    public static long getRecountedMineralPrice(long mineralPrice) => mineralPrice;

    /// <summary>The cost times the star factor of the digger's stars ("diggerStartXFactor", percent, 100 by default).</summary>
    public static long getRecountedValueDependsOnStars(int starCount, long cost)
    {
        var factor = StateContext.current.settings.data?.getIArrayValue("diggerStartXFactor", starCount, 100) ?? 100;
        return (long)(factor * 0.01f * (float)cost);
    }

    /// <summary>
    /// Coins for refuelling the missing amount in a base. The steps are kept as the economy was tuned:
    /// the price jumps down at 50 missing (179 for 49.9, 60 for 50) and up at 100 (354 for 99, 1200 for 100).
    /// </summary>
    public static long recountFuelPrice(float needFuel)
    {
        if (needFuel < 10f) return (long)(2f * needFuel);
        if (needFuel < 50f) return (long)((needFuel - 10f) * 4f) + 20;
        if (needFuel < 100f) return (long)((needFuel - 50f) * 6f) + 60;
        return (long)(12f * needFuel);
    }

    /// <summary>Coins for repairing the missing hull in a base: the refuel formula.</summary>
    public static long recountLifePrice(float needFuel) => recountFuelPrice(needFuel);

    /// <summary>Coins of the coin pack 0, 1 or 2 at the player's level (pack 0 gives twice its amount); 0 without the application object.</summary>
    public static long getMoneyForMoneyUI(int moneyID)
    {
        if (GC.get == null) return 0;
        var settings = StateContext.current.settings.data;
        var growth = settings?.getFArrayValue("moneyPacksLevelMultiplying", moneyID, 0f) ?? 0f;
        long coins = settings?.getIArrayValue("moneyPacks", moneyID, 0) ?? 0;
        var level = GC.game?.getUserLevel() ?? 0;
        for (var n = 0; n < Math.Min(level, 12); n++) coins += (long)(growth * (float)coins);
        coins = coins < 10000 ? (long)(coins * 0.01f) * 100 : (long)(coins * 0.001f) * 1000;
        return moneyID == 0 ? coins * 2 : coins;
    }

    /// <summary>The short text of an amount: the number up to 99999, then K, M, B and T by thousands.</summary>
    public static string formatMoney(long value)
    {
        if (value <= 99_999) return value.ToString(CultureInfo.InvariantCulture);
        if (value <= 9_999_999) return (value / 1_000).ToString(CultureInfo.InvariantCulture) + "K";
        if (value <= 9_999_999_999) return (value / 1_000_000).ToString(CultureInfo.InvariantCulture) + "M";
        if (value <= 9_999_999_999_999) return (value / 1_000_000_000).ToString(CultureInfo.InvariantCulture) + "B";
        return (value / 1_000_000_000_000).ToString(CultureInfo.InvariantCulture) + "T";
    }

    /// <summary>The shorter text: the number up to 9999, K up to 999999, then millions with one decimal place.</summary>
    public static string formatMoneyShort(long value)
    {
        if (value <= 9_999) return value.ToString(CultureInfo.InvariantCulture);
        if (value <= 999_999) return (value / 1_000).ToString(CultureInfo.InvariantCulture) + "K";
        return (value * 0.000001).ToString("0.0", CultureInfo.InvariantCulture) + "M";
    }
}
