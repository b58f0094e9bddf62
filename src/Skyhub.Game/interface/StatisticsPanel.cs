using System.Globalization;
using System.Text;
using System.Numerics;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Game.Statistics;
using Skyhub.Platform;

namespace Skyhub.Game.Interface;

/// <summary>
/// Where the money comes from: the busiest sources with the last minute, the last ten minutes and this
/// airport, each with its share, and a bar of the airport's share split into plain and advert income;
/// the factor every ticket is multiplied by; when the next level is due; the records, with the latest levels
/// and the quickest and slowest of every level kept; the last times away. Each figure has a line or a cell
/// of its own, so a larger text size grows it within its own room.
/// S or the button opens and closes it. Its texts are remade once a second while it shows, never else.
/// </summary>
public sealed partial class StatisticsPanel : Behaviour
{
    public const int RowCount = 7;
    /// <summary>The card's height with every row of the table shown, and the height of a row.</summary>
    public const float CardHeight = 1680f;
    public const float RowStep = 90f;
    public const int LevelCells = 4;
    /// <summary>The heading, then the latest times away.</summary>
    public const int AbsenceLines = 5;
    public const float AbsenceStep = 42f;
    private const double RefreshSeconds = 1;
    private static readonly LedgerSpan[] Spans = { LedgerSpan.LastMinute, LedgerSpan.LastTenMinutes, LedgerSpan.ThisAirport };

    public sealed class Row
    {
        public GameObject Object = null!;
        public UIText Label = null!;
        public UIText[] Cells = null!;
        public UIImage PlainBar = null!;
        public UIImage AdvertBar = null!;
    }

    public GameObject Panel = null!;
    /// <summary>The card, shorter by the table rows and absence lines not used, and what stands under the table, raised by the rows.</summary>
    public UIRect Card = null!;
    public UIRect Figures = null!;
    public Row[] Rows = Array.Empty<Row>();
    public UIText FactorText = null!;
    public UIText ForecastText = null!;
    public UIText RecordsText = null!;
    public UIText LevelsText = null!;
    public UIText[] LevelNames = Array.Empty<UIText>();
    public UIText[] LevelTimes = Array.Empty<UIText>();
    public UIText FastestText = null!;
    public UIText SlowestText = null!;
    public UIText[] AbsenceTexts = Array.Empty<UIText>();
    /// <summary>Skyhub's own settings, handed over by the scene: the notation money is written in.</summary>
    public SkyhubSettings Settings = null!;

    /// <summary>The key that opens and closes the panel.</summary>
    public const Key OpenKey = Key.S;

    private IncomeLedger ledger = null!;
    private readonly int[] order = new int[IncomeSources.Count];
    private readonly double[] keys = new double[IncomeSources.Count];
    private double nextRefresh;

    protected override void Start() => ledger = FindObjectOfType<IncomeLedger>()!;

    protected override void Update()
    {
        if (Input.KeyDown(OpenKey)) Toggle();
        if (Panel.ActiveSelf && Time.UnscaledTime >= nextRefresh) Refresh();
    }

    public void Toggle()
    {
        if (Panel.ActiveSelf) Panel.SetActive(false);
        else Open();
    }

    public void Open()
    {
        Refresh();
        Panel.SetActive(true);
    }

    /// <summary>What a row calls its source.</summary>
    public static string Title(IncomeSource source) => source switch
    {
        <= IncomeSource.Runway22 => "Runway " + ((int)source + 1).ToString(CultureInfo.CurrentCulture),
        IncomeSource.Unlock => "Unlocks",
        IncomeSource.Offline => "Offline",
        IncomeSource.Bird => "Golden bird",
        IncomeSource.LevelUp => "Level-ups",
        _ => "Other",
    };

