using System.Globalization;
using System.Text;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The daily tasks: the same seven small tasks every day, counted from the day's first event and
/// started again on the next local calendar day. The day's list lives in <see cref="GameData.dailyTasks"/>;
/// the saved game keeps it as text in <c>dailyTask</c>:
/// a header "day of the year,all-tasks flag,year|", then "id,progress,claimed|" per task in list order.
/// The year in the header keeps a list saved a year ago from passing for today's; a header without it
/// (older saves) is judged by the day alone. Nothing is counted before the daily tasks open (player
/// level 1, shown as 2).
/// </summary>
public static class DailyTaskUtils
{
    /// <summary>Local day of the year (1..366) of the list in the game data; -1 until a list is loaded or made.</summary>
    public static int loadedDay { get => StateContext.current.dailyTasksDay; set => StateContext.current.dailyTasksDay = value; }

    /// <summary>Local year of the list in the game data; -1 until a list is loaded or made.</summary>
    public static int loadedYear { get => StateContext.current.dailyTasksYear; set => StateContext.current.dailyTasksYear = value; }

    /// <summary>The day's tasks as (id, target), in list order. There is no task 5.</summary>
    private static readonly (int id, int need)[] TASKS =
    {
        (0, 5),        // entering a base shop
        (1, 200),      // fields dug
        (2, 5),        // treasures collected
        (3, 30),       // minerals collected
        (4, 20),       // minerals sold, by the number sold
        (6, 300000),   // fuel burned: 30 units in fixed point
        (7, 5),        // rewarded adverts watched to the end
    };

    private static DateTime today => TAVUtils.clock.GetLocalNow().DateTime;

    /// <summary>A new list of the seven tasks with no progress; the settings bag is not read.</summary>
    public static List<DailyTask> getNewDailyTaskList(TAVInterfaceData? data = null)
    {
        var list = new List<DailyTask>(TASKS.Length);
        foreach (var (id, need) in TASKS) list.Add(new DailyTask(id, need));
        return list;
    }

    /// <summary>Starts a new day: a fresh list for today, whose text goes into the saved game at once.</summary>
    public static void clearDailyTask()
    {
        var now = today;
        loadedDay = now.DayOfYear;
        loadedYear = now.Year;
        GameData.dailyTasks = getNewDailyTaskList();
        var game = GC.game;
        if (game != null) game.dailyTask = saveDailyTask();
    }

    /// <summary>Restores today's progress from the saved text, or starts a new day when the text is of another day or unreadable.</summary>
    public static void loadDailyTask(string? dailyTask)
    {
        loadedDay = -1;
        loadedYear = -1;
        var pieces = (dailyTask ?? "").Split('|');
        var header = pieces[0].Split(',');
        if (pieces[0].Length > 0 && isToday(header))
        {
            var list = getNewDailyTaskList();
            GameData.dailyTasks = list;
            var now = today;
            loadedDay = now.DayOfYear;
            loadedYear = now.Year;
            // The all-tasks flag is read for the game data, which holds no entry for it.
            GameData.updateGlobalDailyTaskTaken(parseInt(header[1]) == 1);
            for (var p = 0; p < list.Count; p++)
            {
                if (p + 1 >= pieces.Length) break;
                var parts = pieces[p + 1].Split(',');
                if (parts.Length != 3 || parseInt(parts[0]) is not { } id || id != list[p].taskID) continue;
                list[p].updateValue(parts[1], parts[2]);
            }
            return;
        }
        clearDailyTask();
    }

    // A header of today: the day part and the flag part are there and, when the year part is written, it is this year.
    private static bool isToday(string[] header)
    {
        if (header.Length < 2) return false;
        var now = today;
        if ((parseInt(header[0]) ?? 0) != now.DayOfYear) return false;
        return header.Length < 3 || parseInt(header[2]) == now.Year;
    }

    // The same test as isToday's on the saved header, read in place: it runs every frame the engine
    // burns fuel, and splitting the text there made new strings each time.
    private static bool isSavedListOfToday()
    {
        ReadOnlySpan<char> text = GC.game?.dailyTask ?? "";
        var bar = text.IndexOf('|');
        var header = bar < 0 ? text : text[..bar];
        var comma = header.IndexOf(',');
        if (comma < 0) return false;
        var now = today;
        if ((parseInt(header[..comma]) ?? 0) != now.DayOfYear) return false;
        var afterFlag = header[(comma + 1)..];
        var second = afterFlag.IndexOf(',');
        if (second < 0) return true;
        var year = afterFlag[(second + 1)..];
        var end = year.IndexOf(',');
        return parseInt(end < 0 ? year : year[..end]) == now.Year;
    }

