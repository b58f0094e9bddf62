using System.Globalization;

namespace Skyhub.Platform.Faults;

/// <summary>
/// Writes each distinct fault (its site and the type it threw) once with its stack. Repeats are counted
/// and only noted at the 10th, 100th, 1000th..., so a fault that comes back every frame cannot flood the
/// log. A log that cannot be written must not take the game down, so write errors are swallowed.
/// </summary>
public sealed class FaultLog : IFaultLog, IDisposable
{
    public const string FileName = "skyhub.log";

    private readonly List<TextWriter> writers;
    private readonly TextWriter? owned;
    private readonly Dictionary<(string Site, Type Error), long> seen = new();

    /// <param name="owned">One of <paramref name="writers"/> that this log closes when disposed.</param>
    private FaultLog(List<TextWriter> writers, TextWriter? owned = null)
    {
        this.writers = writers;
        this.owned = owned;
    }

    /// <summary>
    /// The folder of a run's log: beside the data of a run given its own data folder, so that tests and
    /// scripts keep to their folders; else the user's state folder, $XDG_STATE_HOME/skyhub or
    /// ~/.local/state/skyhub. Null when none is known.
    /// </summary>
    public static string? ChooseFolder(string? dataDir, string? xdgStateHome, string? home)
    {
        if (!string.IsNullOrEmpty(dataDir)) return dataDir;
        // XDG says an empty or relative value is to be ignored.
        if (!string.IsNullOrEmpty(xdgStateHome) && Path.IsPathRooted(xdgStateHome)) return Path.Combine(xdgStateHome, "skyhub");
        if (!string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "state", "skyhub");
        return null;
    }

    /// <summary>The log of a run on <paramref name="dataDir"/> (null for the user's own save), in the folder <see cref="ChooseFolder"/> picks.</summary>
    public static FaultLog ForRun(string? dataDir, TextWriter? echo) =>
        ChooseFolder(dataDir, Environment.GetEnvironmentVariable("XDG_STATE_HOME"), Environment.GetEnvironmentVariable("HOME")) is { } folder
            ? InFolder(folder, echo)
            : new FaultLog(echo == null ? new List<TextWriter>() : new List<TextWriter> { echo });

    /// <summary>
    /// Appends to skyhub.log in <paramref name="folder"/>, made if need be, and to <paramref name="echo"/>
    /// as well if given. A file that cannot be opened is said once on standard error, and the log goes on
    /// without it.
    /// </summary>
    public static FaultLog InFolder(string folder, TextWriter? echo)
    {
        var writers = new List<TextWriter>();
        if (echo != null) writers.Add(echo);
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            writers.Add(file);
            return new FaultLog(writers, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skyhub: faults cannot be logged to {path} ({e.Message})");
            return new FaultLog(writers);
        }
    }

    /// <summary>Writes to <paramref name="writer"/> alone, for runs that keep no data folder.</summary>
    public static FaultLog To(TextWriter writer) => new(new List<TextWriter> { writer });

    public void Report(string site, Exception error)
    {
        var key = (site, error.GetType());
        seen.TryGetValue(key, out long count);
        seen[key] = ++count;
        if (count == 1)
            Write($"{Stamp()} {site} failed; the game went on without that step. Repeats are counted, not written.{Environment.NewLine}{error}");
        else if (IsPowerOfTen(count))
            Write($"{Stamp()} {site} failed with {error.GetType().FullName} {count} times so far");
    }

    private static bool IsPowerOfTen(long n)
    {
        while (n % 10 == 0) n /= 10;
        return n == 1;
    }

    private static string Stamp() => DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private void Write(string entry)
    {
        foreach (var w in writers)
        {
            try { w.WriteLine(entry); w.Flush(); }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        }
    }

    /// <summary>Closes the file; what a full disk kept it from writing is lost with it, as every failed write is.</summary>
    public void Dispose()
    {
        try { owned?.Dispose(); }
        catch (IOException) { }
    }
}
