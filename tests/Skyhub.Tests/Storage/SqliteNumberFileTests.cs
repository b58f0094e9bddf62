/*
 * Checks that SqliteNumberFile brings named doubles back exactly after a close and reopen, and
 * that a file it cannot read is renamed with its content intact while an empty one takes its
 * place. Both tests declare the TempFolder first, so it is disposed last, once the database is
 * closed.
 */
using Skyhub.Platform.Storage;

namespace Skyhub.Tests.Storage;

public sealed class SqliteNumberFileTests
{
    private static readonly string[] Names = { "a", "b" };

    [Fact]
    public void NumbersWrittenComeBackAfterTheFileIsClosed()
    {
        using var dir = new TempFolder();
        using (var file = SqliteNumberFile.Open(dir.File("stats.db")))
        {
            Assert.Null(file.Notice);
            file.Write(Names, new[] { 1.5, 0.1 + 0.2 });
            // The second write must replace 1.5 under "a". 0.1 + 0.2 is 0.30000000000000004, so
            // rounding it to 0.3 would fail the exact comparison.
            file.Write(Names, new[] { 2.5, 0.1 + 0.2 });
        }
        using var again = SqliteNumberFile.Open(dir.File("stats.db"));
        var read = again.Read();
        Assert.Equal(2.5, read["a"]);
        Assert.Equal(0.1 + 0.2, read["b"]);
    }

    [Fact]
    public void AnUnreadableFileIsMovedAsideAndTheNumbersStartAfresh()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("stats.db"), "not a database at all, just some words that go on for a while");
        using var file = SqliteNumberFile.Open(dir.File("stats.db"));

        Assert.Contains("kept as", file.Notice);
        Assert.Empty(file.Read());
        var aside = Directory.GetFiles(dir.Path, "stats.db.corrupt-*");
        Assert.Single(aside);
        Assert.StartsWith("not a database", File.ReadAllText(aside[0]));
    }
}
