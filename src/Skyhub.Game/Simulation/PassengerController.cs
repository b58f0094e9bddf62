using System.Collections;
using System.Numerics;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Navigation;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;
using Skyhub.Platform.Routines;

namespace Skyhub.Game.Simulation;

/// <summary>
/// One passenger: walks from its bus to the arrival counter, is sent to a runway's gathering spot and
/// from then on is moved by that runway's queue.
/// </summary>
public sealed partial class PassengerController : Behaviour
{
    public Rigidbody rb = null!;
    /// <summary>The walking agent; null once the passenger belongs to a runway.</summary>
    public NavAgent? agent;
    public bool VIP;
    public OrderSystem orderSystem = null!;
    public int rwNum;
    public bool inOrder;
    public MeshRenderer[] rends = Array.Empty<MeshRenderer>();

    private static readonly Color[] matColors =
    {
        Color.FromBytes(176, 170, 141),
        Color.FromBytes(36, 48, 86),
        Color.FromBytes(97, 184, 81),
        Color.FromBytes(245, 173, 115),
        Color.FromBytes(174, 95, 255),
        Color.FromBytes(227, 105, 98),
        Color.FromBytes(89, 196, 255),
    };

    private const float GatheringRadius = 4.5f;
    private const float StandHeight = 16.1f;
    /// <summary>Every passenger off a bus starts it, and passengers are reused: made once.</summary>
    private readonly Rerun walkToCounter;

    public PassengerController() => walkToCounter = new Rerun(WalkToCounter);

    protected override void Awake()
    {
        orderSystem = FindObjectOfType<OrderSystem>()!;
        rb = GameObject.GetComponent<Rigidbody>()!;
        agent = GameObject.GetComponent<NavAgent>();
        if (agent != null) agent.Speed = StaticVariables.PassengersSpeed;
    }

    /// <summary>Ordinary passengers get their own colours; a VIP keeps its template's look.</summary>
    protected override void Start()
    {
        if (VIP) return;
        if (rends.Length != Transform.ChildCount) rends = new MeshRenderer[Transform.ChildCount];
        for (int i = 0; i < rends.Length; i++) rends[i] = Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>()!;
        SetMatColor(0, matColors[0]);
        SetMatColor(1, matColors[1]);
        SetMatColor(2, matColors[Random.Range(2, 7)]);
    }

    /// <summary>Colours one child alone; the shared materials stay as they are.</summary>
    public void SetMatColor(int i, Color color) => rends[i].ColorOverride = color;

    /// <summary>Sends the passenger walking to the arrival counter a moment after it left the bus.</summary>
    public void SetTarget() => StartRoutine(walkToCounter);

    private IEnumerator WalkToCounter()
    {
        while (true)
        {
            yield return Wait.Seconds(0.25f);
            agent?.SetDestination(orderSystem.passengersCounter.Transform.Position);
            yield return Rerun.Done;
        }
    }

    /// <summary>Assigns the passenger to runway <paramref name="num"/> and puts it in that runway's gathering spot.</summary>
    public void Teleport(int num)
    {
        rwNum = num;
        StopWalking();
        var box = GameObject.GetComponent<BoxCollider>()!;
        box.Enabled = false;
        var c = Random.InsideUnitCircle();
        var g = orderSystem.TargetPoints[num].Transform.GetChild(0).Position;
        Transform.Position = new Vector3(g.X + GatheringRadius * c.X, StandHeight, g.Z + GatheringRadius * c.Y);
        box.Enabled = true;
    }

    /// <summary>From here on the runway's queue moves the passenger: no agent, and a body nothing pushes.</summary>
    public void StopWalking()
    {
        agent?.Remove();
        agent = null;
        rb.FreezeAll();
    }

    /// <summary>The arrival rule: a passenger reaching the volume of its own runway is taken in, or goes to the spare pool when the runway is full.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.RunwayVolume) return;
        if (other.GameObject.GetComponent<GetRunwayNum>()!.RunwayNumber != rwNum || inOrder) return;
        var oc = orderSystem.orderControllers[rwNum];
        if (oc.Passengers.Count + oc.PassengersInOrder.Count > OrderController.MaxHeld - 1)
        {
            PassengersCounter.SparePassengers++;
            Destroy(GameObject);
            return;
        }
        inOrder = true;
        oc.Passengers.Add(GameObject);
    }

    /// <summary>Switches the glow of the passenger's materials on or off (the passenger tap boost), through their glowing twins.</summary>
    public void HighLight(bool boost, GlowTwins twins)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var look = Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>()!;
            look.SharedMaterial = boost ? twins.Lit(look.SharedMaterial) : twins.Unlit(look.SharedMaterial);
        }
    }
}
