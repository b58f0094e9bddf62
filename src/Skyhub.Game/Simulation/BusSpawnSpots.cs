using Skyhub.Platform.Objects;

namespace Skyhub.Game.Simulation;

/// <summary>One bus lane: start positions and, at the same index, the stop each one leads to.</summary>
public sealed class BusSpawnSpots
{
    public GameObject[] Spots = Array.Empty<GameObject>();
    public GameObject[] EndSpots = Array.Empty<GameObject>();
}
