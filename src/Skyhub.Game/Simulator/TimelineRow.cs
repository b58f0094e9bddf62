namespace Skyhub.Game.Simulator;

/// <summary>The airport at one moment of a simulation: every game minute, and after everything the player does.</summary>
/// <param name="Action">What the player just did; empty for the minute's reading.</param>
public readonly record struct TimelineRow(double GameSeconds, float Money, double IncomePerMinute, int Level, int OpenRunways, string Action);
