namespace Skyhub.Platform.Storage;

/// <summary>
/// Which backups are kept. Of the automatic ones: the newest <see cref="TenMinute"/>; the first taken in each
/// of the <see cref="Hourly"/> latest hours of play; the first taken on each of the <see cref="Daily"/> dates
/// played last. Of the restore points, the newest <see cref="RestorePoints"/>. The newest backup of all is
/// kept whatever else holds. The first of an hour or a day stays the first, so what is kept does not churn.
/// </summary>
public static class BackupRotation
{
    public const int TenMinute = 3;
    public const int Hourly = 3;
    public const int Daily = 7;
    public const int RestorePoints = 5;

    private const long HourSeconds = 3600;

    /// <summary>For each backup of <paramref name="sorted"/> (oldest first), why it is kept; null when it may go.</summary>
    public static string?[] KeptFor(IReadOnlyList<BackupName> sorted)
    {
        var reasons = new List<string>?[sorted.Count];
        void Keep(int i, string why) => (reasons[i] ??= new List<string>()).Add(why);

        var automatic = new List<int>();
        var restorePoints = new List<int>();
        for (int i = 0; i < sorted.Count; i++)
            (sorted[i].IsRestorePoint ? restorePoints : automatic).Add(i);

        foreach (int i in Newest(automatic, TenMinute)) Keep(i, "ten-minute");
        foreach (int i in Newest(FirstOfEach(automatic, i => sorted[i].PlaySeconds / HourSeconds), Hourly)) Keep(i, "hourly");
        foreach (int i in Newest(FirstOfEach(automatic, i => sorted[i].Taken.Date), Daily)) Keep(i, "daily");
        foreach (int i in Newest(restorePoints, RestorePoints)) Keep(i, $"before {sorted[i].Kind}");
        if (sorted.Count > 0 && reasons[^1] == null) Keep(sorted.Count - 1, "newest");

        return reasons.Select(r => r == null ? null : string.Join(", ", r)).ToArray();
    }

    /// <summary>The first index of each bucket, in the order the buckets began.</summary>
    private static List<int> FirstOfEach<T>(List<int> indices, Func<int, T> bucket) where T : notnull
    {
        var seen = new HashSet<T>();
        var firsts = new List<int>();
        foreach (int i in indices)
            if (seen.Add(bucket(i))) firsts.Add(i);
        return firsts;
    }

    private static IEnumerable<int> Newest(List<int> indices, int count) => indices.Skip(Math.Max(0, indices.Count - count));
}
