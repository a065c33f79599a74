using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The day's tasks: finished ones waiting for their claim first, then the unfinished, then the claimed,
/// each group by task id. A claim marks the task and credits its rewards in one save before the reward
/// popup shows them; with two or more to claim, one button claims them all.
/// </summary>
public class DailyTaskUI : IdListGridPanel
{
    /// <summary>What a row reports when its claim button is pressed.</summary>
    public const int CLAIM_REPORT = -1;

    /// <summary>The claim-all button (set in the template).</summary>
    public Node? canClaimAll;

    private static MenusContext run => MenusContext.current;

    /// <summary>A daily task waits for its claim (and the daily tasks are unlocked).</summary>
    public static bool checkAvability() => UIContext.current.badges.dailyTaskToClaim();

    /// <summary>
    /// Reads the rewards of the game data, one reward pair per task id from "dailyTaskRewardsList"; once,
    /// as the tables do not change while the game runs. (The table's reward for finishing every task of a
    /// day, "dailyTaskFinishedAllReward", is never given, so it is not read.)
    /// </summary>
    public static void readStartDailyTaskData()
    {
        if (run.dailyTaskRewards.Count > 0) return;
        var list = StateContext.current.settings.data?.getIArray("dailyTaskRewardsList") ?? Array.Empty<int>();
        for (var i = 0; i + 3 < list.Length; i += 4)
            run.dailyTaskRewards.Add(DailyRewardObject.create((GameIds)list[i], list[i + 1], (GameIds)list[i + 2], list[i + 3]));
    }

    /// <summary>The reward pair of a task id; none when the table has no entry for it.</summary>
    public static DailyRewardObject? rewardFor(int taskID)
    {
        readStartDailyTaskData();
        return taskID >= 0 && taskID < run.dailyTaskRewards.Count ? run.dailyTaskRewards[taskID] : null;
    }

    /// <summary>The ids of today's tasks that have something to do, in list order.</summary>
    public void createDailyTask()
    {
        idsList = new List<int>();
        for (var i = 0; i < GameData.getDailyTaskCount(); i++)
            if (GameData.getDailyTaskFor(i) is { taskNeedValue: > 0 } task) idsList.Add(task.taskID);
    }

    public override void onAwake(TAVData? data)
    {
        createDailyTask();
        readStartDailyTaskData();
        MenuKit.createList(this);
    }

    public override void onShowUpdate()
    {
        foreach (var id in idsList)
        {
            if (GameData.getDailyTaskForID(id) is not { } task) continue;
            task.sortValue = task.wasClaimed ? id + 200 : task.isFinished() ? id : id + 100;
        }
        idsList = idsList.OrderBy(id => GameData.getDailyTaskForID(id)?.sortValue ?? id).ToList();
        canClaimAll?.SetActive(areTwoOrMoreRewardsToClaimAvailable());
        refreshGrid();
    }

    public override void onShowLateUpdate()
    {
        refreshGrid();
        MenuKit.toStart(this);
        onShowListWithAnimation(50);
    }

    public override void OnCreateButton(TAVButtonBaseScript newButton, int position)
    {
        base.OnCreateButton(newButton, position);
        if (position < 0 || position >= idsList.Count || newButton is not BtnDailyTask row) return;
        row.updateReward(rewardFor(idsList[position]));
    }

    public bool areTwoOrMoreRewardsToClaimAvailable() => toClaim().Count() >= 2;

    private static IEnumerable<DailyTask> toClaim()
    {
        for (var i = 0; i < GameData.getDailyTaskCount(); i++)
            if (GameData.getDailyTaskFor(i) is { } task && task.isFinished() && !task.wasClaimed) yield return task;
    }

    /// <summary>A row's claim button: the task is claimed, and when the popup closes the list is sorted again.</summary>
    public override void onNotifyFromButton(int btnID, int actionID) =>
        claimRewardFor(GameData.getDailyTaskForID(btnID), afterClaim);

    private void afterClaim()
    {
        if (!exists) return;
        onShowUpdate();
        checkAllUIBadges();
    }

