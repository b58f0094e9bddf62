/*
 * Checks how DataFolder picks its path and what its constructor does to the disk. ChoosePath is
 * tested with plain strings, so no environment variable is touched. The other tests construct real
 * folders below a temporary one and look at what was created, removed or refused. Refusals must be
 * a DataFolderException that names the path, the option to change it, or both.
 */
using Skyhub.Platform.Storage;

namespace Skyhub.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees files left by another.
    /// </summary>
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// An absolute argument wins over everything. A relative XDG path is passed over, and the
    /// choice falls to the home folder.
    /// </summary>
    [Theory]
    [InlineData("/given", "/xdg", "/home/p", "/given")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/skyhub")]
    [InlineData("", "/xdg", "/home/p", "/xdg/skyhub")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/skyhub")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/skyhub")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/skyhub")]
    public void ThePathComesFromTheArgumentThenXdgThenHome(string? given, string? xdg, string home, string expected)
    {
        Assert.Equal(expected, DataFolder.ChoosePath(given, xdg, home));
    }

    [Fact]
    public void NoHomeAndNoXdgIsAClearError()
    {
        var e = Assert.Throws<DataFolderException>(() => DataFolder.ChoosePath(null, null, null));
        Assert.Contains("--data-dir", e.Message);
    }

    [Fact]
    public void AMissingFolderIsCreatedWithItsParents()
    {
        string path = Path.Combine(temp.Path, "a", "b", "skyhub");
        var folder = new DataFolder(path);
        Assert.Equal(path, folder.Path);
        Assert.True(Directory.Exists(path));
        // Whatever the constructor writes to try the folder must be gone again when it returns.
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    [Fact]
    public void WriteProbesLeftByAKilledCopyAreRemovedAtTheNextStart()
    {
        // One probe bears another process number and one bears this process's own, as a reused
        // number would. Both must go, and the save beside them must stay.
        File.WriteAllText(temp.File(".write-test-4242"), "");
        File.WriteAllText(temp.File($".write-test-{Environment.ProcessId}"), "");
        File.WriteAllText(temp.File("prefs.db"), "kept");

        _ = new DataFolder(temp.Path);

        Assert.Equal(new[] { temp.File("prefs.db") }, Directory.GetFileSystemEntries(temp.Path));
    }

    [Fact]
    public void AFolderUnderARegularFileIsRefused()
    {
        File.WriteAllText(temp.File("plain"), "");
        string path = Path.Combine(temp.Path, "plain", "skyhub");

        // A directory cannot be created below a regular file, so this fails for root too.
        var e = Assert.Throws<DataFolderException>(() => new DataFolder(path));
        Assert.Contains(path, e.Message);
        Assert.Contains("--data-dir", e.Message);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AReadOnlyFolderIsRefusedWhenTheSystemRefusesWrites()
    {
        string path = Path.Combine(temp.Path, "locked");
        Directory.CreateDirectory(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
            UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        try
        {
            // Root writes through chmod 555, so ask the system first and expect the folder to agree with it.
            bool systemAllowsWrites = CanCreateFileIn(path);
            if (systemAllowsWrites)
                Assert.Equal(path, new DataFolder(path).Path);
            else
                Assert.Contains(path, Assert.Throws<DataFolderException>(() => new DataFolder(path)).Message);
        }
        finally
        {
            // Write permission comes back even after a failed assertion, so that the temporary
            // folder can be cleaned up.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Finds out by trying, since mode bits do not bind root. Only a denied access counts as a
    /// refusal; another error fails the test.
    /// </summary>
    private static bool CanCreateFileIn(string path)
    {
        try
        {
            File.Delete(File.Create(Path.Combine(path, "probe")).Name);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
