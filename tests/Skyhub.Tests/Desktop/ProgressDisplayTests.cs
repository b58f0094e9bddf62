/*
 * Checks progress output that does not go to a terminal: Show writes a line for a new share, and
 * TryRead gets the percentage back out of such a line while turning other lines down.
 */
using Skyhub.Desktop.CommandLine;

namespace Skyhub.Tests.Desktop;

public class ProgressDisplayTests
{
    [Fact]
    public void OffATerminalEachStepIsALineThatReadsBackAsItsShare()
    {
        var output = new StringWriter();
        var progress = new ProgressDisplay(output, terminal: false, "payback");
        progress.Show(7, "0.7 of 10 game hours, level 5");
        // The share is still 7, so nothing is written although the text differs; hence two lines
        // below, not three.
        progress.Show(7, "the same share again is not shown");
        progress.Show(100, "10 of 10 game hours, level 300");

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.True(ProgressDisplay.TryRead(lines[0], out int first));
        Assert.Equal(7, first);
        Assert.True(ProgressDisplay.TryRead(lines[1], out int last));
        Assert.Equal(100, last);
    }

    /// <summary>
    /// A percent sign is not enough: shares outside 0 to 100 are no progress either.
    /// </summary>
    [Theory]
    [InlineData("skyhub: income refused")]
    [InlineData("payback 101% too far")]
    [InlineData("payback -3% back")]
    [InlineData("payback")]
    public void OtherLinesAreNoProgress(string line) => Assert.False(ProgressDisplay.TryRead(line, out _));
}
