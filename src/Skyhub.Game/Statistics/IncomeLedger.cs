using System.Globalization;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Statistics;

/// <summary>
/// Watches every credit and keeps where the money came from: totals since the statistics began, the
/// last whole minutes in a ring, and the records. It only observes: nothing it does changes the money.
/// Rates are read over whole minutes, since planes pay in lumps. The figures are written beside the save
/// every half minute of real time, when the game is left, when its scene goes and at quit.
/// </summary>
public sealed partial class IncomeLedger : Behaviour
{
    /// <summary>How many whole minutes the ring keeps, besides the minute under way.</summary>
    public const int RingMinutes = 10;
    public const double SaveEverySeconds = 30;
    public const int AbsenceCount = 10;

    // A level's two figures in stats.db: "reached12.seconds" and "reached12.at".
    private const string Reached = "reached", Seconds = ".seconds", At = ".at";

    private const int Sources = IncomeSources.Count;
    private const int Slots = RingMinutes + 1;

    private readonly double[] plain = new double[Sources];
    private readonly double[] advert = new double[Sources];
    /// <summary>What callers asked to credit, before the multipliers.</summary>
    private readonly double[] nominal = new double[Sources];
    private readonly double[] ring = new double[Slots * Sources];
    private long minute;
    private double nextSave;

    public double PlaySeconds { get; private set; }
    public double AwaySeconds { get; private set; }
    public double BestMinute { get; private set; }
    public double Passengers { get; private set; }
    /// <summary>Play time when the current level began.</summary>
    public double LevelStartedAt { get; private set; }
    /// <summary>The quickest level ever, even one whose time was since replaced by a slower one.</summary>
    public double FastestLevelSeconds { get; private set; }
    /// <summary>Every level reached with the play time it took.</summary>
    public readonly LevelTimes Levels = new();
    /// <summary>The level <see cref="LevelStartedAt"/> belongs to; 0 before the statistics knew it.</summary>
    private int timedLevel;

    public readonly Absence[] Absences = new Absence[AbsenceCount];
    /// <summary>How many of <see cref="Absences"/> are filled, newest first.</summary>
    public int AbsencesKept { get; private set; }

    /// <summary>The names of the figures, then two for each level kept, in the order of <see cref="Levels"/>.</summary>
    private readonly List<string> nameList = new();
    private int fixedNames;
    private string[] names = null!;
    private double[] values = null!;

    protected override void Awake()
    {
        nameList.AddRange(NumberNames());
        fixedNames = nameList.Count;
        Load(Host.Records.Read());
        NamesChanged();
        minute = CurrentMinute;
        nextSave = Time.UnscaledTime + SaveEverySeconds;
    }

    protected override void Start()
    {
        // The save changed under the statistics (erased, imported, restored): the time on this level starts now.
        if (timedLevel != 0 && timedLevel != LevelSystem.Level) LevelStartedAt = PlaySeconds;
        timedLevel = LevelSystem.Level;
    }

