/*
 * Calls the export, import and restore commands directly, with string writers for their output,
 * and compares their exit codes with the constants of SaveCommands. Each test works on one or two
 * Save folders, whose stores are opened only for a moment so that the command under test can have
 * the folder. Refusals are mostly proved by comparing the bytes of the preferences file before and
 * after; successes are proved by opening the store again and reading the level.
 */
using System.Diagnostics;
using System.Text;
using Skyhub.Desktop.CommandLine;
using Skyhub.Game.Settings;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Desktop;

public class SaveCommandsTests
{
    /// <summary>
    /// A data folder of its own with a small save in it. No store stays open between calls, because
    /// an open one holds the folder and a command would answer that the game is already running.
    /// </summary>
    private sealed class Save : IDisposable
    {
        public readonly TempFolder Dir = new();
        public readonly DataFolder Folder;
        /// <summary>
        /// Stands still, so the name of a backup can be written out in full in a test.
        /// </summary>
        public readonly LocalClock Clock = new(new DateTime(2025, 1, 7, 9, 30, 0));
        public readonly StringWriter Out = new();
        public readonly StringWriter Err = new();

        public Save(int level)
        {
            Folder = new DataFolder(Dir.Path);
            // Closed when the constructor ends, which frees the folder for the commands.
            using var store = SqlitePreferenceStore.Open(Folder);
            store.SetInt("Level", level);
            store.SetFloat("Money", 1234.5f);
        }

        public string PrefsFile => Dir.File(SqlitePreferenceStore.FileName);

        /// <summary>
        /// Opens the store anew on each call, so it reads what a command left on disk and not a
        /// value kept in memory.
        /// </summary>
        public int Level()
        {
            using var store = SqlitePreferenceStore.Open(Folder);
            return store.GetInt("Level");
        }

        /// <summary>
        /// Fails on the spot if the export does, so a test that spoils or imports the file knows it
        /// began as a good one.
        /// </summary>
        public string Export()
        {
            string file = Dir.File("export.txt");
            Assert.Equal(SaveCommands.Done, SaveCommands.Export(Folder, file, Out, Err));
            return file;
        }

        public void Dispose() => Dir.Dispose();
    }

