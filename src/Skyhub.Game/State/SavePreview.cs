using System.Globalization;
using Skyhub.Game.Settings;
using Skyhub.Game.Texts;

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
        var culture = StringTable.Current.Culture;
        var lines = new List<string>
        {
            TextPattern.Fill(StringTable.Get("Preview.Level"), "level", Level.ToString(culture)),
            TextPattern.Fill(StringTable.Get("Preview.Balance"), "amount", MoneyFormat.Text(Money, notation)),
            TextPattern.Fill(StringTable.Get("Preview.Runways"), "count", OpenRunways.ToString(culture)),
            // The date as the device writes dates, whatever the game's language.
            LastSession is { } last
                ? last <= now
                    ? TextPattern.Fill(StringTable.Get("Preview.LastAgo"), "when", last.ToString("g", CultureInfo.CurrentCulture), "ago", Ago(now - last))
                    : TextPattern.Fill(StringTable.Get("Preview.Last"), "when", last.ToString("g", CultureInfo.CurrentCulture))
                : StringTable.Get("Preview.Never"),
        };
        if (FromTheFuture(now)) lines.Add(StringTable.Get("Preview.Future"));
        return lines;
    }

    /// <summary>How long ago, roughly: "just now", "5 min ago", "2 h ago", "3 days ago".</summary>
    public static string Ago(TimeSpan span) => span switch
    {
        { TotalMinutes: < 1 } => StringTable.Get("Ago.Now"),
        { TotalHours: < 1 } => Count("Ago.Minutes", (int)span.TotalMinutes),
        { TotalDays: < 2 } => Count("Ago.Hours", (int)span.TotalHours),
        _ => Count("Ago.Days", (int)span.TotalDays),
    };

    private static string Count(string key, int n) =>
        TextPattern.Fill(StringTable.Plural(key, n), "count", n.ToString(StringTable.Current.Culture));
}
