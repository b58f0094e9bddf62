/*
 * Checks how PathSpawner builds, limits and rebuilds a runway's fleet. A run brings the first
 * plane after 2 s and one more every 1.5 s until the fleet size is reached, and SpawnTimes records
 * this by watching the list grow frame by frame. The size comes from the prefs when the fixture is
 * built and from StaticVariables.PlanesAmount after that. Tests that call AddPlane by hand stop
 * the spawner's own run first.
 */
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Paths;

namespace Skyhub.Tests.Game.Simulation;

[Collection("Game")]
public sealed class PlanesSpawnerTests
{
    private static GameFixture WithPlanesAmount(int amount)
    {
        // The amount must be in the prefs before the fixture is built, since the spawner's run
        // starts with it.
        var prefs = new MemoryPrefs();
        prefs.SetInt("PlanesAmount0", amount);
        return new GameFixture(prefs).StopBuses();
    }

    /// <summary>Scaled times at which the spawner's list grew, over <paramref name="seconds"/>.</summary>
    private static List<double> SpawnTimes(GameFixture game, double seconds)
    {
        // Times count from this call, and planes already in the list are entered at the first
        // frame.
        var times = new List<double>();
        var fleet = game.Spawner(0).Planes;
        double start = game.Now;
        while (game.Now - start < seconds)
        {
            game.Frames(1);
            while (times.Count < fleet.Count) times.Add(game.Now - start);
        }
        return times;
    }

    [Fact]
    public void TwoPlanesComeAtTwoAndThreeAndAHalfSeconds()
    {
        var game = WithPlanesAmount(2);
        var times = SpawnTimes(game, 8);

        Assert.Equal(2, times.Count);
        Assert.Equal(2.0, times[0], 0.02);
        Assert.Equal(3.5, times[1], 0.02);
        var spawner = game.Spawner(0);
        foreach (var plane in spawner.Planes)
        {
            Assert.Same(spawner, plane.pathSpawner);
            Assert.Same(spawner.Transform.Parent!.GameObject.GetComponent<PathCreator>(), plane.pathCreator);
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
        var game = WithPlanesAmount(amount);
        // The window is 15.5 s. Seven planes are out by 2 + 6 x 1.5 = 11 s, and an eighth would
        // show at 12.5 s, so a missing upper bound is caught.
        var times = SpawnTimes(game, 2 + 1.5 * 9);
        Assert.Equal(built, times.Count);
    }

    [Fact]
    public void TheSpawnPlaceIsBesideTheRunwayAndTheFirstFrameTakesThePlaneOntoItsPath()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var spawner = game.Spawner(0);
        spawner.AddPlane();
        var plane = spawner.Planes[0];
        // Until its first frame the plane stands at the spawner's height and depth, but at X 250.
        var at = spawner.Transform.Position;
        Assert.Equal(new Vector3(250f, at.Y, at.Z), plane.Transform.Position);
        game.Frames(1);
        var start = plane.pathCreator.Path.GetPointAtTime(0f);
        Assert.True(Vector3.Distance(start, plane.Transform.Position) < 10f);
    }

    [Fact]
    public void AddPlaneStopsAtSeven()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var spawner = game.Spawner(0);
        for (int i = 0; i < 6; i++) spawner.AddPlane();
        spawner.AddPlane();
        Assert.Equal(7, spawner.Planes.Count);
        // One call too many must change nothing: the list and the scene are both counted, so a
        // plane made but not listed would show.
        spawner.AddPlane();
        Assert.Equal(7, spawner.Planes.Count);
        Assert.Equal(7, game.Count("Plane0"));
    }

    [Fact]
    public void ARiseOfTheFleetSizeDuringARunLengthensIt()
    {
        var game = WithPlanesAmount(2);
        // At 3 s one plane is out and the second is due at 3.5 s, so the run is still going when
        // the size rises.
        game.Step(3);
        StaticVariables.PlanesAmount[0] = 3;
        var times = SpawnTimes(game, 5);
        Assert.Equal(3, game.Spawner(0).Planes.Count);
        // Index 0 is the plane already there and index 1 the one due at 3.5 s. The third is due at
        // 2 + 2 x 1.5 = 5 s, which is 2 s into this count.
        Assert.Equal(5.0 - 3, times[2], 0.02);
    }

    [Fact]
    public void AResetThrowsEveryPlaneAwayAndBuildsTheFleetAgain()
    {
        var game = WithPlanesAmount(4);
        game.Step(12);
        var spawner = game.Spawner(0);
        // A copy is needed, because the reset empties the spawner's list.
        var old = spawner.Planes.ToArray();
        Assert.Equal(4, old.Length);

        StaticVariables.PlanesAmount[0] = 2;
        spawner.ResetPlanes();
        Assert.Empty(spawner.Planes);
        // The planes are out of service as soon as the call returns; that their objects are gone
        // is checked only after time has run.
        Assert.All(old, p => Assert.False(p.InService));
        var times = SpawnTimes(game, 6);

        Assert.All(old, p => Assert.True(p.GameObject.IsDestroyed));
        Assert.Equal(2, times.Count);
        // The rebuild starts the timetable afresh, with the full 2 s before its first plane, and
        // uses the new size of 2.
        Assert.Equal(2.0, times[0], 0.02);
        Assert.Equal(3.5, times[1], 0.02);
        Assert.Equal(2, game.Count("Plane0"));
    }
}
