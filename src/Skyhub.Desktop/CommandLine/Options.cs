/*
 * Turns the argument list into one Options object, or throws UsageException at the first problem
 * found. Parse works in two passes: a loop reads each argument and its value into the fields, then
 * checks on the whole set refuse bad combinations and settle the run mode. The save commands are
 * judged first, then simulation and replay, then the benches, and what remains is a headless,
 * script, screenshot or plain window run. Fields left at their starting values tell the second
 * pass that an option was not given.
 */
using System.Globalization;
using Skyhub.Game.Driver;
using Skyhub.Game.Simulator;

namespace Skyhub.Desktop.CommandLine;

public enum RunMode { Window, Headless, Script, WindowScript, Screenshot, Bench, Help, Version, BenchWindow, Export, Import, Backups, Restore, Simulate, Replay }

/// <summary>What the command line asked for.</summary>
public sealed partial class Options
{
    /// <summary>
    /// Window is both the default and the sign that no argument has chosen a mode yet; SaveMode
    /// relies on that.
    /// </summary>
    public RunMode Mode = RunMode.Window;
    public string? DataDir;
    /// <summary>
    /// Differs from run to run unless --seed is given. Any integer is a valid seed, so no value can
    /// mark it as missing; Parse tracks that in seedGiven.
    /// </summary>
    public int Seed = Environment.TickCount;
    public bool Debug;
    /// <summary>
    /// 0 means not given, as --seconds accepts only numbers above 0.
    /// </summary>
    public double Seconds;
    public float Fps = 60f;
    public string? ScriptPath;
    public string? ScreenshotPath;
    /// <summary>
    /// -1 means not given. --frames takes at least 1, so the tests for above 0 find any given
    /// value. Only a screenshot run gets a default here; the benches return with -1 still in place.
    /// </summary>
    public int Frames = -1;
    /// <summary>The export written, the export read, or the backup restored.</summary>
    public string? SavePath;
    public bool Yes;
    /// <summary>
    /// Either one strategy's name or AllStrategies, already checked by StrategyValue; null when not
    /// given.
    /// </summary>
    public string? Strategy;
    public double Hours;
    public string? OutDir;
    public string? RecordPath;
    public string? ReplayPath;

    public const string Usage = """
        Skyhub, an idle airport game.

        skyhub [--data-dir DIR] [--seed N] [--debug]            play in a window
        skyhub --headless --seconds S [--fps F] [--data-dir DIR] [--seed N]
                                                                 play S seconds of game time without a window, print a JSON summary
        skyhub --headless --script FILE [...]                    run a driver script, "-" for standard input
        skyhub --script FILE [...]                               run a driver script in a window, drawing every frame it steps
        skyhub --screenshot FILE [--frames N] [...]              draw N frames in a window, save a PNG, exit
        skyhub --bench [--frames N] [--seed N]                   step the full airport headless, print a JSON line
        skyhub --bench-window [--frames N] [--data-dir DIR]      draw the full airport in a window uncapped, print a JSON line
        skyhub --export FILE [--data-dir DIR]                    write the save to FILE as text, without starting the game
        skyhub --import FILE [--yes] [--data-dir DIR]            show the save in FILE; with --yes put it in place of the current one
        skyhub --backups [--data-dir DIR]                        list the backups: name, time and level
        skyhub --restore NAME [--data-dir DIR]                   put a listed backup in place of the current save
        skyhub --simulate --strategy S --hours H [--seed N] [--out DIR]
                                                                 play H hours of game time headless with a strategy
                                                                 (payback, cheapest, newest, idle or all), write its tables and chart
        skyhub --record FILE [...]                               play in a window and record the session
        skyhub --replay FILE                                     play a recorded session back headless, print its dump
        skyhub --help | --version

        Exit codes: 0 done; 2 bad arguments; 3 data folder unusable or in use, or a save that cannot be written;
        4 an import refused (bad format, checksum, version or size), nothing changed.
        """;

