using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>
/// Decides what the display's two notice panels show. The special panel shows the tutorial's current
/// task, the are-you-stuck offer and the offer to double a sale; the reward panel shows, one at a time,
/// a finished daily task, a finished mission or an unlocked achievement to claim, each offered once per
/// display (claimed or not) and only once the window that claims it exists. While the boss fight runs
/// neither shows. Ticked by the display; its timer is the seconds until the next search for a reward.
/// </summary>
public sealed class UnlockedTopPanelScript : UpdateScriptBase
{
    /// <summary>Seconds between searches for a reward notice once one was offered (or while the panel is taken).</summary>
    public const float SEARCH_SECONDS = 1f;

    /// <summary>Percent chance that a sale's doubling is offered.</summary>
    public const int DOUBLE_COINS_PERCENT = 60;

    /// <summary>Worlds whose achievements are offered.</summary>
    public static readonly int[] ACHIEVEMENT_WORLDS = { 0, 1 };

    /// <summary>Every reward notice offered since the display was made.</summary>
    public readonly List<UnlockedStuff> alreadyVisible = new();

    public TopPanelScript? rewardClaimTopPanel, specialTopPanel;

    /// <summary>The last reward notice offered.</summary>
    public UnlockedStuff? currentlyVisible;

    /// <summary>The reward panel is taken.</summary>
    public bool isCurrentlyVisible => rewardClaimTopPanel is { isCurrentlyVisible: true };

    private static IRewardNoticeClaims claims => ScreensContext.current.noticeClaims;

    public override void onAwake()
    {
        specialTopPanel?.onAwake();
        rewardClaimTopPanel?.onAwake();
    }

    /// <summary>Shows the tutorial's current task (or, with the overlay open, slides the special panel out).</summary>
    public override void onShowUpdate()
    {
        var tutorial = TutorialController.get();
        if (tutorial.isTutorialPassed()) return;
        if (tutorial.isTutorialOpen())
        {
            if (specialTopPanel is { isCurrentlyVisible: true } special) special.playHidePanel();
            return;
        }
        if (tutorial.isTutorialPassedFor(TutorialIds.START) && !tutorial.isTutorialPassedFor(TutorialIds.FULL_BACKPACK))
            addTutorialWithID(TopPanelScript.TASK_MINERALS);
        else if (tutorial.isTutorialPassedFor(TutorialIds.FULL_BACKPACK) && !tutorial.isTutorialPassedFor(TutorialIds.AUTO_SELL_AND_REPAIR))
            addTutorialWithID(TopPanelScript.TASK_BACK_TO_BASE);
        else if (tutorial.isTutorialPassedFor(TutorialIds.OPEN_BASE) && !tutorial.isTutorialPassedFor(TutorialIds.MAP_DIGGER))
            addTutorialWithID(TopPanelScript.TASK_DIG_200);
    }

    /// <summary>Both panels hidden at once (a window that takes the screen, the boss fight).</summary>
    public void hideAll()
    {
        specialTopPanel?.onHideUpdate();
        rewardClaimTopPanel?.onHideUpdate();
    }

    public override void onUpdate(float uValue)
    {
        if (BossCageController.isBossMode())
        {
            hideAll();
            return;
        }
        var specialShown = specialTopPanel is { isCurrentlyVisible: true };
        if (specialShown)
        {
            specialTopPanel!.posInGrid = 0;
            specialTopPanel.onUpdate(uValue);
        }
        if (rewardClaimTopPanel is { isCurrentlyVisible: true } reward)
        {
            reward.posInGrid = specialTopPanel is { isCurrentlyVisible: true } ? 1 : 0;
            reward.onUpdate(uValue);
        }

        // With nothing to offer the search runs again on the next tick; after an offer (or while the
        // panel is taken) a second later.
        deltaTimerValue -= uValue;
        if (deltaTimerValue > 0) return;
        if (rewardClaimTopPanel is { isCurrentlyVisible: false } && !checkIfShow()) return;
        deltaTimerValue = SEARCH_SECONDS;
    }

    // ------------------------------------------------------------------ the special panel