    private void Refresh()
    {
        nextRefresh = Time.UnscaledTime + RefreshSeconds;
        var culture = CultureInfo.CurrentCulture;
        for (int s = 0; s < order.Length; s++)
        {
            order[s] = s;
            keys[s] = -ledger.Total((IncomeSource)s);
        }
        Array.Sort(keys, order);

        double all = ledger.Total();
        int hidden = 0;
        for (int r = 0; r < Rows.Length; r++)
        {
            var row = Rows[r];
            var source = (IncomeSource)order[r];
            double total = ledger.Total(source);
            row.Object.SetActive(total > 0);
            if (total <= 0)
            {
                hidden++;
                continue;
            }
            row.Label.Text = Title(source);
            for (int c = 0; c < Spans.Length; c++)
                row.Cells[c].Text = "$" + MoneyFormat.Text((float)ledger.Amount(source, Spans[c]), Settings.Notation)
                    + " " + (ledger.Share(source, Spans[c]) * 100).ToString("0", culture) + "%";
            row.AdvertBar.FillAmount = (float)(total / all);
            row.PlainBar.FillAmount = (float)((total - ledger.TotalThroughAdverts(source)) / all);
        }
        int unusedAbsences = AbsenceLines - 1 - Math.Min(ledger.AbsencesKept, AbsenceLines - 1);
        Card.SizeDelta = Card.SizeDelta with { Y = CardHeight - hidden * RowStep - unusedAbsences * AbsenceStep };
        Figures.AnchoredPosition = new Vector2(0f, hidden * RowStep);

        float multiplier = StaticVariables.MoneyCoefficient, doubled = StaticVariables.DoubleCoefficient;
        FactorText.Text = string.Create(culture,
            $"Income now: x {multiplier:0.##} multiplier x {doubled:0.##} doubled x {StaticVariables.IncomeFactor} = x {multiplier * doubled * StaticVariables.IncomeFactor:0.##} credited");
        ForecastText.Text = Forecast(GameProgress.TargetMoney - MoneySystem.TotalEarnedMoney, ledger.RatePerMinute());
        RecordsText.Text = Records();
        ShowLevels();
        ShowAbsences();
    }

    /// <summary>The next level at the pace of the last whole minutes (up to ten).</summary>
    public static string Forecast(double toGo, double perMinute)
    {
        if (toGo <= 0) return "The next level is ready";
        if (perMinute <= 0) return "Next level: play a whole minute to see when";
        return string.Create(CultureInfo.CurrentCulture, $"Next level in about {Math.Max(1, Math.Ceiling(toGo / perMinute))} min");
    }

    private string Records()
    {
        var culture = CultureInfo.CurrentCulture;
        return new StringBuilder()
            .Append("In the window ").Append(Span(ledger.PlaySeconds))
            .Append(", away ").Append(Span(ledger.AwaySeconds)).Append('\n')
            .Append("Best minute $").Append(MoneyFormat.Text((float)ledger.BestMinute, Settings.Notation))
            .Append(", passengers flown ").Append(ledger.Passengers.ToString("N0", culture))
            .ToString();
    }

    private void ShowLevels()
    {
        var levels = ledger.Levels;
        var culture = CultureInfo.CurrentCulture;
        Span<int> latest = stackalloc int[LevelCells];
        int shown = levels.Latest(latest);
        LevelsText.Text = levels.Count == 0 ? "Time to reach each level: none reached yet"
            : string.Create(culture, $"Time to reach each level, latest first ({levels.Count} kept)");
        for (int c = 0; c < LevelCells; c++)
        {
            LevelNames[c].Text = c < shown ? "Level " + levels[latest[c]].Level.ToString(culture) : "";
            LevelTimes[c].Text = c < shown ? Span(levels[latest[c]].Seconds) : "";
        }
        FastestText.Text = Extreme("Fastest", levels.Fastest());
        SlowestText.Text = Extreme("Slowest", levels.Slowest());
    }

    private string Extreme(string what, int index)
    {
        if (index < 0) return "";
        var time = ledger.Levels[index];
        return what + ": level " + time.Level.ToString(CultureInfo.CurrentCulture) + ", " + Span(time.Seconds);
    }

    private void ShowAbsences()
    {
        AbsenceTexts[0].Text = ledger.AbsencesKept == 0 ? "No times away yet" : "Last times away";
        for (int line = 1; line < AbsenceTexts.Length; line++)
        {
            int a = line - 1;
            if (a >= ledger.AbsencesKept)
            {
                AbsenceTexts[line].Text = "";
                continue;
            }
            var absence = ledger.Absences[a];
            var text = new StringBuilder(OfflineDetails.Span(TimeSpan.FromMinutes(absence.Minutes))).Append(": ");
            if (absence.Reason == AbsenceReason.Paid) text.Append("credited $").Append(MoneyFormat.Text((float)absence.Credited, Settings.Notation));
            else text.Append("nothing, ").Append(absence.ReasonText);
            AbsenceTexts[line].Text = text.ToString();
        }
    }

    private static string Span(double seconds) => OfflineDetails.Span(TimeSpan.FromSeconds(seconds));
}