    protected override void Update()
    {
        PlaySeconds += Time.UnscaledDeltaTime;
        Roll();
        if (Time.UnscaledTime >= nextSave) Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();

    // An erase or an import loads the scene anew: what was counted since the last save goes with this one.
    protected override void OnRemovedFromScene() => Save();

    /// <summary>Money that reached the balance: <paramref name="credited"/> is what it grew by, <paramref name="asked"/> the amount before the multipliers.</summary>
    public void Credit(IncomeSource source, bool throughAdvert, double credited, double asked)
    {
        Roll();
        int s = (int)source;
        (throughAdvert ? advert : plain)[s] += credited;
        nominal[s] += asked;
        ring[Slot(minute) * Sources + s] += credited;
    }

    public void Flown(int passengers) => Passengers += passengers;

    public void LevelReached(int level)
    {
        double took = PlaySeconds - LevelStartedAt;
        if (FastestLevelSeconds == 0 || took < FastestLevelSeconds) FastestLevelSeconds = took;
        LevelStartedAt = PlaySeconds;
        timedLevel = level;
        if (Keep(new LevelTime(level, took, PlaySeconds))) NamesChanged();
        // Kept at once: a reload before the next save would lose the level's time.
        Save();
    }

    /// <summary>Keeps a level's time; true when the level is new and was given its names in stats.db (a level-up is rare enough to allocate).</summary>
    private bool Keep(LevelTime time)
    {
        if (!Levels.Set(time, out int index)) return false;
        var culture = CultureInfo.InvariantCulture;
        string level = time.Level.ToString(culture);
        nameList.Insert(fixedNames + 2 * index, Reached + level + Seconds);
        nameList.Insert(fixedNames + 2 * index + 1, Reached + level + At);
        return true;
    }

    private void NamesChanged()
    {
        names = nameList.ToArray();
        values = new double[names.Length];
    }

    public void Away(Absence absence)
    {
        if (absence.Minutes > 0) AwaySeconds += absence.Minutes * 60.0;
        Array.Copy(Absences, 0, Absences, 1, AbsenceCount - 1);
        Absences[0] = absence;
        AbsencesKept = Math.Min(AbsencesKept + 1, AbsenceCount);
        // Kept at once: a start may be followed by another before the next save.
        Save();
    }

    /// <summary>The latest time away's panel was taken: what reached the balance is kept with it.</summary>
    public void AwayCredited(double credited)
    {
        if (AbsencesKept == 0 || credited == 0) return;
        Absences[0] = Absences[0] with { Credited = Absences[0].Credited + credited };
        Save();
    }

    public double Total(IncomeSource source) => plain[(int)source] + advert[(int)source];
    public double TotalThroughAdverts(IncomeSource source) => advert[(int)source];
    public double Asked(IncomeSource source) => nominal[(int)source];

    /// <summary>What the runways' tickets brought a minute of play, over all the play kept.</summary>
    public double TicketsPerMinuteInPlay()
    {
        if (PlaySeconds < 60) return 0;
        double sum = 0;
        for (int s = 0; s <= (int)IncomeSource.Runway22; s++) sum += plain[s] + advert[s];
        return sum / PlaySeconds * 60;
    }

    public double Total()
    {
        double sum = 0;
        for (int s = 0; s < Sources; s++) sum += plain[s] + advert[s];
        return sum;
    }

    /// <summary>What the source credited over the span.</summary>
    public double Amount(IncomeSource source, LedgerSpan span) => span switch
    {
        LedgerSpan.LastMinute => LastMinute(source),
        LedgerSpan.LastTenMinutes => LastTenMinutes(source),
        _ => Total(source),
    };

    /// <summary>The source's part of everything credited over the span, 0 while nothing was.</summary>
    public double Share(IncomeSource source, LedgerSpan span)
    {
        double all = 0;
        for (int s = 0; s < Sources; s++) all += Amount((IncomeSource)s, span);
        return all > 0 ? Amount(source, span) / all : 0;
    }

    /// <summary>What the source credited in the last whole minute.</summary>
    public double LastMinute(IncomeSource source) => Minutes(source, 1);

    /// <summary>What the source credited in the last ten whole minutes.</summary>
    public double LastTenMinutes(IncomeSource source) => Minutes(source, RingMinutes);

    /// <summary>
    /// Income a minute of play over the last ten whole minutes (fewer while the run is younger): without
    /// the offline earnings, made at another time, nor the level-up bonuses, which do not fill the bar.
    /// </summary>
    public double RatePerMinute()
    {
        Roll();
        int whole = (int)Math.Min(RingMinutes, minute - firstMinute);
        if (whole <= 0) return 0;
        double sum = 0;
        for (int s = 0; s < Sources; s++)
            if (EarnedInPlay(s)) sum += Minutes((IncomeSource)s, whole);
        return sum / whole;
    }

    private long firstMinute;

    private double Minutes(IncomeSource source, int count)
    {
        Roll();
        double sum = 0;
        for (int back = 1; back <= count; back++) sum += ring[Slot(minute - back) * Sources + (int)source];
        return sum;
    }

    private static bool EarnedInPlay(int source) => source != (int)IncomeSource.LevelUp && source != (int)IncomeSource.Offline;

    private long CurrentMinute => (long)(Time.UnscaledTime / 60.0);

    private static int Slot(long m) => (int)(((m % Slots) + Slots) % Slots);

    /// <summary>Moves the ring on to the current minute, clearing the minutes it passes and keeping the best whole minute of play.</summary>
    private void Roll()
    {
        long now = CurrentMinute;
        if (now == minute) return;
        double closed = 0;
        int baseAt = Slot(minute) * Sources;
        for (int s = 0; s < Sources; s++)
            if (EarnedInPlay(s)) closed += ring[baseAt + s];
        if (closed > BestMinute) BestMinute = closed;
        for (long m = minute + 1; m <= now && m <= minute + Slots; m++)
            Array.Clear(ring, Slot(m) * Sources, Sources);
        minute = now;
    }

    private void Save()
    {
        nextSave = Time.UnscaledTime + SaveEverySeconds;
        int i = 0;
        for (int s = 0; s < Sources; s++)
        {
            values[i++] = plain[s];
            values[i++] = advert[s];
            values[i++] = nominal[s];
        }
        values[i++] = PlaySeconds;
        values[i++] = AwaySeconds;
        values[i++] = BestMinute;
        values[i++] = Passengers;
        values[i++] = LevelStartedAt;
        values[i++] = FastestLevelSeconds;
        values[i++] = timedLevel;
        values[i++] = AbsencesKept;
        for (int a = 0; a < AbsenceCount; a++)
        {
            values[i++] = Absences[a].EndedAt;
            values[i++] = Absences[a].Minutes;
            values[i++] = (double)Absences[a].Reason;
            values[i++] = Absences[a].Credited;
        }
        for (int l = 0; l < Levels.Count; l++)
        {
            values[i++] = Levels[l].Seconds;
            values[i++] = Levels[l].ReachedAt;
        }
        Host.Records.Write(names, values);
    }

    private void Load(IReadOnlyDictionary<string, double> saved)
    {
        double Get(int at) => saved.TryGetValue(nameList[at], out var v) && double.IsFinite(v) ? v : 0;
        int i = 0;
        for (int s = 0; s < Sources; s++)
        {
            plain[s] = Get(i++);
            advert[s] = Get(i++);
            nominal[s] = Get(i++);
        }
        PlaySeconds = Get(i++);
        AwaySeconds = Get(i++);
        BestMinute = Get(i++);
        Passengers = Get(i++);
        LevelStartedAt = Get(i++);
        FastestLevelSeconds = Get(i++);
        timedLevel = (int)Math.Clamp(Get(i++), 0, int.MaxValue);
        AbsencesKept = (int)Math.Clamp(Get(i++), 0, AbsenceCount);
        for (int a = 0; a < AbsenceCount; a++)
        {
            double ended = Get(i++), minutes = Get(i++), reason = Get(i++), credited = Get(i++);
            Absences[a] = new Absence(ended, (int)minutes, Enum.IsDefined((AbsenceReason)(int)reason) ? (AbsenceReason)(int)reason : AbsenceReason.Paid, credited);
        }
        if (saved.ContainsKey("timedLevel")) LoadLevels(saved);
        else LoadLastTenLevels(saved);
        // The ring counts from this run's start; only the totals and records carry over.
        firstMinute = CurrentMinute;
    }

    private void LoadLevels(IReadOnlyDictionary<string, double> saved)
    {
        foreach (var (name, seconds) in saved)
        {
            if (!name.StartsWith(Reached, StringComparison.Ordinal) || !name.EndsWith(Seconds, StringComparison.Ordinal)) continue;
            var digits = name.AsSpan(Reached.Length, name.Length - Reached.Length - Seconds.Length);
            if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || !double.IsFinite(seconds)) continue;
            double at = saved.TryGetValue(name[..^Seconds.Length] + At, out var v) && double.IsFinite(v) ? v : 0;
            Keep(new LevelTime(level, seconds, at));
        }
    }

