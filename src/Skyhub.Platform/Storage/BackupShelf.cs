using Microsoft.Data.Sqlite;

namespace Skyhub.Platform;

/// <summary>
/// The backups/ folder of the data folder. A backup is written with SQLite's online backup under a
/// temporary name, checked, and only then given its name; so a file with a backup's name is a whole one.
/// </summary>
public sealed class BackupShelf
{
    public const string FolderName = "backups";

    // A backup under way: ".NAME.db.tmp", and the journals SQLite keeps beside it.
    private const string UnfinishedPrefix = ".";
    private const string UnfinishedSuffix = ".tmp";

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

    /// <summary>Removes what the rotation no longer keeps, but for <paramref name="keep"/>; the newest backup always stays.</summary>
    internal void Prune(BackupName? keep)
    {
        var all = List();
        var kept = BackupRotation.KeptFor(all);
        for (int i = 0; i < all.Count; i++)
        {
            if (kept[i] != null || all[i] == keep) continue;
            try { File.Delete(PathOf(all[i])); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // gone next time
        }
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
