/*
 * Plays simulated games with Simulation.Run and checks the results, in memory or as the text of
 * the two CSV tables. Run supplies a default length and seed, and Csv joins both tables into one
 * string so that two games compare whole. The tests cover repeatability, the effect of the seed,
 * what strategies buy and the trip to the files and back.
 */
using Skyhub.Game.Simulator;
using Skyhub.Platform.Faults;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Simulator;

/// <summary>The simulator plays the real game from a fresh start; these runs are a few game minutes long.</summary>
[Collection("Game")]
public sealed class SimulationTests
{
    /// <summary>
    /// In hours: 0.05 × 3600 is 180 seconds.
    /// </summary>
    private const double ThreeMinutes = 0.05;

    private static SimulationResult Run(Strategy strategy, double hours = ThreeMinutes, int seed = 1) =>
        Simulation.Run(strategy, hours, seed, RethrowFaults.Instance);

    private static string Csv(SimulationResult result, TempFolder dir)
    {
        SimulationCsv.Write(result, dir.Path);
        return File.ReadAllText(dir.File(SimulationCsv.TimelineFile)) + File.ReadAllText(dir.File(SimulationCsv.LevelsFile));
    }

    [Theory]
    [InlineData(Strategy.Payback)]
    [InlineData(Strategy.Cheapest)]
    [InlineData(Strategy.Newest)]
    [InlineData(Strategy.Idle)]
    public void TheSameSeedAndStrategyWriteTheSameTables(Strategy strategy)
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var run = Run(strategy);

        Assert.Equal(Csv(run, first), Csv(Run(strategy), second));
        // Two runs in which nothing happened would match as well, so the level must have moved.
        Assert.True(run.Last.Level > 1);
        Assert.All(run.Timeline, r => Assert.True(r.Money >= 0f, $"{r.Money} at {r.GameSeconds} s"));
    }

    [Fact]
    public void AnotherSeedPlaysAnotherGame()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        Assert.NotEqual(Csv(Run(Strategy.Payback, seed: 1), first), Csv(Run(Strategy.Payback, seed: 2), second));
    }

    [Fact]
    public void PaybackReachesLevel12NoLaterThanCheapest()
    {
        // Single throws unless exactly one row has level 12, so both strategies must get there
        // within the three minutes.
        double payback = Run(Strategy.Payback).Levels.Single(l => l.Level == 12).GameSeconds;
        double cheapest = Run(Strategy.Cheapest).Levels.Single(l => l.Level == 12).GameSeconds;
        Assert.True(payback <= cheapest, $"payback took {payback} s, cheapest {cheapest} s");
    }

    /// <summary>Long enough for the newest strategy to open its second runway.</summary>
    [Fact]
    public void IdleBuysNothingAndNewestBuysOnlyTheNewestRunway()
    {
        var idle = Run(Strategy.Idle, hours: 0.1);
        // The spaces matter: a runway purchase has " level " inside it, while the row "level 2"
        // checked next starts with the word and is no purchase.
        Assert.DoesNotContain(idle.Timeline, r => r.Action.Contains(" level ") || r.Action.StartsWith("airport"));
        Assert.Contains(idle.Timeline, r => r.Action == "level 2");

        var newest = Run(Strategy.Newest, hours: 0.1);
        var bought = newest.Timeline.Where(r => r.Action.StartsWith("runway") && r.Action.Contains(" level ")).ToList();
        Assert.Contains(bought, r => r.OpenRunways == 2);
        // With two runways open, the action must begin "runway 2 level ".
        Assert.All(bought, r => Assert.StartsWith($"runway {r.OpenRunways} level ", r.Action));
        Assert.DoesNotContain(newest.Timeline, r => r.Action.StartsWith("airport"));
    }

    [Fact]
    public void TheTablesReadBackAsWritten()
    {
        using var dir = new TempFolder();
        var run = Run(Strategy.Cheapest);
        SimulationCsv.Write(run, dir.Path);
        var back = SimulationCsv.Read(Strategy.Cheapest, ThreeMinutes, 1, dir.Path);
        // The file keeps income to two decimals, so the run is rounded the same way before the
        // comparison.
        Assert.Equal(run.Timeline.Select(r => r with { IncomePerMinute = Math.Round(r.IncomePerMinute, 2) }), back.Timeline);
        Assert.Equal(run.Levels, back.Levels);
    }
}
