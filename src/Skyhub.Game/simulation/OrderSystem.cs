using Skyhub.Platform;

namespace Skyhub.Game.Simulation;

/// <summary>The airport's owner of the runway queues and of the places their lines start from.</summary>
public sealed class OrderSystem : Behaviour
{
    public PassengersCounter passengersCounter = null!;
    public OrderController[] orderControllers = Array.Empty<OrderController>();
    /// <summary>Per runway: the head of the queue line; its first child is the gathering spot.</summary>
    public GameObject[] TargetPoints = Array.Empty<GameObject>();

    public void StartSpawnCoroutines()
    {
    }
}
