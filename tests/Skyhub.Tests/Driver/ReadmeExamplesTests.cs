using System.Diagnostics;
using System.Text.RegularExpressions;
using Skyhub.Tests.Storage;
using Xunit.Abstractions;

namespace Skyhub.Tests.Driver;

/// <summary>What the README shows a player, done as it says: its export imports, its commands run, its exit codes hold.</summary>
public partial class ReadmeExamplesTests(ITestOutputHelper log)
{
    private static readonly string Readme = File.ReadAllText(Path.Combine(RepoRoot.Path, "README.md"));

    private const string DotnetRun = "dotnet run --project src/Skyhub.Desktop --";

    /// <summary>The fenced blocks of the README, each as its lines, a line ending in a backslash joined to the next.</summary>
    private static IEnumerable<string[]> Blocks() =>
        FencedBlock().Matches(Readme).Select(m => m.Groups[1].Value.Replace("\\\n", "").Split('\n', StringSplitOptions.RemoveEmptyEntries));

    [Fact]
    public void TheExportShownImports()
    {
        using var dir = new TempFolder();
        var block = Assert.Single(Blocks(), b => b[0].StartsWith("skyhub-save ", StringComparison.Ordinal));
        File.WriteAllText(dir.File("example.txt"), string.Join('\n', block) + "\n");

        var r = CommandLineTests.Run(null, "--import", dir.File("example.txt"), "--yes", "--data-dir", dir.File("data"));

        Assert.True(r.Code == 0, r.Err);
        var dump = CommandLineTests.Run("prefs dump\n", "--headless", "--script", "-", "--data-dir", dir.File("data")).Out;
        Assert.Contains("\"Level\":7", dump);
        Assert.Contains("\"Money\":3874.5", dump);
    }

    public static TheoryData<string> CommandBlocks()
    {
        var blocks = new TheoryData<string>();
        foreach (var block in Blocks())
            if (block.Any(line => line.Contains(DotnetRun + " ", StringComparison.Ordinal))) blocks.Add(string.Join('\n', block));
        return blocks;
    }

    /// <summary>
    /// Each block of commands runs as written, through bash, in a folder of its own: the skyhub the tests
    /// check stands for dotnet run, /tmp for that folder. The simulator's hours are cut to a few minutes of
    /// game time, as its figures are its own tests' to check; here it is the line that must run.
    /// </summary>
    [Theory]
    [MemberData(nameof(CommandBlocks))]
    public async Task TheCommandsShownRunAndExit0(string block)
    {
        if (block.Contains("xvfb-run", StringComparison.Ordinal) && !XvfbDisplay.OnPath("xvfb-run"))
        {
            log.WriteLine("xvfb-run is not installed here, so this block is not run.");
            return;
        }
        using var dir = new TempFolder();
        var program = SkyhubProgram.StartInfo([]);
        string skyhub = string.Join(' ', new[] { program.FileName }.Concat(program.ArgumentList).Select(Quoted));
        // The block's own /tmp first: the program's path may lie under /tmp too (a checkout there).
        string script = HoursShown().Replace(block, "--hours 0.05")
            .Replace("/tmp/", dir.Path + "/", StringComparison.Ordinal)
            .Replace(DotnetRun, skyhub, StringComparison.Ordinal)
            .Replace(" scripts/", $" {RepoRoot.Path}/scripts/", StringComparison.Ordinal);

        var start = new ProcessStartInfo("bash") { WorkingDirectory = dir.Path, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("set -e -o pipefail\n" + script);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        // The scripts shown change settings; they must not reach the settings of whoever runs the tests, nor
        // the tests beside this one that read them.
        start.Environment["XDG_CONFIG_HOME"] = dir.File("config");
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(120_000), "the block did not finish");

        Assert.True(p.ExitCode == 0, $"{script}\n{await error}");
        Assert.DoesNotContain("{\"error\"", await output);
        foreach (Match shot in ShotNamed().Matches(block)) Assert.True(File.Exists(dir.File(shot.Groups[1].Value)), $"{shot.Value} made no picture");
    }

    public static TheoryData<int, string, string> Exits => new()
    {
        { 0, "done", "--version" },
        { 2, "bad arguments", "--frobnicate" },
        { 3, "data folder unusable", "--headless --seconds 1 --data-dir {dir}/a-file" },
        { 3, "no display to open a window on", "--data-dir {dir}/data" },
        { 4, "an import refused", "--import {dir}/a-file --data-dir {dir}/data" },
    };

    /// <summary>Each exit code the README names, met where it says.</summary>
    [Theory]
    [MemberData(nameof(Exits))]
    public void EachExitCodeIsTheOneTheReadmeNames(int code, string said, string line)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("a-file"), "not an export, not a folder\n");

        var r = CommandLineTests.Run(null, line.Replace("{dir}", dir.Path).Split(' '));

        Assert.Equal(code, r.Code);
        string exits = Regex.Replace(Readme[Readme.IndexOf("Exit codes: ", StringComparison.Ordinal)..Readme.IndexOf("Bad arguments are found", StringComparison.Ordinal)], @"\s+", " ");
        var meanings = ExitMeaning().Matches(exits).ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value);
        Assert.Contains(said, meanings[code.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
    }

    private static string Quoted(string word) => "'" + word.Replace("'", "'\\''") + "'";

    [GeneratedRegex("^```\\n(.*?)^```$", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex FencedBlock();

    [GeneratedRegex(@"--hours [0-9.]+")]
    private static partial Regex HoursShown();

    [GeneratedRegex(@"shot ([\w.-]+\.png)")]
    private static partial Regex ShotNamed();

    // "Exit codes: 0 done; 2 bad ...; 3 ...": each code with what it means, up to the next.
    [GeneratedRegex(@"(?:: |; )(\d) (.*?)(?=; \d |$)")]
    private static partial Regex ExitMeaning();
}
