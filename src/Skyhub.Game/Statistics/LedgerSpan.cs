namespace Skyhub.Game.Statistics;

/// <summary>The spans the statistics read income over.</summary>
public enum LedgerSpan { LastMinute, LastTenMinutes, ThisAirport }
