/*
 * Owns the one SQLite connection and runs every statement on it. The constructor brings the file's
 * tables up to date before anyone can use the object. Requests then enter through Transact, which
 * holds the lock and a transaction while their work calls Run, Number and Rows. Those three take
 * no lock themselves, so code that may run beside other requests has to call them inside Transact.
 */
using Microsoft.Data.Sqlite;

namespace Tillbrook.PayServer;

/// <summary>The server's SQLite file. Statements take their values as $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    /// <summary>
    /// Runs at each opening, so every statement must bear repeating. CREATE TABLE IF NOT EXISTS
    /// leaves an existing table as it is, so a column written only here never reaches an older
    /// database. Many accounts may have a NULL email, because UNIQUE does not treat NULLs as equal.
    /// </summary>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            email TEXT UNIQUE COLLATE NOCASE,
            password_hash TEXT,
            visitor_device TEXT,
            extra_coins INTEGER NOT NULL DEFAULT 0,
            email_key TEXT);
        CREATE TABLE IF NOT EXISTS tokens (
            hash TEXT PRIMARY KEY,
            account INTEGER NOT NULL REFERENCES accounts,
            expires INTEGER NOT NULL,
            device TEXT);
        CREATE TABLE IF NOT EXISTS devices (
            account INTEGER NOT NULL REFERENCES accounts,
            device TEXT NOT NULL,
            UNIQUE (account, device));
        CREATE TABLE IF NOT EXISTS secure_codes (
            id INTEGER PRIMARY KEY,
            account INTEGER NOT NULL REFERENCES accounts,
            hash TEXT NOT NULL,
            expires INTEGER NOT NULL,
            tries_left INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS orders (
            id TEXT PRIMARY KEY,
            page_key TEXT NOT NULL UNIQUE,
            account INTEGER NOT NULL REFERENCES accounts,
            channel TEXT NOT NULL,
            item_type INTEGER NOT NULL,
            item_count INTEGER NOT NULL,
            dollars INTEGER NOT NULL,
            state TEXT NOT NULL,
            expires INTEGER NOT NULL,
            claimant TEXT,
            form_key TEXT,
            device TEXT,
            paid INTEGER);
        CREATE INDEX IF NOT EXISTS orders_by_account ON orders (account, state);
        CREATE INDEX IF NOT EXISTS orders_by_expiry ON orders (expires);
        CREATE INDEX IF NOT EXISTS tokens_by_account ON tokens (account);
        CREATE TABLE IF NOT EXISTS seen_signatures (
            signature TEXT PRIMARY KEY,
            expires INTEGER NOT NULL);
        DROP TABLE IF EXISTS throttles;
        CREATE TABLE IF NOT EXISTS tries (
            key TEXT PRIMARY KEY,
            level REAL NOT NULL,
            at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS tries_by_age ON tries (at);
        """;

    // Columns that later versions added, for a database that an earlier one made.
    private static readonly (string Table, string Column, string Type)[] added =
    [
        ("accounts", "email_key", "TEXT"),
        ("orders", "claimant", "TEXT"),
        ("tokens", "device", "TEXT"),
        ("orders", "form_key", "TEXT"),
        ("orders", "device", "TEXT"),
        ("orders", "paid", "INTEGER"),
    ];

    private readonly SqliteConnection connection;
    /// <summary>
    /// The lock lets its own thread in again, but a Transact inside a Transact still fails, because
    /// the connection refuses nested transactions.
    /// </summary>
    private readonly Lock turn = new();

    public Database(string file)
    {
        // Without pooling, Dispose really closes the file instead of keeping the connection for
        // reuse.
        connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        Run(Schema);
        foreach (var (table, column, type) in added)
        {
            // SQLite's ADD COLUMN fails on a column that exists, so the table is asked first.
            // ALTER TABLE takes no parameters for names, which is why they come from the constant
            // list.
            if (Number($"SELECT count(*) FROM pragma_table_info('{table}') WHERE name = $1", column) == 0)
                Run($"ALTER TABLE {table} ADD COLUMN {column} {type}");
        }
        // Has to follow the loop, which may just have added form_key with NULL in every row. Each
        // such row gets its own 48 hex digits, and rows that have a key keep it.
        Run("UPDATE orders SET form_key = lower(hex(randomblob(24))) WHERE form_key IS NULL");
    }

    /// <summary>Runs the work of one request, alone. If it throws, nothing has changed.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (turn)
        {
            // Leaving the block without Commit rolls back, so an exception from the work undoes
            // its statements.
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Transact(Action work) =>
        Transact(() =>
        {
            work();
            return 0;
        });

    public void Run(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, if there is one.</summary>
    public long? Number(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        // SQLite integers arrive as long. No row, a NULL and a value of another type all give
        // null, so callers cannot tell these apart.
        return command.ExecuteScalar() as long?;
    }

    /// <summary>
    /// The list is filled before the reader closes. The read function sees one row at a time and
    /// must not advance the reader.
    /// </summary>
    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose() => connection.Dispose();

    private SqliteCommand Command(string sql, object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // Parameters count from one: values[0] is $1.
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
