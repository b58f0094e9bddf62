namespace Skyhub.Game.Statistics;

/// <summary>A level as last reached: the play time it took from the level before, and the play time when it was reached.</summary>
public readonly record struct LevelTime(int Level, double Seconds, double ReachedAt);
