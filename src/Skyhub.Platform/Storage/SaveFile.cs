using Microsoft.Data.Sqlite;

namespace Skyhub.Platform.Storage;

/// <summary>
/// prefs.db on disk: whether what lies there is our save, moving it aside when it is not, and opening it
/// for writing. Ours means marked with our application id (or not marked, as saves before the mark were)
/// and holding nothing but the prefs table exactly as we create it.
/// </summary>
internal static class SaveFile
{
    public const string IntType = "int";
    public const string FloatType = "float";
    public const string StringType = "string";

    private const string Table = "prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value NOT NULL)";

    // sqlite_schema as a database of ours shows it, one "type name sql" line per object in name order.
    private const string OurSchema = "table prefs CREATE TABLE " + Table + "\nindex sqlite_autoindex_prefs_1 \n";

    // 0x536B7968, "Skyh", in the header field SQLite keeps for the program a database belongs to.
    private const string ApplicationId = "1399552360";

    // SQLite result codes for a file that is not, or no longer, a database.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteCantOpen = 14;

    // The journal is copied into the file every so many pages and cut back to this size after, so a save of a
    // few KB never keeps MBs of journal beside it and the game cannot fill a small disk with its own journal.
    private const int CheckpointPages = 32;
    private const int JournalBytes = 128 * 1024;
    private const int BusyMilliseconds = 500;

    /// <summary>The problem of a file that is ours but damaged.</summary>
    public const string Unreadable = "Your saved progress could not be read";

    /// <summary>What the player is told when the file is not our save, or null when it is (or is empty).</summary>
    public static string? Problem(string file)
    {
        try
        {
            // Read-only: a writing connection on a garbage file deletes its -wal on closing, and we keep every old file.
            using SqliteConnection connection = Connect(file, SqliteOpenMode.ReadOnly);
            // A garbage file opens fine; the first statement is what fails.
            if (Scalar(connection, "PRAGMA integrity_check") != "ok")
                return Unreadable;
            if (Scalar(connection, "PRAGMA application_id") is not ("0" or ApplicationId) || !HasOurSchema(connection))
                return $"{file} is not a Skyhub save";
            return null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return Unreadable;
        }
        catch (SqliteException e)
        {
            throw CannotOpen(file, e);
        }
    }

    /// <summary>
    /// Every key of a save with its int, float or string, read without writing a byte. A file that is not
    /// our readable save, or holds no progress at all, is a <see cref="DataFolderException"/> saying so.
    /// </summary>
    public static List<KeyValuePair<string, object>> ReadEntries(string file)
    {
        if (Problem(file) is { } problem) throw new DataFolderException($"{problem} ({file}).");
        using SqliteConnection connection = Connect(file, SqliteOpenMode.ReadOnly);
        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE name = 'prefs'") != "1")
            throw new DataFolderException($"{file} holds no saved progress.");
        return Rows(connection);
    }

    /// <summary>Every row this game wrote, as typed values in key order.</summary>
    public static List<KeyValuePair<string, object>> Rows(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs ORDER BY key";
        using SqliteDataReader reader = command.ExecuteReader();
        var entries = new List<KeyValuePair<string, object>>();
        while (reader.Read())
        {
            if (Decode(reader.GetString(1), reader.GetValue(2)) is { } value)
                entries.Add(new(reader.GetString(0), value));
        }
        return entries;
    }

    /// <summary>The typed value of a row, or null for a row this game did not write (hand-edited file).</summary>
    public static object? Decode(string type, object value) => (type, value) switch
    {
        (IntType, long bits) => (int)bits,
        (FloatType, long bits) => BitConverter.Int32BitsToSingle((int)bits),
        (StringType, string text) => text,
        _ => null,
    };

    /// <summary>A value as a row holds it: its type, and its number (a float's raw bits) or its text.</summary>
    public static (string Type, long Number, string? Text) Encode(object value) => value switch
    {
        int i => (IntType, i, null),
        float f => (FloatType, BitConverter.SingleToInt32Bits(f), null),
        string s => (StringType, 0, s),
        _ => throw new ArgumentException($"a {value?.GetType().Name ?? "null"} is not an int, float or string", nameof(value)),
    };

