/*
 * Flies runway 0's planes through their lap in the simulated airport: landing, boarding, release,
 * pay-out and the rest at the path end. Each test builds its own GameFixture, stops the buses so
 * that it decides itself who stands in line, and steps time until a state shows on the plane.
 * Position is timeTravelled, a fraction of the path; limitedTime is how far the plane may go,
 * 0.585 until boarding is done and 1 after. Money, prices and levels are static, so the "Game"
 * collection matters: xUnit does not run its classes in parallel.
 */
using Skyhub.Game;
using Skyhub.Game.Interface;
using Skyhub.Game.Progression;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Simulation;

[Collection("Game")]
public sealed class PlanesFlightTests
{
    [Fact]
    public void WithNoPassengersThePlaneStandsAtTheBoardingPointAndKeepsAsking()
    {
        var game = new GameFixture().StopBuses();
        var fleet = game.Spawner(0).Planes;
        game.RunUntil(() => fleet.Count > 0, 3, "the first plane");
        var plane = fleet[0];
        game.RunUntil(() => PlaneSpots.AtBoardingPoint(plane), 20, "the plane at the boarding point");

        Assert.True(plane.loadProgressGO.ActiveSelf);
        Assert.Equal(0f, plane.loadProgress.Transform.LocalScale.Y);
        var board = AirportLayout.BoardingPoint(0);
        Assert.True(Vector3.Distance(plane.Transform.Position, board) < 2.5f, $"stands at {plane.Transform.Position}");

        // Twenty seconds is about forty rounds of asking, and neither the stop nor the routine
        // behind it may end in that time.
        game.Step(20);
        Assert.True(PlaneSpots.AtBoardingPoint(plane));
        Assert.False(plane.Loading);
        Assert.False(plane.move);
        Assert.True(plane.StopCor!.IsRunning);
        Assert.Equal(0, MoneySystem.Money);

        // Passengers that turn up late are still fetched: the plane asks again every 0.3 x 1.67 s.
        game.LineUp(0, 2);
        // One interval is 0.3 x 1.67 = 0.501 s, so 0.6 s holds at least one ask, wherever in the
        // interval the passengers came.
        game.Step(0.6);
        Assert.True(plane.Loading);
    }

    [Fact]
    public void BoardingFillsTheBarThenReleasesThePlaneWhichIsPaidAtThePayTrigger()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var plane = game.NewPlane(0);
        game.LineUp(0, 2);
        game.RunUntil(() => PlaneSpots.AtBoardingPoint(plane), 20, "the plane at the boarding point");

        // The line already holds two: boarding starts in the frame the plane arrives.
        Assert.True(plane.Loading);
        Assert.Equal(1, plane.passengersCount);
        Assert.False(plane.move);

        game.Step(0.25);
        // One of two passengers is aboard, and the bar shows that share, 1 / 2, as its Y scale.
        Assert.Equal(0.5f, plane.loadProgress.Transform.LocalScale.Y, 3);
        game.RunUntil(() => plane.limitedTime == 1f, 1, "the plane released");
        Assert.Equal(1f, plane.loadProgress.Transform.LocalScale.Y, 3);
        // Its first pass ran into a boarding that began before its handle was kept: it ended at its next look.
        Assert.False(plane.StopCor!.IsRunning);
        Assert.False(plane.loadProgressGO.ActiveSelf);
        Assert.False(plane.Loading);
        Assert.Equal(2, plane.passengersCount);
        Assert.All(plane.trails, t => Assert.True(t.Emitting));
        Assert.Equal(1, game.Count("LoadedParticle"));

