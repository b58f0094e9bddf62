using System.Diagnostics;
using Skyhub.Game.Building;
using Skyhub.Platform;

namespace Skyhub.Game.Driver;

/// <summary>
/// Steps the full airport headless (every runway open, seven planes each, waves of 60 passengers) and
/// measures the whole game step. Runs on a store of its own so no player's save is touched.
/// </summary>
public static class Benchmark
{
    public const int WarmUpFrames = 60 * 60;

    public static string Run(int frames, int seed)
    {
        using var folder = new BenchFolder();
        return Run(folder.Store, frames, seed);
    }

    public static string Run(IPreferenceStore store, int frames, int seed)
    {
        for (int i = 1; i < AirportLayout.RunwayCount; i++) store.SetInt("UnlockedRunway" + i, 1);
        for (int i = 0; i < AirportLayout.RunwayCount; i++) store.SetInt("PlanesAmount" + i, 7);
        store.SetInt("PassengersMaxAmount", 60);
        store.SetInt("Level", 300);

        var host = new GameHost(store, seed);
        SceneRegistry.Register(host);
        var headless = new HeadlessHost(host);
        host.LoadSceneNow(0);
        headless.Frames(WarmUpFrames);

        var scene = host.Scene!;
        int objectsStart = scene.ObjectCount;
        var samples = new double[frames];
        var watch = new Stopwatch();
        GC.Collect();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            host.Frame(headless.FrameDuration);
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }
        total.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int objectsEnd = host.Scene!.ObjectCount;

        Array.Sort(samples);
        return JsonLine.Write(w =>
        {
            w.WriteNumber("frames", frames);
            w.WriteNumber("medianMs", Math.Round(samples[frames / 2], 4));
            w.WriteNumber("p95Ms", Math.Round(samples[(int)(frames * 0.95)], 4));
            w.WriteNumber("bytesPerFrame", Math.Round((double)bytes / frames, 1));
            w.WriteNumber("objectsStart", objectsStart);
            w.WriteNumber("objectsEnd", objectsEnd);
            w.WriteNumber("gameSecondsPerWallSecond", Math.Round(frames * headless.FrameDuration / total.Elapsed.TotalSeconds, 1));
        });
    }
}
