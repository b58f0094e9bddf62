using System.Diagnostics;
using Skyhub.Tests.Storage;
using Xunit.Abstractions;

namespace Skyhub.Tests.Driver;

/// <summary>
/// The game on a disk of 1 MB, as a small card or a nearly full home folder gives it. A class of its own, as a
/// day of play takes a while and runs beside the other command-line tests.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class SmallDiskTests(ITestOutputHelper log)
{
    // More than a bounded journal ever holds between checkpoints, less than an hour of play wrote without them.
    private const long JournalBound = 256 * 1024;

    /// <summary>
    /// A day of play in an hour's steps. Without a tmpfs (the mount refused) the disk cannot fill, so the
    /// journals are measured after each hour instead; with one, they are measured and the disk is small too.
    /// </summary>
    [Fact]
    public async Task ADayOfPlayOnADiskOfOneMegabyteSavesEveryValue()
    {
        using var disk = new SmallDisk(1024);
        if (disk.Refused != null) log.WriteLine($"{disk.Refused}: the day is played on an ordinary folder, its journals measured each hour.");
        using var p = CommandLineTests.Start(["--headless", "--script", "-", "--data-dir", disk.Path]);
        var errors = p.StandardError.ReadToEndAsync();

        Ask(p, "prefs set Level int 14\nstart\nprefs dump");
        for (int hour = 1; hour <= 24; hour++)
        {
            Ask(p, "step 3600\nprefs dump");
            foreach (string journal in Directory.GetFiles(disk.Path, "*-wal"))
                Assert.True(new FileInfo(journal).Length <= JournalBound, $"{journal} holds {new FileInfo(journal).Length} bytes after {hour} h");
        }
        string last = Ask(p, "quit\nprefs dump");
        p.StandardInput.Close();
        Assert.True(p.WaitForExit(60_000), "skyhub did not finish");
        string said = await errors;

        Assert.True(p.ExitCode == 0, said);
        Assert.DoesNotContain("saved", said);
        Assert.Equal(last, CommandLineTests.Run("prefs dump\n", "--headless", "--script", "-", "--data-dir", disk.Path).Out.Trim());
        Assert.Empty(Directory.GetFiles(disk.Path, "*-wal"));
    }

    /// <summary>
    /// The disk fills in play and a value comes that no checkpoint makes room for: it is lost, said once at
    /// the end, and the quit harms nothing saved before. Needs a tmpfs, as an ordinary disk cannot be filled.
    /// </summary>
    [Fact]
    public async Task ADiskStillFullAtQuitEndsWithExit3AndOneLineAndLeavesWhatWasSaved()
    {
        using var disk = new SmallDisk(1024);
        if (disk.Refused != null)
        {
            log.WriteLine($"{disk.Refused}: no disk to fill; SqlitePreferenceStoreTests close a store that refuses through max_page_count instead.");
            return;
        }
        using var p = CommandLineTests.Start(["--headless", "--script", "-", "--data-dir", disk.Path]);
        var errors = p.StandardError.ReadToEndAsync();
        Ask(p, "prefs set Level int 14\nstart\nstep 700\nprefs dump");

        disk.Fill();
        p.StandardInput.Write($"prefs set Notes string {new string('x', 400_000)}\nstep 61\nquit\n");
        p.StandardInput.Close();
        Assert.True(p.WaitForExit(60_000), "skyhub did not finish");
        string error = await errors;

        string[] said = error.TrimEnd('\n').Split('\n');
        Assert.True(p.ExitCode == 3, error);
        Assert.StartsWith("skyhub: the progress made since saving stopped is lost: database or disk is full", said[^1]);
        Assert.DoesNotContain("Unhandled exception", error);
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp", SearchOption.AllDirectories));

        disk.Free();
        var saved = CommandLineTests.Run("prefs dump\n", "--headless", "--script", "-", "--data-dir", disk.Path);
        Assert.True(saved.Code == 0, saved.Err);
        Assert.DoesNotContain("could not be read", saved.Err);
        Assert.Contains("\"Level\":14", saved.Out);
        Assert.DoesNotContain("Notes", saved.Out);
        Assert.True(double.Parse(File.ReadAllText(disk.File("playtime.txt")), System.Globalization.CultureInfo.InvariantCulture) >= 600);
    }

    /// <summary>Sends the lines, the last of which prints one line, and gives that line.</summary>
    private static string Ask(Process p, string lines)
    {
        p.StandardInput.Write(lines + "\n");
        p.StandardInput.Flush();
        return p.StandardOutput.ReadLine() ?? throw new InvalidOperationException("skyhub stopped answering");
    }
}
