/*
 * Checks which backups SaveKeeper leaves in a data folder, and how play time is counted and
 * recovered. The tests move a LocalClock by hand and report play through Played one second at a
 * time, so hours of play need no waiting. They dispose the keeper before they look at its results,
 * then read the folder through a new BackupShelf or PlayTime.Load. The last two tests check the
 * range of play seconds a BackupName accepts.
 */
using System.Globalization;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;

namespace Skyhub.Tests.Storage;

/// <summary>
/// The backups a keeper leaves after a timeline of play, written like a script: "play M" plays M minutes a
/// second at a time (the clock moving with it), "clock ±M" moves the local clock, "session" closes the game
/// and starts it again, "point ACT" asks for a restore point, "moveaside" starts the game again on a save that
/// cannot be read (so it is moved aside), "restore" puts the oldest backup back. A backup reads
/// "MINUTES@yyMMdd-HHmm", play minutes and the local time it was taken, with the act and a colon before a
/// restore point's.
/// </summary>
public class BackupRotationTests
{
    /// <summary>
    /// In the five-hour row, 300 minutes of play leave six backups: 280, 290 and 300 stand ten
    /// minutes apart, while 180 and 240 are what remains of earlier hours. Lists run in order of
    /// play time, not of date: after the clock goes back a day, 91@241231-0931 follows
    /// 60@250101-0900. Seven restore points are asked for in their row; the five newest stay, and
    /// the automatic backup stays beside them. Play time counts on over a save moved aside, so 240
    /// and 240 more minutes end at 480.
    /// </summary>
    [Theory]
    [InlineData("five hours in one go, past midnight", "2025-01-01 20:00", "play 300",
        "0@250101-2000 180@250101-2300 240@250102-0000 280@250102-0040 290@250102-0050 300@250102-0100")]
    [InlineData("the clock put back a day midway", "2025-01-01 08:00", "play 90; clock -1440; play 90",
        "0@250101-0800 60@250101-0900 91@241231-0931 120@241231-1000 160@241231-1040 170@241231-1050 180@241231-1100")]
    [InlineData("half an hour each evening, then the clock a year ahead", "2025-01-01 20:00",
        "play 30; clock +1410; session; play 30; clock +1410; session; play 30; clock +1410; session; play 30; clock +1410; " +
        "session; play 30; clock +1410; session; play 30; clock +1410; session; play 30; clock +1410; session; play 30; " +
        "clock +1410; clock +525600; session; play 30",
        "60@250103-2000 90@250104-2000 120@250104-2030 120@250105-2000 150@250106-2000 180@250106-2030 180@250107-2000 " +
        "210@250108-2000 240@250108-2030 240@260109-2000 250@260109-2010 260@260109-2020 270@260109-2030")]
    [InlineData("restore points beyond five", "2025-01-01 08:00",
        "play 1; point prestige; clock +1; point prestige; clock +1; point erase; clock +1; point prestige; clock +1; " +
        "point import; clock +1; point prestige; clock +1; point restore",
        "0@250101-0800 erase:1@250101-0803 prestige:1@250101-0804 import:1@250101-0805 prestige:1@250101-0806 restore:1@250101-0807")]
    [InlineData("four hours on a fresh save after the old one was moved aside", "2025-01-01 08:00", "play 240; moveaside; play 240",
        "0@250101-0800 120@250101-1000 180@250101-1100 220@250101-1140 230@250101-1150 240@250101-1200 " +
        "360@250101-1400 420@250101-1500 460@250101-1540 470@250101-1550 480@250101-1600")]
    [InlineData("a day on the fresh save", "2025-01-01 08:00", "play 240; moveaside; play 1440",
        "0@250101-0800 960@250102-0000 1560@250102-1000 1620@250102-1100 1660@250102-1140 1670@250102-1150 1680@250102-1200")]
    [InlineData("a backup of the old airport restored", "2025-01-01 08:00", "play 240; moveaside; play 30; restore; play 240",
        "0@250101-0800 restore:270@250101-1230 360@250101-1400 420@250101-1500 480@250101-1600 490@250101-1610 500@250101-1620 510@250101-1630")]
    public async Task TheBackupsKeptFollowPlayAndTheLocalDate(string what, string start, string timeline, string expected)
    {
        using var dir = new TempFolder();
        var folder = new DataFolder(dir.Path);
        // The store is written and closed before the keeper starts, so there is a save with a
        // value in it to back up.
        using (var store = SqlitePreferenceStore.Open(folder)) store.SetInt("Level", 77);
        var clock = new LocalClock(DateTime.ParseExact(start, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        var keeper = new SaveKeeper(folder, clock);
        foreach (var command in timeline.Split(';', StringSplitOptions.TrimEntries))
        {
            string[] w = command.Split(' ');
            switch (w[0])
            {
                case "play":
                    for (int s = int.Parse(w[1]) * 60; s > 0; s--)
                    {
                        // The clock moves before the second is reported, so a backup taken by
                        // Played carries the time at the end of that second: 300 minutes from
                        // 20:00 end at exactly 01:00.
                        clock.Advance(TimeSpan.FromSeconds(1));
                        keeper.Played(1f);
                    }
                    break;
                // The sign is part of the number: +1410 is 23.5 hours, which with 30 minutes of
                // play makes one day, and +525600 is 365 days.
                case "clock": clock.Advance(TimeSpan.FromMinutes(int.Parse(w[1], CultureInfo.InvariantCulture))); break;
                case "session": keeper.Dispose(); keeper = new SaveKeeper(folder, clock); break;
                case "moveaside":
                    keeper.Dispose();
                    // The keeper is closed before the file is spoilt. Opening the store must then
                    // report the recovery, and the new value marks the fresh save that the next
                    // keeper works on.
                    File.WriteAllText(dir.File(SqlitePreferenceStore.FileName), "these bytes are no database");
                    using (var store = SqlitePreferenceStore.Open(folder))
                    {
                        Assert.NotNull(store.RecoveryNotice);
                        store.SetInt("Level", 1);
                    }
                    keeper = new SaveKeeper(folder, clock);
                    break;
                case "restore":
                    var oldest = keeper.Shelf.List()[0];
                    // The oldest backup is picked before the point adds to the shelf, and the
                    // point is awaited before RestoreInto overwrites the store, so that it holds
                    // the airport being replaced.
                    await keeper.RestorePoint("restore", oldest);
                    using (var store = SqlitePreferenceStore.Open(folder)) keeper.Shelf.RestoreInto(store, oldest);
                    break;
                // The task is not awaited and the clock may move on at once, yet the expected name
                // carries the time of the call.
                case "point": _ = keeper.RestorePoint(w[1]); break;
                default: throw new ArgumentException(command);
            }
        }
        keeper.Dispose();

        // Whole division drops the seconds: the first backup, taken after one second of play,
        // reads as 0 minutes.
        var kept = new BackupShelf(folder).List().Select(b =>
            $"{(b.IsRestorePoint ? b.Kind + ":" : "")}{b.PlaySeconds / 60}@{b.Taken.ToString("yyMMdd-HHmm", CultureInfo.InvariantCulture)}");
        // Assert.True is used for its message, which names the timeline along with the backups
        // found.
        Assert.True(string.Join(' ', kept) == expected, $"{what}: {string.Join(' ', kept)}");
    }

    /// <summary>
    /// Of the 700 seconds played, the last 100 are lost with the file, and counting resumes from
    /// the backup at 600. Another 600 seconds reach 1200, where the next backup falls. There is
    /// none at 601, so a new session alone does not bring one.
    /// </summary>
    [Fact]
    public void PlayTimeCountsOnAcrossSessionsAndSurvivesLosingItsFile()
    {
        using var dir = new TempFolder();
        var folder = new DataFolder(dir.Path);
        using (var store = SqlitePreferenceStore.Open(folder)) store.SetInt("Level", 5);
        var clock = new LocalClock(new DateTime(2025, 1, 1, 8, 0, 0));
        using (var keeper = new SaveKeeper(folder, clock))
            for (int s = 0; s < 700; s++) keeper.Played(1f);
        File.Delete(dir.File(PlayTime.FileName));

        using (var keeper = new SaveKeeper(folder, clock))
        {
            // The newest backup was taken at 600 s: without the file, that is as far as play is known to have got.
            Assert.Equal(600, keeper.PlaySeconds);
            for (int s = 0; s < 600; s++) keeper.Played(1f);
        }
        Assert.Equal(1200, PlayTime.Load(dir.Path, out _));
        Assert.Equal(new long[] { 1, 600, 1200 }, new BackupShelf(folder).List().Select(b => b.PlaySeconds));
    }

    /// <summary>
    /// Some of these texts do parse as numbers, such as -600 and 1e23, but are no possible play
    /// time. They must be treated like words: a notice quotes the text, and counting resumes from
    /// the newest backup, at 600 seconds.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("forty minutes")]
    [InlineData("-600")]
    [InlineData("1e23")]
    [InlineData("")]
    public void APlayTimeFileThatHoldsNoPlayTimeIsSaidAndPlayCountsOnFromTheBackups(string text)
    {
        using var dir = new TempFolder();
        var folder = new DataFolder(dir.Path);
        using (var store = SqlitePreferenceStore.Open(folder)) store.SetInt("Level", 5);
        var clock = new LocalClock(new DateTime(2025, 1, 1, 8, 0, 0));
        using (var keeper = new SaveKeeper(folder, clock))
            for (int s = 0; s < 700; s++) keeper.Played(1f);
        // Written after the keeper is disposed, so that nothing it saves can replace the bad text.
        File.WriteAllText(dir.File(PlayTime.FileName), text + "\n");

        using (var keeper = new SaveKeeper(folder, clock))
        {
            Assert.Equal(600, keeper.PlaySeconds);
            Assert.Contains($"holds \"{text}\", not a number of seconds", keeper.Notice);
            for (int s = 0; s < 600; s++) keeper.Played(1f);
        }
        Assert.Equal(new long[] { 1, 600, 1200 }, new BackupShelf(folder).List().Select(b => b.PlaySeconds));
        // The second session has put a valid number back, so loading reports no problem any more.
        Assert.Equal(1200, PlayTime.Load(dir.Path, out string? problem));
        Assert.Null(problem);
    }

    /// <summary>
    /// The first two values lie just outside the range at either end. The constructor itself must
    /// refuse them, before any file name is made.
    /// </summary>
    [Theory]
    [InlineData(-1L)]
    [InlineData(BackupName.MaxPlaySeconds + 1)]
    [InlineData(long.MaxValue)]
    public void NoBackupIsNamedFromPlayTimeItsNameCannotHold(long seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new BackupName(new DateTime(2025, 1, 1), BackupName.Automatic, seconds));

    /// <summary>
    /// The limit itself is still accepted. Raising MaxPlaySeconds beyond what FileName and Parse
    /// can carry would break this round trip.
    /// </summary>
    [Fact]
    public void TheLongestPlayTimeANameHoldsReadsBack()
    {
        var name = new BackupName(new DateTime(2025, 1, 1), BackupName.Automatic, BackupName.MaxPlaySeconds);
        Assert.Equal(name, BackupName.Parse(name.FileName));
    }
}
