/*
 * Turns finished simulation runs into one SVG string, built front to back in a StringBuilder. Svg
 * first scans the runs for the largest hours, level and balance, so that they share the same
 * scales, then writes the title, the legend and the two panels. In each panel an Axis pair maps
 * values to pixels, Ticks picks the round values to label, and the curves go in last, because SVG
 * paints later elements over earlier ones. Nothing is kept between calls, and writing the string
 * to a file is left to the caller.
 */
using System.Globalization;
using System.Text;

namespace Skyhub.Game.Simulator;

/// <summary>
/// The chart of one or more runs as an SVG picture: above, the game hours each strategy took to reach
/// each level; below, its balance over the game hours on a logarithmic scale. Axes are labelled and a
/// legend names the strategies by colour.
/// </summary>
public static class EconomyChart
{
    public const string FileName = "plot.svg";

    /// <summary>
    /// Pixels, with y growing downwards, so each Top is smaller than its Bottom. The 140 between
    /// the panels holds the upper one's tick labels (at 552) and axis name (578) and the lower
    /// one's heading (658).
    /// </summary>
    private const double Width = 1000, Height = 1140;
    private const double Left = 110, Right = 960;
    private const double LevelsTop = 150, LevelsBottom = 530;
    private const double MoneyTop = 670, MoneyBottom = 1050;

    /// <summary>
    /// SVG needs a point as the decimal mark; under a culture that writes a comma, coordinates such
    /// as 12.5 would break the picture.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Curves, dots and legend all take their colour from here, which keeps them matching. A
    /// strategy without its own case is drawn grey.
    /// </summary>
    public static string ColourOf(Strategy s) => s switch
    {
        Strategy.Payback => "#1f6fd1",
        Strategy.Cheapest => "#e8731c",
        Strategy.Newest => "#2a9d4b",
        _ => "#7a7a7a",
    };

