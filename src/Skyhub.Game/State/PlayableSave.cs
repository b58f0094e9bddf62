using System.Globalization;
using Skyhub.Platform.Storage;

namespace Skyhub.Game.State;

/// <summary>
/// Whether a save brought in from outside holds values the game can play on. A checksum proves only that the
/// text is whole: an export edited with care (its checksum made again) can still carry a balance of NaN,
/// which no income ever changes again, or a level of 0.
/// </summary>
public static class PlayableSave
{
    /// <summary>The entries as they are, or a <see cref="SaveTextException"/> naming the first key the game cannot play.</summary>
    public static List<KeyValuePair<string, object>> Check(List<KeyValuePair<string, object>> entries) =>
        Problem(entries) is { } problem ? throw new SaveTextException(problem) : entries;

    /// <summary>Why the game cannot play these entries, naming the first key at fault; null when it can.</summary>
    public static string? Problem(IReadOnlyList<KeyValuePair<string, object>> entries)
    {
        foreach (var (key, value) in entries)
        {
            string? why = value switch
            {
                float f when float.IsNaN(f) => "is not a number (NaN)",
                float f when float.IsInfinity(f) => "is infinite",
                float f when key == "Money" && f < 0 => $"is below 0 ({f.ToString("R", CultureInfo.InvariantCulture)})",
                int i when IsLevel(key) && i < 1 => $"is below 1 ({i.ToString(CultureInfo.InvariantCulture)})",
                _ => null,
            };
            if (why != null) return $"its {Quoted(key)} {why}, which the game cannot play";
        }
        return null;
    }

    // The levels that start at 1: the player's, the airport's and each runway's.
    private static bool IsLevel(string key) =>
        key is "Level" or "AirportLevel"
        || key.StartsWith("RunwayLevel", StringComparison.Ordinal) && key.Length > "RunwayLevel".Length && key.AsSpan("RunwayLevel".Length).IndexOfAnyExceptInRange('0', '9') < 0;

    // Keys come from outside: one with a line break or a quote in it is still shown on one line.
    private static string Quoted(string key) => $"\"{System.Text.Json.JsonEncodedText.Encode(key)}\"";
}
