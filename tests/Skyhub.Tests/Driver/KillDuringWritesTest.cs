/*
 * Kills the program in the middle of a stream of preference writes, then opens the same data
 * folder in the test's own process to see what survived. The first 300 writes are confirmed by a
 * dump before the kill and must all be there; the 2000 after them may or may not be.
 */
using System.Diagnostics;
using Skyhub.Platform.Input;
using Skyhub.Platform.Storage;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

public class KillDuringWritesTest
{
    /// <summary>Writes acknowledged before a hard kill are all there afterwards, and the file is sound.</summary>
    [Fact]
    public void NothingWrittenIsLostWhenTheProcessIsKilled()
    {
        using var dir = new TempFolder();
        var start = SkyhubProgram.StartInfo(["--headless", "--script", "-", "--data-dir", dir.Path]);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var p = Process.Start(start)!;

        const int acknowledged = 300;
        for (int i = 0; i < acknowledged; i++) p.StandardInput.WriteLine($"prefs set Key{i} float {i}.25");
        p.StandardInput.WriteLine("prefs dump");
        p.StandardInput.Flush();
        // Commands run in order, so this answer means the 300 writes before it are done.
        var dump = p.StandardOutput.ReadLine();
        Assert.Contains($"\"Key{acknowledged - 1}\":{acknowledged - 1}.25", dump);

        for (int i = acknowledged; i < acknowledged + 2000; i++) p.StandardInput.WriteLine($"prefs set Key{i} float {i}.25");
        p.StandardInput.Flush();
        p.Kill();
        p.WaitForExit();

        using var store = SqlitePreferenceStore.Open(new DataFolder(dir.Path));
        Assert.Null(store.RecoveryNotice);
        for (int i = 0; i < acknowledged; i++) Assert.Equal(i + 0.25f, store.GetFloat($"Key{i}", -1));
        // Whichever later writes got in must be whole: Key1500 has to hold 1500.25.
        foreach (var (key, value) in store.Dump())
            Assert.Equal(int.Parse(key[3..]) + 0.25f, (float)value);
    }
}