    /// <summary>
    /// Needs at least one run, since the title reads the seed of runs[0].
    /// </summary>
    public static string Svg(IReadOnlyList<SimulationResult> runs)
    {
        double hours = 0;
        // The starting values keep the scales usable for short runs: the level axis spans at least
        // 1 to 2, and the logarithm of the top balance is never below 0.
        int topLevel = 2;
        float topMoney = 1f;
        foreach (var run in runs)
        {
            hours = Math.Max(hours, run.Hours);
            foreach (var l in run.Levels) topLevel = Math.Max(topLevel, l.Level);
            foreach (var r in run.Timeline) topMoney = Math.Max(topMoney, r.Money);
        }

        var svg = new StringBuilder();
        svg.Append(Invariant, $"""<svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}" viewBox="0 0 {Width} {Height}" font-family="sans-serif" font-size="14">""").Append('\n');
        svg.Append(Invariant, $"""<rect width="{Width}" height="{Height}" fill="white"/>""").Append('\n');
        string title = runs.Count == 1 ? $"Skyhub economy: {runs[0].Strategy.Name()}" : "Skyhub economy: four strategies";
        Text(svg, Width / 2, 36, $"{title}, {Hours(hours)} of game time, seed {runs[0].Seed}", "middle", 20, bold: true);
        Legend(svg, runs);

        // Time to each level.
        var levelAxis = new Axis(1, topLevel, Left, Right);
        var hourAxisUp = new Axis(0, hours, LevelsBottom, LevelsTop);
        // The frame is filled, so it has to come before the ticks and curves or it would cover
        // them.
        Frame(svg, LevelsTop, LevelsBottom, "Game hours to reach each level");
        foreach (var tick in Ticks(1, topLevel, integer: true))
            XTick(svg, levelAxis.At(tick), LevelsBottom, tick.ToString(Invariant));
        foreach (var tick in Ticks(0, hours, integer: false))
            YTick(svg, hourAxisUp.At(tick), tick.ToString(Invariant));
        Text(svg, (Left + Right) / 2, LevelsBottom + 48, "level", "middle", 15);
        Text(svg, 40, (LevelsTop + LevelsBottom) / 2, "game hours to reach it", "middle", 15, rotate: true);
        foreach (var run in runs)
        {
            var points = new StringBuilder();
            foreach (var l in run.Levels) points.Append(Invariant, $"{levelAxis.At(l.Level):F1},{hourAxisUp.At(l.GameSeconds / 3600):F1} ");
            svg.Append(Invariant, $"""<polyline points="{points}" fill="none" stroke="{ColourOf(run.Strategy)}" stroke-width="2"/>""").Append('\n');
            foreach (var l in run.Levels)
                svg.Append(Invariant, $"""<circle cx="{levelAxis.At(l.Level):F1}" cy="{hourAxisUp.At(l.GameSeconds / 3600):F1}" r="2.5" fill="{ColourOf(run.Strategy)}"/>""").Append('\n');
        }

        // The balance over time, by powers of ten.
        int decades = Math.Max(1, (int)Math.Ceiling(Math.Log10(topMoney)));
        var hourAxis = new Axis(0, hours, Left, Right);
        var moneyAxis = new Axis(0, decades, MoneyBottom, MoneyTop);
        Frame(svg, MoneyTop, MoneyBottom, "Balance over time (logarithmic)");
        foreach (var tick in Ticks(0, hours, integer: false))
            XTick(svg, hourAxis.At(tick), MoneyBottom, tick.ToString(Invariant));
        // Rounds up to keep the labels to eleven at most: 10 decades are labelled one by one, 11
        // every second one.
        int every = (decades + 9) / 10;
        for (int d = 0; d <= decades; d += every) YTick(svg, moneyAxis.At(d), MoneyLabel(d));
        Text(svg, (Left + Right) / 2, MoneyBottom + 48, "game hours", "middle", 15);
        Text(svg, 40, (MoneyTop + MoneyBottom) / 2, "balance ($, log scale)", "middle", 15, rotate: true);
        foreach (var run in runs)
        {
            var points = new StringBuilder();
            // Balances under $1 are drawn on the bottom line, as the logarithm of 0 is minus
            // infinity.
            foreach (var r in run.Timeline)
                points.Append(Invariant, $"{hourAxis.At(r.GameSeconds / 3600):F1},{moneyAxis.At(Math.Log10(Math.Max(1f, r.Money))):F1} ");
            svg.Append(Invariant, $"""<polyline points="{points}" fill="none" stroke="{ColourOf(run.Strategy)}" stroke-width="1.5"/>""").Append('\n');
        }

        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>A value range mapped onto a pixel range (which may run backwards, as y does).</summary>
    private readonly record struct Axis(double Min, double Max, double From, double To)
    {
        /// <summary>
        /// An empty range maps to From instead of dividing by zero. With 10 hours on the upper
        /// panel's axis, 5 hours lands halfway between 530 and 150, at 340.
        /// </summary>
        public double At(double v) => From + (To - From) * (Max > Min ? (v - Min) / (Max - Min) : 0);
    }

    /// <summary>Two to a row: each strategy's colour, with the level and runways it ended with.</summary>
    private static void Legend(StringBuilder svg, IReadOnlyList<SimulationResult> runs)
    {
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            // Integer division picks the row and the remainder the column: run 3 goes to x 535, y
            // 98.
            double x = Left + (i % 2) * (Right - Left) / 2, y = 72 + (i / 2) * 26;
            svg.Append(Invariant, $"""<line x1="{x}" y1="{y - 5}" x2="{x + 30}" y2="{y - 5}" stroke="{ColourOf(run.Strategy)}" stroke-width="4"/>""").Append('\n');
            var last = run.Last;
            Text(svg, x + 40, y, $"{run.Strategy.Name()}: level {last.Level} and {last.OpenRunways} open runways at the end", "start", 14);
        }
    }

