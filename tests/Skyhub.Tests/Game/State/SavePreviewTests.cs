/*
 * Checks the short summary shown for a save: level, balance, open runways and last session, worked
 * out from raw key and value pairs without loading the game. Entries turns a compact text into
 * typed pairs, SavePreview.Lines writes the summary for a fixed time and notation, and Ago words
 * the time since the last session.
 */
using Skyhub.Game.Settings;
using Skyhub.Game.State;
using Skyhub.Tests.Game.Settings;

namespace Skyhub.Tests.Game.State;

/// <summary>In the collection of the game's class-wide fields, since the player's notation is one.</summary>
[Collection("Game")]
public class SavePreviewTests
{
    private static readonly DateTime Now = new(2025, 1, 7, 9, 30, 0);

    /// <summary>
    /// Runway 0 counts as open without a key, so two unlocked runways make three, and a key holding
    /// 0 adds none. A value of the wrong type or an unreadable date is treated as missing, hence
    /// the defaults in the third row. A session later than the clock gets a warning instead of an
    /// age.
    /// </summary>
    [Theory]
    [InlineData("", "Level 1|Balance $0.00|Open runways 1|Last played: never")]
    [InlineData("Level=int:14 Money=float:1234.5 UnlockedRunway1=int:1 UnlockedRunway2=int:1 UnlockedRunway3=int:0 LastSession=string:01/07/2025 06:30:00",
        "Level 14|Balance $1.23K|Open runways 3|Last played 01/07/2025 06:30, 3 h ago")]
    [InlineData("Level=float:14 UnlockedRunway1=float:1 LastSession=string:yesterday", "Level 1|Balance $0.00|Open runways 1|Last played: never")]
    [InlineData("LastSession=string:01/08/2025 09:30:00",
        "Level 1|Balance $0.00|Open runways 1|Last played 01/08/2025 09:30|Warning: this save comes from the future (its clock ran ahead), so it brings no offline earnings")]
    public void ASaveIsPreviewedAsTheGameWouldReadIt(string keys, string lines)
    {
        Assert.Equal(lines.Split('|'), new SavePreview(Entries(keys)).Lines(Now, Notation.Standard));
    }

    [Theory]
    [InlineData("names", "Balance $1.23 million")]
    [InlineData("scientific", "Balance $1.23e6")]
    [InlineData("full", "Balance $1,234,567")]
    [InlineData("standard", "Balance $1.23M")]
    public void TheBalanceIsWrittenInThePlayersNotation(string notation, string line)
    {
        using var scope = new SettingsScope();
        // Set returns null when it accepts the value, so a misspelt notation fails here and not in
        // the comparison below.
        Assert.Null(scope.Settings.Set("notation", notation));

        Assert.Equal(line, new SavePreview(Entries("Money=float:1234567")).Lines(Now, scope.Settings.Notation)[1]);
    }

    /// <summary>"KEY=TYPE:VALUE" entries separated by blanks; a string value runs to the end.</summary>
    private static List<KeyValuePair<string, object>> Entries(string keys)
    {
        var entries = new List<KeyValuePair<string, object>>();
        string rest = keys;
        while (rest.Length > 0)
        {
            int eq = rest.IndexOf('='), colon = rest.IndexOf(':');
            string key = rest[..eq], type = rest[(eq + 1)..colon];
            string value;
            // Dates contain blanks and colons, so a string takes all the remaining text and has to
            // be the last entry.
            if (type == "string") { value = rest[(colon + 1)..]; rest = ""; }
            else
            {
                int end = rest.IndexOf(' ');
                value = end < 0 ? rest[(colon + 1)..] : rest[(colon + 1)..end];
                rest = end < 0 ? "" : rest[(end + 1)..];
            }
            // The cast makes object the type of the whole switch, so an int stays an int instead
            // of being widened to float. The preview depends on that difference, as the row with a
            // float level shows.
            entries.Add(new(key, type switch { "int" => int.Parse(value), "float" => float.Parse(value), _ => (object)value }));
        }
        return entries;
    }

    /// <summary>
    /// Units are cut off, not rounded: two hours and 59 seconds read as 2 h. Hours go on past one
    /// day, up to 47 at least, before days take over.
    /// </summary>
    [Theory]
    [InlineData(30, "just now")]
    [InlineData(5 * 60, "5 min ago")]
    [InlineData(2 * 3600 + 59, "2 h ago")]
    [InlineData(47 * 3600, "47 h ago")]
    [InlineData(3 * 86400 + 5, "3 days ago")]
    public void HowLongAgoReadsRoughly(int seconds, string text) => Assert.Equal(text, SavePreview.Ago(TimeSpan.FromSeconds(seconds)));
}
