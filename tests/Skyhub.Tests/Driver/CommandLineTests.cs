/*
 * Runs the skyhub program as a child process and checks what comes back: its exit code, its two
 * output streams and the files it leaves. The tests go through Run, which hands over a script on
 * standard input, closes it and waits for the exit; only the test that needs a process kept alive
 * also calls Start itself. Tests that touch files work in a TempFolder of their own, so they share
 * no state. The codes expected are 0, 2 for bad arguments, 3 for a data folder, save or display
 * that cannot be used, and 4 for a refused import.
 */
using System.Diagnostics;
using System.Text.Json;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Storage;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Driver;

/// <summary>The skyhub executable as a player or a script meets it: exit codes, messages, output.</summary>
public partial class CommandLineTests
{
    internal sealed record Result(int Code, string Out, string Err);

    /// <summary>
    /// Returns with the process still running and its three streams redirected, so the caller must
    /// close standard input, drain the output and dispose it.
    /// </summary>
    internal static Process Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = SkyhubProgram.StartInfo(args);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        // No display, so a window run fails fast instead of opening one.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        // A fixed locale keeps the output the tests compare from varying with the machine's
        // language settings.
        start.Environment["LANG"] = "C.UTF-8";
        start.Environment["LC_ALL"] = "C.UTF-8";
        // The caller's variables go in last, so they win over the ones set or removed above.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        return Process.Start(start)!;
    }

    internal static Result Run(string? input, params string[] args) => Run(input, null, args);

    /// <summary>
    /// Runs the program to its end. A null input means standard input is closed with nothing
    /// written, which a program reading a script from "-" sees as an empty one.
    /// </summary>
    private static Result Run(string? input, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        using var p = Start(args, environment);
        if (input != null) p.StandardInput.Write(input);
        // Closing the pipe is what ends a script read from "-"; left open, the program would go on
        // waiting for lines.
        p.StandardInput.Close();
        // Both streams are read while the process runs. Waiting for the exit first could hang,
        // because a child that fills one pipe's buffer blocks until somebody reads it.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "skyhub did not finish");
        return new Result(p.ExitCode, output.Result, error.Result);
    }

    /// <summary>{dir} is a fresh folder holding a folder named pictures.png; '' is an empty argument.</summary>
    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--seed x", "--seed")]
    [InlineData("--headless", "--headless")]
    [InlineData("--headless --fps 2000 --seconds 1", "--fps")]
    [InlineData("--headless --seconds 1 --data-dir ''", "--data-dir")]
    [InlineData("--headless --script /no/such/file", "--script")]
    [InlineData("--headless --script {dir}", "--script")]
    [InlineData("--headless --script ''", "--script")]
    [InlineData("--screenshot /no/such/folder/shot.png", "--screenshot")]
    [InlineData("--screenshot ''", "--screenshot")]
    [InlineData("--screenshot {dir}/shot.jpg", "--screenshot")]
    [InlineData("--screenshot {dir}/pictures.png", "--screenshot")]
    [InlineData("--screenshot /proc/shot.png", "--screenshot")]
    [InlineData("--bench-window --data-dir /no/such/folder", "--data-dir")]
    [InlineData("--export {dir}/save.txt --bench", "--bench")]
    [InlineData("--headless --seconds 1 --seed 1 --seed=2 --data-dir {dir}/data", "--seed")]
    public void BadArgumentsExit2NamingTheArgument(string line, string named)
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("pictures.png"));
        // The line is split before {dir} is filled in, so a temporary path with a space in it
        // stays one argument. "--script ''" becomes two arguments, the second of them empty.
        var r = Run(null, line.Split(' ').Select(a => a == "''" ? "" : a.Replace("{dir}", dir.Path)).ToArray());
        Assert.Equal(2, r.Code);
        Assert.Contains(named, r.Err);
        // The text looked for is how .NET begins each frame of a stack trace: a bad argument must
        // give a message, not an unhandled exception.
        Assert.DoesNotContain("   at ", r.Err);
        // Only the folder made above may be there. A run that got past its arguments in the last
        // case, for example, would have left a data folder behind.
        Assert.Equal(new[] { dir.File("pictures.png") }, Directory.GetFileSystemEntries(dir.Path));
    }

    [Theory]
    [InlineData("--help", "--version")]
    [InlineData("-h", "-V")]
    public void HelpAndVersionAnswerAndExit0(string helpArg, string versionArg)
    {
        var help = Run(null, helpArg);
        Assert.Equal(0, help.Code);
        Assert.Contains("--headless --seconds", help.Out);
        var version = Run(null, versionArg);
        Assert.Equal(0, version.Code);
        Assert.StartsWith("skyhub ", version.Out);
    }

    [Fact]
    public void AHeadlessRunPrintsItsSummary()
    {
        using var dir = new TempFolder();
        var r = Run(null, "--headless", "--seconds", "30", "--seed", "2", "--data-dir", dir.Path);
        Assert.Equal(0, r.Code);
        // Parsing the whole of the output also proves that nothing but the one JSON object was
        // printed.
        var dump = JsonDocument.Parse(r.Out).RootElement;
        // Compared after rounding to one decimal, so 30.04 would pass and 30.1 would not.
        Assert.Equal(30, dump.GetProperty("time").GetDouble(), 1);
        Assert.Equal(1, dump.GetProperty("level").GetInt32());
    }

    [Fact]
    public void ADataFolderInUseIsRefusedWithExit3()
    {
        using var dir = new TempFolder();
        // This process holds the folder for as long as its standard input stays open.
        using var first = Start(new[] { "--headless", "--script", "-", "--data-dir", dir.Path });
        first.StandardInput.WriteLine("prefs dump");
        first.StandardInput.Flush();
        // Waiting for this answer matters: it shows the first process is up and has its store open
        // before the second one starts. Without it the two would race for the folder.
        Assert.Equal("{}", first.StandardOutput.ReadLine());

        var second = Run(null, "--headless", "--seconds", "1", "--data-dir", dir.Path);
        Assert.Equal(3, second.Code);
        Assert.Contains("already running", second.Err);

        // The end of its script lets the first process finish normally, which shows the refused
        // one did it no harm.
        first.StandardInput.Close();
        Assert.True(first.WaitForExit(30_000));
        Assert.Equal(0, first.ExitCode);
    }

    [Fact]
    public void TheFaultLogIsInTheStateFolderAndBesideAFolderGivenWithDataDir()
    {
        using var dir = new TempFolder();
        var user = new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = dir.File("data"),
            ["XDG_STATE_HOME"] = dir.File("state"),
            ["XDG_CONFIG_HOME"] = dir.File("config"),
        };
        Assert.Equal(0, Run(null, user, "--headless", "--seconds", "1").Code);
        Assert.True(File.Exists(Path.Combine(dir.File("state"), "skyhub", FaultLog.FileName)));
        Assert.False(File.Exists(Path.Combine(dir.File("data"), "skyhub", FaultLog.FileName)));

        Assert.Equal(0, Run(null, user, "--headless", "--seconds", "1", "--data-dir", dir.File("own")).Code);
        Assert.True(File.Exists(Path.Combine(dir.File("own"), FaultLog.FileName)));
        // Still the single log of the first run: the run with --data-dir added no file to the
        // state folder.
        Assert.Single(Directory.GetFiles(dir.File("state"), "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AnUnusableDataFolderExits3()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("plain-file"), "not a folder");
        // A path beneath a plain file can't be created as a folder on any platform, whatever
        // rights the test runs with.
        var r = Run(null, "--headless", "--seconds", "1", "--data-dir", Path.Combine(dir.File("plain-file"), "skyhub"));
        Assert.Equal(3, r.Code);
        Assert.Contains("data folder", r.Err);
    }

    [Fact]
    public void ASaveThatIsNotADatabaseIsMovedAsideAndTheGameSaysSo()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.db"), "these bytes are no database");
        var r = Run("start\ntext MoneyText\n", "--headless", "--script", "-", "--data-dir", dir.Path);
        Assert.Equal(0, r.Code);
        Assert.Contains("prefs.db.corrupt-", r.Err);
        Assert.Contains("\"$0.00\"", r.Out);
        // SQLite may keep -wal and -shm files beside a database, and these can carry the same
        // prefix. With them left out, exactly one file must remain, holding the old bytes
        // unchanged.
        var kept = Directory.GetFiles(dir.Path, "prefs.db.corrupt-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).Single();
        Assert.Equal("these bytes are no database", File.ReadAllText(kept));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ASaveThatCannotBeWrittenAtStartExits3NamingItAndStaysAsItWas()
    {
        using var dir = new TempFolder();
        // The store is disposed on this line, before the bytes are read below, so the snapshot is
        // of a closed database.
        using (var store = SqlitePreferenceStore.Open(new DataFolder(dir.Path))) store.SetFloat("Money", 12f);
        string file = dir.File("prefs.db");
        byte[] before = File.ReadAllBytes(file);

        // Declared outside the using, so that the file is compared only after the ReadOnlyFile is
        // disposed.
        Result r;
        using (new ReadOnlyFile(file))
            r = Run(null, "--headless", "--seconds", "60", "--data-dir", dir.Path);

        Assert.Equal(3, r.Code);
        Assert.Contains(file, r.Err);
        // This word comes from SQLite's own message for a write to a read-only database, so the
        // cause has to reach the user.
        Assert.Contains("readonly", r.Err);
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void ASavePlayedHeadlessIsBackedUpExportedImportedAndRestored()
    {
        using var dir = new TempFolder();
        string data = dir.File("data"), export = dir.File("save.txt"), spoilt = dir.File("spoilt.txt");
        Assert.Equal(0, Run("prefs set Level int 14\nstart\nstep 1300\n", "--headless", "--script", "-", "--data-dir", data).Code);

        var listed = Run(null, "--backups", "--data-dir", data);
        Assert.Equal(0, listed.Code);
        var lines = listed.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The 1300 seconds stepped must leave exactly three automatic backups. A change to when
        // backups are taken means changing the steps or this count.
        Assert.Equal(3, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\d{8}-\d{6}-auto-p\d+ +\d{4}-\d\d-\d\d \d\d:\d\d:\d\d +level 14 ", line));

        Assert.Equal(0, Run(null, "--export", export, "--data-dir", data).Code);
        var text = File.ReadAllLines(export);
        Assert.Equal("skyhub-save 1", text[0]);
        Assert.Contains("\"Level\" int 14", text);
        Assert.Matches("^sha256 [0-9a-f]{64}$", text[^1]);

        // The level is altered but the sha256 line is left as it was, so the two no longer agree.
        // The assertion on "Level" above guarantees there is something to replace; an unaltered
        // copy would be imported.
        File.WriteAllText(spoilt, File.ReadAllText(export).Replace("\"Level\" int 14", "\"Level\" int 99"));
        var refused = Run(null, "--import", spoilt, "--yes", "--data-dir", data);
        Assert.Equal(4, refused.Code);
        Assert.Contains("checksum", refused.Err);

        var imported = Run(null, "--import", export, "--yes", "--data-dir", data);
        Assert.Equal(0, imported.Code);
        Assert.Contains("Level 14", imported.Out);
        // The name printed has the form of a backup's, with import in place of auto.
        Assert.Contains("-import-p", imported.Out);

        // The first word of a listed line is the name that --restore takes. Every listed backup is
        // at level 14, so the name in the message, not the level, tells which one was restored.
        string oldest = lines[0].Split(' ')[0];
        var restored = Run(null, "--restore", oldest, "--data-dir", data);
        Assert.Equal(0, restored.Code);
        Assert.Contains($"Restored {oldest}: level 14", restored.Out);
        Assert.Contains("-restore-p", Run(null, "--backups", "--data-dir", data).Out);
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--bench-window --frames 10 --data-dir")]
    public void WithoutADisplayTheWindowSaysSoAndExits3(string line)
    {
        using var dir = new TempFolder();
        // BadArgumentsExit2NamingTheArgument has --bench-window refused with 2 for a folder that
        // does not exist. Here a save file is put in place first, so that the run gets as far as
        // the missing display.
        if (line.StartsWith("--bench-window")) File.WriteAllText(dir.File("prefs.db"), "");
        var r = Run(null, line.Split(' ').Append(dir.Path).ToArray());
        Assert.Equal(3, r.Code);
        Assert.Contains("no display", r.Err);
    }

    [Theory]
    [InlineData("--debug", 2)]
    [InlineData(null, 1)]
    public void TheNKeyOfAScriptLevelsUpOnlyWithDebug(string? debug, int level)
    {
        using var dir = new TempFolder();
        var args = new List<string> { "--headless", "--script", "-", "--data-dir", dir.Path };
        if (debug != null) args.Add(debug);
        // The key is sent in both cases and two frames pass before the dump; only the --debug
        // argument differs. The dump is the last command, so its answer is the last line.
        var r = Run("start\nkey N\nframes 2\ndump\n", args.ToArray());
        Assert.Equal(0, r.Code);
        Assert.Equal(level, JsonDocument.Parse(r.Out.Trim().Split('\n')[^1]).RootElement.GetProperty("level").GetInt32());
    }

    [Fact]
    public void TheStatisticsOutlastTheRunAndAnUnreadableStatsFileOnlyStartsThemAfresh()
    {
        using var dir = new TempFolder();
        var first = Run("start\nstep 120\nquit\n", "--headless", "--script", "-", "--data-dir", dir.Path);
        Assert.Equal(0, first.Code);

        var second = Run("start\nstats\n", "--headless", "--script", "-", "--data-dir", dir.Path);
        // This run steps no time before asking, so the figure must come from the first run's 120
        // seconds. The third run, given the same script, reads 0 once the file is spoilt.
        var kept = JsonDocument.Parse(second.Out).RootElement.GetProperty("sources").GetProperty("runway0").GetDouble();
        Assert.True(kept > 0);

        File.WriteAllText(dir.File("stats.db"), "these are not statistics");
        var third = Run("start\nstats\n", "--headless", "--script", "-", "--data-dir", dir.Path);
        Assert.Equal(0, third.Code);
        Assert.Contains("stats.db could not be read", third.Err);
        Assert.Equal(0.0, JsonDocument.Parse(third.Out).RootElement.GetProperty("sources").GetProperty("runway0").GetDouble());
        Assert.Single(Directory.GetFiles(dir.Path, "stats.db.corrupt-*"));
    }
}
