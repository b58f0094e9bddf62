using System.Globalization;
using Microsoft.Data.Sqlite;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;

namespace Skyhub.Desktop.CommandLine;

/// <summary>
/// --export, --import, --backups and --restore: the save taken out, brought back, and its backups, all
/// without starting the game. What replaces the save takes the data folder's lock as the game does, and
/// keeps a backup of the save it replaces.
/// </summary>
public static class SaveCommands
{
    public const int Done = 0;
    public const int BadArgument = 2;
    public const int FolderUnusable = 3;
    /// <summary>An import or a restore refused for what the file holds; nothing was changed.</summary>
    public const int Refused = 4;

    public static bool Handles(RunMode mode) => mode is RunMode.Export or RunMode.Import or RunMode.Backups or RunMode.Restore;

    public static int Run(Options options, Notation notation, LocalClock clock, TextWriter output, TextWriter error)
    {
        // The command line speaks English, whatever language the game is played in.
        System.Globalization.CultureInfo.CurrentUICulture = Skyhub.Game.Texts.Language.English.Culture;
        DataFolder folder;
        try
        {
            // What only reads the save tests nothing for writing, so a save on a read-only medium can be taken out.
            folder = options.Mode is RunMode.Export or RunMode.Backups ? DataFolder.ForReading(options.DataDir) : DataFolder.Resolve(options.DataDir);
        }
        catch (DataFolderException e)
        {
            error.WriteLine($"skyhub: {e.Message}");
            return FolderUnusable;
        }
        return options.Mode switch
        {
            RunMode.Export => Export(folder, options.SavePath!, output, error),
            RunMode.Import => Import(folder, options.SavePath!, options.Yes, notation, clock, output, error),
            RunMode.Backups => Backups(folder, clock, output),
            _ => Restore(folder, options.SavePath!, clock, output, error),
        };
    }

    /// <summary>Writes prefs.db as text, reading it without the lock, so a save the game fails on can still be taken out.</summary>
    public static int Export(DataFolder folder, string file, TextWriter output, TextWriter error)
    {
        List<KeyValuePair<string, object>> entries;
        try
        {
            entries = SqlitePreferenceStore.ReadSaved(folder);
        }
        catch (DataFolderException e)
        {
            error.WriteLine($"skyhub: nothing was exported: {e.Message}");
            return FolderUnusable;
        }
        try
        {
            File.WriteAllBytes(file, SaveText.Write(entries));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"skyhub: --export: cannot write {file} ({e.Message})");
            return BadArgument;
        }
        output.WriteLine($"Exported {entries.Count} keys to {file}.");
        return Done;
    }

    /// <summary>Shows what the file holds; with <paramref name="yes"/>, backs up the current save and puts the file's in its place in one transaction.</summary>
    public static int Import(DataFolder folder, string file, bool yes, Notation notation, LocalClock clock, TextWriter output, TextWriter error)
    {
        List<KeyValuePair<string, object>> entries;
        try
        {
            entries = PlayableSave.Check(SaveText.ReadFile(file));
        }
        catch (SaveTextException e)
        {
            error.WriteLine($"skyhub: {file} cannot be imported: {e.Message}. Nothing was changed.");
            return Refused;
        }
        output.WriteLine($"The save in {file}:");
        foreach (string line in new SavePreview(entries).Lines(clock.Now, notation)) output.WriteLine($"  {line}");
        if (!yes)
        {
            output.WriteLine("Nothing was changed. Run again with --yes to put it in place of the current save, which is backed up first.");
            return Done;
        }
        return Replace(folder, clock, output, error, "import", null, store => store.ReplaceAll(entries), $"Imported {file}.");
    }

    /// <summary>Every backup, oldest first: its name, when it was taken, its level and why it is kept.</summary>
    public static int Backups(DataFolder folder, LocalClock clock, TextWriter output)
    {
        var shelf = new BackupShelf(folder);
        var all = shelf.List();
        if (all.Count == 0)
        {
            output.WriteLine($"No backups yet in {shelf.Path}.");
            return Done;
        }
        var kept = shelf.KeptFor(all);
        int width = all.Max(b => b.Name.Length);
        for (int i = 0; i < all.Count; i++)
        {
            string level;
            try { level = $"level {new SavePreview(shelf.Read(all[i])).Level}"; }
            catch (DataFolderException) { level = "damaged"; }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{all[i].Name.PadRight(width)}  {all[i].Taken:yyyy-MM-dd HH:mm:ss}  {level,-9}  {kept[i] ?? "to be pruned"}"));
        }
        return Done;
    }

    /// <summary>Puts a listed backup in place of the save, after a restore point of the save as it is.</summary>
    public static int Restore(DataFolder folder, string name, LocalClock clock, TextWriter output, TextWriter error)
    {
        var shelf = new BackupShelf(folder);
        if (shelf.Find(name) is not { } backup)
        {
            error.WriteLine($"skyhub: --restore: there is no backup named {name}; skyhub --backups lists them.");
            return BadArgument;
        }
        SavePreview preview;
        try
        {
            preview = new SavePreview(shelf.Read(backup));
        }
        catch (DataFolderException e)
        {
            error.WriteLine($"skyhub: {backup.Name} cannot be restored: {e.Message} Nothing was changed.");
            return Refused;
        }
        return Replace(folder, clock, output, error, "restore", backup, store => shelf.RestoreInto(store, backup),
            $"Restored {backup.Name}: level {preview.Level}.");
    }

    /// <summary>Takes the lock, makes a restore point of the save and waits for it, then replaces the save.</summary>
    private static int Replace(DataFolder folder, LocalClock clock, TextWriter output, TextWriter error, string act, BackupName? restoring,
        Action<SqlitePreferenceStore> replace, string done)
    {
        try
        {
            using var store = SqlitePreferenceStore.Open(folder);
            if (store.RecoveryNotice is { } notice) error.WriteLine($"skyhub: {notice}");
            BackupName? before;
            using (var keeper = new SaveKeeper(folder, clock))
            {
                if (keeper.Notice is { } playTimeNotice) error.WriteLine($"skyhub: {playTimeNotice}");
                try
                {
                    before = keeper.RestorePoint(act, restoring).GetAwaiter().GetResult();
                }
                catch (Exception e) when (e is SqliteException or DataFolderException or IOException or UnauthorizedAccessException)
                {
                    error.WriteLine($"skyhub: the current save could not be backed up ({e.Message}), so nothing was changed.");
                    return FolderUnusable;
                }
            }
            replace(store);
            output.WriteLine(done);
            output.WriteLine(before == null
                ? "The save it replaced was empty."
                : $"The save it replaced is backed up as {before.Name}; skyhub --restore {before.Name} brings it back.");
            return Done;
        }
        catch (DataFolderException e)
        {
            error.WriteLine($"skyhub: {e.Message}");
            return FolderUnusable;
        }
        catch (SqliteException e)
        {
            error.WriteLine($"skyhub: the save could not be replaced ({e.Message}); it is as it was.");
            return FolderUnusable;
        }
    }
}
