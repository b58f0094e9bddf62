using Skyhub.Desktop.CommandLine;

namespace Skyhub.Tests.Desktop;

public partial class OptionsTests
{
    [Theory]
    [InlineData("", RunMode.Window)]
    [InlineData("--help", RunMode.Help)]
    [InlineData("--data-dir /tmp/x --version", RunMode.Version)]
    [InlineData("--headless --seconds 600", RunMode.Headless)]
    [InlineData("--headless --script -", RunMode.Script)]
    [InlineData("--script shots.txt --fps 30", RunMode.WindowScript)]
    [InlineData("--screenshot out.png", RunMode.Screenshot)]
    [InlineData("--bench --frames 100", RunMode.Bench)]
    [InlineData("--data-dir d --seed -4 --debug", RunMode.Window)]
    [InlineData("--screenshot OUT.PNG", RunMode.Screenshot)]
    [InlineData("--headless --fps 1 --seconds 2592000", RunMode.Headless)]
    [InlineData("--headless --fps 1000 --script -", RunMode.Script)]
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
    [InlineData("--script s.txt --screenshot p.png", "--screenshot")]
    [InlineData("--script s.txt --seconds 3", "--seconds")]
    [InlineData("--screenshot out.png --frames 0", "--frames")]
    [InlineData("--headless --fps 0 --seconds 1", "--fps")]
    [InlineData("--data-dir --debug", "--data-dir")]
    [InlineData("--headless --script s --screenshot p.png", "--screenshot")]
    [InlineData("--headless --fps 0.5 --seconds 1", "--fps")]
    [InlineData("--headless --fps 1001 --seconds 1", "--fps")]
    [InlineData("--headless --fps NaN --seconds 1", "--fps")]
    [InlineData("--headless --seconds 2592001", "--seconds")]
    [InlineData("--headless --seconds 1e300", "--seconds")]
    [InlineData("--headless --seconds Infinity", "--seconds")]
    [InlineData("--data-dir '' --headless --seconds 1", "--data-dir")]
    [InlineData("--data-dir ' ' --headless --seconds 1", "--data-dir")]
    [InlineData("--headless --script ''", "--script")]
    [InlineData("--screenshot ''", "--screenshot")]
    [InlineData("--screenshot shot", "--screenshot")]
    [InlineData("--screenshot shot.jpg", "--screenshot")]
    [InlineData("--screenshot shot.png.txt", "--screenshot")]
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

    /// <summary>Words split at blanks; '' stands for an empty argument and ' ' for a blank one.</summary>
    private static string[] Split(string line) =>
        line.Replace("' '", "'_'").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(w => w switch { "''" => "", "'_'" => " ", _ => w }).ToArray();
}
