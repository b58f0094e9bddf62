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

    // The count moves with every passenger and, where buses bring more than the runways board, climbs
    // all game: its digits are written into the board's text, making no string.
    public void CounterUpdate(int a)
    {
        PassengersCount = Math.Clamp(PassengersCount + a, 0, MaxCount);
        Span<char> digits = stackalloc char[11];
        PassengersCount.TryFormat(digits, out int n, default, CultureInfo.InvariantCulture);
        CounterText.Write(digits[..n]);
    }
}
