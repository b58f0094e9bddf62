using Skyhub.Platform;

namespace Skyhub.Game.Simulation;

/// <summary>Builds, grows and rebuilds the fleet of one runway.</summary>
public sealed class PathSpawner : Behaviour
{
    public Template PlanePrefab = null!;
    public readonly List<PlaneController> Planes = new();
}
