using Skyhub.Game.Simulation;
using Skyhub.Game.State;

namespace Skyhub.Tests.Game.Simulation;

[Collection("Game")]
public sealed class PlanesSpawnerTests
{
    private static PlanesRig WithPlanesAmount(int amount)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("PlanesAmount0", amount);
        return new PlanesRig(prefs, buses: false);
    }

    /// <summary>Scaled times at which the spawner's list grew, over <paramref name="seconds"/>.</summary>
    private static List<double> SpawnTimes(PlanesRig rig, double seconds)
    {
        var times = new List<double>();
        double start = rig.Now;
        while (rig.Now - start < seconds)
        {
            rig.Game.Frames(1);
            while (times.Count < rig.Spawner.Planes.Count) times.Add(rig.Now - start);
        }
        return times;
    }

    [Fact]
    public void TwoPlanesComeAtTwoAndThreeAndAHalfSeconds()
    {
        var rig = WithPlanesAmount(2);
        var times = SpawnTimes(rig, 8);

        Assert.Equal(2, times.Count);
        Assert.Equal(2.0, times[0], 0.02);
        Assert.Equal(3.5, times[1], 0.02);
        foreach (var plane in rig.Spawner.Planes)
        {
            Assert.Same(rig.Spawner, plane.pathSpawner);
            Assert.Same(rig.Spawner.Transform.Parent!.GameObject.GetComponent<PathCreator>(), plane.pathCreator);
            Assert.Equal(0, plane.RunwayNum);
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(10, 7)]
    public void ARunBuildsTheFleetSizeBoundToOneToSeven(int amount, int built)
    {
        var rig = WithPlanesAmount(amount);
        var times = SpawnTimes(rig, 2 + 1.5 * 9);
        Assert.Equal(built, times.Count);
    }

    [Fact]
    public void TheSpawnPlaceIsBesideTheRunwayAndTheFirstFrameTakesThePlaneOntoItsPath()
    {
        var rig = new PlanesRig(buses: false, spawnRun: false);
        rig.Spawner.AddPlane();
        var plane = rig.Spawner.Planes[0];
        var at = rig.Spawner.Transform.Position;
        Assert.Equal(new Vector3(250f, at.Y, at.Z), plane.Transform.Position);
        rig.Game.Frames(1);
        var start = plane.pathCreator.Path.GetPointAtTime(0f);
        Assert.True(Vector3.Distance(start, plane.Transform.Position) < 10f);
    }

    [Fact]
    public void AddPlaneStopsAtSeven()
    {
        var rig = new PlanesRig(buses: false, spawnRun: false);
        for (int i = 0; i < 6; i++) rig.Spawner.AddPlane();
        rig.Spawner.AddPlane();
        Assert.Equal(7, rig.Spawner.Planes.Count);
        rig.Spawner.AddPlane();
        Assert.Equal(7, rig.Spawner.Planes.Count);
        Assert.Equal(7, rig.Count("Plane0"));
    }

    [Fact]
    public void ARiseOfTheFleetSizeDuringARunLengthensIt()
    {
        var rig = WithPlanesAmount(2);
        rig.Step(3);
        StaticVariables.PlanesAmount[0] = 3;
        var times = SpawnTimes(rig, 5);
        Assert.Equal(3, rig.Spawner.Planes.Count);
        Assert.Equal(5.0 - 3, times[2], 0.02);
    }

    [Fact]
    public void AResetThrowsEveryPlaneAwayAndBuildsTheFleetAgain()
    {
        var rig = WithPlanesAmount(4);
        rig.Step(12);
        var old = rig.Spawner.Planes.ToArray();
        Assert.Equal(4, old.Length);

        StaticVariables.PlanesAmount[0] = 2;
        rig.Spawner.ResetPlanes();
        Assert.Empty(rig.Spawner.Planes);
        Assert.All(old, p => Assert.False(p.InService));
        var times = SpawnTimes(rig, 6);

        Assert.All(old, p => Assert.True(p.GameObject.IsDestroyed));
        Assert.Equal(2, times.Count);
        Assert.Equal(2.0, times[0], 0.02);
        Assert.Equal(3.5, times[1], 0.02);
        Assert.Equal(2, rig.Count("Plane0"));
    }
}
