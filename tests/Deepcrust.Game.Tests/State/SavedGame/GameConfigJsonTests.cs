/*
 * Pins down how a GameConfig becomes JSON text and how such text is read back. Most tests take the
 * text of a fresh game, change some members through readEdited or readRaw, and read it with
 * fromPlainJSON; others go through the enciphered form with getJSON and fromJSON. The reader
 * reports trouble through its failed flag and still returns a game, so tests look at both. After a
 * good read come repairs of array lengths, which a failed read skips.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.SavedGame;

public sealed class GameConfigJsonTests : IDisposable
{
    private readonly GameTestHost host = new(withApplicationObject: false);

    /// <summary>
    /// One test gives the static SaveCipher another key, and later tests would inherit it if the
    /// defaults were not put back here.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        SaveCipher.useDefaults();
    }

    /// <summary>
    /// The order matters beyond looks: a failed read keeps the members before the failing one. A
    /// new member has to be entered here at the place where it is written.
    /// </summary>
    private static readonly string[] WriteOrder =
    {
        "areAdsAvailable", "userID", "isSound", "isMusic", "isVibrate", "language", "wasIntroShowed", "apiSaveVersion",
        "apiTranslationVersion", "saveVersion", "saveSync", "timeLastOpenApp", "timeBetweenLastOpen", "timeLastRewardUnlocked",
        "rewardsListToClaim", "rewardListID", "timeLastShowRateAppDialog", "timeDailyRewardLast", "dailyRewardNumberId",
        "wasRateClicked", "firstAppOpenInMin", "badgeDailyStuff", "prevGameVersion", "actionStats", "actionUsedStats",
        "worldMineralStats0", "worldMineralStats1", "worldMineralStats2", "worldMineralStats3", "totalExp", "totalMoney",
        "totalWoods", "trueFirstAppOpen", "facebookAdded", "userLevel", "userExp", "money", "diamonds", "wood", "foundMinerals",
        "foundTreasures", "foundDiamonds", "actionLevels", "achievementList", "passedLevels", "dailyTask", "passedTutorialLvls",
        "advertiseUtilsData", "userDeathTodayDay", "userDeathToday", "firebaseToken", "activeUserChoosedActionsRefreshTimestamp",
        "sessionCounter", "totalDiggedField", "adsWatched", "timeRepairForDiamonds", "timeFuelForDiamonds", "timeFreeStuckTeleport",
        "isNotification", "iiww", "icww", "ijww", "tfcd", "aa_1", "aa_2", "aa_3", "gravesOfLostItems", "diggerMissions",
        "diggersData", "animalUnlockParts", "lastDaySentEvent", "daySinceOpen", "savedWorld",
    };

    /// <summary>A fresh saved game's JSON object with the change applied, read back.</summary>
    private static GameConfig readEdited(Action<Dictionary<string, object?>> edit, out bool failed)
    {
        // Starting from the complete text of a fresh game leaves the edited members as the only
        // difference, so a failure can be traced to them.
        var map = TAVJson.parseObject(new GameConfig().getPlainJSON()!);
        edit(map);
        return GameConfig.fromPlainJSON(TAVJson.serialize(map), out failed);
    }

    private static GameConfig readEdited(Action<Dictionary<string, object?>> edit) => readEdited(edit, out _);

    /// <summary>A fresh saved game's JSON with members set to raw JSON texts (so a real such as 12.0 stays a real).</summary>
    private static GameConfig readRaw(out bool failed, params (string key, string raw)[] members)
    {
        var map = TAVJson.parseObject(new GameConfig().getPlainJSON()!);
        foreach (var (key, _) in members) map[key] = "@@" + key + "@@";
        var text = TAVJson.serialize(map);
        foreach (var (key, raw) in members) text = text.Replace("\"@@" + key + "@@\"", raw);
        // Proves that the finished text is still valid JSON, so a failed read must come from the
        // kind of a member and not from broken syntax.
        Assert.NotNull(TAVJson.parse(text));
        return GameConfig.fromPlainJSON(text, out failed);
    }

    [Fact]
    public void Members_are_written_in_their_fixed_order()
    {
        var written = TAVJson.parseObject(SampleSaves.LateGame().getPlainJSON()!);
        Assert.Equal(WriteOrder, written.Keys);

        var fresh = TAVJson.parseObject(new GameConfig().getPlainJSON()!);
        // A fresh game has no world, and the member is then left out instead of written as null,
        // hence one name fewer.
        Assert.DoesNotContain("savedWorld", fresh.Keys);
        Assert.Equal(WriteOrder.Length - 1, fresh.Count);
    }

    /// <summary>
    /// getPlainJSON and the general writer applied to getJSONMap must give the same text. The
    /// values are picked where two writers could part: exponents, NaN, the ends of integer types,
    /// quotes, backslashes, control and non-ASCII characters. The text is only compared, not read
    /// back.
    /// </summary>
    [Fact]
    public void The_saved_game_text_is_the_text_of_the_general_json_writer()
    {
        var game = SampleSaves.LateGame();
        game.savedWorld!.activeFuel = 1e-8f;
        game.savedWorld.activeLife = float.NaN;
        game.savedWorld.diggerPosY = -2240.56f;
        game.savedWorld.activeBackpackMinerals[3] = -1;
        game.savedWorld.activeShieldsOrAura[4] = 65535;
        game.gravesOfLostItems[0].allActions![0] = short.MinValue;
        game.advertiseUtilsData["quote\"and\\slash"] = "ünï <tag> & \u0001";
        game.badgeDailyStuff[BadgeType.BadgeGame] = long.MinValue;
        game.userExp = ulong.MaxValue;
        Assert.Equal(TAVJson.serialize(game.getJSONMap()), game.getPlainJSON());
    }

    [Fact]
    public void A_late_game_save_round_trips_through_the_enciphered_file_unchanged()
    {
        var game = SampleSaves.LateGame();
        var text = game.getJSON();
        TAVFilesUtils.writeSaveStringToFile(text, "gameConfigSave.save");

        var back = GameConfig.fromJSON(TAVFilesUtils.readSaveStringFromFile("gameConfigSave.save"), out var failed);

        Assert.False(failed);
        // Comparing whole texts covers the written members at once, but a value lost by the writer
        // would be missing from both sides. The literal checks that follow guard against that;
        // 12,345,678,901 also needs more than 32 bits.
        Assert.Equal(game.getPlainJSON(), back.getPlainJSON());
        Assert.Equal(12_345_678_901, back.money);
        Assert.Equal(40, back.savedWorld!.getTeleports().Count);
        Assert.Equal(game.getDigger(7)!.levelArray, back.getDigger(7)!.levelArray);
        Assert.DoesNotContain("money", text);
    }

    /// <summary>
    /// Null and empty text count as no save yet, not as a damaged one, so failed stays false and
    /// the starting values apply.
    /// </summary>
    [Fact]
    public void An_empty_text_gives_a_fresh_saved_game()
    {
        foreach (var text in new[] { null, "" })
        {
            var game = GameConfig.fromJSON(text, out var failed);
            Assert.False(failed);
            Assert.True(game.getDigger(4)!.isUnlocked());
            Assert.Equal(21, game.rewardsListToClaim.Length);
            Assert.Equal(-1, game.foundDiamonds);
        }
    }

    [Fact]
    public void Missing_members_take_their_missing_values()
    {
        var game = GameConfig.fromPlainJSON("{\"userID\":\"TAV_LNX_someone\",\"saveVersion\":3,\"saveSync\":0}", out var failed);
        Assert.False(failed);
        Assert.True(game.wasIntroShowed);
        Assert.Equal(3, game.saveVersion);
        Assert.Equal((-1L, -1L, -1L), (game.timeLastOpenApp, game.timeBetweenLastOpen, game.timeLastRewardUnlocked));
        Assert.Equal(new long[1], game.actionStats);
        // An absent array does not take the fresh game's 50 entries but a single zero, so code
        // that indexes these arrays cannot count on their full length. The ladder is different,
        // being repaired to 21.
        Assert.Equal(new byte[1], game.actionLevels);
        Assert.Equal(new byte[21], game.rewardsListToClaim);
        Assert.Equal(20, game.diggersData.Length);
        Assert.Equal(20, game.animalUnlockParts.Length);
        Assert.True(game.isSound);
        Assert.Equal(255, game.activeAction_3);
        Assert.Null(game.savedWorld);
    }

    /// <summary>
    /// A number too wide for its member is cut, not refused: 300 - 256 = 44, 4294967297 - 2^32 = 1,
    /// 257 - 256 = 1 and 70000 - 65536 = 4464.
    /// </summary>
    [Theory]
    [InlineData("userLevel", 300L, 44L)]
    [InlineData("sessionCounter", 4294967297L, 1L)]
    [InlineData("rewardListID", 257L, 1L)]
    [InlineData("apiSaveVersion", 70000L, 4464L)]
    public void Integers_keep_the_low_bits_of_their_width(string key, long stored, long read)
    {
        var game = readEdited(m => m[key] = stored, out var failed);
        Assert.False(failed);
        // The last arm catches every other key, so a new row above needs an arm of its own or it
        // would be compared with apiSaveVersion.
        long actual = key switch
        {
            "userLevel" => game.userLevel,
            "sessionCounter" => game.sessionCounter,
            "rewardListID" => game.rewardListID,
            _ => game.apiSaveVersion,
        };
        Assert.Equal(read, actual);
    }

    /// <summary>
    /// Kinds are strict: 12.0 fails for an integer although it is whole, and 1 is no boolean. An
    /// element of 256 in actionLevels fails too, while a plain byte member such as userLevel wraps.
    /// A null diggersData fails, though leaving the member out gives the default records.
    /// </summary>
    [Theory]
    [InlineData("money", "12.0")]
    [InlineData("money", "\"12\"")]
    [InlineData("money", "null")]
    [InlineData("isSound", "1")]
    [InlineData("diggersData", "null")]
    [InlineData("diggersData", "[1]")]
    [InlineData("gravesOfLostItems", "{}")]
    [InlineData("actionLevels", "[10,256]")]
    [InlineData("userID", "5")]
    public void A_member_of_the_wrong_kind_fails_the_read(string key, string value)
    {
        readRaw(out var failed, (key, value));
        Assert.True(failed);
    }

    /// <summary>
    /// 1.5e39 is a valid JSON number but lies beyond the largest float, about 3.4e38, so it cannot
    /// become a finite value.
    /// </summary>
    [Theory]
    [InlineData("{\"activeFuel\":12.5,\"diggerPosX\":-3}", false)]
    [InlineData("{\"activeFuel\":\"NaN\"}", true)]
    [InlineData("{\"activeLife\":1.5e39}", true)]
    [InlineData("{\"diggerPosX\":\"-Infinity\"}", true)]
    public void A_world_whose_fuel_hull_or_digger_position_is_no_finite_number_fails_the_read(string world, bool fails)
    {
        // world[1..] drops the opening brace, so the row's members follow the two sizes inside one
        // object: {"xSize":70,"ySize":4000,"activeFuel":12.5 and so on.
        readRaw(out var failed, ("savedWorld", "{\"xSize\":70,\"ySize\":4000," + world[1..]));
        Assert.Equal(fails, failed);
    }

    [Fact]
    public void A_failed_read_keeps_what_came_before_the_failing_member_and_repairs_nothing()
    {
        // The members land at their places in the written order, not in the order of these
        // arguments: rewardsListToClaim, saveSync and userLevel come before money, and diamonds
        // after it. The real 12.0 stops the read at money, so 77 never arrives.
        var game = readRaw(out var failed, ("diamonds", "77"), ("userLevel", "12"), ("money", "12.0"),
            ("rewardsListToClaim", "[1,2]"), ("saveSync", "90"));

        Assert.True(failed);
        Assert.Equal(12, game.userLevel);
        Assert.Equal(90, game.saveSync);
        Assert.Equal(0, game.money);
        Assert.Equal(0, game.diamonds);
        // Two steps remain because the repair to 21 is not run after a failure. The 20 diggers
        // below are the defaults the game was created with, since the read ended before
        // diggersData.
        Assert.Equal(new byte[] { 1, 2 }, game.rewardsListToClaim);
        Assert.Equal(20, game.diggersData.Length);
    }

    /// <summary>
    /// Elements are converted more loosely than single members: text, booleans and null are
    /// accepted as 3, 1 and 0. Halves round to the even neighbour, so 12.5 gives 12 and 13.5 gives
    /// 14.
    /// </summary>
    [Fact]
    public void Item_level_arrays_convert_their_elements_by_value()
    {
        var game = readRaw(out var failed, ("actionLevels", "[10, 12.5, \"3\", true, null, 13.5]"));
        Assert.False(failed);
        Assert.Equal(new byte[] { 10, 12, 3, 1, 0, 14 }, game.actionLevels);
    }

    [Fact]
    public void Badges_are_read_by_name_and_an_unknown_name_is_the_disabled_badge()
    {
        // Four members end as three entries: the unknown name is filed under BadgeDisable, and of
        // the two BadgeGame values the later one, 5, stands.
        var game = readEdited(m => m["badgeDailyStuff"] = TAVJson.parse("{\"BadgeDailyTasks\":3,\"NoSuchBadge\":7,\"BadgeGame\":1,\"BadgeGame\":5}"));
        Assert.Equal(3, game.badgeDailyStuff[BadgeType.BadgeDailyTasks]);
        Assert.Equal(7, game.badgeDailyStuff[BadgeType.BadgeDisable]);
        Assert.Equal(5, game.badgeDailyStuff[BadgeType.BadgeGame]);
        Assert.Equal(3, game.badgeDailyStuff.Count);

        // Null gives an empty collection here, unlike for diggersData, where it fails the read.
        Assert.Empty(readEdited(m => m["badgeDailyStuff"] = null).badgeDailyStuff);
        readRaw(out var failed, ("badgeDailyStuff", "{\"BadgeGame\":1.5}"));
        Assert.True(failed);
    }

    [Fact]
    public void A_short_digger_array_gets_records_for_the_missing_ids()
    {
        // Records are found by diggerID, not by position: id 9 sits at index 2. The three stored
        // records stay in front, and records for the 17 absent ids follow.
        var game = readEdited(m => m["diggersData"] = TAVJson.parse(
            "[{\"diggerID\":2,\"levelArray\":[3],\"isDiggerUnlocked\":true},{\"diggerID\":4},{\"diggerID\":9,\"isDiggerUnlocked\":true}]"), out var failed);

        Assert.False(failed);
        Assert.Equal(20, game.diggersData.Length);
        Assert.Equal(new byte[] { 2, 4, 9 }, game.diggersData.Take(3).Select(d => d!.diggerID));
        Assert.All(Enumerable.Range(0, 20), id => Assert.NotNull(game.getDigger(id)));
        Assert.True(game.getDigger(2)!.isUnlocked());
        Assert.Equal(3, game.getDigger(2)!.getLevelFor(0));
        // The stored levelArray had one entry, yet asking for level 42 answers 0 instead of
        // running off its end.
        Assert.Equal(0, game.getDigger(2)!.getLevelFor(42));
        Assert.False(game.getDigger(0)!.isUnlocked());
        // Digger 4 was stored without its unlocked member and still has to come back unlocked, as
        // in a fresh game.
        Assert.True(game.getDigger(4)!.isUnlocked());
    }

    [Fact]
    public void Record_arrays_missing_from_the_save_keep_their_default_records()
    {
        var game = readEdited(m =>
        {
            m.Remove("diggersData");
            m.Remove("animalUnlockParts");
        });
        Assert.Equal(Enumerable.Range(0, 20).Select(i => (byte)i), game.diggersData.Select(d => d!.diggerID));
        Assert.Equal(Enumerable.Range(0, 20).Select(i => (byte)i), game.animalUnlockParts.Select(a => a!.animalID));

        // Animals are not filled up as diggers are: one stored record stays one. Its part list is
        // absent as well, and a part asked for then counts as locked.
        var fewAnimals = readEdited(m => m["animalUnlockParts"] = TAVJson.parse("[{\"animalID\":0}]"));
        Assert.Single(fewAnimals.animalUnlockParts);
        Assert.False(fewAnimals.isPuzzleAnimalPartUnlocked(0, 5));
    }

    /// <summary>
    /// A longer ladder loses its tail and a shorter one is filled with zeros: 25 steps keep the
    /// first 21, and 3 steps gain 18. A count of -1 removes the member altogether.
    /// </summary>
    [Theory]
    [InlineData(21)]
    [InlineData(25)]
    [InlineData(3)]
    [InlineData(-1)]
    public void The_ladder_is_repaired_to_21_steps_keeping_what_fits(int stored)
    {
        var game = readEdited(m =>
        {
            if (stored < 0) m.Remove("rewardsListToClaim");
            else m["rewardsListToClaim"] = Enumerable.Range(0, stored).Select(k => (object?)(long)(k % 3)).ToList();
        });
        // The lower bound of 0 turns the -1 row into "nothing kept".
        var kept = Math.Max(0, Math.Min(stored, 21));
        Assert.Equal(21, game.rewardsListToClaim.Length);
        Assert.Equal(Enumerable.Range(0, kept).Select(k => (byte)(k % 3)), game.rewardsListToClaim.Take(kept));
        Assert.All(game.rewardsListToClaim.Skip(kept), step => Assert.Equal(0, step));
    }

    /// <summary>
    /// Unlike the ladder, a short list keeps nothing: 24 stamps of 9 become 25 zeros. A longer list
    /// is not trimmed, so 30 stay 30.
    /// </summary>
    [Theory]
    [InlineData(24, 25, true)]
    [InlineData(25, 25, false)]
    [InlineData(30, 30, false)]
    public void Refresh_stamps_of_24_or_fewer_restart_as_25_zeros(int stored, int length, bool zeroed)
    {
        var game = readEdited(m => m["activeUserChoosedActionsRefreshTimestamp"] = Enumerable.Repeat((object?)9L, stored).ToList());
        Assert.Equal(length, game.activeUserChoosedActionsRefreshTimestamp.Length);
        Assert.Equal(zeroed ? 0 : 9, game.activeUserChoosedActionsRefreshTimestamp[0]);
    }

    [Fact]
    public void Unknown_members_are_ignored_and_nulls_read_as_absent_texts()
    {
        var game = readEdited(m =>
        {
            // The unknown value is nested so that the reader has to pass over a whole structure
            // and find the next known member after it.
            m["someFutureMember"] = TAVJson.parse("{\"a\":[1,2,{}]}");
            m["userID"] = null;
            m["passedTutorialLvls"] = TAVJson.parse("[\"st\", null]");
            m["advertiseUtilsData"] = TAVJson.parse("{\"a\":\"1\",\"b\":null}");
        }, out var failed);
        Assert.False(failed);
        Assert.Null(game.userID);
        Assert.Equal(new[] { "st", null }, game.passedTutorialLvls);
        Assert.Null(game.advertiseUtilsData["b"]);
    }

    [Fact]
    public void Text_that_is_not_a_saved_game_reads_as_failed()
    {
        // Read back first as a control: the same text succeeds under its own key, so the failures
        // below are due to what was changed.
        var good = new GameConfig { money = 50 }.getJSON();
        Assert.Equal(50, GameConfig.fromJSON(good, out var goodFailed).money);
        Assert.False(goodFailed);

        // Each text breaks at a different stage: half of the enciphered text, no base64,
        // well-formed JSON that is not an object, and an object cut off after its colon.
        string[] bad =
        {
            good[..(good.Length / 2)],
            "not base64 at all!",
            SaveCipher.encryptToBase64("[1,2,3]"),
            SaveCipher.encryptToBase64("null"),
            SaveCipher.encryptToBase64("{\"money\":"),
        };
        foreach (var text in bad)
        {
            var game = GameConfig.fromJSON(text, out var failed);
            Assert.True(failed, text);
            Assert.Equal(0, game.money);
        }

        // From here the cipher holds another key than the one good was written with. Dispose puts
        // the defaults back.
        SaveCipher.configure("AnotherKey123456", new byte[16]);
        GameConfig.fromJSON(good, out var wrongKey);
        Assert.True(wrongKey);
    }

    [Fact]
    public void A_damaged_world_record_marks_the_read_as_failed()
    {
        // The member world is read before xSize fails, and the partly filled record stays attached
        // to the game, so a caller must look at failed before using savedWorld.
        var game = readEdited(m => m["savedWorld"] = TAVJson.parse("{\"world\":1,\"xSize\":\"wide\"}"), out var failed);
        Assert.True(failed);
        Assert.Equal(World.cloud, game.savedWorld!.world);
        Assert.Null(readEdited(m => m["savedWorld"] = null).savedWorld);
    }
}
