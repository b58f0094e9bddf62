namespace Skyhub.Game.Statistics;

/// <summary>
/// The play time each level took, for every level reached since the statistics began, in order of level.
/// The level only climbs within a game; it goes back when the progress is erased or an older save is put
/// back, and a level reached again keeps its latest time, so the table tells of the game being played
/// while the levels above it still show how far an earlier game went.
/// </summary>
public sealed class LevelTimes
{
    private readonly List<LevelTime> times = new();

    public int Count => times.Count;

    public LevelTime this[int index] => times[index];

    /// <summary>Keeps the level's latest time; true when the level is new to the table, at <paramref name="index"/>.</summary>
    public bool Set(LevelTime time, out int index)
    {
        index = Find(time.Level);
        if (index >= 0)
        {
            times[index] = time;
            return false;
        }
        index = ~index;
        times.Insert(index, time);
        return true;
    }

    /// <summary>The index of the level, or the complement of where it would stand.</summary>
    private int Find(int level)
    {
        int low = 0, high = times.Count - 1;
        while (low <= high)
        {
            int mid = (low + high) >> 1;
            int at = times[mid].Level;
            if (at == level) return mid;
            if (at < level) low = mid + 1;
            else high = mid - 1;
        }
        return ~low;
    }

    /// <summary>The index of the level that took least time, -1 while none is kept.</summary>
    public int Fastest() => Extreme(-1);

    /// <summary>The index of the level that took most time, -1 while none is kept.</summary>
    public int Slowest() => Extreme(1);

    private int Extreme(int sign)
    {
        int best = -1;
        for (int i = 0; i < times.Count; i++)
            if (best < 0 || sign * times[i].Seconds.CompareTo(times[best].Seconds) > 0) best = i;
        return best;
    }

    /// <summary>Fills <paramref name="into"/> with the indices of the levels reached last, newest first, and returns how many.</summary>
    public int Latest(Span<int> into)
    {
        int kept = 0;
        for (int i = 0; i < times.Count; i++)
        {
            // An insertion into the few kept so far, newest first; of two reached at once the higher is newer.
            int at = kept < into.Length ? kept++ : into.Length;
            while (at > 0 && times[into[at - 1]].ReachedAt <= times[i].ReachedAt)
            {
                if (at < into.Length) into[at] = into[at - 1];
                at--;
            }
            if (at < into.Length) into[at] = i;
        }
        return kept;
    }
}
