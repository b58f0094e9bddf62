/*
 * Watches bus waves from outside by looking at the scene after every single frame. Recorder steps
 * the fixture, opens a BusLog for each new bus, and infers stops and departures from whether its X
 * changed. New passengers are credited to the latest bus of the nearest lane. The tests run until
 * the logs hold enough, then check how a wave is shared out, its timing and the handover to the
 * next wave.
 */
using Skyhub.Game;
using Skyhub.Game.Building;
using Skyhub.Game.Simulation;
using Skyhub.Game.State;
using Skyhub.Platform.Input;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>Waves of buses in the real scene, watched frame by frame.</summary>
[Collection("Game")]
public class BusWaveTests
{
    /// <summary>What one bus did: when it stood still at its stop and when its passengers appeared.</summary>
    private sealed class BusLog
    {
        public int Lane;
        /// <summary>
        /// A value of -1 means not seen yet; the recorder and the tests' waiting conditions both
        /// rely on it.
        /// </summary>
        public double Created, Stopped = -1, Left = -1;
        public long CreatedFrame, RemovedFrame = -1;
        public float LastX;
        public readonly List<double> Unloads = new();
    }

    /// <summary>Steps the airport and keeps a log per bus, in order of creation.</summary>
    private sealed class Recorder(GameFixture airport)
    {
        public readonly List<BusLog> Buses = new();
        private readonly Dictionary<GameObject, BusLog> live = new();
        private readonly HashSet<(GameObject, int)> seenPassengers = new(); // lives: copies come back

        public void RunUntil(Func<bool> done, double limit)
        {
            // The limit is game time counted from this call, and running past it fails the test
            // instead of looping forever.
            double end = airport.Now + limit;
            while (!done()) { Assert.True(airport.Now < end); Frame(); }
        }

        /// <summary>
        /// Known buses are updated before new ones are looked for, so a bus is first compared with
        /// its starting X one frame after it is logged.
        /// </summary>
        private void Frame()
        {
            airport.Frames(1);
            double t = airport.Now;
            foreach (var (obj, log) in live)
            {
                if (obj.IsDestroyed)
                {
                    log.RemovedFrame = airport.Host.Time.FrameCount;
                    continue;
                }
                float x = obj.Transform.Position.X;
                // An unchanged X means the bus already stood at the end of the previous frame, so
                // one frame is taken off; the departure below is dated the same way.
                if (x == log.LastX && log.Stopped < 0) log.Stopped = t - airport.Headless.FrameDuration;
                if (x != log.LastX && log.Stopped >= 0 && log.Left < 0) log.Left = t - airport.Headless.FrameDuration;
                log.LastX = x;
            }
            foreach (var o in airport.Scene.Objects)
            {
                if (o.IsDestroyed) continue;
                if (o.GetComponent<BusController>() != null && !live.ContainsKey(o))
                {
                    var log = new BusLog { Lane = Lane(o.Transform.Position.Z), Created = t, CreatedFrame = airport.Host.Time.FrameCount, LastX = o.Transform.Position.X };
                    live[o] = log;
                    Buses.Add(log);
                }
                // Add succeeds once per object and generation, so a passenger is logged in the
                // first frame it is seen. Its bus must already have a log, or ByLane finds nothing
                // and throws.
                if (o.GetComponent<PassengerController>() != null && seenPassengers.Add((o, o.Generation)))
                    ByLane(Lane(o.Transform.Position.Z)).Unloads.Add(t);
            }
            // Dropping the key lets a reused object be logged as a new bus, while the finished log
            // stays in Buses.
            foreach (var (obj, _) in live.Where(kv => kv.Key.IsDestroyed).ToList()) live.Remove(obj);
        }

        /// <summary>The bus of that lane still standing or driving, the latest one made.</summary>
        private BusLog ByLane(int lane) => Buses.Last(b => b.Lane == lane);

        /// <summary>
        /// Picks the lane whose Z is nearest; on a tie the lower index stays, because the
        /// comparison is strict.
        /// </summary>
        private static int Lane(float z)
        {
            int best = 0;
            for (int i = 1; i < AirportLayout.BusLaneZ.Length; i++)
                if (Math.Abs(z - AirportLayout.BusLaneZ[i]) < Math.Abs(z - AirportLayout.BusLaneZ[best])) best = i;
            return best;
        }
    }

