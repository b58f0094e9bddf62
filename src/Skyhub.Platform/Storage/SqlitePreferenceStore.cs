using Microsoft.Data.Sqlite;
using SQLitePCL;
using Skyhub.Platform.Input;
using Skyhub.Platform.Notices;

namespace Skyhub.Platform.Storage;

/// <summary>
/// The preference store as a SQLite database, prefs.db, in the data folder. Each write is one upsert in its own
/// transaction, so it is on disk when the call returns. Floats are stored as their 32 raw bits, which keeps
/// negative zero, NaN and the infinities exactly (SQLite would turn a NaN REAL into NULL). The game writes
/// on every income, so a write goes through SQLite's own prepared statement and allocates nothing once
/// its key has been seen.
/// A write the file refuses (read-only, disk full) is tried once more after a checkpoint, which gives back the
/// room the journal took; one still refused is kept in memory, read back from there, and written with the
/// next write that gets through; the game plays on meanwhile.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";

    private const string IntType = SaveFile.IntType;
    private const string FloatType = SaveFile.FloatType;
    private const string StringType = SaveFile.StringType;

    // SQLite result codes of a file or disk that will not take a write; anything else is our own mistake.
    private const int SqlitePerm = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;

    private readonly string file;
    private readonly InstanceLock instanceLock;
    private readonly SqliteConnection connection;
    private readonly SqliteCommand select;
    private readonly SqliteParameter selectKey;
    private readonly sqlite3_stmt upsert;
    private readonly Dictionary<string, byte[]> utf8Texts = new(StringComparer.Ordinal);
    private readonly SqliteCommand deleteAll;

    // What the file has not taken yet: the newest value of each key, after an erase of everything if one waits.
    private readonly Dictionary<string, (string Type, object Value)> unsaved = new(StringComparer.Ordinal);
    private bool eraseUnsaved;
    private string? lostReason;
    private bool closed;

    /// <summary>What the player should be told about the saved data at start; null when all was well.</summary>
    public readonly PlayerNotice? RecoveryNotice;

    /// <summary>Why progress is not reaching the file, for the player; null while every write gets through.</summary>
    public PlayerNotice? SaveProblem { get; private set; }

    /// <summary>Why the progress the file had not taken at closing was lost, for the player; null when it held everything.</summary>
    public string? LostAtClose { get; private set; }

    /// <summary>Raised once each time saving stops working, with <see cref="SaveProblem"/>'s English text.</summary>
    public event Action<string>? SavingStopped;

    private SqlitePreferenceStore(string file, InstanceLock instanceLock, SqliteConnection connection, PlayerNotice? recoveryNotice)
    {
        this.file = file;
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
    }

    /// <summary>
    /// Takes the instance lock, moves aside a prefs.db that is unreadable or not ours, and opens (or creates)
    /// the database. A database that will not take a write is a <see cref="DataFolderException"/>.
    /// </summary>
    public static SqlitePreferenceStore Open(DataFolder folder)
    {
        InstanceLock instanceLock = InstanceLock.Acquire(folder);
        try
        {
            string file = Path.Combine(folder.Path, FileName);
            PlayerNotice? notice = null;
            if (File.Exists(file) && SaveFile.Problem(file) is { } problem)
            {
                // The backups are of the airport being moved aside: none goes before the player has chosen.
                HoldBackups(folder);
                var kept = SaveFile.MoveAside(file);
                var text = $"{problem}, so the game starts afresh. The old file was kept as {kept}.";
                notice = problem == SaveFile.Unreadable
                    ? new PlayerNotice("Notice.SaveUnreadable", text, ("kept", kept))
                    : new PlayerNotice("Notice.NotASave", text, ("file", file), ("kept", kept));
            }
            return new SqlitePreferenceStore(file, instanceLock, SaveFile.OpenForWriting(file), notice);
        }
        catch
        {
            instanceLock.Dispose();
            throw;
        }
    }

    private static void HoldBackups(DataFolder folder)
    {
        try
        {
            new BackupShelf(folder).HoldAll();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Skyhub cannot use its saved data and cannot keep its backups from being pruned ({e.Message}), so it leaves everything as it is.", e);
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Find(key) is int value ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Find(key) is float value ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => Find(key) is string value ? value : defaultValue;

    public bool HasKey(string key)
    {
        if (unsaved.ContainsKey(key)) return true;
        if (eraseUnsaved) return false;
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

    public void DeleteAll()
    {
        unsaved.Clear();
        eraseUnsaved = true;
        SaveUnsaved();
    }

    public IReadOnlyList<KeyValuePair<string, object>> Dump()
    {
        var entries = new SortedDictionary<string, object>(StringComparer.Ordinal);
        if (!eraseUnsaved)
        {
            foreach (var (key, value) in SaveFile.Rows(connection))
                entries[key] = value;
        }
        foreach (var (key, (type, value)) in unsaved)
            entries[key] = SaveFile.Decode(type, value)!;
        return entries.ToList();
    }

    /// <summary>
    /// Puts these entries in place of everything the store holds, in one transaction: all of them or, when
    /// the file refuses, none (the exception says why) and the store as it was.
    /// </summary>
    public void ReplaceAll(IReadOnlyList<KeyValuePair<string, object>> entries)
    {
        var rows = entries.Select(e => (e.Key, Row: SaveFile.Encode(e.Value))).ToList();
        RetriedAfterCheckpoint(() =>
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            deleteAll.Transaction = transaction;
            try
            {
                deleteAll.ExecuteNonQuery();
                foreach (var (key, (type, number, text)) in rows)
                    Upsert(key, type, number, text);
                transaction.Commit();
            }
            finally
            {
                deleteAll.Transaction = null;
            }
        });
        Saved();
    }

    /// <summary>
    /// Makes the store a copy of a backup through SQLite's online backup, which writes through this
    /// connection and its journal, never over the file. Check the backup with <see cref="BackupShelf.Read"/> first.
    /// </summary>
    public void RestoreFrom(string backupFile)
    {
        using (SqliteConnection source = SaveFile.Connect(backupFile, SqliteOpenMode.ReadOnly))
            RetriedAfterCheckpoint(() => source.BackupDatabase(connection));
        Saved();
    }

    /// <summary>What prefs.db in the folder holds, read without taking the lock or writing a byte, so a save
    /// that makes the game fail can still be taken out.</summary>
    public static List<KeyValuePair<string, object>> ReadSaved(DataFolder folder)
    {
        string file = Path.Combine(folder.Path, FileName);
        if (!File.Exists(file)) throw new DataFolderException($"There is no saved progress in {folder.Path}.");
        return SaveFile.ReadEntries(file);
    }

    /// <summary>
    /// Makes a last try at writing what the file refused, then closes it with its journal copied in and cut to
    /// nothing. What is still unsaved after that is <see cref="LostAtClose"/>.
    /// </summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        if (unsaved.Count > 0 || eraseUnsaved) SaveUnsaved();
        if (SaveProblem != null) LostAtClose = $"the progress made since saving stopped is lost: {lostReason} ({file}). What was saved before is kept.";
        SaveFile.Checkpoint(connection);
        select.Dispose();
        raw.sqlite3_finalize(upsert);
        deleteAll.Dispose();
        connection.Dispose();
        instanceLock.Dispose();
    }

    /// <summary>The typed value under the key (int, float or string), or null if there is none.</summary>
    private object? Find(string key)
    {
        if (unsaved.TryGetValue(key, out var kept)) return SaveFile.Decode(kept.Type, kept.Value);
        if (eraseUnsaved) return null;
        selectKey.Value = key;
        using SqliteDataReader reader = select.ExecuteReader();
        return reader.Read() ? SaveFile.Decode(reader.GetString(0), reader.GetValue(1)) : null;
    }

    /// <summary>One upsert: the number, or the text when there is one.</summary>
    private void Write(string key, string type, long number, string? text)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (unsaved.Count > 0 || eraseUnsaved)
        {
            unsaved[key] = (type, text ?? (object)number);
            SaveUnsaved();
            return;
        }
        try
        {
            Upsert(key, type, number, text);
        }
        catch (SqliteException e) when (IsStorageFault(e))
        {
            unsaved[key] = (type, text ?? (object)number);
            SaveUnsaved();
        }
    }

    /// <summary>Writes everything the file refused so far in one transaction, or keeps it all for the next try.</summary>
    private void SaveUnsaved()
    {
        try
        {
            RetriedAfterCheckpoint(WriteUnsaved);
            Saved();
        }
        catch (SqliteException e) when (IsStorageFault(e))
        {
            Stopped(e);
        }
    }

    private void WriteUnsaved()
    {
        using SqliteTransaction transaction = connection.BeginTransaction();
        deleteAll.Transaction = transaction;
        try
        {
            if (eraseUnsaved) deleteAll.ExecuteNonQuery();
            foreach (var (key, (type, value)) in unsaved)
                Upsert(key, type, value as long? ?? 0, value as string);
            transaction.Commit();
        }
        finally
        {
            deleteAll.Transaction = null;
        }
    }

    /// <summary>
    /// Runs a write, and once more when the file refused it and a checkpoint then went through: on a full disk
    /// the room is often held by the journal itself, which the checkpoint gives back.
    /// </summary>
    private void RetriedAfterCheckpoint(Action write)
    {
        try
        {
            write();
            return;
        }
        catch (SqliteException e) when (IsStorageFault(e))
        {
            if (!SaveFile.Checkpoint(connection)) throw;
        }
        write();
    }

    private void Upsert(string key, string type, long number, string? text)
    {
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

    /// <summary>The file holds everything: nothing waits in memory any more.</summary>
    private void Saved()
    {
        unsaved.Clear();
        eraseUnsaved = false;
        SaveProblem = null;
    }

    private void Stopped(SqliteException e)
    {
        lostReason = SaveFile.Reason(e);
        if (SaveProblem != null) return;
        var reason = SaveFile.Reason(e);
        SaveProblem = new PlayerNotice("Notice.SavingStopped",
            $"Progress cannot be saved: {reason} ({file}). The game plays on and saves everything as soon as the file takes writes again.",
            ("reason", reason), ("file", file));
        SavingStopped?.Invoke(SaveProblem.Text);
    }

    private static bool IsStorageFault(SqliteException e) => e.SqliteErrorCode is
        SqlitePerm or SqliteBusy or SqliteLocked or SqliteReadOnly or SqliteIoError or SqliteCorrupt or SqliteFull or SqliteCantOpen;

    private SqliteCommand Prepare(string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }
}
