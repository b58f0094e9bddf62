using System.Globalization;
using System.Text.RegularExpressions;

namespace Skyhub.Platform.Storage;

/// <summary>
/// One backup as its file name tells it: when it was taken (local time), why (<see cref="Automatic"/> for the
/// steps of play, else the act it came before) and how many seconds had been played by then, which orders
/// the backups even when the clock was moved. <see cref="Copy"/> tells apart two taken in the same second.
/// </summary>
public sealed partial record BackupName(DateTime Taken, string Kind, long PlaySeconds, int Copy = 1)
{
    public const string Automatic = "auto";
    public const string Extension = ".db";

    /// <summary>The most seconds of play a name holds: fifteen digits.</summary>
    public const long MaxPlaySeconds = 999_999_999_999_999;

    // A name that could not be read back would never be listed, restored or pruned.
    public long PlaySeconds { get; init; } = PlaySeconds is >= 0 and <= MaxPlaySeconds
        ? PlaySeconds
        : throw new ArgumentOutOfRangeException(nameof(PlaySeconds), PlaySeconds, $"a backup is named by 0 to {MaxPlaySeconds} seconds of play");

    /// <summary>As listed and as --restore takes it, such as 20250107-093000-auto-p36000.</summary>
    public string Name => $"{Taken.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{Kind}-p{PlaySeconds}{(Copy > 1 ? $"-{Copy}" : "")}";

    public string FileName => Name + Extension;

    public bool IsRestorePoint => Kind != Automatic;

    /// <summary>The backup a file name stands for, or null for a file that is no backup of ours.</summary>
    public static BackupName? Parse(string fileName)
    {
        var m = Pattern().Match(fileName);
        if (!m.Success
            || !DateTime.TryParseExact(m.Groups[1].Value, "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var taken)
            || !long.TryParse(m.Groups[3].Value, NumberStyles.None, CultureInfo.InvariantCulture, out long play))
            return null;
        int copy = 1;
        if (m.Groups[4].Success && (!int.TryParse(m.Groups[4].Value, NumberStyles.None, CultureInfo.InvariantCulture, out copy) || copy < 2)) return null;
        var name = new BackupName(taken, m.Groups[2].Value, play, copy);
        // One spelling per backup, so a name found is the file it came from.
        return name.FileName == fileName ? name : null;
    }

    /// <summary>Oldest first: by play time, then by the clock, then by copy.</summary>
    public static int Order(BackupName a, BackupName b)
    {
        int c = a.PlaySeconds.CompareTo(b.PlaySeconds);
        if (c == 0) c = a.Taken.CompareTo(b.Taken);
        return c != 0 ? c : a.Copy.CompareTo(b.Copy);
    }

    [GeneratedRegex(@"^(\d{8}-\d{6})-([a-z]+)-p(\d{1,15})(?:-(\d{1,6}))?\.db$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
