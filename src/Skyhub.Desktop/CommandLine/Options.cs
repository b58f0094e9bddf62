using System.Globalization;

namespace Skyhub.Desktop.CommandLine;

public enum RunMode { Window, Headless, Script, Screenshot, Bench, BenchWindow, Help, Version }

/// <summary>What the command line asked for.</summary>
public sealed class Options
{
    public RunMode Mode = RunMode.Window;
    public string? DataDir;
    public int Seed = Environment.TickCount;
    public bool Debug;
    public double Seconds;
    public float Fps = 60f;
    public string? ScriptPath;
    public string? ScreenshotPath;
    public int Frames = -1;

    public const string Usage = """
        Skyhub, an idle airport game.

        skyhub [--data-dir DIR] [--seed N] [--debug]            play in a window
        skyhub --headless --seconds S [--fps F] [--data-dir DIR] [--seed N]
                                                                 play S seconds of game time without a window, print a JSON summary
        skyhub --headless --script FILE [...]                    run a driver script, "-" for standard input
        skyhub --screenshot FILE [--frames N] [...]              draw N frames in a window, save a PNG, exit
        skyhub --bench [--frames N] [--seed N]                   step the full airport headless, print a JSON line
        skyhub --bench-window [--frames N] [--data-dir DIR]      draw the full airport in a window uncapped, print a JSON line
        skyhub --help | --version

        Exit codes: 0 done; 2 bad arguments; 3 data folder unusable or in use.
        """;

    /// <summary>Reads the arguments; a bad one throws <see cref="UsageException"/> naming it.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        bool headless = false, seedGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new UsageException($"{a} needs a value");
            switch (a)
            {
                case "--help" or "-h": o.Mode = RunMode.Help; return o;
                case "--version": o.Mode = RunMode.Version; return o;
                case "--data-dir": o.DataDir = Value(); break;
                case "--seed": o.Seed = ParseInt(a, Value(), int.MinValue); seedGiven = true; break;
                case "--debug": o.Debug = true; break;
                case "--headless": headless = true; break;
                case "--seconds": o.Seconds = ParseDouble(a, Value()); break;
                case "--fps": o.Fps = (float)ParseDouble(a, Value()); if (o.Fps <= 0 || o.Fps > 10000) throw new UsageException("--fps must be between 0 and 10000"); break;
                case "--script": o.ScriptPath = Value(); break;
                case "--screenshot": o.ScreenshotPath = Value(); break;
                case "--frames": o.Frames = ParseInt(a, Value(), 1); break;
                case "--bench": o.Mode = RunMode.Bench; break;
                case "--bench-window": o.Mode = RunMode.BenchWindow; break;
                default: throw new UsageException($"unknown argument {a}");
            }
        }

        if (o.Mode == RunMode.Bench)
        {
            if (headless || o.ScriptPath != null || o.ScreenshotPath != null) throw new UsageException("--bench runs alone");
            if (!seedGiven) o.Seed = 1;
            return o;
        }
        if (o.Mode == RunMode.BenchWindow)
        {
            if (headless || o.ScriptPath != null || o.ScreenshotPath != null) throw new UsageException("--bench-window runs alone");
            if (!seedGiven) o.Seed = 1;
            return o;
        }
        if (headless)
        {
            if (o.ScreenshotPath != null) throw new UsageException("--screenshot needs a window, not --headless");
            if (o.ScriptPath != null) o.Mode = RunMode.Script;
            else if (o.Seconds > 0) o.Mode = RunMode.Headless;
            else throw new UsageException("--headless needs --seconds S or --script FILE");
            if (o.ScriptPath != null && o.Seconds > 0) throw new UsageException("--seconds and --script do not go together");
            if (o.Frames > 0) throw new UsageException("--frames goes with --screenshot or --bench");
        }
        else if (o.ScreenshotPath != null)
        {
            o.Mode = RunMode.Screenshot;
            if (o.Frames < 0) o.Frames = 30;
        }
        else
        {
            if (o.Seconds > 0) throw new UsageException("--seconds goes with --headless");
            if (o.ScriptPath != null) throw new UsageException("--script goes with --headless");
            if (o.Frames > 0) throw new UsageException("--frames goes with --screenshot or --bench");
        }
        return o;
    }

    private static int ParseInt(string arg, string text, int min) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min
            ? v
            : throw new UsageException($"{arg} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{text}'");

    private static double ParseDouble(string arg, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && double.IsFinite(v)
            ? v
            : throw new UsageException($"{arg} needs a positive number, not '{text}'");
}
