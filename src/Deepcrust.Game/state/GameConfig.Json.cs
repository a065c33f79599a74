using System.Collections.Frozen;
using System.Collections;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The saved game as one JSON object: members written in a fixed order, read back in a fixed
/// order with their defaults, then repaired. The text is enciphered by the save cipher.
/// </summary>
public partial class GameConfig
{
    private static readonly FrozenDictionary<string, BadgeType> BadgeNames =
        Enum.GetValues<BadgeType>().ToFrozenDictionary(b => b.ToString(), b => b, StringComparer.Ordinal);

    /// <summary>The enciphered text of the saved game; empty when its members could not be gathered (never written).</summary>
    public string getJSON()
    {
        var plain = getPlainJSON();
        return plain == null ? "" : SaveCipher.encryptToBase64(plain);
    }

    /// <summary>The JSON text of the saved game; null (logged) when its members could not be gathered.</summary>
    public string? getPlainJSON()
    {
        try
        {
            return SaveJsonWriter.serialize(getJSONMap());
        }
        catch (Exception ex)
        {
            // A partial object would replace a complete save: nothing is written instead.
            TAVBaseAbstract.exc(ex, "Error while saving config");
            return null;
        }
    }

    /// <summary>The members in write order. Arrays are copied, so the map stays as it is while play goes on.</summary>
    public Dictionary<string, object?> getJSONMap()
    {
        var map = new Dictionary<string, object?>(80, StringComparer.Ordinal)
        {
            ["areAdsAvailable"] = areAdsAvailable,
            ["userID"] = userID,
            ["isSound"] = isSound,
            ["isMusic"] = isMusic,
            ["isVibrate"] = isVibrate,
            ["language"] = language,
            ["wasIntroShowed"] = wasIntroShowed,
            ["apiSaveVersion"] = apiSaveVersion,
            ["apiTranslationVersion"] = apiTranslationVersion,
            ["saveVersion"] = saveVersion,
            ["saveSync"] = saveSync,
            ["timeLastOpenApp"] = timeLastOpenApp,
            ["timeBetweenLastOpen"] = timeBetweenLastOpen,
            ["timeLastRewardUnlocked"] = timeLastRewardUnlocked,
            ["rewardsListToClaim"] = rewardsListToClaim?.Clone(),
            ["rewardListID"] = rewardListID,
            ["timeLastShowRateAppDialog"] = timeLastShowRateAppDialog,
            ["timeDailyRewardLast"] = timeDailyRewardLast,
            ["dailyRewardNumberId"] = dailyRewardNumberId,
            ["wasRateClicked"] = wasRateClicked,
            ["firstAppOpenInMin"] = firstAppOpenInMin,
            ["badgeDailyStuff"] = badgeDailyStuff == null ? null : new Dictionary<string, object?>(
                badgeDailyStuff.Select(p => KeyValuePair.Create(p.Key.ToString(), (object?)p.Value)), StringComparer.Ordinal),
            ["prevGameVersion"] = prevGameVersion,
            ["actionStats"] = actionStats?.Clone(),
            ["actionUsedStats"] = actionUsedStats?.Clone(),
            ["worldMineralStats0"] = worldMineralStats0?.Clone(),
            ["worldMineralStats1"] = worldMineralStats1?.Clone(),
            ["worldMineralStats2"] = worldMineralStats2?.Clone(),
            ["worldMineralStats3"] = worldMineralStats3?.Clone(),
            ["totalExp"] = totalExp,
            ["totalMoney"] = totalMoney,
            ["totalWoods"] = totalWoods,
            ["trueFirstAppOpen"] = trueFirstAppOpen,
            ["facebookAdded"] = facebookAdded,
            ["userLevel"] = userLevel,
            ["userExp"] = userExp,
            ["money"] = money,
            ["diamonds"] = diamonds,
            ["wood"] = wood,
            ["foundMinerals"] = foundMinerals,
            ["foundTreasures"] = foundTreasures,
            ["foundDiamonds"] = foundDiamonds,
            ["actionLevels"] = actionLevels?.Clone(),
            ["achievementList"] = achievementList?.Clone(),
            ["passedLevels"] = passedLevels,
            ["dailyTask"] = dailyTask,
            ["passedTutorialLvls"] = passedTutorialLvls?.ToArray(),
            ["advertiseUtilsData"] = advertiseUtilsData == null ? null : new Dictionary<string, string?>(advertiseUtilsData, StringComparer.Ordinal),
            ["userDeathTodayDay"] = userDeathTodayDay,
            ["userDeathToday"] = userDeathToday,
            ["firebaseToken"] = firebaseToken,
            ["activeUserChoosedActionsRefreshTimestamp"] = activeUserChoosedActionsRefreshTimestamp?.Clone(),
            ["sessionCounter"] = sessionCounter,
            ["totalDiggedField"] = totalDiggedField,
            ["adsWatched"] = adsWatched,
            ["timeRepairForDiamonds"] = timeRepairForDiamonds,
            ["timeFuelForDiamonds"] = timeFuelForDiamonds,
            ["timeFreeStuckTeleport"] = timeFreeStuckTeleport,
            ["isNotification"] = isNotification,
            ["iiww"] = isIceWorldWon,
            ["icww"] = isCloudWorldWon,
            ["ijww"] = isJungleWorldWon,
            ["tfcd"] = timeFreeChangeDigger,
            ["aa_1"] = activeAction_1,
            ["aa_2"] = activeAction_2,
            ["aa_3"] = activeAction_3,
        };
        TAVSavable.addObjectListToDict("gravesOfLostItems", gravesOfLostItems, map);
        TAVSavable.addObjectListToDict("diggerMissions", diggerMissions, map);
        TAVSavable.addObjectArrayToDict("diggersData", diggersData, map);
        TAVSavable.addObjectArrayToDict("animalUnlockParts", animalUnlockParts, map);
        map.Add("lastDaySentEvent", lastDaySentEvent);
        map.Add("daySinceOpen", daySinceOpen);
        TAVSavable.addObjectToDict("savedWorld", savedWorld, map);
        return map;
    }

