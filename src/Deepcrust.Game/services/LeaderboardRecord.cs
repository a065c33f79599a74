using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// One player's entry of the leaderboard, as its document in the store and as an entry of the cache:
/// the player's ids and names, the avatar (an index into the diggers' icons, -1 until chosen), the
/// country, the level counted from 1 and the four counters, the fields dug being the ranking key.
/// </summary>
public sealed class LeaderboardRecord : JsonSerializableBase
{
    public string pID = "", fbID = "", servicesName = "", facebookName = "", defName = "";
    public int avatarUrl = -1;
    public string customData = "", country = "";
    public long userlvl = 1, diggedFields, foundMinerals, foundDiamonds, foundTreasures;

    public LeaderboardRecord() { }

    /// <summary>A downloaded document: its fields, and the document's id as the player's.</summary>
    public LeaderboardRecord(string documentID, Dictionary<string, object?> document)
    {
        fromJSON(document);
        pID = documentID;
    }

    /// <summary>The name shown: the second channel's, else the services' unless it is their stand-in name, else the device's.</summary>
    public string displayName =>
        facebookName.Length > 0 ? facebookName
        : servicesName.Length > 0 && servicesName != TAVGameCenter.DEFAULT_USER_NAME ? servicesName
        : defName;

    /// <summary>The 13 keys in their order; the counters as 64-bit, the avatar as 32-bit.</summary>
    public override Dictionary<string, object?> getJSON() => new(StringComparer.Ordinal)
    {
        ["pID"] = pID,
        ["fbID"] = fbID,
        ["servicesName"] = servicesName,
        ["facebookName"] = facebookName,
        ["defName"] = defName,
        ["avatarUrl"] = avatarUrl,
        ["customData"] = customData,
        ["country"] = country,
        ["uL"] = userlvl,
        ["dF"] = diggedFields,
        ["fM"] = foundMinerals,
        ["fD"] = foundDiamonds,
        ["fT"] = foundTreasures,
    };

    /// <summary>Every key with its default when missing or of another kind; a record without an avatar gets one.</summary>
    public override void fromJSON(Dictionary<string, object?> jsonData)
    {
        pID = text("pID", jsonData);
        fbID = text("fbID", jsonData);
        servicesName = text("servicesName", jsonData);
        facebookName = text("facebookName", jsonData);
        defName = text("defName", jsonData);
        avatarUrl = number("avatarUrl", jsonData, -1, l => (int)Math.Clamp(l, int.MinValue, int.MaxValue));
        customData = text("customData", jsonData);
        country = text("country", jsonData);
        userlvl = number("uL", jsonData, 1L, l => l);
        diggedFields = number("dF", jsonData, 0L, l => l);
        foundMinerals = number("fM", jsonData, 0L, l => l);
        foundDiamonds = number("fD", jsonData, 0L, l => l);
        foundTreasures = number("fT", jsonData, 0L, l => l);
        randAvatarID();
    }

    // A document written elsewhere may hold anything: a member of another kind counts as missing.
    private static string text(string key, Dictionary<string, object?> data) => data.TryGetValue(key, out var v) && v is string s ? s : "";

    private static T number<T>(string key, Dictionary<string, object?> data, T defValue, Func<long, T> convert) =>
        data.TryGetValue(key, out var v) && v switch
        {
            long l => (true, l),
            int i => (true, i),
            double d when d is >= long.MinValue and <= long.MaxValue && Math.Floor(d) == d => (true, (long)d),
            _ => (false, 0L),
        } is (true, var n)
            ? convert(n)
            : defValue;

    /// <summary>The player's own record brought up to the saved game: names, country, avatar, and the level and counters, which only grow.</summary>
    public void setAsLoggedInUser()
    {
        pID = TAV.UniqueID;
        if (TAV.isCountrySet()) country = TAV.getCountry();
        if (GCGameCenter.get().getUsername() is { Length: > 0 } name) servicesName = name;
        defName = Environment.MachineName;
        randAvatarID();
        customData = "";
        userlvl = Math.Max(userlvl, getCurrentUserLvl());
        if (GC.game is not { } game) return;
        diggedFields = Math.Max(diggedFields, game.totalDiggedField);
        foundMinerals = Math.Max(foundMinerals, game.foundMinerals);
        foundDiamonds = Math.Max(foundDiamonds, game.foundDiamonds);
        foundTreasures = Math.Max(foundTreasures, game.foundTreasures);
    }

    /// <summary>An avatar not chosen yet becomes one of the diggers' icons at random.</summary>
    public void randAvatarID()
    {
        if (avatarUrl == -1) avatarUrl = TAVUtils.random(0, State.GameData.UnlockedDiggersIds.Count);
    }

    public static long getCurrentUserLvl() => (GC.game?.userLevel ?? 0) + 1L;

    public bool isOurRecord() => GCApi.get().isOurScore(this);
}
