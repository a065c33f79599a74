/*
 * Runs the leaderboard client GCApi over a real SQLite file in the data folder. A test prepares
 * records with store and counters in the game, then calls start, which builds a new client, runs
 * frames and catches the reported list in shown and place. What was uploaded is read back with
 * stored, which opens the database without going through the client. Database, cache file and
 * clock remain between two starts of one test, so the upload spacing and the daily download can be
 * followed by moving the clock.
 */
using Deepcrust.Game.Tests.State.Economy;
using Microsoft.Data.Sqlite;

namespace Deepcrust.Game.Tests.Services;

/// <summary>
/// The leaderboard over its database in the data folder: the list with the player's place in and
/// beyond the top 100, the daily download, the cache, the 1,000-second upload spacing, the larger of
/// the stored and the saved counters, and a database left by a crash or beyond reading.
/// </summary>
public sealed class LeaderboardTests : IDisposable
{
    private readonly EconomyHost host = new();
    private List<LeaderboardRecord> shown = new();
    /// <summary>
    /// The place is an index into shown, counted from 0; -1 means that no list has been reported
    /// yet.
    /// </summary>
    private int place = -1, reloads;

    public void Dispose() => host.Dispose();

    private GameConfig game => host.Config;
    private string databasePath => Path.Combine(host.Game.DataFolder, SqliteLeaderboardDocuments.DATABASE_FILE);
    private static string own => TAV.UniqueID;

    /// <summary>A start of the game: a new client over the data folder's database, the frames run until it is quiet.</summary>
    private GCApi start()
    {
        // Without this GCApi.get() would hand back the client of the start before, with what it
        // holds in memory.
        ServicesContext.current.leaderboards = null;
        var api = GCApi.get();
        // Set before onInit, so that the first reported list is not missed.
        api.onReloadLeaderboardsDelegate = (list, position) =>
        {
            // Takes a copy, so later changes the client makes to its own list cannot alter what
            // the test compares.
            shown = list.ToList();
            place = position;
            reloads++;
        };
        api.onInit();
        host.Step(6);
        return api;
    }

    private static LeaderboardRecord other(int n, long fields) => new() { pID = "player" + n, defName = "Rig " + n, diggedFields = fields, avatarUrl = 0 };

    private void store(params LeaderboardRecord[] records)
    {
        var documents = new SqliteLeaderboardDocuments();
        // Writes past the client, so neither its upload spacing nor its cache is touched; a failed
        // write fails the test in the callback.
        foreach (var record in records) documents.write(record.pID, record.getJSON(), error => Assert.Null(error));
        host.Step(2);
    }

    /// <summary>
    /// Null means that the database has no such record; a read error or a missing answer fails the
    /// test instead.
    /// </summary>
    private LeaderboardRecord? stored(string id)
    {
        LeaderboardDocumentAnswer? answer = null;
        new SqliteLeaderboardDocuments().read(id, a => answer = a);
        host.Step(2);
        Assert.Null(answer!.error);
        return answer.document == null ? null : new LeaderboardRecord(id, answer.document);
    }

    [Fact]
    public void A_first_start_shows_only_the_player_in_place_0_and_uploads_the_record()
    {
        game.totalDiggedField = 42;
        start();

        Assert.Equal(new[] { own }, shown.Select(r => r.pID));
        Assert.Equal(0, place);
        Assert.Equal(42, stored(own)!.diggedFields);
        // Nobody is signed in, so the display name is the default one, the machine's name.
        Assert.Equal(Environment.MachineName, shown[0].displayName);
    }

    [Theory]
    // Below the 100 best: they are listed, then the player, in place 100.
    [InlineData(3, 5, 101, 100)]
    // Among them: the stored copy of the player's document gives way to the saved game's newer counters.
    [InlineData(1602, 1652, 100, 19)]
    public void The_player_is_ranked_among_the_top_100_or_last_after_them(long storedFields, long fields, int listed, int expectedPlace)
    {
        // The others hold 1000 to 1745 fields in steps of 5, so the 100 best begin at 1250 (n =
        // 50). With 5 fields the player falls outside and is added as the 101st. With 1652, the 19
        // players from 1655 (n = 131) to 1745 are ahead, which gives place 19.
        store(Enumerable.Range(0, 150).Select(n => other(n, 1000 + 5 * n)).ToArray());
        // 1602 is itself among the 100 best, so the download already brings the player's old copy;
        // it must be replaced, not joined by a second entry.
        store(new LeaderboardRecord { pID = own, diggedFields = storedFields });
        game.totalDiggedField = fields;

        start();

        Assert.Equal(listed, shown.Count);
        Assert.Equal(expectedPlace, place);
        Assert.Equal(own, shown[place].pID);
        Assert.Equal(fields, shown[place].diggedFields);
        Assert.Single(shown, r => r.pID == own);
        // Compares the list with itself sorted from most to fewest fields; the player's newer
        // number must have moved the entry to its proper place.
        Assert.Equal(shown.Select(r => r.diggedFields).OrderByDescending(f => f), shown.Select(r => r.diggedFields));
    }

