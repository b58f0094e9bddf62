using System.Diagnostics;
using Skyhub.Game;
using Skyhub.Game.Building;
using Skyhub.Game.Driver;
using Skyhub.Game.Input;
using Skyhub.Game.Settings;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;
using static Raylib_cs.Raylib;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Plays the full airport in the window without the frame cap, at the top speed boost with doubled income,
/// the camera sweeping the whole airport and back, and measures every frame as the player would wait for
/// it. Runs on a store of its own.
/// </summary>
public static class WindowBench
{
    /// <summary>The fastest of the advert boosts: the busiest the airport gets.</summary>
    private const int TopSpeedBoost = 4;

    /// <summary>The bench's result line; a save to start from is read from <paramref name="sourceFolder"/>, never written.</summary>
    public static int Run(int frames, DataFolder? sourceFolder, int seed)
    {
        if (!WindowRunner.HasDisplay(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("skyhub: no display to open a window on; run --bench-window under xvfb-run or in a desktop session.");
            return WindowRunner.NoDisplay;
        }
        var folder = Path.Combine(Path.GetTempPath(), $"skyhub-bench-window-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using var store = SqlitePreferenceStore.Open(new DataFolder(folder));
            Console.WriteLine(Measure(store, sourceFolder, frames, seed));
            return 0;
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The airport the benches play: the save in <paramref name="source"/> if given, at full size.</summary>
    internal static void Fill(SqlitePreferenceStore store, DataFolder? source)
    {
        if (source != null)
        {
            using var saved = SqlitePreferenceStore.Open(source);
            store.SetAll(saved.Dump());
        }
        FullAirport.Preset(store);
    }

    /// <summary>Milliseconds from the start of the process to now: how long a player has waited.</summary>
    internal static double SinceStartMs()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    private static string Measure(SqlitePreferenceStore store, DataFolder? source, int frames, int seed)
    {
        // The built-in settings, so the figures do not hang on the player's palette or text size.
        var settings = new SkyhubSettings();
        GameHost host = null!;
        // As at a player's start, the airport is made on a worker while the window opens.
        var loading = Task.Run(() =>
        {
            Fill(store, source);
            host = new GameHost(store, seed, services: PlatformServices.Headless(seed: seed));
            SceneRegistry.Register(host, settings);
            host.LoadSceneNow(0);
        });
        WindowRunner.Open(capped: false);
        double firstFrameMs = SinceStartMs();
        try
        {
            using var renderer = new WindowRenderer(settings, showFps: false, notice: null, cards: null, followsPointer: false);
            loading.GetAwaiter().GetResult();
            host.Frame(1f / 60f);
            WindowRunner.DrawFrame(host, renderer);
            double airportFrameMs = SinceStartMs();

            // A minute of play off screen first, so every runway has its fleet in the air.
            var headless = new HeadlessHost(host);
            headless.Frames(Benchmark.WarmUpFrames);
            var boosts = BoostSystem.Instance;
            boosts.MoneyX2();
            var camera = MainCamera(host.Scene!);
            var start = camera.Position;
            // One frame on screen first: the frame clock still counts the time spent off screen.
            host.Frame(1f / 60f);
            WindowRunner.DrawFrame(host, renderer);

            return Time(host, renderer, frames, firstFrameMs, airportFrameMs, i =>
            {
                // A boost lasts about a minute of real time; a longer run takes the next one at once.
                if (boosts.BoostTimeLeft == null) boosts.BoostForAds(TopSpeedBoost);
                camera.Position = start with { Z = SweepZ(start.Z, i, frames) };
            });
        }
        finally
        {
            Task.WaitAny(loading);
            CloseWindow();
        }
    }

    /// <summary>
    /// Draws up to <paramref name="frames"/> frames as fast as they come, <paramref name="beforeFrame"/>
    /// given each one's number first, and writes the result line.
    /// </summary>
    internal static string Time(GameHost host, WindowRenderer renderer, int frames, double firstFrameMs, double airportFrameMs, Action<int> beforeFrame)
    {
        var samples = new double[frames];
        var watch = new Stopwatch();
        var total = Stopwatch.StartNew();
        int done = 0;
        for (int i = 0; i < frames && !WindowShouldClose(); i++, done++)
        {
            watch.Restart();
            beforeFrame(i);
            host.Frame(MathF.Min(GetFrameTime(), GameTime.MaxFrameDuration));
            WindowRunner.DrawFrame(host, renderer);
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }
        total.Stop();
        host.Quit();
        return Report(samples[..Math.Max(1, done)], total.Elapsed.TotalSeconds, firstFrameMs, airportFrameMs);
    }

    internal static Transform MainCamera(Scene scene)
    {
        foreach (var o in scene.Objects)
            if (o.Tag == "MainCamera") return o.Transform;
        throw new InvalidOperationException("The airport has no main camera.");
    }

    // Out to the last runway over the first half of the run and back over the second.
    internal static float SweepZ(float startZ, int frame, int frames)
    {
        float t = frames < 2 ? 0f : (float)frame / (frames - 1);
        float reach = 1f - MathF.Abs(2f * t - 1f);
        return startZ + (AirportLayout.CameraMinZ - startZ) * reach;
    }

    /// <param name="firstFrameMs">Until the window showed its first frame.</param>
    /// <param name="airportFrameMs">Until it showed the airport.</param>
    internal static string Report(double[] samples, double seconds, double firstFrameMs, double airportFrameMs)
    {
        int n = samples.Length;
        Array.Sort(samples);
        using var self = Process.GetCurrentProcess();
        return JsonLine.Write(w =>
        {
            w.WriteNumber("frames", n);
            w.WriteNumber("fps", Math.Round(n / seconds, 1));
            w.WriteNumber("medianMs", Math.Round(samples[n / 2], 3));
            w.WriteNumber("p99Ms", Math.Round(samples[Math.Min(n - 1, (int)(n * 0.99))], 3));
            w.WriteNumber("maxMs", Math.Round(samples[n - 1], 3));
            w.WriteNumber("firstFrameMs", Math.Round(firstFrameMs, 1));
            w.WriteNumber("airportFrameMs", Math.Round(airportFrameMs, 1));
            w.WriteNumber("rssMb", Math.Round(self.WorkingSet64 / (1024.0 * 1024.0), 1));
            var map = MemoryMap.Resident();
            w.WriteStartObject("smapsMb");
            for (int i = 0; i < map.Length; i++) w.WriteNumber(MemoryMap.Kinds[i], Math.Round(map[i], 1));
            w.WriteEndObject();
        });
    }
}
