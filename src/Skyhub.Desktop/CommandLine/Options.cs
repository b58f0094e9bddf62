/*
 * Turns the words of the command line into one Options object, or throws a UsageException with a
 * message for the user. Parse lets the library split the line, answers help and version at once,
 * has CheckWords refuse malformed words, and then has Pick choose a mode from the options given.
 * Only then is each option held against that mode's row in CommandLineSyntax.Modes, and the values
 * copied into the fields. The order matters: values are read after the parser's errors have been
 * ruled out, and defaults that depend on the mode come last.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Skyhub.Game;
using Syntax = Skyhub.Desktop.CommandLine.CommandLineSyntax;

namespace Skyhub.Desktop.CommandLine;

/// <summary>
/// Each value needs a row in CommandLineSyntax.Modes, where its options and its help line are kept.
/// </summary>
public enum RunMode { Window, Headless, Script, WindowScript, Screenshot, Bench, Help, Version, BenchWindow, Export, Import, Backups, Restore, Simulate, Replay }

/// <summary>What the command line asked for.</summary>
public sealed partial class Options
{
    /// <summary>The benchmark's airport opens every runway unless told fewer.</summary>
    public const int MostRunways = AirportLayout.RunwayCount;

    public RunMode Mode = RunMode.Window;
    public string? DataDir;
    /// <summary>
    /// Differs from run to run, so a game without --seed is not repeatable; Parse puts 1 here for
    /// the measuring modes.
    /// </summary>
    public int Seed = Environment.TickCount;
    public bool Debug;
    public double Seconds;
    public float Fps = 60f;
    public string? ScriptPath;
    public string? ScreenshotPath;
    /// <summary>
    /// -1 stands for "not given", which no typed value can be, since the parser refuses anything
    /// below 1.
    /// </summary>
    public int Frames = -1;
    public int Runways = MostRunways;
    public bool Reference;
    public bool Start;
    /// <summary>The export written, the export read, or the backup restored.</summary>
    public string? SavePath;
    public bool Yes;
    public string? Strategy;
    public double Hours;
    /// <summary>
    /// Stays null outside the simulate mode, where Parse fills in DefaultOutDir.
    /// </summary>
    public string? OutDir;
    public string? RecordPath;
    public string? ReplayPath;

    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    /// <summary>Reads the arguments; a bad one throws <see cref="UsageException"/> naming it.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var line = Syntax.Root.Parse(args, Configuration);
        // An option may have a result that the parser made up from a default; only one that was
        // typed counts.
        bool Given(Option option) => line.GetResult(option) is { Implicit: false };

        // Help and version answer whatever else the line holds.
        if (Given(Syntax.Help)) return new Options { Mode = RunMode.Help };
        if (Given(Syntax.Version)) return new Options { Mode = RunMode.Version };
        // Must come before Pick, so that a misspelt or repeated option is reported as such and not
        // as a wrong mix of modes.
        CheckWords(args, line);

        var mode = Pick(Given);
        // Pick has already seen to the needs of the other modes, so this speaks up for --simulate:
        // with --hours alone beside it, the message is "--simulate needs --strategy S".
        foreach (var need in mode.Needs.Where(o => !Given(o)))
            throw new UsageException($"{mode.Needs[0].Name} needs {need.Name} {need.HelpName}");
        foreach (var extra in Syntax.All.Where(o => Given(o) && !mode.Accepts(o)))
            throw new UsageException(Refusal(mode, extra));
        // The bench window's row accepts each of these options singly; a row cannot say that two
        // exclude each other, so the pairs are checked here.
        if (Given(Syntax.Reference) && Given(Syntax.DataDir))
            throw new UsageException("--reference draws a scene of its own, not the save in --data-dir");
        if (Given(Syntax.Start) && (Given(Syntax.DataDir) || Given(Syntax.Reference)))
            throw new UsageException("--start plays the bench's airport in a folder of its own, not with --data-dir or --reference");

        // An option that was not given yields null or zero here. SavePath can have one source at
        // most, as export, import and restore each run alone and refuse the others.
        var o = new Options
        {
            Mode = mode.Mode,
            DataDir = line.GetValue(Syntax.DataDir),
            Debug = Given(Syntax.Debug),
            Seconds = line.GetValue(Syntax.Seconds),
            ScriptPath = line.GetValue(Syntax.Script),
            ScreenshotPath = line.GetValue(Syntax.Screenshot),
            SavePath = line.GetValue(Syntax.Export) ?? line.GetValue(Syntax.Import) ?? line.GetValue(Syntax.Restore),
            Yes = Given(Syntax.Yes),
            Reference = Given(Syntax.Reference),
            Start = Given(Syntax.Start),
            Strategy = line.GetValue(Syntax.Strategy),
            Hours = line.GetValue(Syntax.Hours),
            OutDir = line.GetValue(Syntax.Out),
            RecordPath = line.GetValue(Syntax.Record),
            ReplayPath = line.GetValue(Syntax.Replay),
        };
        // These are copied only when given, because GetValue would otherwise put 0 over the
        // defaults 60, -1 and MostRunways.
        if (Given(Syntax.Fps)) o.Fps = (float)line.GetValue(Syntax.Fps);
        if (Given(Syntax.Frames)) o.Frames = line.GetValue(Syntax.Frames);
        if (Given(Syntax.Runways)) o.Runways = line.GetValue(Syntax.Runways);
        // Measurements and simulations are to be repeated, so their seed is fixed unless told.
        if (Given(Syntax.Seed)) o.Seed = line.GetValue(Syntax.Seed);
        else if (mode.Mode is RunMode.Bench or RunMode.BenchWindow or RunMode.Simulate) o.Seed = 1;
        if (o.Mode == RunMode.Screenshot && o.Frames < 0) o.Frames = 30;
        if (o.Mode == RunMode.Simulate) o.OutDir ??= DefaultOutDir;
        return o;
    }

    /// <summary>Refuses, each with its own message, what the parser found wrong in the words of the line.</summary>
    private static void CheckWords(IReadOnlyList<string> args, ParseResult line)
    {
        // A second value is not a later choice: which one was meant cannot be told.
        foreach (var given in line.CommandResult.Children.OfType<OptionResult>())
            if (given.IdentifierTokenCount > 1) throw new UsageException($"{given.Option.Name} is given more than once");
        // Only a word with an equals sign splits in two: "--debug=true" is refused, while
        // "--seed=7" passes because that option takes a value.
        foreach (string word in args)
            if (word.Split('=', 2) is [var name, _] && Syntax.All.FirstOrDefault(o => o.Name == name) is { Arity.MaximumNumberOfValues: 0 })
                throw new UsageException($"{name} takes no value");
        if (line.UnmatchedTokens.Count > 0) throw new UsageException($"unknown argument {line.UnmatchedTokens[0]}");
        foreach (var given in line.CommandResult.Children.OfType<OptionResult>())
            if (given.Tokens.Count == 0 && given.Option.Arity.MinimumNumberOfValues > 0)
                throw new UsageException($"{given.Option.Name} needs a value ({given.Option.HelpName})");
        // Comes last because the checks above word their faults more clearly; what is left
        // includes the range errors of the options' own readers.
        if (line.Errors.Count > 0) throw new UsageException(line.Errors[0].Message);
    }

    /// <summary>Why <paramref name="extra"/> is refused in <paramref name="mode"/>: where it goes, or what the mode goes with.</summary>
    private static string Refusal(ModeSyntax mode, Option extra)
    {
        // The plain window has no option to be named by, so the message names the modes that would
        // take the extra one. For --fps they lead with --headless, --headless and --script, and
        // Distinct makes that "--headless or --script".
        if (mode.Mode == RunMode.Window)
            return $"{extra.Name} goes with {OrList(Syntax.Modes.Where(m => m.Accepts(extra)).Select(m => m.Needs[0].Name).Distinct())}";
        // Leaves out what Lead already names: the first need of a mode that runs alone, all needs
        // of another. So --bench with --fps gives "--bench goes only with --frames, --seed and
        // --runways, not with --fps".
        var others = mode.Needs.Skip(mode.Alone ? 1 : mode.Needs.Length).Concat(mode.Takes).Select(o => o.Name).ToList();
        return others.Count == 0
            ? $"{mode.Lead} goes alone, not with {extra.Name}"
            : $"{mode.Lead} goes only with {AndList(others)}, not with {extra.Name}";
    }

    /// <summary>The mode the given options make; two that each run alone, or a mix that makes none, are refused.</summary>
    private static ModeSyntax Pick(Func<Option, bool> given)
    {
        // A mode that runs alone wins over --headless or --script on the same line; Parse then
        // refuses those as extras.
        var alone = Syntax.Modes.Where(m => m.Alone && given(m.Needs[0])).ToList();
        if (alone.Count > 1) throw new UsageException($"{alone[0].Lead} and {alone[1].Lead} do not go together: each runs alone");
        if (alone.Count == 1) return alone[0];
        if (given(Syntax.Script) && given(Syntax.Seconds)) throw new UsageException("--seconds and --script do not go together");
        if (given(Syntax.Script) && given(Syntax.Screenshot))
            throw new UsageException("--screenshot and --script do not go together: a script takes its pictures with its shot command");
        // Script and seconds together were refused above, so at most one of the two can be given
        // here.
        if (given(Syntax.Headless))
            return given(Syntax.Script) ? Syntax.Of(RunMode.Script)
                : given(Syntax.Seconds) ? Syntax.Of(RunMode.Headless)
                : throw new UsageException("--headless needs --seconds S or --script FILE");
        return Syntax.Of(given(Syntax.Script) ? RunMode.WindowScript : given(Syntax.Screenshot) ? RunMode.Screenshot : RunMode.Window);
    }

    private static string AndList(IEnumerable<string> words) => Joined(words.ToList(), "and");

    private static string OrList(IEnumerable<string> words) => Joined(words.ToList(), "or");

    /// <summary>
    /// No words give an empty string, one gives itself, and a, b, c with "or" give "a, b or c".
    /// </summary>
    private static string Joined(List<string> words, string last) =>
        words.Count < 2 ? string.Concat(words) : $"{string.Join(", ", words[..^1])} {last} {words[^1]}";
}
