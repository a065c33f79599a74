namespace Deepcrust.Game.Gameplay;

/// <summary>
/// What the digger's play asks of the layers above it: the tutorial, the heads-up display, the
/// respawn, mine and reward panels, adverts, analytics and achievements. The screens and services
/// fill these when they are built. The defaults are narrow stand-ins that keep play whole without
/// them: no tutorial starts, the respawn panel takes the losses as the real one does and answers
/// "no respawn" at once, a mine counts as not disarmed, and nothing is shown.
/// </summary>
public static class PlayHooks
{
    /// <summary>The panel results the digger reads (the toolkit's dialog results).</summary>
    public const int DIALOG_OK = 0, DIALOG_CANCEL = 1, DIALOG_CLOSE = 2;

    /// <summary>Share of the coins a death without a paid respawn costs (they go into the grave).</summary>
    public const float DEATH_COIN_LOSS = 0.1f;

    // --- the tutorial ---

    /// <summary>Starts a tutorial after the delay unless it was shown already; true when it starts.</summary>
    public static Func<string, int, bool> showTutorialFor = (_, _) => false;

    /// <summary>Whether the whole tutorial is passed.</summary>
    public static Func<bool> isTutorialPassed = () => GC.game?.isTutorialPassed() ?? false;

    /// <summary>The first tutorial waits for the first dig down.</summary>
    public static Func<bool> waitForDiggingDown = () => StateContext.current.tutorial.waitForDiggingDown();

    /// <summary>The first dig down came: the tutorial stops waiting for it, finishes its step and refreshes the display's top panels.</summary>
    public static Action onFirstDigDown = () => { };

    // --- the heads-up display and the console ---

    /// <summary>Queues the notice that asks whether the digger is stuck (once the whole tutorial is passed).</summary>
    public static Action onShowStuckMessage = () => TAVBaseAbstract.i("The digger seems to be stuck");

    /// <summary>Clears the in-game console (the digger died).</summary>
    public static Action clearConsole = ConsoleUtils.clearAll;

    /// <summary>The regeneration popup of the console with the amount.</summary>
    public static Action<int> onPlayRegeneration = ConsoleUtils.onPlayRegeneration;

    /// <summary>The hull icon flies from the digger to the display; the callback runs when it lands.</summary>
    public static Action<Action> flyLifeIcon = landed => landed();

    /// <summary>The display offers to double a sale by a rewarded advert.</summary>
    public static Action<long> allowShowDoubleCoinDialog = _ => { };

    // --- panels ---

    /// <summary>
    /// The respawn panel: it takes the backpack, the bag, the auras and a tenth of the coins before it
    /// shows, then reports the player's answer with what was taken. After a paid respawn it gives all
    /// of it back itself, after the callback has run.
    /// </summary>
    public static Action<Action<RespawnAnswer>> openRespawn = respawnStandIn;

    /// <summary>The advert after a death without a paid respawn; the callback runs when it ends.</summary>
    public static Action<Action> showDeadGameAds = after => after();

    /// <summary>The mine-disarming game; the callback hears <see cref="DIALOG_OK"/> when the mine was disarmed.</summary>
    public static Action<Action<int>> openMineGame = done => done(DIALOG_CLOSE);

    /// <summary>The three-random-rewards popup after a disarmed mine; the callback runs when it closes.</summary>
    public static Action<Action> show3RandomRewards = closed => closed();

    /// <summary>Stops game time without the pause panel (the mine game).</summary>
    public static Action justPauseGame = () => TAVUtils.updateTime(0);

    // --- services ---

    /// <summary>The depth event after a dig (the depth in rows below the surface of the world part).</summary>
    public static Action<int> logDeepDiggingFor = _ => { };

    /// <summary>Unlocks the in-game achievement of a mineral in a world.</summary>
    public static Action<int, int> unlockAchievement = (_, _) => { };

    /// <summary>A rewarded advert is ready.</summary>
    public static Func<bool> isRewardAdsAvailable = () => false;

    /// <summary>Starts the search that tells whether the digger can reach no base from where it stands; the answer comes on the main thread.</summary>
    public static Func<Action<bool>, TAVThread> startStuckTest = PlayerNavigationScript.areWeStuck;

    // --- the boss arena ---

    /// <summary>The boss of the arena is dead (its attacks do nothing any more).</summary>
    public static Func<bool> isBossDead = () => false;

    /// <summary>The arena goes back to its cage after a death inside it.</summary>
    public static Action setBossArenaAsInCageMode = () => { };

    /// <summary>The damage of the boss's attacks: contact, its attack area and its falling fields.</summary>
    public static Func<int> bossAttack1Damage = () => 0, bossAttack2Damage = () => 0, bossAttack3Damage = () => 0;

    /// <summary>Puts every hook back to its stand-in (a fresh game in tests).</summary>
    public static void reset()
    {
        showTutorialFor = (_, _) => false;
        isTutorialPassed = () => GC.game?.isTutorialPassed() ?? false;
        waitForDiggingDown = () => StateContext.current.tutorial.waitForDiggingDown();
        onFirstDigDown = () => { };
        onShowStuckMessage = () => TAVBaseAbstract.i("The digger seems to be stuck");
        clearConsole = ConsoleUtils.clearAll;
        onPlayRegeneration = ConsoleUtils.onPlayRegeneration;
        flyLifeIcon = landed => landed();
        allowShowDoubleCoinDialog = _ => { };
        openRespawn = respawnStandIn;
        showDeadGameAds = after => after();
        openMineGame = done => done(DIALOG_CLOSE);
        show3RandomRewards = closed => closed();
        justPauseGame = () => TAVUtils.updateTime(0);
        logDeepDiggingFor = _ => { };
        unlockAchievement = (_, _) => { };
        isRewardAdsAvailable = () => false;
        startStuckTest = PlayerNavigationScript.areWeStuck;
        isBossDead = () => false;
        setBossArenaAsInCageMode = () => { };
        bossAttack1Damage = () => 0;
        bossAttack2Damage = () => 0;
        bossAttack3Damage = () => 0;
    }

    /// <summary>
    /// Until the respawn panel exists: what the panel does before it shows (the losses are taken),
    /// then the answer "no respawn" on the next frame, so the digger starts again at the nearest base.
    /// </summary>
    private static void respawnStandIn(Action<RespawnAnswer> answered)
    {
        var answer = RespawnAnswer.takeLosses(DIALOG_CLOSE);
        TAVBaseAbstract.i("Respawn: starting again at the nearest base");
        TAV.runOnMain(() => answered(answer));
    }
}

/// <summary>
/// The respawn panel's answer and what it took from the digger when the death happened: the
/// backpack, the bag, the auras and the coins to lose.
/// </summary>
public sealed record RespawnAnswer(int result, List<short> lostMinerals, List<short> lostActions, List<ushort> lostShields, long lostMoney)
{
    /// <summary>Takes the losses of a death as the respawn panel does before it shows, and pairs them with a result.</summary>
    public static RespawnAnswer takeLosses(int result)
    {
        var player = PlayerController.get();
        var shields = player.getAllShieldsAndClearForDeath();
        var actions = player.getAllActionsAndClearForDeath();
        var minerals = player.getAllMineralsAndClearForDeath();
        long money = 0;
        if (GC.game is { money: > 0 } config)
        {
            money = (long)(config.money * PlayHooks.DEATH_COIN_LOSS);
            if (money > 0) GUtils.changeValueFor(GameIds.Ico_Coins, -money, EventSpendOn.Spend_Other);
        }
        return new RespawnAnswer(result, minerals, actions, shields, money);
    }
}
