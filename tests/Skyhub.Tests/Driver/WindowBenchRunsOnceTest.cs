using System.Text.Json;

namespace Skyhub.Tests.Driver;

/// <summary>
/// The window benchmark, its yardstick and the player's start measured, run briefly so that they cannot rot; their figures are read by
/// people. They run alone, after the rest: drawing flat out they would starve the window tests that time a player.
/// </summary>
[Collection(Alone)]
public class WindowBenchRunsOnceTest
{
    public const string Alone = "Window benches";

    [WindowFact]
    public void TheGameTheReferenceAndTheStartReportTheSameFigures()
    {
        using var screen = new XvfbDisplay();
        var names = new List<string[]>();
        foreach (var args in new[] { new[] { "--bench-window", "--frames", "5" }, new[] { "--bench-window", "--reference", "--frames", "5" }, new[] { "--bench-window", "--start", "--frames", "5" } })
        {
            using var p = screen.StartGame(args);
            var output = p.StandardOutput.ReadToEndAsync();
            p.StandardError.ReadToEnd();
            Assert.True(p.WaitForExit(120_000), "the bench did not finish");
            Assert.Equal(0, p.ExitCode);
            var figures = JsonDocument.Parse(output.Result).RootElement;
            Assert.Equal(5, figures.GetProperty("frames").GetInt32());
            double first = figures.GetProperty("firstFrameMs").GetDouble();
            Assert.True(first > 0);
            // The window shows its first frame before the airport, never after it.
            Assert.True(figures.GetProperty("airportFrameMs").GetDouble() >= first);
            names.Add(figures.EnumerateObject().Select(f => f.Name).Concat(figures.GetProperty("smapsMb").EnumerateObject().Select(f => f.Name)).ToArray());
        }
        Assert.Equal(names[0], names[1]);
        Assert.Equal(names[0], names[2]);
        Assert.Contains("rssMb", names[0]);
    }
}

[CollectionDefinition(WindowBenchRunsOnceTest.Alone, DisableParallelization = true)]
public sealed class WindowBenchCollection;
