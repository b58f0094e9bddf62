using System.Diagnostics;
using System.Globalization;
using Skyhub.Game.Driver;
using Skyhub.Game.Simulator;
using Skyhub.Platform.Faults;

namespace Skyhub.Desktop.CommandLine;

/// <summary>
/// skyhub --simulate: plays one strategy headless and writes timeline.csv, levels.csv and plot.svg into the
/// output folder, with a progress bar on standard error and a JSON line on standard output at the end.
/// </summary>
public static class SimulateCommand
{
    /// <summary>Makes the output folders before anything runs, so one that cannot be written is a bad argument.</summary>
    public static void Prepare(Options options)
    {
        ArgumentFiles.PrepareFolder("--out", options.OutDir!);
        if (options.Strategy == Options.AllStrategies)
            foreach (var s in Strategies.All) ArgumentFiles.PrepareFolder("--out", Path.Combine(options.OutDir!, s.Name()));
    }

    public static int Run(Options options)
    {
        if (options.Strategy == Options.AllStrategies) return ParallelSimulation.Run(options);
        Strategies.TryParse(options.Strategy!, out var strategy);
        string folder = options.OutDir!;

        var progress = new ProgressDisplay(Console.Error, !Console.IsErrorRedirected, strategy.Name());
        var watch = Stopwatch.StartNew();
        using var faults = FaultLog.To(Console.Error);
        var result = Simulation.Run(strategy, options.Hours, options.Seed, faults,
            (percent, level) => progress.Show(percent, Detail(percent, options.Hours, level)));
        double wallSeconds = watch.Elapsed.TotalSeconds;
        progress.Finish();

        SimulationCsv.Write(result, folder);
        File.WriteAllText(Path.Combine(folder, EconomyChart.FileName), EconomyChart.Svg(new[] { result }));
        var last = result.Last;
        Console.WriteLine(JsonLine.Write(w =>
        {
            w.WriteString("strategy", strategy.Name());
            w.WriteNumber("hours", options.Hours);
            w.WriteNumber("seed", options.Seed);
            w.WriteNumber("level", last.Level);
            w.Number("money", last.Money);
            w.WriteNumber("openRunways", last.OpenRunways);
            w.WriteString("out", folder);
            w.WriteNumber("wallSeconds", Math.Round(wallSeconds, 2));
            w.WriteNumber("gameSecondsPerWallSecond", Math.Round(last.GameSeconds / wallSeconds, 1));
        }));
        return 0;
    }

    private static string Detail(int percent, double hours, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"{hours * percent / 100:0.0} of {hours:0.##} game hours, level {level}");
}
