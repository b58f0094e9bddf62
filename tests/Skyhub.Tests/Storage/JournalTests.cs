using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;

namespace Skyhub.Tests.Storage;

/// <summary>The journal beside prefs.db: emptied when nothing needs it, and never what keeps a full disk from saving.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class JournalTests(Xunit.Abstractions.ITestOutputHelper log)
{
    public static TheoryData<string> Writes => new() { "a value", "an import" };

    /// <summary>
    /// The disk fills while the journal holds twenty writes of one page: the next write is refused, and once
    /// the journal is copied in and cut to nothing there is room for it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Writes))]
    public void AWriteRefusedByAFullDiskGoesThroughAfterACheckpoint(string write)
    {
        using var disk = new SmallDisk(512);
        if (disk.Refused != null)
        {
            log.WriteLine($"{disk.Refused}: no disk to fill, so nothing is checked here.");
            return;
        }
        var folder = new DataFolder(disk.Path);
        // Closed once, so the file itself has every page it needs and only the journal grows.
        using (var first = SqlitePreferenceStore.Open(folder)) first.SetFloat("Money", 0f);
        using var store = SqlitePreferenceStore.Open(folder);
        for (int i = 1; i <= 20; i++) store.SetFloat("Money", i);
        disk.Fill();

        if (write == "a value") store.SetFloat("Money", 21f);
        else store.ReplaceAll([new("Money", 21f)]);

        Assert.Null(store.SaveProblem);
        disk.Free();
        Assert.Equal(21f, Assert.Single(SqlitePreferenceStore.ReadSaved(folder)).Value);
    }

    [Fact]
    public void ABackupLeavesTheJournalEmpty()
    {
        using var dir = new TempFolder();
        var folder = new DataFolder(dir.Path);
        using var store = SqlitePreferenceStore.Open(folder);
        for (int i = 0; i < 20; i++) store.SetInt("Level", i + 1);
        Assert.True(new FileInfo(dir.File("prefs.db-wal")).Length > 0);

        using (var keeper = new SaveKeeper(folder, new LocalClock(new DateTime(2025, 1, 1, 8, 0, 0))))
            keeper.Played(1f);

        Assert.Single(new BackupShelf(folder).List());
        Assert.Equal(0, new FileInfo(dir.File("prefs.db-wal")).Length);
        Assert.Equal(20, store.GetInt("Level"));
    }
}
