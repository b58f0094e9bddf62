using Skyhub.Desktop.CommandLine;
using Skyhub.Desktop.Window;
using Skyhub.Game.Driver;
using Skyhub.Game.Building;
using Skyhub.Game.Replay;
using Skyhub.Platform;

namespace Skyhub.Desktop;

public static class Program
{
    private static string Version => typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static int Main(string[] args)
    {
        Options options;
        TextReader? script = null;
        TextReader? recording = null;
        TextWriter? record = null;
        try
        {
            options = Options.Parse(args);
            if (options.Mode is RunMode.Script or RunMode.WindowScript) script = ArgumentFiles.OpenScript(options.ScriptPath!);
            if (options.Mode == RunMode.Screenshot) ArgumentFiles.CheckScreenshot(options.ScreenshotPath!);
            if (options.Mode == RunMode.Simulate) SimulateCommand.Prepare(options);
            if (options.Mode == RunMode.Replay) recording = ArgumentFiles.OpenRecording(options.ReplayPath!);
            if (options.RecordPath != null) record = ArgumentFiles.CreateRecording(options.RecordPath);
        }
        catch (UsageException e)
        {
            script?.Dispose();
            recording?.Dispose();
            Console.Error.WriteLine($"skyhub: {e.Message}");
            Console.Error.WriteLine("Try 'skyhub --help'.");
            return 2;
        }

        switch (options.Mode)
        {
            case RunMode.Help: Console.WriteLine(Options.Usage); return 0;
            case RunMode.Version: Console.WriteLine($"skyhub {Version}"); return 0;
            case RunMode.Bench: Console.WriteLine(Benchmark.Run(options.Frames > 0 ? options.Frames : 20000, options.Seed)); return 0;
            case RunMode.Simulate: return SimulateCommand.Run(options);
            case RunMode.Replay: return ReplayCommand.Run(recording!, Version);
        }

        var settings = ServiceSettingsFile.LoadForUser();
        if (settings.Notice is { } settingsNotice) Console.Error.WriteLine($"skyhub: {settingsNotice}");

        DataFolder dataFolder;
        SqlitePreferenceStore store;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
            store = SqlitePreferenceStore.Open(dataFolder);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"skyhub: {e.Message}");
            return 3;
        }

        using (store)
        using (script)
        using (var faults = FaultLog.InFolder(dataFolder.Path, options.Mode is RunMode.Headless or RunMode.Script or RunMode.WindowScript ? Console.Error : null))
        {
            if (store.RecoveryNotice is { } notice) Console.Error.WriteLine($"skyhub: {notice}");
            store.SavingStopped += problem => Console.Error.WriteLine($"skyhub: {problem}");
            // A script in a window runs as it does headless, only drawn: no dialog waits for a player and no browser opens.
            bool window = options.Mode is RunMode.Window or RunMode.Screenshot;
            // A recorded session's clock moves only as the recorder says, so a replay can move it the same.
            var clock = record != null ? new LocalClock(DateTime.Now) : null;
            var host = new GameHost(store, options.Seed, clock, services: DesktopServices.Create(settings.Settings, dataFolder, options.Seed, window), faults: faults);
            host.Application.Version = Version;
            host.Application.Debug = options.Debug;
            SceneRegistry.Register(host);
            switch (options.Mode)
            {
                case RunMode.Headless:
                {
                    var headless = new HeadlessHost(host, options.Fps);
                    host.LoadSceneNow(0);
                    headless.Step(options.Seconds);
                    host.Quit();
                    Console.WriteLine(StateDump.Write(host, host.Scene!));
                    return 0;
                }
                case RunMode.Script:
                    new ScriptRunner(new HeadlessHost(host, options.Fps), Console.Out).Run(script!);
                    return 0;
                case RunMode.WindowScript:
                    return WindowRunner.RunScript(host, script!, options.Fps, Console.Out, store.RecoveryNotice);
                default:
                {
                    using var recorder = record != null ? new SessionRecorder(record, host, options.Seed, settings.Settings.LocalAds) : null;
                    host.LoadSceneNow(0);
                    return WindowRunner.Run(host, new WindowOptions
                    {
                        ScreenshotPath = options.ScreenshotPath,
                        Frames = options.Frames,
                        Debug = options.Debug,
                        Notice = store.RecoveryNotice ?? settings.Notice,
                        Recorder = recorder,
                    });
                }
            }
        }
    }
}
