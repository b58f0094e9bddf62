/*
 * Writes runway 0's passenger figures to the test output at each second from 1 to 30 of game time;
 * it asserts nothing, so only an exception or a hang would show trouble.
 */
using Skyhub.Game.Simulation;
using Xunit.Abstractions;

namespace Skyhub.Tests.Game.Simulation;

[Collection("Game")]
public class PassengerExploreTests(ITestOutputHelper output)
{
    [Fact]
    public void Explore()
    {
        var airport = new PassengerAirport();
        for (int s = 1; s <= 30; s++)
        {
            airport.SkipTo(s);
            var q = airport.Queue(0);
            output.WriteLine($"t={s} count={PassengersCounter.PassengersCount} spare={PassengersCounter.SparePassengers} buses={BusSpawn.BusCount} gathered={q.Passengers.Count} line={q.PassengersInOrder.Count} live={airport.Passengers().Count}");
        }
    }
}
