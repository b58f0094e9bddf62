/*
 * Declares each option once as a static object and groups those same objects into modes, which say
 * what must and what may be given together. Options.Parse runs the line through Root, picks a row
 * of Modes and holds the given options against it, while HelpText prints the same tables. The
 * options that take a value are built through Valued, whose reader checks the text during parsing,
 * so a value out of range reaches Options as a parser error. Static fields are set in the order
 * they are written: the options must stay above All and Modes, and All above Root, or nulls would
 * be collected.
 */
using System.CommandLine;
using System.Globalization;
using Skyhub.Game.Driver;
using Skyhub.Game.Simulator;

namespace Skyhub.Desktop.CommandLine;

/// <summary>
/// Every option of skyhub and the modes they make. The parser, --help, the man page and the shell
/// completions are all made from these, so none of them can leave an option out.
/// </summary>
public static class CommandLineSyntax
{
    public const string Title = "Skyhub, an idle airport game.";

    public static readonly Option<bool> Help = Flag("--help", "print the modes, the options and the exit codes, and exit", "-h");
    public static readonly Option<bool> Version = Flag("--version", "print the version, the commit and the build date, and exit", "-V");
    /// <summary>
    /// A blank name is refused by the reader, so Options.DataDir is null when the option is not
    /// given and never an empty string.
    /// </summary>
    public static readonly Option<string> DataDir = Text("--data-dir", "DIR", "a folder name",
        "keep the save in DIR (else $XDG_DATA_HOME/skyhub, else ~/.local/share/skyhub)");
    /// <summary>
    /// The range is all of int, so negative seeds are read too: "-5" starts with a single dash and
    /// passes the check in Valued.
    /// </summary>
    public static readonly Option<int> Seed = Whole("--seed", "N", int.MinValue, int.MaxValue,
        "seed the random numbers: the same seed and input play the same game");
    public static readonly Option<bool> Debug = Flag("--debug", "offer the debug window and free levels, show the frame rate");
    public static readonly Option<string> Record = Text("--record", "FILE", "a file name", "record the session into FILE, for --replay");
    public static readonly Option<bool> Headless = Flag("--headless", "play without a window");
    /// <summary>
    /// The limits are inclusive, so double.Epsilon, the smallest double above zero, is what turns
    /// "at least" into "above 0". The 0 that Options.Seconds holds without the option can therefore
    /// not be typed.
    /// </summary>
    public static readonly Option<double> Seconds = Number("--seconds", "S", double.Epsilon, ScriptRunner.LongestStepSeconds,
        $"seconds above 0, at most {ScriptRunner.LongestStepSeconds} (30 days)",
        $"game seconds to play, at most {ScriptRunner.LongestStepSeconds} (30 days)");
    /// <summary>
    /// The 60 in the help text is the starting value of Options.Fps and has to be changed together
    /// with it.
    /// </summary>
    public static readonly Option<double> Fps = Number("--fps", "F", 1, 1000, "frames a second from 1 to 1000",
        "frames a second that game time is stepped in, 1 to 1000 (60 unless told)");
    public static readonly Option<string> Script = Text("--script", "FILE", "a file name, or - for standard input",
        "run the driver script in FILE, - for standard input");
    public static readonly Option<string> Screenshot = Picture("--screenshot", "save a PNG picture of the window in FILE");
    /// <summary>
    /// The 30 for a screenshot is filled in by Options.Parse. For other modes a count that was not
    /// given stays -1 in Options.Frames.
    /// </summary>
    public static readonly Option<int> Frames = Whole("--frames", "N", 1, int.MaxValue,
        "frames to draw or step (30 for a screenshot, 20000 for --bench, 1200 for --bench-window)");
    public static readonly Option<bool> Bench = Flag("--bench", "measure the game step of the busiest airport, headless");
    public static readonly Option<int> Runways = Whole("--runways", "N", 1, Options.MostRunways,
        $"runways open in the benchmark's airport, 1 to {Options.MostRunways} (all unless told)");
    public static readonly Option<bool> BenchWindow = Flag("--bench-window", "measure the window drawing the busiest airport");
    public static readonly Option<bool> Reference = Flag("--reference",
        "with --bench-window, measure a scene of the airport's size drawn without the game instead, as the yardstick");
    public static readonly Option<bool> Start = Flag("--start",
        "with --bench-window, measure the player's own start instead (settings, sound, the window where it was left), capped, on the same airport");
    public static readonly Option<string> Export = Text("--export", "FILE", "a file name", "write the save to FILE as text");
    public static readonly Option<string> Import = Text("--import", "FILE", "a file name", "show the save that FILE holds");
    public static readonly Option<bool> Yes = Flag("--yes", "with --import, put that save in place of the current one");
    public static readonly Option<bool> Backups = Flag("--backups", "list the backups: name, time and level");
    public static readonly Option<string> Restore = Text("--restore", "NAME", "a backup's name, as --backups lists it",
        "put the backup NAME in place of the current save");
    public static readonly Option<bool> Simulate = Flag("--simulate", "play game hours headless with a strategy, write tables and a chart");
    /// <summary>
    /// The accepted words follow Strategies.All, so a strategy added there is read, listed in help
    /// and completed without a change here. The extra last word asks for all of them at once.
    /// </summary>
    public static readonly Option<string> Strategy = Choice("--strategy", "S",
        [.. Strategies.All.Select(s => s.Name()), Options.AllStrategies], "the simulator's strategy");
    public static readonly Option<double> Hours = Number("--hours", "H", double.Epsilon, Simulation.LongestHours,
        $"game hours above 0, at most {Simulation.LongestHours} (30 days)",
        $"game hours to simulate, at most {Simulation.LongestHours} (30 days)");
    public static readonly Option<string> Out = Text("--out", "DIR", "a folder name",
        $"write the simulator's tables and chart into DIR ({Options.DefaultOutDir} unless told)");
    public static readonly Option<string> Replay = Text("--replay", "FILE", "a file name", "play the session recorded in FILE back headless");