        float ticket = StaticVariables.TicketPrice[0];
        game.RunUntil(() => MoneySystem.Money > 0, 5, "the pay-out");
        // The balance grows by four times what the text shows: at a ticket of 5, two passengers
        // give a text of 10 and a balance of 40.
        Assert.Equal(ticket * 2 * 4, MoneySystem.Money);
        Assert.Equal("+$" + GameProgress.ShortMoneyText(ticket * 2), game.Get<TextMesh>("AddedMoneyText").Text);
        Assert.True(plane.move && plane.limitedTime == 1f);
    }

    [Fact]
    public void APlaneThatNeverBoardedIsPaidNothing()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var plane = game.NewPlane(0);
        // Starting past 0.585 with limitedTime at 1 skips the stop, so the plane meets the pay
        // trigger with no passengers counted. The text must still appear, as the wait below relies
        // on it.
        PlaneSpots.PlaceAt(plane, 0.6f, departing: true);
        game.RunUntil(() => game.Count("AddedMoneyText") > 0, 3, "the income text");

        Assert.Equal(0, MoneySystem.Money);
        Assert.Equal("+$" + GameProgress.ShortMoneyText(0), game.Get<TextMesh>("AddedMoneyText").Text);
    }

    [Fact]
    public void TheIncomeTextDriftsHalfASecondAndIsGoneAtEightTenths()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var plane = game.NewPlane(0);
        PlaneSpots.PlaceAt(plane, 0.6f, departing: true);
        game.RunUntil(() => game.Count("AddedMoneyText") > 0, 3, "the income text");
        var text = game.Find("AddedMoneyText");
        Assert.InRange(plane.Transform.Position.Z - text.Transform.Position.Z, 25f, 30f);

        // The text's own clock starts with its start-up step, the frame after it was made.
        game.Frames(1);
        // The frame just run already counts for the text, so its birth is put back by one frame's
        // time, and x0 gives back what it moved in that frame. At 70 units a second, 0.5 s makes
        // the expected -35.
        double born = game.Now - game.Host.Time.DeltaTime;
        float x0 = text.Transform.Position.X + 70f * game.Host.Time.DeltaTime;
        Assert.Equal(9, text.GetComponent<TextMesh>()!.SortingOrder);

        game.RunUntil(() => !text.GetComponent<TextMove>()!.move, 1, "the text to stop");
        Assert.Equal(0.5, game.Now - born, 0.02);
        float stoppedAt = text.Transform.Position.X;
        Assert.Equal(-35f, stoppedAt - x0, 1.5f);

        game.RunUntil(() => text.IsDestroyed, 1, "the text to go");
        Assert.Equal(0.8, game.Now - born, 0.02);
        // Exact equality, since the text must not move at all between stopping and going.
        Assert.Equal(stoppedAt, text.Transform.Position.X);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(12, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(29, 2)]
    [InlineData(30, 3)]
    [InlineData(55, 3)]
    public void TheRestAtThePathEndGrowsWithTheLevelInTensUpToThree(int level, int factor)
    {
        // The factor is the level divided by ten without remainder, held between 1 and 3: 19 gives
        // 1, 29 gives 2, and 55 gives 5, cut to 3. A factor of 3 means a rest of 3 x 0.72 = 2.16
        // s.
        var game = new GameFixture().StopBuses().StopSpawner(0);
        StaticVariables.RunwayLevel[0] = level;
        var plane = game.NewPlane(0);
        PlaneSpots.PlaceAt(plane, 0.97f, departing: true);
        // The box goes off when the rest begins and on when it ends, so the time between the two
        // is the rest itself.
        game.RunUntil(() => !plane.coll.Enabled, 2, "the rest at the path end");
        double rest = game.RunUntil(() => plane.coll.Enabled, 10, "the end of the rest");

        // W 0.3 s, two planes: 0.72 s for each step of the factor.
        Assert.Equal(0.72 * factor, rest, 0.04);
        Assert.True(plane.move);
        Assert.False(plane.looped);
        Assert.Equal(0.585f, plane.limitedTime);
        Assert.Equal(2.7f, plane.speedCoefficient, 4);
    }

    [Fact]
    public void ARestingPlaneStaysPutWithItsBoxOffAndRestartsFromThePathStart()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var plane = game.NewPlane(0);
        PlaneSpots.PlaceAt(plane, 0.97f, departing: true);
        game.RunUntil(() => !plane.coll.Enabled, 2, "the rest at the path end");
        var restSpot = plane.Transform.Position;
        // The fraction is back at 0 at once while the model keeps its place; the position follows
        // the path again only after the rest.
        Assert.Equal(0f, plane.timeTravelled);
        game.Step(0.5);
        Assert.Equal(restSpot, plane.Transform.Position);

        game.RunUntil(() => plane.coll.Enabled, 2, "the end of the rest");
        game.Frames(1);
        var start = plane.pathCreator.Path.GetPointAtTime(0f);
        Assert.True(Vector3.Distance(start, plane.Transform.Position) < 10f);
    }

    [Fact]
    public void LandingSlowsThePlaneToTaxiSpeedWithThreePuffsAndTrailsOff()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var plane = game.NewPlane(0);
        // The opening speed-up from 0.9 to 3 has to be over before the landing, or the two changes
        // of speed would mix.
        game.Step(0.4);
        // A first lap starts with the trails off, so they are lit by hand; otherwise finding them
        // off after the landing would prove nothing.
        foreach (var t in plane.trails) t.Emitting = true;
        PlaneSpots.PlaceAt(plane, 0.4f, departing: false);
        game.Step(0.1);
        Assert.Equal(3f, plane.speedCoefficient, 3);

        // Puffs come and go, so the highest count of any frame is kept; a single look at the end
        // could miss some.
        int most = 0;
        game.RunUntil(() => { most = Math.Max(most, game.Count("SmokeParticle")); return plane.speedCoefficient <= 0.9001f; }, 3, "taxi speed");
        game.Step(0.3);
        most = Math.Max(most, game.Count("SmokeParticle"));
        Assert.Equal(3, most);
        Assert.All(plane.trails, t => Assert.False(t.Emitting));
        foreach (var o in game.Scene.Objects)
            if (o.Name == "SmokeParticle" && !o.IsDestroyed) Assert.Equal(0f, o.Transform.Position.Y);
        game.Step(1.6);
        Assert.Equal(0, game.Count("SmokeParticle"));
    }

    [Fact]
    public void AFirstLapStartsSlowAndSpeedsUpToThree()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var spawner = game.Spawner(0);
        spawner.AddPlane();
        var plane = spawner.Planes[0];
        game.Frames(1);
        Assert.Equal(0.9f, plane.speedCoefficient);
        Assert.All(plane.trails, t => Assert.False(t.Emitting));
        game.Step(0.45);
        Assert.Equal(3f, plane.speedCoefficient, 4);
        // The spawn place lies beside the landing trigger, not in it.
        Assert.Equal(0, game.Count("SmokeParticle"));
    }

    [Fact]
    public void AtFullSpeedUnderEveryBoostEachLapStillLandsAndPays()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("PlanesAmount0", 3);
        prefs.SetFloat("PlanesSpeed0", 0.1365f);
        var game = new GameFixture(prefs).StopBuses();
        StaticVariables.PlanesSpeedCoefficients[0] = 2.5f;
        StaticVariables.PassengersWaitTime[0] = 0.05f;
        game.Host.Time.TimeScale = 2f;
        // The wait must outlast the building of the fleet: last is sized from the count found
        // here, and a plane added later would index past its end.
        game.Step(4);

        var fleet = game.Spawner(0).Planes;
        var last = new float[fleet.Count];
        // A copy of an effect may come back in a later life: count lives, not objects.
        var paid = new HashSet<(GameObject, int)>();
        var puffs = new HashSet<(GameObject, int)>();
        int laps = 0;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            // Keeps the line stocked, so that no plane is held at the boarding point for want of
            // passengers.
            if (game.Queue(0).PassengersInOrder.Count < 2) game.LineUp(0, 2);
            game.Frames(1);
            for (int k = 0; k < fleet.Count; k++)
            {
                // The fraction falls back to 0 at the path end, so a drop of more than half, such
                // as 0.98 to 0, marks a finished lap.
                if (fleet[k].timeTravelled < last[k] - 0.5f) laps++;
                last[k] = fleet[k].timeTravelled;
            }
            foreach (var o in game.Scene.Objects)
            {
                if (o.Name == "AddedMoneyText") paid.Add((o, o.Generation));
                if (o.Name == "SmokeParticle") puffs.Add((o, o.Generation));
            }
        }

        Assert.True(laps > 20, $"only {laps} laps");
        // Every plane between take-off and the path end has been paid; one more may be on its way.
        Assert.InRange(paid.Count, laps, laps + fleet.Count);
        // A plane that had landed before the count began finishes that lap without a landing in it.
        Assert.InRange(puffs.Count, 3 * (laps - fleet.Count), 3 * (laps + fleet.Count));
    }
}