    /// <summary>
    /// Lanes 0 and 1 each get the wave size divided by three and rounded down, lane 2 gets what is
    /// left: 5 gives 1, 1 and 3, while 2 gives 0, 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1, 3)]
    [InlineData(6, 2, 2, 2)]
    [InlineData(7, 2, 2, 3)]
    [InlineData(2, 0, 0, 2)]
    public void AWaveSharesItsPassengersAThirdALaneWithTheRestOnTheLast(int waveSize, int lane0, int lane1, int lane2)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("PassengersMaxAmount", waveSize);
        var airport = new GameFixture(prefs);
        var recorder = new Recorder(airport);
        // Waiting for all three buses to leave makes their unload lists complete, since a bus
        // drives off only after its last passenger.
        recorder.RunUntil(() => recorder.Buses.Count == 3 && recorder.Buses.All(b => b.Left > 0), 30);

        int[] expected = { lane0, lane1, lane2 };
        Assert.Equal(new[] { 0, 1, 2 }, recorder.Buses.Select(b => b.Lane));
        for (int lane = 0; lane < 3; lane++)
        {
            var bus = recorder.Buses[lane];
            Assert.Equal(expected[lane], bus.Unloads.Count);
            // A bus stands one interval before its first passenger, one after each, and one more: (n + 2) x 0.2 s.
            Assert.Equal((expected[lane] + 2) * 0.2, bus.Left - bus.Stopped, 1);
        }
        // The first bus comes with the scene at t = 0, the others 0.25 s apart.
        Assert.Equal(0.25, recorder.Buses[1].Created, 3);
        Assert.Equal(0.5, recorder.Buses[2].Created, 3);
    }

    [Theory]
    [InlineData(35f, 1f, 0.2)]
    [InlineData(70f, 1f, 0.1)]
    [InlineData(35f, 2f, 0.2)] // the passenger tap boost speeds the drive, not the unloading
    public void PassengersLeaveABusOneIntervalApart(float busSpeed, float boost, double interval)
    {
        var prefs = new MemoryPrefs();
        // Twelve passengers put four on each lane, which gives three gaps to measure after the
        // first unload.
        prefs.SetInt("PassengersMaxAmount", 12);
        prefs.SetFloat("BusSpeed", busSpeed);
        var airport = new GameFixture(prefs);
        StaticVariables.BusSpeedCoefficient = boost;
        var recorder = new Recorder(airport);
        recorder.RunUntil(() => recorder.Buses.Count == 3 && recorder.Buses[0].Left > 0, 30);

        var bus = recorder.Buses[0];
        Assert.Equal(4, bus.Unloads.Count);
        Assert.Equal(interval, bus.Unloads[0] - bus.Stopped, 1);
        for (int j = 1; j < 4; j++) Assert.Equal(interval, bus.Unloads[j] - bus.Unloads[j - 1], 2);
        double driveIn = (AirportLayout.BusStartX - AirportLayout.BusStopX) / (busSpeed * boost);
        // Precision 0 rounds both sides to whole seconds, so this is a coarse check of distance
        // over boosted speed; the gaps above are held to two decimals.
        Assert.Equal(driveIn, bus.Stopped - bus.Created, 0);
    }

    [Fact]
    public void TheNextWaveStartsInTheFrameTheLastBusOfAWaveIsRemoved()
    {
        var airport = new GameFixture();
        var recorder = new Recorder(airport);
        recorder.RunUntil(() => recorder.Buses.Count == 4, 60);

        var lastOfFirstWave = recorder.Buses.Take(3).MaxBy(b => b.RemovedFrame)!;
        Assert.True(recorder.Buses.Take(3).All(b => b.RemovedFrame > 0));
        // Both frame numbers can match because one pass of the recorder notes the removal and then
        // finds the new bus.
        Assert.Equal(lastOfFirstWave.RemovedFrame, recorder.Buses[3].CreatedFrame);
        Assert.Equal(0, recorder.Buses[3].Lane);
        // Only the first bus of the second wave exists at this moment, so the count is 1.
        Assert.Equal(1, BusSpawn.BusCount);
    }
}
