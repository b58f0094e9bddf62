using System.Collections;
using System.Numerics;
using Skyhub.Game.State;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Routines;

namespace Skyhub.Game.Simulation;

/// <summary>One runway's passengers: the gathering crowd, the queue line, boarding and refilling.</summary>
public sealed partial class OrderController : Behaviour
{
    public int RunwayNum;
    public OrderSystem orderSystem = null!;
    public Template[] PassengersPrefabs = Array.Empty<Template>();
    public Template VIPPassenger = null!;
    /// <summary>Taken in by the runway and not yet in the line, in arrival order.</summary>
    public readonly List<GameObject> Passengers = new();
    /// <summary>The queue line, head first: entry k stands at slot k.</summary>
    public readonly List<GameObject> PassengersInOrder = new();
    public readonly List<GameObject> loadedPassengers = new();
    public readonly List<GameObject> orderPassengers = new();
    public int passengersMaxCount = 2;
    public PassengersCounter passengersCounter = null!;
    public bool SpawnStarted;
    public float step = 7f;

    /// <summary>Height at which this runway makes its own passengers.</summary>
    private const float SpawnHeight = 16.1f;
    private const int MaxPassesPerRun = 10;
    private const int MaxLine = 10;
    /// <summary>A runway holds at most this many, crowd and line together (the arrival rule's bound plus one).</summary>
    public const int MaxHeld = 12;
    /// <summary>The boarding under way, if any.</summary>
    private Routine boarding;
    // Started at every boarding: made once, so that a boarding allocates nothing.
    private readonly Rerun boardingSteps, addPassenger;
    /// <summary>Where and which plane the next boarding boards.</summary>
    private Transform boardingAt = null!;
    private PlaneController boardingPlane = null!;

    public OrderController()
    {
        boardingSteps = new Rerun(Boarding);
        addPassenger = new Rerun(AddPassenger);
    }

    protected override void Awake()
    {
        orderSystem = FindObjectOfType<OrderSystem>()!;
        passengersCounter = FindObjectOfType<PassengersCounter>()!;
    }

    /// <summary>The wait unit, read afresh at every use so that upgrades and boosts take effect at the next wait.</summary>
    private float W => StaticVariables.PassengersWaitTime[RunwayNum] * StaticVariables.WaitTimeCoefficients[RunwayNum];

    private Vector3 LineHead => orderSystem.TargetPoints[RunwayNum].Transform.Position;

    private Vector3 GatheringSpot => orderSystem.TargetPoints[RunwayNum].Transform.GetChild(0).Position;

    private Vector3 Slot(int k, float height) => new(LineHead.X - step * k, height, LineHead.Z);

    /// <summary>The queue routine: walks gathered passengers into the line, for the rest of the game.</summary>
    public IEnumerator SetPassengersInOrder()
    {
        SpawnStarted = true;
        while (true)
        {
            if (Passengers.Count > 0)
            {
                int n = Math.Min(Passengers.Count, MaxPassesPerRun);
                for (int i = 0; i < n; i++)
                {
                    var p = Passengers[i];
                    if (!GameObject.Exists(p) || PassengersInOrder.Count > MaxLine - 1) continue;
                    float duration = W * 2.5f;
                    Tweens.Move(p.Transform, Slot(PassengersInOrder.Count, p.Transform.Position.Y), duration);
                    PassengersInOrder.Add(p);
                    orderPassengers.Add(p);
                    yield return Wait.Seconds(duration);
                }
                foreach (var p in orderPassengers) Passengers.Remove(p);
                orderPassengers.Clear();
            }
            yield return Wait.Seconds(W * 1.67f);
        }
    }

    /// <summary>
    /// The boarding routine. Its first step, run at once, leaves a plane to ask again while the line is
    /// too short; only a boarding that goes ahead becomes a routine, as waiting planes ask twice a second.
    /// One boarding at a time per runway: the head of the line belongs to it until it ends, so a second
    /// plane that reached the boarding point too (the contact rule missed it) asks again later, and a
    /// plane already loading is never boarded twice.
    /// </summary>
    public void SendPassengers(Transform t, PlaneController plane)
    {
        if (plane.Loading || boarding.IsRunning || PassengersInOrder.Count < passengersMaxCount) return;
        boardingAt = t;
        boardingPlane = plane;
        boarding = StartRoutine(boardingSteps);
    }

