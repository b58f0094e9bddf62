using Skyhub.Game.Progression;
using Skyhub.Game.Interface;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Game;

namespace Skyhub.Tests.Game.Simulation;

[Collection("Game")]
public sealed class PlanesFlightTests
{
    [Fact]
    public void WithNoPassengersThePlaneStandsAtTheBoardingPointAndKeepsAsking()
    {
        var rig = new PlanesRig(buses: false);
        rig.RunUntil(() => rig.Spawner.Planes.Count > 0, 3);
        var plane = rig.Spawner.Planes[0];
        rig.RunUntil(() => PlanesRig.AtBoardingPoint(plane), 20);

        Assert.True(plane.loadProgressGO.ActiveSelf);
        Assert.Equal(0f, plane.loadProgress.Transform.LocalScale.Y);
        var board = AirportLayout.BoardingPoint(0);
        Assert.True(Vector3.Distance(plane.Transform.Position, board) < 2.5f, $"stands at {plane.Transform.Position}");

        rig.Step(20);
        Assert.True(PlanesRig.AtBoardingPoint(plane));
        Assert.False(plane.Loading);
        Assert.False(plane.move);
        Assert.True(plane.StopCor!.IsRunning);
        Assert.Equal(0, MoneySystem.Money);

        // Passengers that turn up late are still fetched: the plane asks again every 0.3 x 1.67 s.
        rig.LinePassengers(2);
        rig.Step(0.6);
        Assert.True(plane.Loading);
    }

    [Fact]
    public void BoardingFillsTheBarThenReleasesThePlaneWhichIsPaidAtThePayTrigger()
    {
        var rig = new PlanesRig(buses: false, spawnRun: false);
        var plane = rig.NewPlane();
        rig.LinePassengers(2);
        rig.RunUntil(() => PlanesRig.AtBoardingPoint(plane), 20);

        // The line already holds two: boarding starts in the frame the plane arrives.
        Assert.True(plane.Loading);
        Assert.Equal(1, plane.passengersCount);
        Assert.False(plane.move);

        rig.Step(0.25);
        Assert.Equal(0.5f, plane.loadProgress.Transform.LocalScale.Y, 3);
        rig.RunUntil(() => plane.limitedTime == 1f, 1);
        Assert.Equal(1f, plane.loadProgress.Transform.LocalScale.Y, 3);
        // Its first pass ran into a boarding that began before its handle was kept: it ended at its next look.
        Assert.False(plane.StopCor!.IsRunning);
        Assert.False(plane.loadProgressGO.ActiveSelf);
        Assert.False(plane.Loading);
        Assert.Equal(2, plane.passengersCount);
        Assert.All(plane.trails, t => Assert.True(t.Emitting));
        Assert.Equal(1, rig.Count("LoadedParticle"));

        float ticket = StaticVariables.TicketPrice[0];
        rig.RunUntil(() => MoneySystem.Money > 0, 5);
        Assert.Equal(ticket * 2 * 4, MoneySystem.Money);
        Assert.Equal("+$" + GameProgress.ShortMoneyText(ticket * 2), rig.Game.Get<TextMesh>("AddedMoneyText").Text);
        Assert.True(plane.move && plane.limitedTime == 1f);
    }

    [Fact]
    public void APlaneThatNeverBoardedIsPaidNothing()
    {
        var rig = new PlanesRig(buses: false, spawnRun: false);
        var plane = rig.NewPlane();
        PlanesRig.PlaceAt(plane, 0.6f, departing: true);
        rig.RunUntil(() => rig.Count("AddedMoneyText") > 0, 3);

        Assert.Equal(0, MoneySystem.Money);
        Assert.Equal("+$" + GameProgress.ShortMoneyText(0), rig.Game.Get<TextMesh>("AddedMoneyText").Text);
    }