    /// <summary>Opens (or creates) the save and proves it takes a write, so a store that cannot save fails at start.</summary>
    public static SqliteConnection OpenForWriting(string file)
    {
        SqliteConnection connection = Connect(file, SqliteOpenMode.ReadWriteCreate);
        try
        {
            UseBoundedJournal(connection);
            Scalar(connection, "CREATE TABLE IF NOT EXISTS " + Table);
            // Rewriting the mark writes a page every time; a read-only file or a full disk refuses it here.
            Scalar(connection, $"PRAGMA application_id = {ApplicationId}");
            return connection;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw CannotOpen(file, e);
        }
    }

    /// <summary>A WAL journal, synced at checkpoints, checkpointed often and kept small, on a connection that writes.</summary>
    public static void UseBoundedJournal(SqliteConnection connection)
    {
        // A checkpoint by another connection (after a backup) holds writers back for a moment: wait for it.
        Scalar(connection, $"PRAGMA busy_timeout = {BusyMilliseconds}");
        Scalar(connection, "PRAGMA journal_mode = WAL");
        Scalar(connection, "PRAGMA synchronous = NORMAL");
        Scalar(connection, $"PRAGMA wal_autocheckpoint = {CheckpointPages}");
        Scalar(connection, $"PRAGMA journal_size_limit = {JournalBytes}");
    }

    /// <summary>
    /// A checkpoint of the file's journal on a connection of its own, as <see cref="Checkpoint(SqliteConnection)"/>,
    /// that waits for nobody: while it waited it would hold the game's writes back, so a writer or a reader in
    /// the way leaves it for the next time.
    /// </summary>
    public static bool Checkpoint(string file)
    {
        try
        {
            using SqliteConnection connection = Open(file, SqliteOpenMode.ReadWrite);
            return Checkpoint(connection);
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>
    /// Copies the whole journal into the file and cuts the journal to nothing, which gives back the room it took.
    /// False when that could not be done now: a reader still needs the journal, or the disk refused.
    /// </summary>
    public static bool Checkpoint(SqliteConnection connection)
    {
        try
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            using SqliteDataReader reader = command.ExecuteReader();
            // One row: whether it was blocked, the pages in the journal, the pages copied.
            return reader.Read() && reader.GetInt64(0) == 0;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>Renames the database and its -wal and -shm companions to a free name stamped with the time.</summary>
    public static string MoveAside(string file)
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
                $"Skyhub cannot use its saved data {file} and cannot move it aside ({e.Message}). Move it away yourself to start afresh.", e);
        }
        return target;
    }

    /// <summary>SQLite's own words for a result code, such as "database or disk is full".</summary>
    public static string Reason(SqliteException e) => SQLitePCL.raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string();

    private static bool HasOurSchema(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, sql FROM sqlite_schema ORDER BY name";
        using SqliteDataReader reader = command.ExecuteReader();
        var schema = new System.Text.StringBuilder();
        while (reader.Read())
            schema.Append($"{reader.GetString(0)} {reader.GetString(1)} {(reader.IsDBNull(2) ? "" : reader.GetString(2))}\n");
        return schema.Length == 0 || schema.ToString() == OurSchema;
    }

    public static SqliteConnection Connect(string file, SqliteOpenMode mode)
    {
        SqliteConnection connection;
        try { connection = Open(file, mode); }
        catch (SqliteException e) { throw CannotOpen(file, e); }
        if (mode != SqliteOpenMode.ReadOnly) return connection;
        try
        {
            // The first statement is what reads the file; a WAL save on a read-only medium fails here, as its -shm cannot be made.
            Scalar(connection, "PRAGMA schema_version");
            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteCantOpen && !HasJournal(file))
        {
            connection.Dispose();
            return OpenUnchanging(file);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A save on a medium nothing can change, read without the -shm SQLite keeps beside a WAL save. Only
    /// for a save whose journal is empty (closed properly), since SQLite then reads the file alone.
    /// </summary>
    private static SqliteConnection OpenUnchanging(string file)
    {
        try
        {
            var connection = Open(new Uri(Path.GetFullPath(file)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
            try
            {
                Scalar(connection, "PRAGMA schema_version");
                return connection;
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteCantOpen) { throw CannotOpen(file, e); }
    }

    private static bool HasJournal(string file) => new FileInfo(file + "-wal") is { Exists: true, Length: > 0 };

    /// <summary>An open connection of its own to the file; a file SQLite refuses is its own exception.</summary>
    public static SqliteConnection Open(string file, SqliteOpenMode mode)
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
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static DataFolderException CannotOpen(string file, SqliteException e) =>
        new($"Skyhub cannot open its saved data {file} ({Reason(e)}). Check that the file and its folder are writable.", e);

    public static string? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
