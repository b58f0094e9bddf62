namespace Skyhub.Platform.Storage;

/// <summary>
/// The folder that holds the saved data. It exists and is writable once constructed, unless it was opened
/// only to be read (<see cref="ForReading"/>).
/// </summary>
public sealed class DataFolder
{
    public readonly string Path;

    private const string ProbePrefix = ".write-test-";

    public DataFolder(string path) : this(path, forWriting: true) { }

    private DataFolder(string path, bool forWriting)
    {
        Path = System.IO.Path.GetFullPath(path);
        if (!forWriting) return;
        try
        {
            Directory.CreateDirectory(Path);
            // Creating a file is the only sure test of writability (ACLs, read-only mounts). A copy killed
            // between making its probe and closing it leaves the probe behind, so old ones go first; one
            // another copy is using this very moment is harmless to take away.
            foreach (string stale in Directory.EnumerateFiles(Path, ProbePrefix + "*"))
                File.Delete(stale);
            string probe = System.IO.Path.Combine(Path, ProbePrefix + Environment.ProcessId);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"Skyhub cannot write to its data folder {Path} ({e.Message}). " +
                "Make the folder writable, or choose another with --data-dir.", e);
        }
    }

    /// <summary>The folder from --data-dir if given, else the XDG data home of this user.</summary>
    public static DataFolder Resolve(string? explicitPath) => new(ChosenPath(explicitPath));

    /// <summary>
    /// The same folder for a command that only reads it (an export, the list of backups): neither made nor
    /// tested for writing, so a save on a read-only medium can still be taken out.
    /// </summary>
    public static DataFolder ForReading(string? explicitPath) => new(ChosenPath(explicitPath), forWriting: false);

    private static string ChosenPath(string? explicitPath) =>
        ChoosePath(explicitPath, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"));

    public static string ChoosePath(string? explicitPath, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrEmpty(explicitPath))
            return explicitPath;
        // XDG says an empty or relative value is to be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
            return System.IO.Path.Combine(xdgDataHome, "skyhub");
        if (!string.IsNullOrEmpty(home))
            return System.IO.Path.Combine(home, ".local", "share", "skyhub");
        throw new DataFolderException("Skyhub cannot find a data folder: HOME is not set. Choose one with --data-dir.");
    }
}
