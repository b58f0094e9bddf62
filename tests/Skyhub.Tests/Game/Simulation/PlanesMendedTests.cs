using Skyhub.Game.Simulation;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>Two ways a runway could get stuck or touch a plane that is gone, and how they end well.</summary>
[Collection("Game")]
public sealed class PlanesMendedTests
{
    [Fact]
    public void APlaneAtTheBoardingPointWhoseStopAContactEndedAsksForPassengersAgain()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var plane = game.NewPlane(0);
        game.RunUntil(() => PlaneSpots.AtBoardingPoint(plane), 20, "the plane at the boarding point");

        // The contact rule sets move when the plane it touched moves off; PlaneStop sees it and ends.
        plane.move = true;
        game.Step(0.6);
        Assert.True(PlaneSpots.AtBoardingPoint(plane));

        game.LineUp(0, 2);
        game.RunUntil(() => plane.limitedTime == 1f, 2, "the plane released");
        Assert.Equal(2, plane.passengersCount);
    }

    [Fact]
    public void AResetDuringBoardingEndsTheBoardingWithoutTouchingTheGonePlane()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var plane = game.NewPlane(0);
        game.LineUp(0, 3);
        game.RunUntil(() => plane.Loading, 20, "the boarding");
        game.Step(0.1);

        var spawner = game.Spawner(0);
        spawner.ResetPlanes();
        game.Step(1.5);

        Assert.True(plane.GameObject.IsDestroyed);
        Assert.Equal(0, game.Count("LoadedParticle"));
        Assert.Empty(game.Queue(0).loadedPassengers);
        // The one taken before the reset has left the line; two still stand in it.
        Assert.Equal(2, game.Queue(0).PassengersInOrder.Count);

        // The new fleet boards as usual.
        game.RunUntil(() => spawner.Planes.Count > 0, 2, "the new fleet");
        var next = spawner.Planes[0];
        game.RunUntil(() => next.limitedTime == 1f, 20, "the new plane released");
        Assert.Equal(1, game.Count("LoadedParticle"));
    }

    [Fact]
    public void APlaneRetiredInTheFrameABoardingTouchesItIsLeftAlone()
    {
        var game = new GameFixture().StopBuses().StopSpawner(0);
        var plane = game.NewPlane(0);
        plane.Retire();
        plane.SpawnLoadedParticle();
        plane.TrailsOnOff(true);
        plane.LoadProgressUpdate(1, 2);
        plane.Accelerate(6f);
        game.Frames(2);

        Assert.Equal(0, game.Count("LoadedParticle"));
        Assert.All(plane.trails, t => Assert.False(t.Emitting));
        Assert.Equal(0f, plane.loadProgress.Transform.LocalScale.Y);
        Assert.NotEqual(6f, plane.speedCoefficient);
    }
}
