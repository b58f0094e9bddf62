using Skyhub.Game.Building;
using Skyhub.Game.Driver;
using Skyhub.Game.Settings;
using Skyhub.Game.Simulation;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Hosting;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Services;
using Skyhub.Platform.Storage;
using Skyhub.Platform.Timing;

namespace Skyhub.Tests.Game;

/// <summary>
/// The real airport scene on a headless host, over a store the test may fill first, with a timeline to
/// drive it by and the airport's parts at hand.
/// </summary>
public sealed class GameFixture
{
    public readonly IPreferenceStore Store;
    public readonly GameHost Host;
    public readonly HeadlessHost Headless;
    /// <summary>Skyhub's own settings the scene is built with: the test's own, in memory unless it brings a file's.</summary>
    public readonly SkyhubSettings Settings;

    /// <param name="prefs">A fresh memory store unless the test brings one, such as the real file.</param>
    /// <param name="faults">Leave it out and the first fault fails the test.</param>
    /// <param name="start">False leaves the scene unloaded, for a script that starts the game itself.</param>
    /// <param name="debug">Run as with --debug.</param>
    public GameFixture(IPreferenceStore? prefs = null, int seed = 1, PlatformServices? services = null, LocalClock? clock = null,
        IFaultLog? faults = null, float fps = 60f, bool start = true, bool debug = false, SkyhubSettings? settings = null)
    {
        Store = prefs ?? new MemoryPrefs();
        Host = new GameHost(Store, seed, clock, services, faults);
        Host.Application.Debug = debug;
        Settings = settings ?? new SkyhubSettings();
        SceneRegistry.Register(Host, Settings);
        Headless = new HeadlessHost(Host, fps);
        if (start) Host.LoadSceneNow(0);
    }

    /// <summary>The store, when it is the memory one.</summary>
    public MemoryPrefs Prefs => Store as MemoryPrefs ?? throw new InvalidOperationException("This game runs on another store; use Store.");

    public Scene Scene => Host.Scene!;

    /// <summary>Scaled game time.</summary>
    public double Now => Host.Time.Time;

    public void Frames(int count) => Headless.Frames(count);

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Step(double seconds) => Headless.Step(seconds);

    /// <summary>Runs frames until the scaled clock reaches <paramref name="time"/>.</summary>
    public void SkipTo(double time)
    {
        while (Now < time - 1e-9) Frames(1);
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds and returns the seconds that took; fails once
    /// <paramref name="limit"/> seconds have gone by without it.
    /// </summary>
    public double RunUntil(Func<bool> done, double limit, string what)
    {
        double start = Now;
        while (!done())
        {
            if (Now - start > limit) throw new Xunit.Sdk.XunitException($"Gave up waiting for {what} after {limit} s, at t = {Now:F3}.");
            Frames(1);
        }
        return Now - start;
    }

    /// <summary>Drives this game with driver commands and returns what they printed, one entry a line.</summary>
    public string[] Run(string script)
    {
        var output = new StringWriter();
        new ScriptRunner(Headless, Settings, output).Run(new StringReader(script));
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>The first live object of that name, shown or not.</summary>
    public GameObject Find(string name)
    {
        foreach (var o in Scene.Objects)
            if (o.Name == name && !o.IsDestroyed) return o;
        throw new InvalidOperationException($"No object named {name}.");
    }

    public T Get<T>(string name) where T : class =>
        Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");

    /// <summary>How many live objects have that name.</summary>
    public int Count(string name)
    {
        int n = 0;
        foreach (var o in Scene.Objects)
            if (o.Name == name && !o.IsDestroyed) n++;
        return n;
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

    public OrderSystem Orders => Scene.FindObjectOfType<OrderSystem>()!;
    public OrderController Queue(int runway) => Orders.orderControllers[runway];
    public PassengersCounter Counter => Scene.FindObjectOfType<PassengersCounter>()!;
    public BusSpawn Buses => Scene.FindObjectOfType<BusSpawn>()!;

    /// <summary>The spawner that builds a runway's fleet.</summary>
    public PathSpawner Spawner(int runway)
    {
        foreach (var o in Scene.Objects)
        {
            var s = o.IsDestroyed ? null : o.GetComponent<PathSpawner>();
            if (s != null && s.RunwayNum == runway) return s;
        }
        throw new InvalidOperationException($"Runway {runway} has no spawner.");
    }

    /// <summary>No more waves, and the first wave's buses, already on the road, are taken off it.</summary>
    public GameFixture StopBuses()
    {
        Buses.StopAllRoutines();
        foreach (var o in Scene.Objects)
            if (o.GetComponent<BusController>() != null) Scene.Destroy(o);
        return this;
    }

    /// <summary>The runway's fleet gets no plane but those the test adds.</summary>
    public GameFixture StopSpawner(int runway)
    {
        Spawner(runway).StopAllRoutines();
        return this;
    }

    /// <summary>A plane made by the runway's spawner, through its start-up step.</summary>
    public PlaneController NewPlane(int runway)
    {
        var spawner = Spawner(runway);
        spawner.AddPlane();
        var plane = spawner.Planes[^1];
        Frames(1);
        return plane;
    }

    /// <summary>
    /// Stands <paramref name="count"/> passengers at the end of a runway's line, already its own, as its
    /// queue routine would; <paramref name="vip"/> picks which of them are VIPs, counted from 0.
    /// </summary>
    public List<GameObject> LineUp(int runway, int count, params int[] vip)
    {
        var queue = Queue(runway);
        var head = Orders.TargetPoints[runway].Transform.Position;
        var made = new List<GameObject>();
        for (int k = 0; k < count; k++)
        {
            var template = Array.IndexOf(vip, k) >= 0 ? queue.VIPPassenger : queue.PassengersPrefabs[k % queue.PassengersPrefabs.Length];
            var slot = new Vector3(head.X - queue.step * queue.PassengersInOrder.Count, head.Y, head.Z);
            var p = Scene.Instantiate(template, slot, Quaternion.Identity);
            var passenger = p.GetComponent<PassengerController>()!;
            passenger.StopWalking();
            passenger.rwNum = runway;
            passenger.inOrder = true;
            queue.PassengersInOrder.Add(p);
            made.Add(p);
        }
        return made;
    }
}
