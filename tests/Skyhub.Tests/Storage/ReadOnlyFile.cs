using System.Diagnostics;

namespace Skyhub.Tests.Storage;

/// <summary>
/// Makes a file, or a folder (nothing can be made in it), refuse writes for as long as this lives. Root writes
/// through any file mode, so as root it is made immutable instead.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyFile : IDisposable
{
    private const UnixFileMode ReadOnlyMode = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private readonly string path;
    private readonly UnixFileMode mode;

    public ReadOnlyFile(string path)
    {
        this.path = path;
        mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, Directory.Exists(path) ? ReadOnlyMode | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute : ReadOnlyMode);
        if (Environment.IsPrivilegedProcess) Chattr("+i");
    }

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess) Chattr("-i");
        File.SetUnixFileMode(path, mode);
    }

    private void Chattr(string flag)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true };
        start.ArgumentList.Add(flag);
        start.ArgumentList.Add(path);
        using var p = Process.Start(start)!;
        string error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"chattr {flag} {path} failed: {error}");
    }
}