    /// <summary>The saved game of an enciphered text; never null. A text that cannot be read gives what was read before the failure.</summary>
    public static GameConfig fromJSON(string? text) => fromJSON(text, out _);

    /// <summary>
    /// The saved game of an enciphered text, and whether its read failed part way (bad cipher, not
    /// JSON, not an object, a member of the wrong kind, or a damaged world record). A failed read is
    /// still returned as far as it got, but the caller must not take it for the player's save.
    /// </summary>
    public static GameConfig fromJSON(string? text, out bool readFailed)
    {
        var config = newForReading();
        readFailed = false;
        if (string.IsNullOrEmpty(text)) return config;
        string plain;
        try
        {
            plain = SaveCipher.decryptFromBase64(text);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in parsing from string file");
            readFailed = true;
            return config;
        }
        readFailed = !config.readFromPlainJSON(plain);
        return config;
    }

    /// <summary>The saved game of a plain JSON text (the same reading without the cipher); for tools and tests.</summary>
    public static GameConfig fromPlainJSON(string plain, out bool readFailed)
    {
        var config = newForReading();
        readFailed = !config.readFromPlainJSON(plain);
        return config;
    }

    private static GameConfig newForReading()
    {
        var config = new GameConfig();
        config.resetValues();
        return config;
    }

    /// <summary>The members every saved game carries; one without them cannot be read.</summary>
    public static ReadOnlySpan<string> REQUIRED_MEMBERS => new[] { "userID", "saveVersion", "saveSync" };

