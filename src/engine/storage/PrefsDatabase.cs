/*
 * Reads, drafts and updates a preferences file whose `prefs` table maps text keys to untyped
 * values. Read checks a file and loads it whole on a short-lived read-only connection; Draft
 * builds a complete new file and closes it before returning its name. OpenForWriting gives the
 * caller a lasting connection to dispose, on which Write applies each batch in one transaction.
 * SQLite errors leave as IOException through Failure, except those that Read reports as null.
 */
using Microsoft.Data.Sqlite;

namespace Tillbrook.Engine;

/// <summary>One SQLite file of preferences. Every failure but damage is an <see cref="IOException"/>.</summary>
internal sealed class PrefsDatabase : IDisposable
{
    private const int NoSuchTable = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int BusySeconds = 1;

    private readonly SqliteConnection connection;

    /// <summary>
    /// Pooling is off so that Dispose really closes the file, which must happen before a draft is
    /// renamed. A locked file is waited for up to BusySeconds.
    /// </summary>
    private PrefsDatabase(string file, SqliteOpenMode mode) =>
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Mode = mode,
                Pooling = false,
                DefaultTimeout = BusySeconds,
            }.ToString()
        );

    /// <summary>The values in a file, or null if it is damaged. The file is left as it is.</summary>
    public static Dictionary<string, object>? Read(string file)
    {
        using var database = new PrefsDatabase(file, SqliteOpenMode.ReadOnly);
        try
        {
            database.connection.Open();
            return database.Run("PRAGMA integrity_check") is "ok" ? database.ReadRows() : null;
        }
        catch (SqliteException failure)
        {
            // Null makes SqlitePrefs replace the save, so other errors, such as a locked file,
            // must throw instead. A file without the `prefs` table passes the integrity check and
            // fails in ReadRows with NoSuchTable.
            return failure.SqliteErrorCode is NoSuchTable or Corrupt or NotADatabase
                ? null
                : throw database.Failure(failure);
        }
    }

    /// <summary>Writes a whole file under a draft name, so that renaming it puts it in place at one stroke.</summary>
    public static string Draft(string file, IReadOnlyDictionary<string, object> values)
    {
        string draft = file + ".new";
        File.Delete(draft);
        // The rollback journal stays in memory, so the draft is a single file and renaming it
        // leaves nothing behind.
        using var database = Open(
            draft,
            SqliteOpenMode.ReadWriteCreate,
            "PRAGMA journal_mode = MEMORY; CREATE TABLE prefs(key TEXT PRIMARY KEY, value)"
        );
        database.Write(values!, sync: true);
        return draft;
    }

    /// <summary>Opens a sound file, and fails at once if it cannot be written to.</summary>
    public static PrefsDatabase OpenForWriting(string file) =>
        Open(file, SqliteOpenMode.ReadWrite, "PRAGMA journal_mode = WAL; DELETE FROM prefs WHERE 0");

    /// <summary>Writes all the changes or none. A null value deletes its key.</summary>
    public void Write(IReadOnlyDictionary<string, object?> changes, bool sync)
    {
        try
        {
            // SQLite ignores a change of this setting inside a transaction, so it comes first. In
            // WAL mode NORMAL may lose the latest commits in a power cut; FULL syncs each one.
            Run(sync ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL");
            using var transaction = connection.BeginTransaction();
            // Commands take the connection's current transaction when created, so both are made
            // after it begins. Disposing it without Commit rolls everything back.
            using var set = Command("INSERT OR REPLACE INTO prefs VALUES ($key, $value)");
            using var delete = Command("DELETE FROM prefs WHERE key = $key");
            foreach (var (key, value) in changes)
            {
                var command = value is null ? delete : set;
                command.Parameters.Clear();
                command.Parameters.AddWithValue("$key", key);
                // SQLite has no NaN, so NULL stands for it.
                command.Parameters.AddWithValue("$value", value is null or float.NaN ? DBNull.Value : value);
                command.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        catch (SqliteException failure)
        {
            throw Failure(failure);
        }
    }

    public void Dispose() => connection.Dispose();

    private static PrefsDatabase Open(string file, SqliteOpenMode mode, string setUp)
    {
        var database = new PrefsDatabase(file, mode);
        try
        {
            database.connection.Open();
            using var command = database.Command(setUp);
            command.ExecuteNonQuery();
            return database;
        }
        catch (SqliteException failure)
        {
            // The caller never receives this connection, so it is closed here, after the error is
            // built.
            using (database)
                throw database.Failure(failure);
        }
    }

    private Dictionary<string, object> ReadRows()
    {
        var values = new Dictionary<string, object>();
        // SQLite allows NULL in a text primary key, and GetString would throw on it.
        using var command = Command("SELECT key, value FROM prefs WHERE key IS NOT NULL");
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            // Integers come back as 64 bits and are clamped: 3000000000 loads as 2147483647. NULL
            // loads as NaN, matching Write.
            values[rows.GetString(0)] = rows.GetValue(1) switch
            {
                long whole => (object)int.CreateSaturating(whole),
                double real => (float)real,
                DBNull => float.NaN,
                _ => rows.GetString(1),
            };
        }
        return values;
    }

    private object? Run(string sql)
    {
        using var command = Command(sql);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private IOException Failure(SqliteException cause) =>
        new($"{Path.GetFileName(connection.DataSource)}: {cause.Message}", cause);
}
