using System.Numerics;

namespace Skyhub.Platform;

/// <summary>Walks its object over the ground plane toward a destination; height is kept.</summary>
public sealed class NavAgent : Behaviour
{
    public float Speed = 3.5f;
    public float Acceleration = 8f;
    public float StoppingDistance;
    public Vector3? Destination { get; private set; }

    public void SetDestination(Vector3 destination) => Destination = destination;

    /// <summary>Takes the agent off its object for good.</summary>
    public void Remove()
    {
        Enabled = false;
        Destination = null;
    }
}
