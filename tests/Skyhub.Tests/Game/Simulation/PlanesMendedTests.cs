using Skyhub.Game.Simulation;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>Two ways a runway could get stuck or touch a plane that is gone, and how they end well.</summary>
[Collection("Game")]
public sealed class PlanesMendedTests
{
    [Fact]
    public void APlaneAtTheBoardingPointWhoseStopAContactEndedAsksForPassengersAgain()
    {
        var rig = new PlanesRig(buses: false, spawnRun: false);
        var plane = rig.NewPlane();
        rig.RunUntil(() => PlanesRig.AtBoardingPoint(plane), 20);

        // The contact rule sets move when the plane it touched moves off; PlaneStop sees it and ends.
        plane.move = true;
        rig.Step(0.6);
        Assert.True(PlanesRig.AtBoardingPoint(plane));

        rig.LinePassengers(2);
        rig.RunUntil(() => plane.limitedTime == 1f, 2);
        Assert.Equal(2, plane.passengersCount);
    }

    [Fact]
    public void AResetDuringBoardingEndsTheBoardingWithoutTouchingTheGonePlane()
    {
        var rig = new PlanesRig(buses: false, spawnRun: false);
        var plane = rig.NewPlane();
        rig.LinePassengers(3);
        rig.RunUntil(() => plane.Loading, 20);
        rig.Step(0.1);

        rig.Spawner.ResetPlanes();
        rig.Step(1.5);

        Assert.True(plane.GameObject.IsDestroyed);
        Assert.Equal(0, rig.Count("LoadedParticle"));
        Assert.Empty(rig.Queue.loadedPassengers);
        // The one taken before the reset has left the line; two still stand in it.
        Assert.Equal(2, rig.Queue.PassengersInOrder.Count);

        // The new fleet boards as usual.
        rig.RunUntil(() => rig.Spawner.Planes.Count > 0, 2);
        var next = rig.Spawner.Planes[0];
        rig.RunUntil(() => next.limitedTime == 1f, 20);
        Assert.Equal(1, rig.Count("LoadedParticle"));
    }

    [Fact]
    public void APlaneRetiredInTheFrameABoardingTouchesItIsLeftAlone()
    {
        var rig = new PlanesRig(buses: false, spawnRun: false);
        var plane = rig.NewPlane();
        plane.Retire();
        plane.SpawnLoadedParticle();
        plane.TrailsOnOff(true);
        plane.LoadProgressUpdate(1, 2);
        plane.StartRoutine(plane.Acceleration(6f));
        rig.Game.Frames(2);

        Assert.Equal(0, rig.Count("LoadedParticle"));
        Assert.All(plane.trails, t => Assert.False(t.Emitting));
        Assert.Equal(0f, plane.loadProgress.Transform.LocalScale.Y);
        Assert.NotEqual(6f, plane.speedCoefficient);
    }
}
