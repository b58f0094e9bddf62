using Microsoft.Data.Sqlite;
using Skyhub.Platform.Storage;

namespace Skyhub.Game.Driver;

/// <summary>
/// The benchmark's own data folder under the system temp folder, so no player's save is touched; removed
/// afterwards. A benchmark killed midway cannot remove its folder, so each start removes the folders whose
/// store nobody holds any more and that nobody has written to for a minute.
/// </summary>
public sealed class BenchFolder : IDisposable
{
    public const string Prefix = "skyhub-bench-";
    private static readonly TimeSpan StartingGrace = TimeSpan.FromMinutes(1);

    public readonly string Path;
    public readonly SqlitePreferenceStore Store;

    public BenchFolder()
    {
        RemoveAbandoned();
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"{Prefix}{Environment.ProcessId}-{Guid.NewGuid():N}");
        Store = SqlitePreferenceStore.Open(new DataFolder(Path));
    }

    public void Dispose()
    {
        Store.Dispose();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }

    private static void RemoveAbandoned()
    {
        foreach (string folder in Directory.EnumerateDirectories(System.IO.Path.GetTempPath(), Prefix + "*"))
        {
            // A benchmark starting beside this one makes its folder a moment before it locks it: taking the
            // lock in that moment would stop it from starting.
            if (Directory.GetLastWriteTimeUtc(folder) > DateTime.UtcNow - StartingGrace) continue;
            try
            {
                // A running benchmark holds its store's lock; a folder whose lock can be had is abandoned.
                using InstanceLock held = InstanceLock.Acquire(new DataFolder(folder));
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is DataFolderException or IOException or UnauthorizedAccessException)
            {
                // In use, or not ours to remove.
            }
        }
    }
}
