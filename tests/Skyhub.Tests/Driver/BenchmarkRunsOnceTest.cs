using System.Text.Json;
using Skyhub.Game;
using Skyhub.Game.Driver;

namespace Skyhub.Tests.Driver;

/// <summary>The benchmark, run briefly so that it cannot rot; its figures are read by people, not here.</summary>
[Collection("Game")]
public class BenchmarkRunsOnceTest
{
    [Theory]
    [InlineData(AirportLayout.RunwayCount)]
    [InlineData(1)]
    public void TheFullAirportStepsAndReportsEveryFigure(int runways)
    {
        var line = Benchmark.Run(new MemoryPrefs(), frames: 120, seed: 1, runways: runways);
        var figures = JsonDocument.Parse(line).RootElement;
        foreach (var name in new[] { "frames", "runways", "medianMs", "p95Ms", "bytesPerFrame", "objectsStart", "objectsEnd", "gameSecondsPerWallSecond", "ticketsPerGameHour" })
            Assert.True(figures.TryGetProperty(name, out _), name);
        Assert.Equal((120, runways), (figures.GetProperty("frames").GetInt32(), figures.GetProperty("runways").GetInt32()));
        // Every runway open with its seven planes makes for well over a thousand objects.
        Assert.InRange(figures.GetProperty("objectsStart").GetInt32(), 1000, 10000);
    }
}
