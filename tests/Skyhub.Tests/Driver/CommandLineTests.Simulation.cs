/*
 * Runs the skyhub executable with --simulate and --replay and checks its exit code, messages and
 * files. Each test works in a fresh TempFolder and starts the process through the class's Run
 * helper.
 */
using System.Text.Json;
using Skyhub.Game.Simulator;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

public partial class CommandLineTests
{
    [Fact]
    public void AllStrategiesRunSideBySideIntoTheirFoldersAndOneChart()
    {
        using var dir = new TempFolder();
        var r = Run(null, "--simulate", "--strategy", "all", "--hours", "0.02", "--out", dir.Path);

        // Standard output carries one JSON line for each strategy, in the order of Strategies.All,
        // then a closing line for "all".
        Assert.Equal(0, r.Code);
        var lines = r.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(Strategies.All.Select(s => s.Name()).Append("all"), lines.Select(l => l.GetProperty("strategy").GetString()));
        Assert.All(lines, l => Assert.True(l.GetProperty("gameSecondsPerWallSecond").GetDouble() > 0));
        foreach (var s in Strategies.All)
            foreach (var file in new[] { SimulationCsv.TimelineFile, SimulationCsv.LevelsFile, EconomyChart.FileName })
                Assert.True(File.Exists(Path.Combine(dir.Path, s.Name(), file)), $"{s.Name()}/{file}");
        Assert.Contains("<polyline", File.ReadAllText(dir.File(EconomyChart.FileName)));
        // Progress goes to standard error, which keeps standard output parseable line by line.
        Assert.Contains("100%", r.Err);
    }

    [Fact]
    public void AnOutputFolderThatCannotBeMadeIsABadArgument()
    {
        using var dir = new TempFolder();
        // A plain file already holds the name, so no folder can be made there.
        File.WriteAllText(dir.File("plain-file"), "not a folder");
        var r = Run(null, "--simulate", "--strategy", "idle", "--hours", "0.01", "--out", dir.File("plain-file"));
        Assert.Equal(2, r.Code);
        Assert.Contains("--out", r.Err);
    }

    [Fact]
    public void AFileThatIsNotARecordingIsRefusedWithExit2()
    {
        using var dir = new TempFolder();
        // These lines would pass as a driver script, so being readable text is not enough for
        // --replay.
        File.WriteAllText(dir.File("session.txt"), "start\nstep 5\n");
        var r = Run(null, "--replay", dir.File("session.txt"));
        Assert.Equal(2, r.Code);
        Assert.Contains("not a recorded session", r.Err);
    }
}
