using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The leaderboard client over the document store: it uploads the player's own record at most once
/// every 1,000 seconds, downloads the top 100 players by fields dug at most once a UTC day, keeps the
/// last result in an enciphered cache file ("lbrdlst.cache"), and hands the sorted list with the
/// player's place in it to the leaderboard window. The player's record only grows: the larger of the
/// stored and the saved counters wins. Main thread only; the store's answers come through its queue.
/// </summary>
public sealed class GCApi
{
    public const string CACHE_FILE = "lbrdlst.cache";

    /// <summary>Settings keys: seconds since 2010 of the last upload; the UTC day of the year of the last download.</summary>
    public const string SETTINGS_LAST_UPDATE_SCORE = "SETTINGS_LAST_UPDATE_SCORE", RELOAD_CACHE = "reloadCache";

    public const int TOP_LIMIT = 100;

    public string FILE_CACHE = "";
    public List<LeaderboardRecord>? leaderboardRecords = new();
    public LeaderboardRecord? userTotalScoreData;
    public string uID = "";

    /// <summary>Hears the sorted list and the player's place in it (set by the leaderboard window).</summary>
    public Action<List<LeaderboardRecord>, int>? onReloadLeaderboardsDelegate;

    private readonly ILeaderboardDocuments documents;

    public GCApi(ILeaderboardDocuments documents) => this.documents = documents;

    public static GCApi get()
    {
        var services = ServicesContext.current;
        return services.leaderboards ??= new GCApi(services.leaderboardDocuments);
    }

    /// <summary>The start of every run: the player's record, then the cache (shown at once) or the download.</summary>
    public void onInit()
    {
        TAVBaseAbstract.i("Init API");
        uID = TAV.UniqueID;
        FILE_CACHE = TAVConst.gameSavePath + CACHE_FILE;
        userTotalScoreData = new LeaderboardRecord();
        userTotalScoreData.setAsLoggedInUser();
        tryLoadFromCache(loadAllData);
    }

    public bool isOurScore(LeaderboardRecord lRecord) => lRecord.pID == uID;

    public string getUserDisplayName() => userTotalScoreData?.displayName ?? GCGameCenter.get().getUsername();

    // ------------------------------------------------------------------ the cache

    /// <summary>
    /// A cache that reads shows its list at once, then the record is uploaded when due and the list
    /// downloaded when the last download was on another day; no usable cache downloads at once.
    /// </summary>
    public void tryLoadFromCache(Action needReloadDelegate)
    {
        var text = TAVFilesUtils.exist(FILE_CACHE) ? TAVFilesUtils.readStringFromFile(FILE_CACHE) : null;
        if (string.IsNullOrEmpty(text) || !readCache(text))
        {
            needReloadDelegate();
            return;
        }
        TAVBaseAbstract.i("Loaded leaderboards from cache");
        refreshLeaderboards();
        updateScore(null);
        if (TAVBaseAbstract.settingsGetI(RELOAD_CACHE, TAVUtils.getTodaysDay()) != TAVUtils.getTodaysDay()) needReloadDelegate();
    }

    private bool readCache(string text)
    {
        try
        {
            var cache = TAVJson.parseObject(text);
            var own = new LeaderboardRecord();
            if (cache.TryGetValue("userData", out var user) && user is Dictionary<string, object?> userData) own.fromJSON(userData);
            own.setAsLoggedInUser();
            var list = new List<LeaderboardRecord>();
            if (cache.TryGetValue("leaderboards", out var entries) && entries is List<object?> rows)
                foreach (var row in rows)
                    if (row is Dictionary<string, object?> entry)
                    {
                        var record = new LeaderboardRecord();
                        record.fromJSON(entry);
                        list.Add(record);
                    }
            userTotalScoreData = own;
            leaderboardRecords = list;
            return true;
        }
        catch (System.Text.Json.JsonException ex)
        {
            TAVBaseAbstract.e("The leaderboard cache cannot be read - downloading anew: " + ex.Message);
            return false;
        }
    }

