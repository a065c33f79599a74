using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// What the in-game feedback (console, popups, flying icons, bars, auras, balloons and the mineral
/// tooltip) asks of the layers above it: which heads-up display is open, where icons land, the digger
/// icons of the interface, the tooltip panel and the advert behind a balloon. The screens, the toolkit
/// and the advert manager fill these when the game is composed; the defaults work without them: the
/// display is the one carrying an <see cref="InGameDisplayHost"/>, flying icons land on its named
/// targets and fly under the interface root, the tooltip is a plain overlay, and a balloon's advert
/// is the simulated card of <see cref="BalloonAdvertStandIn"/>.
/// </summary>
public static class FeedbackHooks
{
    /// <summary>The heads-up display is open (active and enabled).</summary>
    public static Func<bool> isGameUIOpen = () => InGameDisplayHost.current is { isOpen: true };

    /// <summary>The heads-up display's script host, open or not; none outside the game scene.</summary>
    public static Func<InGameDisplayHost?> display = () => InGameDisplayHost.current is { IsDestroyed: false } host ? host : null;

    /// <summary>The object a flying icon lands on, by the target's name ("topMoneyCounter", "topBackpackIcon"...).</summary>
    public static Func<string, Node?> flightTarget = name => display()?.getTarget(name);

    /// <summary>The parent of flying icons: the interface root made last (its origin is the world origin of the flights).</summary>
    public static Func<Node?> flightLayer = () => EngineRuntime.Current is { } runtime ? InterfaceRoot.Latest(runtime)?.Node : null;

    /// <summary>The picture of a digger by its id, as the interface shows it.</summary>
    public static Func<int, SpriteFrame?> diggerIcon = id => GlobalSprites.factory()?.getDiggerIcon(id);

    // --- the mineral tooltip ---

    /// <summary>Makes (or finds) the mineral tooltip, not shown yet.</summary>
    public static Func<MineralsTooltip?> createMineralsTooltip = MineralsTooltip.createStandIn;

    /// <summary>Shows a filled mineral tooltip.</summary>
    public static Action<MineralsTooltip> showTooltip = MineralsTooltip.showStandIn;

    // --- the balloons' adverts and pause ---

    /// <summary>A rewarded advert is ready.</summary>
    public static Func<bool> isRewardAdsAvailable = BalloonAdvertStandIn.isRewardAdsAvailable;

    /// <summary>Asks the advert network for a rewarded advert.</summary>
    public static Action requestRewardAds = BalloonAdvertStandIn.requestRewardAds;

    /// <summary>
    /// Offers a balloon's reward (kind, item of an item balloon, placement) for a rewarded advert, and
    /// credits it when the advert was watched; the callback hears whether it was (whatever the outcome, it is called once).
    /// </summary>
    public static Action<BalloonType, GameIds, string, Action<bool>> onPlayBalloonReward = BalloonAdvertStandIn.onPlayBalloonReward;

    /// <summary>Stops game time without the pause window.</summary>
    public static Action justPauseGame = () => PlayHooks.justPauseGame();

    /// <summary>Runs game time again without side effects.</summary>
    public static Action justResumeGame = () => FrameworkContext.current.gameScene.justResumeGame();

    /// <summary>Puts every hook back to its default (a fresh game in tests).</summary>
    public static void reset()
    {
        isGameUIOpen = () => InGameDisplayHost.current is { isOpen: true };
        display = () => InGameDisplayHost.current is { IsDestroyed: false } host ? host : null;
        flightTarget = name => display()?.getTarget(name);
        flightLayer = () => EngineRuntime.Current is { } runtime ? InterfaceRoot.Latest(runtime)?.Node : null;
        diggerIcon = id => GlobalSprites.factory()?.getDiggerIcon(id);
        createMineralsTooltip = MineralsTooltip.createStandIn;
        showTooltip = MineralsTooltip.showStandIn;
        isRewardAdsAvailable = BalloonAdvertStandIn.isRewardAdsAvailable;
        requestRewardAds = BalloonAdvertStandIn.requestRewardAds;
        onPlayBalloonReward = BalloonAdvertStandIn.onPlayBalloonReward;
        justPauseGame = () => PlayHooks.justPauseGame();
        justResumeGame = () => FrameworkContext.current.gameScene.justResumeGame();
    }
}
