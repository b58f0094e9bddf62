using System.Diagnostics;
using System.Globalization;
using Skyhub.Game.Driver;
using Skyhub.Game.Simulator;

namespace Skyhub.Desktop.CommandLine;

/// <summary>
/// --strategy all: every strategy in a process of its own, side by side (the game's state is the
/// process's), each into DIR/strategy; then one chart of them all in DIR/plot.svg. The children are this
/// same program, started from its own path with a list of arguments, never through a shell. Their
/// progress lines become one bar here, and anything else they say is passed on with their name.
/// </summary>
public static class ParallelSimulation
{
    /// <summary>
    /// Needs OutDir to be set, which the argument checks do for a simulation. Returns 1 without a
    /// chart when a child cannot be started or exits with anything but 0.
    /// </summary>
    public static int Run(Options options)
    {
        var strategies = Strategies.All;
        // Also serves as the lock for the progress display, since the children's handlers run on
        // other threads and may overlap.
        var percents = new int[strategies.Length];
        var progress = new ProgressDisplay(Console.Error, !Console.IsErrorRedirected, Options.AllStrategies);
        var watch = Stopwatch.StartNew();

        var children = new Process[strategies.Length];
        var outputs = new Task<string>[strategies.Length];
        for (int i = 0; i < strategies.Length; i++)
        {
            string name = strategies[i].Name();
            string folder = Path.Combine(options.OutDir!, name);
            Process child;
            try
            {
                child = Process.Start(Child(name, folder, options))!;
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                Console.Error.WriteLine($"skyhub: the simulator could not start a copy of itself for {name} ({e.Message})");
                // Only the slots before i hold a process; those children would otherwise run on
                // with nobody to collect their results.
                for (int j = 0; j < i; j++) children[j].Kill();
                return 1;
            }
            // The loop has one i for all rounds, so a handler capturing it would see a later
            // value. The copy keeps each child's own slot.
            int slot = i;
            child.ErrorDataReceived += (_, e) =>
            {
                // Null marks the end of the stream, not an empty line.
                if (e.Data == null) return;
                lock (percents)
                {
                    if (ProgressDisplay.TryRead(e.Data, out int percent))
                    {
                        percents[slot] = percent;
                        // The bar shows the plain average, rounded down: 50, 25, 0 and 0 give 75 /
                        // 4 = 18.
                        progress.Show(percents.Sum() / percents.Length, Detail(strategies, percents));
                    }
                    else Console.Error.WriteLine($"{name}: {e.Data}");
                }
            };
            // Both pipes are drained while the child runs. A child that filled an unread pipe
            // would block, and the wait below would never end.
            child.BeginErrorReadLine();
            children[i] = child;
            outputs[i] = child.StandardOutput.ReadToEndAsync();
        }

        int failed = 0;
        for (int i = 0; i < children.Length; i++)
        {
            // Without a timeout this also waits for the error lines still to be handled, so no
            // progress arrives after Finish.
            children[i].WaitForExit();
            if (children[i].ExitCode != 0) failed++;
        }
        double wallSeconds = watch.Elapsed.TotalSeconds;
        lock (percents) progress.Finish();
        for (int i = 0; i < children.Length; i++)
        {
            // Held back until now so that the children's outputs do not mix.
            Console.Write(outputs[i].Result);
            if (children[i].ExitCode != 0) Console.Error.WriteLine($"skyhub: the {strategies[i].Name()} run failed (exit code {children[i].ExitCode})");
            children[i].Dispose();
        }
        // A failed child may have left no complete tables, so nothing is read from the folders.
        if (failed > 0) return 1;

        var runs = strategies.Select(s => SimulationCsv.Read(s, options.Hours, options.Seed, Path.Combine(options.OutDir!, s.Name()))).ToList();
        File.WriteAllText(Path.Combine(options.OutDir!, EconomyChart.FileName), EconomyChart.Svg(runs));
        Console.WriteLine(JsonLine.Write(w =>
        {
            w.WriteString("strategy", Options.AllStrategies);
            w.WriteNumber("hours", options.Hours);
            w.WriteNumber("seed", options.Seed);
            w.WriteString("out", options.OutDir);
            w.WriteNumber("wallSeconds", Math.Round(wallSeconds, 2));
            w.WriteNumber("gameSecondsPerWallSecond", Math.Round(runs.Sum(r => r.Last.GameSeconds) / wallSeconds, 1));
        }));
        return 0;
    }

    private static ProcessStartInfo Child(string strategy, string folder, Options options)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("the simulator cannot find its own program");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Started as "dotnet skyhub.dll", the program is the library beside the host's other files;
        // a published build is one file and has no library to name.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "skyhub.dll"));
        foreach (var a in new[]
        {
            "--simulate", "--strategy", strategy, "--hours", options.Hours.ToString("R", CultureInfo.InvariantCulture),
            "--seed", options.Seed.ToString(CultureInfo.InvariantCulture), "--out", folder,
        })
            start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>
    /// Gives text such as "payback 40%  idle 10%". It reads the shared percents, so the caller must
    /// hold their lock.
    /// </summary>
    private static string Detail(Strategy[] strategies, int[] percents) =>
        string.Join("  ", strategies.Select((s, i) => $"{s.Name()} {percents[i]}%"));
}
