/*
 * Checks the simulation, replay and recording arguments: the mode a line picks, the argument a
 * refusal names, and the values used when a line leaves them out. Lines pass through Split before
 * Options.Parse.
 */
using Skyhub.Desktop.CommandLine;

namespace Skyhub.Tests.Desktop;

public partial class OptionsTests
{
    /// <summary>
    /// Recording does not have a mode of its own: the line still gives Window, and a data folder
    /// and seed may go with it.
    /// </summary>
    [Theory]
    [InlineData("--simulate --strategy payback --hours 10", RunMode.Simulate)]
    [InlineData("--simulate --strategy all --hours 0.5 --seed 3 --out /tmp/sim", RunMode.Simulate)]
    [InlineData("--replay session.txt", RunMode.Replay)]
    [InlineData("--record session.txt --data-dir d --seed 2", RunMode.Window)]
    public void SimulationAndRecordingLinesPickTheirMode(string line, RunMode mode) =>
        Assert.Equal(mode, Options.Parse(Split(line)).Mode);

    /// <summary>
    /// Hours of 0 and 721 are refused, while 0.5 passes above. The name expected is not always that
    /// of the extra argument: a simulation given --data-dir is reported under --simulate, and a
    /// missing strategy under --strategy.
    /// </summary>
    [Theory]
    [InlineData("--simulate --hours 1", "--strategy")]
    [InlineData("--simulate --strategy payback", "--hours")]
    [InlineData("--simulate --strategy greedy --hours 1", "--strategy")]
    [InlineData("--simulate --strategy idle --hours 0", "--hours")]
    [InlineData("--simulate --strategy idle --hours 721", "--hours")]
    [InlineData("--simulate --strategy idle --hours 1 --data-dir d", "--simulate")]
    [InlineData("--simulate --strategy idle --hours 1 --out ''", "--out")]
    [InlineData("--strategy idle", "--strategy")]
    [InlineData("--headless --seconds 5 --hours 1", "--hours")]
    [InlineData("--out d", "--out")]
    [InlineData("--replay", "--replay")]
    [InlineData("--replay s.txt --seed 4", "--replay")]
    [InlineData("--record s.txt --headless --seconds 1", "--record")]
    [InlineData("--record s.txt --screenshot p.png", "--record")]
    [InlineData("--record s.txt --bench", "--record")]
    public void BadSimulationAndRecordingLinesNameTheArgument(string line, string named)
    {
        var e = Assert.Throws<UsageException>(() => Options.Parse(Split(line)));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void ASimulationHasSeed1AndItsOwnFolderUnlessTold()
    {
        // The line gives neither --seed nor --out, so both values checked first are defaults.
        var o = Options.Parse(Split("--simulate --strategy newest --hours 2"));
        Assert.Equal(1, o.Seed);
        Assert.Equal(Options.DefaultOutDir, o.OutDir);
        Assert.Equal(2, o.Hours);
    }
}
