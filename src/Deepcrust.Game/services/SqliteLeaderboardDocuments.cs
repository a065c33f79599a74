using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;
using Microsoft.Data.Sqlite;

namespace Deepcrust.Game.Services;

/// <summary>
/// The leaderboard's documents in an SQLite file of the data folder ("leaderboards.db"): one row per
/// player with the document's JSON and its fields dug (the ranking key). Each write is one
/// transaction, so a crash at any moment leaves the old document or the new one. A file that cannot
/// be opened as a database (damaged, another kind of file, a folder or a link in its place) is moved
/// aside with its journal, said in the log, and a new database is made. The work runs on the run's
/// workers, one operation at a time; the answers come through the main-thread queue.
/// </summary>
public sealed class SqliteLeaderboardDocuments : ILeaderboardDocuments
{
    public const string DATABASE_FILE = "leaderboards.db";

    /// <summary>The files SQLite keeps beside the database while it writes; they belong to it.</summary>
    public static readonly IReadOnlyList<string> COMPANION_SUFFIXES = new[] { "-journal", "-wal", "-shm" };

    private readonly object gate = new();
    private string? preparedPath;

    public void read(string id, Action<LeaderboardDocumentAnswer> answered) =>
        run("LeaderboardRead", answered, connection =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT document FROM leaderboards WHERE id = $id";
            command.Parameters.AddWithValue("$id", id);
            return new LeaderboardDocumentAnswer(command.ExecuteScalar() is string text ? documentOf(id, text) : null, null);
        }, error => new LeaderboardDocumentAnswer(null, error));

    public void write(string id, Dictionary<string, object?> document, Action<Exception?> answered)
    {
        var text = TAVJson.serialize(document);
        var fields = document.TryGetValue("dF", out var value) && value is long dug ? dug : 0L;
        run<Exception?>("LeaderboardWrite", answered, connection =>
        {
            using var transaction = connection.BeginTransaction();
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = "INSERT INTO leaderboards (id, dF, document) VALUES ($id, $dF, $document) "
                                  + "ON CONFLICT (id) DO UPDATE SET dF = excluded.dF, document = excluded.document";
            command.Parameters.AddWithValue("$id", id);
            command.Parameters.AddWithValue("$dF", fields);
            command.Parameters.AddWithValue("$document", text);
            command.ExecuteNonQuery();
            transaction.Commit();
            return null;
        }, error => error);
    }

    public void queryTop(int limit, Action<LeaderboardQueryAnswer> answered) =>
        run("LeaderboardQuery", answered, connection =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT id, document FROM leaderboards ORDER BY dF DESC LIMIT $limit";
            command.Parameters.AddWithValue("$limit", limit);
            var documents = new List<(string, Dictionary<string, object?>)>();
            using var reader = command.ExecuteReader();
            while (reader.Read())
                if (documentOf(reader.GetString(0), reader.GetString(1)) is { } document) documents.Add((reader.GetString(0), document));
            return new LeaderboardQueryAnswer(documents, null);
        }, error => new LeaderboardQueryAnswer(Array.Empty<(string, Dictionary<string, object?>)>(), error));

    /// <summary>A document that is no JSON object is passed over, with a log line; the others stand.</summary>
    private static Dictionary<string, object?>? documentOf(string id, string text)
    {
        try
        {
            return TAVJson.parseObject(text);
        }
        catch (System.Text.Json.JsonException)
        {
            TAVBaseAbstract.e("The leaderboard document of " + id + " is damaged - passed over");
            return null;
        }
    }

    private void run<T>(string name, Action<T> answered, Func<SqliteConnection, T> work, Func<Exception, T> failed)
    {
        var path = TAVConst.gameSavePath + DATABASE_FILE;
        FrameworkContext.current.workScheduler.start(name, () =>
        {
            T answer;
            try
            {
                lock (gate)
                {
                    using var connection = open(path);
                    answer = work(connection);
                }
            }
            catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                TAVBaseAbstract.exc(ex, "Error in the leaderboard database");
                answer = failed(ex);
            }
            TAV.runOnMain(() => answered(answer));
        });
    }

    /// <summary>The database, checked and given its table once a run; one that cannot be opened is replaced by a new one.</summary>
    private SqliteConnection open(string path)
    {
        if (preparedPath != path)
        {
            prepare(path);
            preparedPath = path;
        }
        return connect(path);
    }

    private static void prepare(string path)
    {
        try
        {
            var kind = FileKinds.Of(path);
            if (kind is not (FileKind.Regular or FileKind.Missing)) throw new InvalidDataException("a " + kind + " stands in the database's place");
            using var connection = connect(path);
            check(connection);
            createTable(connection);
        }
        catch (Exception ex) when (ex is SqliteException or InvalidDataException)
        {
            TAVBaseAbstract.e("The leaderboard database cannot be opened (" + ex.Message + ") - keeping it aside and making a new one");
            keepAside(path);
            using var connection = connect(path);
            createTable(connection);
        }
    }

    private static SqliteConnection connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Every operation opens the file anew: nothing keeps it open while it is moved aside.
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA synchronous = FULL";
        command.ExecuteNonQuery();
        return connection;
    }

    private static void check(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        if (!string.Equals(result, "ok", StringComparison.Ordinal)) throw new InvalidDataException("the database's check says " + result);
    }

    private static void createTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE IF NOT EXISTS leaderboards (id TEXT PRIMARY KEY NOT NULL, dF INTEGER NOT NULL, document TEXT NOT NULL); "
                              + "CREATE INDEX IF NOT EXISTS leaderboards_by_fields ON leaderboards (dF DESC)";
        command.ExecuteNonQuery();
    }

    /// <summary>The database and its journal files move aside together: a journal left behind must never be played into the new file.</summary>
    private static void keepAside(string path)
    {
        foreach (var file in COMPANION_SUFFIXES.Select(s => path + s).Prepend(path))
        {
            if (FileKinds.Of(file) == FileKind.Missing) continue;
            var aside = DataFile.MoveAside(file);
            TAVBaseAbstract.w("Kept " + Path.GetFileName(file) + " aside as " + Path.GetFileName(aside));
        }
    }
}
