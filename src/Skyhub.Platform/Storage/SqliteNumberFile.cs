using Microsoft.Data.Sqlite;
using Skyhub.Platform.Routines;

namespace Skyhub.Platform.Storage;

/// <summary>
/// Named numbers in a SQLite file of their own. Writes go to a thread of the file's own, so the frame
/// only copies an array. A file that cannot be read is moved aside and the numbers start afresh; a file
/// that cannot be written at all leaves the numbers in memory for the run. Neither stops a start.
/// </summary>
public sealed class SqliteNumberFile : INumberFile, IDisposable
{
    private const string Table = "numbers (name TEXT PRIMARY KEY NOT NULL, value REAL NOT NULL)";

    /// <summary>What went wrong opening the file, in words for the player; null when all went well.</summary>
    public readonly string? Notice;

    private readonly SqliteConnection? connection;
    private readonly Dictionary<string, double> loaded = new();
    private readonly object gate = new();
    private readonly Thread? writer;
    private string[]? names;
    private double[] pending = Array.Empty<double>();
    private bool owed;
    private bool closing;

    private SqliteNumberFile(SqliteConnection? connection, string? notice)
    {
        this.connection = connection;
        Notice = notice;
        if (connection == null) return;
        Load();
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "number file" };
        writer.Start();
    }

    public static SqliteNumberFile Open(string file)
    {
        string what = Path.GetFileName(file);
        string? notice = null;
        if (File.Exists(file) && !Readable(file))
        {
            try
            {
                notice = $"{what} could not be read, so statistics start afresh. The old file was kept as {SaveFile.MoveAside(file)}.";
            }
            catch (DataFolderException e)
            {
                return new SqliteNumberFile(null, $"{what} could not be read nor moved aside, so statistics are kept for this run only ({e.Message}).");
            }
        }
        try
        {
            var connection = SaveFile.Open(file, SqliteOpenMode.ReadWriteCreate);
            SaveFile.UseBoundedJournal(connection);
            SaveFile.Scalar(connection, "CREATE TABLE IF NOT EXISTS " + Table);
            return new SqliteNumberFile(connection, notice);
        }
        catch (SqliteException e)
        {
            return new SqliteNumberFile(null, $"{what} cannot be opened ({SaveFile.Reason(e)}), so statistics are kept for this run only.");
        }
    }

    public IReadOnlyDictionary<string, double> Read()
    {
        lock (gate)
        {
            var copy = new Dictionary<string, double>(loaded);
            if (names != null)
                for (int i = 0; i < names.Length; i++) copy[names[i]] = pending[i];
            return copy;
        }
    }

    public void Write(string[] names, double[] values)
    {
        lock (gate)
        {
            if (this.names != names)
            {
                this.names = names;
                pending = new double[names.Length];
            }
            Array.Copy(values, pending, values.Length);
            owed = true;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Writes what is owed and closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.Pulse(gate);
        }
        writer?.Join();
        if (connection != null) SaveFile.Checkpoint(connection);
        connection?.Dispose();
    }

    private void WriteLoop()
    {
        using var upsert = connection!.CreateCommand();
        upsert.CommandText = "INSERT INTO numbers (name, value) VALUES ($name, $value) ON CONFLICT (name) DO UPDATE SET value = excluded.value";
        var name = upsert.Parameters.Add("$name", SqliteType.Text);
        var value = upsert.Parameters.Add("$value", SqliteType.Real);
        bool told = false;
        // The thread's own copy: the frame may hand over new values while these are written.
        var writing = Array.Empty<double>();
        while (true)
        {
            string[] keys;
            lock (gate)
            {
                while (!owed && !closing) Monitor.Wait(gate);
                if (!owed) return;
                keys = names!;
                if (writing.Length != pending.Length) writing = new double[pending.Length];
                Array.Copy(pending, writing, pending.Length);
                owed = false;
            }
            try
            {
                WriteAll(upsert, name, value, keys, writing);
            }
            catch (SqliteException)
            {
                // A full disk may be full of the journal, which a checkpoint gives back.
                try
                {
                    if (!SaveFile.Checkpoint(connection)) throw;
                    WriteAll(upsert, name, value, keys, writing);
                }
                catch (SqliteException e)
                {
                    // The numbers stay in memory and the next write tries again; the game never hears of it.
                    if (!told) Console.Error.WriteLine($"skyhub: statistics are not being saved ({SaveFile.Reason(e)})");
                    told = true;
                }
            }
        }
    }

    private void WriteAll(SqliteCommand upsert, SqliteParameter name, SqliteParameter value, string[] keys, double[] values)
    {
        using var transaction = connection!.BeginTransaction();
        upsert.Transaction = transaction;
        for (int i = 0; i < keys.Length; i++)
        {
            name.Value = keys[i];
            value.Value = values[i];
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private void Load()
    {
        using var command = connection!.CreateCommand();
        command.CommandText = "SELECT name, value FROM numbers";
        using var reader = command.ExecuteReader();
        while (reader.Read()) loaded[reader.GetString(0)] = reader.GetDouble(1);
    }

    private static bool Readable(string file)
    {
        try
        {
            using var connection = SaveFile.Open(file, SqliteOpenMode.ReadOnly);
            return SaveFile.Scalar(connection, "PRAGMA integrity_check") == "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }
}
