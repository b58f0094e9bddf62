using Microsoft.Data.Sqlite;

namespace Skyhub.Platform.Storage;

/// <summary>
/// The backups/ folder of the data folder. A backup is written with SQLite's online backup under a
/// temporary name, checked, and only then given its name; so a file with a backup's name is a whole one.
/// </summary>
public sealed class BackupShelf
{
    public const string FolderName = "backups";

    /// <summary>How much play on a fresh save lets go of the backups held from before its old one was moved aside.</summary>
    public const long HoldSeconds = 24 * 3600;

    // A backup under way: ".NAME.db.tmp", and the journals SQLite keeps beside it.
    private const string UnfinishedPrefix = ".";
    private const string UnfinishedSuffix = ".tmp";

    // The names of the backups held, one a line.
    private const string HeldFile = "held.txt";

    public readonly string Path;

    public BackupShelf(DataFolder folder) => Path = System.IO.Path.Combine(folder.Path, FolderName);

    /// <summary>Every backup in the folder, oldest first.</summary>
    public List<BackupName> List()
    {
        var backups = new List<BackupName>();
        if (!Directory.Exists(Path)) return backups;
        foreach (string file in Directory.EnumerateFiles(Path, "*" + BackupName.Extension))
            if (BackupName.Parse(System.IO.Path.GetFileName(file)) is { } name) backups.Add(name);
        backups.Sort(BackupName.Order);
        return backups;
    }

    /// <summary>The backup listed under that name (with or without its extension), or null.</summary>
    public BackupName? Find(string name)
    {
        foreach (var backup in List())
            if (backup.Name == name || backup.FileName == name) return backup;
        return null;
    }

    public string PathOf(BackupName backup) => System.IO.Path.Combine(Path, backup.FileName);

    /// <summary>What a backup holds; a damaged one is a <see cref="DataFolderException"/>.</summary>
    public List<KeyValuePair<string, object>> Read(BackupName backup) => SaveFile.ReadEntries(PathOf(backup));

    /// <summary>The newest backup that reads whole, with what it holds; null when there is none.</summary>
    public (BackupName Backup, List<KeyValuePair<string, object>> Entries)? NewestGood()
    {
        var all = List();
        for (int i = all.Count - 1; i >= 0; i--)
        {
            try { return (all[i], Read(all[i])); }
            catch (DataFolderException) { }
        }
        return null;
    }

    /// <summary>
    /// Copies the database of <paramref name="source"/> (in the read transaction it holds, if any) into a new
    /// backup: under a temporary name, as one file without a journal, checked whole, then renamed.
    /// </summary>
    internal BackupName Write(SqliteConnection source, BackupName name)
    {
        Directory.CreateDirectory(Path);
        // Backups of one second and one play time are told apart, and put in order, by their copy number.
        foreach (var other in List())
            if (other.Taken == name.Taken && other.PlaySeconds == name.PlaySeconds && other.Copy >= name.Copy)
                name = name with { Copy = other.Copy + 1 };
        string temp = System.IO.Path.Combine(Path, UnfinishedPrefix + name.FileName + UnfinishedSuffix);
        try
        {
            using (SqliteConnection target = SaveFile.Connect(temp, SqliteOpenMode.ReadWriteCreate))
            {
                source.BackupDatabase(target);
                // The copy carries the save's WAL mark; a backup should be one file that needs nothing beside it.
                SaveFile.Scalar(target, "PRAGMA journal_mode = DELETE");
            }
            if (SaveFile.Problem(temp) is { } problem)
                throw new DataFolderException($"A backup did not read back whole ({problem}); it was not kept.");
            File.Move(temp, PathOf(name), overwrite: false);
            return name;
        }
        finally
        {
            DeleteUnfinished(temp);
        }
    }

    /// <summary>
    /// For each backup of <paramref name="all"/> (oldest first, as <see cref="List"/> gives them) why it is kept;
    /// null when it may go. Those of an airport whose save was moved aside are kept until the player has chosen.
    /// </summary>
    public string?[] KeptFor(List<BackupName> all)
    {
        var kept = BackupRotation.KeptFor(all);
        var held = HeldOf(all);
        for (int i = 0; i < all.Count; i++)
            if (held.Contains(all[i].Name)) kept[i] = kept[i] == null ? HeldReason : $"{kept[i]}, {HeldReason}";
        return kept;
    }

    private const string HeldReason = "from before the save was moved aside";

    /// <summary>
    /// Holds every backup on the shelf, whatever the rotation says: they are of an airport whose save is
    /// being moved aside, and the player has not yet chosen between them and a fresh start.
    /// </summary>
    internal void HoldAll()
    {
        var names = new SortedSet<string>(ReadHeld(), StringComparer.Ordinal);
        foreach (var backup in List()) names.Add(backup.Name);
        if (names.Count == 0) return;
        // Under a name ClearUnfinished knows, should the game be killed while writing it.
        string temp = System.IO.Path.Combine(Path, UnfinishedPrefix + HeldFile + UnfinishedSuffix);
        File.WriteAllLines(temp, names);
        File.Move(temp, System.IO.Path.Combine(Path, HeldFile), overwrite: true);
    }

    /// <summary>The player has chosen (restored a backup): the rotation alone says again what is kept.</summary>
    public void Release()
    {
        try { File.Delete(System.IO.Path.Combine(Path, HeldFile)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // held a while longer
    }

    /// <summary>Makes the store a copy of the backup, and lets go of the backups held for the player's choice.</summary>
    public void RestoreInto(SqlitePreferenceStore store, BackupName backup)
    {
        store.RestoreFrom(PathOf(backup));
        Release();
    }

    /// <summary>Removes what is no longer kept, but for <paramref name="keep"/>; the newest backup always stays.</summary>
    internal void Prune(BackupName? keep)
    {
        var all = List();
        if (HeldOf(all).Count == 0) Release();
        var kept = KeptFor(all);
        for (int i = 0; i < all.Count; i++)
        {
            if (kept[i] != null || all[i] == keep) continue;
            try { File.Delete(PathOf(all[i])); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // gone next time
        }
    }

    /// <summary>The names held that are still on the shelf; none once a day has been played since the newest of them.</summary>
    private HashSet<string> HeldOf(List<BackupName> all)
    {
        var names = ReadHeld();
        var held = new HashSet<string>(StringComparer.Ordinal);
        long newestHeld = -1;
        foreach (var backup in all)
        {
            if (!names.Contains(backup.Name)) continue;
            held.Add(backup.Name);
            newestHeld = Math.Max(newestHeld, backup.PlaySeconds);
        }
        if (all.Count > 0 && all[^1].PlaySeconds - newestHeld >= HoldSeconds) held.Clear();
        return held;
    }

    private HashSet<string> ReadHeld()
    {
        try { return new HashSet<string>(File.ReadAllLines(System.IO.Path.Combine(Path, HeldFile)), StringComparer.Ordinal); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new HashSet<string>(StringComparer.Ordinal); }
    }

    /// <summary>Takes away what a backup cut short (the game killed midway) left behind.</summary>
    internal void ClearUnfinished()
    {
        if (!Directory.Exists(Path)) return;
        foreach (string file in Directory.EnumerateFiles(Path, UnfinishedPrefix + "*" + UnfinishedSuffix + "*"))
            DeleteUnfinished(file);
    }

    private static void DeleteUnfinished(string file)
    {
        foreach (string suffix in new[] { "", "-journal", "-wal", "-shm" })
        {
            try { File.Delete(file + suffix); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
