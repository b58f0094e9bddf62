namespace Skyhub.Game.Statistics;

/// <summary>Where credited money comes from: one runway's tickets, or one kind of bonus.</summary>
public enum IncomeSource
{
    Runway0, Runway1, Runway2, Runway3, Runway4, Runway5, Runway6, Runway7, Runway8, Runway9, Runway10, Runway11,
    Runway12, Runway13, Runway14, Runway15, Runway16, Runway17, Runway18, Runway19, Runway20, Runway21, Runway22,
    Unlock, Offline, Bird, LevelUp,
    /// <summary>Money credited without saying where it came from (the debug window, tests).</summary>
    Other,
}

public static class IncomeSources
{
    public const int Count = (int)IncomeSource.Other + 1;

    /// <summary>The names the statistics and the driver use, made once so nothing is formatted per income.</summary>
    public static readonly string[] Names = MakeNames();

    public static IncomeSource Runway(int index) => (IncomeSource)index;

    private static string[] MakeNames()
    {
        var names = new string[Count];
        for (int i = 0; i <= (int)IncomeSource.Runway22; i++) names[i] = "runway" + i;
        names[(int)IncomeSource.Unlock] = "unlock";
        names[(int)IncomeSource.Offline] = "offline";
        names[(int)IncomeSource.Bird] = "bird";
        names[(int)IncomeSource.LevelUp] = "levelUp";
        names[(int)IncomeSource.Other] = "other";
        return names;
    }
}
