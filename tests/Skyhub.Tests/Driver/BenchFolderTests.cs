using Skyhub.Game.Driver;
using Skyhub.Platform.Storage;

namespace Skyhub.Tests.Driver;

public sealed class BenchFolderTests
{
    [Fact]
    public void FoldersOfKilledBenchmarksGoAtTheNextStartAndRunningAndStartingOnesStay()
    {
        string Folder(string name) => Path.Combine(Path.GetTempPath(), $"{BenchFolder.Prefix}test-{name}-{Guid.NewGuid():N}");
        string killedBeforeItsStore = Folder("early"), killed = Folder("killed"), running = Folder("running"), starting = Folder("starting");
        Directory.CreateDirectory(killedBeforeItsStore);
        // A kill leaves the files and frees the lock, as closing the store without removing its folder does.
        using (var store = SqlitePreferenceStore.Open(new DataFolder(killed))) store.SetInt("Level", 300);
        foreach (string old in new[] { killedBeforeItsStore, killed }) Directory.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddMinutes(-2));
        // A benchmark starting beside this one has made its folder and not yet locked its store.
        Directory.CreateDirectory(starting);
        using var runningStore = SqlitePreferenceStore.Open(new DataFolder(running));
        try
        {
            string mine;
            using (var bench = new BenchFolder())
            {
                mine = bench.Path;
                Assert.False(Directory.Exists(killedBeforeItsStore));
                Assert.False(Directory.Exists(killed));
                Assert.True(Directory.Exists(running));
                Assert.True(Directory.Exists(starting));
                Assert.True(Directory.Exists(mine));
            }
            Assert.False(Directory.Exists(mine));
        }
        finally
        {
            runningStore.Dispose();
            Directory.Delete(running, recursive: true);
            Directory.Delete(starting);
        }
    }
}