    /// <summary>Shows a tutorial task; the same task already shown stays as it is, anything else goes at once first.</summary>
    public void addTutorialWithID(long tutorialID)
    {
        var special = specialTopPanel;
        if (special == null) return;
        if (special.isCurrentlyVisible)
        {
            if (special.currentlyVisible is { type: UnlockedStuffType.TutorialSpecial } shown && shown.idOfStuff == tutorialID && !special.isHiding) return;
            special.onHideUpdate();
        }
        special.show(UnlockedStuff.createAsTutorial(tutorialID));
    }

    /// <summary>The are-you-stuck offer, when the special panel is free.</summary>
    public void addAsStuckDialog()
    {
        if (specialTopPanel is not { isCurrentlyVisible: false } special) return;
        special.show(UnlockedStuff.createAsStuck());
    }

    /// <summary>The offer to double a sale of <paramref name="toAdd"/> coins, when the special panel is free, 60 times in 100.</summary>
    public void addDoubleCoinDialog(long toAdd)
    {
        if (toAdd <= 0 || specialTopPanel is not { isCurrentlyVisible: false } special) return;
        if (TAVUtils.random(0, 100) >= DOUBLE_COINS_PERCENT) return;
        special.show(UnlockedStuff.createAsDoubleCoin(toAdd));
    }

    // ------------------------------------------------------------------ the reward panel

    /// <summary>
    /// The next reward notice not offered yet, once the base tutorial is passed: a finished daily task
    /// (once daily tasks are open), a mission that can be claimed (once missions are open), then an unlocked
    /// achievement of the ice or the cloud world. A kind whose claiming window does not exist is passed over.
    /// </summary>
    public UnlockedStuff? checkAvabilityStuffs()
    {
        if (!TutorialController.get().isTutorialPassedFor(TutorialIds.OPEN_BASE)) return null;
        if (UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_DAILY_TASKS))
        {
            for (var i = 0; i < GameData.getDailyTaskCount(); i++)
            {
                if (GameData.getDailyTaskFor(i) is not { } task || !task.isFinished() || task.wasClaimed) continue;
                if (wasAlreadyShown(task.taskID, UnlockedStuffType.UnlockDailyTask)) continue;
                if (!claims.canClaim(UnlockedStuffType.UnlockDailyTask)) break;
                return UnlockedStuff.createAsDailyTask(task);
            }
        }
        if (UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_MISSIONS))
        {
            for (var i = 0; i < DiggerMissionUtils.getMissionCount(); i++)
            {
                if (DiggerMissionUtils.getMissionDataAtPos(i) is not { } mission || !DiggerMissionUtils.canClaimMission(mission.taskID)) continue;
                if (wasAlreadyShown(mission.taskID, UnlockedStuffType.UnlockMission)) continue;
                if (!claims.canClaim(UnlockedStuffType.UnlockMission)) break;
                return UnlockedStuff.createAsMission(mission.taskID);
            }
        }
        foreach (var world in ACHIEVEMENT_WORLDS)
        {
            var count = AchievementsUtils.getAchievementCountForWorld(world);
            for (var mineral = 0; mineral < count; mineral++)
            {
                if (AchievementsUtils.getAchievementValue(world, mineral) != AchievementsUtils.STATE_UNLOCKED) continue;
                if (wasAlreadyShown(mineral + world * GameConfig.ACHIEVEMENTS_PER_WORLD, UnlockedStuffType.UnlockAchievement)) continue;
                if (!claims.canClaim(UnlockedStuffType.UnlockAchievement)) return null;
                return UnlockedStuff.createAsAchievement(world, mineral);
            }
        }
        return null;
    }

    public bool wasAlreadyShown(long idToCheck, UnlockedStuffType type)
    {
        foreach (var shown in alreadyVisible)
            if (shown.type == type && shown.idOfStuff == idToCheck) return true;
        return false;
    }

    /// <summary>When no reward notice is current, offers the next one on the reward panel; true when it did.</summary>
    public bool checkIfShow()
    {
        if (rewardClaimTopPanel is not { isCurrentlyVisible: false } free) return false;
        var notice = checkAvabilityStuffs();
        if (notice == null) return false;
        alreadyVisible.Add(notice);
        currentlyVisible = notice;
        free.posInGrid = specialTopPanel is { isCurrentlyVisible: true } ? 1 : 0;
        free.show(notice);
        return true;
    }
}
