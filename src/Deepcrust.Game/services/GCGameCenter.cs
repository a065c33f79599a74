using System.Globalization;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// The game's game services: the ids of its three leaderboards, of the diggers' achievements, of the
/// minerals' and treasures' achievements and of the boss's; what a first sign-in does (the saved
/// counters raised to the services' scores, the owned diggers reported); and the leaderboard upload, at
/// most once every 11 minutes.
/// </summary>
public sealed class GCGameCenter : TAVGameCenter
{
    /// <summary>Settings key: minutes since 1970 of the last leaderboard upload.</summary>
    public const string LEADERBOARDS_SAVE_NAME = "getLastLeaderboardsUpdateInMinutes";

    /// <summary>Minutes from one leaderboard upload to the next.</summary>
    public const int LEADERBOARDS_UPDATE_MINUTES = 11;

    /// <summary>The boards: 0 fields dug, 1 minerals found, 2 diamonds found.</summary>
    public const int BOARD_DIGGED_FIELDS = 0, BOARD_FOUND_MINERALS = 1, BOARD_FOUND_DIAMONDS = 2;

    public static readonly IReadOnlyList<string> skiLeaderboardsTable =
        Enumerable.Range(GameServicesIds.FIRST_LEADERBOARD, 3).Select(GameServicesIds.idFor).ToArray();

    /// <summary>One achievement per digger id 0..12.</summary>
    public static readonly IReadOnlyList<string> ACHIEVEMENTS_PLAYER_LIST = Enumerable.Range(0, 13).Select(GameServicesIds.idFor).ToArray();

    /// <summary>The minerals' and treasures' achievements by slot (position + world × 60), world by world in ascending slots.</summary>
    public static readonly IReadOnlyDictionary<int, string> ACHIEVEMENTS_LIST = mineralIds();

    /// <summary>Each mineral achievement id with its slot and its world.</summary>
    public static readonly IReadOnlyDictionary<string, (int achievement, int world)> ACHIEVEMENTS_LIST_CONVERT =
        ACHIEVEMENTS_LIST.ToDictionary(p => p.Value, p => (p.Key, p.Key / GameConfig.ACHIEVEMENTS_PER_WORLD), StringComparer.Ordinal);

    /// <summary>Reported when the mammoth dies.</summary>
    public static readonly string AchievementKillMamutBoss = GameServicesIds.idFor(GameServicesIds.BOSS);

    public GCGameCenter(IGameServicesPlugin plugin) : base(plugin) { }

    public static GCGameCenter get()
    {
        var services = ServicesContext.current;
        return services.gameCenter ??= new GCGameCenter(services.gameServicesPlugin);
    }

    private static IReadOnlyDictionary<int, string> mineralIds()
    {
        var positions = new[]
        {
            Enumerable.Range(0, 20).Concat(Enumerable.Range(31, 15)),
            Enumerable.Range(0, 20).Concat(Enumerable.Range(31, 10)),
            Enumerable.Range(0, 20).Concat(Enumerable.Range(31, 10)),
        };
        var ids = new SortedDictionary<int, string>();
        var number = GameServicesIds.FIRST_MINERAL;
        for (var world = 0; world < positions.Length; world++)
            foreach (var position in positions[world])
                ids[AchievementsUtils.createAchievementID(world, position)] = GameServicesIds.idFor(number++);
        return ids;
    }

    // ------------------------------------------------------------------ registration and connecting

    /// <summary>The diggers' ids (numbers 0..12), the minerals' in slot order (13..107) and the boss's (108); the three boards (0, 1, 2).</summary>
    protected override void onAddAllAchievementsAndLeaderboards()
    {
        var achievements = ACHIEVEMENTS_PLAYER_LIST.Concat(ACHIEVEMENTS_LIST.Values).Append(AchievementKillMamutBoss).ToList();
        achievementToShopProductNames = achievements.Select((id, n) => (id, n)).ToDictionary(p => p.id, p => p.n, StringComparer.Ordinal);
        leaderboardsToShopProductNames = skiLeaderboardsTable.Select((id, n) => (id, n)).ToDictionary(p => p.id, p => p.n, StringComparer.Ordinal);
        if (plugin is LocalGameServicesProfile profile) profile.bossAchievementID = AchievementKillMamutBoss;
        plugin.setAchievementsAndLeaderboards(achievements, skiLeaderboardsTable);
    }

    protected override void onConnected()
    {
        loadUserLeaderboardsScore();
        updateAchievements();
    }

    /// <summary>Each board's score raises its saved counter when it is higher; a lower one changes nothing.</summary>
    public void loadUserLeaderboardsScore()
    {
        getLeaderboardScoreFor(skiLeaderboardsTable[BOARD_DIGGED_FIELDS], score =>
        {
            if (GC.game is { } game && score > game.totalDiggedField) game.totalDiggedField = score;
        });
        getLeaderboardScoreFor(skiLeaderboardsTable[BOARD_FOUND_MINERALS], score =>
        {
            if (GC.game is { } game && score > game.foundMinerals) game.foundMinerals = score;
        });
        getLeaderboardScoreFor(skiLeaderboardsTable[BOARD_FOUND_DIAMONDS], score =>
        {
            if (GC.game is { } game && score > game.foundDiamonds) game.foundDiamonds = score;
        });
    }

