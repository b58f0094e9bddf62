namespace Skyhub.Game.Simulation;

/// <summary>The axis a plane model pulses along.</summary>
public enum Axises { X = 0, Y = 1, Z = 2 }
