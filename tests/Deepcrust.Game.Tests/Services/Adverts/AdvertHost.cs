using Deepcrust.Game.Tests.State.Economy;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Services.Adverts;

/// <summary>
/// A headless game whose advert manager runs over a network the test drives: the economy host's saved
/// game and recorded analytics, sounds and flights, the game scene marked as started and the manager
/// started (its first requests made 150 ms later), and a reward popup the test closes.
/// </summary>
internal sealed class AdvertHost : IDisposable
{
    public readonly EconomyHost economy = new(withDigger: false);
    public readonly ScriptedAdvertNetwork network = new();
    public readonly GameAds ads;
    public readonly RecordingRewardPopup popup = new();

    public AdvertHost(bool start = true)
    {
        ads = new GameAds(network);
        AdvertWiring.use(economy.Game.Context, ads);
        StateContext.current.rewardPopup = popup;
        TAVConst.isGameStarted = true;
        if (!start) return;
        ads.initAds();
        Run(0.2f);
    }

    public GameConfig Config => economy.Config;
    public ManualClock Clock => economy.Game.Clock;

    /// <summary>Frames of 1/60 s (real and game time) until the seconds have passed.</summary>
    public void Run(float seconds) => economy.Game.Host.RunFor(seconds, 1f / 60f);

    public void Step(int frames = 1) => economy.Step(frames);

    /// <summary>The wall clock moves on, as it does while the game runs.</summary>
    public void Advance(TimeSpan by) => Clock.Advance(by);

    public IEnumerable<string> events => economy.events.Select(e => e.name);

    public void Dispose() => economy.Dispose();
}

/// <summary>A reward popup that keeps what it showed and closes when the test says.</summary>
internal sealed class RecordingRewardPopup : IRewardPopup
{
    public readonly List<(IReadOnlyList<GlobalRewardItems> items, bool thankYou)> shown = new();
    private readonly List<Action> open = new();

    public void showRewards(IReadOnlyList<GlobalRewardItems> items, bool thankYou, Action closed)
    {
        shown.Add((items, thankYou));
        open.Add(closed);
    }

    public void closeAll()
    {
        var closing = open.ToArray();
        open.Clear();
        foreach (var closed in closing) closed();
    }
}
