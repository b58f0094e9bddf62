using Skyhub.Game.Building;
using Skyhub.Game.Simulation;
using Skyhub.Game;
using Skyhub.Tests.Platform;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>The real airport scene from a fresh store on a headless host, with what passenger tests look at.</summary>
public sealed class PassengerAirport
{
    public readonly MemoryPrefs Prefs = new();
    public readonly GameHost Host;
    public readonly HeadlessHost Headless;

    public PassengerAirport(int seed = 1, Action<MemoryPrefs>? store = null)
    {
        store?.Invoke(Prefs);
        Host = new GameHost(Prefs, seed);
        SceneRegistry.Register(Host);
        Headless = new HeadlessHost(Host);
        Host.LoadSceneNow(0);
    }

    public Skyhub.Platform.Scene Scene => Host.Scene!;
    public double Time => Host.Time.Time;
    public OrderSystem Orders => Scene.FindObjectOfType<OrderSystem>()!;
    public OrderController Queue(int runway) => Orders.orderControllers[runway];
    public PassengersCounter Counter => Scene.FindObjectOfType<PassengersCounter>()!;
    public BusSpawn Buses => Scene.FindObjectOfType<BusSpawn>()!;

    /// <summary>Runs frames until the scaled clock reaches <paramref name="time"/>.</summary>
    public void SkipTo(double time)
    {
        while (Host.Time.Time < time - 1e-9) Host.Frame(Headless.FrameDuration);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> seconds of game time.</summary>
    public void RunUntil(Func<bool> done, double limit, string what)
    {
        double end = Time + limit;
        while (!done())
        {
            Assert.True(Time < end, "gave up waiting for " + what + " at t = " + Time);
            Host.Frame(Headless.FrameDuration);
        }
    }

    /// <summary>Puts passengers straight into a runway's line, already its own; <paramref name="vip"/> marks line slots that get a VIP.</summary>
    public List<GameObject> FillLine(int runway, int count, params int[] vip)
    {
        var queue = Queue(runway);
        var made = new List<GameObject>();
        for (int k = 0; k < count; k++)
        {
            var template = Array.IndexOf(vip, k) >= 0 ? queue.VIPPassenger : queue.PassengersPrefabs[k % queue.PassengersPrefabs.Length];
            var head = AirportLayout.QueueHead(runway);
            var p = Scene.Instantiate(template, new Vector3(head.X - queue.step * k, head.Y, head.Z), Quaternion.Identity);
            var passenger = p.GetComponent<PassengerController>()!;
            passenger.StopWalking();
            passenger.rwNum = runway;
            queue.PassengersInOrder.Add(p);
            made.Add(p);
        }
        return made;
    }

    /// <summary>Every live passenger, walking or queued.</summary>
    public List<PassengerController> Passengers()
    {
        var found = new List<PassengerController>();
        foreach (var o in Scene.Objects)
        {
            var p = o.IsDestroyed ? null : o.GetComponent<PassengerController>();
            if (p != null) found.Add(p);
        }
        return found;
    }
}