    /// <summary>Fills this fresh saved game from the text; false when the read failed part way (logged).</summary>
    private bool readFromPlainJSON(string plain)
    {
        try
        {
            var parsed = TAVJson.parse(plain);
            if (parsed == null)
            {
                TAVBaseAbstract.e("dictionary save is null!!");
                return false;
            }
            if (parsed is not Dictionary<string, object?> dict) throw new InvalidDataException("the saved game is not a JSON object");
            // Every version of the save has written these; a text without them is a damaged file
            // (or no save at all), and reading it with defaults would pass a blank game for the player's.
            foreach (var member in REQUIRED_MEMBERS)
            {
                if (dict.ContainsKey(member)) continue;
                TAVBaseAbstract.e("The saved game lacks its member " + member);
                return false;
            }
            var complete = readMembers(dict);
            checkMissingSizes();
            if (complete && valueProblem() is { } problem)
            {
                TAVBaseAbstract.e("The saved game holds a value the game never writes: " + problem);
                return false;
            }
            return complete;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in parsing from string file");
            return false;
        }
    }

    /// <summary>
    /// What is wrong with the counters that only grow (the save counter, the session counter), the
    /// world's size or which world it is, or null when the game could have written them: a world of
    /// another size, or none of the ice, cloud and jungle worlds, cannot be played (its content is
    /// never found, and the loading asks again for ever), and a counter below its start would make the
    /// save look older than its backup.
    /// </summary>
    private string? valueProblem()
    {
        if (saveSync < MIN_SAVE_SYNC) return "save counter " + saveSync;
        if (sessionCounter < 0) return "session counter " + sessionCounter;
        if (savedWorld is { world: not (World.ice or World.cloud or World.jungle) } unknown) return "world " + (int)unknown.world;
        return savedWorld?.sizeProblem() is { } size ? "a world of " + size : null;
    }

