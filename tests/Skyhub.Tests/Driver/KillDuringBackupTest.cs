using System.Diagnostics;
using Skyhub.Platform.Input;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

public class KillDuringBackupTest
{
    /// <summary>A game killed while it copies a backup leaves its save whole, and no half backup that passes for one.</summary>
    [Fact]
    public void AKillDuringABackupLeavesTheSaveIntact()
    {
        using var dir = new TempFolder();
        var folder = new DataFolder(dir.Path);
        // Big enough that the copy and its check take a while.
        var entries = Enumerable.Range(0, 20000).Select(i => new KeyValuePair<string, object>($"Key{i:d5}", new string((char)('a' + i % 26), 600))).ToList();
        using (var store = SqlitePreferenceStore.Open(folder)) store.ReplaceAll(entries);

        var start = SkyhubProgram.StartInfo(["--headless", "--script", "-", "--data-dir", dir.Path]);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var p = Process.Start(start)!;
        // The first frame of a day's first session backs the save up.
        p.StandardInput.WriteLine("start");
        p.StandardInput.WriteLine("frames 1");
        p.StandardInput.Flush();

        string backups = dir.File(BackupShelf.FolderName);
        var waited = Stopwatch.StartNew();
        bool caught = false;
        while (!caught && waited.Elapsed < TimeSpan.FromSeconds(60))
            caught = Directory.Exists(backups) && Directory.EnumerateFiles(backups, ".*").Any();
        p.Kill();
        p.WaitForExit();
        Assert.True(caught, "no backup was under way to be killed");

        using (var store = SqlitePreferenceStore.Open(folder))
        {
            Assert.Null(store.RecoveryNotice);
            Assert.Equal(entries.Select(e => e.Key), store.Dump().Where(e => e.Key.StartsWith("Key")).Select(e => e.Key));
            Assert.Equal(entries[12345].Value, store.GetString("Key12345"));
        }
        var shelf = new BackupShelf(folder);
        foreach (var backup in shelf.List()) Assert.Equal(entries.Count, shelf.Read(backup).Count(e => e.Key.StartsWith("Key")));
        // The next start takes away what the killed copy left.
        new SaveKeeper(folder, new LocalClock()).Dispose();
        Assert.Empty(Directory.EnumerateFiles(backups, ".*"));
    }
}
