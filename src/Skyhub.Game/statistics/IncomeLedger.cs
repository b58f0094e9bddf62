using Skyhub.Platform;

namespace Skyhub.Game.Statistics;

/// <summary>
/// Watches every credit and keeps where the money came from: totals since the statistics began, the
/// last whole minutes in a ring, and the records. It only observes: nothing it does changes the money.
/// Rates are read over whole minutes, since planes pay in lumps. The figures are written beside the save
/// every half minute of real time, when the game is left and at quit.
/// </summary>
public sealed class IncomeLedger : Behaviour
{
    /// <summary>How many whole minutes the ring keeps, besides the minute under way.</summary>
    public const int RingMinutes = 10;
    public const double SaveEverySeconds = 30;
    public const int AbsenceCount = 10;
    public const int LevelCount = 10;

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
    public double FastestLevelSeconds { get; private set; }

    /// <summary>The levels last reached with the play time each took, newest first.</summary>
    public readonly (int Level, double Seconds)[] Levels = new (int, double)[LevelCount];
    public int LevelsKept { get; private set; }

    public readonly Absence[] Absences = new Absence[AbsenceCount];
    /// <summary>How many of <see cref="Absences"/> are filled, newest first.</summary>
    public int AbsencesKept { get; private set; }

    private string[] names = null!;
    private double[] values = null!;

    protected override void Awake()
    {
        names = NumberNames();
        values = new double[names.Length];
        Load(Host.Records.Read());
        minute = CurrentMinute;
        nextSave = Time.UnscaledTime + SaveEverySeconds;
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
        Array.Copy(Levels, 0, Levels, 1, LevelCount - 1);
        Levels[0] = (level, took);
        LevelsKept = Math.Min(LevelsKept + 1, LevelCount);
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
        values[i++] = LevelsKept;
        for (int l = 0; l < LevelCount; l++)
        {
            values[i++] = Levels[l].Level;
            values[i++] = Levels[l].Seconds;
        }
        values[i++] = AbsencesKept;
        for (int a = 0; a < AbsenceCount; a++)
        {
            values[i++] = Absences[a].EndedAt;
            values[i++] = Absences[a].Minutes;
            values[i++] = (double)Absences[a].Reason;
            values[i++] = Absences[a].Offered;
        }
        Host.Records.Write(names, values);
    }

    private void Load(IReadOnlyDictionary<string, double> saved)
    {
        double Get(int at) => saved.TryGetValue(names[at], out var v) && double.IsFinite(v) ? v : 0;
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
        LevelsKept = (int)Math.Clamp(Get(i++), 0, LevelCount);
        for (int l = 0; l < LevelCount; l++)
        {
            double level = Get(i++);
            Levels[l] = ((int)level, Get(i++));
        }
        AbsencesKept = (int)Math.Clamp(Get(i++), 0, AbsenceCount);
        for (int a = 0; a < AbsenceCount; a++)
        {
            double ended = Get(i++), minutes = Get(i++), reason = Get(i++), offered = Get(i++);
            Absences[a] = new Absence(ended, (int)minutes, Enum.IsDefined((AbsenceReason)(int)reason) ? (AbsenceReason)(int)reason : AbsenceReason.Paid, offered);
        }
        // The ring counts from this run's start; only the totals and records carry over.
        firstMinute = CurrentMinute;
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
        list.AddRange(new[] { "playSeconds", "awaySeconds", "bestMinute", "passengers", "levelStartedAt", "fastestLevelSeconds", "levels" });
        for (int l = 0; l < LevelCount; l++)
        {
            list.Add($"level{l}.level");
            list.Add($"level{l}.seconds");
        }
        list.Add("absences");
        for (int a = 0; a < AbsenceCount; a++)
        {
            list.Add($"absence{a}.endedAt");
            list.Add($"absence{a}.minutes");
            list.Add($"absence{a}.reason");
            list.Add($"absence{a}.offered");
        }
        return list.ToArray();
    }
}