    /// <summary>
    /// Each row turns a good export into a bad one. The changed character leaves the old checksum
    /// in place, and only works while the export writes the level as "Level" int 3, the level the
    /// test saves. The last row adds MaxBytes characters to the export, so it is over the limit by
    /// the export's own length.
    /// </summary>
    public static TheoryData<string, Func<string, byte[]>, string> BadFiles => new()
    {
        { "cut short", text => Encoding.UTF8.GetBytes(text[..(text.Length / 2)]), "cut short" },
        { "a changed character", text => Encoding.UTF8.GetBytes(text.Replace("\"Level\" int 3", "\"Level\" int 9")), "checksum" },
        { "foreign text", _ => Encoding.UTF8.GetBytes("{\"Level\": 99}\n"), "not a Skyhub export" },
        { "a newer version", text => Encoding.UTF8.GetBytes(text.Replace("skyhub-save 1", "skyhub-save 7")), "newer Skyhub" },
        { "over 16 MB", text => Encoding.UTF8.GetBytes(text + new string('#', SaveText.MaxBytes)), "larger than 16 MB" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsRefusedWithExit4AndTheSaveUntouched(string what, Func<string, byte[]> spoil, string why)
    {
        using var save = new Save(level: 3);
        string bad = save.Dir.File("bad.txt");
        File.WriteAllBytes(bad, spoil(File.ReadAllText(save.Export())));
        // Taken after the export, so that only the import can account for a difference.
        byte[] before = File.ReadAllBytes(save.PrefsFile);

        // Consent is given, so the refusal can only come from the file itself.
        int code = SaveCommands.Import(save.Folder, bad, yes: true, Notation.Standard, save.Clock, save.Out, save.Err);

        Assert.Equal(SaveCommands.Refused, code);
        Assert.True(save.Err.ToString().Contains(why), $"{what}: {save.Err}");
        Assert.Contains("Nothing was changed", save.Err.ToString());
        Assert.Equal(before, File.ReadAllBytes(save.PrefsFile));
        // No backup folder either: the file is judged before anything is written for the import.
        Assert.False(Directory.Exists(save.Dir.File(BackupShelf.FolderName)));
    }

    /// <summary>
    /// Floats must be finite, the balance not below 0 and levels at least 1, so 0 is refused as
    /// well as -3. Keys that end in a number, such as RunwayLevel4, are held to the same rules.
    /// </summary>
    public static TheoryData<string, object, string> Unplayable => new()
    {
        { "Money", float.NaN, "\"Money\" is not a number (NaN)" },
        { "Money", float.NegativeInfinity, "\"Money\" is infinite" },
        { "Money", -0.5f, "\"Money\" is below 0" },
        { "TicketPrice2", float.PositiveInfinity, "\"TicketPrice2\" is infinite" },
        { "MoneyCoefficient", float.NaN, "\"MoneyCoefficient\" is not a number" },
        { "Level", 0, "\"Level\" is below 1" },
        { "AirportLevel", -3, "\"AirportLevel\" is below 1" },
        { "RunwayLevel4", 0, "\"RunwayLevel4\" is below 1" },
    };

    /// <summary>An export edited with care, its checksum made again: whole, but holding what the game cannot play.</summary>
    [Theory]
    [MemberData(nameof(Unplayable))]
    public void AnExportOfValuesTheGameCannotPlayIsRefusedNamingTheKey(string key, object value, string why)
    {
        using var save = new Save(level: 3);
        string edited = save.Dir.File("edited.txt");
        // The indexer replaces an entry where Add would throw on a key already there. A row for
        // "Money" gives Level 14 and the bad Money; a row for "TicketPrice2" gives three entries,
        // of which only the last is bad.
        var entries = new SortedDictionary<string, object>(StringComparer.Ordinal) { ["Level"] = 14, ["Money"] = 5f, [key] = value };
        File.WriteAllBytes(edited, SaveText.Write(entries.ToList()));
        byte[] before = File.ReadAllBytes(save.PrefsFile);

        Assert.Equal(SaveCommands.Refused, SaveCommands.Import(save.Folder, edited, yes: true, Notation.Standard, save.Clock, save.Out, save.Err));
        Assert.Contains(why, save.Err.ToString());
        Assert.Contains("Nothing was changed", save.Err.ToString());
        Assert.Equal(before, File.ReadAllBytes(save.PrefsFile));
    }

    /// <summary>A FIFO gives its bytes as they come and has no length to ask; the 16 MB limit holds all the same.</summary>
    [Theory]
    [InlineData(0, SaveCommands.Done, "Level 3")]
    [InlineData(SaveText.MaxBytes, SaveCommands.Refused, "larger than 16 MB")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task AnExportIsReadFromAFifo(int padding, int code, string said)
    {
        using var save = new Save(level: 3);
        byte[] text = File.ReadAllBytes(save.Export());
        string fifo = save.Dir.File("export.fifo");
        // The FIFO must exist before either side opens it; otherwise the reader or the writer
        // finds no file.
        using (var mkfifo = Process.Start("mkfifo", [fifo])) await mkfifo.WaitForExitAsync();
        // Opening a FIFO to write waits until someone opens it to read, so the writer needs a
        // thread of its own while the import reads on this one.
        var writer = Task.Run(() =>
        {
            try
            {
                using var stream = new FileStream(fifo, FileMode.Open, FileAccess.Write);
                stream.Write(text);
                // Zero bytes in pieces of 64 KB, the last cut to what is left; a padding of 0
                // writes none. With MaxBytes of padding, the export in front takes the total over
                // the limit.
                for (int left = padding; left > 0; left -= 65536) stream.Write(new byte[Math.Min(65536, left)]);
            }
            catch (IOException) { } // the reader stopped taking bytes
        });

        // A preview is enough here: it has to read the whole export before it can name the level.
        int result = SaveCommands.Import(save.Folder, fifo, yes: false, Notation.Standard, save.Clock, save.Out, save.Err);
        // Waited for before the folder is deleted; an error in the writer other than an
        // IOException fails the test here.
        await writer;

        Assert.Equal(code, result);
        // Both outputs are searched, as the preview and the refusal need not go to the same one.
        Assert.Contains(said, save.Out.ToString() + save.Err.ToString());
    }

    [Fact]
    public void AnImportPreviewsWithoutYesAndWithItReplacesTheSaveAfterABackupThatRestoresIt()
    {
        using var other = new Save(level: 14);
        string file = other.Export();
        using var save = new Save(level: 3);

        Assert.Equal(SaveCommands.Done, SaveCommands.Import(save.Folder, file, yes: false, Notation.Standard, save.Clock, save.Out, save.Err));
        Assert.Contains("Level 14", save.Out.ToString());
        // The 1234.5 that each Save starts with, in standard notation.
        Assert.Contains("Balance $1.23K", save.Out.ToString());
        // The preview has left the save at level 3.
        Assert.Equal(3, save.Level());

        Assert.Equal(SaveCommands.Done, SaveCommands.Import(save.Folder, file, yes: true, Notation.Standard, save.Clock, save.Out, save.Err));
        Assert.Equal(14, save.Level());
        // The name starts with the time of the fixed clock, followed by the kind of backup.
        var before = Assert.Single(new BackupShelf(save.Folder).List());
        Assert.Equal("20250107-093000-import-p0", before.Name);

        Assert.Equal(SaveCommands.Done, SaveCommands.Restore(save.Folder, before.Name, save.Clock, save.Out, save.Err));
        Assert.Equal(3, save.Level());
        // The restore put a backup of its own on the shelf, behind the one it restored from.
        Assert.Equal(["import", "restore"], new BackupShelf(save.Folder).List().Select(b => b.Kind));
    }

    [Fact]
    public void ADamagedBackupIsRefusedWithExit4()
    {
        using var save = new Save(level: 3);
        Directory.CreateDirectory(save.Dir.File(BackupShelf.FolderName));
        // The name is in the form of a real backup, so it is the contents that are refused.
        File.WriteAllText(Path.Combine(save.Dir.File(BackupShelf.FolderName), "20250107-093000-auto-p600.db"), "not a database");
        byte[] before = File.ReadAllBytes(save.PrefsFile);

        Assert.Equal(SaveCommands.Refused, SaveCommands.Restore(save.Folder, "20250107-093000-auto-p600", save.Clock, save.Out, save.Err));
        Assert.Equal(before, File.ReadAllBytes(save.PrefsFile));
        // A name with a path in it gets another exit code: it is a wrong argument, not a damaged
        // backup.
        Assert.Equal(SaveCommands.BadArgument, SaveCommands.Restore(save.Folder, "../prefs.db", save.Clock, save.Out, save.Err));
    }

    [Fact]
    public void ASaveThatCannotBeReadIsNotExportedAsAnEmptyOne()
    {
        using var save = new Save(level: 3);
        File.WriteAllText(save.PrefsFile, "these bytes are no database");
        string file = save.Dir.File("export.txt");

        Assert.Equal(SaveCommands.FolderUnusable, SaveCommands.Export(save.Folder, file, save.Out, save.Err));
        Assert.Contains("could not be read", save.Err.ToString());
        // No file is left behind that could pass for a good export.
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void AnImportWaitsForNoRunningGameItIsRefusedWhileOneHoldsTheFolder()
    {
        using var other = new Save(level: 14);
        string file = other.Export();
        using var save = new Save(level: 3);
        // The open store plays the running game. It is closed right after the import, since
        // Level() below must open the same folder.
        using (SqlitePreferenceStore.Open(save.Folder))
            Assert.Equal(SaveCommands.FolderUnusable, SaveCommands.Import(save.Folder, file, yes: true, Notation.Standard, save.Clock, save.Out, save.Err));
        Assert.Contains("already running", save.Err.ToString());
        Assert.Equal(3, save.Level());
    }
}