    /// <summary>
    /// Claims a finished, unclaimed task: the task is marked claimed and its rewards credited in one
    /// save, then the reward popup shows them; when it closes, <paramref name="onEndDel"/> runs and the
    /// rewards' icons fly to their counters. Any other task only runs <paramref name="onEndDel"/>.
    /// </summary>
    public static void claimRewardFor(DailyTask? dt, Action? onEndDel)
    {
        if (dt == null || !dt.isFinished() || dt.wasClaimed)
        {
            onEndDel?.Invoke();
            return;
        }
        FactorySound.factory()?.playClaimRewards();
        var reward = rewardFor(dt.taskID);
        var items = new List<GlobalRewardItems>();
        if (reward != null)
        {
            items.Add(item(reward.rewardIdsFirst, reward.rewardFirst));
            if (reward.rewardSecond > 0) items.Add(item(reward.rewardIdsSecond, reward.rewardSecond));
        }
        UIContext.current.analytics.logEvent(TaskTexts.CLAIM_EVENT_PREFIX + dt.taskID.ToString(CultureInfo.InvariantCulture));
        GUtils.changeValuesFor(items.Select(i => (i.rewardType, i.toAdd, (string?)EventEarnOn.Earn_DailyTask)).ToList(), () => markClaimed(dt));
        showClaimed(items, onEndDel);
    }

    /// <summary>The claim-all button: every finished, unclaimed task is claimed, their coins, diamonds and wood credited in one save and shown together.</summary>
    public void onClickClaimMultipleRewards()
    {
        var tasks = toClaim().ToList();
        if (tasks.Count == 0) return;
        long coins = 0, diamonds = 0, wood = 0;
        foreach (var task in tasks)
        {
            UIContext.current.analytics.logEvent(TaskTexts.CLAIM_EVENT_PREFIX + task.taskID.ToString(CultureInfo.InvariantCulture));
            if (rewardFor(task.taskID) is not { } reward) continue;
            add(reward.rewardIdsFirst, reward.rewardFirst);
            if (reward.rewardSecond > 0) add(reward.rewardIdsSecond, reward.rewardSecond);
        }
        FactorySound.factory()?.playClaimRewards();
        var items = new List<GlobalRewardItems>();
        if (coins > 0) items.Add(item(GameIds.Ico_Coins, coins));
        if (diamonds > 0) items.Add(item(GameIds.Ico_Diamonds, diamonds));
        if (wood > 0) items.Add(item(GameIds.Ico_Wood, wood));
        GUtils.changeValuesFor(items.Select(i => (i.rewardType, i.toAdd, (string?)EventEarnOn.Earn_DailyTask)).ToList(), () =>
        {
            foreach (var task in tasks) markClaimed(task);
        });
        showClaimed(items, afterClaim);

        void add(GameIds id, long amount)
        {
            switch (id)
            {
                case GameIds.Ico_Coins: coins += amount; break;
                case GameIds.Ico_Diamonds: diamonds += amount; break;
                case GameIds.Ico_Wood: wood += amount; break;
            }
        }
    }

    /// <summary>The task is claimed, and the saved game's text of the day's tasks says so (a new day starts a new list first).</summary>
    private static void markClaimed(DailyTask task)
    {
        task.wasClaimed = true;
        if (GC.game is { } game) game.dailyTask = DailyTaskUtils.saveDailyTask();
    }

    private static GlobalRewardItems item(GameIds id, long amount) =>
        new() { rewardType = id, toAdd = amount, icoToShow = GlobalSprites.factory()?.rewardTypesToGlobalSprites((int)id) };

    /// <summary>The popup of what was credited; when it closes the callback runs and the icons fly.</summary>
    private static void showClaimed(List<GlobalRewardItems> items, Action? closed) =>
        StateContext.current.rewardPopup.showRewards(items, false, () =>
        {
            closed?.Invoke();
            foreach (var item in items) GUtils.flyRewardIcons(item);
        });
}
