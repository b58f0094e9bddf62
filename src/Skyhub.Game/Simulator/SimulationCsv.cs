using System.Globalization;
using System.Text;

namespace Skyhub.Game.Simulator;

/// <summary>
/// A simulation's two tables: timeline.csv (game time, balance, income of the last minute, level, open
/// runways, what the player did) and levels.csv (level, game seconds to reach it). Numbers are written
/// without regard to the machine's locale, and nothing in them comes from the wall clock, so the same
/// seed and strategy write the same bytes.
/// </summary>
public static class SimulationCsv
{
    public const string TimelineFile = "timeline.csv";
    public const string LevelsFile = "levels.csv";
    private const string TimelineHeader = "gameSeconds,money,incomePerMinute,level,openRunways,action";
    private const string LevelsHeader = "level,gameSeconds";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Write(SimulationResult result, string folder)
    {
        var timeline = new StringBuilder(TimelineHeader).Append('\n');
        foreach (var r in result.Timeline)
            timeline.Append(Invariant, $"{r.GameSeconds},{r.Money},{Math.Round(r.IncomePerMinute, 2)},{r.Level},{r.OpenRunways},{r.Action}\n");
        var levels = new StringBuilder(LevelsHeader).Append('\n');
        foreach (var l in result.Levels)
            levels.Append(Invariant, $"{l.Level},{l.GameSeconds}\n");
        File.WriteAllText(Path.Combine(folder, TimelineFile), timeline.ToString());
        File.WriteAllText(Path.Combine(folder, LevelsFile), levels.ToString());
    }

    /// <summary>Reads back the tables a run wrote into <paramref name="folder"/>.</summary>
    public static SimulationResult Read(Strategy strategy, double hours, int seed, string folder)
    {
        var result = new SimulationResult(strategy, hours, seed, new List<TimelineRow>(), new List<LevelReached>());
        foreach (var f in Rows(Path.Combine(folder, TimelineFile), TimelineHeader, 6))
            result.Timeline.Add(new TimelineRow(Number(f[0]), (float)Number(f[1]), Number(f[2]), (int)Number(f[3]), (int)Number(f[4]), f[5]));
        foreach (var f in Rows(Path.Combine(folder, LevelsFile), LevelsHeader, 2))
            result.Levels.Add(new LevelReached((int)Number(f[0]), Number(f[1])));
        if (result.Timeline.Count == 0) throw new InvalidDataException($"{folder}/{TimelineFile} holds no rows");
        return result;
    }

    private static IEnumerable<string[]> Rows(string path, string header, int fields)
    {
        using var reader = new StreamReader(path);
        if (reader.ReadLine() != header) throw new InvalidDataException($"{path} does not start with {header}");
        while (reader.ReadLine() is { } line)
        {
            var f = line.Split(',', fields);
            if (f.Length != fields) throw new InvalidDataException($"{path}: '{line}' has not {fields} fields");
            yield return f;
        }
    }

    private static double Number(string text) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out var v) ? v : throw new InvalidDataException($"'{text}' is not a number");
}
