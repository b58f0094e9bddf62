namespace Skyhub.Desktop.CommandLine;

public sealed partial class Options
{
    /// <summary>Every strategy at once, each in a process of its own.</summary>
    public const string AllStrategies = "all";

    /// <summary>The simulator's folder when --out is not given.</summary>
    public const string DefaultOutDir = "simulation";
}
