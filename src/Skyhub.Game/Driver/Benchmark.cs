using System.Diagnostics;
using System.Numerics;
using Skyhub.Game.Building;
using Skyhub.Game.Input;
using Skyhub.Game.Progression;
using Skyhub.Game.Settings;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;
using Skyhub.Platform.UI;

namespace Skyhub.Game.Driver;

/// <summary>
/// Steps the busiest airport a player can reach headless and measures the whole game step: every runway
/// (or as many as asked for, to see what the size of the airport costs) open at its top level (fastest planes, seven of them flying, the shortest boarding wait), the airport
/// at level 100 (waves of 104 passengers, buses and walkers at their top speeds), about five times the
/// passengers a level-1 airport brings, and every runway kept boosted by taps. Runs on a store of its
/// own so no player's save is touched.
/// </summary>
public static class Benchmark
{
    /// <summary>A minute and a half: the busy airport takes that long to fill its queues, so the measured
    /// frames see it as it then stays. Its pools of reused copies go on growing for an hour or two, at each
    /// new peak of passengers or buses, so they are topped up by <see cref="PoolReserve"/> after it.</summary>
    public const int WarmUpFrames = 90 * 60;
    /// <summary>Frames between two taps on the first runway: six a second, quicker than a boost's 0.2 s
    /// a tap, so the boosts run on to their longest and start again at once.</summary>
    private const int TapEvery = 10;
    /// <summary>A share of each pool's copies that covers the peaks of hours of play at any size of airport.</summary>
    private const double PoolReserve = 0.5;

    public static string Run(int frames, int seed, int runways = AirportLayout.RunwayCount)
    {
        using var folder = new BenchFolder();
        // Backed up as a player's save is, so the figures carry what that costs the frame.
        using var saves = new SaveKeeper(new DataFolder(folder.Path), new LocalClock());
        return Run(folder.Store, frames, seed, saves, runways);
    }

    public static string Run(IPreferenceStore store, int frames, int seed, SaveKeeper? saves = null, int runways = AirportLayout.RunwayCount)
    {
        FullAirport.Preset(store, runways);

        var host = new GameHost(store, seed) { Saves = saves };
        SceneRegistry.Register(host, new SkyhubSettings());
        var headless = new HeadlessHost(host);
        host.LoadSceneNow(0);
        var scene = host.Scene!;
        var tapAt = FirstRunwayTap(scene);
        // The warm-up plays as the measured frames do, so what their play first makes (the boost's
        // countdown texts, copies for the pools) is made before the count starts.
        Play(host, headless.FrameDuration, tapAt, new double[WarmUpFrames]);
        scene.TopUpPools(PoolReserve);

        int objectsStart = scene.ObjectCount;
        int payOutsBefore = GameProgress.IncomeEvents;
        var samples = new double[frames];
        GC.Collect();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        Play(host, headless.FrameDuration, tapAt, samples);
        total.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int objectsEnd = host.Scene!.ObjectCount;

        int payOuts = GameProgress.IncomeEvents - payOutsBefore;
        double gameHours = frames * headless.FrameDuration / 3600.0;

        Array.Sort(samples);
        return JsonLine.Write(w =>
        {
            w.WriteNumber("frames", frames);
            w.WriteNumber("runways", runways);
            w.WriteNumber("medianMs", Math.Round(samples[frames / 2], 4));
            w.WriteNumber("p95Ms", Math.Round(samples[(int)(frames * 0.95)], 4));
            w.WriteNumber("bytesPerFrame", Math.Round((double)bytes / frames, 1));
            w.WriteNumber("objectsStart", objectsStart);
            w.WriteNumber("objectsEnd", objectsEnd);
            w.WriteNumber("gameSecondsPerWallSecond", Math.Round(frames * headless.FrameDuration / total.Elapsed.TotalSeconds, 1));
            // Every pay-out after the warm-up pays for one whole boarding.
            w.WriteNumber("ticketsPerGameHour", Math.Round(payOuts * PassengersPerBoarding(scene) / gameHours));
        });
    }

    /// <summary>One frame for each sample, its time in milliseconds written there.</summary>
    private static void Play(GameHost host, float frameDuration, Vector2 tapAt, double[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            // The all-runway tap boost, taken again whenever it runs out: each tap boosts every runway.
            bool tap = i % TapEvery == 0;
            if (tap)
            {
                if (!BoostSystem.BoostAllRunways) BoostSystem.Instance.TapBoost();
                TouchInput.Down(host.Input, tapAt, host.CanvasSize);
            }
            long start = Stopwatch.GetTimestamp();
            host.Frame(frameDuration);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (tap) TouchInput.Up(host.Input);
        }
    }

    private static int PassengersPerBoarding(Platform.Objects.Scene scene) =>
        scene.FindObjectOfType<OrderController>()!.passengersMaxCount;

    /// <summary>Where on the canvas (y up) a tap reaches the first runway from the starting view.</summary>
    private static Vector2 FirstRunwayTap(Platform.Objects.Scene scene) =>
        TapPoints.OfRunways(scene)[0] is { } p
            ? new Vector2(p.X, UIRect.CanvasHeight - p.Y)
            : throw new InvalidOperationException("the first runway cannot be tapped from the starting view");
}
