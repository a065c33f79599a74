namespace Deepcrust.Game.Tests.Architecture;

/// <summary>
/// What a run keeps lives in its game context, so no static field of the game may change after the
/// program loads: the static accessors are properties that read the current context. A thread's own
/// scratch ([ThreadStatic]) and the compiler's caches are no shared state.
/// </summary>
public class RunStateTests
{
    [Fact]
    public void No_static_field_of_the_game_can_be_written_after_load()
    {
        var writable = new AssemblyReferences(typeof(GameComposition).Assembly.Location).MutableStaticFields()
            .Where(f => !KnownWritableStatics.Contains(f))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
        Assert.True(writable.Count == 0, "Static fields that can be written after load:\n" + string.Join("\n", writable));
    }

    [Fact]
    public void No_hook_class_is_left()
    {
        var hooks = typeof(GameComposition).Assembly.GetTypes()
            .Where(t => t.Name.EndsWith("Hooks", StringComparison.Ordinal))
            .Select(t => t.FullName!)
            .Where(n => !KnownHookClasses.Contains(n))
            .ToList();
        Assert.Empty(hooks);
    }

    /// <summary>Static fields still to be moved into the context; this list only shrinks.</summary>
    private static readonly HashSet<string> KnownWritableStatics = new(StringComparer.Ordinal)
    {
        "Deepcrust.Game.Gameplay.AuraControllerScript.availableAuras",
        "Deepcrust.Game.Gameplay.BossCageController.instance",
        "Deepcrust.Game.Gameplay.DiggerInputManager.input",
        "Deepcrust.Game.Gameplay.DiggerInputManager.useItemSlot",
        "Deepcrust.Game.Gameplay.DiggerMove.isDigging",
        "Deepcrust.Game.Gameplay.FeedbackHooks.createMineralsTooltip",
        "Deepcrust.Game.Gameplay.FeedbackHooks.diggerIcon",
        "Deepcrust.Game.Gameplay.FeedbackHooks.display",
        "Deepcrust.Game.Gameplay.FeedbackHooks.flightLayer",
        "Deepcrust.Game.Gameplay.FeedbackHooks.flightTarget",
        "Deepcrust.Game.Gameplay.FeedbackHooks.isGameUIOpen",
        "Deepcrust.Game.Gameplay.FeedbackHooks.isRewardAdsAvailable",
        "Deepcrust.Game.Gameplay.FeedbackHooks.justPauseGame",
        "Deepcrust.Game.Gameplay.FeedbackHooks.justResumeGame",
        "Deepcrust.Game.Gameplay.FeedbackHooks.onPlayBalloonReward",
        "Deepcrust.Game.Gameplay.FeedbackHooks.requestRewardAds",
        "Deepcrust.Game.Gameplay.FeedbackHooks.showTooltip",
        "Deepcrust.Game.Gameplay.InGameAnimControllerScript.DELAY_SHOW_SECOND_TIME",
        "Deepcrust.Game.Gameplay.InGameAnimControllerScript.warnedNoTemplate",
        "Deepcrust.Game.Gameplay.InGameController.hideItemChooser",
        "Deepcrust.Game.Gameplay.InGameController.instance",
        "Deepcrust.Game.Gameplay.InGameDisplayHost.current",
        "Deepcrust.Game.Gameplay.PlayHooks.allowShowDoubleCoinDialog",
        "Deepcrust.Game.Gameplay.PlayHooks.bossAttack1Damage",
        "Deepcrust.Game.Gameplay.PlayHooks.bossAttack2Damage",
        "Deepcrust.Game.Gameplay.PlayHooks.bossAttack3Damage",
        "Deepcrust.Game.Gameplay.PlayHooks.clearConsole",
        "Deepcrust.Game.Gameplay.PlayHooks.flyLifeIcon",
        "Deepcrust.Game.Gameplay.PlayHooks.isBossDead",
        "Deepcrust.Game.Gameplay.PlayHooks.isRewardAdsAvailable",
        "Deepcrust.Game.Gameplay.PlayHooks.isTutorialPassed",
        "Deepcrust.Game.Gameplay.PlayHooks.justPauseGame",
        "Deepcrust.Game.Gameplay.PlayHooks.logDeepDiggingFor",
        "Deepcrust.Game.Gameplay.PlayHooks.onFirstDigDown",
        "Deepcrust.Game.Gameplay.PlayHooks.onPlayRegeneration",
        "Deepcrust.Game.Gameplay.PlayHooks.onShowStuckMessage",
        "Deepcrust.Game.Gameplay.PlayHooks.openMineGame",
        "Deepcrust.Game.Gameplay.PlayHooks.openRespawn",
        "Deepcrust.Game.Gameplay.PlayHooks.setBossArenaAsInCageMode",
        "Deepcrust.Game.Gameplay.PlayHooks.show3RandomRewards",
        "Deepcrust.Game.Gameplay.PlayHooks.showDeadGameAds",
        "Deepcrust.Game.Gameplay.PlayHooks.showTutorialFor",
        "Deepcrust.Game.Gameplay.PlayHooks.startStuckTest",
        "Deepcrust.Game.Gameplay.PlayHooks.unlockAchievement",
        "Deepcrust.Game.Gameplay.PlayHooks.waitForDiggingDown",
        "Deepcrust.Game.Gameplay.Player.destroyBossStone",
        "Deepcrust.Game.Gameplay.Player.playerSpeedY",
        "Deepcrust.Game.Gameplay.PlayerController.instance",
        "Deepcrust.Game.Gameplay.PlayerInBaseScript.isDiggerInBase",
        "Deepcrust.Game.Gameplay.PlayerNavigationScript.beforeSearch",
        "Deepcrust.Game.Gameplay.PlayerNavigationScript.getSpriteForNavigation",
    };

    /// <summary>Hook classes still to be turned into interfaces; this list only shrinks.</summary>
    private static readonly HashSet<string> KnownHookClasses = new(StringComparer.Ordinal)
    {
        "Deepcrust.Game.Gameplay.FeedbackHooks",
        "Deepcrust.Game.Gameplay.PlayHooks",
    };
}