    /// <summary>Reports the achievement of every digger the player owns.</summary>
    public void updateAchievements()
    {
        for (var id = 0; id < ACHIEVEMENTS_PLAYER_LIST.Count; id++)
            if (GC.digger(id)?.isUnlocked() == true) unlockAchievementsFor(ACHIEVEMENTS_PLAYER_LIST[id]);
    }

    /// <summary>A digger was unlocked: its achievement, for the diggers that have one.</summary>
    public void reportDiggerOwned(int diggerID)
    {
        if (diggerID >= 0 && diggerID < ACHIEVEMENTS_PLAYER_LIST.Count) unlockAchievementsFor(ACHIEVEMENTS_PLAYER_LIST[diggerID]);
    }

    // ------------------------------------------------------------------ the leaderboard upload

    /// <summary>Uploads the leaderboards when signed in (a window has opened, a scene is about to change).</summary>
    public void onUpdateGameCenterData()
    {
        if (isPlayerConnected()) updateLeaderboards();
        else TAVBaseAbstract.d("onUpdateGameCenterData failed - not connected");
    }

    /// <summary>
    /// At most once every 11 minutes: the fields dug, then the diamonds found, then the minerals found,
    /// each after the previous one's answer. The time is stored before the first and after each, so an
    /// upload cut short still waits its 11 minutes.
    /// </summary>
    public void updateLeaderboards()
    {
        if (!canUpdateLeaderboards()) return;
        TAVBaseAbstract.i("Updating leaderboards...");
        var game = GC.game;
        TAVBaseAbstract.d("Leaderboards sending user exp as a digged fields...");
        submitScoreFor(skiLeaderboardsTable[BOARD_DIGGED_FIELDS], game?.totalDiggedField ?? 0, _ =>
        {
            storeUploadTime();
            TAVBaseAbstract.d("Leaderboards sending found diamonds...");
            submitScoreFor(skiLeaderboardsTable[BOARD_FOUND_DIAMONDS], GC.game?.foundDiamonds ?? 0, _ =>
            {
                storeUploadTime();
                TAVBaseAbstract.d("Leaderboards sending found minerals...");
                submitScoreFor(skiLeaderboardsTable[BOARD_FOUND_MINERALS], GC.game?.foundMinerals ?? 0, _ =>
                {
                    TAVBaseAbstract.i("Finished sending all leaderboards");
                    storeUploadTime();
                });
            });
        });
    }

    /// <summary>True (and the time stored) when 11 minutes have passed since the last upload.</summary>
    public bool canUpdateLeaderboards()
    {
        var since = TAVUtils.getTimeInMinutes() - getLastLeaderboardsUpdateInMinutes();
        TAVBaseAbstract.i("Last leaderboards update time in m: " + since.ToString(CultureInfo.InvariantCulture));
        if (since < LEADERBOARDS_UPDATE_MINUTES)
        {
            TAVBaseAbstract.i("Skip leaderboards updates");
            return false;
        }
        storeUploadTime();
        return true;
    }

    // Kept as whole minutes: a 32-bit float holds today's count of minutes since 1970 only to two minutes.
    public long getLastLeaderboardsUpdateInMinutes() => TAVBaseAbstract.settingsGetI(LEADERBOARDS_SAVE_NAME, 0);

    private static void storeUploadTime() => TAVBaseAbstract.settingsSave(LEADERBOARDS_SAVE_NAME, (int)TAVUtils.getTimeInMinutes());

    // ------------------------------------------------------------------ the minerals' achievements

    /// <summary>The id of a world's mineral or treasure; null above the treasures or where it has none.</summary>
    public static string? getAchievementIDFrom(int worldID, int mineralID) =>
        mineralID > AchievementsUtils.LAST_TREASURE || mineralID < 0
            ? null
            : ACHIEVEMENTS_LIST.GetValueOrDefault(AchievementsUtils.createAchievementID(worldID, mineralID));

    public void unlockAchievementsFor(int worldID, int mineralID)
    {
        if (getAchievementIDFrom(worldID, mineralID) is { } id) unlockAchievementsFor(id);
    }

    /// <summary>The services reveal nothing of their own: only <paramref name="endDel"/> runs.</summary>
    public void revealAchievementsFor(int worldID, int mineralID, Action? endDel) => endDel?.Invoke();

    public static (int achievement, int world)? convertAchievementIDTo(string achievementID) =>
        ACHIEVEMENTS_LIST_CONVERT.TryGetValue(achievementID, out var pair) ? pair : null;

    public bool check()
    {
        if (isPlayerConnected()) return true;
        TAVBaseAbstract.e("GCGameCenter is not connected!");
        return false;
    }
}
