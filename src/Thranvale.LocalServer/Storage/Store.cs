using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Thranvale.LocalServer.Storage;

/// <summary>The world on disk: documents by kind and key, in one SQLite table. One thread at a time may use it.</summary>
internal sealed class Store : IDisposable
{
    public const string FileName = "world.db";

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS documents (
            kind TEXT NOT NULL, key TEXT NOT NULL, body BLOB NOT NULL, PRIMARY KEY (kind, key));
        """;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, StoredKeys> keys = [];

    private Store(string source) =>
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString()
        );

    public static Store Open(string? directory)
    {
        var path = directory is null ? ":memory:" : Path.Combine(directory, FileName);
        var store = new Store(path);
        try
        {
            if (directory is not null)
                Directory.CreateDirectory(directory);
            store.connection.Open();
            store.Execute(Schema);
            return store;
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            store.Dispose();
            var why =
                failure is SqliteException sqlite && Unwritable(sqlite) is ({ } cause, _) ? cause : failure.Message;
            throw new ServerStartException($"The saved world in {path} cannot be opened: {why}", failure);
        }
    }

    /// <summary>
    /// Takes the write lock at once. Only the server that holds the data folder (<see cref="FolderHold"/>) opens the
    /// file, so no other commits to it behind the indexes' and the kept keys' backs: they hear every commit there is.
    /// </summary>
    public SqliteTransaction Begin() => connection.BeginTransaction(deferred: false);

    public byte[]? Read(string kind, string key)
    {
        using var command = Command("SELECT body FROM documents WHERE kind = $0 AND key = $1", kind, key);
        return (byte[]?)command.ExecuteScalar();
    }

    /// <summary>
    /// The committed keys of a kind, oldest first: read once, then kept by <see cref="Committed"/>. A new row takes the
    /// highest rowid, so a key added last is also last in the store's own order.
    /// </summary>
    public StoredKeys KeysOf(string kind)
    {
        if (!keys.TryGetValue(kind, out var known))
            keys[kind] = known = new StoredKeys(Rows(kind, "key").Select(row => row.GetString(0)));
        return known;
    }

    /// <summary>Every committed document of a kind with its key, oldest first, read as it is reached.</summary>
    public IEnumerable<(string Key, byte[] Body)> DocumentsOf(string kind) =>
        Rows(kind, "key, body").Select(row => (row.GetString(0), (byte[])row.GetValue(1)));

    /// <summary>Tells the kept keys of a change once its transaction is committed.</summary>
    public void Committed(string kind, string key, bool isRemoved)
    {
        if (!keys.TryGetValue(kind, out var known))
            return;
        if (isRemoved)
            known.Remove(key);
        else
            known.Add(key);
    }

    public void Write(string kind, string key, byte[] body) =>
        Execute("INSERT INTO documents VALUES ($0, $1, $2) ON CONFLICT DO UPDATE SET body = $2", kind, key, body);

    public void Delete(string kind, string key) =>
        Execute("DELETE FROM documents WHERE kind = $0 AND key = $1", kind, key);

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// What kept a change from being written, in a player's words, or null for a failure of another kind. The change
    /// is rolled back with its transaction, and the connection writes again once the disk lets it.
    /// </summary>
    public static (string Cause, bool IsFault)? Unwritable(SqliteException failure) =>
        // The low byte is the kind, and the rest says more: which file was read-only, or which step failed.
        (failure.SqliteExtendedErrorCode & 0xFF, failure.SqliteExtendedErrorCode) switch
        {
            // The index of the write-ahead log could not grow, which on a full disk is where a restart fails.
            (SQLITE_FULL, _) or (_, SQLITE_IOERR_SHMSIZE) => ("the disk is full.", false),
            (SQLITE_READONLY, _) => ("the file is read-only.", false),
            // Unlike the two above, which the machine's owner can put right, this may be a failing disk.
            (SQLITE_IOERR, _) => ("the disk reports an error.", true),
            _ => null,
        };

    /// <summary>Runs statements that return no rows. Tests set the connection's limits with it.</summary>
    public void Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    private IEnumerable<SqliteDataReader> Rows(string kind, string columns)
    {
        using var command = Command($"SELECT {columns} FROM documents WHERE kind = $0 ORDER BY rowid", kind);
        using var rows = command.ExecuteReader();
        while (rows.Read())
            yield return rows;
    }

    private SqliteCommand Command(string sql, params object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index}", value);
        return command;
    }
}
