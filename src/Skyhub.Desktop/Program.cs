/*
 * Turns a command line into one run of the executable and its exit code. Main parses the arguments
 * and opens the files they name, then answers the modes that need no save, then reads the settings
 * for the save commands and the benches, and only then opens the data folder's store for a played
 * run. Play builds the game host around that store and hands it to a headless, scripted or
 * windowed driver. Main keeps ownership of the store, because whether the last write succeeded is
 * known only once it has closed.
 */
using Skyhub.Desktop.CommandLine;
using Skyhub.Desktop.Window;
using Skyhub.Game.Building;
using Skyhub.Game.Driver;
using Skyhub.Game.Replay;
using Skyhub.Game.Settings;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;

namespace Skyhub.Desktop;

public static class Program
{
    private static string Version => typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>
    /// Exit codes set here are 2 for a bad command line and 3 for a data folder that cannot be used
    /// or progress lost at closing; other codes come from the command or driver that ran.
    /// </summary>
    public static int Main(string[] args)
    {
        Options options;
        // Each of these stays null unless the options ask for it, and the null-forgiving uses
        // further down rely on the mode tests in the try block matching theirs.
        TextReader? script = null;
        TextReader? recording = null;
        TextWriter? record = null;
        try
        {
            // Files are checked and opened before any settings or store, so a bad path ends with
            // the usage message and exit 2 while the save is still untouched.
            options = Options.Parse(args);
            if (options.Mode is RunMode.Script or RunMode.WindowScript) script = ArgumentFiles.OpenScript(options.ScriptPath!);
            if (options.Mode == RunMode.Screenshot) ArgumentFiles.CheckScreenshot(options.ScreenshotPath!);
            if (options.Mode == RunMode.Export) ArgumentFiles.CheckExport(options.SavePath!);
            if (options.Mode == RunMode.Import) ArgumentFiles.CheckImport(options.SavePath!);
            if (options.Mode == RunMode.Simulate) SimulateCommand.Prepare(options);
            if (options.Mode == RunMode.Replay) recording = ArgumentFiles.OpenRecording(options.ReplayPath!);
            // Comes last, so the recording is created only when every other argument has passed.
            // It goes by the path and not by the mode.
            if (options.RecordPath != null) record = ArgumentFiles.CreateRecording(options.RecordPath);
        }
        catch (UsageException e)
        {
            // A later check can fail after an earlier one opened its file: a replay's recording is
            // already open when creating the --record file fails.
            script?.Dispose();
            recording?.Dispose();
            Console.Error.WriteLine($"skyhub: {e.Message}");
            Console.Error.WriteLine("Try 'skyhub --help'.");
            return 2;
        }

        // These modes return before the user's settings and data folder are looked at, so they
        // work even when either is broken. A mode not listed falls through.
        switch (options.Mode)
        {
            case RunMode.Help: Console.Write(HelpText.Write()); return 0;
            case RunMode.Version: Console.WriteLine($"skyhub {Version}\ncommit {BuildInfo.Commit}\nbuilt {BuildInfo.Date}"); return 0;
            case RunMode.Bench: Console.WriteLine(Benchmark.Run(options.Frames > 0 ? options.Frames : 20000, options.Seed, options.Runways)); return 0;
            case RunMode.Simulate: return SimulateCommand.Run(options);
            case RunMode.Replay: return ReplayCommand.Run(recording!, Version);
        }
        // Before the save commands, whose previews write money in the player's notation. The file is read
        // once, and what is wrong with it said once, for the services and Skyhub's own settings alike.
        var settingsFile = SettingsJson.ReadForUser();
        if (settingsFile.Notice is { } fileNotice) Console.Error.WriteLine($"skyhub: {fileNotice}");
        var own = SkyhubSettingsFile.Load(settingsFile);
        if (own.Notice is { } ownNotice) Console.Error.WriteLine($"skyhub: {ownNotice}");
        // Must return before the store is opened below: import and restore open it themselves,
        // under the same lock.
        if (SaveCommands.Handles(options.Mode)) return SaveCommands.Run(options, own.Settings.Notation, new LocalClock(), Console.Out, Console.Error);

        if (options.Mode == RunMode.BenchWindow && !options.Start) return BenchWindow(options);
        // The player's start, measured: on the bench's airport in a folder of its own, removed at the end.
        using var startBench = options.Start ? new StartBench(options.Frames > 0 ? options.Frames : BenchWindowFrames) : null;
        // From here the start bench is an ordinary window run, with sound and quit signals. Its
        // own folder replaces any data folder given, so the player's save is not opened.
        if (startBench != null)
        {
            options.Mode = RunMode.Window;
            options.DataDir = startBench.Folder;
        }

        var settings = ServiceSettingsFile.LoadForUser(settingsFile);
        if (settings.Notice is { } settingsNotice) Console.Error.WriteLine($"skyhub: {settingsNotice}");

        DataFolder dataFolder;
        SqlitePreferenceStore store;
        try
        {
            // Resolving the folder and opening the store fail with the same exception, so either
            // ends in exit 3 before anything is played.
            dataFolder = DataFolder.Resolve(options.DataDir);
            store = SqlitePreferenceStore.Open(dataFolder);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"skyhub: {e.Message}");
            return 3;
        }

