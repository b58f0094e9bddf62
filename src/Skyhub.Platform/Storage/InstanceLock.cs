namespace Skyhub.Platform.Storage;

/// <summary>
/// Holds an OS lock on skyhub.lock in the data folder so that two copies of the game never share one save.
/// The OS drops the lock when the process ends, so a crash leaves nothing stale behind.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "skyhub.lock";

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    public static InstanceLock Acquire(DataFolder folder)
    {
        string path = Path.Combine(folder.Path, FileName);
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e)
        {
            throw new DataFolderException(
                $"Skyhub is already running with data folder {folder.Path}. " +
                "Close the other copy, or choose another folder with --data-dir.", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderException(
                $"Skyhub cannot create {path} ({e.Message}). Make the data folder writable, or choose another with --data-dir.", e);
        }
    }

    public void Dispose() => stream.Dispose();
}
