namespace Skyhub.Platform;

/// <summary>The keys the game listens to.</summary>
public enum Key { N, Escape }
