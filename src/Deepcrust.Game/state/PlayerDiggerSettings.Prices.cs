namespace Deepcrust.Game.State;

/// <summary>The coin prices of a digger's upgrade steps.</summary>
public partial class PlayerDiggerSettings
{
    /// <summary>The price of a step that cannot be bought.</summary>
    public const long NO_PRICE = 10_000_000;

    public const int PRICE_STEPS = 10;

    /// <summary>
    /// Coin price of buying level <paramref name="lvlToGet"/> + 1 of the upgrade (a negative level
    /// means the current one): the base price of the step, times the digger's price factor and its
    /// star factor ("diggerStartXFactor", percent), cut in 32-bit floats, then rounded down to a
    /// round figure by its size. A step without a price costs 10,000,000.
    /// </summary>
    public long getCostForUpdate(int upgradeTypeID, int lvlToGet)
    {
        if (!GameData.UpgradeCostBase.TryGetValue(upgradeTypeID, out var bases) || bases.Length != PRICE_STEPS) return NO_PRICE;
        var level = lvlToGet < 0 ? getLevelFor(upgradeTypeID) : lvlToGet;
        if (level is < 0 or >= PRICE_STEPS) return NO_PRICE;
        var row = getData();
        var factor = row?.getCounterForPrice(upgradeTypeID) ?? 1f;
        var price = (long)(factor * (float)bases[level]);
        price = GUtils.getRecountedValueDependsOnStars(row?.digger_stars_number ?? 0, price);
        return roundDown(price);
    }

    private static long roundDown(long price)
    {
        long unit = price switch
        {
            < 10_000 => 100,
            < 100_000 => 1_000,
            < 1_000_000 => 10_000,
            < 10_000_000 => 100_000,
            < 100_000_000 => 1_000_000,
            _ => 1,
        };
        return price / unit * unit;
    }

    /// <summary>What the digger's current level of the upgrade cost: the steps 0 .. level − 1.</summary>
    public long getCostForCurrentUpgradesTogether(int gID)
    {
        long sum = 0;
        var level = getLevelFor(gID);
        for (var n = 0; n < level; n++) sum += getCostForUpdate(gID, n);
        return sum;
    }

    /// <summary>What every bought step cost, the price upgrades 17 and 18 left out: the refund of a digger reset.</summary>
    public long getFullUpgradeDiggerCost()
    {
        long sum = 0;
        foreach (var type in RESETTABLE_UPGRADES) sum += getCostForCurrentUpgradesTogether(type);
        return sum;
    }
}
