using Skyhub.Game.Simulation;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Simulation;

[Collection("Game")]
public sealed class PlanesQueueingTests
{
    /// <summary>Length of the plane model; two planes closer than this overlap on screen.</summary>
    private const float ModelLength = 26f;

    [Theory]
    [InlineData(4, 0.039f)]
    [InlineData(6, 0.13f)]
    public void OverALongRunPlanesQueueAndNeverPassOrRunIntoEachOther(int planes, float speed)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("PlanesAmount0", planes);
        prefs.SetFloat("PlanesSpeed0", speed);
        var game = new GameFixture(prefs);
        game.Step(2 + 1.5 * planes);
        var fleet = game.Spawner(0).Planes;
        Assert.Equal(planes, fleet.Count);

        // Two flying planes keep their order along the path from frame to frame. A plane resting at the
        // path end has its box off and may be flown through; that is how the fleet reorders itself.
        var laps = new int[planes];
        var last = new float[planes];
        var ahead = new int[planes, planes];
        float closest = float.MaxValue;
        for (int frame = 0; frame < 60 * 240; frame++)
        {
            game.Frames(1);
            for (int k = 0; k < planes; k++)
            {
                if (fleet[k].timeTravelled < last[k] - 0.5f) laps[k]++;
                last[k] = fleet[k].timeTravelled;
            }
            for (int a = 0; a < planes; a++)
                for (int b = a + 1; b < planes; b++)
                {
                    var pa = fleet[a];
                    var pb = fleet[b];
                    bool flying = pa.coll.Enabled && pb.coll.Enabled && pa.timeTravelled > 0 && pb.timeTravelled > 0;
                    int order = !flying ? 0 : Math.Sign(pa.timeTravelled - pb.timeTravelled);
                    Assert.False(order != 0 && ahead[a, b] == -order, $"planes {a} and {b} passed each other at {game.Now:F2} s");
                    ahead[a, b] = order;
                    if (flying && Math.Abs(pa.timeTravelled - pb.timeTravelled) < 0.5f)
                        closest = Math.Min(closest, Vector3.Distance(pa.Transform.Position, pb.Transform.Position));
                }
        }

        Assert.True(closest >= ModelLength, $"planes came {closest:F1} apart");
        for (int k = 0; k < planes; k++) Assert.True(laps[k] >= 3, $"plane {k} flew only {laps[k]} laps");
    }

    [Fact]
    public void OnlyTheRearPlaneOfATouchingPairStopsAndItMovesOnAtTaxiSpeed()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var front = game.NewPlane(0);
        game.RunUntil(() => PlaneSpots.AtBoardingPoint(front), 20, "the front plane at the boarding point");
        var rear = game.NewPlane(0);
        game.RunUntil(() => !rear.move, 20, "the rear plane to stop");

        Assert.InRange(rear.timeTravelled, 0.55f, 0.585f);
        Assert.Equal(0.9f, rear.speedCoefficient);
        Assert.True(PlaneSpots.AtBoardingPoint(front));

        game.LineUp(0, 2);
        game.RunUntil(() => rear.move, 5, "the rear plane to move on");
        Assert.True(front.limitedTime == 1f);
        game.Frames(1);
        Assert.Equal(0.9f, rear.speedCoefficient);
        game.RunUntil(() => PlaneSpots.AtBoardingPoint(rear), 5, "the rear plane at the boarding point");
    }

    [Fact]
    public void APlaneFinishingItsLapQueuesBehindOneThatHasJustBegunTheNext()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var leader = game.NewPlane(0);
        var follower = game.NewPlane(0);
        game.Step(0.4);

        // Both near the start spot: the leader a few units into its new lap, the follower just short of
        // the end of its last. By plain fraction the follower looks ahead; on the closed path it is behind.
        PlaneSpots.PlaceAt(leader, 0.005f, departing: false);
        PlaneSpots.PlaceAt(follower, 0.985f, departing: true);
        game.Frames(3);
        Assert.True(leader.move);
        Assert.False(follower.move);

        game.RunUntil(() => PlaneSpots.AtBoardingPoint(leader), 10, "the leader at the boarding point");
        game.RunUntil(() => follower.timeTravelled > 0.3f, 10, "the follower on its way");
    }
}