    private static void Frame(StringBuilder svg, double top, double bottom, string title)
    {
        svg.Append(Invariant, $"""<rect x="{Left}" y="{top}" width="{Right - Left}" height="{bottom - top}" fill="#fafafa" stroke="#333"/>""").Append('\n');
        Text(svg, Left, top - 12, title, "start", 16, bold: true);
    }

    private static void XTick(StringBuilder svg, double x, double bottom, string label)
    {
        svg.Append(Invariant, $"""<line x1="{x:F1}" y1="{bottom}" x2="{x:F1}" y2="{bottom + 6}" stroke="#333"/>""").Append('\n');
        Text(svg, x, bottom + 22, label, "middle", 13);
    }

    private static void YTick(StringBuilder svg, double y, string label)
    {
        // The pale line crosses the whole panel as a grid line; the short dark one is the tick
        // mark outside it.
        svg.Append(Invariant, $"""<line x1="{Left}" y1="{y:F1}" x2="{Right}" y2="{y:F1}" stroke="#ddd"/>""").Append('\n');
        svg.Append(Invariant, $"""<line x1="{Left - 6}" y1="{y:F1}" x2="{Left}" y2="{y:F1}" stroke="#333"/>""").Append('\n');
        Text(svg, Left - 10, y + 5, label, "end", 13);
    }

    private static void Text(StringBuilder svg, double x, double y, string text, string anchor, int size, bool bold = false, bool rotate = false)
    {
        string weight = bold ? " font-weight=\"bold\"" : "";
        // Turns the text about its own anchor point, so a centred label stays centred there and
        // reads upwards.
        string turn = rotate ? string.Create(Invariant, $" transform=\"rotate(-90 {x:F1} {y:F1})\"") : "";
        // Only the text is escaped; anchor, weight and turn go in as markup and must already be
        // valid.
        svg.Append(Invariant, $"""<text x="{x:F1}" y="{y:F1}" text-anchor="{anchor}" font-size="{size}"{weight}{turn}>{System.Security.SecurityElement.Escape(text)}</text>""").Append('\n');
    }

    /// <summary>Round steps of 1, 2 or 5 times a power of ten, about eight to the range.</summary>
    private static List<double> Ticks(double min, double max, bool integer)
    {
        // For 0 to 20, raw is 2.5 and power 1, so the step is 2 and eleven ticks result. A range
        // of 0 to 0 makes the start NaN, the loop never runs and the axis gets no ticks.
        double raw = (max - min) / 8;
        double power = Math.Pow(10, Math.Floor(Math.Log10(raw)));
        double step = raw / power < 1.5 ? power : raw / power < 3.5 ? 2 * power : raw / power < 7.5 ? 5 * power : 10 * power;
        // Levels are whole: from 1 to 2 the step would be 0.1, which rounds to 0 and is raised to
        // 1.
        if (integer) step = Math.Max(1, Math.Round(step));
        var ticks = new List<double>();
        // Starts at the first multiple of the step inside the range. The small slack keeps the
        // last tick when repeated adding overshoots max slightly, and rounding keeps that error
        // out of the labels.
        for (double v = Math.Ceiling(min / step) * step; v <= max + step * 1e-9; v += step) ticks.Add(Math.Round(v, 6));
        return ticks;
    }

    private static readonly string[] Suffixes = { "", "K", "M", "B", "T" };

    /// <summary>
    /// Each suffix covers three decades: 4 gives $10K and 14 gives $100T. From 15 on the suffixes
    /// run out and the label becomes $1e15.
    /// </summary>
    private static string MoneyLabel(int decade) =>
        decade < 15 ? "$" + Math.Pow(10, decade % 3).ToString(Invariant) + Suffixes[decade / 3] : "$1e" + decade.ToString(Invariant);

    private static string Hours(double h) => h.ToString("0.##", Invariant) + (h == 1 ? " hour" : " hours");
}