    [Fact]
    public void TheIncomeTextDriftsHalfASecondAndIsGoneAtEightTenths()
    {
        var rig = new PlanesRig(buses: false, spawnRun: false);
        var plane = rig.NewPlane();
        PlanesRig.PlaceAt(plane, 0.6f, departing: true);
        rig.RunUntil(() => rig.Count("AddedMoneyText") > 0, 3);
        var text = rig.Game.Find("AddedMoneyText");
        Assert.InRange(plane.Transform.Position.Z - text.Transform.Position.Z, 25f, 30f);

        // The text's own clock starts with its start-up step, the frame after it was made.
        rig.Game.Frames(1);
        double born = rig.Now - rig.Host.Time.DeltaTime;
        float x0 = text.Transform.Position.X + 70f * rig.Host.Time.DeltaTime;
        Assert.Equal(9, text.GetComponent<TextMesh>()!.SortingOrder);

        rig.RunUntil(() => !text.GetComponent<TextMove>()!.move, 1);
        Assert.Equal(0.5, rig.Now - born, 0.02);
        float stoppedAt = text.Transform.Position.X;
        Assert.Equal(-35f, stoppedAt - x0, 1.5f);

        rig.RunUntil(() => text.IsDestroyed, 1);
        Assert.Equal(0.8, rig.Now - born, 0.02);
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
        var rig = new PlanesRig(buses: false, spawnRun: false);
        StaticVariables.RunwayLevel[0] = level;
        var plane = rig.NewPlane();
        PlanesRig.PlaceAt(plane, 0.97f, departing: true);
        rig.RunUntil(() => !plane.coll.Enabled, 2);
        double rest = rig.RunUntil(() => plane.coll.Enabled, 10);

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
        var rig = new PlanesRig(buses: false, spawnRun: false);
        var plane = rig.NewPlane();
        PlanesRig.PlaceAt(plane, 0.97f, departing: true);
        rig.RunUntil(() => !plane.coll.Enabled, 2);
        var restSpot = plane.Transform.Position;
        Assert.Equal(0f, plane.timeTravelled);
        rig.Step(0.5);
        Assert.Equal(restSpot, plane.Transform.Position);

        rig.RunUntil(() => plane.coll.Enabled, 2);
        rig.Game.Frames(1);
        var start = plane.pathCreator.Path.GetPointAtTime(0f);
        Assert.True(Vector3.Distance(start, plane.Transform.Position) < 10f);
    }

    [Fact]
    public void LandingSlowsThePlaneToTaxiSpeedWithThreePuffsAndTrailsOff()
    {
        var rig = new PlanesRig(buses: false, spawnRun: false);
        var plane = rig.NewPlane();
        rig.Step(0.4);
        foreach (var t in plane.trails) t.Emitting = true;
        PlanesRig.PlaceAt(plane, 0.4f, departing: false);
        rig.Step(0.1);
        Assert.Equal(3f, plane.speedCoefficient, 3);

        int most = 0;
        rig.RunUntil(() => { most = Math.Max(most, rig.Count("SmokeParticle")); return plane.speedCoefficient <= 0.9001f; }, 3);
        rig.Step(0.3);
        most = Math.Max(most, rig.Count("SmokeParticle"));
        Assert.Equal(3, most);
        Assert.All(plane.trails, t => Assert.False(t.Emitting));
        foreach (var o in rig.Game.Scene.Objects)
            if (o.Name == "SmokeParticle" && !o.IsDestroyed) Assert.Equal(0f, o.Transform.Position.Y);
        rig.Step(1.6);
        Assert.Equal(0, rig.Count("SmokeParticle"));
    }

    [Fact]
    public void AFirstLapStartsSlowAndSpeedsUpToThree()
    {
        var rig = new PlanesRig(buses: false, spawnRun: false);
        rig.Spawner.AddPlane();
        var plane = rig.Spawner.Planes[0];
        rig.Game.Frames(1);
        Assert.Equal(0.9f, plane.speedCoefficient);
        Assert.All(plane.trails, t => Assert.False(t.Emitting));
        rig.Step(0.45);
        Assert.Equal(3f, plane.speedCoefficient, 4);
        // The spawn place lies beside the landing trigger, not in it.
        Assert.Equal(0, rig.Count("SmokeParticle"));
    }

    [Fact]
    public void AtFullSpeedUnderEveryBoostEachLapStillLandsAndPays()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("PlanesAmount0", 3);
        prefs.SetFloat("PlanesSpeed0", 0.1365f);
        var rig = new PlanesRig(prefs, buses: false);
        StaticVariables.PlanesSpeedCoefficients[0] = 2.5f;
        StaticVariables.PassengersWaitTime[0] = 0.05f;
        rig.Host.Time.TimeScale = 2f;
        rig.Step(4);

        var fleet = rig.Spawner.Planes;
        var last = new float[fleet.Count];
        // A copy of an effect may come back in a later life: count lives, not objects.
        var paid = new HashSet<(GameObject, int)>();
        var puffs = new HashSet<(GameObject, int)>();
        int laps = 0;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            if (rig.Queue.PassengersInOrder.Count < 2) rig.LinePassengers(2);
            rig.Game.Frames(1);
            for (int k = 0; k < fleet.Count; k++)
            {
                if (fleet[k].timeTravelled < last[k] - 0.5f) laps++;
                last[k] = fleet[k].timeTravelled;
            }
            foreach (var o in rig.Game.Scene.Objects)
            {
                if (o.Name == "AddedMoneyText") paid.Add((o, o.Generation));
                if (o.Name == "SmokeParticle") puffs.Add((o, o.Generation));
            }
        }

        Assert.True(laps > 20, $"only {laps} laps");
        // Every plane between take-off and the path end has been paid; one more may be on its way.
        Assert.InRange(paid.Count, laps, laps + fleet.Count);
        Assert.InRange(puffs.Count, 3 * laps, 3 * (laps + fleet.Count));
    }
}
