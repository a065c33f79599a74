namespace Deepcrust.Game.State;

// Purchases that pay and give in one save: the price is taken and what it buys is given before the one
// save, and a shortfall takes nothing and offers the currency that is short.
public static partial class GUtils
{
    /// <summary>
    /// Pays <paramref name="cost"/> coins and runs <paramref name="give"/> in one save; true when paid now.
    /// Short of coins, nothing is taken and the exchange offers the rest for diamonds: when it is paid,
    /// it gives in that purchase's own one save.
    /// </summary>
    public static bool buyForMoney(long cost, string? spendOn, Action give)
    {
        if (isAwailableForPlayerMoney(cost))
        {
            changeValuesFor(new[] { (GameIds.Ico_Coins, -cost, spendOn) }, give);
            return true;
        }
        StateContext.current.sounds.play(EconomyNames.SOUND_CLICK);
        StateContext.current.currencyExchange.open(cost, paid =>
        {
            if (paid) give();
        });
        return false;
    }

    /// <summary>
    /// Pays <paramref name="cost"/> diamonds and runs <paramref name="give"/> in one save; true when paid
    /// now. Short of diamonds, nothing is taken and the currency window opens on its diamonds tab, as for
    /// any purchase short of them; nothing is given whatever happens there.
    /// </summary>
    public static bool buyForDiamonds(long cost, string? spendOn, Action give)
    {
        if (isAwailableForPlayerDiamonds(cost))
        {
            changeValuesFor(new[] { (GameIds.Ico_Diamonds, -cost, spendOn) }, give);
            return true;
        }
        return tryToBuyForDiamonds(cost, spendOn, null);
    }
}
