namespace Skyhub.Game.Simulator;

/// <summary>What one strategy did over a run: its timeline and the times it reached each level.</summary>
public sealed record SimulationResult(Strategy Strategy, double Hours, int Seed, List<TimelineRow> Timeline, List<LevelReached> Levels)
{
    public TimelineRow Last => Timeline[^1];
}