    /// <summary>Reads the members in the read order; a member of the wrong kind throws and ends the read there. False when the world record was damaged.</summary>
    private bool readMembers(Dictionary<string, object?> d)
    {
        areAdsAvailable = TAVSavable.readBool("areAdsAvailable", d, true);
        userID = TAVSavable.readString("userID", d, "");
        isSound = TAVSavable.readBool("isSound", d, true);
        isMusic = TAVSavable.readBool("isMusic", d, true);
        isVibrate = TAVSavable.readBool("isVibrate", d, true);
        language = TAVSavable.readString("language", d, TAVLocalization.ENGLISH);
        wasIntroShowed = TAVSavable.readBool("wasIntroShowed", d, true);
        apiSaveVersion = TAVSavable.readShort("apiSaveVersion", d, 0);
        apiTranslationVersion = TAVSavable.readShort("apiTranslationVersion", d, 0);
        saveVersion = TAVSavable.readShort("saveVersion", d, 3);
        saveSync = TAVSavable.readLong("saveSync", d, 0);
        timeLastOpenApp = TAVSavable.readLong("timeLastOpenApp", d, -1);
        timeBetweenLastOpen = TAVSavable.readLong("timeBetweenLastOpen", d, -1);
        timeLastRewardUnlocked = TAVSavable.readLong("timeLastRewardUnlocked", d, -1);
        rewardsListToClaim = TAVSavable.readByteArray("rewardsListToClaim", d, 1);
        rewardListID = TAVSavable.readByte("rewardListID", d, 0);
        timeLastShowRateAppDialog = TAVSavable.readLong("timeLastShowRateAppDialog", d, -1);
        timeDailyRewardLast = TAVSavable.readLong("timeDailyRewardLast", d, -1);
        dailyRewardNumberId = TAVSavable.readInt("dailyRewardNumberId", d, 0);
        wasRateClicked = TAVSavable.readBool("wasRateClicked", d, false);
        firstAppOpenInMin = TAVSavable.readLong("firstAppOpenInMin", d, 0);
        readBadgeTypeDictionary("badgeDailyStuff", d);
        sessionCounter = TAVSavable.readInt("sessionCounter", d, 0);
        prevGameVersion = TAVSavable.readString("prevGameVersion", d, "");
        isNotification = TAVSavable.readBool("isNotification", d, true);
        actionStats = TAVSavable.readLongArray("actionStats", d, 1);
        actionUsedStats = TAVSavable.readLongArray("actionUsedStats", d, 1);
        worldMineralStats0 = TAVSavable.readLongArray("worldMineralStats0", d, 1);
        worldMineralStats1 = TAVSavable.readLongArray("worldMineralStats1", d, 1);
        worldMineralStats2 = TAVSavable.readLongArray("worldMineralStats2", d, 1);
        worldMineralStats3 = TAVSavable.readLongArray("worldMineralStats3", d, 1);
        totalExp = TAVSavable.readLong("totalExp", d, 0);
        totalMoney = TAVSavable.readLong("totalMoney", d, 0);
        totalWoods = TAVSavable.readLong("totalWoods", d, 0);
        totalDiggedField = TAVSavable.readLong("totalDiggedField", d, -1);
        trueFirstAppOpen = TAVSavable.readBool("trueFirstAppOpen", d, false);
        facebookAdded = TAVSavable.readBool("facebookAdded", d, false);
        userLevel = TAVSavable.readByte("userLevel", d, 0);
        // Written unsigned; the reader holds 64-bit signed values, so the bits are taken back as they are.
        userExp = unchecked((ulong)TAVSavable.readLong("userExp", d, 0));
        money = TAVSavable.readLong("money", d, 0);
        diamonds = TAVSavable.readLong("diamonds", d, 0);
        wood = TAVSavable.readLong("wood", d, 0);
        foundMinerals = TAVSavable.readLong("foundMinerals", d, 0);
        foundTreasures = TAVSavable.readLong("foundTreasures", d, 0);
        foundDiamonds = TAVSavable.readLong("foundDiamonds", d, -1);
        actionLevels = TAVSavable.readByteArray("actionLevels", d, 1);
        achievementList = TAVSavable.readByteArray("achievementList", d, 1);
        passedLevels = TAVSavable.readString("passedLevels", d, "");
        passedLevelsArray = null;
        dailyTask = TAVSavable.readString("dailyTask", d, "");
        passedTutorialLvls = readTextList("passedTutorialLvls", d);
        advertiseUtilsData = readTextMap("advertiseUtilsData", d);
        userDeathTodayDay = TAVSavable.readInt("userDeathTodayDay", d, -1);
        userDeathToday = TAVSavable.readInt("userDeathToday", d, 1);
        firebaseToken = TAVSavable.readString("firebaseToken", d, "");
        activeUserChoosedActionsRefreshTimestamp = TAVSavable.readLongArray("activeUserChoosedActionsRefreshTimestamp", d, REFRESH_STAMPS_SIZE);
        adsWatched = TAVSavable.readInt("adsWatched", d, 0);
        timeRepairForDiamonds = TAVSavable.readInt("timeRepairForDiamonds", d, 0);
        timeFuelForDiamonds = TAVSavable.readInt("timeFuelForDiamonds", d, 0);
        timeFreeStuckTeleport = TAVSavable.readInt("timeFreeStuckTeleport", d, 0);
        lastDaySentEvent = TAVSavable.readInt("lastDaySentEvent", d, -1);
        daySinceOpen = TAVSavable.readInt("daySinceOpen", d, -1);
        isIceWorldWon = TAVSavable.readBool("iiww", d, false);
        isCloudWorldWon = TAVSavable.readBool("icww", d, false);
        isJungleWorldWon = TAVSavable.readBool("ijww", d, false);
        timeFreeChangeDigger = TAVSavable.readInt("tfcd", d, 0);
        activeAction_1 = TAVSavable.readInt("aa_1", d, EMPTY_SLOT);
        activeAction_2 = TAVSavable.readInt("aa_2", d, EMPTY_SLOT);
        activeAction_3 = TAVSavable.readInt("aa_3", d, EMPTY_SLOT);
        if (readRecordArray("diggersData", d, ref diggersData)) addMissingDiggers();
        readRecordArray("animalUnlockParts", d, ref animalUnlockParts);
        TAVSavable.readListOfObjects("diggerMissions", ref diggerMissions!, d);
        TAVSavable.readObject("savedWorld", ref savedWorld, d);
        TAVSavable.readListOfObjects("gravesOfLostItems", ref gravesOfLostItems!, d);
        return savedWorld is not { lastReadFailed: true };
    }

