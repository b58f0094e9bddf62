using System.Diagnostics;
using System.Numerics;
using Skyhub.Game.Building;
using Skyhub.Game.Input;
using Skyhub.Game.Simulation;
using Skyhub.Platform;

namespace Skyhub.Game.Driver;

/// <summary>
/// Steps the full airport headless (every runway open, seven planes each, waves of 60 passengers, every
/// runway kept boosted by taps) and measures the whole game step. Runs on a store of its own so no
/// player's save is touched.
/// </summary>
public static class Benchmark
{
    public const int WarmUpFrames = 60 * 60;
    /// <summary>Frames between two taps on the first runway: six a second, quicker than a boost's 0.2 s
    /// a tap, so the boosts run on to their longest and start again at once.</summary>
    private const int TapEvery = 10;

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
        var tapAt = FirstRunwayTap(scene);
        int objectsStart = scene.ObjectCount;
        var samples = new double[frames];
        var watch = new Stopwatch();
        GC.Collect();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            // The all-runway tap boost, taken again whenever it runs out: each tap boosts every runway.
            bool tap = i % TapEvery == 0;
            if (tap)
            {
                if (!BoostSystem.BoostAllRunways) BoostSystem.Instance.TapBoost();
                TouchInput.Down(host.Input, tapAt);
            }
            watch.Restart();
            host.Frame(headless.FrameDuration);
            samples[i] = watch.Elapsed.TotalMilliseconds;
            if (tap) TouchInput.Up(host.Input);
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

    /// <summary>Where on the canvas (y up) a tap reaches the first runway from the starting view.</summary>
    private static Vector2 FirstRunwayTap(Platform.Scene scene)
    {
        foreach (var o in scene.Objects)
            if (o.Layer == PhysicsLayers.RunwayTaps && o.GetComponent<GetRunwayNum>() is { RunwayNumber: 0 }
                && TapPoints.Of(scene, o.GetComponent<Collider>()!, 1 << PhysicsLayers.RunwayTaps, 1000f) is { } p)
                return new Vector2(p.X, UIRect.CanvasHeight - p.Y);
        throw new InvalidOperationException("the first runway cannot be tapped from the starting view");
    }
}
