using Skyhub.Game.Progression;
using Skyhub.Game.State;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>
/// The whole airport at frame rates far from 60, as a stalled window or a fast one makes them. Runway 0
/// at its top (fastest planes, seven of them, the shortest wait) keeps its planes nose to tail at the
/// boarding point, where a long frame used to carry one plane through the contact that stops it.
/// </summary>
[Collection("Game")]
public class FrameRateTests
{
    private static MemoryPrefs Store(bool busyRunway)
    {
        var prefs = new MemoryPrefs();
        if (!busyRunway) return prefs;
        prefs.SetInt("RunwayLevel0", 30);
        prefs.SetFloat("PlanesSpeed0", 0.13f);
        prefs.SetInt("PlanesAmount0", 7);
        prefs.SetFloat("PassengersWaitTime0", 0.05f);
        prefs.SetInt("PassengersMaxAmount", 60);
        return prefs;
    }

    /// <summary>Plays <paramref name="seconds"/> of game time; fails if runway 0 ever boards two planes at once. Returns the income events.</summary>
    private static int Play(float fps, double seconds, bool busyRunway)
    {
        var game = new GameFixture(Store(busyRunway), fps: fps);
        var fleet = game.Spawner(0).Planes;
        while (game.Now < seconds)
        {
            game.Frames(1);
            int loading = 0;
            foreach (var plane in fleet)
                if (plane.Loading) loading++;
            Assert.True(loading <= 1, $"{loading} planes boarding at once at t = {game.Now}");
        }
        return GameProgress.IncomeEvents;
    }

    [Theory]
    [InlineData(1f, false, 30)]
    [InlineData(4f, false, 20)]
    [InlineData(15f, true, 60)]
    [InlineData(1000f, true, 20)]
    public void AtAnyFrameRateARunwayBoardsOnePlaneAtATime(float fps, bool busyRunway, double seconds) =>
        Assert.True(Play(fps, seconds, busyRunway) > 0);

    [Fact]
    public void ABusyRunwayEarnsTheSameAtAnyFrameRate()
    {
        int at60 = Play(60f, 120, busyRunway: true);
        // At 60 frames a second or fewer the rules take the very same steps.
        Assert.Equal(at60, Play(4f, 120, busyRunway: true));
        Assert.Equal(at60, Play(30f, 120, busyRunway: true));
        Assert.InRange(Play(240f, 120, busyRunway: true), at60 * 0.98, at60 * 1.02);
    }
}
