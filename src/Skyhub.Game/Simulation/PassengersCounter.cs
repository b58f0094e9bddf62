using System.Globalization;
using Skyhub.Game.State;
using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Game.Simulation;

/// <summary>The arrival counter: counts passengers off the buses and deals them to the open runways in turn.</summary>
public sealed partial class PassengersCounter : Behaviour
{
    /// <summary>Passengers that arrived and have not boarded yet; what the player sees.</summary>
    public static int PassengersCount;
    /// <summary>Passengers a full runway turned away; runways refill from them after boarding.</summary>
    public static int SparePassengers;
    public TextMesh CounterText = null!;
    public OrderSystem orderSystem = null!;
    /// <summary>The runway that receives the next arriving passenger.</summary>
    public int rwNum;

    private const int MaxCount = 100000;

    protected override void Start()
    {
        rwNum = 0;
        orderSystem = FindObjectOfType<OrderSystem>()!;
        SparePassengers = 0;
        PassengersCount = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        if (obj.Tag != Tags.Passenger) return;
        obj.SetLayerWithChildren(PhysicsLayers.Default);
        CounterUpdate(1);
        obj.GetComponent<PassengerController>()!.Teleport(rwNum);
        rwNum++;
        if (rwNum > LevelSystem.StagesNum - 1) rwNum = 0;
    }

    public void CounterUpdate(int a)
    {
        PassengersCount = Math.Clamp(PassengersCount + a, 0, MaxCount);
        if (!countTexts.TryGetValue(PassengersCount, out var text))
            countTexts[PassengersCount] = text = PassengersCount.ToString(CultureInfo.InvariantCulture);
        CounterText.Text = text;
    }

    /// <summary>The text of every count shown so far: the count moves with each passenger, up and down over the same few numbers.</summary>
    private static readonly Dictionary<int, string> countTexts = new();
}