    /// <summary>
    /// Two passengers from the head of the line into the plane, one per wait unit, then the line closes
    /// up, the plane is released and the runway refills from the spare pool. A plane a fleet reset throws
    /// away mid-boarding is left alone from then on: boarding stops, the passengers already taken still
    /// leave the line, and the line closes up and refills as usual.
    /// </summary>
    private IEnumerator Boarding()
    {
        while (true)
        {
            var t = boardingAt;
            var plane = boardingPlane;
            plane.Loading = true;
            plane.passengersCount = 0;
            plane.StopRoutine(plane.StopCor);

            for (int i = 0; i < passengersMaxCount && plane.InService; i++)
            {
                var p = PassengersInOrder[i];
                if (!GameObject.Exists(p))
                {
                    p = MakeReplacement(i);
                    PassengersInOrder[i] = p;
                }
                var e = p.Transform.Position;
                if (GameObject.Exists(t.GameObject))
                {
                    if (Time.TimeScale <= 2f) Tweens.Move(p.Transform, t.Position, W);
                    else p.Transform.Position = t.Position;
                }
                if (i < PassengersInOrder.Count - 1 && GameObject.Exists(PassengersInOrder[i + 1]))
                    Tweens.Move(PassengersInOrder[i + 1].Transform, e, W);
                plane.passengersCount += p.GetComponent<PassengerController>()!.VIP ? 2 : 1;
                passengersCounter.CounterUpdate(-1);
                plane.LoadProgressUpdate(i + 1, passengersMaxCount);
                Destroy(p, W + 0.2f);
                loadedPassengers.Add(p);
                yield return Wait.Seconds(W);
            }

            foreach (var p in loadedPassengers) PassengersInOrder.Remove(p);
            loadedPassengers.Clear();
            for (int j = 0; j < PassengersInOrder.Count; j++)
            {
                var p = PassengersInOrder[j];
                if (GameObject.Exists(p)) Tweens.Move(p.Transform, Slot(j, p.Transform.Position.Y), W * 2.5f);
            }

            if (plane.InService) Release(plane);
            if (PassengersCounter.SparePassengers >= 1) StartRoutine(addPassenger);
            yield return Rerun.Done;
        }
    }

    private static void Release(PlaneController plane)
    {
        plane.Accelerate(6f);
        plane.loadProgressGO.SetActive(false);
        plane.TrailsOnOff(true);
        plane.SpawnLoadedParticle();
        plane.Loading = false;
        plane.move = true;
        plane.limitedTime = 1f;
    }

    /// <summary>A new passenger for line entry i, whose passenger is gone; a VIP starts from the end of the line.</summary>
    private GameObject MakeReplacement(int i)
    {
        var template = ChooseTemplate();
        int k = template == VIPPassenger ? PassengersInOrder.Count : i;
        var p = Instantiate(template, Slot(k, SpawnHeight), Quaternion.Identity);
        PrepareForRunway(p);
        return p;
    }

    /// <summary>The refill routine: makes passengers from the spare pool in the gathering spot, one per wait unit.</summary>
    private IEnumerator AddPassenger()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            int n = Math.Min(PassengersCounter.SparePassengers, MaxPassesPerRun);
            for (int i = 0; i < n; i++)
            {
                if (PassengersCounter.SparePassengers < 1 || Passengers.Count > MaxHeld - 1) continue;
                PassengersCounter.SparePassengers--;
                var template = ChooseTemplate();
                var c = Random.InsideUnitCircle();
                var g = GatheringSpot;
                var p = Instantiate(template, new Vector3(g.X + 4f * c.X, SpawnHeight, g.Z + 4f * c.Y), Quaternion.Identity);
                PrepareForRunway(p);
                yield return Wait.Seconds(W);
            }
            yield return Rerun.Done;
        }
    }

    private Template ChooseTemplate()
    {
        float r = Random.Range(0f, 101f);
        if (r <= StaticVariables.VIPChance) return VIPPassenger;
        return PassengersPrefabs[Random.Range(0, PassengersPrefabs.Length)];
    }

    /// <summary>A passenger made by the runway itself belongs to it from the start and never walks.</summary>
    private void PrepareForRunway(GameObject p)
    {
        p.SetLayerWithChildren(PhysicsLayers.Default);
        var passenger = p.GetComponent<PassengerController>()!;
        passenger.StopWalking();
        passenger.rwNum = RunwayNum;
    }
}
