/*
 * Plays the whole airport headless for a set time and seed, then judges the run by the state dump
 * taken at its end. RunFor builds a new game for each call, so two runs share nothing but their
 * arguments. Comparing dumps as text makes any difference in the dumped state fail the test.
 */
using System.Collections;
using System.Text.Json;
using Skyhub.Game.Driver;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>Whole runs of the airport from a fresh store.</summary>
[Collection("Game")]
public partial class AirportRunTests
{
    /// <summary>
    /// Passing a fault log also adds a Breaker to the first scene object, so a run with a log is a
    /// run with failures.
    /// </summary>
    private static string RunFor(double seconds, int seed, IFaultLog? faults = null)
    {
        var game = new GameFixture(seed: seed, faults: faults);
        if (faults != null) game.Scene.Objects[0].AddComponent<Breaker>();
        game.Headless.Step(seconds);
        return StateDump.Write(game.Host, game.Scene);
    }

    /// <summary>Fails in its frame tick and in a routine step every frame.</summary>
    private sealed partial class Breaker : Behaviour
    {
        protected override void Update()
        {
            // The routine starts before the throw, so each tick causes both failures.
            StartRoutine(Fail());
            throw new InvalidOperationException("tick");
        }

        private static IEnumerator Fail()
        {
            yield return null;
            throw new InvalidOperationException("step");
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameRunAndAnotherSeedAnother()
    {
        var first = RunFor(150, seed: 7);
        Assert.Equal(first, RunFor(150, seed: 7));
        Assert.NotEqual(first, RunFor(150, seed: 8));
    }

    [Fact]
    public void ABehaviourFailingEveryFrameLeavesTheRestOfTheAirportAsItWouldBe()
    {
        var faults = new RecordingFaults();
        Assert.Equal(RunFor(150, seed: 7), RunFor(150, seed: 7, faults));
        Assert.Equal(new[] { "Breaker.Update", "routine Breaker.Fail" }, faults.Reports.Select(r => r.Site).Distinct().Order());
        // 150 s at 60 frames is 9000 frames with two reports each, 18000 in all; up to four may be
        // missing.
        Assert.InRange(faults.Reports.Count, 2 * 60 * 150 - 4, 2 * 60 * 150);
    }

    [Fact]
    public void TenMinutesOfANewGameEarnMoneyThroughPlanesAndPassengers()
    {
        var dump = JsonDocument.Parse(RunFor(600, seed: 3)).RootElement;
        Assert.True(dump.GetProperty("money").GetSingle() > 500);
        Assert.True(dump.GetProperty("incomeEvents").GetInt32() > 40);
        Assert.Equal(2, dump.GetProperty("runways")[0].GetProperty("flying").GetInt32());
        // Two planes of two passengers a trip at 8 each: all income comes in steps of 16 or more.
        Assert.True(dump.GetProperty("money").GetSingle() % 8 == 0);
    }
}