    /// <summary>
    /// The larger value is taken counter by counter, not record by record: fields 5000 over 800,
    /// minerals 90 over 70, diamonds 4 over none, and the stored level 9 stays.
    /// </summary>
    [Fact]
    public void A_stored_record_with_larger_counters_wins_over_the_saved_game_and_is_written_back()
    {
        store(new LeaderboardRecord { pID = own, diggedFields = 5000, foundMinerals = 70, userlvl = 9 });
        (game.totalDiggedField, game.foundMinerals, game.foundDiamonds) = (800, 90, 4);

        start();

        var mine = shown.Single(r => r.pID == own);
        Assert.Equal((5000L, 90L, 4L, 9L), (mine.diggedFields, mine.foundMinerals, mine.foundDiamonds, mine.userlvl));
        // The stored 70 has become 90, so the merged record was uploaded and not only shown.
        Assert.Equal(90, stored(own)!.foundMinerals);
    }

    [Fact]
    public void Uploads_come_1000_seconds_apart_and_the_list_is_downloaded_once_a_day()
    {
        game.totalDiggedField = 10;
        start();
        Assert.Contains("Saved leaderboards to cache", host.Game.WholeLog);

        // Ten minutes later the game starts again: the cache shows the list, nothing is uploaded or downloaded.
        store(other(1, 700));
        game.totalDiggedField = 20;
        // Ten minutes are 600 seconds, less than the 1,000 an upload has to wait, and still the
        // same day for the download.
        host.Game.Clock.Advance(TimeSpan.FromMinutes(10));
        // Empties the log, so the checks below speak of the second start only; the first one did
        // save a cache.
        TAVFilesUtils.clearLogBuffer();
        start();
        Assert.Contains("Loaded leaderboards from cache", host.Game.LogBuffer);
        Assert.Contains("Too early to update score...", host.Game.LogBuffer);
        Assert.DoesNotContain("Saved leaderboards to cache", host.Game.LogBuffer);
        Assert.Equal(10, stored(own)!.diggedFields);
        // "player1" is in the database by now, but the list came from the cache, which was written
        // before.
        Assert.Equal(new[] { own }, shown.Select(r => r.pID));
        // The player's own entry shows the game's current 20 although the cached and the uploaded
        // records hold 10.
        Assert.Equal(20, shown[0].diggedFields);

        // 1,000 seconds after the first upload, on the next day: both run again.
        host.Game.Clock.Advance(TimeSpan.FromHours(24));
        start();
        Assert.Equal(20, stored(own)!.diggedFields);
        Assert.Equal(new[] { "player1", own }, shown.Select(r => r.pID));
    }

    [Fact]
    public void An_unreadable_cache_counts_as_none_and_the_list_is_downloaded()
    {
        store(other(1, 700));
        File.WriteAllText(Path.Combine(host.Game.DataFolder, GCApi.CACHE_FILE), "not enciphered");
        start();
        Assert.Equal(new[] { "player1", own }, shown.Select(r => r.pID));
        // The file can be read now, so the download has put a proper cache in place of the bad
        // one.
        Assert.NotNull(TAVFilesUtils.readStringFromFile(Path.Combine(host.Game.DataFolder, GCApi.CACHE_FILE)));
    }

