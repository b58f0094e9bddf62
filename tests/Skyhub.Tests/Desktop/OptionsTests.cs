using Skyhub.Desktop.CommandLine;

namespace Skyhub.Tests.Desktop;

public class OptionsTests
{
    [Theory]
    [InlineData("", RunMode.Window)]
    [InlineData("--help", RunMode.Help)]
    [InlineData("--data-dir /tmp/x --version", RunMode.Version)]
    [InlineData("--headless --seconds 600", RunMode.Headless)]
    [InlineData("--headless --script -", RunMode.Script)]
    [InlineData("--screenshot out.png", RunMode.Screenshot)]
    [InlineData("--bench --frames 100", RunMode.Bench)]
    [InlineData("--bench-window --frames 300 --data-dir d", RunMode.BenchWindow)]
    [InlineData("--data-dir d --seed -4 --debug", RunMode.Window)]
    public void Good_lines_pick_their_mode(string line, RunMode mode) =>
        Assert.Equal(mode, Options.Parse(Split(line)).Mode);

    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed ten", "--seed")]
    [InlineData("--headless --seconds -1", "--seconds")]
    [InlineData("--headless --seconds abc", "--seconds")]
    [InlineData("--headless", "--headless")]
    [InlineData("--seconds 5", "--seconds")]
    [InlineData("--script s.txt", "--script")]
    [InlineData("--screenshot out.png --frames 0", "--frames")]
    [InlineData("--headless --fps 0 --seconds 1", "--fps")]
    [InlineData("--data-dir --debug", "--data-dir")]
    [InlineData("--headless --script s --screenshot p.png", "--screenshot")]
    [InlineData("--bench-window --headless", "--bench-window")]
    public void Bad_lines_name_the_argument(string line, string named)
    {
        var e = Assert.Throws<UsageException>(() => Options.Parse(Split(line)));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void Values_are_read_as_given()
    {
        var o = Options.Parse(Split("--headless --seconds 2.5 --fps 30 --seed 7 --data-dir /tmp/sky"));
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal(30f, o.Fps);
        Assert.Equal(7, o.Seed);
        Assert.Equal("/tmp/sky", o.DataDir);
        Assert.Equal(30, Options.Parse(Split("--screenshot a.png")).Frames);
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
