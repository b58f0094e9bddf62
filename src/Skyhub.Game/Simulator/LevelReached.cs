namespace Skyhub.Game.Simulator;

/// <summary>When a simulation reached a level, in game seconds from its start.</summary>
public readonly record struct LevelReached(int Level, double GameSeconds);
