using Skyhub.Game.Building;
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;

namespace Skyhub.Game.Simulator;

/// <summary>
/// Plays the real game headless from a fresh start on a store of its own in memory, with a simulated
/// player, and keeps its timeline. The advert network never fills, so no advert is offered or shown. The
/// frame is a tenth of a second: the host cuts it into the rules' own steps, so the game plays as it
/// does at 60 frames a second while the player looks in ten times a second.
/// </summary>
public static class Simulation
{
    public const float FramesPerSecond = 10f;
    public const double LongestHours = 30 * 24;

    /// <summary>The local date and time a simulation starts at; nothing in a run depends on the real one.</summary>
    public static readonly DateTime Start = new(2025, 1, 1, 9, 0, 0);

    /// <param name="progress">Told the share of the run done, in hundredths, with the level reached.</param>
    public static SimulationResult Run(Strategy strategy, double hours, int seed, IFaultLog faults, Action<int, int>? progress = null)
    {
        var services = PlatformServices.Headless(seed: seed);
        ((LocalAdNetwork)services.Ads).Mode = AdNetworkMode.NotReady;
        var host = new GameHost(new MemoryPreferenceStore(), seed, new LocalClock(Start), services, faults);
        SceneRegistry.Register(host, new SkyhubSettings());
        host.LoadSceneNow(0);

        var player = new SimulatedPlayer(host.Scene!, strategy);
        var meter = new IncomeMeter(FramesPerSecond);
        var result = new SimulationResult(strategy, hours, seed, new List<TimelineRow>(), new List<LevelReached>());
        double t = 0;
        Action<string> did = action => result.Timeline.Add(Row(t, meter, action));
        long frames = (long)Math.Round(hours * 3600 * FramesPerSecond);
        long minute = (long)(60 * FramesPerSecond);
        long hundredth = Math.Max(1, frames / 100);
        int level = LevelSystem.Level;
        result.Levels.Add(new LevelReached(level, 0));
        result.Timeline.Add(Row(0, meter, "start"));

        for (long f = 0; f < frames; f++)
        {
            t = f / (double)FramesPerSecond;
            player.Act(meter.PerSecond, did);
            for (; level < LevelSystem.Level; level++) result.Levels.Add(new LevelReached(level + 1, t));

            // Only tickets change the balance inside a frame: the player's spending and bonuses came before it.
            double before = MoneySystem.Money;
            host.Frame(1f / FramesPerSecond);
            meter.Add(MoneySystem.Money - before);

            if ((f + 1) % minute == 0) result.Timeline.Add(Row((f + 1) / (double)FramesPerSecond, meter, ""));
            if ((f + 1) % hundredth == 0) progress?.Invoke((int)Math.Min(100, (f + 1) / hundredth), LevelSystem.Level);
        }
        double end = frames / (double)FramesPerSecond;
        if (result.Last.GameSeconds < end) result.Timeline.Add(Row(end, meter, ""));
        host.Quit();
        return result;
    }

    private static TimelineRow Row(double t, IncomeMeter meter, string action) =>
        new(t, MoneySystem.Money, meter.PerMinute, LevelSystem.Level, LevelSystem.StagesNum, action);
}