    /// <summary>Reads the arguments; a bad one throws <see cref="UsageException"/> naming it.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        // Neither fact can be read back from the fields: --headless becomes a mode only once the
        // script and seconds are known, and the seed always holds some number.
        bool headless = false, seedGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the next argument and moves i onto it, so the loop does not read it again as
            // an option. For "--seed -5 --debug", i goes from 0 to 1, and the next round starts at
            // --debug. Only a double dash counts as a missing value, which lets through negative
            // numbers and the "-" that stands for standard input.
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new UsageException($"{a} needs a value");
            switch (a)
            {
                // Returns at once, so later arguments are not even read and the checks on
                // combinations are skipped; a bad argument before this one has already thrown.
                case "--help" or "-h": o.Mode = RunMode.Help; return o;
                case "--version": o.Mode = RunMode.Version; return o;
                case "--data-dir": o.DataDir = PathValue(a, Value(), "a folder name"); break;
                case "--seed": o.Seed = ParseInt(a, Value(), int.MinValue); seedGiven = true; break;
                case "--debug": o.Debug = true; break;
                case "--headless": headless = true; break;
                // The lower bound is inclusive, so the smallest positive double is what turns it
                // into "above 0": 0 is refused.
                case "--seconds": o.Seconds = ParseNumber(a, Value(), double.Epsilon, ScriptRunner.LongestStepSeconds, $"seconds above 0, at most {ScriptRunner.LongestStepSeconds} (30 days)"); break;
                case "--fps": o.Fps = (float)ParseNumber(a, Value(), 1, 1000, "frames a second from 1 to 1000"); break;
                case "--script": o.ScriptPath = PathValue(a, Value(), "a file name, or - for standard input"); break;
                case "--screenshot": o.ScreenshotPath = PngValue(a, Value()); break;
                case "--frames": o.Frames = ParseInt(a, Value(), 1); break;
                case "--bench": o.Mode = RunMode.Bench; break;
                case "--export": SaveMode(o, RunMode.Export, a, PathValue(a, Value(), "a file name")); break;
                case "--import": SaveMode(o, RunMode.Import, a, PathValue(a, Value(), "a file name")); break;
                case "--restore": SaveMode(o, RunMode.Restore, a, PathValue(a, Value(), "a backup's name, as --backups lists it")); break;
                case "--backups": SaveMode(o, RunMode.Backups, a, null); break;
                case "--yes": o.Yes = true; break;
                case "--bench-window": o.Mode = RunMode.BenchWindow; break;
                case "--simulate": o.Mode = RunMode.Simulate; break;
                case "--strategy": o.Strategy = StrategyValue(a, Value()); break;
                case "--hours": o.Hours = ParseNumber(a, Value(), double.Epsilon, Simulation.LongestHours, $"game hours above 0, at most {Simulation.LongestHours} (30 days)"); break;
                case "--out": o.OutDir = PathValue(a, Value(), "a folder name"); break;
                case "--record": o.RecordPath = PathValue(a, Value(), "a file name"); break;
                case "--replay": o.Mode = RunMode.Replay; o.ReplayPath = PathValue(a, Value(), "a file name"); break;
                default: throw new UsageException($"unknown argument {a}");
            }
        }

        // These modes return before the later checks, which would otherwise go on to treat them as
        // window runs.
        if (o.Mode is RunMode.Export or RunMode.Import or RunMode.Backups or RunMode.Restore)
        {
            // The option's name in the message is made from the enum member, Export giving
            // --export, so renaming one of these members changes what the user reads.
            if (headless || o.ScriptPath != null || o.ScreenshotPath != null || o.Seconds > 0 || o.Frames > 0 || o.Debug || seedGiven)
                throw new UsageException($"--{o.Mode.ToString().ToLowerInvariant()} goes only with --data-dir{(o.Mode == RunMode.Import ? " and --yes" : "")}");
            if (o.Yes && o.Mode != RunMode.Import) throw new UsageException("--yes goes with --import");
            return o;
        }
        if (o.Yes) throw new UsageException("--yes goes with --import");
        CheckSimulationAndRecording(o, headless, seedGiven);
        // Both are fully checked by now. Going further would let the window branches below judge
        // them.
        if (o.Mode is RunMode.Simulate or RunMode.Replay) return o;
        if (o.Mode is RunMode.Bench or RunMode.BenchWindow)
        {
            if (headless || o.ScriptPath != null || o.ScreenshotPath != null)
                throw new UsageException($"{(o.Mode == RunMode.Bench ? "--bench" : "--bench-window")} runs alone");
            // A bench steps the same seed each time unless told otherwise, so that its runs can be
            // compared.
            if (!seedGiven) o.Seed = 1;
            return o;
        }
        if (headless)
        {
            if (o.ScreenshotPath != null) throw new UsageException("--screenshot needs a window, not --headless");
            // The script is looked at first, but having both a script and seconds is refused just
            // below, so neither silently wins.
            if (o.ScriptPath != null) o.Mode = RunMode.Script;
            else if (o.Seconds > 0) o.Mode = RunMode.Headless;
            else throw new UsageException("--headless needs --seconds S or --script FILE");
            if (o.ScriptPath != null && o.Seconds > 0) throw new UsageException("--seconds and --script do not go together");
            if (o.Frames > 0) throw new UsageException("--frames goes with --screenshot or --bench");
        }
        else if (o.ScriptPath != null)
        {
            // Mode is overwritten here, which is sound only because the save, simulation, replay
            // and bench modes have all returned above.
            o.Mode = RunMode.WindowScript;
            if (o.ScreenshotPath != null) throw new UsageException("--screenshot and --script do not go together: use the script's shot command");
            if (o.Seconds > 0) throw new UsageException("--seconds and --script do not go together");
            if (o.Frames > 0) throw new UsageException("--frames goes with --screenshot or --bench");
        }
        else if (o.ScreenshotPath != null)
        {
            o.Mode = RunMode.Screenshot;
            // Below 0 means --frames was not given; a given count is at least 1 and is kept.
            if (o.Frames < 0) o.Frames = 30;
        }
        else
        {
            // A plain window run has no use for these two, so they are refused rather than
            // ignored.
            if (o.Seconds > 0) throw new UsageException("--seconds goes with --headless");
            if (o.Frames > 0) throw new UsageException("--frames goes with --screenshot or --bench");
        }
        return o;
    }

    /// <summary>One save command a run: a second is a mistake, not a later choice.</summary>
    private static void SaveMode(Options o, RunMode mode, string arg, string? path)
    {
        // Sees only the modes set by earlier arguments. With "--export a --import b" the second
        // call finds Export and throws; repeating the same command throws too.
        if (o.Mode != RunMode.Window) throw new UsageException($"{arg} runs alone");
        o.Mode = mode;
        o.SavePath = path;
    }

    /// <summary>
    /// Refuses only blank text, such as a quoted empty argument, which Value lets through. Nothing
    /// here touches the disk, and the text is returned untrimmed.
    /// </summary>
    private static string PathValue(string arg, string text, string wanted) =>
        string.IsNullOrWhiteSpace(text) ? throw new UsageException($"{arg} needs {wanted}, not '{text}'") : text;

    /// <summary>
    /// The blank check runs first, so an empty name gets its own message. The ending may be in
    /// either case: "shot.PNG" passes.
    /// </summary>
    private static string PngValue(string arg, string text) =>
        PathValue(arg, text, "a file name ending in .png").EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? text
            : throw new UsageException($"{arg} saves a PNG picture: give a file name ending in .png, not '{text}'");

    /// <summary>
    /// A number too big for an int, such as 3000000000, fails to parse and gets the same message as
    /// a word. Passing int.MinValue means no lower bound, and the message then leaves the bound
    /// out.
    /// </summary>
    private static int ParseInt(string arg, string text, int min) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min
            ? v
            : throw new UsageException($"{arg} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{text}'");

    /// <summary>
    /// Both bounds are inclusive. NaN fails the comparisons, and infinity fails any finite maximum.
    /// The invariant culture makes the decimal sign a point on every machine, so "1.5" is read and
    /// "1,5" is refused.
    /// </summary>
    private static double ParseNumber(string arg, string text, double min, double max, string wanted) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
            ? v
            : throw new UsageException($"{arg} needs {wanted}, not '{text}'");
}
