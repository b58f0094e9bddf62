using Skyhub.Game.Simulation;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>Where a plane stands on its runway's path, for tests that put it somewhere or wait for it.</summary>
public static class PlaneSpots
{
    /// <summary>Puts the plane on its path just before <paramref name="t"/>, flying toward it.</summary>
    public static void PlaceAt(PlaneController plane, float t, bool departing)
    {
        plane.timeTravelled = t;
        plane.limitedTime = departing ? 1f : 0.585f;
        plane.looped = departing;
        plane.move = true;
    }

    public static bool AtBoardingPoint(PlaneController p) => p.timeTravelled >= 0.585f && p.limitedTime == 0.585f;
}
