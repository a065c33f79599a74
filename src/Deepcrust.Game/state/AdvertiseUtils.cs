using System.Globalization;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The daily caps of the eight advert kinds. Each kind's count of today lives in the saved game's
/// <see cref="GameConfig.advertiseUtilsData"/> under the kind's name as the local date, "|" and the
/// count ("2026-03-05|4"). The date is the whole date, so a count of the 5th of one month does not
/// count on the 5th of the next; an entry in any other form (older saves kept only the day of the
/// month, "5|4") reads as another day and its count starts again.
/// </summary>
public static class AdvertiseUtils
{
    public const string ADS_REWARDS_DAILY = "rewardsDaily";
    public const string ADS_DOUBLE_MONEY_REWARD = "ADS_DOUBLE_MONEY_REWARD";
    public const string ADS_CAN_SHOW_RESQUE_DIGGER = "resquLife";
    public const string ADS_CAN_SHOW_RESQUE_DIGGER_VIA_DIAMONDS = "resquLifeDiamonds";
    public const string ADS_BALLOON_REWARDS = "ADS_BALLOON_REWARDS";
    public const string ADS_BUY_FOR_FREE = "ADS_BUY_FOR_FREE";
    public const string ADS_INTERSTITIAL_DAILY = "ADS_INTERSTITIAL_DAILY";
    public const string ADS_DOUBLE_DAILY_REWARD_DIALOG = "ADS_DOUBLE_DAILY_REWARD_DIALOG";

    /// <summary>The kinds in the order of the settings bag's list of caps ("advertiseUtils_AND").</summary>
    public static readonly IReadOnlyList<string> KINDS = new[]
    {
        ADS_REWARDS_DAILY, ADS_DOUBLE_MONEY_REWARD, ADS_CAN_SHOW_RESQUE_DIGGER, ADS_CAN_SHOW_RESQUE_DIGGER_VIA_DIAMONDS,
        ADS_BALLOON_REWARDS, ADS_BUY_FOR_FREE, ADS_INTERSTITIAL_DAILY, ADS_DOUBLE_DAILY_REWARD_DIALOG,
    };

    /// <summary>The caps before the settings bag's list replaces them, in the order of <see cref="KINDS"/>.</summary>
    public static int[] defaultCaps() => new[] { 10, 4, 5, 5, 10, 2, 20, 3 };

    /// <summary>A counter that was never started.</summary>
    public const string NO_COUNT = "0|0";

    public const string DATE_FORMAT = "yyyy-MM-dd";

    /// <summary>The run's caps, in the order of <see cref="KINDS"/>.</summary>
    public static int[] maxValues => StateContext.current.advertCaps;

    /// <summary>Takes the eight caps from a list in the order of <see cref="KINDS"/>; a missing or shorter list changes nothing, values past the eighth are ignored.</summary>
    public static void loadMaxValueDict(int[]? loadedValues)
    {
        if (loadedValues == null || loadedValues.Length < KINDS.Count) return;
        StateContext.current.advertCaps = loadedValues.Take(KINDS.Count).ToArray();
    }

    /// <summary>The cap of a kind; a name that is not a kind has cap 0.</summary>
    public static int maxValueFor(string name)
    {
        for (var i = 0; i < KINDS.Count; i++)
            if (KINDS[i] == name) return maxValues[i];
        return 0;
    }

    /// <summary>
    /// One more advert of the kind may be shown today. A counter of another day starts today's at 0; a cap
    /// of 0 (and a name that is no kind) never allows one, also on the first check of a day.
    /// </summary>
    public static bool canShowAdsFor(string name)
    {
        var (day, count) = read(name);
        if (isToday(day)) return count < maxValueFor(name);
        setStringInSave(name, todayDay() + "|0");
        return maxValueFor(name) > 0;
    }

    /// <summary>Counts one advert of the kind today (a counter of another day starts today's at 1).</summary>
    public static void incrementAdsFor(string name)
    {
        var (day, count) = read(name);
        var today = isToday(day) ? count + 1 : 1;
        setStringInSave(name, todayDay() + "|" + today.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Today's count of the kind; 0 when its counter is of another day.</summary>
    public static int todayCountFor(string name)
    {
        var (day, count) = read(name);
        return isToday(day) ? count : 0;
    }

    private static (string day, int count) read(string name)
    {
        var saved = getStringInSave(name, NO_COUNT);
        var bar = saved.IndexOf('|');
        if (bar < 0) return ("", 0);
        int.TryParse(saved.AsSpan(bar + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count);
        return (saved[..bar], Math.Max(0, count));
    }

    /// <summary>The saved counter of the kind; <paramref name="def"/> without a saved game or an entry.</summary>
    public static string getStringInSave(string name, string def)
    {
        var saved = GC.game?.advertiseUtilsData;
        return saved != null && saved.TryGetValue(name, out var value) && value != null ? value : def;
    }

    /// <summary>Writes the counter of the kind into the saved game (saved with it); nothing without a saved game.</summary>
    public static void setStringInSave(string name, string newValue)
    {
        var game = GC.game;
        if (game == null) return;
        game.advertiseUtilsData[name] = newValue;
    }

    /// <summary>Today's date on the local clock, as the counters keep it.</summary>
    public static string todayDay() => TAVUtils.clock.GetLocalNow().ToString(DATE_FORMAT, CultureInfo.InvariantCulture);

    public static bool isToday(string day) => day == todayDay();
}
