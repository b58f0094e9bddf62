/*
 * Holds the state of one runway's queue, identified by RunwayNum. Both passenger lists are
 * readonly, so they are changed in place and can't be swapped for new ones. OrderSystem keeps
 * these controllers in an array.
 */
using System.Collections;
using Skyhub.Platform;

namespace Skyhub.Game.Simulation;

/// <summary>One runway's passengers: the gathering crowd, the queue line, boarding and refilling.</summary>
public sealed class OrderController : Behaviour
{
    public int RunwayNum;
    public OrderSystem orderSystem = null!;
    public Template[] PassengersPrefabs = Array.Empty<Template>();
    public Template VIPPassenger = null!;
    public readonly List<GameObject> Passengers = new();
    public readonly List<GameObject> PassengersInOrder = new();
    public bool SpawnStarted;

    public IEnumerator SendPassengers(Transform t, PlaneController plane)
    {
        yield break;
    }
}