    /// <summary>
    /// The save text of the current list; a new day starts first when the list is of another day.
    /// Before any list exists (the saved text not loaded yet) the saved game's text stays as it is.
    /// </summary>
    public static string? saveDailyTask()
    {
        var list = GameData.dailyTasks;
        if (list == null) return GC.game?.dailyTask;
        var now = today;
        if (now.DayOfYear != loadedDay || now.Year != loadedYear)
        {
            clearDailyTask();
            list = GameData.dailyTasks!;
        }
        var text = new StringBuilder();
        text.Append(loadedDay.ToString(CultureInfo.InvariantCulture)).Append(",0,")
            .Append(loadedYear.ToString(CultureInfo.InvariantCulture)).Append('|');
        foreach (var task in list) text.Append(task.saveTask());
        return text.ToString();
    }

    /// <summary>The day of the year at the start of the saved game's text; -1 when there is none or it is not a number.</summary>
    public static int getSavedDay()
    {
        var first = savedHeader();
        var comma = first.IndexOf(',');
        var day = comma < 0 ? first : first[..comma];
        return day.Length == 0 ? -1 : parseInt(day) ?? -1;
    }

    private static string savedHeader()
    {
        var text = GC.game?.dailyTask ?? "";
        var bar = text.IndexOf('|');
        return bar < 0 ? text : text[..bar];
    }

    /// <summary>Counts an event of a task; the first event of a new day first starts the new day.</summary>
    public static void updateTask(int taskID, int updateBy)
    {
        if (!UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_DAILY_TASKS)) return;
        if (!isSavedListOfToday()) clearDailyTask();
        var task = GameData.getDailyTaskForID(taskID);
        if (task != null) task.taskCurrentValue = unchecked(task.taskCurrentValue + updateBy);
    }

    public static void updateTaskOpenBase() => updateTask(0, 1);
    public static void updateTaskDigFields() => updateTask(1, 1);
    public static void updateTaskFindTreasures() => updateTask(2, 1);
    public static void updateTaskFindMinerals() => updateTask(3, 1);
    public static void updateTaskRewardAds() => updateTask(7, 1);
    public static void updateTaskSellMinerals(int numberOfMineralsSold) => updateTask(4, numberOfMineralsSold);

    /// <summary>Gold rewards are not a daily task; kept for the callers that report them.</summary>
    public static void updateTaskTakeGoldReward() { }

    /// <summary>Fuel burned, in fuel units: counted in fixed point (truncated) by the daily fuel task and the fuel mission.</summary>
    public static void updateTaskBurnFuel(float burnFuel)
    {
        var n = (int)(burnFuel * DiggerMissionUtils.FUEL_COUNTER_MAX);
        updateTask(DailyTask.FUEL_TASK_ID, n);
        DiggerMissionUtils.updateMissionForBurningFuel(n);
    }

    /// <summary>The all-tasks reward is never offered: the day's list holds no entry for it.</summary>
    public static bool wasClaimedGlobalReward() => GameData.wasGlobalDailyTaskTaken();

    public static void setAsWasClaimedGlobalReward() => GameData.updateGlobalDailyTaskTaken(true);

    /// <summary>Developer shortcut: enough events to finish most of today's tasks.</summary>
    public static void finishTasksForEditor()
    {
        updateTask(0, 5);
        updateTask(1, 300);
        updateTask(2, 4);
        updateTask(3, 201);
        updateTask(4, 999);
        updateTask(DailyTask.FUEL_TASK_ID, 30 * (int)DiggerMissionUtils.FUEL_COUNTER_MAX);
        updateTask(7, 6);
    }

    /// <summary>Forgets the day's list (a fresh game in tests).</summary>
    public static void reset()
    {
        loadedDay = -1;
        loadedYear = -1;
        GameData.dailyTasks = null;
    }

    private static int? parseInt(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static int? parseInt(ReadOnlySpan<char> text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;
}
