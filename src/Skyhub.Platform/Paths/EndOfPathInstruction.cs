namespace Skyhub.Platform.Paths;

/// <summary>How a path answers for a fraction past its end.</summary>
public enum EndOfPathInstruction { Loop = 0, Reverse = 1, Stop = 2 }
