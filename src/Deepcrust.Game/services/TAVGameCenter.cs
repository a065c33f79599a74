using System.Text.Json;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The game services over a local profile ("gameServices.json" in the data folder): signing in opens
/// the profile (made on first use), achievements are recorded in it. There is no network, so sign-in
/// never waits and always connects.
/// </summary>
public class TAVGameCenter
{
    public const string PROFILE_FILE = "gameServices.json";

    private readonly HashSet<string> achievements = new(StringComparer.Ordinal);
    private bool connected;

    public bool isPlayerConnected() => connected;

    /// <summary>The player's name as the game services know it.</summary>
    public string getUsername() => "Awesome Player";

    public IReadOnlyCollection<string> unlockedAchievements => achievements;

    private static string profilePath => TAVConst.gameSavePath + PROFILE_FILE;

    /// <summary>Opens the local profile and reports the sign-in on the main thread.</summary>
    public void signIn(Action<bool>? onFinish)
    {
        connected = loadProfile();
        TAVConst.wasConnectedToServices = connected;
        TAV.runOnMain(() => onFinish?.Invoke(connected));
    }

    /// <summary>Records an achievement when signed in.</summary>
    public void unlockAchievementsFor(string? achievementID)
    {
        if (!connected || string.IsNullOrEmpty(achievementID) || !achievements.Add(achievementID)) return;
        saveProfile();
    }

    private bool loadProfile()
    {
        try
        {
            if (!File.Exists(profilePath))
            {
                saveProfile();
                return true;
            }
            using var document = JsonDocument.Parse(DataFile.ReadAllText(profilePath));
            if (document.RootElement.TryGetProperty("achievements", out var list) && list.ValueKind == JsonValueKind.Array)
                foreach (var item in list.EnumerateArray())
                    if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } id) achievements.Add(id);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            // The damaged profile is kept aside; a new one starts.
            TAVBaseAbstract.e("The game-services profile cannot be read - starting a new one: " + ex.Message);
            try { File.Move(profilePath, profilePath + ".broken", true); } catch (IOException) { }
            saveProfile();
            return true;
        }
    }

    private void saveProfile()
    {
        try
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteString("player", TAV.UniqueID);
                json.WriteStartArray("achievements");
                foreach (var id in achievements.Order(StringComparer.Ordinal)) json.WriteStringValue(id);
                json.WriteEndArray();
                json.WriteEndObject();
            }
            if (!TAVFilesUtils.isDataFolderClosed) AtomicFile.WriteAllBytes(profilePath, buffer.ToArray());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.w("The game-services profile could not be written: " + ex.Message);
        }
    }
}

/// <summary>The game's game services.</summary>
public sealed class GCGameCenter : TAVGameCenter
{
    /// <summary>The achievement of killing the mammoth boss.</summary>
    public const string AchievementKillMamutBoss = "achievement_kill_mamut_boss";

    public static GCGameCenter get() => ServicesContext.current.gameCenter ??= new GCGameCenter();

    /// <summary>The leaderboards live in the local profile; there is nothing to upload.</summary>
    public void onUpdateGameCenterData()
    {
        if (isPlayerConnected()) TAVBaseAbstract.d("Game services: leaderboards are local");
    }
}

/// <summary>The leaderboard client: its local cache of the leaderboard.</summary>
public static class GCApi
{
    public const string CACHE_FILE = "lbrdlst.cache";

    public static string cachePath { get => ServicesContext.current.leaderboardCachePath; set => ServicesContext.current.leaderboardCachePath = value; }
    public static string playerID { get => ServicesContext.current.leaderboardPlayerID; set => ServicesContext.current.leaderboardPlayerID = value; }

    public static void onInit()
    {
        TAVBaseAbstract.i("Init API");
        playerID = TAV.UniqueID;
        cachePath = TAVConst.gameSavePath + CACHE_FILE;
    }
}