    [Fact]
    public void A_database_left_by_a_write_killed_before_or_during_its_commit_opens_with_the_old_record_and_one_after_with_the_new()
    {
        store(new LeaderboardRecord { pID = own, diggedFields = 100 });
        var before = Path.Combine(host.Game.DataFolder, "killed-before");
        var after = Path.Combine(host.Game.DataFolder, "killed-after");

        // A write of the new record, its pages forced into the file before the commit: the files on disk
        // are copied as a kill would leave them at that moment, and again once it committed.
        var old = File.ReadAllBytes(databasePath);
        // Without pooling the connection really closes at the end of the block and keeps no handle
        // on the file.
        using (var connection = new SqliteConnection("Data Source=" + databasePath + ";Pooling=False"))
        {
            connection.Open();
            // A page cache this small forces SQLite to write changed pages into the file before
            // the commit, which is the state the test needs.
            execute(connection, "PRAGMA cache_size = 1");
            using var transaction = connection.BeginTransaction();
            // 20,000 characters spread the document over several pages, more than the small cache
            // can hold back.
            var record = new LeaderboardRecord { pID = own, diggedFields = 200, customData = new string('x', 20000) };
            using (var command = connection.CreateCommand())
            {
                // The library refuses to run a command without its transaction while one is open
                // on the connection.
                command.Transaction = transaction;
                command.CommandText = "UPDATE leaderboards SET dF = 200, document = $d WHERE id = $id";
                command.Parameters.AddWithValue("$d", TAVJson.serialize(record.getJSON()));
                command.Parameters.AddWithValue("$id", own);
                command.ExecuteNonQuery();
            }
            // The file holds some of the new pages already, the journal the old ones.
            Assert.True(File.Exists(databasePath + "-journal"));
            // Proves that the spill happened; if the file were still unchanged, the copy below
            // would show nothing about a half-written database.
            Assert.NotEqual(old, File.ReadAllBytes(databasePath));
            copyDatabase(before);
            transaction.Commit();
            copyDatabase(after);
        }

        // On opening the copy SQLite finds the journal beside it and rolls the new pages back, so
        // the old 100 is read.
        Assert.Equal(100, fieldsStoredIn(before));
        Assert.Equal(200, fieldsStoredIn(after));
        Assert.DoesNotContain("cannot be opened", host.Game.WholeLog);
    }

    private void copyDatabase(string folder)
    {
        Directory.CreateDirectory(folder);
        // The pattern also takes the journal, without which the half-written file could not be
        // rolled back. The names are kept, because SQLite finds a journal by the name of its
        // database.
        foreach (var file in Directory.GetFiles(host.Game.DataFolder, SqliteLeaderboardDocuments.DATABASE_FILE + "*"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    private long fieldsStoredIn(string folder)
    {
        // The save path is static and decides which database gets opened; it is put back even when
        // the read fails, or the rest of the test would work in the copied folder.
        var saved = TAVConst.gameSavePath;
        TAVConst.gameSavePath = folder + "/";
        try
        {
            return stored(own)!.diggedFields;
        }
        finally
        {
            TAVConst.gameSavePath = saved;
        }
    }

    private static void execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Two kinds of damage: a file that is not a database, and a folder standing where the file
    /// should be, which no open can succeed on.
    /// </summary>
    [Theory]
    [InlineData("bytes")]
    [InlineData("folder")]
    public void A_database_that_cannot_be_opened_is_kept_aside_and_a_new_one_made(string damage)
    {
        if (damage == "folder") Directory.CreateDirectory(databasePath);
        else File.WriteAllText(databasePath, "this is no database, only text that is long enough to look like a header of one");
        game.totalDiggedField = 7;

        start();

        Assert.Contains("The leaderboard database cannot be opened", host.Game.WholeLog);
        // Looks for files and folders alike, since in the second case it is a folder that was
        // moved aside.
        Assert.Single(Directory.GetFileSystemEntries(host.Game.DataFolder, SqliteLeaderboardDocuments.DATABASE_FILE + ".*.bad"));
        // Reading the upload back shows that the new database works within the same start.
        Assert.Equal(7, stored(own)!.diggedFields);
        Assert.Equal(0, place);
    }

    [Fact]
    public void A_record_keeps_its_keys_in_order_and_reads_back_with_defaults_and_an_avatar()
    {
        var record = new LeaderboardRecord { pID = "p", servicesName = TAVGameCenter.DEFAULT_USER_NAME, defName = "Rig", diggedFields = 5, avatarUrl = 3 };
        Assert.Equal(new[] { "pID", "fbID", "servicesName", "facebookName", "defName", "avatarUrl", "customData", "country", "uL", "dF", "fM", "fD", "fT" },
            record.getJSON().Keys);
        // While servicesName is the default user name, defName is shown; a real name from the
        // services takes over, as the next check shows.
        Assert.Equal("Rig", record.displayName);
        record.servicesName = "Rocky";
        Assert.Equal("Rocky", record.displayName);

        var read = new LeaderboardRecord("doc", new Dictionary<string, object?> { ["dF"] = 12L, ["uL"] = "nine" });
        // The document has no "pID", so the id passed in is used, and the text "nine" is no
        // number, so the level falls back to 1.
        Assert.Equal(("doc", 12L, 1L), (read.pID, read.diggedFields, read.userlvl));
        // Without "avatarUrl" the record gets an index into the unlocked diggers; both bounds are
        // included, so the last valid one is Count - 1.
        Assert.InRange(read.avatarUrl, 0, GameData.UnlockedDiggersIds.Count - 1);
    }
}
