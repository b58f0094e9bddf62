using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Skyhub.Platform;

/// <summary>
/// The preference store as a SQLite database, prefs.db, in the data folder. Each write is one upsert in its own
/// transaction, so it is on disk when the call returns. Floats are stored as their 32 raw bits, which keeps
/// negative zero, NaN and the infinities exactly (SQLite would turn a NaN REAL into NULL). The game writes
/// on every income, so a write goes through SQLite's own prepared statement and allocates nothing once
/// its key has been seen.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    // SQLite result codes for a file that is not, or no longer, a database.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly InstanceLock instanceLock;
    private readonly SqliteConnection connection;
    private readonly SqliteCommand select;
    private readonly SqliteParameter selectKey;
    private readonly sqlite3_stmt upsert;
    private readonly Dictionary<string, byte[]> utf8Texts = new(StringComparer.Ordinal);
    private readonly SqliteCommand deleteAll;
    private readonly SqliteCommand dump;

    /// <summary>What the player should be told about the saved data at start; null when all was well.</summary>
    public readonly string? RecoveryNotice;

    private SqlitePreferenceStore(InstanceLock instanceLock, SqliteConnection connection, string? recoveryNotice)
    {
        this.instanceLock = instanceLock;
        this.connection = connection;
        RecoveryNotice = recoveryNotice;

        select = Prepare("SELECT type, value FROM prefs WHERE key = $key");
        selectKey = select.Parameters.Add("$key", SqliteType.Text);
        int rc = raw.sqlite3_prepare_v2(connection.Handle,
            "INSERT INTO prefs (key, type, value) VALUES (?1, ?2, ?3) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value", out upsert);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
        deleteAll = Prepare("DELETE FROM prefs");
        dump = Prepare("SELECT key, type, value FROM prefs ORDER BY key");
    }

    /// <summary>Takes the instance lock, moves an unreadable prefs.db aside, and opens (or creates) the database.</summary>
    public static SqlitePreferenceStore Open(DataFolder folder)
    {
        InstanceLock instanceLock = InstanceLock.Acquire(folder);
        try
        {
            string file = Path.Combine(folder.Path, FileName);
            string? notice = null;
            if (File.Exists(file) && !IsReadable(file))
                notice = $"Your saved progress could not be read, so the game starts afresh. The old file was kept as {MoveAside(file)}.";
            return new SqlitePreferenceStore(instanceLock, OpenForWriting(file), notice);
        }
        catch
        {
            instanceLock.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Find(key) is int value ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Find(key) is float value ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => Find(key) is string value ? value : defaultValue;

    public bool HasKey(string key)
    {
        selectKey.Value = key;
        using SqliteDataReader reader = select.ExecuteReader();
        return reader.Read();
    }

    public void SetInt(string key, int value) => Write(key, IntType, value, null);

    public void SetFloat(string key, float value) => Write(key, FloatType, BitConverter.SingleToInt32Bits(value), null);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StringType, 0, value);
    }

    public void DeleteAll() => deleteAll.ExecuteNonQuery();

    public IReadOnlyList<KeyValuePair<string, object>> Dump()
    {
        var entries = new List<KeyValuePair<string, object>>();
        using SqliteDataReader reader = dump.ExecuteReader();
        while (reader.Read())
        {
            object? value = Decode(reader.GetString(1), reader.GetValue(2));
            if (value != null)
                entries.Add(new KeyValuePair<string, object>(reader.GetString(0), value));
        }
        return entries;
    }

    public void Dispose()
    {
        select.Dispose();
        raw.sqlite3_finalize(upsert);
        deleteAll.Dispose();
        dump.Dispose();
        connection.Dispose();
        instanceLock.Dispose();
    }

    /// <summary>The typed value under the key (int, float or string), or null if there is none.</summary>
    private object? Find(string key)
    {
        selectKey.Value = key;
        using SqliteDataReader reader = select.ExecuteReader();
        return reader.Read() ? Decode(reader.GetString(0), reader.GetValue(1)) : null;
    }

    /// <summary>The typed value of a row, or null for a row this game did not write (hand-edited file).</summary>
    private static object? Decode(string type, object value) => (type, value) switch
    {
        (IntType, long bits) => (int)bits,
        (FloatType, long bits) => BitConverter.Int32BitsToSingle((int)bits),
        (StringType, string text) => text,
        _ => null,
    };

    /// <summary>One upsert: the number, or the text when there is one.</summary>
    private void Write(string key, string type, long number, string? text)
    {
        ArgumentNullException.ThrowIfNull(key);
        raw.sqlite3_bind_text(upsert, 1, Utf8(key));
        raw.sqlite3_bind_text(upsert, 2, Utf8(type));
        if (text == null) raw.sqlite3_bind_int64(upsert, 3, number);
        else raw.sqlite3_bind_text(upsert, 3, text);
        int rc = raw.sqlite3_step(upsert);
        raw.sqlite3_reset(upsert);
        if (rc != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    /// <summary>A key or type name as SQLite takes it, in UTF-8, made once for each.</summary>
    private byte[] Utf8(string text)
    {
        if (!utf8Texts.TryGetValue(text, out var bytes)) utf8Texts[text] = bytes = System.Text.Encoding.UTF8.GetBytes(text);
        return bytes;
    }

    private SqliteCommand Prepare(string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }

    /// <summary>
    /// Whether the file is a sound database. Checked read-only: a writing connection on a garbage file
    /// deletes its -wal on closing, and we keep every old file.
    /// </summary>
    private static bool IsReadable(string file)
    {
        try
        {
            using SqliteConnection connection = Connect(file, SqliteOpenMode.ReadOnly);
            // A garbage file opens fine; the first statement is what fails.
            return Scalar(connection, "PRAGMA integrity_check") == "ok";
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return false;
        }
        catch (SqliteException e)
        {
            throw CannotOpen(file, e);
        }
    }

    private static SqliteConnection OpenForWriting(string file)
    {
        SqliteConnection connection = Connect(file, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Scalar(connection, "PRAGMA journal_mode = WAL");
            Scalar(connection, "PRAGMA synchronous = NORMAL");
            Scalar(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value NOT NULL)");
            return connection;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw CannotOpen(file, e);
        }
    }

    private static SqliteConnection Connect(string file, SqliteOpenMode mode)
    {
        // One long-lived connection and no pool, so closing really closes the file.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = mode,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw CannotOpen(file, e);
        }
    }

    private static DataFolderException CannotOpen(string file, SqliteException e) =>
        new($"Skyhub cannot open its saved data {file} ({e.Message}). Check that the file and its folder are writable.", e);

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    /// <summary>Renames the database and its -wal and -shm companions to a free name stamped with the time.</summary>
    private static string MoveAside(string file)
    {
        SqliteConnection.ClearAllPools();
        string stem = $"{file}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
        string target = stem;
        for (int n = 2; File.Exists(target) || File.Exists(target + "-wal") || File.Exists(target + "-shm"); n++)
            target = $"{stem}-{n}";
        try
        {
            foreach (string suffix in new[] { "", "-wal", "-shm" })
            {
                if (File.Exists(file + suffix))
                    File.Move(file + suffix, target + suffix, overwrite: false);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"Skyhub cannot read its saved data {file} and cannot move it aside ({e.Message}). Move it away yourself to start afresh.", e);
        }
        return target;
    }
}
