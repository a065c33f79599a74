/*
 * Checks what start-up does with a live save, its backup and their world files, and how the
 * broken-save question is settled. A test writes files through the host, may spoil one with
 * damage, calls host.Start(), then looks at GC.game, the flags on host.App and the files left in
 * the folder. Start deals with unreadable files itself; a readable save that looks older than its
 * backup waits for isSaveBroken(), which asks the question. Money tells the sources apart: 5000 is
 * the live save, 3000 the backup, 0 a new game. Start() returns true when no saved game was
 * loaded.
 */
using Deepcrust.Game.Tests.Support;
using System.Text;

namespace Deepcrust.Game.Tests.State.SavedGame;

public sealed class LoadingAndBackupTests : IDisposable
{
    private const string Live = TAVBaseAbstract.CONFIG_FILE_NAME;
    private const string Backup = TAVBaseAbstract.BACKUP_FILE_NAME;

    /// <summary>
    /// xUnit builds a new instance of this class for each test case and disposes it afterwards, so
    /// each case gets its own host. The loaded game and the settings are reached through statics,
    /// so the host has to exist before a test touches them.
    /// </summary>
    private readonly SavedGameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The two worlds are built with different arguments, so comparing worldArray shows which file
    /// was loaded, not just that some world was.
    /// </summary>
    private static readonly byte[] LiveCells = TestWorlds.Cells(7, seed: 1);
    private static readonly byte[] BackupCells = TestWorlds.Cells(3, seed: 2);

    /// <summary>
    /// The fixed userID is longer than 5 characters, so loading keeps it instead of making a new
    /// one. The sync value is the counter that decides which of two saves is the newer.
    /// </summary>
    private static GameConfig withWorld(long money, long sync) =>
        new() { money = money, saveSync = sync, userID = "TAV_LNX_existing-id", savedWorld = new SaveWorldV2 { world = World.cloud } };

    /// <summary>A live save and its backup with their world files, as the game leaves them.</summary>
    private void writePair(long liveSync = 120, long backupSync = 110)
    {
        // With the defaults the live counter (120) is ahead of the backup's (110), so the pair
        // looks whole. Tests that pass 120 and 130 make the live save look older, and that raises
        // the question.
        host.WriteSave(withWorld(5000, liveSync), Live);
        host.WriteSave(withWorld(3000, backupSync), Backup);
        SavedGameHost.WriteWorldFile(SaveWorldV2.SAVE_NAME, LiveCells);
        SavedGameHost.WriteWorldFile(SavedGameConstants.WORLD_BACKUP_NAME, BackupCells);
    }

    /// <summary>
    /// Matches files but not folders, so a folder moved aside has to be looked up with
    /// GetDirectories. The name may start with a subfolder such as "saves/", because the pattern is
    /// resolved against host.Folder.
    /// </summary>
    private string[] keptAside(string name) => Directory.GetFiles(host.Folder, name + ".unreadable-*");

    [Fact]
    public void Without_a_saved_game_the_first_open_makes_a_new_one_with_an_id()
    {
        Assert.True(host.Start());
        Assert.True(TAVConst.isFirstOpen);
        var id = GC.game!.userID!;
        Assert.StartsWith(TAV.USER_ID_PREFIX, id);
        // The prefix takes 8 characters, idPartA 5, idPartB 8 and idPartC 8, so 29 in all. The 5
        // need a host identity with enough usable characters, as idPartA does not pad.
        Assert.Equal(8 + 5 + 8 + 8, id.Length);
        Assert.Equal(id, TAV.UniqueID);
        Assert.Contains("Config doesn't exist - it is first open", host.Game.LogBuffer);
    }

