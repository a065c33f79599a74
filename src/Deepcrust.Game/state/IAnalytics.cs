using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>The analytics events the rules and the play send; the services decide where they go and whether they may be sent.</summary>
public interface IAnalytics : IAnalyticsEvents
{
    // Currencies: no event without a place name.
    void logSpendMoneyEvent(long amount, string? place);
    void logSpendDiamondEvent(long amount, string? place);
    void logSpendWoodsEvent(long amount, string? place);
    void logEarnMoneyEvent(long amount, string? place);
    void logEarnDiamondEvent(long amount, string? place);
    void logEarnWoodsEvent(long amount, string? place);

    /// <summary>The start of a new world.</summary>
    void logStartLevelEvent(int worldPart, int worldID);
}
