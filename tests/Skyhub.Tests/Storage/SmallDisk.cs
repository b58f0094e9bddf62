using System.Diagnostics;

namespace Skyhub.Tests.Storage;

/// <summary>
/// A folder on a tmpfs of its own of a few hundred KB, so that a disk can really fill up. Mounting takes root
/// (CI runs as root); where the mount is refused the folder is an ordinary one and <see cref="Refused"/> says why.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SmallDisk : IDisposable
{
    public readonly string Path = Directory.CreateTempSubdirectory("skyhub-disk-").FullName;

    /// <summary>Why there is no tmpfs under <see cref="Path"/>; null when there is.</summary>
    public readonly string? Refused;

    private const string Filler = "filler";

    public SmallDisk(int kilobytes)
    {
        var (code, said) = Command("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path);
        if (code != 0) Refused = $"mount refused ({said.Trim()})";
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Takes every byte the disk has left.</summary>
    public void Fill()
    {
        using var stream = new FileStream(File(Filler), FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException) { } // full
    }

    public void Free() => System.IO.File.Delete(File(Filler));

    public void Dispose()
    {
        if (Refused == null && Command("umount", Path).Code != 0) Command("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static (int Code, string Said) Command(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start)!;
            string said = p.StandardError.ReadToEnd() + p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, said);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
