/*
 * Holds the translations to the English table: the same keys, the same value names in braces, and
 * the right form for a count. The pseudo language and the texts collected for fonts are checked
 * against the same keys. Names does the comparing of values, as a set, so a translation may
 * reorder or repeat them.
 */
using Skyhub.Game;
using System.Text.RegularExpressions;
using Skyhub.Game.Texts;

namespace Skyhub.Tests.Game.Texts;

public sealed partial class StringTableTests
{
    /// <summary>
    /// Relies on English being first in Language.All; in any other place it would be tested against
    /// itself and a translation left out.
    /// </summary>
    public static TheoryData<string> Translations() => new(Language.All.Skip(1).Select(l => l.Code));

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryLanguageHasEveryTextWithTheSameValuesAndNoOther(string code)
    {
        var language = Language.Find(code)!;
        var own = StringTable.OwnKeys(language).ToHashSet();
        // Faults are gathered and reported together, so one run lists all that a language lacks.
        var faults = new List<string>();
        foreach (var key in StringTable.Keys)
        {
            if (!own.Contains(key)) faults.Add($"{code} lacks {key}");
            else if (!Names(StringTable.Get(key, language)).SetEquals(Names(StringTable.Get(key, Language.English))))
                faults.Add($"{code}'s {key} names other values than English's: \"{StringTable.Get(key, language)}\"");
        }
        foreach (var key in own)
            if (!StringTable.Keys.Contains(key)) faults.Add($"{code} has {key}, which English has not");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The rule picks the form, not the number alone: 0 is singular in French (0 jour) and plural
    /// in German (0 Tagen).
    /// </summary>
    [Theory]
    [InlineData("fr", 0, "il y a 0 jour")]
    [InlineData("fr", 1, "il y a 1 jour")]
    [InlineData("fr", 2, "il y a 2 jours")]
    [InlineData("pt-BR", 0, "há 0 dia")]
    [InlineData("de", 0, "vor 0 Tagen")]
    [InlineData("de", 1, "vor 1 Tag")]
    [InlineData("en", 0, "0 days ago")]
    [InlineData("en", 1, "1 day ago")]
    public void ACountedTextTakesTheFormOfItsLanguagesRule(string code, int count, string text) =>
        Assert.Equal(text, TextPattern.Fill(StringTable.Plural("Ago.Days", count, Language.Find(code)!), "count", count.ToString()));

    [Fact]
    public void ThePseudoLanguageBracketsEveryTextAndKeepsItsValuesNames()
    {
        foreach (var key in StringTable.Keys)
        {
            var english = StringTable.Get(key, Language.English);
            var pseudo = StringTable.Get(key, Language.Pseudo);
            // The (?s) lets the dot match line breaks, so texts of several lines pass too.
            Assert.Matches(@"(?s)^\[.*\]$", pseudo);
            Assert.True(pseudo.Length - 2 >= english.Length * 1.4, $"{key}: \"{pseudo}\" is not two fifths longer than \"{english}\"");
            Assert.Equal(Names(english), Names(pseudo));
        }
        // The pattern has 13 characters, and 13 x 1.4 = 18.2, so six tildes bring it to 19 inside
        // the brackets. The name in braces stays unaccented, or it could no longer be filled.
        Assert.Equal("[Lévél {level}~~~~~~]", PseudoText.Of("Level {level}"));
    }

    [Fact]
    public void AFontForALanguageLearnsEveryTextItShows()
    {
        var french = StringTable.AllTexts(Language.French.Culture);
        Assert.Contains("Français", french);
        Assert.Contains("RÉGLAGES", french);
        // Japanese has no translation, so its font must cover the English texts.
        Assert.Contains("SETTINGS", StringTable.AllTexts(System.Globalization.CultureInfo.GetCultureInfo("ja")));
        Assert.Equal(StringTable.Keys.Count, french.Count);
    }

    private static HashSet<string> Names(string pattern) => ValueName().Matches(pattern).Select(m => m.Value).ToHashSet();

    /// <summary>
    /// Matches a name together with its braces, up to the first closing one.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex ValueName();
}
