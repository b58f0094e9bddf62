using Skyhub.Game.Building;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>The whole road of a passenger in the real airport, from a fresh store.</summary>
[Collection("Game")]
public class PassengerJourneyTests
{
    [Fact]
    public void InTheFirstMinutePassengersComeByBusAreCountedQueueBoardTwoAPlaneAndPay()
    {
        var airport = new GameFixture();
        var queue = airport.Queue(0);
        // Boarded passengers come back in later lives: count lives, not objects.
        var seen = new HashSet<(GameObject, int)>();
        int walkersAtRunwayVolumes = 0, boardings = 0, valueBoarded = 0;
        var boarding = new HashSet<PlaneController>();
        float lastMoney = MoneySystem.Money;
        var credits = new List<float>();

        while (airport.Now < 60)
        {
            airport.Frames(1);
            foreach (var p in airport.Passengers())
            {
                seen.Add((p.GameObject, p.GameObject.Generation));
                if (p.agent != null && p.inOrder) walkersAtRunwayVolumes++;
            }
            foreach (var o in airport.Scene.Objects)
            {
                var plane = o.IsDestroyed ? null : o.GetComponent<PlaneController>();
                if (plane == null) continue;
                if (plane.Loading) boarding.Add(plane);
                else if (boarding.Remove(plane))
                {
                    boardings++;
                    valueBoarded += plane.passengersCount;
                    Assert.InRange(plane.passengersCount, 2, 4);
                }
            }
            if (MoneySystem.Money != lastMoney)
            {
                credits.Add(MoneySystem.Money - lastMoney);
                lastMoney = MoneySystem.Money;
            }
        }

        // Every passenger came off a bus and was counted on arrival, never taken in while walking; only
        // runway 0 is open, so everyone counted and not boarded is in its crowd or line.
        int walking = airport.Passengers().Count(p => p.agent != null);
        Assert.Equal(0, walkersAtRunwayVolumes);
        Assert.True(seen.Count >= 10, "passengers seen: " + seen.Count);
        Assert.True(boardings >= 2, "boardings: " + boardings);
        Assert.Equal(seen.Count - walking - 2 * boardings, PassengersCounter.PassengersCount);
        Assert.Equal(PassengersCounter.PassengersCount, queue.Passengers.Count + queue.PassengersInOrder.Count);

        // Ticket 2 x 4 with every multiplier at 1: 8 per ordinary passenger, twice that per VIP.
        Assert.NotEmpty(credits);
        Assert.Contains(16f, credits);
        foreach (var credit in credits) Assert.Contains(credit, new[] { 16f, 24f, 32f });
        Assert.True(8f * valueBoarded >= credits.Sum());
    }

    [Fact]
    public void WithTwoRunwaysOpenPassengersAreDealtToThemInTurn()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("UnlockedRunway1", 1);
        var airport = new GameFixture(prefs);
        var dealt = new List<int>();
        // Passengers are reused once boarded, so one controller may be dealt again in a later life.
        var assigned = new HashSet<(PassengerController, int)>();
        airport.RunUntil(() =>
        {
            foreach (var p in airport.Passengers())
                if (p.agent == null && assigned.Add((p, p.GameObject.Generation))) dealt.Add(p.rwNum);
            return dealt.Count >= 7;
        }, 60, "seven arrivals");
        Assert.Equal(new[] { 0, 1, 0, 1, 0, 1, 0 }, dealt.Take(7));
    }
}
