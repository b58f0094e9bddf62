/*
 * Turns strategies into text names and back; parsing compares the text with Name of each entry in
 * All, so a strategy missing there cannot be parsed.
 */
namespace Skyhub.Game.Simulator;

/// <summary>The strategies by the names the command line and the output folders use.</summary>
public static class Strategies
{
    public static readonly Strategy[] All = { Strategy.Payback, Strategy.Cheapest, Strategy.Newest, Strategy.Idle };

    public static string Name(this Strategy s) => s switch
    {
        Strategy.Payback => "payback",
        Strategy.Cheapest => "cheapest",
        Strategy.Newest => "newest",
        _ => "idle",
    };

    /// <summary>
    /// Matching is exact: "idle" parses, "Idle" does not.
    /// </summary>
    public static bool TryParse(string name, out Strategy strategy)
    {
        foreach (var s in All)
            if (s.Name() == name)
            {
                strategy = s;
                return true;
            }
        // The default is Payback, so callers must check the returned bool.
        strategy = default;
        return false;
    }
}
