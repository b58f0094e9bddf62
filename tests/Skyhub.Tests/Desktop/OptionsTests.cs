/*
 * Checks the command line parser by giving Options.Parse whole lines: good ones must yield the
 * expected run mode and values, bad ones a UsageException that names the culprit. Split turns a
 * line into arguments, first replacing a quoted blank with a placeholder so that cutting at spaces
 * does not tear it apart. The tables also record the limits and the combinations of options that
 * modes allow, so a changed rule in the parser usually means changed rows here.
 */
using Skyhub.Desktop.CommandLine;

namespace Skyhub.Tests.Desktop;

public partial class OptionsTests
{
    /// <summary>
    /// The mode follows from the combination of options and not from their order: --headless with
    /// --seconds runs Headless, with --script it runs Script, and --script alone runs WindowScript.
    /// Help and version win over the rest, even over an unknown option. Rows also sit on the
    /// inclusive limits, with 1 and 1000 for --fps, 2592000 for --seconds, and 1 and 23 for
    /// --runways. The picture's ending is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("", RunMode.Window)]
    [InlineData("--help", RunMode.Help)]
    [InlineData("--data-dir /tmp/x --version", RunMode.Version)]
    [InlineData("--headless --seconds 600", RunMode.Headless)]
    [InlineData("--headless --script -", RunMode.Script)]
    [InlineData("--script shots.txt --fps 30", RunMode.WindowScript)]
    [InlineData("--screenshot out.png", RunMode.Screenshot)]
    [InlineData("--bench --frames 100", RunMode.Bench)]
    [InlineData("--bench-window --frames 300 --data-dir d", RunMode.BenchWindow)]
    [InlineData("--data-dir d --seed -4 --debug", RunMode.Window)]
    [InlineData("--screenshot OUT.PNG", RunMode.Screenshot)]
    [InlineData("--headless --fps 1 --seconds 2592000", RunMode.Headless)]
    [InlineData("--headless --fps 1000 --script -", RunMode.Script)]
    [InlineData("--export save.txt --data-dir d", RunMode.Export)]
    [InlineData("--import save.txt", RunMode.Import)]
    [InlineData("--yes --import save.txt", RunMode.Import)]
    [InlineData("--backups", RunMode.Backups)]
    [InlineData("--restore 20250107-093000-auto-p36000", RunMode.Restore)]
    [InlineData("-h", RunMode.Help)]
    [InlineData("-V", RunMode.Version)]
    [InlineData("--bench --frobnicate --help", RunMode.Help)]
    [InlineData("--headless --seconds=600 --data-dir=d", RunMode.Headless)]
    [InlineData("--bench --runways 1", RunMode.Bench)]
    [InlineData("--bench --runways=23 --seed=-3", RunMode.Bench)]
    [InlineData("--bench-window --reference --frames 60", RunMode.BenchWindow)]
    [InlineData("--bench-window --start --frames 60", RunMode.BenchWindow)]
    public void GoodLinesPickTheirMode(string line, RunMode mode) =>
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
    [InlineData("--export", "--export")]
    [InlineData("--export ''", "--export")]
    [InlineData("--export a.txt --headless", "--export")]
    [InlineData("--import a.txt --export b.txt", "--export")]
    [InlineData("--backups --seed 3", "--backups")]
    [InlineData("--yes", "--yes")]
    [InlineData("--export a.txt --yes", "--yes")]
    [InlineData("--restore --yes", "--restore")]
    [InlineData("--bench-window --headless", "--bench-window")]
    [InlineData("--export f.txt --bench", "--export")]
    [InlineData("--export f.txt --bench", "--bench")]
    [InlineData("--bench --simulate --strategy idle --hours 1", "--simulate")]
    [InlineData("--replay r.txt --backups", "--backups")]
    [InlineData("--seed 1 --seed 2", "--seed")]
    [InlineData("--debug --debug", "--debug")]
    [InlineData("--data-dir a --data-dir=b", "--data-dir")]
    [InlineData("--debug=yes", "--debug")]
    [InlineData("--data-dir=", "--data-dir")]
    [InlineData("--data-dir=--debug", "--data-dir")]
    [InlineData("--headless --seconds 1 stray", "stray")]
    [InlineData("@args.txt", "@args.txt")]
    [InlineData("--bench --runways 0", "--runways")]
    [InlineData("--bench --runways 24", "--runways")]
    [InlineData("--runways 3", "--runways")]
    [InlineData("--bench --data-dir d", "--data-dir")]
    [InlineData("--screenshot .png", "--screenshot")]
    [InlineData("--reference", "--reference")]
    [InlineData("--bench --reference", "--reference")]
    [InlineData("--bench-window --reference --data-dir d", "--reference")]
    [InlineData("--start", "--start")]
    [InlineData("--bench-window --start --data-dir d", "--start")]
    [InlineData("--bench-window --start --reference", "--start")]
    public void BadLinesNameTheArgument(string line, string named)
    {
        var e = Assert.Throws<UsageException>(() => Options.Parse(Split(line)));
        // Only the argument's name is looked for, so messages may be reworded as long as they
        // still quote it.
        Assert.Contains(named, e.Message);
    }

    /// <summary>
    /// Both spellings must give the same values. The seconds keep their fraction, which a
    /// whole-number parse would lose or refuse.
    /// </summary>
    [Theory]
    [InlineData("--headless --seconds 2.5 --fps 30 --seed 7 --data-dir /tmp/sky")]
    [InlineData("--headless --seconds=2.5 --fps=30 --seed=7 --data-dir=/tmp/sky")]
    public void ValuesAreReadAsGiven(string line)
    {
        var o = Options.Parse(Split(line));
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal(30f, o.Fps);
        Assert.Equal(7, o.Seed);
        Assert.Equal("/tmp/sky", o.DataDir);
    }

    [Fact]
    public void UntoldValuesTakeTheirModesDefaults()
    {
        // Without --frames a screenshot is taken after 30 frames, while the good and bad rows
        // above show that a given count is checked.
        Assert.Equal(30, Options.Parse(Split("--screenshot a.png")).Frames);
        var bench = Options.Parse(Split("--bench"));
        // A benchmark without options gets a fixed seed, so that its runs are comparable, and the
        // largest number of runways.
        Assert.Equal((1, Options.MostRunways), (bench.Seed, bench.Runways));
        // A given value replaces the default instead of being raised to the maximum.
        Assert.Equal(4, Options.Parse(Split("--bench --runways=4")).Runways);
    }

    /// <summary>Words split at blanks; '' stands for an empty argument and ' ' for a blank one.</summary>
    private static string[] Split(string line) =>
        line.Replace("' '", "'_'").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(w => w switch { "''" => "", "'_'" => " ", _ => w }).ToArray();
}