    /// <summary>Every option, in the order help lists them.</summary>
    public static readonly Option[] All =
    [
        Help, Version, DataDir, Seed, Debug, Record, Headless, Seconds, Fps, Script, Screenshot, Frames, Bench, Runways,
        BenchWindow, Reference, Start, Export, Import, Yes, Backups, Restore, Simulate, Strategy, Hours, Out, Replay,
    ];

    /// <summary>Every mode, in the order help lists them.</summary>
    public static readonly ModeSyntax[] Modes =
    [
        new(RunMode.Window, false, [], [DataDir, Seed, Debug, Record], "play in a window"),
        new(RunMode.Headless, false, [Headless, Seconds], [Fps, DataDir, Seed, Debug],
            "play S seconds of game time without a window, print a JSON summary"),
        new(RunMode.Script, false, [Headless, Script], [Fps, DataDir, Seed, Debug], "run a driver script without a window"),
        new(RunMode.WindowScript, false, [Script], [Fps, DataDir, Seed, Debug], "run a driver script in a window, drawing every frame it steps"),
        new(RunMode.Screenshot, false, [Screenshot], [Frames, DataDir, Seed, Debug], "draw N frames in a window, save a PNG picture, exit"),
        new(RunMode.Bench, true, [Bench], [Frames, Seed, Runways], "step the busiest airport headless, print a JSON line of figures"),
        new(RunMode.BenchWindow, true, [BenchWindow], [Frames, DataDir, Seed, Reference, Start],
            "draw the busiest airport, or the save in DIR, in a window uncapped, print a JSON line of figures"),
        new(RunMode.Export, true, [Export], [DataDir], "write the save to FILE as text, without starting the game"),
        new(RunMode.Import, true, [Import], [Yes, DataDir], "show the save in FILE; with --yes put it in place of the current one"),
        new(RunMode.Backups, true, [Backups], [DataDir], "list the backups: name, time and level"),
        new(RunMode.Restore, true, [Restore], [DataDir], "put a listed backup in place of the current save"),
        new(RunMode.Simulate, true, [Simulate, Strategy, Hours], [Seed, Out],
            "play H hours of game time headless with a strategy, write its tables and chart"),
        new(RunMode.Replay, true, [Replay], [], "play a recorded session back headless, print its dump"),
        new(RunMode.Help, true, [Help], [], "print the modes, the options and the exit codes"),
        new(RunMode.Version, true, [Version], [], "print the version, the commit and the build date"),
    ];

    /// <summary>What each exit code means.</summary>
    public static readonly (int Code, string Meaning)[] ExitCodes =
    [
        (0, "done"),
        (ReplayCommand.Differs, "--replay ended in another state than the recorded session"),
        (2, "bad arguments: the message names the argument"),
        (3, "the data folder is unusable or in use, or the save cannot be written"),
        (4, "an import refused (bad format, checksum, version or size): nothing changed"),
    ];

    /// <summary>
    /// Throws if no row of Modes has this mode, so a new RunMode needs its row there.
    /// </summary>
    public static ModeSyntax Of(RunMode mode) => Modes.First(m => m.Mode == mode);

