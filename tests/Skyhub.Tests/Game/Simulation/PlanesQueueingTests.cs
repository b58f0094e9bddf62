using Skyhub.Game.Simulation;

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
        var rig = new PlanesRig(prefs);
        rig.Step(2 + 1.5 * planes);
        var fleet = rig.Spawner.Planes;
        Assert.Equal(planes, fleet.Count);

        // Two flying planes keep their order along the path from frame to frame. A plane resting at the
        // path end has its box off and may be flown through; that is how the fleet reorders itself.
        var laps = new int[planes];
        var last = new float[planes];
        var ahead = new int[planes, planes];
        float closest = float.MaxValue;
        for (int frame = 0; frame < 60 * 240; frame++)
        {
            rig.Game.Frames(1);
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
                    Assert.False(order != 0 && ahead[a, b] == -order, $"planes {a} and {b} passed each other at {rig.Now:F2} s");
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
        var rig = new PlanesRig(buses: false, spawnRun: false);
        var front = rig.NewPlane();
        rig.RunUntil(() => PlanesRig.AtBoardingPoint(front), 20);
        var rear = rig.NewPlane();
        rig.RunUntil(() => !rear.move, 20);

        Assert.InRange(rear.timeTravelled, 0.55f, 0.585f);
        Assert.Equal(0.9f, rear.speedCoefficient);
        Assert.True(PlanesRig.AtBoardingPoint(front));

        rig.LinePassengers(2);
        rig.RunUntil(() => rear.move, 5);
        Assert.True(front.limitedTime == 1f);
        rig.Game.Frames(1);
        Assert.Equal(0.9f, rear.speedCoefficient);
        rig.RunUntil(() => PlanesRig.AtBoardingPoint(rear), 5);
    }

    [Fact]
    public void APlaneFinishingItsLapQueuesBehindOneThatHasJustBegunTheNext()
    {
        var rig = new PlanesRig(buses: false, spawnRun: false);
        var leader = rig.NewPlane();
        var follower = rig.NewPlane();
        rig.Step(0.4);

        // Both near the start spot: the leader a few units into its new lap, the follower just short of
        // the end of its last. By plain fraction the follower looks ahead; on the closed path it is behind.
        PlanesRig.PlaceAt(leader, 0.005f, departing: false);
        PlanesRig.PlaceAt(follower, 0.985f, departing: true);
        rig.Game.Frames(3);
        Assert.True(leader.move);
        Assert.False(follower.move);

        rig.RunUntil(() => PlanesRig.AtBoardingPoint(leader), 10);
        rig.RunUntil(() => follower.timeTravelled > 0.3f, 10);
    }
}
