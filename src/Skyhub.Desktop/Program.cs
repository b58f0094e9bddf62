using Skyhub.Desktop.CommandLine;
using Skyhub.Desktop.Window;
using Skyhub.Game.Driver;
using Skyhub.Game.Building;
using Skyhub.Platform;

namespace Skyhub.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try { options = Options.Parse(args); }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"skyhub: {e.Message}");
            Console.Error.WriteLine("Try 'skyhub --help'.");
            return 2;
        }

        switch (options.Mode)
        {
            case RunMode.Help: Console.WriteLine(Options.Usage); return 0;
            case RunMode.Version: Console.WriteLine($"skyhub {typeof(Program).Assembly.GetName().Version?.ToString(3)}"); return 0;
            case RunMode.Bench: Console.WriteLine(Benchmark.Run(options.Frames > 0 ? options.Frames : 20000, options.Seed)); return 0;
        }

        if (options.Mode == RunMode.BenchWindow) return BenchWindow(options);

        TextReader? script = null;
        if (options.Mode == RunMode.Script)
        {
            if (options.ScriptPath == "-") script = Console.In;
            else if (File.Exists(options.ScriptPath)) script = File.OpenText(options.ScriptPath!);
            else
            {
                Console.Error.WriteLine($"skyhub: --script: no such file {options.ScriptPath}");
                return 2;
            }
        }

        if (options.ScreenshotPath != null && Path.GetDirectoryName(Path.GetFullPath(options.ScreenshotPath)) is { } folder && !Directory.Exists(folder))
        {
            Console.Error.WriteLine($"skyhub: --screenshot: no such folder {folder}");
            return 2;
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
        {
            if (store.RecoveryNotice is { } notice) Console.Error.WriteLine($"skyhub: {notice}");
            bool window = options.Mode is not (RunMode.Headless or RunMode.Script);
            var host = new GameHost(store, options.Seed, services: DesktopServices.Create(settings.Settings, dataFolder, options.Seed, window));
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
                default:
                    host.LoadSceneNow(0);
                    return WindowRunner.Run(host, new WindowOptions
                    {
                        ScreenshotPath = options.ScreenshotPath,
                        Frames = options.Frames,
                        Debug = options.Debug,
                        Notice = store.RecoveryNotice ?? settings.Notice,
                    });
            }
        }
    }

    private static int BenchWindow(Options options)
    {
        int frames = options.Frames > 0 ? options.Frames : 1200;
        if (options.DataDir == null) return WindowBench.Run(frames, null, options.Seed);
        if (!File.Exists(Path.Combine(options.DataDir, SqlitePreferenceStore.FileName)))
        {
            Console.Error.WriteLine($"skyhub: --data-dir: no saved game in {options.DataDir}");
            return 2;
        }
        try { return WindowBench.Run(frames, DataFolder.Resolve(options.DataDir), options.Seed); }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"skyhub: {e.Message}");
            return 3;
        }
    }
}
