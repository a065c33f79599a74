using System.Text.Json;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The game services of this machine: a local profile in the data folder ("gameServices.json") holding
/// the player's name, the achievements unlocked and the best score on each leaderboard. Signing in opens
/// the profile (made on first use; a damaged one is moved aside and a new one started); it is refused
/// only when the profile cannot be written. Only the ids registered by the game are recorded. The
/// profile is small and replaced whole on every change; answers come through the main-thread queue.
/// </summary>
public sealed class LocalGameServicesProfile : IGameServicesPlugin
{
    public const string PROFILE_FILE = "gameServices.json";

    /// <summary>The name the boss achievement was recorded under before it had an id of the registered kind.</summary>
    public const string LEGACY_BOSS_ACHIEVEMENT = "achievement_kill_mamut_boss";

    private readonly HashSet<string> achievements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> scores = new(StringComparer.Ordinal);
    private HashSet<string> registeredAchievements = new(StringComparer.Ordinal);
    private HashSet<string> registeredLeaderboards = new(StringComparer.Ordinal);
    private string playerName = "";

    /// <summary>The boss achievement's registered id, which a profile's older entry stands for.</summary>
    public string bossAchievementID = "";

    public bool isLoggedIn { get; private set; }

    public string localUserName => isLoggedIn ? playerName : "";

    public IReadOnlyCollection<string> unlockedAchievements => achievements;

    private static string profilePath => TAVConst.gameSavePath + PROFILE_FILE;

    public void setAchievementsAndLeaderboards(IReadOnlyList<string> achievementIDs, IReadOnlyList<string> leaderboardIDs)
    {
        registeredAchievements = new HashSet<string>(achievementIDs, StringComparer.Ordinal);
        registeredLeaderboards = new HashSet<string>(leaderboardIDs, StringComparer.Ordinal);
    }

    public void logIn(Action<bool> answered)
    {
        isLoggedIn = openProfile();
        var result = isLoggedIn;
        TAV.runOnMain(() => answered(result));
    }

    public void logOut() => isLoggedIn = false;

    public void submitScore(string leaderboardID, long score, Action<string?> answered)
    {
        var error = !isLoggedIn ? "NotSignedIn" : !registeredLeaderboards.Contains(leaderboardID) ? "UnknownLeaderboard" : null;
        if (error == null && (!scores.TryGetValue(leaderboardID, out var best) || score > best))
        {
            scores[leaderboardID] = score;
            if (!saveProfile()) error = "ProfileNotWritten";
        }
        TAV.runOnMain(() => answered(error));
    }

    public void loadScore(string leaderboardID, Action<long> answered)
    {
        if (isLoggedIn && scores.TryGetValue(leaderboardID, out var score)) TAV.runOnMain(() => answered(score));
    }

    public void unlockAchievement(string achievementID, Action<string?> answered)
    {
        var error = !isLoggedIn ? "NotSignedIn" : !registeredAchievements.Contains(achievementID) ? "UnknownAchievement" : null;
        if (error == null && achievements.Add(achievementID) && !saveProfile()) error = "ProfileNotWritten";
        TAV.runOnMain(() => answered(error));
    }

    /// <summary>Reads the profile, or starts a new one; false when no profile could be written.</summary>
    private bool openProfile()
    {
        achievements.Clear();
        scores.Clear();
        playerName = "";
        try
        {
            if (DataFile.IsRegular(profilePath))
            {
                read(DataFile.ReadAllText(profilePath));
                return true;
            }
            if (DataFile.IsInTheWay(profilePath)) DataFile.MoveAside(profilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            TAVBaseAbstract.e("The game-services profile cannot be read - starting a new one: " + ex.Message);
            achievements.Clear();
            scores.Clear();
            playerName = "";
            try { DataFile.MoveAside(profilePath); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                TAVBaseAbstract.e("The damaged game-services profile could not be moved aside: " + moveError.Message);
                return false;
            }
        }
        return saveProfile();
    }

    private void read(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.TryGetProperty("playerName", out var name) && name.ValueKind == JsonValueKind.String) playerName = name.GetString() ?? "";
        if (root.TryGetProperty("achievements", out var list) && list.ValueKind == JsonValueKind.Array)
            foreach (var item in list.EnumerateArray())
                if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } id)
                    achievements.Add(id == LEGACY_BOSS_ACHIEVEMENT && bossAchievementID.Length > 0 ? bossAchievementID : id);
        if (root.TryGetProperty("scores", out var boards) && boards.ValueKind == JsonValueKind.Object)
            foreach (var board in boards.EnumerateObject())
                if (board.Value.ValueKind == JsonValueKind.Number && board.Value.TryGetInt64(out var score)) scores[board.Name] = score;
    }

    private bool saveProfile()
    {
        try
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteString("player", TAV.UniqueID);
                json.WriteString("playerName", playerName);
                json.WriteStartArray("achievements");
                foreach (var id in achievements.Order(StringComparer.Ordinal)) json.WriteStringValue(id);
                json.WriteEndArray();
                json.WriteStartObject("scores");
                foreach (var (id, score) in scores.OrderBy(s => s.Key, StringComparer.Ordinal)) json.WriteNumber(id, score);
                json.WriteEndObject();
                json.WriteEndObject();
            }
            if (!TAVFilesUtils.isDataFolderClosed) AtomicFile.WriteAllBytes(profilePath, buffer.ToArray());
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.e("The game-services profile could not be written: " + ex.Message);
            return false;
        }
    }
}
