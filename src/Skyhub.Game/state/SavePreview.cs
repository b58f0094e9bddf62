using System.Globalization;
using Skyhub.Game.Settings;

namespace Skyhub.Game.State;

/// <summary>
/// What a save holds, in the player's words, read from its keys as the game would read them: shown before
/// an import or a restore puts it in place of the save being played.
/// </summary>
public sealed class SavePreview
{
    public readonly int Level;
    public readonly float Money;
    public readonly int OpenRunways;
    /// <summary>When the save was last played, as the game reads "LastSession"; null when never or unreadable.</summary>
    public readonly DateTime? LastSession;

    public SavePreview(IReadOnlyList<KeyValuePair<string, object>> entries)
    {
        var keys = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in entries) keys[key] = value;
        Level = keys.GetValueOrDefault("Level") is int level ? level : 1;
        Money = keys.GetValueOrDefault("Money") is float money ? money : 0f;
        // Runway 0 is always open.
        OpenRunways = 1;
        for (int i = 1; i < AirportLayout.RunwayCount; i++)
            if (keys.GetValueOrDefault("UnlockedRunway" + i) is 1) OpenRunways++;
        if (keys.GetValueOrDefault("LastSession") is string text
            && DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var last))
            LastSession = last;
    }

    /// <summary>The save was last played later than <paramref name="now"/>: its clock ran ahead, and the time away cannot be measured.</summary>
    public bool FromTheFuture(DateTime now) => LastSession > now;

    /// <summary>The preview, one line each: level, balance (in the player's notation), open runways, last session, and a warning for a save from the future.</summary>
    public List<string> Lines(DateTime now, Notation notation)
    {
        var lines = new List<string>
        {
            $"Level {Level}",
            $"Balance ${MoneyFormat.Text(Money, notation)}",
            $"Open runways {OpenRunways}",
            LastSession is { } last ? $"Last played {last.ToString("g", CultureInfo.CurrentCulture)}{(last <= now ? $", {Ago(now - last)}" : "")}" : "Last played: never",
        };
        if (FromTheFuture(now)) lines.Add("Warning: this save comes from the future (its clock ran ahead), so it brings no offline earnings");
        return lines;
    }

    /// <summary>How long ago, roughly: "just now", "5 min ago", "2 h ago", "3 days ago".</summary>
    public static string Ago(TimeSpan span) => span switch
    {
        { TotalMinutes: < 1 } => "just now",
        { TotalHours: < 1 } => $"{(int)span.TotalMinutes} min ago",
        { TotalDays: < 2 } => $"{(int)span.TotalHours} h ago",
        _ => $"{(int)span.TotalDays} days ago",
    };
}
