/*
 * Draws the economy chart from invented runs, one for each strategy, and parses the SVG as XML to
 * check its lines, colours and labels.
 */
using System.Xml.Linq;
using Skyhub.Game.Simulator;

namespace Skyhub.Tests.Simulator;

public sealed class EconomyChartTests
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// The first row has no money, so the logarithmic balance chart must cope with zero.
    /// </summary>
    private static SimulationResult Run(Strategy s, float money) => new(s, 2, 1,
        new List<TimelineRow> { new(0, 0f, 0, 1, 1, "start"), new(3600, money, 10, 5, 1, "level 5"), new(7200, money * 10, 20, 9, 2, "") },
        new List<LevelReached> { new(1, 0), new(5, 3600), new(9, 7000) });

    [Fact]
    public void EveryStrategyHasALineInBothChartsAndTheAxesAreNamed()
    {
        // Starting sums grow tenfold per run and the last row adds another factor of ten: the
        // third run ends at 100,000 × 10, enough for the $1M label.
        var runs = Strategies.All.Select((s, i) => Run(s, MathF.Pow(10, i + 3))).ToList();
        var doc = XDocument.Parse(EconomyChart.Svg(runs));

        var lines = doc.Descendants(Svg + "polyline").ToList();
        Assert.Equal(2 * runs.Count, lines.Count);
        foreach (var s in Strategies.All)
            Assert.Equal(2, lines.Count(l => (string?)l.Attribute("stroke") == EconomyChart.ColourOf(s)));
        var texts = doc.Descendants(Svg + "text").Select(t => t.Value).ToList();
        foreach (var label in new[] { "level", "game hours", "game hours to reach it", "balance ($, log scale)", "$1", "$1M" })
            Assert.Contains(label, texts);
        Assert.Contains(texts, t => t.StartsWith("newest: level 9"));
    }
}
