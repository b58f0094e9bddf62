using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Routines;
using Skyhub.Platform.Timing;

namespace Skyhub.Platform.Storage;

/// <summary>
/// Keeps backups of prefs.db while the game runs: one at every ten minutes of play (counted over every
/// session, in the window and headless alike), one when a session plays on a date that has none yet, and a
/// restore point before each act that cannot be undone. The copying, checking and pruning run on a
/// background task one after another; the frame loop only counts seconds.
/// </summary>
public sealed class SaveKeeper : IDisposable
{
    public const double StepSeconds = 600;

    // How often play time is written down and the date looked at.
    private const double CheckSeconds = 60;

    private readonly string prefsFile;
    private readonly LocalClock clock;
    private readonly IFaultLog? faults;
    private readonly HashSet<DateTime> datesBackedUp = new();
    private readonly ConcurrentQueue<Exception> failures = new();
    private Task tail = Task.CompletedTask;
    private readonly PlayTimeWriter playTime;
    private double play;
    private double nextCheck;
    private long lastStep = -1;

    public readonly BackupShelf Shelf;

    /// <summary>What the player should be told about the play time read at start; null when all was well.</summary>
    public readonly string? Notice;

    /// <param name="faults">Where a backup that failed is told; leave it out when the caller waits on each task itself.</param>
    public SaveKeeper(DataFolder folder, LocalClock clock, IFaultLog? faults = null)
    {
        prefsFile = Path.Combine(folder.Path, SqlitePreferenceStore.FileName);
        this.clock = clock;
        this.faults = faults;
        playTime = new PlayTimeWriter(folder.Path, failures);
        Shelf = new BackupShelf(folder);
        Shelf.ClearUnfinished();
        // A lost play-time file must not send the steps back to the start: the backups remember how far play got.
        play = PlayTime.Load(folder.Path, out Notice);
        foreach (var backup in Shelf.List())
        {
            play = Math.Max(play, backup.PlaySeconds);
            if (backup.IsRestorePoint) continue;
            datesBackedUp.Add(backup.Taken.Date);
            lastStep = Math.Max(lastStep, (long)(backup.PlaySeconds / StepSeconds));
        }
        // The first frame looks at once, so a day's first session is backed up before it plays.
        nextCheck = play;
    }

    /// <summary>Seconds played over every session.</summary>
    public double PlaySeconds => play;

    /// <summary>Counts real seconds of play; called once a frame, and allocates nothing but when a backup is due.</summary>
    public void Played(float seconds)
    {
        play += seconds;
        if (!failures.IsEmpty) ReportFailures();
        if (play >= nextCheck) Check();
    }

    // Apart from Played, so that its closures are made only when a backup is due.
    private void Check()
    {
        nextCheck = (Math.Floor(play / CheckSeconds) + 1) * CheckSeconds;
        long step = (long)(play / StepSeconds);
        DateTime now = clock.Now;
        if (step > lastStep || !datesBackedUp.Contains(now.Date))
        {
            lastStep = step;
            datesBackedUp.Add(now.Date);
            var name = new BackupName(Second(now), BackupName.Automatic, PlayForName());
            Queue(() => Copy(Hold(), name, null));
        }
        playTime.Write(play);
    }

    /// <summary>
    /// A backup of the save as it stands this moment, before an act that cannot be undone (the
    /// <paramref name="act"/>, a lowercase word, names it). The save is held as it is at once, the way a read
    /// of a key does; the copy is made in the background, so the act goes ahead straight away. The task gives
    /// the backup made, or null when the save was empty; it fails when the backup could not be made.
    /// </summary>
    /// <param name="keep">A backup the pruning after it must leave, the one about to be restored.</param>
    public Task<BackupName?> RestorePoint(string act, BackupName? keep = null)
    {
        var name = new BackupName(Second(clock.Now), act, PlayForName());
        SqliteConnection? held;
        try
        {
            held = Hold();
        }
        catch (Exception e) when (e is SqliteException or DataFolderException)
        {
            failures.Enqueue(e);
            return Task.FromException<BackupName?>(e);
        }
        return Queue(() => Copy(held, name, keep));
    }

    /// <summary>Writes the play time down, and waits for the backups under way.</summary>
    public void Dispose()
    {
        playTime.Write(play);
        tail.Wait();
        playTime.WaitIdle();
        ReportFailures();
    }

    /// <summary>A read transaction on prefs.db: what it sees stays as it is until closed. Null for an empty save, which is not worth keeping.</summary>
    private SqliteConnection? Hold()
    {
        var connection = SaveFile.Connect(prefsFile, SqliteOpenMode.ReadOnly);
        try
        {
            var transaction = connection.BeginTransaction(deferred: true);
            using var count = connection.CreateCommand();
            count.Transaction = transaction;
            count.CommandText = "SELECT count(*) FROM prefs";
            if (Convert.ToInt64(count.ExecuteScalar()) > 0) return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        connection.Dispose();
        return null;
    }

    private BackupName? Copy(SqliteConnection? held, BackupName name, BackupName? keep)
    {
        if (held == null) return null;
        BackupName made;
        using (held) made = Shelf.Write(held, name);
        Shelf.Prune(keep);
        // Nothing reads the journal now: copied into the save and cut back, it gives its room back.
        SaveFile.Checkpoint(prefsFile);
        return made;
    }

    /// <summary>Runs after everything queued before it, on a background thread.</summary>
    private Task<BackupName?> Queue(Func<BackupName?> job)
    {
        var run = tail.ContinueWith(_ => job(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        tail = run.ContinueWith(t =>
        {
            if (t.Exception is { } e) failures.Enqueue(e.InnerException ?? e);
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        return run;
    }

    // The fault log belongs to the game thread; failures wait here for it.
    private void ReportFailures()
    {
        while (failures.TryDequeue(out var e)) faults?.Report(nameof(SaveKeeper), e);
    }

    private long PlayForName() => (long)Math.Min(play, BackupName.MaxPlaySeconds);

    // Names go by the second; the rest would only make two backups of one moment look apart.
    private static DateTime Second(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);
}
