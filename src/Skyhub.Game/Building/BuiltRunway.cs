using Skyhub.Game.Simulation;
using Skyhub.Platform.Objects;

namespace Skyhub.Game.Building;

/// <summary>What other parts of the scene keep of one runway: its fleet spawner, its planes' materials and its arrow marker.</summary>
public readonly record struct BuiltRunway(PathSpawner Spawner, PlanesMats Mats, GameObject Arrow);