    /// <summary>
    /// Statistics from before every level was kept held the last ten, newest first, with the time each
    /// took; when each was reached follows back from when the current level began.
    /// </summary>
    private void LoadLastTenLevels(IReadOnlyDictionary<string, double> saved)
    {
        double Get(string name) => saved.TryGetValue(name, out var v) && double.IsFinite(v) ? v : 0;
        int kept = (int)Math.Clamp(Get("levels"), 0, 10);
        Span<LevelTime> last = stackalloc LevelTime[kept];
        double at = LevelStartedAt;
        for (int l = 0; l < kept; l++)
        {
            string slot = "level" + l.ToString(CultureInfo.InvariantCulture);
            last[l] = new LevelTime((int)Get(slot + ".level"), Get(slot + ".seconds"), at);
            at -= last[l].Seconds;
        }
        // Oldest first, so a level kept twice keeps its later time.
        for (int l = kept - 1; l >= 0; l--) Keep(last[l]);
    }

    private static string[] NumberNames()
    {
        var list = new List<string>();
        foreach (var source in IncomeSources.Names)
        {
            list.Add("plain." + source);
            list.Add("advert." + source);
            list.Add("asked." + source);
        }
        list.AddRange(new[] { "playSeconds", "awaySeconds", "bestMinute", "passengers", "levelStartedAt", "fastestLevelSeconds", "timedLevel" });
        list.Add("absences");
        for (int a = 0; a < AbsenceCount; a++)
        {
            list.Add($"absence{a}.endedAt");
            list.Add($"absence{a}.minutes");
            list.Add($"absence{a}.reason");
            // Named anew when it came to hold what was credited: an older file's offers are not read as paid.
            list.Add($"absence{a}.credited");
        }
        return list.ToArray();
    }
}
