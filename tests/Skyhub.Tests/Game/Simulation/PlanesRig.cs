using Skyhub.Game.Simulation;

namespace Skyhub.Tests.Game.Simulation;

/// <summary>The real airport with runway 0's fleet and queue at hand, and a timeline to drive it by.</summary>
public sealed class PlanesRig
{
    public readonly GameFixture Game;
    public readonly PathSpawner Spawner;
    public readonly OrderController Queue;

    public PlanesRig(MemoryPrefs? prefs = null, bool buses = true, bool spawnRun = true)
    {
        Game = new GameFixture(prefs);
        Spawner = Game.Get<PathSpawner>("PathSpawner");
        Queue = Game.Scene.FindObjectOfType<OrderSystem>()!.orderControllers[0];
        if (!buses) StopBuses();
        if (!spawnRun) Spawner.StopAllRoutines();
    }

    /// <summary>No more waves, and the first wave's buses, already on the road, are taken off it.</summary>
    private void StopBuses()
    {
        Game.Scene.FindObjectOfType<BusSpawn>()!.StopAllRoutines();
        foreach (var o in Game.Scene.Objects)
            if (o.GetComponent<BusController>() != null) Game.Scene.Destroy(o);
    }

    public GameHost Host => Game.Host;
    public double Now => Host.Time.Time;

    public void Step(double seconds) => Game.Headless.Step(seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> seconds.</summary>
    public double RunUntil(Func<bool> done, double limit = 60)
    {
        double start = Now;
        while (!done())
        {
            if (Now - start > limit) throw new Xunit.Sdk.XunitException($"Not reached within {limit} s.");
            Game.Frames(1);
        }
        return Now - start;
    }

    /// <summary>A plane of runway 0 made by its spawner, through its start-up step.</summary>
    public PlaneController NewPlane()
    {
        Spawner.AddPlane();
        var plane = Spawner.Planes[^1];
        Game.Frames(1);
        return plane;
    }

    /// <summary>Puts the plane on its path just before <paramref name="t"/>, flying toward it.</summary>
    public static void PlaceAt(PlaneController plane, float t, bool departing)
    {
        plane.timeTravelled = t;
        plane.limitedTime = departing ? 1f : 0.585f;
        plane.looped = departing;
        plane.move = true;
    }

    /// <summary>Stands <paramref name="count"/> ordinary passengers in runway 0's queue line, as its queue routine would.</summary>
    public void LinePassengers(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var head = Game.Scene.FindObjectOfType<OrderSystem>()!.TargetPoints[0].Transform.Position;
            var slot = new Vector3(head.X - Queue.step * Queue.PassengersInOrder.Count, head.Y, head.Z);
            var p = Game.Scene.Instantiate(Queue.PassengersPrefabs[0], slot, Quaternion.Identity);
            var passenger = p.GetComponent<PassengerController>()!;
            passenger.StopWalking();
            passenger.rwNum = 0;
            passenger.inOrder = true;
            Queue.PassengersInOrder.Add(p);
        }
    }

    public int Count(string name)
    {
        int n = 0;
        foreach (var o in Game.Scene.Objects)
            if (o.Name == name && !o.IsDestroyed) n++;
        return n;
    }

    public static bool AtBoardingPoint(PlaneController p) => p.timeTravelled >= 0.585f && p.limitedTime == 0.585f;
}
