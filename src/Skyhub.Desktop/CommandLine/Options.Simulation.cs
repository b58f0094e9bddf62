/*
 * Holds the rules for simulation, replay and recording arguments, which Parse applies after its
 * loop has read them all. StrategyValue checks a strategy while the loop runs;
 * CheckSimulationAndRecording then judges the combination, throws UsageException on a bad one and
 * fills in the simulation's defaults.
 */
using Skyhub.Game.Simulator;

namespace Skyhub.Desktop.CommandLine;

public sealed partial class Options
{
    /// <summary>Every strategy at once, each in a process of its own.</summary>
    public const string AllStrategies = "all";

    /// <summary>The simulator's folder when --out is not given.</summary>
    public const string DefaultOutDir = "simulation";

    /// <summary>
    /// Gives back the text itself, not the parsed strategy, so that "all" fits in the same field as
    /// a single name.
    /// </summary>
    private static string StrategyValue(string arg, string text) =>
        text == AllStrategies || Strategies.TryParse(text, out _)
            ? text
            : throw new UsageException($"{arg} is one of {string.Join(", ", Strategies.All.Select(s => s.Name()))} or {AllStrategies}, not '{text}'");

    /// <summary>The simulator and the replay run alone; the recording goes with a window that is played.</summary>
    private static void CheckSimulationAndRecording(Options o, bool headless, bool seedGiven)
    {
        // Hours starts at 0 and --hours accepts only numbers above 0, so above 0 means it was
        // given.
        bool simulationArgs = o.Strategy != null || o.Hours > 0 || o.OutDir != null;
        if (o.Mode == RunMode.Simulate)
        {
            if (o.Strategy == null) throw new UsageException("--simulate needs --strategy S");
            if (!(o.Hours > 0)) throw new UsageException("--simulate needs --hours H");
            if (headless || o.ScriptPath != null || o.ScreenshotPath != null || o.Seconds > 0 || o.Frames > 0 || o.RecordPath != null || o.DataDir != null)
                throw new UsageException("--simulate takes only --strategy, --hours, --seed and --out");
            // Without --seed a simulation uses 1 in place of the clock's tick count, so repeated
            // runs share a seed.
            if (!seedGiven) o.Seed = 1;
            o.OutDir ??= DefaultOutDir;
            return;
        }
        if (simulationArgs) throw new UsageException($"{(o.Strategy != null ? "--strategy" : o.Hours > 0 ? "--hours" : "--out")} goes with --simulate");
        if (o.Mode == RunMode.Replay)
        {
            if (headless || seedGiven || o.Debug || o.ScriptPath != null || o.ScreenshotPath != null || o.Seconds > 0 || o.Frames > 0 || o.RecordPath != null || o.DataDir != null)
                throw new UsageException("--replay runs alone: the recording holds the seed, the save and everything else");
            return;
        }
        // Parse settles script and screenshot modes only after this call, so they show here by
        // their paths while Mode is still Window.
        if (o.RecordPath != null && (headless || o.ScriptPath != null || o.ScreenshotPath != null || o.Mode != RunMode.Window))
            throw new UsageException("--record goes with a window that is played, not with --headless, --script, --screenshot or --bench");
    }
}
