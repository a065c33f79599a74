namespace Deepcrust.Game.Tests.Play.Repair;

/// <summary>
/// The rewarded adverts of play as a test plays them out: ready or not, the day's respawn caps open or
/// reached, and each advert waiting until the test says whether it was watched to the end.
/// </summary>
public sealed class ScriptedAdverts : IPlayAdverts
{
    public bool ready = true, respawnCapOpen = true, diamondsCapOpen = true;
    public readonly List<string> played = new();
    public int diamondRespawnsCounted, deathAdverts;
    private Action<bool>? waiting;

    public bool isPlaying => waiting != null;

    public bool isRewardAdsAvailable() => ready;

    public void showDeadGameAds(Action after)
    {
        deathAdverts++;
        after();
    }

    public void onPlayStuckTeleport(Action<bool> end) => play("stuck teleport", end);
    public void onPlayChangeDigger(Action<bool> end) => play("change digger", end);
    public void onPlayRespawnUser(Action<bool> end) => play("respawn", end);
    public void onPlayGetBackItems(Action<bool> end) => play("grave", end);

    public void onPlayDoubleUpSellCoins(Action<bool> end) => play("double sale", end);
    public void onPlayDoubleDailyReward(Action<bool> end) => play("double calendar reward", end);

    public bool areAdvertsOn() => true;
    public bool isInterstitialAdsAvailable() => false;
    public void requestAdverts() { }
    public void showGameAds(int placementID, Action after) => after();

    public bool canOfferRespawnAdvert() => ready && respawnCapOpen;
    public bool canOfferRespawnForDiamonds() => diamondsCapOpen;
    public void countRespawnForDiamonds() => diamondRespawnsCounted++;

    /// <summary>The advert that plays ends, watched to the end or not.</summary>
    public void watch(bool toTheEnd)
    {
        Assert.NotNull(waiting);
        var end = waiting!;
        waiting = null;
        end(toTheEnd);
    }

    private void play(string what, Action<bool> end)
    {
        Assert.Null(waiting);
        played.Add(what);
        waiting = end;
    }
}