    [Fact]
    public void A_readable_save_loads_with_its_world_and_position()
    {
        writePair();
        // The digger's position lives in the settings store, apart from the save file, so it is
        // set separately and must be there before Start.
        TAVBaseAbstract.settingsStore.SetFloat("_PX", 5.5f);
        TAVBaseAbstract.settingsStore.SetFloat("_PY", -30f);

        Assert.False(host.Start());

        var game = GC.game!;
        Assert.Equal(5000, game.money);
        Assert.Equal(LiveCells, game.savedWorld!.worldArray);
        Assert.Equal((5.5f, -30f), (game.savedWorld.diggerPosX, game.savedWorld.diggerPosY));
        Assert.False(host.App.saveLooksBroke);
        // 110 is the backup's saveSync: the backup is examined even when the live save loads
        // without trouble.
        Assert.Equal(110, TAV.BACKUP_LOAD_VERSION);
        Assert.Empty(FrameworkContext.current.pendingPlayerMessages());
    }

    /// <summary>
    /// Each name is one run of the theory below. It needs its own case in damage or an entry in
    /// MemberDropped; a name with neither fails there with a KeyNotFoundException.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "truncated", "wrong key", "wrong kind", "empty", "binary", "garbage", "not an object",
        "almost empty", "only money", "no user id", "no save version", "no save counter",
    };

    /// <summary>A deciphered save without one of the members every version wrote (or without all of them).</summary>
    private static readonly Dictionary<string, string?> MemberDropped = new()
    {
        ["almost empty"] = null, ["only money"] = null, ["no user id"] = "userID", ["no save version"] = "saveVersion", ["no save counter"] = "saveSync",
    };

    /// <summary>
    /// Spoils one save in place; "truncated" needs the file to exist already. The cases that build
    /// a complete save give it money 1 and counter 999, so if it were accepted the test would see 1
    /// instead of 3000.
    /// </summary>
    private void damage(string name, string how)
    {
        var path = host.PathOf(name);
        switch (how)
        {
            case "truncated":
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 3)]);
                break;
            case "wrong key":
                SaveCipher.configure("AnotherKey123456", new byte[16]);
                host.WriteSave(withWorld(1, 999), name);
                // The cipher settings are shared, so the defaults must be back before the start;
                // otherwise the undamaged backup could not be deciphered either.
                SaveCipher.useDefaults();
                break;
            case "wrong kind":
                var map = TAVJson.parseObject(withWorld(1, 999).getPlainJSON()!);
                // The file still deciphers and parses; it fails because text stands where a number
                // is expected.
                map["money"] = "lots";
                TAVFilesUtils.writeSaveStringToFile(SaveCipher.encryptToBase64(TAVJson.serialize(map)), name);
                break;
            case "empty":
                File.WriteAllBytes(path, Array.Empty<byte>());
                break;
            case "binary":
                File.WriteAllBytes(path, new byte[] { 0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0 });
                break;
            case "garbage":
                // Latin1 writes each of the three leading characters as a single byte, EF BB BF.
                // UTF-8 would turn each into two.
                File.WriteAllText(path, "\u00ef\u00bb\u00bfthis is not a save at all", Encoding.Latin1);
                break;
            case "not an object":
                TAVFilesUtils.writeSaveStringToFile(SaveCipher.encryptToBase64("[\"a\"]"), name);
                break;
            case "almost empty":
                TAVFilesUtils.writeSaveStringToFile(SaveCipher.encryptToBase64("{}"), name);
                break;
            case "only money":
                TAVFilesUtils.writeSaveStringToFile(SaveCipher.encryptToBase64("{\"money\":1}"), name);
                break;
            default:
                // Removes one member from an otherwise complete save, so that member alone decides
                // the result. The entries that map to null have their own cases above and do not
                // get here.
                var members = TAVJson.parseObject(withWorld(1, 999).getPlainJSON()!);
                members.Remove(MemberDropped[how]!);
                TAVFilesUtils.writeSaveStringToFile(SaveCipher.encryptToBase64(TAVJson.serialize(members)), name);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void An_unreadable_save_is_kept_aside_and_the_backup_takes_its_place(string how)
    {
        writePair();
        damage(Live, how);
        // Both files are read before the start, so that the kept copy can be compared byte for
        // byte and the backup shown to be unchanged.
        var damaged = File.ReadAllBytes(host.PathOf(Live));
        var backupBytes = File.ReadAllBytes(host.PathOf(Backup));

        Assert.False(host.Start());

        var game = GC.game!;
        Assert.Equal(3000, game.money);
        Assert.Equal(BackupCells, game.savedWorld!.worldArray);
        Assert.True(host.App.restoredFromBackupAtStart);
        Assert.False(host.App.saveLooksBroke);
        Assert.Equal(TAV.UNREADABLE_RESTORED_MESSAGE, Assert.Single(FrameworkContext.current.pendingPlayerMessages()));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(keptAside(Live))));
        Assert.Equal(backupBytes, File.ReadAllBytes(host.PathOf(Backup)));

        // The next save writes the restored game over the damaged file; the copy stays.
        host.App.saveGame();
        // Saves are written in the background; reading before this wait could still find the
        // damaged file.
        host.WaitForWrites();
        Assert.Equal(3000, SavedGameFiles.read(Live).game!.money);
        Assert.Single(keptAside(Live));
    }

    [Fact]
    public void A_save_that_lacks_only_other_members_still_loads_with_their_defaults()
    {
        writePair();
        var members = TAVJson.parseObject(withWorld(5000, 120).getPlainJSON()!);
        // Leaves just the five listed members. ToArray copies the keys first, so the map is not
        // changed while it is being enumerated.
        foreach (var key in members.Keys.Where(k => k is not ("userID" or "saveVersion" or "saveSync" or "money" or "savedWorld")).ToArray()) members.Remove(key);
        TAVFilesUtils.writeSaveStringToFile(SaveCipher.encryptToBase64(TAVJson.serialize(members)), Live);

        Assert.False(host.Start());

        Assert.Equal(5000, GC.game!.money);
        Assert.False(host.App.restoredFromBackupAtStart);
        Assert.Empty(keptAside(Live));
    }

    [Fact]
    public void A_folder_in_place_of_the_save_is_unreadable_never_a_first_open_and_is_moved_aside()
    {
        writePair();
        File.Delete(host.PathOf(Live));
        // File.Exists answers false for a folder, so a loader relying on that alone would take
        // this for a first open, and the next save could not be written to the path.
        Directory.CreateDirectory(host.PathOf(Live));
        File.WriteAllText(Path.Combine(host.PathOf(Live), "something.txt"), "the player's own file");

        Assert.False(host.Start());

        Assert.False(TAVConst.isFirstOpen);
        Assert.Equal(3000, GC.game!.money);
        Assert.Equal(TAV.UNREADABLE_RESTORED_MESSAGE, Assert.Single(FrameworkContext.current.pendingPlayerMessages()));
        var aside = Assert.Single(Directory.GetDirectories(host.Folder, Live + ".unreadable-*"));
        Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(aside, "something.txt")));
        // The place is free again: the next save reaches it.
        host.App.saveGame();
        host.WaitForWrites();
        Assert.Equal(3000, SavedGameFiles.read(Live).game!.money);
    }

    [Fact]
    public void When_the_backup_is_unreadable_too_a_new_game_starts_and_both_files_are_kept()
    {
        writePair();
        damage(Live, "truncated");
        damage(Backup, "wrong kind");

        Assert.True(host.Start());

        Assert.Equal(0, GC.game!.money);
        Assert.True(TAVConst.isFirstOpen);
        Assert.Equal(TAV.UNREADABLE_NEW_GAME_MESSAGE, Assert.Single(FrameworkContext.current.pendingPlayerMessages()));
        Assert.Single(keptAside(Live));
        Assert.Single(keptAside(Backup));
        Assert.False(host.App.saveLooksBroke);
        // The world those saves belong to is kept with them before the new game writes its own.
        Assert.Equal(LiveCells, NrbfReader.readByteArray(File.ReadAllBytes(Assert.Single(keptAside("saves/" + SaveWorldV2.SAVE_NAME + ".save")))));
        Assert.Equal(BackupCells, NrbfReader.readByteArray(File.ReadAllBytes(Assert.Single(keptAside("saves/" + SavedGameConstants.WORLD_BACKUP_NAME + ".save")))));
    }

    /// <summary>
    /// Over the three starts the question comes back true, true, false and the stored count goes 1,
    /// 2, 0. The third start accepts the live save although its 120 is behind the backup's 130.
    /// </summary>
    [Fact]
    public void An_older_live_save_asks_twice_and_is_accepted_at_the_third_start()
    {
        writePair(liveSync: 120, backupSync: 130);
        var asked = new List<int>();
        FrameworkContext.current.questions = new ScriptedQuestions((text, answer) =>
        {
            Assert.Equal(GC.BROKEN_SAVE_QUESTION, text);
            asked.Add(1);
            answer(false);
        });

        for (var start = 1; start <= 3; start++)
        {
            host.Restart();
            host.Start();
            var question = host.App.isSaveBroken();
            Assert.Equal(start < 3, question);
            Assert.Equal(start < 3 ? start : 0, TAVBaseAbstract.settingsGetI(TAV.ASK_BACKUP_KEY, -1));
        }

        Assert.Equal(2, asked.Count);
        // 140 is above the backup's 130, so once accepted the live save no longer counts as the
        // older one.
        Assert.Equal(140, GC.game!.saveSync);
    }

    [Fact]
    public void A_start_that_finds_the_save_whole_clears_the_question_count()
    {
        writePair(liveSync: 120, backupSync: 130);
        host.Start();
        // The count rises during Start, before isSaveBroken is called.
        Assert.Equal(1, TAVBaseAbstract.settingsGetI(TAV.ASK_BACKUP_KEY, -1));
        // 131 is one ahead of the backup's 130, which is enough for the save to count as whole.
        host.WriteSave(withWorld(5000, 131), Live);
        host.Restart();
        host.Start();
        Assert.False(host.App.saveLooksBroke);
        Assert.Equal(0, TAVBaseAbstract.settingsGetI(TAV.ASK_BACKUP_KEY, -1));
    }

    [Fact]
    public void A_missing_world_makes_the_save_look_broken()
    {
        // The live counter leads, 200 against 190, so the absent world file is the sole reason for
        // the flag.
        writePair(liveSync: 200, backupSync: 190);
        File.Delete(TAVFilesUtils.saveFilePath(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER));
        host.Start();
        Assert.True(host.App.saveLooksBroke);
    }

    [Fact]
    public void The_first_start_with_only_a_backup_asks_the_question()
    {
        // The new game has counter 0 against the backup's 12. The backup is therefore not restored
        // silently but left for the player to decide.
        host.WriteSave(withWorld(3000, 12), Backup);
        Assert.True(host.Start());
        Assert.True(host.App.saveLooksBroke);
        Assert.Equal(0, GC.game!.saveSync);
    }

    [Fact]
    public void Answering_yes_restores_the_backup_and_saves_during_the_scene_change_are_dropped()
    {
        writePair(liveSync: 120, backupSync: 130);
        host.Start();
        var sceneLoads = 0;
        // Starts as null so that a reload that did not run cannot pass for a dropped save.
        SaveRequestResult? duringReload = null;
        var startedNormally = false;
        FrameworkContext.current.gameRestart = new RestartSpy(onContinue: () => startedNormally = true, onReload: () =>
        {
            sceneLoads++;
            // A save is requested in the middle of the reload, when writing could put the old game
            // over the one being restored.
            duringReload = host.App.saveConfig();
        });
        FrameworkContext.current.questions = new ScriptedQuestions((_, answer) => answer(true));

        Assert.True(host.App.isSaveBroken());

        Assert.Equal(1, sceneLoads);
        Assert.Equal(SaveRequestResult.Dropped, duringReload);
        Assert.False(startedNormally);
        Assert.False(TAVConst.isInBackground);
        Assert.Equal(3000, GC.game!.money);
        Assert.Equal(BackupCells, GC.game.savedWorld!.worldArray);
        // The coin counter has to follow the restored game too, not just GC.game.money.
        Assert.Equal(3000, host.App.getActiveCounterValue((int)CounterType.Ico_Coins));
        Assert.False(host.App.isSaveBroken());
    }

    [Fact]
    public void Answering_no_goes_on_with_the_live_save()
    {
        writePair(liveSync: 120, backupSync: 130);
        host.Start();
        var startedNormally = false;
        // No ScriptedQuestions is set, so the test relies on the host's own questions answering
        // no. isSaveBroken still returns true: it tells that the question came up, not what was
        // answered.
        FrameworkContext.current.gameRestart = new RestartSpy(onContinue: () => startedNormally = true);

        Assert.True(host.App.isSaveBroken());

        Assert.True(startedNormally);
        Assert.Equal(5000, GC.game!.money);
        Assert.False(host.App.isSaveBroken());
    }

    [Fact]
    public void Answering_yes_when_the_backup_broke_meanwhile_goes_on_with_the_live_save()
    {
        writePair(liveSync: 120, backupSync: 130);
        host.Start();
        // The backup is spoiled after Start found it readable, so a yes leads to a restore with
        // nothing to load, which must fall back to onContinue and keep the live game.
        damage(Backup, "garbage");
        var startedNormally = false;
        FrameworkContext.current.gameRestart = new RestartSpy(onContinue: () => startedNormally = true);
        FrameworkContext.current.questions = new ScriptedQuestions((_, answer) => answer(true));

        host.App.isSaveBroken();

        Assert.True(startedNormally);
        Assert.Equal(5000, GC.game!.money);
        Assert.Single(keptAside(Backup));
    }

    /// <summary>
    /// Lengths 0 and 5 get a new id and length 6 is kept, so the limit is strict.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("abcde", false)]
    [InlineData("abcdef", true)]
    public void A_stored_id_of_more_than_5_characters_is_kept(string stored, bool kept)
    {
        host.WriteSave(new GameConfig { userID = stored }, Live);
        host.Start();
        Assert.Equal(kept, GC.game!.userID == stored);
        Assert.True(GC.game.userID!.Length > 5);
    }

    [Fact]
    public void The_player_id_is_made_once_per_install()
    {
        host.Start();
        var first = GC.game!.userID;
        // The id inside the save goes with the file, so the same id at the next start must come
        // from storage outside it.
        File.Delete(host.PathOf(Live));
        host.Restart();
        host.Start();
        Assert.Equal(first, GC.game!.userID);
    }

    [Fact]
    public void The_id_parts_follow_their_rules()
    {
        // Punctuation is dropped before the cut to 5: "ab-cd.efgh" becomes "abcdefgh", then
        // "abcde". A short result such as "xy" is not padded.
        Assert.Equal("abcde", TAV.idPartA("ab-cd.efgh"));
        Assert.Equal("xy", TAV.idPartA("x_,y"));
        // Takes 8 digits after skipping the first: from 1772345678 the leading 1 and the final 8
        // fall away.
        Assert.Equal("77234567", TAV.idPartB(1772345678));
        // The fixed seed makes a failure repeatable; the checks cover length and alphabet, not the
        // exact text.
        TAV.idRandom = new Deepcrust.Engine.Platform.RandomSource(5);
        var c = TAV.idPartC(TAV.idRandom);
        Assert.Equal(8, c.Length);
        Assert.All(c, ch => Assert.Contains(ch, "abcdefghijklmnouqprstxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789"));
        // An empty identity yields the fixed WRONG_UNIQUE_ID in place of an id assembled from
        // parts.
        FrameworkContext.current.deviceIdentity = new FixedIdentity("");
        Assert.Equal(TAV.WRONG_UNIQUE_ID, host.App.generateString());
        FrameworkContext.current.deviceIdentity = new FixedIdentity("ab-cd.efgh-1234");
        Assert.StartsWith("TAV_LNX_abcde", host.App.generateString());
    }

    private sealed class FixedIdentity(string value) : IDeviceIdentity
    {
        public string identifier() => value;
    }
}
