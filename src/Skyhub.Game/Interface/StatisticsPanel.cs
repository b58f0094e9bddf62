using System.Globalization;
using System.Numerics;
using System.Text;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Game.Statistics;
using Skyhub.Game.Texts;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;
using Skyhub.Platform.UI;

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

    /// <summary>The open panel written again, as a new language writes it.</summary>
    public void RewriteTexts()
    {
        if (Panel.ActiveSelf) Refresh();
    }

    /// <summary>What a row calls its source.</summary>
    public static string Title(IncomeSource source) => source <= IncomeSource.Runway22
        ? TextPattern.Fill(StringTable.Get("Stats.Runway"), "runway", ((int)source + 1).ToString(StringTable.Current.Culture))
        : StringTable.Get("Stats." + source);

    private void Refresh()
    {
        nextRefresh = Time.UnscaledTime + RefreshSeconds;
        var culture = StringTable.Current.Culture;
        string cellPattern = StringTable.Get("Stats.Cell");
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
                row.Cells[c].Text = TextPattern.Fill(cellPattern, "amount", MoneyFormat.Text((float)ledger.Amount(source, Spans[c]), Settings.Notation),
                    "share", (ledger.Share(source, Spans[c]) * 100).ToString("0", culture));
            row.AdvertBar.FillAmount = (float)(total / all);
            row.PlainBar.FillAmount = (float)((total - ledger.TotalThroughAdverts(source)) / all);
        }
        int unusedAbsences = AbsenceLines - 1 - Math.Min(ledger.AbsencesKept, AbsenceLines - 1);
        Card.SizeDelta = Card.SizeDelta with { Y = CardHeight - hidden * RowStep - unusedAbsences * AbsenceStep };
        Figures.AnchoredPosition = new Vector2(0f, hidden * RowStep);

        float multiplier = StaticVariables.MoneyCoefficient, doubled = StaticVariables.DoubleCoefficient;
        FactorText.Text = TextPattern.Fill(StringTable.Get("Stats.Factor"), ("multiplier", multiplier.ToString("0.##", culture)),
            ("doubled", doubled.ToString("0.##", culture)), ("factor", StaticVariables.IncomeFactor.ToString(culture)),
            ("total", (multiplier * doubled * StaticVariables.IncomeFactor).ToString("0.##", culture)));
        ForecastText.Text = Forecast(GameProgress.TargetMoney - MoneySystem.TotalEarnedMoney, ledger.RatePerMinute());
        RecordsText.Text = Records();
        ShowLevels();
        ShowAbsences();
    }

    /// <summary>The next level at the pace of the last whole minutes (up to ten).</summary>
    public static string Forecast(double toGo, double perMinute)
    {
        if (toGo <= 0) return StringTable.Get("Stats.Forecast.Ready");
        if (perMinute <= 0) return StringTable.Get("Stats.Forecast.Unknown");
        return TextPattern.Fill(StringTable.Get("Stats.Forecast"), "minutes", Math.Max(1, Math.Ceiling(toGo / perMinute)).ToString(StringTable.Current.Culture));
    }

    private string Records()
    {
        return TextPattern.Fill(StringTable.Get("Stats.Records"), ("play", Span(ledger.PlaySeconds)), ("away", Span(ledger.AwaySeconds)),
            ("best", MoneyFormat.Text((float)ledger.BestMinute, Settings.Notation)), ("passengers", ledger.Passengers.ToString("N0", StringTable.Current.Culture)));
    }

    private void ShowLevels()
    {
        var levels = ledger.Levels;
        var culture = StringTable.Current.Culture;
        Span<int> latest = stackalloc int[LevelCells];
        int shown = levels.Latest(latest);
        LevelsText.Text = levels.Count == 0 ? StringTable.Get("Stats.Levels.None")
            : TextPattern.Fill(StringTable.Plural("Stats.Levels", levels.Count), "count", levels.Count.ToString(culture));
        for (int c = 0; c < LevelCells; c++)
        {
            LevelNames[c].Text = c < shown ? TextPattern.Fill(StringTable.Get("Stats.Level"), "level", levels[latest[c]].Level.ToString(culture)) : "";
            LevelTimes[c].Text = c < shown ? Span(levels[latest[c]].Seconds) : "";
        }
        FastestText.Text = Extreme("Stats.Fastest", levels.Fastest());
        SlowestText.Text = Extreme("Stats.Slowest", levels.Slowest());
    }

    private string Extreme(string key, int index)
    {
        if (index < 0) return "";
        var time = ledger.Levels[index];
        return TextPattern.Fill(StringTable.Get(key), "level", time.Level.ToString(StringTable.Current.Culture), "time", Span(time.Seconds));
    }

    private void ShowAbsences()
    {
        AbsenceTexts[0].Text = StringTable.Get(ledger.AbsencesKept == 0 ? "Stats.Absences.None" : "Stats.Absences");
        for (int line = 1; line < AbsenceTexts.Length; line++)
        {
            int a = line - 1;
            if (a >= ledger.AbsencesKept)
            {
                AbsenceTexts[line].Text = "";
                continue;
            }
            var absence = ledger.Absences[a];
            string time = OfflineDetails.Span(TimeSpan.FromMinutes(absence.Minutes));
            AbsenceTexts[line].Text = absence.Reason == AbsenceReason.Paid
                ? TextPattern.Fill(StringTable.Get("Stats.Absence.Paid"), "time", time, "amount", MoneyFormat.Text((float)absence.Credited, Settings.Notation))
                : TextPattern.Fill(StringTable.Get("Stats.Absence.Unpaid"), "time", time, "reason", Absence.Explained(absence.Reason));
        }
    }

    private static string Span(double seconds) => OfflineDetails.Span(TimeSpan.FromSeconds(seconds));
}