        // Disposed when Main returns, after the store but before the start bench declared above
        // it, so the database is closed by the time the bench's folder is removed.
        using var records = SqliteNumberFile.Open(Path.Combine(dataFolder.Path, "stats.db"));
        if (records.Notice is { } recordsNotice) Console.Error.WriteLine($"skyhub: {recordsNotice}");
        int code;
        // The window's banner tells what is wrong with the file as well as with the services' part of it.
        using (store) code = Play(options, own, settings with { Notice = settingsFile.Notice ?? settings.Notice }, dataFolder, store, records, script, record, startBench);
        // The store makes its last try at writing as it closes; what the disk still refused is lost, and said so.
        if (store.LostAtClose is not { } lost) return code;
        Console.Error.WriteLine($"skyhub: {lost}");
        // Replaces the run's own code, so a run that returned 0 still ends in 3 when progress was
        // lost.
        return 3;
    }

    /// <summary>
    /// Wires the host and runs the chosen driver. The script is disposed here, while the store and
    /// records stay Main's to close after this returns.
    /// </summary>
    private static int Play(Options options, (SkyhubSettings Settings, string? Notice) own, ServiceSettingsFile.Loaded settings,
        DataFolder dataFolder, SqlitePreferenceStore store, SqliteNumberFile records, TextReader? script, TextWriter? record, StartBench? startBench)
    {
        // Faults get a folder only when one was named or the start bench set it, and standard
        // error only in headless and scripted runs; otherwise that argument is null.
        using (script)
        using (var faults = FaultLog.ForRun(options.DataDir == null ? null : dataFolder.Path, options.Mode is RunMode.Headless or RunMode.Script or RunMode.WindowScript ? Console.Error : null))
        {
            if (store.RecoveryNotice is { } notice) Console.Error.WriteLine($"skyhub: {notice}");
            store.SavingStopped += problem => Console.Error.WriteLine($"skyhub: {problem}");
            // A script in a window runs as it does headless, only drawn: no dialog waits for a player and no browser opens.
            bool window = options.Mode is RunMode.Window or RunMode.Screenshot;
            // A recorded session's clock moves only as the recorder says, so a replay can move it the same.
            var clock = record != null ? new LocalClock(DateTime.Now) : null;
            // A null clock leaves the choice to the host. The keeper below takes the host's clock,
            // so backups and play go by the same time. A screenshot counts as a window but gets no
            // sound.
            var host = new GameHost(store, options.Seed, clock, services: DesktopServices.Create(settings.Settings, own.Settings, dataFolder, options.Seed, window, sound: options.Mode == RunMode.Window), faults: faults);
            using var keeper = new SaveKeeper(dataFolder, host.Clock, faults);
            host.Saves = keeper;
            if (keeper.Notice is { } playTimeNotice) Console.Error.WriteLine($"skyhub: {playTimeNotice}");
            if (store.RecoveryNotice != null && keeper.Shelf.List().Count > 0)
                Console.Error.WriteLine("skyhub: earlier progress is kept in backups: skyhub --backups lists them, and skyhub --restore NAME brings one back.");
            // The host is completed from here to the scene registration, before any driver below
            // loads a scene.
            host.Application.Version = Version;
            host.Application.Debug = options.Debug;
            host.Records = records;
            SceneRegistry.Register(host, own.Settings);
            // The window's own screens for the save; nothing is drawn or read from the clipboard without a window.
            var cards = new SaveCards(host, own.Settings, store, keeper, dataFolder, WindowRunner.ReadClipboard, WindowRunner.WriteClipboard);
            switch (options.Mode)
            {
                case RunMode.Headless:
                {
                    // The order matters: the dump is written after the quit, so it shows the state
                    // the quit leaves behind.
                    var headless = new HeadlessHost(host, options.Fps);
                    host.LoadSceneNow(0);
                    headless.Step(options.Seconds);
                    host.Quit();
                    Console.WriteLine(StateDump.Write(host, host.Scene!));
                    return 0;
                }
                case RunMode.Script:
                    new ScriptRunner(new HeadlessHost(host, options.Fps), own.Settings, Console.Out).Run(script!);
                    return 0;
                case RunMode.WindowScript:
                    return WindowRunner.RunScript(host, own.Settings, script!, options.Fps, Console.Out, store.RecoveryNotice ?? settings.Notice, cards);
                // Window and screenshot runs come here, the start bench among them.
                default:
                {
                    using var recorder = record != null ? new SessionRecorder(record, host, options.Seed, settings.Settings.LocalAds) : null;
                    // Held until the process ends, so a second signal during the quit cannot cut it short.
                    var signals = options.Mode == RunMode.Window ? new QuitSignals() : null;
                    return WindowRunner.Run(host, own.Settings, new WindowOptions
                    {
                        Load = () =>
                        {
                            host.LoadSceneNow(0);
                            // The offer waits until the first scene is loaded, and is made only
                            // when opening the store reported a recovery.
                            if (store.RecoveryNotice != null) cards.OfferRestore();
                        },
                        ScreenshotPath = options.ScreenshotPath,
                        Frames = options.Frames,
                        Debug = options.Debug,
                        Notice = store.RecoveryNotice ?? settings.Notice,
                        Recorder = recorder,
                        Signals = signals,
                        Bench = startBench,
                    }, cards);
                }
            }
        }
    }

    private const int BenchWindowFrames = 1200;

    /// <summary>
    /// Picks what to measure: the reference bench wins over a data folder, and with neither the
    /// window bench gets no folder. Zero frames means the default, 1200.
    /// </summary>
    private static int BenchWindow(Options options)
    {
        int frames = options.Frames > 0 ? options.Frames : BenchWindowFrames;
        if (options.Reference) return ReferenceBench.Run(frames);
        if (options.DataDir == null) return WindowBench.Run(frames, null, options.Seed);
        // Tested before the folder is resolved, so a folder without a save is a bad argument, exit
        // 2, and not an unusable folder, exit 3.
        if (!File.Exists(Path.Combine(options.DataDir, SqlitePreferenceStore.FileName)))
        {
            Console.Error.WriteLine($"skyhub: --data-dir: no saved game in {options.DataDir}");
            return 2;
        }
        // The run is inside the try too, so a folder problem met during the bench also ends in
        // exit 3.
        try { return WindowBench.Run(frames, DataFolder.Resolve(options.DataDir), options.Seed); }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"skyhub: {e.Message}");
            return 3;
        }
    }
}