    /// <summary>
    /// The badge values by badge name. Absent, null or empty gives an empty map; an unknown name
    /// counts as <see cref="BadgeType.BadgeDisable"/>; a later member of the same badge wins.
    /// </summary>
    public void readBadgeTypeDictionary(string name, Dictionary<string, object?> dict)
    {
        badgeDailyStuff = new Dictionary<BadgeType, long>();
        if (!dict.TryGetValue(name, out var value) || value == null) return;
        if (value is not Dictionary<string, object?> members) throw new InvalidDataException("member \"" + name + "\": expected an object of numbers");
        foreach (var (badgeName, _) in members)
        {
            var badge = BadgeNames.TryGetValue(badgeName, out var known) ? known : BadgeType.BadgeDisable;
            badgeDailyStuff[badge] = TAVSavable.readLong(badgeName, members, 0);
        }
    }

    /// <summary>Missing or null: an empty list. Otherwise a list whose elements are texts or null.</summary>
    private static List<string?> readTextList(string name, Dictionary<string, object?> dict)
    {
        var texts = new List<string?>();
        if (!dict.TryGetValue(name, out var value) || value == null) return texts;
        if (value is not IList list || value is string) throw new InvalidDataException("member \"" + name + "\": expected a list of texts");
        foreach (var item in list)
        {
            if (item is not (null or string)) throw new InvalidDataException("member \"" + name + "\": an element is not a text");
            texts.Add((string?)item);
        }
        return texts;
    }

    /// <summary>Missing or null: an empty map. Otherwise an object whose values are texts or null.</summary>
    private static Dictionary<string, string?> readTextMap(string name, Dictionary<string, object?> dict)
    {
        var texts = new Dictionary<string, string?>(StringComparer.Ordinal);
        if (!dict.TryGetValue(name, out var value) || value == null) return texts;
        if (value is not Dictionary<string, object?> members) throw new InvalidDataException("member \"" + name + "\": expected an object of texts");
        foreach (var (key, item) in members)
        {
            if (item is not (null or string)) throw new InvalidDataException("member \"" + name + "\": the value of \"" + key + "\" is not a text");
            texts[key] = (string?)item;
        }
        return texts;
    }

    /// <summary>
    /// A record array: absent keeps the default records already there; otherwise every element must
    /// be an object and the array takes the stored length. True when the key was read.
    /// </summary>
    private static bool readRecordArray<T>(string name, Dictionary<string, object?> dict, ref T?[] target)
        where T : JsonSerializableBase, new()
    {
        if (!dict.ContainsKey(name)) return false;
        T?[]? records = null;
        TAVSavable.readArrayOfObjects(name, ref records, dict, 0);
        target = records!;
        return true;
    }

    /// <summary>
    /// Every digger id 0..19 gets a record: lookups by id would otherwise find none for a digger the
    /// stored array leaves out. Missing ones are new (only digger 4 unlocked), appended in id order.
    /// </summary>
    private void addMissingDiggers()
    {
        var records = new List<PlayerDiggerSettings?>(diggersData);
        for (var id = 0; id < DIGGERS_COUNT; id++)
        {
            if (getDigger(id) != null) continue;
            records.Add(new PlayerDiggerSettings(id, false));
        }
        if (records.Count != diggersData.Length) diggersData = records.ToArray();
    }

    /// <summary>After a complete read: the ladder back to 21 steps, the item refresh stamps to 25.</summary>
    public void checkMissingSizes()
    {
        if (rewardsListToClaim == null || rewardsListToClaim.Length != REWARDS_LIST_SIZE)
        {
            var steps = new byte[REWARDS_LIST_SIZE];
            var old = rewardsListToClaim ?? Array.Empty<byte>();
            Array.Copy(old, steps, Math.Min(old.Length, steps.Length));
            rewardsListToClaim = steps;
        }
        try
        {
            if (activeUserChoosedActionsRefreshTimestamp == null || activeUserChoosedActionsRefreshTimestamp.Length <= REFRESH_STAMPS_SIZE - 1)
                activeUserChoosedActionsRefreshTimestamp = new long[REFRESH_STAMPS_SIZE];
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Was Exception in updateSaveIfNeed!!!");
        }
    }
}