    /// <summary>The cache's text, taken now, is written by a worker.</summary>
    private void writeCache(LeaderboardRecord own, List<LeaderboardRecord> list)
    {
        var text = TAVJson.serialize(new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["userData"] = own.getJSON(),
            ["leaderboards"] = list.Select(r => (object?)r.getJSON()).ToList(),
        });
        var path = FILE_CACHE;
        FrameworkContext.current.workScheduler.start("LeaderboardCache", () => TAVFilesUtils.writeStringToFile(text, path));
        TAVBaseAbstract.i("Saved leaderboards to cache");
    }

    // ------------------------------------------------------------------ the download

    /// <summary>The player's own document first (its larger counters are kept), then the top 100.</summary>
    public void loadAllData()
    {
        documents.read(uID, answer =>
        {
            if (answer.error != null)
            {
                TAVBaseAbstract.exc(answer.error, "LoadAllData exception");
                return;
            }
            if (answer.document != null)
            {
                var own = new LeaderboardRecord(uID, answer.document);
                own.setAsLoggedInUser();
                userTotalScoreData = own;
            }
            loadLeaderboardsData();
        });
    }

    public void loadLeaderboardsData()
    {
        documents.queryTop(TOP_LIMIT, answer =>
        {
            if (answer.error != null) return;
            var list = answer.documents.Where(d => d.id != uID).Select(d => new LeaderboardRecord(d.id, d.document)).ToList();
            if (userTotalScoreData != null) list.Add(userTotalScoreData);
            TAVBaseAbstract.settingsSave(RELOAD_CACHE, TAVUtils.getTodaysDay());
            if (userTotalScoreData != null) writeCache(userTotalScoreData, list);
            leaderboardRecords = list;
            refreshLeaderboards();
            updateScore(null);
        });
    }

    // ------------------------------------------------------------------ the upload

    /// <summary>Uploads the player's record, brought up to the saved game, when 1,000 seconds have passed since the last upload.</summary>
    public void updateScore(Action? endDelegate)
    {
        var own = userTotalScoreData;
        if (own == null)
        {
            endDelegate?.Invoke();
            return;
        }
        own.setAsLoggedInUser();
        var now = TAVUtils.getTimeInSecondsAsInt();
        if (now - TAVBaseAbstract.settingsGetI(SETTINGS_LAST_UPDATE_SCORE, -1) < DefaultValues.REFRESH_SCORE_IN_S)
        {
            TAVBaseAbstract.i("Too early to update score...");
            endDelegate?.Invoke();
            refreshLeaderboards();
            return;
        }
        TAVBaseAbstract.settingsSave(SETTINGS_LAST_UPDATE_SCORE, now);
        documents.write(uID, own.getJSON(), _ =>
        {
            endDelegate?.Invoke();
            refreshLeaderboards();
        });
    }

    // ------------------------------------------------------------------ the list

    /// <summary>
    /// The list with the player's newest record in place of its downloaded copy, sorted by fields dug
    /// (most first); the player's place is the index of the own record. Posted to the main thread.
    /// </summary>
    public void refreshLeaderboards()
    {
        if (userTotalScoreData == null) return;
        leaderboardRecords ??= new List<LeaderboardRecord>();
        TAV.runOnMain(() =>
        {
            var own = userTotalScoreData;
            var list = leaderboardRecords ?? new List<LeaderboardRecord>();
            if (own == null) return;
            var mine = list.FindIndex(r => r.pID == own.pID);
            if (mine >= 0) list[mine] = own;
            // A stable sort: records with as many fields dug keep the order they came in.
            var sorted = list.OrderByDescending(r => r.diggedFields).ToList();
            list.Clear();
            list.AddRange(sorted);
            if (list.Count == 0) list.Add(own);
            var position = Math.Max(0, list.FindIndex(r => r.isOurRecord()));
            onReloadLeaderboardsDelegate?.Invoke(list, position);
        });
    }
}