    /// <summary>The parser's view of the options: no directives, no response files, only what is above.</summary>
    public static readonly RootCommand Root = MakeRoot();

    /// <summary>
    /// Called from the initializer of Root, so it may only use static fields written above that
    /// one.
    /// </summary>
    private static RootCommand MakeRoot()
    {
        var root = new RootCommand(Title);
        // A new RootCommand brings help and version options of its own, which would clash with
        // Help and Version here; its directives would take words in square brackets for
        // themselves.
        root.Options.Clear();
        root.Directives.Clear();
        foreach (var o in All) root.Options.Add(o);
        return root;
    }

    /// <summary>
    /// With an arity of zero the option's presence is its whole value. Options.CheckWords goes by
    /// that same arity to refuse a line such as --debug=true.
    /// </summary>
    private static Option<bool> Flag(string name, string description, string? alias = null) =>
        new(name, alias == null ? [] : [alias]) { Arity = ArgumentArity.Zero, Description = description };

    /// <summary>
    /// The reader has to set v even when it refuses the text, hence the assignment inside the test.
    /// </summary>
    private static Option<string> Text(string name, string value, string wanted, string description) =>
        Valued(name, value, wanted, description, (string text, out string v) => !string.IsNullOrWhiteSpace(v = text));

    /// <summary>
    /// The ending may be in any case, and something must stand before it: "shot.PNG" is read,
    /// ".png" alone is not. The cut of four characters is reached only after EndsWith has held, so
    /// the text is long enough for it.
    /// </summary>
    private static Option<string> Picture(string name, string description) =>
        Valued(name, "FILE", "a file name ending in .png", description,
            (string text, out string v) => (v = text).EndsWith(".png", StringComparison.OrdinalIgnoreCase) && !string.IsNullOrWhiteSpace(text[..^4]));

    /// <summary>
    /// Words are compared exactly, case included. The array must hold at least one word, since the
    /// last is set apart for the "or".
    /// </summary>
    private static Option<string> Choice(string name, string value, string[] words, string description)
    {
        // For the words a, b and all, the error says "one of a, b or all" and the help text ends
        // in ": a, b or all".
        var option = Valued(name, value, $"one of {string.Join(", ", words[..^1])} or {words[^1]}",
            $"{description}: {string.Join(", ", words[..^1])} or {words[^1]}", (string text, out string v) => words.Contains(v = text));
        // Offers the words to shell completion; the check of a typed value is the reader's alone.
        option.CompletionSources.Add(words);
        return option;
    }

    /// <summary>
    /// Both limits are inclusive, and the message names only those that narrow int: --seed wants "a
    /// whole number", --frames "a whole number of at least 1", --runways a number from 1 to its
    /// maximum. Text too large for int fails TryParse and gets the same message.
    /// </summary>
    private static Option<int> Whole(string name, string value, int min, int max, string description) =>
        Valued(name, value, min == int.MinValue ? "a whole number" : max == int.MaxValue ? $"a whole number of at least {min}" : $"a whole number from {min} to {max}",
            description, (string text, out int v) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out v) && v >= min && v <= max);

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on every system, so "0.5" reads alike
    /// everywhere. NaN fails both comparisons and infinity the upper one, so neither gets through.
    /// The caller words the range itself, because double.Epsilon would make a poor message.
    /// </summary>
    private static Option<double> Number(string name, string value, double min, double max, string wanted, string description) =>
        Valued(name, value, wanted, description,
            (string text, out double v) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && v >= min && v <= max);

    /// <summary>
    /// Func cannot have an out parameter, so the readers need a delegate type of their own.
    /// </summary>
    private delegate bool Reader<T>(string text, out T value);

    /// <summary>An option with one value, read by <paramref name="read"/>; a bad value is an error that names the option.</summary>
    private static Option<T> Valued<T>(string name, string value, string wanted, string description, Reader<T> read) =>
        new(name)
        {
            HelpName = value,
            Description = description,
            CustomParser = r =>
            {
                // Without exactly one token the text is empty, which each reader refuses, so that
                // case ends in the error below.
                string text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
                // A value that looks like an option is one forgotten, not a file named so (./--x names that file).
                if (!text.StartsWith("--", StringComparison.Ordinal) && read(text, out var v)) return v;
                // The wanted text completes this sentence: --frames 0 gives "--frames needs a
                // whole number of at least 1, not '0'". Options.CheckWords turns the first such
                // error into a UsageException.
                r.AddError($"{name} needs {wanted}, not '{text}'");
                // Only fills the return value; Options.Parse throws on the recorded error before
                // it reads any option's value.
                return default;
            },
        };
}
