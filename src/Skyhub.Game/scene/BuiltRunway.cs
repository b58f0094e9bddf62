using Skyhub.Game.Simulation;

namespace Skyhub.Game.Building;

/// <summary>What other parts of the scene keep of one runway: its fleet spawner and its planes' materials.</summary>
public readonly record struct BuiltRunway(PathSpawner Spawner, PlanesMats Mats);
